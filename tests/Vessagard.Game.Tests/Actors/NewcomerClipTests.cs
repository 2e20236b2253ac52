/*
 * Spawns a newcomer beside a hired woodcutter and compares the animation keys their animators
 * hold, first while the newcomer walks and then once it stands.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class NewcomerClipTests
{
    // A newcomer walks and waits in the clips of its own, which a hired worker never plays.
    [Fact]
    public void A_newcomer_walks_and_waits_as_a_newcomer_and_a_hired_worker_does_not()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var step = new Deck_Data.Data.Step { deck_Action = Deck_Data.Deck_Action.NewWorker };
        Wandering_Worker.Instance.OnSpawnWanderingWorker(step, false, Trade.Farmer, false);
        // The newcomer just spawned is at the end of the list, so it has to be picked right after
        // the spawn.
        var newcomer = King.Instance.newcomerWorkers[^1];
        int Key(Worker worker) => worker.m_ObjectAnimation.m_Animator.GetInt(Animation_Key.Parameter);

        game.Run(0.5f);
        Assert.Equal(Animation_Key.WalkNewcomer, Key(newcomer));

        game.RunUntil(() => !newcomer.m_ObjectMovement.isMoving, 60);
        Assert.Equal(Animation_Key.IdleNewcomer, Key(newcomer));
        // The hired worker is idle at the same moment, so the two keys differ by standing and not
        // by activity.
        Assert.Equal(Animation_Key.Idle, Key(Crew().workers[0]));
    }
}
