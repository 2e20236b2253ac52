/*
 * Plays the debug panel and the quiz as a user would, tapping buttons by their labels in a running
 * game, then checks the save, the scene and the visible texts. OpenPanel starts a village as a
 * debug build and opens the panel; the quiz tests launch with the quiz argument instead. Tests
 * that need other numbers edit a Workbook_Copy and point a setting to it before launch. Part of
 * the state, such as Debugger.totalSeconds and Keyboard.IsShiftHeld, is static and is set
 * directly.
 */
namespace Vessagard.Game.Tests;

public class DebugPanelTests
{
    /// <summary>
    /// Shared by the tests; a test that needs more uses `with`, which makes a changed copy and
    /// leaves this one as it is.
    /// </summary>
    static readonly HostOptions DebugBuild = new() { IsDebugBuild = true };

    [Fact]
    public void A_release_build_has_no_panel_and_no_quiz()
    {
        // The quiz argument is given without IsDebugBuild, to show that the argument alone does
        // not open the quiz.
        using var game = Play.NewVillage(options: new() { Arguments = [Vessagard_Game.QuizArgument] });
        Assert.False(game.CanTap("Debug Button"));
        // Inactive objects count too, so a panel that is merely hidden would fail.
        Assert.Null(Scene.Find<Debugger>(includeInactive: true));
    }

    [Fact]
    public void The_cheats_add_workers_goods_days_and_worlds()
    {
        using var game = OpenPanel();
        foreach (string trade in new[] { "Woodcutter", "Harvester", "Miner", "Builder", "Farmer", "Hunter" })
            game.Tap("+ " + trade);
        var extras = game.World.save_Workers.datas.Where(worker => worker.isExtra);
        // Counting distinct groups, not workers, shows that each of the six buttons brought its
        // own trade.
        Assert.Equal(6, extras.DistinctBy(worker => worker.worker_Group_Type).Count());

        // The goods fit a third of each step, rounded down: 16 + 3 = 19 after +50 and +10, then 19
        // - 3 = 16 after -10. Gems and food move by the whole step.
        game.Tap("Piles +50");
        game.Tap("Piles +10");
        Assert.Equal((60, 19), (game.Floor(Currency_Type.Gem), game.World.save_Piles.meat));
        var piles = game.World.save_Piles;
        Assert.Equal((19, 19), (piles.carrot, piles.tomato));
        game.Tap("Piles -10");
        Assert.Equal((50, 16), (game.Floor(Currency_Type.Food), game.World.save_Piles.meat));
        Assert.Equal((16, 16), (piles.carrot, piles.tomato));
        // Six presses would take 60 from the 50 food and 18 from the 16 of each other pile, so the
        // zeros show that no pile goes below nothing.
        for (int press = 0; press < 6; press++)
            game.Tap("Piles -10");
        Assert.Equal((0, 0, 0, 0), (game.Floor(Currency_Type.Food), piles.carrot, piles.meat, piles.tomato));

        game.Tap("1 hour away");
        Assert.InRange(game.Save.save_Time_Inventory.GetTotalUnfocusGameTimeInSeconds, 3600, 3601);
        game.Tap("All worlds");
        Assert.Equal(99, game.Save.portalToken);
        // Set by hand, so that the check after the next day sees the flag cleared and not one that
        // was never set.
        game.World.museum_Inventory.isWaitNextDay = true;
        // The shop has opened, so nothing of the first day holds the second back.
        Play.Unlock(game.Save, Unlock_List.Unlock_Type.iap);
        // ToList takes a copy before the day changes; without it Except could compare the list
        // with itself and find nothing new.
        var ready = game.Save.readyToUnlockedFeatures.ToList();
        game.Tap("Next day");
        Assert.Equal(2, game.Save.dayStackForDaily);
        // The second day brings the miner, and nothing that waits for a later day.
        Assert.Equal(["MINER"], game.Save.readyToUnlockedFeatures.Except(ready));
        Assert.False(game.World.museum_Inventory.isWaitNextDay);
        Assert.False(game.CanTap("Next day"));
    }

    [Fact]
    public void The_cheats_clear_build_and_fell()
    {
        using var game = OpenPanel();
        game.Tuning.cheatDeadAllInTimer = 0;
        // A site's m_IsAlive turns false as the work on it goes through, so this count must have
        // grown by the end.
        int houses = King.Instance.buildings.Count(site => !site.m_IsAlive);
        game.Tap("Clear building sites");
        game.Run(5);
        game.Tap("Build cleared sites");
        game.Run(2);
        Assert.True(King.Instance.buildings.Count(site => !site.m_IsAlive) > houses);

        // Listed before the felling, so that the same trees can be checked afterwards. Those that
        // cannot be attacked are left out.
        var trees = King.Instance.allCutterResource.FindAll(res =>
            res.worker_Group_Type == Worker_Group.Worker_Group_Type.Woodcutter && !res.isCannotBeAttack
        );
        // With Shift held the button takes its fast way, so the trees are checked right after the
        // tap, with no Run between.
        Keyboard.IsShiftHeld = true;
        game.Tap("Fell all (Shift: fast)");
        Assert.DoesNotContain(trees, tree => tree.m_IsAlive);
        game.Tap("Clear all stumps");
        Assert.DoesNotContain(trees, tree => !tree.isClean);
        game.Run(2);
    }

    [Fact]
    public void What_the_cheat_fells_stays_felled_after_a_restart()
    {
        using var game = OpenPanel();
        Keyboard.IsShiftHeld = true;
        game.Tap("Fell all (Shift: fast)");
        // Keeps the ids and not the rocks themselves, as they are looked up again in the village
        // that comes back after the restart.
        var felled = King
            .Instance.allCutterResource.FindAll(res => res.worker_Group_Type == Worker_Group.Worker_Group_Type.Miner)
            .ConvertAll(rock => rock.m_UID);
        // Assert.All passes on an empty list, so without this the test could succeed with no rock
        // felled.
        Assert.NotEmpty(felled);

        game.ComeBack(1.Minutes());

        Assert.All(felled, uid => Assert.False(game.ResourceByUid(uid)!.m_IsAlive, uid));
    }

    [Fact]
    public void The_playing_time_shows_hours_minutes_and_seconds_within_the_day()
    {
        using var game = OpenPanel();
        // 90,000 s are 25 hours; less a full day of 86,400 s, 3,600 s remain, shown as 01:00:00.
        Debugger.totalSeconds = 90_000;
        game.Step();
        Assert.Contains("Playing Time: 01:00:00", game.VisibleTexts());
    }

    [Fact]
    public void The_switches_set_the_speed_the_fog_and_automatic_orders()
    {
        using var game = OpenPanel();
        game.Tap(Scene.Find<Debugger>()!.sliderTimeScale);
        Assert.Contains("x5.0 Speed", game.VisibleTexts());
        Assert.Equal(5, Debugger.speedChange);
        game.Tap("Fog of war");
        Assert.False(game.Holder.game_Settings.isUseFogOfWar);
        Assert.DoesNotContain(Scene.Find<Fog_Of_War_Controller>()!.objsFogOfWar, fog => fog.ActiveSelf);
        game.Tap("Automatic orders");
        // Nobody taps an order here, so one that turns up comes from the switch.
        game.RunUntil(() => game.World.save_Work_Lists.datas.Count > 0);
        game.Tap("x1");
        Assert.Equal(1, Debugger.speedChange);
        game.Tap("Debug button on the HUD");
        // The panel is closed first, so that it is the switch, and not the open panel, that keeps
        // the button out of reach.
        game.Tap("Close Debug");
        Assert.False(game.CanTap("Debug Button"));
    }

    [Fact]
    public void A_reset_leaves_no_copy_that_could_bring_the_old_village_back()
    {
        using var game = OpenPanel(DebugBuild);
        // The backup must exist before the reset, or its absence afterwards would prove nothing.
        game.RunUntil(() => DataFolder.Exists(Data_File.Backup), 35);

        game.Tap("Reset save");
        game.RunUntil(() => Scene.ActiveIndex == Scene_Index.Loading);
        game.WaitForWorld();

        Assert.False(DataFolder.Exists(Data_File.Backup));
    }

    [Theory]
    [InlineData("Reset save", false)]
    [InlineData("Import and reset", true)]
    public void A_reset_starts_a_new_game_on_the_numbers_asked_for(string button, bool isImported)
    {
        using var workbook = new Workbook_Copy();
        // Both cases run with 4321 in the workbook, but only the import may bring it into the
        // game; a plain reset must not.
        workbook.Edit("Game_Settings", @"Initial Food,\d+", "Initial Food,4321");
        using var game = OpenPanel(
            DebugBuild with
            {
                BeforeLaunch = () => Settings.Set("balancingWorkbook", workbook.Folder),
            }
        );
        game.Minimise();
        game.Restore();
        // Far above the 60 s allowed below, so a playing time that outlived the reset would show.
        Debugger.totalSeconds = 5000;

        game.Tap(button);
        game.RunUntil(() => Scene.ActiveIndex == Scene_Index.Loading);
        game.WaitForWorld();

        Assert.Equal(isImported, game.Stored(Currency_Type.Food) == 4321);
        Assert.False(game.Save.IsReturningPlayer);
        Assert.False(DataFolder.Exists(Data_File.Save));
        Assert.InRange(Debugger.totalSeconds, 0, 60);

        // The tutorial must still be open once the new game counts its player as returning; it is
        // done only after the hire and the order to the hunters.
        game.RunUntil(() => game.Save.IsReturningPlayer, 120);
        Assert.False(Tutorial.isDone);
        game.Hire();
        game.Order(Worker_Group.Worker_Group_Type.Hunter);
        Assert.True(Tutorial.isDone);
    }

    // The bar moves before each sheet is fetched, a sheet a frame, and the game restarts only after the last.
    [Fact]
    public void The_import_shows_its_progress_a_sheet_a_frame_and_restarts_after_the_last()
    {
        using var workbook = new Workbook_Copy();
        // One more sheet in the folder must get a step of its own, as the expected titles are read
        // from the folder.
        File.WriteAllText(workbook.PathOf("Notes"), "Key,Value\nAuthor,Design\n");
        using var game = OpenPanel(
            DebugBuild with
            {
                BeforeLaunch = () => Settings.Set("balancingWorkbook", workbook.Folder),
            }
        );
        var steps = new List<(int Frame, float Fill, string Title)>();
        // Stays -1 if onSynced never fires, which makes the last assertion fail.
        int syncedAt = -1;
        void Progress(float fill, string title) => steps.Add((Time.Frame, fill, title));
        void Synced() => syncedAt = Time.Frame;
        GoogleSyncProgressBar.onSync += Progress;
        GoogleSync.onSynced += Synced;
        // The events are static: handlers left on them would outlive this game and record the
        // imports of other tests.
        try
        {
            game.Tap("Import and reset");
            game.RunUntil(() => Scene.ActiveIndex == Scene_Index.Loading);
        }
        finally
        {
            GoogleSyncProgressBar.onSync -= Progress;
            GoogleSync.onSynced -= Synced;
        }

        var titles = Directory
            .GetFiles(workbook.Folder, "*.csv")
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal);
        Assert.Equal(titles, steps.Select(step => step.Title));
        // With four sheets the fills would be 0.25, 0.5, 0.75 and 1, so the bar is already full
        // when the last sheet is announced.
        Assert.Equal(steps.Select((_, i) => (i + 1f) / steps.Count), steps.Select(step => step.Fill));
        Assert.Equal(steps.Count, steps.Select(step => step.Frame).Distinct().Count());
        Assert.True(syncedAt >= steps[^1].Frame + 2, "The parse waits a frame after the last fetch.");
    }

    /// <summary>
    /// A best streak of 3 in four answers wins, while 2 in five answers loses. The last row answers
    /// once and then only waits, so the questions left to run out bring the wrong answers to 4.
    /// </summary>
    [Theory]
    [InlineData("Miner|The King|Gems|In a house", "Congratulations! You Win.", "Best Streak: 3")]
    [InlineData("Woodcutter|The King|Wood|In a house|A portal", "Game Over. Try Again?", "Best Streak: 2")]
    [InlineData("Woodcutter|The King|Wood|In a house|A bridge", "Game Over. Try Again?", "Best Streak: 2")]
    [InlineData("Woodcutter", "Game Over. Try Again?", "WrongAnswers: 4")]
    public void The_quiz_can_be_won_lost_and_timed_out(string answers, string outcome, string result)
    {
        using var game = Play.Launch(options: DebugBuild with { Arguments = [Vessagard_Game.QuizArgument] });
        game.Run(1);
        game.Tap("Play");
        foreach (string answer in answers.Split('|'))
        {
            game.Step(5);
            game.Tap(answer);
        }
        game.RunUntil(() => game.VisibleTexts().Contains(outcome));
        Assert.Contains(game.VisibleTexts(), text => text.Contains(result));
    }

    [Fact]
    public void The_quiz_counts_down_in_whole_seconds()
    {
        using var game = Play.Launch(options: DebugBuild with { Arguments = [Vessagard_Game.QuizArgument] });
        game.Run(1);
        game.Tap("Play");
        // Stopping between two whole seconds makes a countdown shown with its fraction fail the
        // pattern.
        game.Run(1.3f);

        Assert.Contains(
            game.VisibleTexts(),
            text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^Time Left: \d+s$")
        );
    }

    [Fact]
    public void A_quiz_without_a_winning_streak_is_won_by_any_first_answer()
    {
        using var workbook = new Workbook_Copy("quiz");
        // Removes the whole row with its line break, in either style, so that no blank line is
        // left in the sheet.
        workbook.Edit("Settings", @"WinningStreak,\d+\r?\n?", "");
        using var game = Play.Launch(
            options: DebugBuild with
            {
                Arguments = [Vessagard_Game.QuizArgument],
                BeforeLaunch = () => Settings.Set("quizWorkbook", workbook.Folder),
            }
        );
        game.Run(1);
        game.Tap("Play");
        game.Step(5);
        // This answer is counted as wrong, as the result below shows, and still wins, since no
        // streak is asked for.
        game.Tap("Farmer");

        game.RunUntil(() => game.VisibleTexts().Contains("Congratulations! You Win."));
        Assert.Contains(game.VisibleTexts(), text => text.Contains("WrongAnswers: 1"));
    }

    /// <summary>
    /// The caller disposes of the game. Options passed in must have IsDebugBuild set, or there is
    /// no button to tap.
    /// </summary>
    static Play OpenPanel(HostOptions? options = null)
    {
        var game = Play.NewVillage(options: options ?? DebugBuild);
        game.Tap("Debug Button");
        return game;
    }
}
