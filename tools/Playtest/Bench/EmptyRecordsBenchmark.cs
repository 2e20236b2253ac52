using System.Diagnostics;

namespace Vessagard.Playtest;

/// <summary>
/// A start on two hand-made copies of about a megabyte of empty records each: of world records, which are set aside
/// unread, and of floor items, which are read.
/// </summary>
public sealed class EmptyRecordsBenchmark : IBenchmark
{
    const int Records = 350_000;

    static readonly (string Name, string Before, string After)[] Copies =
    [
        ("emptyWorlds", """{"datas":[""", "]}"),
        ("emptyDrops", """{"datas":[{"world":0,"resources_Drop_Inventory":{"datas":[""", "]}}]}"),
    ];

    public void Run(Figures figures)
    {
        using var game = Play.Launch();
        foreach (var (name, before, after) in Copies)
        {
            string text = before + string.Join(",", Enumerable.Repeat("{}", Records)) + after;
            DataFolder.WriteText(Data_File.Save, text);
            DataFolder.WriteText(Data_File.Backup, text);
            GC.Collect();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var began = Stopwatch.GetTimestamp();
            Save.NewGame().LoadGameProgress();
            figures.Add($"{name}LoadMs", Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            figures.Add($"{name}LoadMb", (GC.GetAllocatedBytesForCurrentThread() - allocated) / (1024.0 * 1024));
            foreach (var file in Directory.GetFiles(game.Folder, "vsg*"))
                File.Delete(file);
        }
    }
}
