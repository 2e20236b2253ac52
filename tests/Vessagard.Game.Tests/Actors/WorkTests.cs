/*
 * Plays seeded villages through whole jobs and checks what workers do between an order and the
 * last delivery, and what time is forecast for it. Village builds the listed groups, and Crew(i)
 * picks the one at that index, the first by default. A group takes its order once IsAsking holds,
 * so tests wait for that before they queue targets. They then run the game until IsJobOver, or
 * until the group asks again, and read the floor stock, the drop records and the saved work lists.
 * A wait with a time limit is itself part of the check.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class WorkTests
{
    [Theory]
    [InlineData(Trade.Woodcutter, Currency_Type.Wood, 1)]
    [InlineData(Trade.Woodcutter, Currency_Type.Wood, 5)]
    [InlineData(Trade.Miner, Currency_Type.Stone, 2)]
    [InlineData(Trade.Harvester, Currency_Type.Food, 3)]
    [InlineData(Trade.Harvester, Currency_Type.Food, 4)]
    public void Every_job_ends_with_all_that_was_dropped_delivered(Trade trade, Currency_Type currency, int size)
    {
        // The group size doubles as the seed, so the five rows play five different seeds.
        using var game = Village(seed: size, (trade, size));
        var group = Crew();

        // Three jobs run one after another in the same village, so anything left over from one job
        // would upset the next. The pairs cover a load of one, a single target for the whole
        // group, and several of both.
        foreach (var (capacity, targetCount) in new[] { (1, 2), (2, 1), (3, 3) })
        {
            game.RunUntil(group.IsAsking);
            group.workers.ForEach(worker => worker.m_ObjectInventory.ResetInventory(capacity));
            // The floor stock keeps growing over the three jobs, so each one is measured against
            // its own starting amount.
            var before = game.Floor(currency);

            var targets = group.OrderOntoNearest(targetCount);
            game.RunUntil(() => group.IsJobOver, 300);

            Assert.Equal(WorkETA.GetTotalRewardAmount(targets), game.Floor(currency) - before);
            Assert.DoesNotContain(targets, target => target.m_IsAlive || target.isMarked);
            // A finished job must leave neither drop records nor saved work behind.
            Assert.Empty(game.World.resources_Drop_Inventory.datas);
            Assert.Empty(game.World.save_Work_Lists.datas);
        }
        game.RunUntil(group.IsAsking);
    }

    [Fact]
    public void Every_target_gets_a_worker_and_the_rest_help()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 5));
        game.RunUntil(Crew().IsAsking);

        // Positions are taken before the order, because the workers' choice is judged by where
        // they stood when it came.
        var stands = Crew().workers.ConvertAll(worker => worker.Position);

        var targets = Crew().OrderOntoNearest(3);

        var chosen = Crew().workers.ConvertAll(worker => worker.m_ObjectCommand.targetResources!);
        // Five workers share three targets. The last three workers' targets must equal the whole
        // set, which is possible only if each of them has a different one.
        Assert.Equal(targets.ToHashSet(), chosen[2..].ToHashSet());
        // The first two workers are the spare ones, and each helps at the target nearest to where
        // it stood.
        var nearest = stands[..2].ConvertAll(stand => targets.MinBy(tree => Vector3.Distance(tree.Position, stand))!);
        Assert.Equal(nearest, chosen[..2]);
    }

    // Targets are worked side by side, so the time shown for a job is that of its average target.
    [Theory]
    [InlineData(Trade.Woodcutter, 3)]
    [InlineData(Trade.Harvester, 1)]
    public void The_expected_time_of_a_job_is_the_mean_of_its_targets_times(Trade trade, int size)
    {
        using var game = Village(seed: 1, (trade, size));
        game.RunUntil(Crew().IsAsking);
        var targets = Crew().NearestTargets(3);
        var workers = Crew().workers;
        // Both sides of the comparison measure paths with the first worker's agent, so only the
        // targets and workers differ between calls.
        float Eta(List<Object_Resources> some, List<Worker> by) =>
            WorkETA.GetWorkerETA(
                some,
                by,
                workers[0].m_ObjectMovement.m_Agent,
                game.Tuning.workerCarrySpeedMultiplier,
                game.Holder.game_Settings.dropOffDistance
            );

        // Target i goes with worker i, and the last worker takes the rest: a crew of three gives
        // 0, 1, 2 and a crew of one gives 0, 0, 0. The query is evaluated anew at each use, which
        // is harmless as no game time passes in between.
        var each = targets.Select((target, i) => Eta([target], [workers[Math.Min(i, size - 1)]]));

        Assert.Equal(each.Average(), Eta(targets, workers), 0.01);
        // Without this range, a forecast of zero for everything would also satisfy the mean.
        Assert.All(each, seconds => Assert.InRange(seconds, 1, 600));
    }

    // One trip out, one laden trip to the King for each drop, an empty one back for all but the last; a farmer works
    // his plots in a row and walks out and back once.
    [Theory]
    [InlineData(Trade.Woodcutter, 0)]
    [InlineData(Trade.Woodcutter, 1)]
    [InlineData(Trade.Woodcutter, 3)]
    [InlineData(Trade.Farmer, 3)]
    public void The_expected_time_of_a_target_counts_its_hits_and_a_trip_for_each_drop(Trade trade, int drops)
    {
        // The first group supplies the tree and the path agent, and the second supplies the worker
        // under test. This lets a farmer be timed on the same kind of target as a woodcutter.
        using var game = Village(seed: 1, (Trade.Woodcutter, 1), (trade, 1));
        game.RunUntil(Crew().IsAsking);
        var tree = Crew().NearestTargets(1)[0];
        var stages = tree.object_Resources_Data.resources_State_Data.resource_State_Datas;
        // Emptying all stages and filling only the first makes the target's total number of drops
        // exactly the row's figure.
        stages.ForEach(stage => stage.dropQuantity = 0);
        stages[0].dropQuantity = drops;
        var worker = Crew(1).workers[0];
        var agent = Crew().workers[0].m_ObjectMovement.m_Agent;
        var (carry, dropOff) = (game.Tuning.workerCarrySpeedMultiplier, game.Holder.game_Settings.dropOffDistance);

        var speed = worker.m_ObjectMovement.m_MoveSpeedWithoutStaminaPenalty;
        var haul = Nav_Path_Length.CalculatePathLength(tree.Position, King.Instance.Position, agent) - dropOff;
        var laden = drops * (haul / (speed * carry) - dropOff);
        var walk = Nav_Path_Length.CalculatePathLength(tree.Position, agent.Position, agent) / speed;
        walk += laden + haul / speed * (drops - 1);
        // Time at the target is the health left divided by damage per second, where the action
        // speed counts as the seconds one hit takes.
        var hits = (tree.maxHp - tree.damage) / (worker.m_Damage / worker.m_ActionSpeedWithoutStaminaPenalty);
        var expected = trade == Trade.Farmer ? hits + 2 * walk : hits + walk;

        Assert.Equal(expected, WorkETA.GetWorkerETA([tree], [worker], agent, carry, dropOff), 0.01);
    }

    [Fact]
    public void The_hit_falls_in_the_middle_of_the_swing_even_when_the_worker_is_slowed()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        // The penalty has to be in place before the order, so that the swing measured is already a
        // slowed one.
        Crew().staminaDataPreviously = new Stamina_List.Data { attackSpeedPenalty = 50 };
        var worker = Crew().workers[0];
        var tree = Crew().OrderOntoNearest(1)[0];

        game.RunUntil(() => worker.m_ObjectState.state == Object_State.State.Action);
        var arrival = game.SimulatedSeconds;
        game.RunUntil(() => tree.damage > 0);

        // A hit 0.75 seconds after arrival, at half of the animation, means a slowed swing of 1.5
        // seconds. Checking both figures shows that the damage and the picture slow down together.
        Assert.Equal(0.75, game.SimulatedSeconds - arrival, 0.04);
        Assert.Equal(0.5, worker.m_ObjectAnimation.m_Animator.NormalisedTime, 0.04);
    }

    [Fact]
    public void Felled_trees_can_be_cleared_of_their_stumps()
    {
        using var game = Village(seed: 2, (Trade.Woodcutter, 1), (Trade.Harvester, 2));
        game.RunUntil(Crew(1).IsAsking);
        var stumps = Crew(0).NearestTargets(3);
        // The trees are felled directly, with no worker named, so only the stumps are left for the
        // harvesters.
        stumps.ForEach(tree => tree.Gathering(9999, null));

        // The spread hands the queue a list of its own, so the check below still sees all three
        // stumps whatever the queue does with its copy.
        Crew(1).AddQueueList(Trade.Harvester, [.. stumps], isCleaning: true);
        game.RunUntil(Crew(1).IsAsking, 120);

        Assert.All(stumps, stump => Assert.True(stump.isClean));
    }

    [Fact]
    public void A_gem_among_logs_is_delivered_as_a_gem()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var worker = Crew().workers[0];
        worker.m_ObjectInventory.ResetInventory(9);
        var tree = Crew().OrderOntoNearest(1)[0];
        // The gem joins a pick-up list that is already in use, so the tree must have dropped
        // something first.
        game.RunUntil(() => worker.pickUpDatas.Count > 0);

        var spot = tree.Position - Vector3.UnitZ * 3;
        Floor_Drops.Place(game.Database.GetDropPrefabFromUID("DROP_GEM")!, tree.Position, spot, () => spot, tree, null);
        // The drop record is looked up by its tree, so this works only after the gem has been
        // placed. The worker is then set on the record before it enters the pick-up list.
        var gem = game.World.resources_Drop_Inventory.GetDropData(tree)!;
        gem.m_Worker = worker;
        worker.AddPickUpNode(gem);
        game.RunUntil(() => Crew().IsJobOver, 200);

        Assert.Equal(1, game.Floor(Currency_Type.Gem));
        // The wood must still come to the tree's full drop, so the gem is counted beside the logs
        // and not in place of one.
        Assert.Equal(tree.object_Resources_Data.m_MaxDrop, game.Floor(Currency_Type.Wood));
    }

    [Fact]
    public void A_stage_that_drops_nothing_does_not_stop_the_worker()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var stages = Crew().NearestTargets(1)[0].object_Resources_Data.resources_State_Data.resource_State_Datas;
        // With all stages empty the worker has nothing to pick up or carry, and the group must
        // still get back to asking.
        stages.ForEach(stage => stage.dropQuantity = 0);

        var tree = Crew().OrderOntoNearest(1)[0];
        game.RunUntil(Crew().IsAsking, 120);

        Assert.False(tree.m_IsAlive);
    }

    [Fact]
    public void An_order_given_while_the_group_walks_home_is_still_carried_out()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        game.RunUntil(Crew().IsAsking);
        // This call sets the group walking home, so the order below reaches it on the way and not
        // while it stands asking.
        Crew().CheckIsReadyToOrder(false, false);

        var tree = Crew().OrderOntoNearest(1)[0];
        game.RunUntil(Crew().IsAsking, 120);

        Assert.False(tree.m_IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_on_targets_that_are_done_already_ends_and_the_group_asks_again(bool isWalkingHome)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        game.RunUntil(Crew().IsAsking);
        var felled = Crew().NearestTargets(2);
        // The targets are finished before they are queued, so no worker can ever strike them. The
        // order has to end by itself and clear both its saved work and the marks.
        felled.ForEach(tree => tree.Gathering(9999, null));
        if (isWalkingHome)
            Crew().CheckIsReadyToOrder(false, false);

        Crew().AddQueueList(Trade.Woodcutter, [.. felled]);
        game.RunUntil(Crew().IsAsking, 60);

        Assert.Empty(game.World.save_Work_Lists.datas);
        Assert.DoesNotContain(felled, tree => tree.m_IsMarked);
    }

    [Fact]
    public void A_build_given_up_before_it_began_is_carried_out_by_the_next_order()
    {
        using var game = Village(seed: 1, (Trade.Builder, 1));
        game.Give(500, Currency_Type.Wood);
        game.RunUntil(Crew().IsAsking);
        var site = game.ClearNearestSite(site => site.IsHouse());
        Crew().AddQueueList(Trade.Builder, [site]);

        // The builder goes to bed right after the order, before any building has started.
        game.SendToBed(Crew());
        // The count guards against reading a group whose only builder is still away healing.
        game.RunUntil(() => Crew().workers.Count == 1 && Crew().IsAsking(), 300);
        Crew().AddQueueList(Trade.Builder, [site]);

        var builder = Crew().workers[0];
        // This wait is the whole check: the builder must take the same site again and start
        // working on it.
        game.RunUntil(
            () =>
                builder.m_ObjectCommand.targetResources == site
                && builder.m_ObjectState.state == Object_State.State.Action,
            60
        );
    }

    [Fact]
    public void A_walk_goes_round_obstacles_and_only_the_last_order_calls_back()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var walker = Scene.Spawn(Worker_Template.Actor("villager"), null, Maths.OnGround(-5, -5)).Get<Worker>()!;
        walker.InitializeByCutscene(4);
        // The boulder sits at the middle of the straight line from (-5, -5) to (5, -5), so a
        // walker that ignored it would pass through its centre.
        var boulder = Scene.Spawn(new Node("Boulder"), null, Maths.OnGround(0, -5));
        boulder.Add(new NavObstacle { Radius = 1.5f });
        var arrivals = new List<string>();
        var nearest = float.MaxValue;
        game.Stepped += () => nearest = MathF.Min(nearest, Vector3.Distance(walker.Position, boulder.Position));

        walker.m_ObjectCommand.OrderToMove(Maths.OnGround(-5, -6), () => arrivals.Add("first"));
        // Four steps are too few to reach the first goal, so the second order replaces a walk
        // still under way.
        game.Step(4);
        walker.m_ObjectCommand.OrderToMove(Maths.OnGround(5, -5), () => arrivals.Add("second"));
        game.Run(4);

        Assert.Equal(["second"], arrivals);
        // The lower bound shows that the walker did not cut through the obstacle, and the upper
        // one that it took no needlessly wide detour.
        Assert.InRange(nearest, 1.2f, 2.5f);
        Assert.InRange(Vector3.Distance(walker.Position, Maths.OnGround(5, -5)), 0, 0.1f);
    }

    /// <summary>
    /// A capacity of 2.9 gives 2 and not 3, so the fraction is cut off and not rounded.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(4f, 4)]
    public void A_workers_load_is_its_trades_capacity_in_whole_items(float capacity, int load)
    {
        using var game = Play.VillageWith(Trade.Woodcutter, 1);
        var worker = game.GroupOf(Trade.Woodcutter).workers[0];
        // The load is worked out in Initialize, so the tuning must change before that call; the
        // other arguments repeat the worker's present state.
        game.Tuning.workerMaxInventoryMultiplierWoodcutter = capacity;

        worker.Initialize(
            worker.m_WorkerData,
            Trade.Woodcutter,
            game.Tuning.workerBaseSpeed,
            worker.m_NormalWorkerGroup
        );

        Assert.Equal(load, worker.m_ObjectInventory.maxInventory);
    }
}
