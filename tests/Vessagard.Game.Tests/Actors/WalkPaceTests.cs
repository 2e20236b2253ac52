/*
 * Checks what a worker's state does to its walk: the time over a fixed route, the animation key,
 * the clip speed, and the load limit that Initialize sets. Each test builds its own village with
 * one woodcutter and waits until the crew is asking before it touches the worker. The states are
 * written straight into the worker's or crew's fields.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class WalkPaceTests
{
    // The same walk is timed plain, laden, hurt and tired; the ratio of the times is the inverse of the slowing.
    [Fact]
    public void A_laden_hurt_or_tired_worker_walks_at_the_plain_pace_slowed_by_its_multiplier()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var worker = Crew().workers[0];
        var movement = worker.m_ObjectMovement;
        var start = worker.Position;
        var goal = Crew().NearestTargets(1)[0].Position;
        double Walk()
        {
            // Puts the worker back at the start; otherwise the second walk would begin at the goal
            // and take hardly any time.
            worker.Node.Position = start;
            var began = game.SimulatedSeconds;
            movement.Move(goal, null, 1f);
            game.RunUntil(() => !movement.isMoving, 60);
            return game.SimulatedSeconds - began;
        }

        var plain = Walk();
        worker.object_Inventory.currentResources = 1;
        var laden = Walk();
        // The load is cleared before the injury is set, and the injury before the tiredness, so
        // that each walk is slowed by one cause alone.
        worker.object_Inventory.currentResources = 0;
        worker.worker_Hurt.isHurt = true;
        var hurt = Walk();
        worker.worker_Hurt.isHurt = false;
        // A penalty of 50 makes the walk last 1.5 times as long, which means two thirds of the
        // plain pace, not half.
        Crew().staminaDataPreviously = new Stamina_List.Data { moveSpeedPenalty = 50 };
        var tired = Walk();

        // The lower bound rules out a walk that ended at once, whose ratios would mean nothing.
        Assert.InRange(plain, 2, 60);
        Assert.Equal(1.5, tired / plain, 0.03);
        Assert.Equal(1 / game.Tuning.workerCarrySpeedMultiplier, laden / plain, 0.03);
        Assert.Equal(1 / game.Tuning.injuredSpeedMultiplier, hurt / plain, 0.03);
    }

    // A load shows in the walk unless the walker is hurt; a change of game speed reaches a playing clip at once.
    [Fact]
    public void A_walker_shows_its_load_unless_hurt_and_its_clip_keeps_to_the_game_speed()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var worker = Crew().workers[0];
        var movement = worker.m_ObjectMovement;
        var animator = worker.m_ObjectAnimation.m_Animator;
        var goal = Crew().NearestTargets(1)[0].Position;
        int WalkingKey()
        {
            // A new move is ordered for each reading, and the short run lets the animator take up
            // the key for the state just set.
            movement.Move(goal, null, 1f);
            game.Run(0.3f);
            return animator.GetInt(Animation_Key.Parameter);
        }

        Assert.Equal(Animation_Key.Walk, WalkingKey());
        worker.object_Inventory.currentResources = 1;
        Assert.Equal(Animation_Key.WalkCarry, WalkingKey());
        worker.worker_Hurt.isHurt = true;
        // The load is still 1 here, so this shows that the injury wins over it.
        Assert.Equal(Animation_Key.Walk, WalkingKey());

        Debugger.SetSpeedMultiplier(1);
        try
        {
            // No step runs between the change and this check, so a clip that took up the new speed
            // only on the next frame would fail.
            Assert.Equal(2, animator.Speed, 0.01);
        }
        finally
        {
            // The multiplier is static and outlives this game, so it is put back even when the
            // check fails.
            Debugger.SetSpeedMultiplier(0);
        }
    }

    // A trade carries its capacity field cut down to whole items.
    [Fact]
    public void A_worker_set_up_for_a_trade_carries_its_capacity_cut_to_whole_items()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var worker = Crew().workers[0];
        // 2.9 tells cutting from rounding, which would give 3. It has to be set before Initialize,
        // which works out the capacity.
        game.Tuning.workerMaxInventoryMultiplierWoodcutter = 2.9f;

        worker.Initialize(worker.m_WorkerData, Trade.Woodcutter, worker.m_ObjectMovement.moveSpeed, Crew());

        Assert.Equal(2, worker.object_Inventory.maxInventory);
    }
}
