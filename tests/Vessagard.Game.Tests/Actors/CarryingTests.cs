/*
 * Follows resources from the hit that knocks them loose to the King's store: who claims them, when
 * they are fetched, where they are unloaded and how they are counted. LogsFlying sets up most
 * tests with chosen carrying capacities and several logs per hit. The tests then watch through
 * game events or after every step, collecting what they see in local variables, and judge it once
 * the job is over. Watching must begin before the game runs on, as passing states such as a claim
 * or a flying log are gone by the end.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class CarryingTests
{
    /// <summary>
    /// More than one log per hit gives the claims an order to check, and leaves a worker of
    /// capacity 1 with more than it can carry.
    /// </summary>
    const int DropsPerHit = 3;

    /// <summary>A group of woodcutters on the trees nearest the King, whose every hit knocks loose several logs.</summary>
    static Play LogsFlying(int trees, out List<Object_Resources> targets, params int[] capacities)
    {
        // The number of capacities sets the size of the group: (1, 9) makes two workers, the first
        // able to carry one log and the second nine.
        var game = Village(seed: 1, (Trade.Woodcutter, capacities.Length));
        game.RunUntil(Crew().IsAsking);
        targets = Crew().NearestTargets(trees);
        var stages = targets.SelectMany(tree => tree.object_Resources_Data.resources_State_Data.resource_State_Datas);
        // Stages that drop nothing are left so; only those that already drop something are raised.
        // This has to precede the order below, before the first hit falls.
        foreach (var stage in stages.Where(stage => stage.dropQuantity > 0))
            stage.dropQuantity = DropsPerHit;
        for (var index = 0; index < capacities.Length; index++)
            Crew().workers[index].m_ObjectInventory.ResetInventory(capacities[index]);
        // Queues the trees directly, without answering the group's bubble. The spread passes a
        // separate collection, so targets stays complete for the caller's later count.
        Crew().AddQueueList(Trade.Woodcutter, [.. targets]);
        return game;
    }

    [Fact]
    public void The_logs_of_a_hit_are_claimed_nearest_first()
    {
        using var game = LogsFlying(trees: 2, out _, 9);
        var worker = Crew().workers[0];
        // One inner list per hit, holding the distances from the hitter in the order of the
        // worker's claims. The spread evaluates them at once, before anyone moves or picks up.
        var batches = new List<List<float>>();
        // Listening after the worker, this sees the claims that its hit has just made.
        Object_Resources.onResourceDropped += (tree, hitter) =>
            batches.Add([
                .. worker
                    .pickUpDatas.Where(claim => claim.object_Resources == tree)
                    .Select(claim => Vector3.Distance(hitter.Position, claim.dropPos)),
            ]);

        game.RunUntil(() => Crew().IsJobOver, 300);

        // A batch of one is in order by nature, so at least three larger ones are required for the
        // next check to mean something.
        Assert.True(batches.Count(batch => batch.Count > 1) >= 3);
        Assert.All(batches, batch => Assert.Equal(batch.Order(), batch));
    }

    [Theory]
    [InlineData(Trade.Woodcutter, Currency_Type.Wood)]
    [InlineData(Trade.Miner, Currency_Type.Stone)]
    [InlineData(Trade.Harvester, Currency_Type.Food)]
    public void Each_delivery_adds_its_load_to_the_floor_and_one_to_its_pile(Trade trade, Currency_Type currency)
    {
        using var game = Village(seed: 1, (trade, 2));
        game.RunUntil(Crew().IsAsking);
        Crew().workers.ForEach(worker => worker.m_ObjectInventory.ResetInventory(2));
        var loads = new List<int>();
        var floor = game.Floor(currency);
        // Each delivery is measured as the growth of the floor since the previous one: from 10 to
        // 12 is a load of 2. Moving floor up afterwards keeps loads from being counted twice.
        Inventory.onStoreResource += () =>
        {
            loads.Add(game.Floor(currency) - floor);
            floor = game.Floor(currency);
        };

        var targets = Crew().OrderOntoNearest(2);
        game.RunUntil(() => Crew().IsJobOver, 300);

        var piles = game.World.save_Piles;
        var counted = currency switch
        {
            Currency_Type.Wood => piles.wood,
            Currency_Type.Stone => piles.stone,
            _ => piles.tomato + piles.carrot + piles.meat,
        };
        Assert.Equal(WorkETA.GetTotalRewardAmount(targets), loads.Sum());
        Assert.All(loads, load => Assert.InRange(load, 1, 2));
        // Piles count deliveries, not units: loads of 2, 2 and 1 add five to the floor but three
        // to the pile.
        Assert.Equal(loads.Count, counted);
        // The sum over all piles equals the one expected, so no delivery was also counted under
        // another resource.
        Assert.Equal(counted, piles.tomato + piles.carrot + piles.meat + piles.stone + piles.wood + piles.copper);
    }

    [Fact]
    public void A_worker_back_from_the_King_takes_over_a_groupmates_spare_claims_before_going_back_to_work()
    {
        using var game = LogsFlying(trees: 2, out var trees, 1, 9);
        // Remembers for each claim who held it at the last step and whether that worker had
        // already set out. A claim seen for the first time is only recorded; one found later with
        // another worker is a takeover.
        var claimants = new Dictionary<Resources_Drop_Inventory.Data, (Worker Worker, bool WasOnItsWay)>();
        var takenOverWhileTreeStands = 0;
        var takenFromOneOnItsWay = 0;
        game.Stepped += () =>
        {
            foreach (var worker in Crew().workers)
            foreach (var claim in worker.pickUpDatas)
            {
                if (claimants.TryGetValue(claim, out var first) && first.Worker != worker)
                {
                    if (trees.Exists(tree => tree.m_IsAlive))
                        takenOverWhileTreeStands++;
                    if (first.WasOnItsWay)
                        takenFromOneOnItsWay++;
                }
                // Written after the comparison, so WasOnItsWay is the former holder's state from
                // the step before, not what the new holder has made of it.
                claimants[claim] = (worker, claim.isUsed);
            }
        };

        game.RunUntil(() => Crew().IsJobOver, 300);

        Assert.True(takenOverWhileTreeStands > 0);
        // Only a claim its holder has not yet set out for changes hands.
        Assert.Equal(0, takenFromOneOnItsWay);
        // Nothing is lost or stored twice when claims change hands.
        Assert.Equal(WorkETA.GetTotalRewardAmount(trees), game.Floor(Currency_Type.Wood));
    }

    // Each carrier stops where its own line of approach meets the ring around the unload spot, never on the spot.
    [Fact]
    public void A_carrier_unloads_at_the_edge_of_the_drop_off_ring()
    {
        using var game = LogsFlying(trees: 1, out _, 1, 1);
        var ring = game.Holder.game_Settings.dropOffDistance;
        var unload = King.Instance.king_Unload_Positions.GetUnloadPosition(Trade.Woodcutter).Position;
        var distances = new List<float>();
        var carrying = Crew().workers.ToDictionary(worker => worker, worker => worker.IsCarrying);
        game.Stepped += () =>
        {
            foreach (var worker in Crew().workers)
            {
                // Carrying at the last step and empty-handed now marks the moment of unloading,
                // and the position is taken then, before the worker walks off.
                if (carrying[worker] && !worker.IsCarrying)
                    distances.Add(Vector3.Distance(worker.Position, unload));
                carrying[worker] = worker.IsCarrying;
            }
        };

        game.RunUntil(() => Crew().IsJobOver, 300);

        Assert.True(distances.Count >= 2);
        Assert.All(
            distances,
            distance => Assert.InRange(distance, ring * 0.75f, ring + Object_Movement.DefaultStoppingDistance)
        );
    }

    // A log still in the air is not walked to: the claimant waits where it is until it has landed.
    [Fact]
    public void Nobody_walks_to_a_log_before_it_lands()
    {
        using var game = LogsFlying(trees: 1, out _, 9);
        var worker = Crew().workers[0];
        var flying = 0;
        var chased = 0;
        game.Stepped += () =>
        {
            foreach (var log in Scene.FindAll<Resources_Drop>())
            {
                if (log.resources_Drop_State != Resources_Drop.Resources_Drop_State.Dropping)
                    continue;
                // Counts each flying log once per step, to prove below that there were logs in the
                // air to be chased at all.
                flying++;
                if (worker.m_ObjectCommand.targetToMove == log.Node)
                    chased++;
            }
        };

        game.RunUntil(() => Crew().IsJobOver, 300);

        Assert.True(flying > 0);
        Assert.Equal(0, chased);
    }
}
