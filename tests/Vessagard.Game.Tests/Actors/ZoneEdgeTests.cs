using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class ZoneEdgeTests
{
    // A walk that ends within the ring's margin of its edge opens the next ring; one short of the margin does not.
    [Theory]
    [InlineData(-0.5f, false)]
    [InlineData(0.5f, true)]
    public void A_walk_toward_the_edge_of_the_opened_rings_opens_the_next_one(float beyondMargin, bool opens)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var rings = game.World.lastEnabledZone;
        var reach = rings * 18 - 8 + beyondMargin;
        var worker = Crew().workers[0];

        worker.m_ObjectMovement.Move(new Vector3(0, 0, -reach), null, 0.1f);
        game.Run(1);

        Assert.Equal(opens ? rings + 1 : rings, game.World.lastEnabledZone);
    }
}
