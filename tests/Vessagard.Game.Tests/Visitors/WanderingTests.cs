namespace Vessagard.Game.Tests;

public class WanderingTests
{
    const int Draws = 60;

    // Land explored so little that visitors leave from a wider square than the explored one, and so far that most
    // of the square around the village is off the ground.
    [Theory]
    [InlineData(30)]
    [InlineData(300)]
    public void Visitors_come_from_reachable_land_away_from_the_village_and_leave_beyond_the_Kings_sight(
        float farestDistance
    )
    {
        using var game = Play.NewVillage();
        game.World.farestDistance = farestDistance;
        var spawner = Wandering_Worker.Instance;
        float range = Math.Max(farestDistance / 2, 14);
        float nearest = game.Tuning.minSpawnDistance;

        for (int draw = 0; draw < Draws; draw++)
        {
            var from = spawner.GetRandomSpawnPointTransform();
            Assert.InRange(from.Length(), 12, range * MathF.Sqrt(2));
            Assert.True(spawner.agent.HasPathTo(from), $"{from} cannot be walked to");

            float away = Vector3.Distance(spawner.GetRandomWanderOutPointTransform(), King.Instance.Position);
            Assert.True(away >= nearest && away < farestDistance, $"a visitor leaves to {away} away");
        }
    }
}
