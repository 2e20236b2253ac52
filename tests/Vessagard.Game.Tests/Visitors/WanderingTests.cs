/*
 * Checks where visitors appear, wait and leave. The first test draws many random points from the
 * spawner and holds them to the map's limits; the others bring real visitors and measure where
 * they and their bubbles stand.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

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
        // Half the explored distance, but no less than 14. The cases give 15 and 150, so spawn
        // points may lie up to about 21.2 and 212 from the centre, the corner of the square being
        // √2 times its half side.
        float range = Math.Max(farestDistance / 2, 14);
        float nearest = game.Tuning.minSpawnDistance;

        // The points are random, so one draw proves little; each has to keep within the limits.
        for (int draw = 0; draw < Draws; draw++)
        {
            var from = spawner.GetRandomSpawnPointTransform();
            Assert.InRange(from.Length(), 12, range * MathF.Sqrt(2));
            Assert.True(spawner.agent.HasPathTo(from), $"{from} cannot be walked to");

            float away = Vector3.Distance(spawner.GetRandomWanderOutPointTransform(), King.Instance.Position);
            Assert.True(away >= nearest && away < farestDistance, $"a visitor leaves to {away} away");
        }
    }

    [Fact]
    public void A_pair_of_newcomers_gets_one_bubble_over_the_first_once_both_have_arrived()
    {
        using var game = Play.NewVillage();
        var waiting = game.AwaitNewcomer().GetInParent<Wandering_Worker_Bubble>()!;
        // The newcomer who is already there is sent off, bubble and all, so that the pair below is
        // alone in the King's list.
        waiting.ReturnToPool();
        King.Instance.RejectWanderingWorker(null, waiting.workers);
        var step = Deck_Data.Data.Step.AdHoc(Deck_Data.Deck_Action.NewWorker, Trade.Woodcutter);

        Wandering_Worker.Instance.OnSpawnWanderingWorker(step, false, Trade.Woodcutter, is2nd: false);
        Wandering_Worker.Instance.OnSpawnWanderingWorker(step, false, Trade.Farmer, is2nd: true);
        var face = game.AwaitNewcomer();

        var pair = King.Instance.newcomerWorkers;
        Assert.Equal([false, true], pair.Select(newcomer => newcomer.is2nd));
        // The bubble may come up only when both have stopped walking.
        Assert.True(King.Instance.m_IsAllNewcomerWorkerIdle);
        var bubble = face.GetInParent<Wandering_Worker_Bubble>()!;
        // The bubble hangs at a fixed offset from the first of the pair, not midway between them.
        Assert.Equal(0, Vector3.Distance(pair[0].Position + Maths.OnGround(0, 2), bubble.Position), 0.2f);
        Assert.Single(Scene.FindAll<Wandering_Worker_Bubble>(), each => each.objBubble.ActiveInScene);
    }

    [Fact]
    public void The_seller_waits_at_his_own_stand_by_the_King()
    {
        using var game = Play.NewVillage();

        var seller = game.MeetSeller().m_FirstWorker!;

        var stand = King.Instance.merchantIdlePosition.Position;
        // Compared on the ground plane, so a difference in height does not count.
        Assert.Equal(0, Vector2.Distance(stand.Flat(), seller.Position.Flat()), 0.3f);
    }
}
