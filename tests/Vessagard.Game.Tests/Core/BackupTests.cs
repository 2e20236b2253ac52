namespace Vessagard.Game.Tests;

public class BackupTests
{
    /// <summary>Half a minute, and the second in which the last gem fell before the copy was taken.</summary>
    const int MostSecondsLost = 31;

    [Fact]
    public void However_long_one_plays_a_crash_loses_at_most_half_a_minute()
    {
        using var game = Play.NewVillage();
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

    /// <summary>What the next start would load; gems only grow here, so the copy with more is the newer.</summary>
    static int GemsOnDisk() =>
        new[] { Data_File.Save, Data_File.Backup }
            .Where(DataFolder.Exists)
            .Max(name => Json.Read<Save>(DataFolder.ReadText(name)).gem);
}
