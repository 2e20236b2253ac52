using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class FacingTests
{
    // The art faces right, so a worker is mirrored exactly when its tree stands to its left.
    [Fact]
    public void A_worker_at_work_faces_its_tree()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 3));
        game.RunUntil(Crew().IsAsking);
        Crew().OrderOntoNearest(3);

        game.RunUntil(() => Crew().workers.All(worker => worker.m_ObjectState.state == Object_State.State.Action));

        Assert.All(
            Crew().workers,
            worker =>
                Assert.Equal(
                    worker.m_ObjectCommand.targetResources!.Position.X <= worker.Position.X,
                    worker.m_ObjectFacing.m_IsFlipX
                )
        );
    }

    // Small sideways steps never turn the sprite; a step past the threshold is judged from where the actor stands.
    [Fact]
    public void A_small_sideways_step_keeps_the_facing_and_a_larger_one_turns_it()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var worker = Crew().workers[0];
        var facing = worker.m_ObjectFacing;
        var x = worker.Position.X;
        var threshold = game.Tuning.facingDistanceCheck;
        facing.currentPosForFacing = Vector2.Zero;

        var steps = new (float X, bool Flip)[]
        {
            (x + 0.1f, false),
            (x + 0.1f - threshold * 0.6f, false),
            (x + 0.1f - threshold * 1.05f, true),
            (x + 0.1f - threshold * 0.15f, true),
            (x + 5, false),
        };
        Assert.All(
            steps,
            step =>
            {
                facing.FacingToDirection(new Vector2(step.X, 3));
                Assert.Equal(step.Flip, facing.m_IsFlipX);
            }
        );
    }
}
