namespace Vessagard.Playtest;

/// <summary>Writing the late village's save, as the game does on leaving.</summary>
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
        var times = Figures.Time(Writes, scene.Save);
        flushes.SetValue(null, false);
        figures.Add("saveMs", Figures.Median(times));
        figures.Add("saveMaxMs", times[^1]);
        figures.Add("saveKb", new FileInfo(game.Folder + Data_File.Save).Length / 1024.0);
    }
}
