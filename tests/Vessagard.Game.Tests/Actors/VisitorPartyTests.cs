/*
 * Checks where a visiting party gathers: spawns a leader and six followers, then measures each
 * follower's walking target against the last position used by the King's visitor slots.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class VisitorPartyTests
{
    // Followers gather two to three units around their leader's spot, never on top of it.
    [Fact]
    public void Followers_stand_around_their_leaders_spot()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var slots = King.Instance.king_Wandering_Worker_Positions;
        var step = new Deck_Data.Data.Step { deck_Action = Deck_Data.Deck_Action.NewWorker };
        // The leader comes first and passes false as the last argument; the followers pass true
        // and must come out with is2nd set.
        Wandering_Worker.Instance.OnSpawnWanderingWorker(step, false, Trade.Farmer, false);
        var followers = new List<Worker>();
        for (var i = 0; i < 6; i++)
        {
            Wandering_Worker.Instance.OnSpawnWanderingWorker(step, false, Trade.Miner, true);
            // The newest arrival is the last in the list, so it has to be picked up before the
            // next spawn.
            followers.Add(King.Instance.newcomerWorkers[^1]);
        }

        game.Run(0.2f);

        Assert.All(
            followers,
            follower =>
            {
                Assert.True(follower.is2nd);
                var spot = follower.m_ObjectMovement.m_Target;
                Assert.Equal(0, spot.Y);
                Assert.InRange(Vector2.Distance(spot.Flat(), slots.m_LastPositionUsed.Flat()), 2, 3);
            }
        );
    }
}
