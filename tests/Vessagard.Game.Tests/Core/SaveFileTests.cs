using System.Text.Json.Nodes;

namespace Vessagard.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    const string Early = "03/01/2026 10:00:00";
    const string Late = "03-01-2026 10_00_01";

    readonly Bench bench = new();

    public void Dispose() => bench.Dispose();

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

    [Theory]
    [InlineData(1, "normal")]
    [InlineData(-1, "backup")]
    [InlineData(0, "backup")]
    public void Within_one_second_the_copy_written_last_is_loaded(int normalLaterBySeconds, string expected)
    {
        DataFolder.WriteText(Data_File.Save, Json.Write(Copy("normal", Early)));
        DataFolder.WriteText(Data_File.Backup, Json.Write(Copy("backup", Early)));
        var moment = DateTime.UtcNow;
        File.SetLastWriteTimeUtc(DataFolder.PathOf(Data_File.Backup), moment);
        File.SetLastWriteTimeUtc(DataFolder.PathOf(Data_File.Save), moment.AddSeconds(normalLaterBySeconds));
        Assert.Equal(expected, Load().firstHouseBuiltUID);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\u0001garbage")]
    [InlineData("""{"gem":"many"}""")]
    [InlineData("""{"gem":999,"datas":[{"world":0,"save_Wor""")]
    public void A_damaged_copy_is_kept_aside_and_the_other_loads(string damaged)
    {
        foreach (var (bad, good) in new[] { (Data_File.Save, Data_File.Backup), (Data_File.Backup, Data_File.Save) })
        {
            DataFolder.WriteText(bad, damaged);
            DataFolder.WriteText(good, Json.Write(Copy("good", Early)));
            var save = Load();
            Assert.Equal(("good", 0), (save.firstHouseBuiltUID, save.gem));
            Assert.Equal(damaged, DataFolder.ReadText(bad + ".unreadable-1"));
        }
    }

    [Theory]
    [InlineData("\"datas\":[", "\"datas\":null,\"was\":[")]
    [InlineData("\"cutSceneWatched\":[0]", "\"cutSceneWatched\":null")]
    [InlineData("\"isInitialize\":true,", "")]
    [InlineData("\"firstHouseBuiltUID\":", "\"firstHouseBuildUID\":")]
    public void A_newer_copy_that_lost_members_gives_way_to_a_whole_one(string member, string damage)
    {
        var newer = Copy("newer", Late);
        newer.isInitialize = true;
        newer.cutSceneWatched.Add(Save.IntroCutsceneId);
        var text = Json.Write(newer);
        Assert.Contains(member, text);
        DataFolder.WriteText(Data_File.Save, text.Replace(member, damage));
        DataFolder.WriteText(Data_File.Backup, Json.Write(newer).Replace("newer", "older").Replace(Late, Early));

        var save = Load();
        Assert.Equal("older", save.firstHouseBuiltUID);
        Assert.True(save.IsReturningPlayer);
        Assert.Equal(text.Replace(member, damage), DataFolder.ReadText(Data_File.Save + ".unreadable-1"));
    }

    [Fact]
    public void Null_members_are_repaired_and_missing_ones_keep_their_values()
    {
        DataFolder.WriteText(
            Data_File.Save,
            """
            {"gem":7,"unknown":1,"cutSceneWatched":null,"save_Time_Inventory":{"dtOnSave":null},
             "datas":[null,{"world":0,"inventory":{"wood_Inventory":null},"save_Workers":{"datas":[null]}}]}
            """
        );
        var save = Load();

        Assert.Equal((7, 1), (save.gem, save.requestOrder));
        Assert.False(save.IsReturningPlayer);
        Assert.Equal(0, save.GetWorldData().inventory.GetOnTheFloorResource);
        Assert.Equal(0, save.GetWorldData().save_Workers.GetWorkerCount);
    }

    [Fact]
    public void A_full_disk_leaves_the_old_file_whole_and_is_not_reported_as_a_save()
    {
        DataFolder.WriteText(Data_File.Save, Json.Write(Copy("old", Early)));
        DataFolder.IsFull = true;
        Copy("new", Late).SaveGameProgress();
        DataFolder.FinishWrites();

        Assert.Equal("old", Load().firstHouseBuiltUID);
        Assert.False(Prefs.Has(Pref_Key.SaveFileHad));
        Assert.DoesNotContain(bench.LogLines, line => line.Contains("Done saving"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_chosen_backup_takes_the_normal_copys_fog_only_in_the_same_world(int normalWorld, bool isTaken)
    {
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
        Save.onOldPlayerCheck += (_, isSaveFileOk, _) => reports.Add(isSaveFileOk);
        Prefs.SetString(Pref_Key.LegacyBackup, Json.Write(Copy("legacy", Late)));
        Assert.Equal("legacy", Load().firstHouseBuiltUID);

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
        Assert.StartsWith(
            """{"isSplitSaveMigrated":true,"isPortalWarp":false,"isInitialize":false,"datas":[{"world":0,""",
            text
        );
        Assert.EndsWith(""","isSaveOnPersistanceDataPath":true}""", text);
        var world = JsonNode.Parse(text)!["datas"]![0]!;
        Assert.Equal("""["A","B"]""", world["save_Damaged_Resources"]!["dictDamagedRes"]!["_keys"]!.ToJsonString());
        Assert.Equal(12, (int)world["lastChooseType"]!);
        Assert.Equal(text, Json.Write(Load()));
    }

    static Save Copy(string mark, string stamp, int world = 0)
    {
        var save = Save.NewGame();
        save.firstHouseBuiltUID = mark;
        save.save_Time_Inventory.dtOnSave = stamp;
        save.currentWorld = world;
        save.InitializeWorldData(world, 0);
        return save;
    }

    static Save Load()
    {
        var save = Save.NewGame();
        save.LoadGameProgress();
        return save;
    }
}
