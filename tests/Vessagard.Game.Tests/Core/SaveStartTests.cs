/*
 * Plays the game through a scripted host, spoils its files or clock between two launches and
 * checks which village comes back. Tests of damaged copies first make the save and the backup
 * differ, usually in gems, then minimise and kill the game before the next start, so that the
 * amount held afterwards tells which copy was loaded. Rejected copies are looked for under names
 * ending in .unreadable-1, and the player's notice through IsTold. Other tests edit the save
 * through the prepare callback and look at the world it starts in. The Losses table supplies the
 * last theory with damages and a measure for each.
 */
using System.Globalization;
using static Vessagard.Game.Currency_Type;

namespace Vessagard.Game.Tests;

/// <summary>Starts of the real game on copies of the save that a damaged file or a wrong clock has left.</summary>
public class SaveStartTests
{
    /// <summary>
    /// Both notices are matched as part of a visible text, so a change to the game's wording has to
    /// be made here too. The negative check in the test of copies without a world would otherwise
    /// pass without looking for the right words.
    /// </summary>
    const string DamageNotice = "A damaged save file was set aside.";
    const string NoVillageNotice = "No save file held your village, so a new one begins.";

    /// <summary>
    /// Covers two stages in one village: first only the save is damaged and the backup must take
    /// over, then both are damaged and nothing is left but a new village.
    /// </summary>
    [Fact]
    public void A_copy_with_a_key_written_twice_gives_way_to_the_other_then_to_a_new_village()
    {
        using var game = Play.NewVillage();
        game.Give(4, Gem);
        // The fifth gem is given only once a backup exists, so the backup holds 4 and the save
        // written later holds 5. Finding 4 after the restart therefore proves that the backup was
        // loaded.
        game.RunUntil(() => DataFolder.Exists(Data_File.Backup), 35);
        game.Give(1, Gem);
        game.Minimise();
        // The text is replaced after minimising, which brings the save up to date, and before the
        // kill, so the next launch meets the damaged text.
        DataFolder.WriteText(Data_File.Save, WithKeyTwice(DataFolder.ReadText(Data_File.Save)));
        game.Kill();

        game.ComeBack(1.Minutes());
        // The worker count is compared along with the gems, so a start that kept the currency but
        // lost the village's people would fail too.
        Assert.Equal((4, Play.FirstWorkers.Length), (game.Stored(Gem), game.World.save_Workers.datas.Count));
        Assert.True(DataFolder.Exists(Data_File.Save + ".unreadable-1"));
        Assert.True(IsTold(game));

        game.Minimise();
        // This time both copies get the doubled key, which leaves the start no older copy to fall
        // back on.
        foreach (string copy in new[] { Data_File.Save, Data_File.Backup })
            DataFolder.WriteText(copy, WithKeyTwice(DataFolder.ReadText(copy)));
        game.Kill();
        game.Relaunch(1.Minutes());
        // With no copy left that can be read, the loading screen says that a new village begins, and waits.
        game.RunUntil(() => Load_Scene_Controller.Instance != null && IsToldOfNewVillage(game));
        // Running on without a tap shows that the screen really waits: if the new village began by
        // itself, the active scene could be Play by the end of these seconds.
        game.Run(5);
        Assert.NotEqual(Scene_Index.Play, Scene.ActiveIndex);
        Assert.True(DataFolder.Exists(Data_File.Backup + ".unreadable-1"));
        game.Tap(Load_Scene_Controller.Instance.btnNoVillageOkay);
        game.RunUntil(() => game.Save.isInitialize && Scene.ActiveIndex == Scene_Index.Play);
        // The village that follows the tap has to count as a new one, not as the return of a
        // player whose copies could not be read.
        Assert.False(game.Save.IsReturningPlayer);
    }

    /// <summary>
    /// Here the files are well formed and the failure comes from an exception during the start, so
    /// a check of the text alone could not catch it. The start has to give up on the copy and try
    /// the next one.
    /// </summary>
    [Fact]
    public void A_copy_that_reads_cleanly_but_stops_the_start_gives_way_to_the_other_then_to_a_new_village()
    {
        // The backup is made at 4 gems and 13 - 4 = 9 more are given after it, so only the save
        // holds 13. The first relaunch trips on that number and must end with the 4 of the backup.
        const int Tripping = 13;
        using var game = Play.NewVillage();
        game.Give(4, Gem);
        game.RunUntil(() => DataFolder.Exists(Data_File.Backup), 35);
        game.Give(Tripping - 4, Gem);
        game.Minimise();
        game.Kill();

        // Stands for whatever value of a whole-looking copy the start routine cannot get past.
        void Relaunch(Func<Save, bool> trips)
        {
            game.Relaunch(1.Minutes());
            // The handler is added after the relaunch so that it belongs to the launch under test.
            // It looks at game.Save when the event fires, so the same handler judges whichever
            // copy is being started at that moment.
            Play_Scene_Controller.onTimePassed += (_, _, _, _, _) =>
            {
                if (trips(game.Save))
                    throw new InvalidOperationException("The start trips over this copy.");
            };
            // The limit is a multiple of the guard's StuckSeconds, so that the start has time to
            // get stuck on a copy and still reach play with what comes after it.
            game.RunUntil(() => game.IsPlaying, 3 * Save_Start_Guard.StuckSeconds);
        }

        // The exceptions thrown in Relaunch are deliberate, so errors are allowed before the first
        // of them is raised.
        game.AllowsErrors = true;
        Relaunch(save => save.gem == Tripping);
        Assert.Equal((4, Play.FirstWorkers.Length), (game.Stored(Gem), game.World.save_Workers.datas.Count));
        Assert.True(DataFolder.Exists(Data_File.Save + ".unreadable-1"));
        Assert.True(IsTold(game));

        game.Minimise();
        game.Kill();
        // This predicate rejects whatever copy is started, the good backup included. Play must
        // still be reached, with a village that has no gems and does not count as returning.
        Relaunch(save => true);
        Assert.False(game.Save.IsReturningPlayer);
        Assert.Equal(0, game.Stored(Gem));
        Assert.True(IsTold(game));
    }

    /// <summary>
    /// Each kind that OddEntry lists becomes a case of the theory below, so a kind added there is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<string> OddEntries => [.. OddEntry.Kinds];

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void Only_a_plain_file_is_read_as_a_copy_and_anything_else_gives_way_to_the_other(string kind)
    {
        using var game = Play.NewVillage();
        game.Give(4, Gem);
        // Both copies have to exist with the same 4 gems before the loop, since each pass replaces
        // one of them and relies on the other.
        game.WaitForBackup();
        // The save is replaced in the first pass and the backup in the second. The second pass
        // minimises first, so the save that has to stand in for the backup is a fresh one from the
        // recovered game.
        foreach (string odd in new[] { Data_File.Save, Data_File.Backup })
        {
            game.Minimise();
            game.Kill();
            using (var entry = OddEntry.Place(DataFolder.PathOf(odd), kind))
            {
                // The kind is noted before the start and compared with that of the set-aside
                // entry, which shows that the entry itself was moved and not read and written out
                // as a plain file.
                var placed = DataFolder.KindOf(odd);
                game.ComeBack(1.Minutes());
                Assert.False(entry.WasOpened, $"The {kind} was opened for reading.");
                Assert.Equal(placed, DataFolder.KindOf(odd + ".unreadable-1"));
            }
            // Checked after the odd entry has been disposed of, so the village must be held by the
            // running game and not depend on what was placed in the folder.
            Assert.Equal((4, Play.FirstWorkers.Length), (game.Stored(Gem), game.World.save_Workers.datas.Count));
            Assert.True(IsTold(game));
        }
    }

    /// <summary>
    /// The first case runs 40 seconds on a clock one day ahead, longer than the 35 that other tests
    /// allow for a backup to appear; the second runs 10 seconds on a clock one day behind.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(-1, 10)]
    public void A_session_on_a_wrong_clock_rolls_no_later_session_back(int days, int seconds)
    {
        using var game = Play.NewVillage();
        game.Run(40);
        game.Give(1, Gem);
        // Counts the gems the player should own. Each session checks the amount it starts with and
        // then adds one, so the starts must find 1, 2 and 3, and the last one 4. A lower number
        // means that an earlier session was loaded over a later one.
        int gems = 1;
        (TimeSpan Shift, int Length)[] sessions = [(days.Days(), seconds), ((-days).Days(), 10), (TimeSpan.Zero, 10)];
        foreach (var (shift, length) in sessions)
        {
            game.ComeBack(1.Minutes() + shift);
            Assert.Equal(gems, game.Stored(Gem));
            game.Give(1, Gem);
            gems++;
            game.Run(length);
        }
        game.ComeBack(1.Minutes());
        Assert.Equal(gems, game.Stored(Gem));
    }

    /// <summary>
    /// Walks one village through a row of clock changes, each starting from where the last one left
    /// the clock, and adds up the new days expected.
    /// </summary>
    [Fact]
    public void A_new_day_is_a_later_date_and_counts_once_a_start()
    {
        using var game = Play.NewVillage();
        int days = game.Save.dayStackForDaily;
        // With the first day as D, going back to D - 1 gives nothing, and returning to D gives
        // nothing because D was already counted. A month and a year later each give one, although
        // the day number can be the same as before. Three days give one, not three, and one hour
        // gives none, so the total rises by 3.
        var returns = new (Func<DateTime, DateTime> Clock, int NewDays)[]
        {
            (now => now.AddDays(-1), 0),
            (now => now.AddDays(1), 0),
            (now => now.AddMonths(1), 1),
            (now => now.AddYears(1), 1),
            (now => now.AddDays(3), 1),
            (now => now.AddHours(1), 0),
        };
        foreach (var (clock, newDays) in returns)
        {
            // ComeBack takes a span, so the wanted time is turned into its distance from the
            // present game clock; for the first row that distance is negative.
            game.ComeBack(clock(game.UtcNow) - game.UtcNow);
            days += newDays;
            Assert.Equal(days, game.Save.dayStackForDaily);
        }
    }

    [Fact]
    public void A_save_that_names_a_world_past_the_last_starts_in_the_first_with_its_village()
    {
        // Worlds are numbered from 0, so WorldCount is the lowest number that names no world.
        using var game = Play.NewVillage(prepare: save => save.currentWorld = Game_Database.WorldCount);

        Assert.Equal(0, game.Save.currentWorld);
        // Only world 0 may have data: an entry for the world that does not exist would be carried
        // along in later saves.
        Assert.Equal([0], game.Save.datas.Select(world => world.world));
        // Counts the workers in the running groups and not in the save, so the village must really
        // have been set up.
        Assert.Equal(Play.FirstWorkers.Length, King.Instance.worker_Groups.Sum(group => group.workers.Count));
    }

    // The intro plays in the first world, so a save that has not seen it starts there whatever world it names.
    [Fact]
    public void A_save_that_has_not_seen_the_intro_starts_in_the_first_world_whatever_world_it_names()
    {
        // Both edits are needed: the cleared list makes the intro unseen, and world 2 gives the
        // start something to overrule.
        using var game = Play.NewVillage(prepare: save =>
        {
            save.cutSceneWatched.Clear();
            save.currentWorld = 2;
        });

        Assert.Equal(0, game.Save.currentWorld);
        Assert.Equal([0], game.Save.datas.Select(world => world.world));
    }

    // An older save has no build-order rows; each row of the world's order table needs one to keep its progress in.
    [Fact]
    public void A_world_saved_without_build_order_rows_starts_with_one_for_each_row_of_its_order()
    {
        using var game = Play.NewVillage(prepare: save => save.GetWorldData().build_Order_Inventory.datas.Clear());

        // The expected number is read from the order table of world 0, so the test holds when rows
        // are added to that table.
        Assert.Equal(game.Database.new_Building_Order[0].datas.Count, game.World.build_Order_Inventory.datas.Count);
    }

    /// <summary>
    /// Beside the folder stand the files of another data folder of that name, written far more, and a copy that an
    /// earlier launch kept there and the folder's own overtook. The player's village loads; the other folder's files
    /// stay where they are; the old copy is kept in the folder, and the next start neither loads it nor writes over it.
    /// </summary>
    [Fact]
    public void A_start_loads_its_own_village_beside_files_of_another_folder_and_keeps_an_overtaken_copy()
    {
        using var game = Play.NewVillage();
        game.Give(4, Gem);
        game.WaitForBackup();
        game.Minimise();
        game.Kill();
        // Taken after the kill, when the file is final, so the two variants below differ from the
        // player's save only in gems and save count.
        var own = Json.Read<Save>(DataFolder.ReadText(Data_File.Save));
        // This folder lies outside the data folder, so the test has to make it and remove it
        // itself.
        var beside = DataFolder.KeptBeside;
        Directory.CreateDirectory(beside);
        try
        {
            // Writing and reading the record back gives a separate copy, so changing it leaves own
            // as it was. A save count 1000 higher would make this village win if count alone
            // decided, and its 100 gems would show it.
            var foreign = Json.Read<Save>(Json.Write(own));
            (foreign.gem, foreign.save_Time_Inventory.saveCount) = (100, own.save_Time_Inventory.saveCount + 1000);
            // Listed in ordinal order, where a dot comes before an underscore, because the list is
            // compared below with the sorted names found on disk.
            string[] foreignNames = ["mail.db", "vsg", "vsg.other-village-1", "vsg_bk"];
            foreach (var name in foreignNames)
                File.WriteAllText(Path.Combine(beside, name), Json.Write(foreign));
            // The same village one save behind, with 2 gems. It must lose to the player's own
            // copy, yet its text has to survive.
            var overtaken = Json.Read<Save>(Json.Write(own));
            (overtaken.gem, overtaken.save_Time_Inventory.saveCount) = (2, own.save_Time_Inventory.saveCount - 1);
            string overtakenText = Json.Write(overtaken);
            File.WriteAllText(Path.Combine(beside, "vsg.abcd0123"), overtakenText);

            game.ComeBack(1.Minutes());
            Assert.Equal(4, game.Stored(Gem));
            // The names must match exactly, so this also shows that vsg.abcd0123 has left the
            // folder while the foreign files stayed.
            Assert.Equal(
                foreignNames,
                Directory.GetFiles(beside).Select(Path.GetFileName).Order(StringComparer.Ordinal)
            );
            Assert.Equal(overtakenText, DataFolder.ReadText(Data_File.Save + ".other-village-1"));

            // The second round lets the game write both of its copies again before it restarts.
            // The kept text must be unchanged after that, and no second kept copy may appear.
            game.WaitForBackup();
            game.Minimise();
            game.Kill();
            game.ComeBack(1.Minutes());
            Assert.Equal(4, game.Stored(Gem));
            Assert.Equal(overtakenText, DataFolder.ReadText(Data_File.Save + ".other-village-1"));
            Assert.False(DataFolder.Exists(Data_File.Save + ".other-village-2"));
        }
        finally
        {
            Directory.Delete(beside, recursive: true);
        }
    }

    [Fact]
    public void Copies_that_hold_no_world_are_kept_aside_and_the_new_village_says_why()
    {
        using var game = Play.NewVillage();
        game.RunUntil(() => DataFolder.Exists(Data_File.Backup), 35);
        game.Minimise();
        game.Kill();
        // Remembers the exact text written for each copy, so that what is set aside can be
        // compared character by character.
        Dictionary<string, string> emptied = [];
        foreach (string copy in new[] { Data_File.Save, Data_File.Backup })
        {
            // Only the list of worlds is emptied. The record stays valid JSON with its other
            // fields, so it is rejected for what it lacks and not for being unreadable.
            var record = Json.Read<Save>(DataFolder.ReadText(copy));
            record.datas.Clear();
            DataFolder.WriteText(copy, emptied[copy] = Json.Write(record));
        }

        game.Relaunch(1.Minutes());
        // Hides the class's IsTold(Play) inside this method and looks for the other notice: here
        // the player must hear that no village was found, not that a file was damaged.
        bool IsTold() => game.VisibleTexts().Any(text => text.Contains(NoVillageNotice));
        game.RunUntil(() => Load_Scene_Controller.Instance != null && IsTold());
        // The loading screen holds the new village back until the player has read why it begins.
        game.Run(5);
        Assert.NotEqual(Scene_Index.Play, Scene.ActiveIndex);
        // While the screen waits, neither copy may be in its usual place, and each set-aside text
        // must equal what was written. Nothing has been saved over them yet.
        foreach (var (copy, text) in emptied)
            Assert.Equal((false, text), (DataFolder.Exists(copy), DataFolder.ReadText(copy + ".unreadable-1")));

        game.Tap(Load_Scene_Controller.Instance.btnNoVillageOkay);
        game.RunUntil(() => game.Save.isInitialize && Scene.ActiveIndex == Scene_Index.Play);
        Assert.False(game.Save.IsReturningPlayer);
        // After the tap neither notice may show up during the next 10 seconds, since the player
        // has already been told on the loading screen.
        Assert.False(game.TryRunUntil(() => IsTold() || game.VisibleTexts().Any(t => t.Contains(DamageNotice)), 10));
        // Waiting for a backup makes the new village write its own files, which must not touch the
        // copies kept aside.
        game.WaitForBackup();
        foreach (var (copy, text) in emptied)
            Assert.Equal(text, DataFolder.ReadText(copy + ".unreadable-1"));
    }

    /// <summary>What a late village's newer copy has been seen to lose, and how much of it the player had.</summary>
    static readonly Dictionary<string, (Action<Save> Lose, Func<Save, int> Held)> Losses = new()
    {
        ["workers"] = (
            save => save.GetWorldData().save_Workers.datas.Clear(),
            save => Of(save).save_Workers.datas.Count
        ),
        ["buildings"] = (
            save => save.GetWorldData().building_Inventory.datas.Clear(),
            save => Of(save).building_Inventory.datas.Count
        ),
        ["built farms"] = (
            save => save.GetWorldData().farm_Inventory.builtFarms.Clear(),
            save => Of(save).farm_Inventory.builtFarms.Count
        ),
        ["museum artifacts"] = (
            save => save.GetWorldData().museum_Inventory.artifactUIDs.RemoveRange(0, 4),
            save => Of(save).museum_Inventory.artifactUIDs.Count
        ),
        ["portals"] = (
            save => save.portal_Inventory.datas.RemoveRange(1, 3),
            save => save.portal_Inventory.datas.Count
        ),
        ["unlocked features"] = (save => save.unlockedFeatures.Clear(), save => save.unlockedFeatures.Count),
        ["features ready"] = (save => save.readyToUnlockedFeatures.Clear(), save => save.readyToUnlockedFeatures.Count),
        ["cutscenes watched"] = (save => save.cutSceneWatched.Clear(), save => save.cutSceneWatched.Count),
        ["social follow"] = (save => save.socialMediaFollowed.Clear(), save => save.socialMediaFollowed.Count),
        ["mails claimed"] = (
            save => save.mail_Box_Inventory.claimed.Clear(),
            save => save.mail_Box_Inventory.claimed.Count
        ),
        ["friend rewards"] = (
            save => save.GetWorldData().inviteFriendsInventory.claimedIndex.Clear(),
            save => Of(save).inviteFriendsInventory.claimedIndex.Count
        ),
        ["portal pieces"] = (
            save => save.GetWorldData().portal_Fragment.datas.Clear(),
            save => Of(save).portal_Fragment.datas.Sum(fragment => fragment.resourcesUIDs.Count)
        ),
        ["offers bought"] = (
            save => save.GetWorldData().iap_Buy_Count_Per_Map_Inventory.datas.Clear(),
            save => Of(save).iap_Buy_Count_Per_Map_Inventory.datas.Count
        ),
        // These lose only what the list beside them does not count, so that each rule is seen failing on its own.
        ["tutorials begun"] = (
            save => save.tutorial_Inventory.datas.RemoveAll(tutorial => !tutorial.isDone),
            save => save.tutorial_Inventory.datas.Count
        ),
        ["tutorials finished"] = (
            save => save.tutorial_Inventory.datas.ForEach(tutorial => tutorial.isDone = false),
            save => save.tutorial_Inventory.datas.Count(tutorial => tutorial.isDone)
        ),
        // Play begins more offers as it goes on; these are the ones that the older copy had begun.
        ["offers begun"] = (
            save => save.iap_Inventory.datas.RemoveAll(offer => !offer.isBought && !offer.isRewarded),
            save =>
                save.iap_Inventory.datas.Count(offer => offer.uid is "IAP_001" or "IAP_002" or "IAP_004" or "IAP_018")
        ),
        ["offers taken"] = (
            save => save.iap_Inventory.datas.ForEach(offer => offer.isBought = offer.isRewarded = false),
            save => save.iap_Inventory.datas.Count(offer => offer.isBought || offer.isRewarded)
        ),
        ["worlds unlocked"] = (
            save => save.portal_Inventory.datas[1].isUnlocked = save.portal_Inventory.datas[1].isUnlockedFake = false,
            save => save.portal_Inventory.datas.Count(portal => portal.m_IsUnlocked)
        ),
        ["dungeons found"] = (save => save.dungeon_Inventory.datas.Clear(), save => save.dungeon_Inventory.datas.Count),
        ["new days given"] = (
            save => save.save_Time_Inventory.newDaysGiven.Clear(),
            save => save.save_Time_Inventory.newDaysGiven.Count
        ),
        ["merchant's stock"] = (
            save => save.merchant_Daily_Save.datas.RemoveAll(row => !row.isBought),
            save => save.merchant_Daily_Save.datas.Count
        ),
        ["merchant's sales"] = (
            save => save.merchant_Daily_Save.datas.ForEach(row => row.isBought = false),
            save => save.merchant_Daily_Save.GetBoughtCount
        ),
        ["offers seen"] = (
            save => save.GetWorldData().iap_Seen_Inventory.datas.Clear(),
            save => Of(save).iap_Seen_Inventory.datas.Count
        ),
        ["places revealed"] = (
            save => save.GetWorldData().fog_Of_War_Inventory.datas.Clear(),
            save => Of(save).fog_Of_War_Inventory.datas.Count
        ),
        ["fog tiles uncovered"] = (
            save => save.GetWorldData().fog_Of_War_Inventory.fowSaveDatas.Clear(),
            save => Of(save).fog_Of_War_Inventory.fowSaveDatas.Count
        ),
        ["bosses beaten"] = (
            save => save.GetWorldData().map_Boss_Inventory.datas.Clear(),
            save => Of(save).map_Boss_Inventory.datas.Count
        ),
        ["friends invited"] = (
            save => save.GetWorldData().inviteFriendsInventory.datas.RemoveAt(0),
            save => Of(save).inviteFriendsInventory.datas.Count
        ),
        // The start gives an order without rows, and a group without stamina, new ones: only the set-aside copy
        // shows what the newer copy had lost.
        ["build order rows"] = (
            save => save.GetWorldData().build_Order_Inventory.datas.Clear(),
            save => Of(save).build_Order_Inventory.datas.Count
        ),
        ["groups' stamina"] = (
            save => save.GetWorldData().stamina_Inventory.datas.Clear(),
            save => Of(save).stamina_Inventory.datas.Count
        ),
    };

    /// <summary>
    /// Each name has to be a key of Losses, or the lookup at the top of the method throws. A loss
    /// added to the table is tested only once its name is listed here as well.
    /// </summary>
    [Theory]
    [InlineData("workers")]
    [InlineData("buildings")]
    [InlineData("built farms")]
    [InlineData("museum artifacts")]
    [InlineData("portals")]
    [InlineData("unlocked features")]
    [InlineData("features ready")]
    [InlineData("cutscenes watched")]
    [InlineData("social follow")]
    [InlineData("mails claimed")]
    [InlineData("friend rewards")]
    [InlineData("portal pieces")]
    [InlineData("offers bought")]
    [InlineData("tutorials begun")]
    [InlineData("tutorials finished")]
    [InlineData("offers begun")]
    [InlineData("offers taken")]
    [InlineData("worlds unlocked")]
    [InlineData("dungeons found")]
    [InlineData("new days given")]
    [InlineData("merchant's stock")]
    [InlineData("merchant's sales")]
    [InlineData("offers seen")]
    [InlineData("places revealed")]
    [InlineData("fog tiles uncovered")]
    [InlineData("bosses beaten")]
    [InlineData("friends invited")]
    [InlineData("build order rows")]
    [InlineData("groups' stamina")]
    public void A_newer_copy_that_lost_what_play_only_adds_to_gives_way_and_no_write_makes_the_loss_true(string loss)
    {
        // lose damages the newer copy and held measures the same thing in any save, so one body
        // serves all the rows.
        var (lose, held) = Losses[loss];
        var village = Village.Fixture();
        var folder = Directory.CreateTempSubdirectory("lost-").FullName;
        try
        {
            village.WriteTo(folder);
            // The older copy is the fixture with additions, because a list that is empty from the
            // start has nothing to lose and its row would prove nothing.
            var older = Json.Read<Save>(village.Text("vsg"));
            // What the fixture's player never did: followed a page, claimed a mail or a friend's reward, found
            // pieces of a portal, bought an offer, saw one in the shop, invited friends, bought from the merchant,
            // began a second tutorial;
            // and what its earlier version did not keep: the new days given.
            older.socialMediaFollowed.Add(0);
            older.mail_Box_Inventory.claimed.Add(1);
            older.iap_Inventory.MarkAsBought("IAP_001");
            older.tutorial_Inventory.UpdateData(2, 1, isDone: false);
            older.merchant_Daily_Save.datas[1].isBought = true;
            var times = older.save_Time_Inventory;
            times.dtOnNewDay = times.dtOnSave;
            times.newDaysGiven.Add(village.SavedAt.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            var world = older.GetWorldData();
            world.iap_Seen_Inventory.AddData("IAP_001");
            world.inviteFriendsInventory.AddInviteFriends(2);
            world.inviteFriendsInventory.claimedIndex.Add(0);
            // The row for portal pieces adds up the resourcesUIDs, so this one entry with A and B
            // counts as 2 pieces.
            world.portal_Fragment.datas.Add(
                new()
                {
                    uid = "Portal Fragment",
                    fragment = 2,
                    resourcesUIDs = ["A", "B"],
                }
            );
            world.iap_Buy_Count_Per_Map_Inventory.Buy("IAP_001");
            older.save_Time_Inventory.saveCount = 5;
            var damaged = Json.Read<Save>(Json.Write(older));
            // The damaged copy gets count 6 against the older one's 5. It is thus the newer of the
            // two, and only the loss speaks against loading it.
            damaged.save_Time_Inventory.saveCount++;
            lose(damaged);
            string newer = Json.Write(damaged);
            // The slash is trimmed because Path.Combine drops the folder when the second part
            // starts with one. The older copy goes in as the backup and the damaged one as the
            // save.
            File.WriteAllText(Path.Combine(folder, Data_File.Backup.TrimStart('/')), Json.Write(older));
            File.WriteAllText(Path.Combine(folder, Data_File.Save.TrimStart('/')), newer);
            int had = held(older);

            // Launched inside the try, so the game is disposed of before the finally block deletes
            // the folder it works in.
            using var game = Play.Launch(
                options: new HostOptions { DataFolder = folder, StartUtc = village.SavedAt.AddHours(1) }
            );
            game.WaitForWorld();
            // World 2 is the one the fixture's village was saved in, and had was measured on the
            // older copy, so both values must come from there.
            Assert.Equal((2, had), (game.Save.currentWorld, held(game.Save)));
            Assert.Equal(newer, File.ReadAllText(Path.Combine(folder, "vsg.unreadable-1")));
            Assert.True(IsTold(game));

            game.WaitForBackup();
            game.Minimise();
            game.Kill();
            // By now the recovered village has been written to both copies. If the loss had
            // slipped into either, or the game took its own writes for damaged, this start would
            // show a smaller amount or leave a second set-aside file.
            game.ComeBack(1.Minutes());
            Assert.Equal((2, had), (game.Save.currentWorld, held(game.Save)));
            Assert.False(File.Exists(Path.Combine(folder, "vsg.unreadable-2")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static Save.Data Of(Save save) => save.GetWorldData();

    /// <summary>
    /// Turns "loginCount":7 into "loginCount":1,"loginCount":7, which keeps the rest of the text
    /// well formed. A text without that key comes back unchanged, so the tests rely on the save
    /// writing it.
    /// </summary>
    static string WithKeyTwice(string text) => text.Replace("\"loginCount\":", "\"loginCount\":1,\"loginCount\":");

    /// <summary>
    /// Looks only at what is visible at this moment, so callers repeat it inside RunUntil.
    /// </summary>
    static bool IsToldOfNewVillage(Play game) => game.VisibleTexts().Any(text => text.Contains(NoVillageNotice));

    /// <summary>
    /// Runs the game for up to 10 seconds while it looks, since the notice may come up some time
    /// after the start. A call therefore moves the game on, and gives false when the time runs out.
    /// </summary>
    static bool IsTold(Play game) =>
        game.TryRunUntil(() => game.VisibleTexts().Any(text => text.Contains(DamageNotice)), 10);
}
