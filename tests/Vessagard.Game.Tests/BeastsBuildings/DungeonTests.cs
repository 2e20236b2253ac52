/*
 * Checks the cave that explorers take down: its record in Dungeon_Inventory and, in a running
 * village, its rest between runs, daily limit, price and final stump. Tests of the record alone
 * build a bare inventory and call it directly. Those that play a run start a village with Play,
 * make the cave known with Discover, and only then send an explorer or tap. Progress is read back
 * from m_SaveData and from the bubbles and sprite, which have to agree with it. Absences are
 * played with Minimise and Restore, or with ComeBack, which loads the village again.
 */
namespace Vessagard.Game.Tests;

public class DungeonTests
{
    /// <summary>
    /// Looked up at each use and not held, so that after ComeBack has loaded the village again the
    /// assertions read the cave now in the scene, not one from before the load.
    /// </summary>
    static Dungeon Cave => Scene.Find<Dungeon>()!;

    /// <summary>
    /// Plays one whole run in short: once the explorer's first hit has landed, the damage is set
    /// one point below maxHp (99 of 100, say), so that the explorer himself deals the last of it
    /// and the game ends the run in its own way. The takedown bubble has to be offered when this is
    /// called.
    /// </summary>
    static void RunTheDungeon(Play game)
    {
        game.SendExplorerBy(Cave.objTakedownBubble);
        game.RunUntil(() => Cave.object_Resources.damage > 0);
        Cave.object_Resources.damage = Cave.object_Resources.maxHp - 1;
        game.AwaitExplorersReturn();
    }

    [Fact]
    public void A_record_counts_its_runs_keeps_its_rest_through_a_set_up_and_starts_each_day_afresh()
    {
        var records = new Dungeon_Inventory();
        // The first update for an unknown uid creates its record. A cooldown of -1 means "leave it
        // as it is", so the new record reads 0 and not -1.
        records.UpdateDungeon("CAVE", -1, isIncrementDeadCount: false);
        var cave = Assert.Single(records.datas);
        Assert.Equal((0f, 0, false), (cave.cooldown, cave.deadCount, cave.isFirstArtifactCollected));

        // The 600 has to survive both calls after it: the update with -1 neither overwrites it nor
        // counts a run, and the wait flag leaves it alone. Hence one run in total and one today.
        records.UpdateDungeon("CAVE", 600, isIncrementDeadCount: true);
        records.UpdateDungeon("CAVE", -1, isIncrementDeadCount: false);
        records.SetDeadWaitNextDay("CAVE", true);
        Assert.Equal(
            (600f, 1, 1, true),
            (cave.cooldown, cave.deadCount, cave.deadCountToday, cave.isFirstArtifactCollected)
        );

        records.OnTimePass(200);
        Assert.Equal(400f, cave.cooldown);
        // Only 400 seconds are left, so 1000 more must stop at 0 and not run on to -600.
        records.OnTimePass(1000);
        Assert.Equal(0f, cave.cooldown);

        records.UpdateDungeon("CAVE", 600, isIncrementDeadCount: true);
        // A new day clears the cooldown, today's count and the wait flag. The total of 2 stays,
        // because the title and price of the next run are worked out from it.
        records.NextDay();
        Assert.Equal((0f, 2, 0, false), (cave.cooldown, cave.deadCount, cave.deadCountToday, cave.isDeadWaitNextDay));
    }

    [Fact]
    public void No_rest_passes_while_a_scene_plays()
    {
        var records = new Dungeon_Inventory();
        records.UpdateDungeon("CAVE", 600, isIncrementDeadCount: false);
        // The flag is static and would outlive this test, so the finally block puts it back even
        // if OnTimePass throws. The 1800 seconds exceed the rest of 600, so time that did count
        // would show as 0.
        Cutscene.isUsing = true;
        try
        {
            records.OnTimePass(1800);
        }
        finally
        {
            Cutscene.isUsing = false;
        }
        Assert.Equal(600f, records.GetData("CAVE")!.cooldown);
    }

    [Fact]
    public void A_rest_loses_the_time_the_player_spends_away_from_the_window()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.Discover(Cave.object_Resources);
        RunTheDungeon(game);
        float left = Cave.m_SaveData!.cooldown;

        game.Minimise();
        game.Restore(after: 4.Minutes());

        // Four minutes are 240 seconds, and up to one more may pass on screen: with 600 left
        // before, between 359 and 360 remain.
        Assert.InRange(Cave.m_SaveData!.cooldown, left - 240 - 1, left - 240);
    }

    [Fact]
    public void A_rest_loses_the_time_the_game_was_closed_and_a_new_day_ends_it()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.Discover(Cave.object_Resources);
        RunTheDungeon(game);
        float left = Cave.m_SaveData!.cooldown;

        game.ComeBack(4.Minutes());
        // The rest also runs down on screen while the village loads again.
        Assert.InRange(Cave.m_SaveData!.cooldown, left - 240 - 15, left - 240);
        Assert.Equal(Cave.spriteCooldown, Cave.spriteRenderer.Sprite);
        Assert.False(Cave.objTakedownBubble.ActiveSelf);

        // The day's runs are used up and the rest is over: only the next day opens it again.
        (Cave.m_SaveData.cooldown, Cave.m_SaveData.isDeadWaitNextDay) = (0, true);
        // With the cooldown at 0, the wait flag alone keeps the cave shut, so the "tomorrow"
        // bubble has to show in place of the takedown one.
        game.ComeBack(1.Minutes());
        Assert.Equal((true, false), (Cave.objTomorrowBubble.ActiveSelf, Cave.objTakedownBubble.ActiveSelf));

        game.ComeBack(1.Days());
        Assert.Equal((0f, 0), (Cave.m_SaveData!.cooldown, Cave.m_SaveData.deadCountToday));
        Assert.True(Cave.objTakedownBubble.ActiveSelf);
        Assert.Equal(Cave.spriteNormal, Cave.spriteRenderer.Sprite);
    }

    [Fact]
    public void A_tap_during_the_rest_is_refused_and_the_days_last_run_shuts_the_cave_until_tomorrow()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        (game.Tuning.dungeonTakeDownPerDay, game.Tuning.dungeonCooldown) = (2, 15);
        game.Discover(Cave.object_Resources);
        RunTheDungeon(game);

        // One of the two daily runs is spent, so it is the rest of 15 seconds and not the daily
        // limit that refuses this tap. The wait flag must therefore still be false.
        game.TapInWorld(Cave.Node);
        Assert.Contains("Cooldown!", game.VisibleTexts());
        Assert.False(game.Request.objExplorerPanel.ActiveInScene);
        Assert.False(Cave.m_SaveData!.isDeadWaitNextDay);

        game.RunUntil(() => Cave.objTakedownBubble.ActiveSelf, 15);
        RunTheDungeon(game);
        game.Run(1);

        Assert.True(Cave.m_SaveData.isDeadWaitNextDay);
        Assert.Equal((true, false), (Cave.objTomorrowBubble.ActiveSelf, Cave.objTakedownBubble.ActiveSelf));
    }

    // Each run goes deeper: the title counts it, and the price grows with it.
    [Theory]
    [InlineData("en", 0, "1st Expedition")]
    [InlineData("en", 1, "2nd Expedition")]
    [InlineData("en", 3, "4th Expedition")]
    [InlineData("es", 0, "1.ª Expedición")]
    [InlineData("es", 3, "4.ª Expedición")]
    [InlineData("th", 2, "การสำรวจ ครั้งที่ 3")]
    [InlineData("th", 4, "การสำรวจ ครั้งที่ 5")]
    public void A_dungeon_is_offered_as_its_next_run_at_the_price_of_that_many_runs(
        string language,
        int runs,
        string title
    )
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        Localization.SetLanguage("", language);
        game.Discover(Cave.object_Resources);
        // Creates the record without counting a run, so that GetData on the next line has
        // something to return and the count can be set by hand.
        game.Save.dungeon_Inventory.UpdateDungeon(Cave.uid, -1, isIncrementDeadCount: false);
        game.Save.dungeon_Inventory.GetData(Cave.uid)!.deadCount = runs;

        game.TapInWorld(Cave.objTakedownBubble);

        var panel = game.Request;
        Assert.True(panel.objExplorerPanel.ActiveInScene);
        Assert.Equal(title, RichText.Plain(panel.txtExplore.Text));
        var cost = Assert.Single(panel.costs);
        // The price is that of the run about to start, not of those done: with 3 runs behind it,
        // the fourth costs 4 times explorerRequestPrice.
        Assert.Equal(
            (game.Tuning.explorerRequestCurrencyCost, game.Tuning.explorerRequestPrice * (runs + 1)),
            (cost.item, cost.quantity)
        );
    }

    [Fact]
    public void A_rest_starts_running_down_as_the_explorer_comes_out()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.Discover(Cave.object_Resources);
        RunTheDungeon(game);
        float left = Cave.m_SaveData!.cooldown;
        // The rest has to outlast the ten seconds played next, or it would stop at 0 and miss the
        // range checked below.
        Assert.True(left > 10);

        game.Run(10);

        Assert.InRange(Cave.m_SaveData!.cooldown, left - 10.5f, left - 9.5f);
        Assert.False(Cave.objTakedownBubble.ActiveSelf);
    }

    [Fact]
    public void A_rest_is_labelled_in_minutes_and_seconds_without_its_hours()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        (float Seconds, string Label)[] cases = [(45, "45s"), (75, "1m 15s"), (3725, "2m 5s")];
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. The hour is dropped and not turned
        // into minutes, so the label is "2m 5s" and not "62m 5s". Below a minute the minutes are
        // left out.
        Assert.All(cases, row => Assert.Equal(row.Label, RichText.Plain(Dungeon.TimeLabel(row.Seconds))));
    }

    [Fact]
    public void A_dungeon_found_before_the_museum_opens_says_the_museum_is_missing()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: false);
        game.Discover(Cave.object_Resources);

        game.TapInWorld(Cave.Node);
        Assert.Contains("Museum is not available!", game.VisibleTexts());
        Assert.False(game.Request.objExplorerPanel.ActiveInScene);
    }

    [Fact]
    public void A_run_cut_short_by_a_close_is_taken_up_again_and_leaves_no_saved_work_behind()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.Discover(Cave.object_Resources);
        game.SendExplorerBy(Cave.objTakedownBubble);
        // The game is closed only after the first damage, so that there is a run under way to be
        // taken up again.
        game.RunUntil(() => Cave.object_Resources.damage > 0);

        game.ComeBack(1.Seconds());
        // Damage alone would not prove that work has resumed, since it was above 0 before the
        // close; an explorer has to be at work as well.
        game.RunUntil(() => Cave.IsAlreadyWorkingByExplorer && Cave.object_Resources.damage > 0, 60);
        Cave.object_Resources.damage = Cave.object_Resources.maxHp - 1;
        game.AwaitExplorersReturn();

        // Exactly one artifact, the first: the interrupted run must count once, not once for each
        // time it was begun. The cave then stands whole again for its next run.
        Assert.Equal([Cave.artifact_Datas[0].uid], game.World.museum_Inventory.artifactUIDs);
        Assert.Equal((0f, true), (Cave.object_Resources.damage, Cave.object_Resources.m_IsAlive));
        Assert.DoesNotContain(
            game.World.save_Work_Lists.datas,
            work => work.worker_Group_Type == Worker_Group.Worker_Group_Type.Explorer
        );
    }

    [Fact]
    public void The_cave_breaks_open_at_the_first_hit_of_its_first_run_and_not_at_every_hit()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.Discover(Cave.object_Resources);
        int grows = 0;
        bool wasGrowing = false;
        // Counts the starts of the animation, not the steps it plays for: a step adds one only if
        // the step before it was not playing. Idle, playing, playing, idle gives 1. Two plays with
        // no idle step between them would also count as one.
        game.Stepped += () =>
        {
            if (Cave.scaleAnimation.isPlaying && !wasGrowing)
                grows++;
            wasGrowing = Cave.scaleAnimation.isPlaying;
        };

        game.SendExplorerBy(Cave.objTakedownBubble);
        game.RunUntil(() => Cave.object_Resources.damage >= 2, 30);

        Assert.Equal(1, grows);
    }

    [Fact]
    public void A_cleared_dungeon_stump_is_gone_for_good()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        // With every artifact already in the museum, the cave has nothing left to give, and the
        // next load leaves it as a stump.
        foreach (var artifact in Cave.artifact_Datas)
            game.World.museum_Inventory.CollectArtifact(artifact.uid);
        game.ComeBack(1.Seconds());
        Assert.True(Cave.IsStumpRightNow);
        Assert.True(game.World.stump_Inventory.IsHadUncleanStumpSpecificType(Worker_Group.Worker_Group_Type.Explorer));

        Cave.object_Resources.Cleaning(Building_Built.FinishingDamage);
        game.ComeBack(1.Seconds());
        Assert.False(Cave.IsStumpRightNow);
        Assert.Null(Cave.spriteRenderer.Sprite);
        // Listed again, it would have harvesters offered stumps to clear where none stands.
        Assert.False(game.World.stump_Inventory.IsHadUncleanStumpSpecificType(Worker_Group.Worker_Group_Type.Explorer));
    }
}
