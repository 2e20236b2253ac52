/*
 * Checks the records a save is made of and the helpers that read them: currencies, timers, time
 * away, stored damage, job lists, unlock tables, migrations and looks. Most tests build a record
 * by hand, call it directly and compare the numbers, without launching a village. The constructor
 * sets up a small bench with a ReLogin_ReOrder node, whose Instance receives the jobs to take up
 * again, and the bench's UtcNow is the clock for the tests about dates. Tests that listen to
 * static events remove their handlers in a finally block, because those events outlive the test.
 */
using static Vessagard.Game.Currency_Type;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public sealed class RecordTests : IDisposable
{
    /// <summary>
    /// Holds the ReLogin_ReOrder node that the job tests read through its static Instance.
    /// </summary>
    readonly Bench bench = new(node => node.Add<ReLogin_ReOrder>());

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own bench; the step
    /// lets the added node start before the test body runs.
    /// </summary>
    public RecordTests() => bench.Step();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Gems_lie_on_one_worlds_floor_but_are_stored_for_all()
    {
        // The two inventories stand for two worlds. Each transfer asks for 1000 and returns what
        // it really moved: 0 where no gems lie, 5 where they do. The other inventory then reads
        // those 5 from storage, while the first one's own old storage field stays at 0.
        var (here, there) = (new Inventory(), new Inventory());
        here.StoreResources(5, Gem);
        Assert.Equal(0, there.TransferResourcesToStorageInt(1000, Gem));
        Assert.Equal(5, here.TransferResourcesToStorageInt(1000, Gem));
        Assert.Equal((5, 0), (there.GetStorageAmount(Gem), here.gem_Inventory.m_StorageAmountOld));

        // Spending 50 when 5 are stored leaves 0, not a negative amount, and the spend is seen
        // from the other inventory.
        there.UseResourcesFromStorage(50, Gem);
        Assert.Equal(0, here.GetStorageAmount(Gem));
    }

    [Fact]
    public void Currencies_and_piles_stop_at_the_largest_amount_a_save_holds()
    {
        var inventory = new Inventory();
        inventory.StoreResourcesInStorage(int.MaxValue, Gem);
        // A plain int sum would wrap round to a negative amount here; the store must stop at
        // int.MaxValue instead.
        inventory.StoreResourcesInStorage(50, Gem);
        inventory.StoreResources(int.MaxValue - 1, Wood);
        inventory.StoreResources(10, Wood);
        inventory.StoreResourcesInStorage(int.MaxValue, Wood);
        // Wood storage is already full, so the transfer adds nothing to it, yet the million still
        // leaves the floor: hence int.MaxValue - 1000000 in the result.
        inventory.TransferResourcesToStorage(1000000, Wood);
        var piles = new Save_Piles { wood = int.MaxValue };
        piles.AddLoad(Drop_Type.wood);

        Assert.Equal(int.MaxValue, inventory.GetStorageAmount(Gem));
        Assert.Equal(
            (int.MaxValue, int.MaxValue - 1000000),
            (inventory.GetStorageAmount(Wood), inventory.GetOnTheFloorResourceType(Wood))
        );
        Assert.Equal(int.MaxValue, piles.wood);
    }

    // The piles and the bubbles listen for stores, the counters for spends; a change of nothing tells nobody.
    [Fact]
    public void Each_change_tells_the_views_that_read_it()
    {
        var inventory = new Inventory();
        // Both handlers write to one list, so the order between the two events is checked as well
        // as their number.
        var told = new List<string>();
        // Named functions and not lambdas at the subscription, so that the same handlers can be
        // removed afterwards.
        void Stored() => told.Add("store");
        void Used() => told.Add("use");
        Inventory.onStoreResource += Stored;
        Inventory.onUseResource += Used;
        try
        {
            inventory.StoreResources(4, Food);
            inventory.StoreResourcesInStorage(0, Wood);
            inventory.StoreResourcesInStorage(5, WatchAd);
            // Asks for more than the 4 on the floor; the floor must end at 0 and not at -6.
            inventory.UseResources(10, Food);
            inventory.UseResourcesFromStorage(50, Wood);
            inventory.TransferResourcesToStorageInt(1000000, Gem);
            inventory.TransferResourcesToStorage(1000000, Gem);
        }
        finally
        {
            Inventory.onStoreResource -= Stored;
            Inventory.onUseResource -= Used;
        }

        // Seven calls give five notices, and one of them is a spend.
        Assert.Equal(["store", "store", "store", "use", "store"], told);
        Assert.Equal(0, inventory.GetOnTheFloorResourceType(Food));
    }

    [Fact]
    public void The_kings_load_counts_the_goods_on_the_floor_but_not_gems_or_keys()
    {
        // Each amount is a different power of two, so the sum tells which currencies were counted:
        // 1 + 2 + 4 + 8 = 15, while gems would have added 16 and keys 32.
        var inventory = new Inventory();
        foreach (
            var (amount, currency) in new[] { (1, Wood), (2, Stone), (4, Food), (8, Marble), (16, Gem), (32, Key) }
        )
            inventory.StoreResources(amount, currency);
        Assert.Equal(15, inventory.GetOnTheFloorResource);
    }

    /// <summary>
    /// The pass is needed for gems but is not enough: 50 each of wood, stone and food gives Food,
    /// and adding 100 marble, the limit passed in, turns the answer to Gem. Without the pass the
    /// smallest amount wins, but a currency at zero is passed over, so 0 wood, 0 stone and 200 food
    /// gives Food.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 50, 50, 0, Food)]
    [InlineData(true, 500, 300, 200, 0, Gem)]
    [InlineData(true, 50, 50, 50, 100, Gem)]
    [InlineData(false, 500, 30, 200, 0, Stone)]
    [InlineData(false, 0, 0, 200, 0, Food)]
    public void The_scarcest_currency_is_gems_only_for_the_well_off(
        bool isIapPass,
        int wood,
        int stone,
        int food,
        int marble,
        Currency_Type expected
    )
    {
        // The 10 gems are stored in each case and are less than the 30 stone of the fourth, which
        // still answers Stone, so gems do not compete as a low amount.
        var inventory = new Inventory();
        foreach (
            var (amount, currency) in new[] { (wood, Wood), (stone, Stone), (food, Food), (marble, Marble), (10, Gem) }
        )
            inventory.StoreResourcesInStorage(amount, currency);
        Assert.Equal(expected, inventory.GetLowestCurrencyHad(isIapPass, 100));
    }

    // The counters show a question mark for a currency not yet seen; the common ones are known from the start.
    [Theory]
    [InlineData(Wood, true)]
    [InlineData(Food, true)]
    [InlineData(Stone, false)]
    [InlineData(Marble, false)]
    [InlineData(Gem, false)]
    public void Only_stone_marble_and_gems_start_unseen(Currency_Type currency, bool isSeen)
    {
        var save = Save.NewGame();
        Assert.Equal(isSeen, save.IsIconSeen(currency));
        (save.isStoneIconSeen, save.isMarbleIconSeen, save.isGemIconSeen) = (true, true, true);
        // Checked again once the flags are set, so that currencies known from the start are seen
        // to stay known.
        Assert.True(save.IsIconSeen(currency));
    }

    [Fact]
    public void Timers_skip_time_away_when_asked_and_renew_only_as_allowed()
    {
        var timers = new Base_Timer_Inventory();
        timers.AddTimeOut("live", 100, isOfflineTimerNotCount: true);
        timers.AddTimeOut("away", 3);
        timers.AddTimeOut("paused", 0);
        // The step of 5 counts as time away, so "live" skips it and loses just the later 1: 100
        // becomes 99. "away" goes from 3 to -2, runs out and is not counted further, or it would
        // read -3. "paused" starts at 0 and neither moves nor runs out.
        timers.OnTimePass(5);
        timers.OnTimePass(1);
        Assert.Equal(
            [(99, false), (-2, true), (0, false)],
            timers.datas.Select(timer => ((int)timer.timeLeft, timer.isTimeOut))
        );

        // Adding an existing name again renews it here just if it has run out: "live" keeps its
        // 99, while "away" starts again at 7.
        timers.AddTimeOut("live", 7, isRenewable: true, isRenewWhenTimeOutOnly: true);
        timers.AddTimeOut("away", 7, isRenewable: true, isRenewWhenTimeOutOnly: true);
        // Timers stand still during a cutscene, so the next tick leaves 99 and 7 as they are.
        Cutscene.isUsing = true;
        timers.OnTimePass(1);
        Assert.Equal([99, 7, 0], timers.datas.Select(timer => timer.timeLeft));
    }

    [Fact]
    public void A_timer_runs_out_on_the_tick_that_brings_it_to_nothing()
    {
        var timers = new Base_Timer_Inventory();
        timers.AddTimeOut("visit", 2);
        var seen = new List<bool>();
        // The state is noted after each tick, as the final state alone would not show when the
        // timer ran out. It goes 2, 1, 0, and exactly 0 already counts as out.
        for (int tick = 0; tick < 2; tick++)
        {
            timers.OnTimePass(1);
            seen.Add(timers.GetData("visit")!.isTimeOut);
        }
        Assert.Equal([false, true], seen);
    }

    // Animations follow the speed through this event, so slow motion and its end must both be told.
    [Fact]
    public void Slow_motion_overrides_the_boosts_and_every_change_is_told()
    {
        var told = new List<float>();
        void Changed(float speed) => told.Add(speed);
        Debugger.onSpeedChange += Changed;
        try
        {
            // The speed told is 1 plus the multiplier, so 2 gives 3. Slow motion then gives 0.1;
            // setting the multiplier to 1 meanwhile is told as 0.1 again but remembered, so the
            // end of slow motion gives 2.
            Debugger.SetSpeedMultiplier(2);
            Debugger.SetSlowMotion(true);
            Debugger.SetSpeedMultiplier(1);
            Debugger.SetSlowMotion(false);
        }
        finally
        {
            Debugger.onSpeedChange -= Changed;
            // The speed is static, so it is put back to normal for later tests, after the handler
            // is gone so that the list gains no extra entry.
            Debugger.SetSpeedMultiplier(0);
        }
        Assert.Equal([3, 0.1f, 0.1f, 2], told);
    }

    /// <summary>
    /// Hours and days count the boundaries crossed: leaving at 23:59:30 and returning at 00:00:10
    /// is 40 seconds, but one hour and one day. The second row is the same moment written with
    /// dashes and underscores. The third lies in the future and gives zeros. The last has more
    /// seconds than an int holds, so they stop at int.MaxValue while the 739685 days and their 24
    /// hours each still fit.
    /// </summary>
    [Theory]
    [InlineData("03/10/2026 23:59:30", 40, 1, 1)]
    [InlineData("03-10-2026 23_59_30", 40, 1, 1)]
    [InlineData("03/11/2026 01:00:10", 0, 0, 0)]
    [InlineData("01/01/0001 00:00:00", int.MaxValue, 17752440, 739685)]
    public void Time_away_counts_boundaries_and_is_never_negative(string left, int seconds, int hours, int days)
    {
        bench.UtcNow = new DateTime(2026, 3, 11, 0, 0, 10, DateTimeKind.Utc);
        var times = new Save_Time_Inventory { dtOnUnfocusGame = left };
        times.CalculateTimePassed(false);
        Assert.Equal((seconds, hours, days), (times.totalSecondPassed, times.totalHourPassed, times.totalDayPassed));
    }

    // Time away adds up towards a day; a clock set back takes its time off again, but never below nothing.
    [Theory]
    [InlineData(5000, 1400)]
    [InlineData(3000, 0)]
    public void A_clock_set_back_takes_its_time_off_the_time_away_counted_so_far(int counted, int left)
    {
        // The clock is one hour before the moment of leaving, so 3600 comes off the stack: 5000
        // leaves 1400, and 3000 would leave -600 but stops at 0. The time passed itself is 0 in
        // both cases.
        bench.UtcNow = new DateTime(2026, 3, 11, 0, 0, 0, DateTimeKind.Utc);
        var times = new Save_Time_Inventory
        {
            dtOnUnfocusGame = "03/11/2026 01:00:00",
            totalSecondPassedStack = counted,
        };
        times.CalculateTimePassed(false);
        Assert.Equal((0, left), (times.totalSecondPassed, times.totalSecondPassedStack));
    }

    // A save from before the new-day date knows only the day of the month of its last new day.
    [Fact]
    public void An_older_save_on_a_clock_a_year_behind_and_then_right_gains_no_day()
    {
        var saved = new DateTime(2026, 3, 23, 9, 30, 0, DateTimeKind.Utc);
        var times = new Save_Time_Inventory { dtOnUnfocusGame = Date_Stamp.Write(saved), day = saved.Day };
        // Both clocks go through the same record, wrong one first, so anything the first start
        // leaves behind could still upset the second. The day of the month is 23 each time, so
        // neither may count as new.
        foreach (var now in new[] { saved.AddYears(-1), saved.AddHours(1) })
        {
            bench.UtcNow = now;
            times.CalculateTimePassed(false);
            Assert.False(times.IsNewDay);
        }
    }

    // A session a little ahead that went on past midnight, then the clock right; the right clock reaches that date,
    // then the time the session saw last. Each start is some minutes from the start of that session (ten days back is
    // -14400), and saves as it begins; the first session saves again twenty minutes in.
    [Theory]
    [InlineData(new[] { 0, -14400, 15, 25 }, new[] { true, false, true, false })]
    // Set right once more before passing that time: the date given in between stays given.
    [InlineData(new[] { 0, -14400, 15, -12960, 25 }, new[] { true, false, true, false, false })]
    public void A_date_given_on_a_clock_set_right_is_not_given_again_when_it_passes_the_time_it_came_back_from(
        int[] minutes,
        bool[] newDays
    )
    {
        // Traced from 23:50 on 20 March: the first start gives that date, and the later save is at
        // 00:10 on the 21st. Ten days back gives nothing. At 15 minutes it is 00:05 on the 21st, a
        // date no start has given yet, so it is new; at 25 minutes it is 00:15 on the same date,
        // so it is not. In the second row -12960 is nine days back and gives nothing either.
        var times = new Save_Time_Inventory();
        void Save(DateTime now)
        {
            bench.UtcNow = now;
            times.SetDateTimeOnSaveGame();
            // As a write of the save does, so that the next start counts from it.
            times.dtOnUnfocusGame = times.dtOnSave;
        }
        // IsNewDay is read before SetNewDay, which marks the date as given and would change the
        // answer. The save comes last, so it stores the date just given.
        bool Start(DateTime now)
        {
            bench.UtcNow = now;
            times.CalculateTimePassed(false);
            bool isNewDay = times.IsNewDay;
            if (isNewDay)
                times.SetNewDay();
            Save(now);
            return isNewDay;
        }

        var ahead = new DateTime(2026, 3, 20, 23, 50, 0, DateTimeKind.Utc);
        var starts = new List<bool> { Start(ahead) };
        // A save without a start: it moves the last time seen past midnight, but the new date is
        // not given out. Without it the later starts would have no time ahead of them to pass.
        Save(ahead.AddMinutes(20));
        // The first entry is skipped because that start has already been made, ahead of the extra
        // save.
        starts.AddRange(minutes.Skip(1).Select(after => Start(ahead.AddMinutes(after))));
        Assert.Equal(newDays, starts);
    }

    /// <summary>
    /// Below a minute the number is shown plainly. From there the two largest units are kept and
    /// the rest dropped: 3725 seconds are 1 hour, 2 minutes and 5 seconds and show as 01:02, while
    /// 90061 are 1 day, 1 hour, 1 minute and 1 second and show as 01:01, days and hours.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(9, "9")]
    [InlineData(65, "01:05")]
    [InlineData(3725, "01:02")]
    [InlineData(90061, "01:01")]
    public void Durations_show_their_two_largest_units(float seconds, string text) =>
        Assert.Equal(text, Get_Timer_By_Second.GetTimerBySecond(seconds, true));

    // The shop's pack timer and the unit texts show the parts of the day, not the totals.
    [Theory]
    [InlineData(59.9996f, "00:01:00", "0h", "1m")]
    [InlineData(3725, "01:02:05", "1h", "2m")]
    [InlineData(90061, "01:01:01", "1h", "1m")]
    public void A_duration_is_split_into_its_clock_parts(float seconds, string clock, string hours, string minutes) =>
        Assert.Equal(
            (clock, hours, minutes),
            (
                Get_Timer_By_Second.GetTimeSpanBySecond(seconds),
                Get_Timer_By_Second.GetH(seconds),
                Get_Timer_By_Second.GetM(seconds)
            )
        );

    // A rebuilt world must not undo work, so stored damage only grows unless a caller forces it.
    [Fact]
    public void Stored_damage_never_goes_down_unless_forced()
    {
        var damaged = new Save_Damaged_Resources();
        damaged.StoreDamagedResources("tree", 10, 8);
        damaged.StoreDamagedResources("tree", 5, 4);
        // Copies the two numbers before the forced store, so the later change to the record cannot
        // alter what is compared.
        var kept = (damaged.GetData("tree")!.damage, damaged.GetData("tree")!.damageCleaning);
        // Forcing replaces both values, even though each is lower than the stored one.
        damaged.StoreDamagedResources("tree", 5, 1, isForceUpdate: true);

        Assert.Equal((10f, 8f), kept);
        Assert.Equal((5f, 1f), (damaged.GetData("tree")!.damage, damaged.GetData("tree")!.damageCleaning));
    }

    // A tree stored with fewer drops than it has given would drop its logs again once the world is rebuilt.
    [Fact]
    public void A_live_objects_stored_progress_never_goes_down_and_an_upgraded_building_reads_as_spent()
    {
        var damaged = new Save_Damaged_Resources();
        var tree = new Object_Resources { uid = "tree" };
        (tree.damage, tree.damage_cleaning, tree.currentDropped) = (10, 8, 2);
        damaged.StoreDamagedResources(tree);
        (tree.damage, tree.damage_cleaning, tree.currentDropped) = (5, 4, 1);
        // All three values are lower than those stored, so the drop count is held at 2 just as the
        // two damages are held at 10 and 8.
        damaged.StoreDamagedResources(tree);
        damaged.StoreDamagedUpgrade("house", tier: 1);
        // The second upgrade replaces the tier of the first, so one record per building holds the
        // latest tier.
        damaged.StoreDamagedUpgrade("house", tier: 2);

        var (stored, house) = (damaged.GetData("tree")!, damaged.GetData("house")!);
        Assert.Equal((10f, 8f, 2), (stored.damage, stored.damageCleaning, stored.currentDropped));
        // Full damage, full cleaning and full drops together make the old building read as having
        // nothing left to give.
        const int Full = Save_Damaged_Resources.FullDamage;
        Assert.Equal(
            (Full, Full, Full, 2),
            ((int)house.damage, (int)house.damageCleaning, house.currentDropped, house.tier)
        );
    }

    // A gatherer's job is taken up again with the targets that the time away has left standing, and only with them.
    [Theory]
    [InlineData(100, false, 110, 40, "second")]
    [InlineData(50, false, 60, 0, "second")]
    [InlineData(300, false, 310, 240, "")]
    [InlineData(100, true, 110, 40, "")]
    public void Time_away_is_spent_on_a_jobs_targets_in_order(
        int seconds,
        bool isFromFocus,
        float first,
        float second,
        string queued
    )
    {
        var save = Save.NewGame();
        // GetWorldData needs the world to exist, so it is initialised before its records are
        // taken.
        save.InitializeWorldData(0, 0);
        var (damaged, works) = (save.GetWorldData().save_Damaged_Resources, save.GetWorldData().save_Work_Lists);
        damaged.StoreDamagedResources("first", 10, 0);
        damaged.StoreDamagedResources("second", 0, 0);
        works.datas.Add(
            new()
            {
                worker_Group_Type = Trade.Woodcutter,
                eta = 300,
                resourceDatas = [new() { uid = "first", maxHP = 60 }, new() { uid = "second", maxHP = 60 }],
            }
        );

        // One second is one point of damage. The first target takes the whole time, and its full
        // maxHP of 60 is then taken off for the next: with 100 seconds, first is 10 + 100 = 110
        // and second is 0 + 40. Damage above maxHP stays stored. With 50 seconds first reaches
        // just 60, which already counts as finished, and nothing is left for second.
        works.TimePass(seconds, save, null, isCheat: false, isFromFocus);

        Assert.Equal((first, second), (damaged.GetData("first")!.damage, damaged.GetData("second")!.damage));
        // A target is queued while its damage is below maxHP, so 300 seconds, which finish both,
        // queue nothing. Coming back from the background queues nothing either.
        Assert.Equal(queued, string.Join(' ', ReLogin_ReOrder.Instance.datas.SelectMany(entry => entry.targetUIDs)));
        // After a fresh start the job leaves the list, as its remaining targets are now in the
        // queue; on a return from the background it stays, though the damage is counted the same
        // way.
        Assert.Equal(isFromFocus ? 1 : 0, works.datas.Count);
    }

    // A stump cleared while away goes on from the cleaning it had, and uses its own clearing points of the time.
    [Fact]
    public void Time_away_clears_a_jobs_stumps_in_order_from_where_each_stood()
    {
        var save = Save.NewGame();
        save.InitializeWorldData(0, 0);
        var (damaged, works) = (save.GetWorldData().save_Damaged_Resources, save.GetWorldData().save_Work_Lists);
        // Full damage means that the gathering is done and just the cleaning is left, of which the
        // first stump already has 10.
        damaged.StoreDamagedResources("first", Save_Damaged_Resources.FullDamage, 10);
        damaged.StoreDamagedResources("second", Save_Damaged_Resources.FullDamage, 0);
        // isCleaning sends the time to the cleaning value and makes maxCleaningHP the cost of a
        // stump instead of maxHP.
        Save_Work_Lists.WorkData.ResourceData Stump(string uid) =>
            new()
            {
                uid = uid,
                maxHP = 60,
                maxCleaningHP = 30,
                isCleaning = true,
            };
        works.datas.Add(
            new()
            {
                worker_Group_Type = Trade.Harvester,
                eta = 300,
                resourceDatas = [Stump("first"), Stump("second")],
            }
        );

        works.TimePass(40, save, null, isCheat: false, isFromFocus: false);

        // First gets 10 + 40 = 50, and its 30 clearing points leave 40 - 30 = 10 for second. Had
        // the 60 of maxHP been taken off, second would have stayed at 0.
        Assert.Equal((50f, 10f), (damaged.GetData("first")!.damageCleaning, damaged.GetData("second")!.damageCleaning));
    }

    [Fact]
    public void Of_the_unlock_rows_of_one_day_the_last_is_found()
    {
        // The day is read whatever the case and spaces, so the first two both give 2. A trigger of
        // another kind, or the word without a number, gives -1.
        string[] triggers = ["Day 2", " DAY2 ", "Workers 10", "day"];
        var list = new Unlock_List
        {
            datas =
            [
                .. triggers.Select((trigger, i) => new Unlock_List.Data { trigger = trigger, unlockFeature = $"F{i}" }),
            ],
        };

        Assert.Equal([2, 2, -1, -1], list.datas.Select(row => row.m_UnlockDay));
        // Rows F0 and F1 share day 2 and the later one wins. Asking for day 1 answers with F3,
        // although its m_UnlockDay is -1, while a day without a row gives null.
        Assert.Equal(("F1", "F3"), (list.GetData(2)!.unlockFeature, list.GetData(1)!.unlockFeature));
        Assert.Null(list.GetData(5));
        Assert.Equal(2, list.GetMilestoneCount(["F0", "F2"]));
    }

    /// <summary>
    /// The first table has empty rows before and after the real one, so a lookup meets a null row
    /// whichever end it starts from. The other two have no list at all, by an explicit null and by
    /// a missing member.
    /// </summary>
    [Theory]
    [InlineData("""{ "datas": [null, { "unlockFeature": "MINER", "trigger": "Day 2" }, null] }""", "MINER")]
    [InlineData("""{ "datas": null }""", null)]
    [InlineData("""{ }""", null)]
    public void An_unlock_table_with_an_empty_row_or_no_rows_skips_them_in_every_lookup(string table, string? miner)
    {
        var list = Json.Read<Unlock_List>(table)!;

        Assert.Equal(miner, list.GetData(Unlock_List.Unlock_Type.miner)?.unlockFeature);
        // The name is matched in any case: "Miner" finds "MINER".
        Assert.Equal(miner, list.GetData("Miner")?.unlockFeature);
        Assert.Equal(miner, list.GetData(2)?.unlockFeature);
        Assert.All(
            Enum.GetValues<Unlock_List.Unlock_Type>().Except([Unlock_List.Unlock_Type.miner]),
            type => Assert.Null(list.GetData(type))
        );
        Assert.Null(list.GetData(1));
        // The count is 1 for the tables without rows too, so it does not depend on finding a row
        // for the feature.
        Assert.Equal(1, list.GetMilestoneCount(["MINER"]));
    }

    [Fact]
    public void An_old_save_hands_its_gems_explorers_museum_and_house_to_the_first_world_once()
    {
        var save = new Save
        {
            explorerCount = 2,
            firstHouseBuiltUID = "house",
            unlockedFeatures = [" ", "MINER"],
        };
        save.museum_Inventory.artifactUIDs.Add("vase");
        save.InitializeWorldData(0, 0);
        var world = save.GetWorldData();
        // The gems sit in the world's own inventory, as the record to be moved into the shared
        // amount.
        world.inventory.gem_Inventory.storageAmount = 30;

        Save_Migrations.Run(save);
        // Spending between the two runs makes a repeat visible: 30 moved once less 5 is 25, while
        // moving them a second time would bring the amount above that.
        save.gem -= 5;
        Save_Migrations.Run(save);

        Assert.Equal((25, 2, "house"), (save.gem, world.explorerWorkers.GetWorkerCount, world.firstHouseBuiltUID));
        Assert.Equal(["vase"], world.museum_Inventory.artifactUIDs);
        // The blank entry is dropped from the unlocked features and the real one kept.
        Assert.Equal(["MINER"], save.unlockedFeatures);
    }

    // An older version saved the hint of an offered request in English; the replay shows it in the player's language.
    [Fact]
    public void An_old_save_names_the_hints_of_its_offered_requests_by_their_terms()
    {
        var save = Save.NewGame();
        save.InitializeWorldData(0, 0);
        string[] hints = ["Need more land!", "Need more farm!", Worker_Group_Hover.ForceNotEnough, ""];
        foreach (var (index, hint) in hints.Index())
        {
            save.GetWorldData().stamina_Inventory.AddData($"group {index}", 1);
            // The entry just added is the last one. Its request is read from JSON, so the hint
            // arrives in the form a save holds it.
            save.GetWorldData().stamina_Inventory.datas[^1].reLogin_ReOrder_Data = Json.Read<ReLogin_ReOrder_Data>(
                $$"""{"hint":"{{hint}}"}"""
            );
        }

        Save_Migrations.Run(save);

        // The two English sentences become terms; the hint that is already a term and the empty
        // one pass through unchanged.
        Assert.Equal(
            [Need_More_Land.HintTerm, "bubble_need_more_farm", Worker_Group_Hover.ForceNotEnough, ""],
            save.GetWorldData().stamina_Inventory.datas.Select(data => data.reLogin_ReOrder_Data!.request.hint)
        );
    }

    // An older save that had reached another world gets the portal button it had earned; the first world alone does not.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void An_old_save_that_reached_another_world_gets_its_portal_button(int world, bool isShown)
    {
        var save = Save.NewGame();
        save.portal_Inventory.AddData(world);
        // The flag is set for the first world as well, so the flag alone must not bring the
        // button.
        save.portal_Inventory.GetData(world)!.isUnlockedFake = true;

        Save_Migrations.Run(save);

        Assert.Equal(isShown, save.isPortalLowerPanelUnlock);
    }

    // A house's heal time per worker follows its size and tier; a healing place with no tiers heals at the slowest.
    [Theory]
    [InlineData(Object_Resources_Data.ObjectSize.Small, 0, 11)]
    [InlineData(Object_Resources_Data.ObjectSize.Small, 1, 12)]
    [InlineData(Object_Resources_Data.ObjectSize.Small, 2, 13)]
    [InlineData(Object_Resources_Data.ObjectSize.Large, 0, 21)]
    [InlineData(Object_Resources_Data.ObjectSize.Medium, 1, 22)]
    [InlineData(Object_Resources_Data.ObjectSize.Large, 2, 23)]
    [InlineData(Object_Resources_Data.ObjectSize.Small, 3, 0)]
    [InlineData(Object_Resources_Data.ObjectSize.Small, null, 23)]
    public void A_house_heals_each_worker_in_the_time_of_its_size_and_tier(
        Object_Resources_Data.ObjectSize size,
        int? tier,
        float minutes
    )
    {
        // Each time is a different number, the tens for the size and the units for the level, so a
        // result names the setting it came from. Tiers 0, 1 and 2 read levels 1, 2 and 3, and a
        // medium house uses the large times: at tier 1 it gives 22. A tier past the last gives 0.
        var tuning = new GameSettingData
        {
            smallHouseHealTimePerWorkerLv1 = 11,
            smallHouseHealTimePerWorkerLv2 = 12,
            smallHouseHealTimePerWorkerLv3 = 13,
            largeHouseHealTimePerWorkerLv1 = 21,
            largeHouseHealTimePerWorkerLv2 = 22,
            largeHouseHealTimePerWorkerLv3 = 23,
        };
        var house = new Object_Resources { object_Resources_Data = new Object_Resources_Data { objectSize = size } };
        // With no tier given, building_Upgrade stays unset, and even a small house then takes 23,
        // the largest of the six.
        if (tier is { } built)
            house.building_Upgrade = new Building_Upgrade { tier = built };

        Assert.Equal(minutes, tuning.GetHealTimer(house));
    }

    // Sheets write trades in any case, and one old sheet spells the harvester without its r.
    [Theory]
    [InlineData("Miner", Trade.Miner)]
    [InlineData("HAVESTER", Trade.Harvester)]
    [InlineData("Harvester", Trade.Harvester)]
    [InlineData("dailyman", Trade.Dailyman)]
    [InlineData("king", Trade.Woodcutter)]
    public void A_trade_word_is_read_in_any_case(string word, Trade trade) =>
        Assert.Equal(trade, new Game_Database().GetWorkerByTypeString(word));

    // World n wears skin n - 1, up to the last skin; the first world and any world past the skins wear the base look.
    // A skin without a sprite of some size falls back to the base icon, not to the base sprite of that size.
    [Fact]
    public void A_record_wears_the_skin_of_its_world_up_to_the_last_and_its_base_look_elsewhere()
    {
        var database = Design_Data.LoadShipped().database;
        Sprite Look(Currency_Type currency) => database.GetResourcesDataByCurrencyType(currency)!.icon!;
        // Four icons from the shipped data serve as sprites that can be told apart.
        var (home, second, third, small) = (Look(Wood), Look(Stone), Look(Food), Look(Marble));
        var record = new Icon_Data
        {
            icon = home,
            skinDatas = [new() { icon = second, icon20px = small }, new() { icon = third }],
        };

        // World 3 is past the two skins and -1 is below the first world; both must give the base
        // icon rather than fail on the index.
        Assert.Equal(
            [home, second, third, home, home],
            new[] { 0, 1, 2, 3, -1 }.Select(world => record.GetIcon(world)).ToArray()
        );
        Assert.Equal(
            [small, home],
            new[] { 1, 2 }.Select(world => record.GetIcon(world, IconElement.IconWeight.icon_20px)).ToArray()
        );
    }

    [Fact]
    public void A_kept_request_is_saved_as_saves_have_always_held_it_and_a_sparse_one_reads_as_before()
    {
        const string Stored =
            """{"step":{"step":3,"deck_Action":0,"actionCode":null,"worker_Group_Type":3},"tier":99,"isCleanUpStump":true,"farmTier":-1,"isHealing":false,"beastLv":4,"hint":"","isUpgrade":false,"isMarble":true}""";
        var kept = Json.Read<ReLogin_ReOrder_Data>(Stored);
        // Compared as text, so a member that is renamed, reordered, added or left out when null
        // would break this, even if the values still read correctly.
        Assert.Equal(Stored, Json.Write(kept));
        var request = kept.request;
        Assert.Equal(
            (3, Trade.Builder, 99, true, -1, 4, true),
            (
                request.step.step,
                request.step.worker_Group_Type,
                request.tier,
                request.isCleanUpStump,
                request.farmTier,
                request.beastLv,
                request.isMarble
            )
        );

        // A null step still gives a step that can be read, with 0 in it, and a null hint becomes
        // an empty text. Members that are missing, such as tier and farmTier, read as 0 and not as
        // the 99 and -1 of the full request.
        var sparse = Json.Read<ReLogin_ReOrder_Data>("""{"step":null,"beastLv":2,"hint":null}""").request;
        Assert.Equal((0, 0, 2, "", 0), (sparse.tier, sparse.farmTier, sparse.beastLv, sparse.hint, sparse.step.step));
    }
}
