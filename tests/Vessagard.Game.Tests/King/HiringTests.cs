/*
 * Covers how workers join a village: by hiring a newcomer, by the free miner's announcement, or by
 * a direct call to King.AddWorker. Most tests build a small village with a fixed seed, wait for a
 * newcomer, open the request panel and accept, decline or pick, then count the records in
 * save_Workers. Further newcomers are put in by hand with AddWanderingWorker and an ad hoc deck
 * step. Room is the shared limit: King works it out from maxWorkerInitial plus the houses, and
 * LeaveRoomFor sets it relative to the workers already there.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class HiringTests
{
    /// <summary>Sets the room for workers so that this many more fit in without extras.</summary>
    static void LeaveRoomFor(Play game, int places)
    {
        var king = King.Instance;
        king.ResetMaxWorkersCalculateStatus();
        // The maximum is the initial allowance plus what houses add, so the houses' part is found
        // by subtraction. With 5 workers, 1 place wanted and 4 from houses, the allowance becomes
        // 5 + 1 - 4 = 2 and the maximum 6.
        int fromHouses = king.GetCurrentMaxWorkersCount - game.Tuning.maxWorkerInitial;
        game.Tuning.maxWorkerInitial = king.GetCurrentWorkersCountNotCountExtra + places - fromHouses;
        // King has to be reset after the tuning changes, or the maximum worked out before could
        // still be in use.
        king.ResetMaxWorkersCalculateStatus();
        king.UpdateWorkerCount();
    }

    [Fact]
    public void An_extra_worker_takes_no_room_from_a_newcomer_who_is_hired()
    {
        using var game = Play.NewVillage();
        var king = King.Instance;
        king.AddWorker(Trade.Woodcutter, isExtra: true);
        LeaveRoomFor(game, 1);
        int before = king.GetCurrentWorkersCountNotCountExtra;
        // Counted with the extra worker the village is already full, so the hire below can succeed
        // only if extras are left out of the count.
        Assert.True(king.GetCurrentWorkersCount >= king.GetCurrentMaxWorkersCount);

        game.Hire();

        Assert.Equal(before + 1, king.GetCurrentWorkersCountNotCountExtra);
        Assert.True(king.IsWorkersFull);
    }

    [Fact]
    public void The_free_miner_joins_a_full_village_as_a_worker_of_its_own()
    {
        using var game = Play.NewVillage(prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.iap));
        var king = King.Instance;
        LeaveRoomFor(game, 0);
        int before = king.GetCurrentWorkersCountNotCountExtra;
        game.ComeBack(1.Days());
        // Set again after the day away, so that the village is exactly full at the moment the
        // miner is accepted.
        LeaveRoomFor(game, 0);

        game.ConfirmAnnouncement();

        // Single also checks that there is exactly one miner in the village.
        var miner = game.World.save_Workers.datas.Single(worker => worker.worker_Group_Type == Trade.Miner);
        Assert.False(miner.isExtra);
        Assert.Equal(before + 1, King.Instance.GetCurrentWorkersCountNotCountExtra);
        Assert.True(game.Save.isFreeMinerGet);
    }

    [Fact]
    public void A_hire_sends_away_every_other_newcomer_even_in_a_village_of_one()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.AwaitNewcomer();
        var step = Deck_Data.Data.Step.AdHoc(Deck_Data.Deck_Action.NewWorker, Trade.Farmer);
        // This second newcomer is not the one being hired, so it must be gone from newcomerWorkers
        // afterwards.
        var stray = King.Instance.AddWanderingWorker(Trade.Farmer, null, King.Instance.Position, step);

        game.Hire();

        Assert.Equal(2, game.World.save_Workers.GetWorkerCount);
        Assert.DoesNotContain(stray, King.Instance.newcomerWorkers);
        Assert.Empty(King.Instance.newcomerWorkers);
    }

    [Fact]
    public void A_newcomer_turned_down_waits_at_the_same_price_and_is_paid_for_when_hired()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.Give(500, Currency_Type.Food);
        // With a fluctuation on every row, a price drawn afresh at the second meeting could differ
        // from the first. An equal price therefore points to one that was kept.
        game.Holder.m_NewWorkerOrder.datas.ForEach(row => row.fluctuation = 0.2f);
        game.AwaitNewcomer();
        var panel = game.MeetNewcomers();
        var price = Assert.Single(panel.costs);
        var newcomer = Assert.Single(panel.allWanderingWorker);
        game.Decline();
        game.AwaitNewcomer();
        game.MeetNewcomers();
        // Read after both meetings and just before accepting, so the drop measured at the end is
        // the price of the hire alone.
        int food = game.Stored(Currency_Type.Food);

        // Turned down, the newcomer stayed to be asked again.
        Assert.Same(newcomer, Assert.Single(panel.allWanderingWorker));
        Assert.Equal(("food", price.quantity), (panel.costs.Single().item, panel.costs.Single().quantity));
        game.Accept();

        Assert.Equal(2, game.World.save_Workers.GetWorkerCount);
        Assert.Equal(food - price.quantity, game.Stored(Currency_Type.Food));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(500, true)]
    public void An_automatic_hire_goes_ahead_unseen_only_when_storage_covers_it(int food, bool isHired)
    {
        // The inventory is replaced with an empty one, which leaves the food given below as all
        // there is to pay with.
        using var game = Village(
            seed: 1,
            save => save.GetWorldData().inventory = new Inventory(),
            (Trade.Woodcutter, 2)
        );
        game.Give(food, Currency_Type.Food);
        game.AwaitNewcomer();
        game.Tuning.isAutomaticOrder = true;

        game.NewcomerBubble!.OnNewWorkerBtnTap(isAutoOrder: true);
        game.Run(0.5f);

        // The panel stays closed in both rows: a hire that storage can't cover is dropped without
        // asking the player, and the count stays at 2.
        Assert.False(game.Request.IsShow);
        Assert.Equal(isHired ? 3 : 2, game.World.save_Workers.GetWorkerCount);
    }

    [Fact]
    public void Of_two_newcomers_the_hire_button_shows_only_once_one_is_picked()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        game.AwaitNewcomer();
        var step = Deck_Data.Data.Step.AdHoc(Deck_Data.Deck_Action.NewWorker, Trade.Farmer);
        King.Instance.AddWanderingWorker(Trade.Farmer, null, King.Instance.Position, step);
        var panel = game.MeetNewcomers();
        // Gives the panel a second to settle, so that a missing accept button means it is held
        // back until a choice is made.
        game.Run(1);
        Assert.Equal(2, panel.allWanderingWorker.Count);
        Assert.Null(game.AcceptButton);
        Assert.True(game.CanTap(panel.btnNewWorkerNo));

        game.Tap(panel.btnRightWorker);

        Assert.NotNull(game.AcceptButton);
        Assert.True(game.CanTap(game.AcceptButton));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_newcomers_the_one_picked_is_the_one_hired(bool isRight)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        game.AwaitNewcomer();
        var step = Deck_Data.Data.Step.AdHoc(Deck_Data.Deck_Action.NewWorker, Trade.Farmer);
        King.Instance.AddWanderingWorker(Trade.Farmer, null, King.Instance.Position, step);
        var panel = game.MeetNewcomers();
        var offered = panel.allWanderingWorker.ConvertAll(newcomer => newcomer.worker_Group_Type);
        // Hires are counted by trade, so the two on offer must differ or the counts could not tell
        // which of them joined.
        Assert.Equal(2, offered.Distinct().Count());
        int Hired(Trade trade) => game.World.save_Workers.datas.Count(worker => worker.worker_Group_Type == trade);
        // The left button stands for the first in the list and the right button for the second.
        var (picked, other) = isRight ? (offered[1], offered[0]) : (offered[0], offered[1]);
        var before = (Hired(picked), Hired(other));

        game.Tap(isRight ? panel.btnRightWorker : panel.btnLeftWorker);
        game.Accept();

        // One more of the picked trade and no more of the other, which also rules out both being
        // hired.
        Assert.Equal((before.Item1 + 1, before.Item2), (Hired(picked), Hired(other)));
    }

    [Fact]
    public void The_first_hire_of_the_first_world_offers_whoever_waits_when_no_hunter_came()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        // An empty worker list in the first world is what makes this count as the first hire.
        game.World.save_Workers.datas.Clear();
        var step = Deck_Data.Data.Step.AdHoc(Deck_Data.Deck_Action.NewWorker, Trade.Woodcutter);
        var king = King.Instance;
        king.newcomerWorkers.Clear();
        var waiting = new[] { Trade.Farmer, Trade.Builder }
            .Select(trade => king.AddWanderingWorker(trade, null, king.Position, step))
            .ToList();

        // The handler is called directly with a farmer and a builder waiting. As neither is a
        // hunter, the panel should offer the whole list in its order.
        Request_Panel.Instance.Wandering_Worker_Bubble_onNewWorkerTapEvent(false, step, waiting);

        Assert.Equal(waiting, Request_Panel.Instance.allWanderingWorker);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_hired_newcomer_shows_the_tick_mark_for_a_moment_of_game_time(float speed)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.AwaitNewcomer();
        Debugger.speedChange = speed;
        var shown = new Dictionary<Worker_Tick, (double From, double Until)>();
        // After each step this notes the time for every tick mark that is showing. The first time
        // seen is kept and the last is overwritten, so the pair spans the whole showing.
        game.Stepped += () =>
        {
            foreach (var tick in Scene.FindAll<Worker_Tick>())
            {
                if (!tick.objTick.ActiveSelf)
                    continue;
                var from = shown.TryGetValue(tick, out var seen) ? seen.From : game.SimulatedSeconds;
                shown[tick] = (from, game.SimulatedSeconds);
            }
        };

        game.Hire();
        game.Run(3);

        var (tick, (from, until)) = Assert.Single(shown);
        // SimulatedSeconds does not speed up with the game, so at speed 2 the mark lasts half of
        // showTimer. The tolerance allows for the length of a step.
        Assert.Equal(tick.showTimer / speed, until - from, 0.05);
    }

    [Fact]
    public void A_worker_who_joins_a_tired_group_brings_it_some_stamina()
    {
        using var game = Village(
            seed: 1,
            save => save.GetWorldData().save_Workers.datas.RemoveAt(1),
            (Trade.Woodcutter, 2)
        );
        var record = Crew().stamina.m_StaminaInventory!;
        // Set low so that the bonus has space to be added; the same record is read again after the
        // worker joins.
        record.stamina = 1;

        King.Instance.AddWorker(Trade.Woodcutter);

        Assert.Equal(2, Crew().workers.Count);
        Assert.Equal(1 + game.Holder.m_StaminaList.staminaBoxRecoveryPerWorkerAdded, record.stamina);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Newcomers_are_offered_to_a_village_that_is_just_full_but_not_to_one_over_full(int room, bool isOffered)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        // With one worker, a room of 0 gives a maximum of 1, which is just full, and -1 gives a
        // maximum of 0, which is one over.
        LeaveRoomFor(game, room);
        // Whoever waits already would hold back the next offer.
        King.Instance.newcomerWorkers.Clear();
        var offers = 0;
        Deck_Step_Runner.onNewWorker += (_, _, _, _) => offers++;

        var since = game.SimulatedSeconds;
        // The condition also turns true after 60 seconds without an offer, so the row that expects
        // none ends inside the limit of 70.
        game.RunUntil(() => offers > 0 || game.SimulatedSeconds > since + 60, 70);

        Assert.Equal(isOffered, offers > 0);
    }

    [Fact]
    public void The_second_member_of_a_group_never_looks_like_the_first()
    {
        // A group made for two, with one worker in it.
        using var game = Village(
            1,
            save =>
            {
                var saved = save.GetWorldData().save_Workers.datas;
                saved.RemoveAt(1);
                // The remaining worker gets the code at index 1. A newcomer whose look was taken
                // simply from its place in the group, also 1, would then match it.
                saved[0].colorCode = Worker_Template.SkinCodes[1];
            },
            (Trade.Miner, 2)
        );
        LeaveRoomFor(game, 1);

        King.Instance.AddWorker(Trade.Miner);

        var looks = Crew().GetAllSkinColor;
        Assert.Equal(2, looks.Count);
        Assert.NotEqual(looks[0], looks[1]);
    }

    [Fact]
    public void A_built_house_makes_room_by_its_size_and_tier()
    {
        using var game = Play.NewVillage();
        // Small houses use units and large ones tens, all different, so each sum below shows
        // exactly which two capacities were counted.
        var tuning = game.Tuning;
        (tuning.smallHouseCapacityLv1, tuning.smallHouseCapacityLv2, tuning.smallHouseCapacityLv3) = (1, 2, 4);
        (tuning.largeHouseCapacityLv1, tuning.largeHouseCapacityLv2, tuning.largeHouseCapacityLv3) = (10, 20, 40);
        var king = King.Instance;
        int Room()
        {
            // Tiers are changed directly on the buildings, so the maximum must be reset before
            // each read to take them in.
            king.ResetMaxWorkersCalculateStatus();
            return king.GetCurrentMaxWorkersCount;
        }
        Object_Resources Build(Object_Resources_Data.ObjectSize size)
        {
            var site = game.ClearNearestSite(site => site.IsHouse() && site.object_Resources_Data.objectSize == size);
            site.Gathering(Building_Built.FinishingDamage);
            // For a building site, no longer being alive means that it has been finished.
            Assert.False(site.m_IsAlive);
            return site;
        }
        var before = Room();

        var small = Build(Object_Resources_Data.ObjectSize.Small);
        var large = Build(Object_Resources_Data.ObjectSize.Large);
        // A new house is at tier 0, which uses the Lv1 capacity: 1 + 10.
        Assert.Equal(before + 1 + 10, Room());

        (small.building_Upgrade!.tier, large.building_Upgrade!.tier) = (2, 1);
        // Tiers count from zero, so tier 2 reads Lv3 and tier 1 reads Lv2: 4 + 20. The swap below
        // gives 2 + 40.
        Assert.Equal(before + 4 + 20, Room());
        (small.building_Upgrade!.tier, large.building_Upgrade!.tier) = (1, 2);
        Assert.Equal(before + 2 + 40, Room());
    }
}
