using static Vessagard.Game.Currency_Type;

namespace Vessagard.Game.Tests;

public class BackupTests
{
    /// <summary>Half a minute, and the second in which the last gem fell before the copy was taken.</summary>
    const int MostSecondsLost = 31;

    /// <summary>Frame time is capped after a hitch, so on a busy machine it falls behind the real clock.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    public void However_long_one_plays_and_however_busy_the_machine_a_crash_loses_at_most_half_a_minute(
        int stepsPerFrame
    )
    {
        using var game = Play.NewVillage();
        game.StepsPerFrame = stepsPerFrame;
        int oldest = 0;
        for (int second = 1; second <= 3600; second++)
        {
            // A gem a second stands for the player's progress.
            game.Save.gem++;
            game.Run(1);
            oldest = Math.Max(oldest, game.Save.gem - GemsOnDisk());
        }
        Assert.InRange(oldest, 0, MostSecondsLost);

        int gems = game.Save.gem;
        game.Kill();
        game.ComeBack(TimeSpan.Zero);
        Assert.InRange(gems - game.Save.gem, 0, MostSecondsLost);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_saved_on_leaving_is_on_the_disk_before_the_game_goes(bool isClosed)
    {
        using var game = Play.NewVillage();
        game.Run(5);
        game.Save.gem = 77;
        if (isClosed)
            game.Close();
        else
            game.Minimise();

        // Read past the data folder, which would wait for the write, as the next process would not.
        var text = File.ReadAllText(DataFolder.PathOf(Data_File.Save));
        Assert.Equal(77, Json.Read<Save>(text).gem);
        Assert.Contains(game.LogLines, line => line.StartsWith("[Save]Done saving"));
    }

    [Fact]
    public void A_data_folder_deleted_while_playing_is_made_again_with_the_village_and_the_close_saves_it()
    {
        using var game = Play.NewVillage();
        game.Give(4, Gem);
        Prefs.SetString("kept", "as it was");
        game.Run(10);
        Directory.Delete(game.Folder, recursive: true);

        game.WaitForBackup();
        game.Run(1);
        Assert.Equal(4, GemsOnDisk());
        Assert.True(DataFolder.Exists(Data_File.Save) && DataFolder.Exists(Data_File.TermsAccepted));
        Assert.True(game.TryRunUntil(() => game.VisibleTexts().Any(text => text.Contains("folder was deleted")), 10));
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains("could not be saved"));

        game.Give(3, Gem);
        game.Close();
        game.ComeBack(TimeSpan.Zero);
        Assert.Equal((7, "as it was"), (game.Stored(Gem), Prefs.GetString("kept")));
    }

    /// <summary>What the next start would load; gems only grow here, so the copy with more is the newer.</summary>
    static int GemsOnDisk() =>
        new[] { Data_File.Save, Data_File.Backup }
            .Where(DataFolder.Exists)
            .Max(name => Json.Read<Save>(DataFolder.ReadText(name)).gem);
}
