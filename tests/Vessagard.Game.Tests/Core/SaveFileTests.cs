/*
 * Checks how a saved game is written to a normal and a backup file, and how a load chooses between
 * the two, mends bad values and sets a damaged copy aside under a name ending in .unreadable-1. A
 * typical test builds saves with Copy, plants their JSON through DataFolder, calls Load and looks
 * at firstHouseBuiltUID, which serves here as a mark telling which copy won. The choice rests on
 * several things in turn: whether a copy lost something, its save count, its time stamp and the
 * write time of its file, so a test on one of them keeps the others equal or sets them against it.
 * Files, preferences, report flags and save events are static state shared by the calls, so a test
 * that reads a flag first clears it.
 */
using System.Text.Json.Nodes;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    const string Early = "03/01/2026 10:00:00";
    /// <summary>
    /// One second after Early and in the other format, with dashes and underscores, so a case that
    /// compares the two also needs both formats to be understood.
    /// </summary>
    const string Late = "03-01-2026 10_00_01";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// Bench, which Dispose ends.
    /// </summary>
    readonly Bench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// Both counts are 0 here, so the stamps decide. An empty stamp loses to a readable one, equal
    /// stamps go to the backup, which is written second, and the normal copy is kept when neither
    /// has a stamp or when its own cannot be understood.
    /// </summary>
    [Theory]
    [InlineData(Late, Early, "normal")]
    [InlineData(Early, Late, "backup")]
    [InlineData(Early, Early, "backup")]
    [InlineData("", Early, "backup")]
    [InlineData(Early, "", "normal")]
    [InlineData("", "", "normal")]
    [InlineData("unreadable", Late, "normal")]
    public void The_newer_copy_is_loaded(string normalStamp, string backupStamp, string expected)
    {
        DataFolder.WriteText(Data_File.Save, Json.Write(Copy("normal", normalStamp)));
        DataFolder.WriteText(Data_File.Backup, Json.Write(Copy("backup", backupStamp)));
        Assert.Equal(expected, Load().firstHouseBuiltUID);
    }

    /// <summary>
    /// The count goes before the stamp: with 1 against 2 the backup wins although its stamp is the
    /// earlier. A count of 0 still loses to 5, and equal counts, as 3 and 3, leave the choice to
    /// the stamps.
    /// </summary>
    [Theory]
    [InlineData(2, 1, Early, Late, "normal")]
    [InlineData(1, 2, Late, Early, "backup")]
    [InlineData(5, 0, Early, Late, "normal")]
    [InlineData(0, 5, Late, "", "backup")]
    [InlineData(3, 3, Late, Early, "normal")]
    public void The_copy_written_last_is_loaded_whatever_the_clock_said(
        int normalCount,
        int backupCount,
        string normalStamp,
        string backupStamp,
        string expected
    )
    {
        var (normal, backup) = (Copy("normal", normalStamp), Copy("backup", backupStamp));
        (normal.save_Time_Inventory.saveCount, backup.save_Time_Inventory.saveCount) = (normalCount, backupCount);
        DataFolder.WriteText(Data_File.Save, Json.Write(normal));
        DataFolder.WriteText(Data_File.Backup, Json.Write(backup));
        Assert.Equal(expected, Load().firstHouseBuiltUID);
    }

    [Fact]
    public void Every_write_raises_the_save_count()
    {
        var save = Copy("", Early);
        // Both kinds of write raise one shared counter: the normal file gets 1, the backup 2, and
        // the normal file 3, which is the copy the load then picks. Separate counters would leave
        // 2 here and make the copies impossible to compare.
        save.SaveGameProgress();
        save.SaveGameProgressBackup();
        save.SaveGameProgress();
        Assert.Equal(3, Load().save_Time_Inventory.saveCount);
    }

    /// <summary>
    /// With equal counts and equal stamps, the write times of the files are left to decide. One
    /// second more on the normal file chooses it; one second less, or the same time, chooses the
    /// backup.
    /// </summary>
    [Theory]
    [InlineData(1, "normal")]
    [InlineData(-1, "backup")]
    [InlineData(0, "backup")]
    public void Within_one_second_the_copy_written_last_is_loaded(int normalLaterBySeconds, string expected)
    {
        DataFolder.WriteText(Data_File.Save, Json.Write(Copy("normal", Early)));
        DataFolder.WriteText(Data_File.Backup, Json.Write(Copy("backup", Early)));
        // Both times come from one reading of the clock, so their difference is exact. They are
        // set after both writes, since writing a file gives it a new time.
        var moment = DateTime.UtcNow;
        File.SetLastWriteTimeUtc(DataFolder.PathOf(Data_File.Backup), moment);
        File.SetLastWriteTimeUtc(DataFolder.PathOf(Data_File.Save), moment.AddSeconds(normalLaterBySeconds));
        Assert.Equal(expected, Load().firstHouseBuiltUID);
    }

    /// <summary>
    /// The cases run from text that is no JSON at all, through JSON of the wrong shape or type and
    /// a record cut off midway, to a member given twice, which counts as damage too, even deep
    /// inside a world.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\u0001garbage")]
    [InlineData("""{"gem":"many"}""")]
    [InlineData("""{"gem":999,"datas":[{"world":0,"save_Wor""")]
    [InlineData("""{"gem":999,"loginCount":1,"loginCount":3}""")]
    [InlineData("""{"datas":[{"world":0,"inventory":{},"inventory":{}}]}""")]
    public void A_damaged_copy_is_kept_aside_and_the_other_loads(string damaged)
    {
        // Each file takes its turn as the damaged one, so neither place is favoured. The aside
        // name is built on the name of the file, so the second round also ends in 1.
        foreach (var (bad, good) in new[] { (Data_File.Save, Data_File.Backup), (Data_File.Backup, Data_File.Save) })
        {
            DataFolder.WriteText(bad, damaged);
            DataFolder.WriteText(good, Json.Write(Copy("good", Early)));
            var save = Load();
            // Some damaged texts hold a gem of 999. A gem of 0 shows that nothing read before the
            // damage was met leaks into the loaded save.
            Assert.Equal(("good", 0), (save.firstHouseBuiltUID, save.gem));
            Assert.Equal(damaged, DataFolder.ReadText(bad + ".unreadable-1"));
        }
    }

    /// <summary>
    /// Each damage leaves valid JSON in which a known member is null, absent or under an unknown
    /// name, so parsing alone cannot find it. The first case moves the array to an unknown member
    /// named was.
    /// </summary>
    [Theory]
    [InlineData("\"datas\":[", "\"datas\":null,\"was\":[")]
    [InlineData("\"cutSceneWatched\":[0]", "\"cutSceneWatched\":null")]
    [InlineData("\"isInitialize\":true,", "")]
    [InlineData("\"firstHouseBuiltUID\":", "\"firstHouseBuildUID\":")]
    public void A_newer_copy_that_lost_members_gives_way_to_a_whole_one(string member, string damage)
    {
        var newer = Copy("newer", Late);
        // The flag and the watched cutscene put the texts that the cases replace into the JSON,
        // and give the older copy a history that the load must bring back.
        newer.isInitialize = true;
        newer.cutSceneWatched.Add(Save.IntroCutsceneId);
        var text = Json.Write(newer);
        // If a field were renamed, Replace would change nothing and the newer copy would stay
        // whole. This check fails first and names the text that is gone.
        Assert.Contains(member, text);
        DataFolder.WriteText(Data_File.Save, text.Replace(member, damage));
        // The older copy is made from the same save, so the two differ in mark, stamp and damage
        // alone.
        DataFolder.WriteText(Data_File.Backup, Json.Write(newer).Replace("newer", "older").Replace(Late, Early));

        var save = Load();
        Assert.Equal("older", save.firstHouseBuiltUID);
        Assert.True(save.IsReturningPlayer);
        Assert.Equal(text.Replace(member, damage), DataFolder.ReadText(Data_File.Save + ".unreadable-1"));
    }

    /// <summary>
    /// What reading two copies of about a megabyte of empty records may allocate: 13 GB went on two of empty world
    /// records, and 1.2 GB on two of empty floor items.
    /// </summary>
    const long MostBytesForTwoCopies = 384L << 20;

    [Theory]
    [InlineData("world records", """{"datas":[""", "]}", false)]
    [InlineData("floor items", """{"datas":[{"world":0,"resources_Drop_Inventory":{"datas":[""", "]}}]}", true)]
    public void A_copy_of_a_megabyte_of_empty_records_is_read_at_a_small_cost_or_set_aside_unread(
        string records,
        string before,
        string after,
        bool isRead
    )
    {
        // Each record takes three characters with its comma, so 350,000 of them make about
        // 1,050,000 characters.
        const int Records = 350_000;
        string text = before + string.Join(",", Enumerable.Repeat("{}", Records)) + after;
        DataFolder.WriteText(Data_File.Save, text);
        DataFolder.WriteText(Data_File.Backup, text);

        // The count is of this thread alone, so tests running beside this one do not add to it.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var save = Load();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.True(allocated < MostBytesForTwoCopies, $"Two copies of empty {records} took {allocated >> 20} MiB.");
        // Too many world records make the copy be set aside, and the save stays without a world.
        // The floor items sit inside a single world, which is read and kept, hence the count of 1
        // below.
        Assert.Equal(isRead, !DataFolder.Exists(Data_File.Save + ".unreadable-1"));
        Assert.Equal(isRead ? 1 : 0, save.datas.Count);
    }

    // The pictures of the fog are taken only for the normal copy; a backup written after it has them as they were,
    // and one of a tile that the normal copy lacks is the only picture of that tile.
    [Fact]
    public void A_backup_loaded_takes_the_fog_pictures_of_the_normal_copy_and_keeps_the_places_it_revealed_since()
    {
        var normal = Copy("normal", Early);
        var fog = normal.GetWorldData().fog_Of_War_Inventory;
        fog.datas.Add("RES_Woodcutter_1_0_1", false);
        fog.UpdateFoWSaveData("FOW_1", [1]);
        // Writing and reading back gives a copy that shares no object with the normal one, so the
        // changes to the backup below leave the normal copy as it was.
        var backup = Json.Read<Save>(Json.Write(normal));
        (backup.firstHouseBuiltUID, backup.save_Time_Inventory.dtOnSave) = ("backup", Late);
        var backupFog = backup.GetWorldData().fog_Of_War_Inventory;
        backupFog.datas.Add("RES_Woodcutter_9_0_9", false);
        // FOW_1 is in both copies with different pictures, and the 1 of the normal copy must
        // replace this 0. FOW_2 is in the backup alone, so its 2 must survive. A plain overwrite
        // of the whole fog would lose it, along with the place at 9_0_9.
        backupFog.UpdateFoWSaveData("FOW_1", [0]);
        backupFog.UpdateFoWSaveData("FOW_2", [2]);
        DataFolder.WriteText(Data_File.Save, Json.Write(normal));
        DataFolder.WriteText(Data_File.Backup, Json.Write(backup));

        var save = Load();
        var loaded = save.GetWorldData().fog_Of_War_Inventory;
        Assert.Equal("backup", save.firstHouseBuiltUID);
        // The keys are sorted first, so the check does not depend on the order in which the two
        // maps were merged.
        Assert.Equal(["RES_Woodcutter_1_0_1", "RES_Woodcutter_9_0_9"], loaded.datas.Keys.Order());
        Assert.Equal([1], loaded.GetFoWSaveData("FOW_1")!.texture2D);
        Assert.Equal([2], loaded.GetFoWSaveData("FOW_2")?.texture2D);
    }

    // An earlier version kept the museum beside the worlds; the start moves it into the first world.
    [Fact]
    public void A_newer_copy_is_weighed_against_an_earlier_version_copy_as_the_start_brings_that_up_to_date()
    {
        var older = Copy("older", Early);
        // The artifact sits in the old place, and the newer copy says its museum has moved but
        // holds no artifact. Once the older copy is brought up to date its first world has
        // ARTIFACT_1, so the newer one is seen to have lost it.
        older.museum_Inventory.artifactUIDs.Add("ARTIFACT_1");
        var newer = Copy("newer", Late);
        newer.isMuseumMigrated = true;
        DataFolder.WriteText(Data_File.Save, Json.Write(newer));
        DataFolder.WriteText(Data_File.Backup, Json.Write(older));

        Assert.Equal("older", Load().firstHouseBuiltUID);
        Assert.True(DataFolder.Exists(Data_File.Save + ".unreadable-1"));
    }

    [Theory]
    [InlineData("none", "older")]
    // As a version that stamped its new days and kept no dates wrote it.
    [InlineData("stamped", "newer")]
    // A clock set right after running ahead gives its new days, and when it passes the time it ran ahead to again,
    // the stamp of the day it ran ahead to comes back: only the dates given tell those days apart.
    [InlineData("dated under a clock set right", "newer")]
    public void The_merchant_sales_of_a_day_count_as_lost_only_before_the_next_new_day(string newDay, string loaded)
    {
        var older = Copy("older", Early);
        older.save_Time_Inventory.dtOnNewDay = Early;
        // The sale is marked as bought in the older copy and not in the newer. Within one day that
        // is a loss, so the older copy wins; a new day in between makes it an ordinary new stock.
        older.merchant_Daily_Save.Add("gem", 60, "builder", 1);
        older.merchant_Daily_Save.datas[0].isBought = true;
        var newer = Json.Read<Save>(Json.Write(older));
        (newer.firstHouseBuiltUID, newer.save_Time_Inventory.dtOnSave) = ("newer", Late);
        // The next new day draws a new stock, of which nothing is sold yet.
        newer.merchant_Daily_Save.datas[0].isBought = false;
        if (newDay == "stamped")
            newer.save_Time_Inventory.dtOnNewDay = Late;
        else if (newDay != "none")
            newer.save_Time_Inventory.newDaysGiven.Add("2026-02-27");
        DataFolder.WriteText(Data_File.Save, Json.Write(newer));
        DataFolder.WriteText(Data_File.Backup, Json.Write(older));

        Assert.Equal(loaded, Load().firstHouseBuiltUID);
    }

    [Theory]
    [InlineData("no world at all")]
    [InlineData("another world in play")]
    public void A_newer_copy_without_the_record_of_its_world_gives_way_to_a_whole_one(string damage)
    {
        var newer = Copy("newer", Late);
        // Copy makes a record for world 0, so a currentWorld of 1 points to a world that has none,
        // although the list is not empty.
        if (damage == "no world at all")
            newer.datas.Clear();
        else
            newer.currentWorld = 1;
        DataFolder.WriteText(Data_File.Save, Json.Write(newer));
        DataFolder.WriteText(Data_File.Backup, Json.Write(Copy("older", Early)));

        Assert.Equal("older", Load().firstHouseBuiltUID);
        Assert.True(DataFolder.Exists(Data_File.Save + ".unreadable-1"));
    }

    [Fact]
    public void Values_that_no_play_reaches_are_mended_on_load()
    {
        var save = Copy("", Early);
        (save.gem, save.portalToken, save.loginCount) = (-1000, -3, -5);
        var world = save.GetWorldData();
        world.inventory.wood_Inventory.storageAmount = -7;
        world.inventory.stone_Inventory.onTheFloorAmount = -1;
        world.save_Piles.wood = -2;
        // The last trade has no name in the enum, so its worker must be dropped on load, while the
        // first three stay in their order.
        var hired = new[] { Trade.Woodcutter, Trade.Harvester, Trade.Builder, (Trade)99 };
        foreach (var trade in hired)
            world.save_Workers.AddWorker(trade, $"{world.save_Workers.datas.Count}", "Worker Group #1", false, "");
        // The snapshot holds the four workers added so far. Adding it 49 more times gives 200
        // records in which each worker comes 50 times, and the load must bring them down to one
        // each.
        var copied = world.save_Workers.datas.ToList();
        for (int copy = 1; copy < 50; copy++)
            world.save_Workers.datas.AddRange(copied);
        world.iapWorkersToSpawn.AddRange(Enumerable.Repeat(Trade.Miner, 100_000));
        // The unknown trade goes in front, where merely cutting the list to its limit would keep
        // it. The load must therefore filter the list as well as shorten it.
        world.iapWorkersToSpawn.Insert(0, (Trade)77);
        world.lastChooseType = (Trade)55;
        world.lastEnabledZone = -5;
        // Neither 13 nor 45 can be a month, so the text is no date in either order, and the load
        // turns it into an empty stamp.
        save.save_Time_Inventory.dtOnUnfocusGame = "13/45/2026 99:00:00";
        DataFolder.WriteText(Data_File.Save, Json.Write(save));

        var loaded = Load();
        world = loaded.GetWorldData();
        Assert.Equal((0, 0, 0), (loaded.gem, loaded.portalToken, loaded.loginCount));
        Assert.Equal(
            (0, 0, 0),
            (
                world.inventory.wood_Inventory.storageAmount,
                world.inventory.stone_Inventory.onTheFloorAmount,
                world.save_Piles.wood
            )
        );
        Assert.Equal(hired[..3], world.save_Workers.datas.Select(worker => worker.worker_Group_Type));
        Assert.Equal(Save_Repair.MostBoughtWorkersPending, world.iapWorkersToSpawn.Count);
        Assert.All(world.iapWorkersToSpawn, trade => Assert.Equal(Trade.Miner, trade));
        Assert.Equal(Trade.Null, world.lastChooseType);
        Assert.Equal(Save.Data.FirstZones, world.lastEnabledZone);
        Assert.Equal("", loaded.save_Time_Inventory.dtOnUnfocusGame);
    }

    [Theory]
    [InlineData("a negative store")]
    [InlineData("a timer that is not a number")]
    [InlineData("an infinite timer")]
    [InlineData("an infinite timer deep down")]
    [InlineData("more offline seconds than are paid")]
    [InlineData("a negative day count")]
    [InlineData("no request yet")]
    public void A_whole_older_copy_wins_over_a_newer_one_that_needed_a_mend(string damage)
    {
        var newer = Copy("newer", Late);
        var world = newer.GetWorldData();
        // Each description picks one change to make. The last arm stands for "no request yet", so
        // a new case needs an arm of its own, or it would test that one again.
        Action mend = damage switch
        {
            "a negative store" => () => world.inventory.food_Inventory.storageAmount = -1,
            "a timer that is not a number" => () => world.aggressiveBeastTimer = float.NaN,
            "an infinite timer" => () => newer.emergencyFundCooldown = float.PositiveInfinity,
            "an infinite timer deep down" => () =>
                world.save_Workers.datas.Add(new() { healTimer = float.NegativeInfinity }),
            "more offline seconds than are paid" => () => newer.passiveIncomeSecondStack = 99_999,
            "a negative day count" => () => newer.dayStackForDaily = -1,
            _ => () => newer.requestOrder = 0,
        };
        mend();
        DataFolder.WriteText(Data_File.Save, Json.Write(newer));
        DataFolder.WriteText(Data_File.Backup, Json.Write(Copy("older", Early)));

        Assert.Equal("older", Load().firstHouseBuiltUID);
        Assert.True(DataFolder.Exists(Data_File.Save + ".unreadable-1"));

        // With the backup gone there is nothing better to fall back on, so the newer copy is
        // mended and loaded. It has to be written again because the first load moved it aside.
        DataFolder.Delete(Data_File.Backup);
        DataFolder.WriteText(Data_File.Save, Json.Write(newer));
        var alone = Load();
        Assert.Equal("newer", alone.firstHouseBuiltUID);
        // Run returns the number of mends. A result of 0 shows that the load has already made them
        // and that a second pass finds nothing to change.
        Assert.Equal(0, Save_Repair.Run(alone));
    }

    [Fact]
    public void An_older_copy_holds_less_as_it_should_and_gives_way_to_the_newer_without_a_word()
    {
        var older = Copy("older", Early);
        var newer = Copy("newer", Late);
        // The newer copy has one worker, one feature and one cutscene more. Such growth must not
        // be taken for a loss in the older copy, or ordinary play would be reported as damage.
        newer.GetWorldData().save_Workers.AddWorker(Trade.Miner, "0", "Worker Group #1", false, "");
        newer.unlockedFeatures.Add("MINER");
        newer.cutSceneWatched.Add(Save.IntroCutsceneId);
        DataFolder.WriteText(Data_File.Save, Json.Write(newer));
        DataFolder.WriteText(Data_File.Backup, Json.Write(older));
        // The flag is static and may still be set from an earlier load, so it is cleared before
        // the load under test.
        Save_Copy.isDamageUnreported = false;

        Assert.Equal("newer", Load().firstHouseBuiltUID);
        Assert.False(Save_Copy.isDamageUnreported);
        Assert.False(DataFolder.Exists(Data_File.Backup + ".unreadable-1"));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 1)]
    [InlineData(-1)]
    public void A_save_count_at_its_largest_does_not_win_every_choice_from_then_on(int count)
    {
        // The clock would choose the normal copy every time, so only the counts can choose the backup.
        var save = Copy("", "01/01/2099 00:00:00");
        // A plain raise of int.MaxValue would wrap to a negative number, and the newest write
        // would look like the oldest. From int.MaxValue - 1 that comes at the second write, which
        // is why the loop goes round more than once.
        save.save_Time_Inventory.saveCount = count;
        DataFolder.WriteText(Data_File.Save, Json.Write(save));
        for (int write = 1; write <= 3; write++)
        {
            var loaded = Load();
            loaded.firstHouseBuiltUID = $"write {write}";
            loaded.SaveGameProgressBackup();
            // The write may still be under way, and the backup is read straight from its file
            // below.
            DataFolder.FinishWrites();
            Assert.Equal($"write {write}", Load().firstHouseBuiltUID);
            var backup = Json.Read<Save>(DataFolder.ReadText(Data_File.Backup));
            // With the early stamp the clock speaks for the normal copy, so the second load can
            // choose the backup by its count alone.
            backup.save_Time_Inventory.dtOnSave = Early;
            DataFolder.WriteText(Data_File.Backup, Json.Write(backup));
            Assert.Equal($"write {write}", Load().firstHouseBuiltUID);
            (loaded = Load()).SaveGameProgress();
            // The normal copy has now been written after the backup, so in the next round the
            // backup has to pass it again.
            DataFolder.FinishWrites();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copies_without_any_world_are_kept_aside_before_a_new_village_begins(bool isBackupThere)
    {
        var lost = Copy("lost", Late);
        // The flag and the watched cutscene make this a copy that was played, so its missing
        // worlds are a loss and not the state of a new game.
        lost.isInitialize = true;
        lost.cutSceneWatched.Add(Save.IntroCutsceneId);
        lost.datas.Clear();
        string text = Json.Write(lost);
        DataFolder.WriteText(Data_File.Save, text);
        if (isBackupThere)
            DataFolder.WriteText(Data_File.Backup, text.Replace(Late, Early));
        Save_Copy.isNoVillageUnreported = false;

        var save = Load();
        // The load gives a fresh game instead of half a returning one: the cutscene mark of the
        // lost copy is not carried over.
        Assert.False(save.IsReturningPlayer);
        Assert.True(Save_Copy.isNoVillageUnreported);
        Assert.Equal(text, DataFolder.ReadText(Data_File.Save + ".unreadable-1"));
        Assert.Equal(isBackupThere, DataFolder.Exists(Data_File.Backup + ".unreadable-1"));
        // Both names must be free, or the next load would meet the lost copies again.
        Assert.False(DataFolder.Exists(Data_File.Save) || DataFolder.Exists(Data_File.Backup));
    }

    [Fact]
    public void Null_members_are_repaired_and_missing_ones_keep_their_values()
    {
        // There is no second copy, so this one is repaired rather than set aside. The unknown
        // member is passed over, null lists and objects are replaced, and the null entries among
        // the worlds and workers do not count.
        DataFolder.WriteText(
            Data_File.Save,
            """
            {"gem":7,"unknown":1,"cutSceneWatched":null,"save_Time_Inventory":{"dtOnSave":null},
             "datas":[null,{"world":0,"inventory":{"wood_Inventory":null},"save_Workers":{"datas":[null]}}]}
            """
        );
        var save = Load();

        // The gem comes from the text, while requestOrder is absent there and keeps the 1 of a new
        // game.
        Assert.Equal((7, 1), (save.gem, save.requestOrder));
        Assert.False(save.IsReturningPlayer);
        Assert.Equal(0, save.GetWorldData().inventory.GetOnTheFloorResource);
        Assert.Equal(0, save.GetWorldData().save_Workers.GetWorkerCount);
    }

    [Fact]
    public void A_full_disk_leaves_the_old_file_whole_and_is_not_reported_as_a_save()
    {
        // The old file has to be in place before the disk is made full, since it is what must
        // survive the failed save.
        DataFolder.WriteText(Data_File.Save, Json.Write(Copy("old", Early)));
        DataFolder.IsFull = true;
        Copy("new", Late).SaveGameProgress();
        DataFolder.FinishWrites();

        Assert.Equal("old", Load().firstHouseBuiltUID);
        // Neither the preference nor the log may claim a save that did not reach the disk.
        Assert.False(Prefs.Has(Pref_Key.SaveFileHad));
        Assert.DoesNotContain(bench.LogLines, line => line.Contains("Done saving"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_chosen_backup_takes_the_normal_copys_fog_only_in_the_same_world(int normalWorld, bool isTaken)
    {
        // The backup is of world 0 and has the later stamp, so it is chosen in both cases. The fog
        // of a normal copy in world 1 belongs to another map and must stay out.
        var normal = Copy("normal", Early, normalWorld);
        normal.GetWorldData().fog_Of_War_Inventory.UpdateFoWSaveData("tile", [1, 2, 3]);
        DataFolder.WriteText(Data_File.Save, Json.Write(normal));
        DataFolder.WriteText(Data_File.Backup, Json.Write(Copy("backup", Late)));

        Assert.Equal(isTaken, Json.Write(Load().GetWorldData().fog_Of_War_Inventory).Contains("tile"));
    }

    [Fact]
    public void A_legacy_copy_is_read_only_while_there_is_no_file()
    {
        var reports = new List<bool>();
        // The handler notes one value for each load: false when the save came from the preferences
        // and true when it came from a file.
        Save.onOldPlayerCheck += (_, isSaveFileOk, _) => reports.Add(isSaveFileOk);
        Prefs.SetString(Pref_Key.LegacyBackup, Json.Write(Copy("legacy", Late)));
        Assert.Equal("legacy", Load().firstHouseBuiltUID);

        // The file has the earlier stamp and still wins, so the legacy copy is not weighed by date
        // against a file.
        DataFolder.WriteText(Data_File.Backup, Json.Write(Copy("file", Early)));
        Assert.Equal("file", Load().firstHouseBuiltUID);
        Assert.Equal([false, true], reports);
    }

    [Fact]
    public void The_file_is_one_line_of_fields_with_maps_as_parallel_arrays()
    {
        var save = Copy("", "");
        save.GetWorldData().save_Damaged_Resources.StoreDamagedResources("A", 3, 0);
        save.GetWorldData().save_Damaged_Resources.StoreDamagedUpgrade("B", tier: 2);
        save.SaveGameProgress();

        string text = DataFolder.ReadText(Data_File.Save);
        // The start and the end of the text fix the names and the order of the fields, and the
        // absence of line breaks between them. Renaming or moving such a field changes the stored
        // format and fails here.
        Assert.StartsWith(
            """{"isSplitSaveMigrated":true,"isPortalWarp":false,"isInitialize":false,"datas":[{"world":0,""",
            text
        );
        Assert.EndsWith(""","isSaveOnPersistanceDataPath":true}""", text);
        var world = JsonNode.Parse(text)!["datas"]![0]!;
        // The keys of the map stand in an array of their own, in the order in which they were
        // stored.
        Assert.Equal("""["A","B"]""", world["save_Damaged_Resources"]!["dictDamagedRes"]!["_keys"]!.ToJsonString());
        // The enum is stored as its number, so renumbering its members would change what existing
        // saves mean.
        Assert.Equal(12, (int)world["lastChooseType"]!);
        // Loading and writing again gives the same text, so a whole save passes through without a
        // mend, a loss or a change of order.
        Assert.Equal(text, Json.Write(Load()));
    }

    [Fact]
    public void Building_records_jobs_and_farms_are_stored_under_their_field_names_and_come_back_whole()
    {
        var save = Copy("", "");
        var world = save.GetWorldData();
        world.building_Inventory.StoreBuildingCost("house", "wood", 12, 90, buildingId: 3);
        // GetData hands out the stored record itself, so the timers and counts set on it reach the
        // file without a further call.
        var record = world.building_Inventory.GetData("house")!;
        (record.builtTimer, record.upgradeTimer, record.repairTimer) = (40.5f, 20, 5);
        (record.upgradeCount, record.upgradeCountSaveNonReset) = (1, 3);
        world.builder_Upgrade_Inventory.Add(
            new Builder_Upgrade_Inventory
            {
                uid = "w1house",
                workerUID = "w1",
                resourceUID = "house",
                upgradeTimer = 30,
            }
        );
        world.farm_Inventory.builtFarms.Add("plot");
        save.SaveGameProgress();

        var stored = JsonNode.Parse(DataFolder.ReadText(Data_File.Save))!["datas"]![0]!;
        // The house was stored last, so it is the last record. Whole timers are written without a
        // decimal part, as 20, and 40.5 keeps its own.
        Assert.Equal(
            """{"uid":"house","currencyType":"wood","buildingId":3,"cost":12,"timeCost":90,"builtTimer":40.5,"upgradeTimer":20,"repairTimer":5,"upgradeCount":1,"upgradeCountSaveNonReset":3}""",
            stored["building_Inventory"]!["datas"]!.AsArray().Last()!.ToJsonString()
        );
        Assert.Equal(
            """[{"uid":"w1house","workerUID":"w1","resourceUID":"house","upgradeTimer":30}]""",
            stored["builder_Upgrade_Inventory"]!.ToJsonString()
        );
        Assert.Equal("""{"builtFarms":["plot"]}""", stored["farm_Inventory"]!.ToJsonString());
        Assert.Equal(DataFolder.ReadText(Data_File.Save), Json.Write(Load()));
    }

    // Only the debug panel's reset may touch what is stored; any other reset is of the record in memory.
    [Fact]
    public void A_reset_from_the_game_keeps_the_files_and_options_and_is_still_told()
    {
        var save = Copy("old", Early);
        save.SaveGameProgress();
        save.SaveGameProgressBackup();
        Prefs.SetFloat(Pref_Key.Sfx, 0.5f);
        var told = new List<bool>();
        Save.onResetSave += told.Add;
        try
        {
            save.ResetSave();
        }
        finally
        {
            // The event is static, so the listener is removed even if the reset throws. A delegate
            // made again from the same list and method equals the first, so this removes it.
            Save.onResetSave -= told.Add;
        }

        Assert.Equal([false], told);
        // The record in memory is emptied down to its worlds, while the checks below show that the
        // files and the sound option stay.
        Assert.Equal(("", 0), (save.firstHouseBuiltUID, save.datas.Count));
        Assert.True(DataFolder.Exists(Data_File.Save) && DataFolder.Exists(Data_File.Backup));
        Assert.Equal(0.5f, Prefs.GetFloat(Pref_Key.Sfx, 0));
        Assert.Equal("old", Load().firstHouseBuiltUID);
    }

    // A world left out of the reset would hand its old crew back to the fresh village.
    [Fact]
    public void A_reset_from_the_debug_panel_forgets_the_crew_kept_aside_in_every_world()
    {
        var save = Copy("old", Early);
        // The list covers worlds 0 to WorldCount - 1, so a world added to the game later is tested
        // without a change here.
        var worlds = Enumerable.Range(0, Game_Database.WorldCount).ToList();
        worlds.ForEach(world => Prefs.SetString(Pref_Key.WorkerBackup(world), "{}"));

        save.ResetSave(isFromDebugPanel: true, isUseVusBalancing: false);

        Assert.DoesNotContain(worlds, world => Prefs.Has(Pref_Key.WorkerBackup(world)));
    }

    /// <summary>
    /// Makes a new game with a record for the given world, which is also the world in play, so
    /// GetWorldData finds it. The save count is left as it is in a new game, which lets the stamps
    /// decide unless a test sets it.
    /// </summary>
    static Save Copy(string mark, string stamp, int world = 0)
    {
        var save = Save.NewGame();
        save.firstHouseBuiltUID = mark;
        save.save_Time_Inventory.dtOnSave = stamp;
        save.currentWorld = world;
        save.InitializeWorldData(world, 0);
        return save;
    }

    /// <summary>
    /// Loads into a new game, so members absent from the file keep their starting values. A load
    /// can also move a damaged file aside, so a test that loads twice may have to write its files
    /// again in between.
    /// </summary>
    static Save Load()
    {
        var save = Save.NewGame();
        save.LoadGameProgress();
        return save;
    }
}
