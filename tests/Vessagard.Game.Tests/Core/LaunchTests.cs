/*
 * Drives whole sessions through the Play harness: first launch, loading, closing, returning and
 * time passing. The tests about the terms begin with Play.Launch and so meet the loading scene,
 * while tests of a running village begin with Play.NewVillage. ComeBack, Relaunch and Restore take
 * the time that passed, and the assertions then read the save, the stored currencies or static
 * state such as Debugger.speedChange.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class LaunchTests
{
    [Fact]
    public void Design_data_read_ahead_is_whole_and_handed_out_once()
    {
        // Runs before the first load so that data read ahead is there to be handed out. The second
        // load must build its own objects, down to the nested database, or two holders would share
        // changes; the JSON comparison shows that both still have the same content.
        Design_Data.Prefetch();
        var early = Design_Data.LoadShipped();
        var fresh = Design_Data.LoadShipped();

        Assert.NotSame(early, fresh);
        Assert.NotSame(early.database, fresh.database);
        Assert.Equal(Json.Write(fresh), Json.Write(early));
    }

    [Fact]
    public void The_terms_hold_a_first_launch_back_and_are_not_asked_again()
    {
        using var game = Play.Launch();
        game.Run(10);
        Assert.Equal(Scene_Index.Loading, Scene.ActiveIndex);

        game.AcceptTerms();
        Assert.Equal(game.Tuning.initialFood, game.Stored(Currency_Type.Food));
        Localization.SetLanguage("Spanish", "es");

        game.ComeBack(1.Minutes());
        Assert.Equal("es", Localization.LanguageCode);
        // Still the initial amount, so the starting food is not given again at the second start.
        Assert.Equal(game.Tuning.initialFood, game.Stored(Currency_Type.Food));
    }

    // Passing the tracking step is not agreeing to the terms: a launch closed on them asks for them again.
    [Fact]
    public void Terms_left_unconfirmed_hold_the_next_launch_back_too()
    {
        using var game = Play.Launch();
        // Polls for up to ten seconds; the null check covers the time before the loading
        // controller exists.
        bool AreTermsAsked() =>
            game.TryRunUntil(
                () =>
                    Load_Scene_Controller.Instance != null
                    && game.CanTap(Load_Scene_Controller.Instance.btnTermOfUseOkay),
                10
            );
        Assert.True(AreTermsAsked());
        // This file already exists while the terms still wait for an answer, so its presence alone
        // must not let the next launch through.
        Assert.True(DataFolder.Exists(Data_File.ConsentGiven));
        game.Kill();

        game.Relaunch(1.Minutes());
        Assert.True(AreTermsAsked());
        Assert.Equal(Scene_Index.Loading, Scene.ActiveIndex);
    }

    [Fact]
    public void The_loading_bar_wakes_the_king_plants_the_forest_and_says_the_village_awaits()
    {
        using var game = Play.NewVillage();
        var loading = Load_Scene_Controller.Instance;
        // Sets the fill directly instead of waiting for real loading, and trims trailing dots so
        // that just the wording is compared. The values 0.449 and 0.45 lie on either side of the
        // first change of phrase, 0.99 and 0.995 on either side of the second.
        string Phrase(float fill)
        {
            loading.RefreshLoading(fill, false);
            return loading.txtLoadingText.Text.TrimEnd('.');
        }

        Assert.Equal(
            ["Waking the King", "Planting the forest", "Planting the forest", "Your village awaits!"],
            new[] { 0.449f, 0.45f, 0.99f, 0.995f }.Select(Phrase)
        );
    }

    [Fact]
    public void Time_away_is_known_at_the_next_start_and_credited_only_once()
    {
        using var game = Play.NewVillage();
        game.Give(5, Currency_Type.Gem);
        game.ComeBack(2.Hours());
        // Two hours are 7200 seconds; the ten above allow for time spent closing and starting.
        Assert.InRange(game.Save.save_Time_Inventory.totalSecondPassed, 7200, 7210);
        Assert.Equal(5, game.Stored(Currency_Type.Gem));

        // The game is killed once a backup is on disk, so the next start must measure from what
        // was saved while playing. A result near 60 shows that the two hours were not counted
        // again.
        game.RunUntil(() => DataFolder.Exists(Data_File.Backup), 35);
        game.Kill();
        game.ComeBack(1.Minutes());
        Assert.InRange(game.Save.save_Time_Inventory.totalSecondPassed, 60, 70);

        game.ComeBack(-3.Hours());
        Assert.Equal(0, game.Save.save_Time_Inventory.totalSecondPassed);
    }

    [Fact]
    public void Each_return_from_the_background_catches_up_once()
    {
        using var game = Play.NewVillage();
        var absences = new List<int>();
        Play_Scene_Controller.onTimePassed += (seconds, _, _, _, _) => absences.Add(seconds);

        foreach (var away in new[] { 1.Minutes(), 5.Hours(), 2.Minutes() })
        {
            game.Minimise();
            game.Restore(away);
            game.Run(1);
        }

        Assert.Equal([60, 18000, 120], absences);
        // The absences add up to 18180 seconds, yet the passive income stack ends at 14400, which
        // is four hours.
        Assert.Equal(14400, game.Save.passiveIncomeSecondStack);
    }

    [Fact]
    public void A_midnight_passed_while_playing_still_brings_a_new_day_to_every_world()
    {
        // World 2 is prepared but not played, so clearing its flag shows that a new day reaches
        // beyond the current world.
        using var game = Play.NewVillage(prepare: save => save.InitializeWorldData(2, 0));
        game.Save.GetWorldData(2).museum_Inventory.isWaitNextDay = true;
        game.ComeBack(1.Hours());
        Assert.Equal(1, game.Save.dayStackForDaily);

        // Moves the clock while the session is still open, so midnight passes during play and not
        // during the absence.
        game.UtcNow += 1.Days();
        game.ComeBack(1.Minutes());
        Assert.Equal(2, game.Save.dayStackForDaily);
        Assert.False(game.Save.GetWorldData(2).museum_Inventory.isWaitNextDay);
    }

    [Fact]
    public void A_paid_job_survives_closing_the_game_while_it_loads()
    {
        using var game = Play.NewVillage();
        game.Order(Trade.Woodcutter);
        game.RunUntil(() => game.World.save_Work_Lists.datas.Count > 0);
        // Read after the job is listed, when its cost is already paid; an equal amount at the end
        // means it was not charged twice.
        int food = game.Stored(Currency_Type.Food);

        game.Relaunch();
        game.RunUntil(() => Scene.ActiveIndex == Scene_Index.Play && GameManager.Instance.isLaunched);
        // The list is already empty at this point of the start, so closing now is the moment when
        // the job could be lost.
        Assert.Empty(game.World.save_Work_Lists.datas);
        game.ComeBack(TimeSpan.Zero);

        game.RunUntil(() => game.Floor(Currency_Type.Wood) > 0);
        Assert.Equal(food, game.Stored(Currency_Type.Food));
    }

    [Fact]
    public void Finishing_a_job_also_forgets_its_single_target_entry()
    {
        using var game = Play.NewVillage();
        var site = King.Instance.buildings[0];
        var work = new Work.WorkData { worker_Group_Type = Trade.Builder, object_Resources = [site] };
        var works = new Save_Work_Lists();
        // The same work is listed by two routes, one of them tied to the site, and a single
        // DelWork must remove both entries.
        works.AddWorkExplorer(work, "WORKER_0");
        works.AddComplicateWork(work, site, 60, "WORKER_0");
        Assert.Equal(2, works.datas.Count);

        works.DelWork(work);
        Assert.Empty(works.datas);
    }

    [Fact]
    public void Boosts_and_the_bought_speed_add_up_and_drive_the_clock()
    {
        using var game = Play.NewVillage(prepare: save => save.iap_Inventory.MarkAsBought(Offer_Uid.DoubleSpeed));
        game.Tap("Double Speed Off");
        game.World.speed_Inventory.AddSpeedMultiplier("wisemanSpeed", 5, 2);
        int ticks = One_Second_Coroutine.sessionTime;
        game.Run(4);
        Assert.Contains("x3", game.VisibleTexts());
        // Four seconds give 14 to 17 ticks, about four per second: the label x3 is the added
        // speed, 1 bought plus 2 boosted, on top of the normal 1.
        Assert.InRange(One_Second_Coroutine.sessionTime - ticks, 14, 17);

        // Brings the total to 5.1 seconds, just past the boost's 5. Speed falls to 2, the normal 1
        // plus the bought 1, so the boost is not used up faster by the speed it gives.
        game.Run(1.1f);
        Assert.Equal(2, Debugger.speedChange);
        game.ComeBack(1.Minutes());
        Assert.Equal(2, Debugger.speedChange);
        Assert.True(Debugger.totalSeconds > 20, "Playing time is kept without a debug panel.");
        game.Tap("Double Speed On");
        Assert.Equal(1, Debugger.speedChange);
    }
}
