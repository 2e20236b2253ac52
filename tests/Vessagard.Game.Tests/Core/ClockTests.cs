using Unlock_Type = Vessagard.Game.Unlock_List.Unlock_Type;

namespace Vessagard.Game.Tests;

/// <summary>The game's clock in the real game: its tick, its speed and the time spent away.</summary>
public class ClockTests
{
    const string Probe = "probe";
    const string Museum = "MUSEUM";

    [Fact]
    public void Each_tick_moves_every_timer_store_one_second_whatever_the_speed()
    {
        using var game = Play.NewVillage(prepare: save => save.iap_Inventory.MarkAsBought(Offer_Uid.DoubleSpeed));
        game.Tap("Double Speed Off");
        Assert.Equal(2, Debugger.speedChange);
        Base_Timer_Inventory[] stores =
        [
            game.Save.iap_Inventory,
            game.Save.reviewManInventory,
            game.World.merchant_Inventory,
            game.World.wiseman_Inventory,
        ];
        foreach (var store in stores)
            store.AddTimeOut(Probe, 1000);
        int ticks = One_Second_Coroutine.sessionTime;

        game.Run(5);

        int passed = One_Second_Coroutine.sessionTime - ticks;
        Assert.InRange(passed, 9, 11);
        Assert.All(stores, store => Assert.Equal(1000 - passed, store.GetData(Probe)!.timeLeft));
    }

    [Fact]
    public void Only_the_first_session_of_a_save_reports_its_minutes()
    {
        using var game = Play.NewVillage(prepare: save => save.loginCount = 0);
        game.Run(121);
        game.ComeBack(1.Minutes());
        game.Run(61);

        var minutes = game.AnalyticsEvents()
            .Where(sent => sent.Name == "firstSessionHeartbeat")
            .Select(sent => (int)sent.Parameters["timeInMinute"]!);
        Assert.Equal([1, 2], minutes);
    }

    // The fill shows the boost that ends first, against the length it started with.
    [Fact]
    public void A_renewed_boost_keeps_its_first_length_and_the_hud_goes_with_the_last_boost()
    {
        using var game = Play.NewVillage();
        var speed = Scene.Find<Speed>()!;
        var boosts = game.World.speed_Inventory;
        boosts.AddSpeedMultiplier("wisemanSpeed", 30, 1);
        game.Run(20);
        Assert.True(speed.objWisemanSpeedHUD.ActiveSelf);

        boosts.AddSpeedMultiplier("wisemanSpeed", 60, 1);
        boosts.AddSpeedMultiplier("other", 70, 1);
        game.Run(45);
        Assert.Equal(15f / 30, speed.imgFillAmount.FillAmount, 0.02f);
        // The dial counts the boosts alone; only the bought double speed adds its own one.
        Assert.Equal((3, "x2"), (Debugger.speedChange, speed.txtSpeedMultiplier.Text));

        game.Run(16);
        Assert.Equal((2, true), (Debugger.speedChange, speed.objWisemanSpeedHUD.ActiveSelf));
        game.Run(10);
        Assert.Equal((1, false), (Debugger.speedChange, speed.objWisemanSpeedHUD.ActiveSelf));
    }

    // Time away adds up over returns; once a whole day of it has been handed out, the count starts again.
    [Fact]
    public void Time_away_adds_up_over_returns_until_a_day_is_full()
    {
        using var game = Play.NewVillage();
        var stacks = new List<int>();
        foreach (var away in new[] { 20.Hours(), 5.Hours(), 1.Hours() })
        {
            game.ComeBack(away);
            stacks.Add(game.Save.save_Time_Inventory.totalSecondPassedStack);
        }

        Assert.InRange(stacks[0], 72000, 72010);
        Assert.Equal(0, stacks[1]);
        Assert.InRange(stacks[2], 3600, 3610);
    }

    // Each start comes some real time after the last, on a clock set off the right time by the hours given (a year is
    // 8760), and plays ten seconds. The time away is in whole minutes.
    [Theory]
    // A year behind, then right: the time since the clock was last right, not a year.
    [InlineData(10, new[] { -8760, 0 }, new[] { 0, 20 }, new[] { 0, 0 })]
    // A day ahead and back, three times: the day is given once.
    [InlineData(10, new[] { 24, 0, 24, 0, 24, 0 }, new[] { 1450, 0, 20, 0, 20, 0 }, new[] { 1, 0, 0, 0, 0, 0 })]
    // A year ahead, then right: the days come again a day later.
    [InlineData(1440, new[] { 8760, 0, 0 }, new[] { 527040, 0, 1440 }, new[] { 1, 0, 1 })]
    // Two days ahead, then right: a day and a half behind the latest time seen is more than the day the clock waits.
    // The date that the clock reached ahead has had its new day, so the right clock's arrival there brings none.
    [InlineData(720, new[] { 48, 0, 0, 0 }, new[] { 3600, 0, 720, 720 }, new[] { 1, 0, 0, 0 })]
    // Three days ahead and back, three times: no day is farmed.
    [InlineData(10, new[] { 72, 0, 72, 0, 72, 0 }, new[] { 4330, 0, 20, 0, 20, 0 }, new[] { 1, 0, 0, 0, 0, 0 })]
    // Set back twice before passing the latest time seen: the time seen first is kept, and passing it gives only the
    // time since.
    [InlineData(10, new[] { 72, 0, 48, 0, 72 }, new[] { 4330, 0, 2890, 0, 40 }, new[] { 1, 0, 1, 0, 0 })]
    // Ahead again, not as far, then right: time away comes again as after the first set-back, not when the clock passes
    // the time seen ahead; the next new day is the first date that has not had one.
    [InlineData(
        360,
        new[] { 72, 0, 48, 0, 0, 0, 0 },
        new[] { 4680, 0, 3240, 0, 360, 360, 360 },
        new[] { 1, 0, 0, 0, 0, 0, 1 }
    )]
    // Ahead, right, then ahead not as far, over and over: the date reached has its new day once.
    [InlineData(
        10,
        new[] { 72, 0, 48, 0, 48, 0, 48 },
        new[] { 4330, 0, 2890, 0, 2890, 0, 2890 },
        new[] { 1, 0, 1, 0, 0, 0, 0 }
    )]
    public void A_clock_once_wrong_gives_no_time_twice_and_holds_back_days_for_a_day_at_most(
        int minutesApart,
        int[] clockHours,
        int[] minutesAway,
        int[] newDays
    )
    {
        using var game = Play.NewVillage();
        var shift = TimeSpan.Zero;
        var starts = new List<(int, int)>();
        foreach (int hours in clockHours)
        {
            int days = game.Save.dayStackForDaily;
            game.ComeBack(minutesApart.Minutes() + hours.Hours() - shift);
            shift = hours.Hours();
            starts.Add((game.Save.save_Time_Inventory.totalSecondPassed / 60, game.Save.dayStackForDaily - days));
            game.Run(10);
        }
        Assert.Equal(minutesAway.Zip(newDays), starts);
    }

    // A start arms the visitors' timers only when they have run out, and the rating visitor waits for play time alone.
    [Fact]
    public void Visitor_timers_go_on_over_a_restart_and_only_the_rating_visitor_ignores_time_away()
    {
        using var game = Play.NewVillage();
        game.World.wiseman_Inventory.GetData("wiseman")!.timeLeft = 500;
        game.Save.reviewManInventory.GetData("reviewManSpawn")!.timeLeft = 500;

        game.ComeBack(100.Seconds());

        Assert.InRange(game.World.wiseman_Inventory.GetData("wiseman")!.timeLeft, 390, 400);
        Assert.InRange(game.Save.reviewManInventory.GetData("reviewManSpawn")!.timeLeft, 490, 500);
    }

    [Fact]
    public void The_museums_day_waits_for_the_explorers_who_fill_it()
    {
        using var game = Play.NewVillage(prepare: save =>
        {
            save.dayStackForDaily = 2;
            Play.Unlock(save, Unlock_Type.miner, Unlock_Type.boar, Unlock_Type.iap);
        });
        game.ComeBack(1.Days());
        Assert.Equal(4, game.Save.dayStackForDaily);
        Assert.DoesNotContain(Museum, game.Save.readyToUnlockedFeatures);

        Play.Unlock(game.Save, Unlock_Type.explorer);
        game.ComeBack(1.Days());
        Assert.Contains(Museum, game.Save.readyToUnlockedFeatures);
    }
}
