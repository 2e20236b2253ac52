using System.Diagnostics;

namespace Vessagard.Playtest;

/// <summary>Writing the late village's save, as the game does on leaving, and its backup, as it does while playing.</summary>
public sealed class SaveBenchmark : IBenchmark
{
    const int Writes = 60;

    public void Run(Figures figures)
    {
        using var game = LateVillage.Open();
        LateVillage.Settle(game, 600);
        var scene = Scene.Find<Play_Scene_Controller>()!;
        // The headless game skips flushing its files to the disk; the real one does not, and neither does this.
        var flushes = typeof(DataFolder).GetProperty(
            "FlushesToDisk",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
        )!;
        flushes.SetValue(null, true);
        var times = OnMainThread(scene.Save);
        var backups = OnMainThread(game.Save.SaveGameProgressBackup);
        var written = Figures.Time(Writes, Whole(game.Save.SaveGameProgressBackup));
        flushes.SetValue(null, false);
        figures.Add("saveMs", Figures.Median(times));
        figures.Add("saveMaxMs", times[^1]);
        figures.Add("backupMs", Figures.Median(backups));
        figures.Add("backupMaxMs", backups[^1]);
        // The whole backup, with the part that is written off the main thread.
        figures.Add("backupWrittenMs", Figures.Median(written));
        figures.Add("saveKb", new FileInfo(game.Folder + Data_File.Save).Length / 1024.0);
    }

    /// <summary>What the main thread spends on each save, the write before it being over, as it is in play.</summary>
    static double[] OnMainThread(Action save)
    {
        var times = new double[Writes];
        for (var i = 0; i < Writes; i++)
        {
            DataFolder.FinishWrites();
            var began = Stopwatch.GetTimestamp();
            save();
            times[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        DataFolder.FinishWrites();
        Array.Sort(times);
        return times;
    }

    static Action Whole(Action save) =>
        () =>
        {
            save();
            DataFolder.FinishWrites();
        };
}
