using System.Diagnostics;
using System.Text.Json;
using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>
/// Kills the real game with SIGKILL, over and over, many times while it saves on being minimised, and now and then
/// destroys its window instead. Every next start must load the copy that was written last and whole, and must get to
/// the world.
/// </summary>
public sealed class KillVerb : IVerb
{
    const string LoadDone = "[Save]Load Game >> Done";

    /// <summary>Until this line the jobs are not recorded again, so a close keeps the file as it is.</summary>
    const string ReplayOver = "Time loading screen dont destroy #2";
    static readonly string[] SaveCopies = ["vsg", "vsg_bk"];

    public string Name => "kill";

    public string Usage => "--game PROGRAM [--kills N] [--seed S]: SIGKILLs the real game N times, many during a save";

    public int Run(Arguments args)
    {
        var random = new Random(args.Number("seed", 1));
        var folder = Directory.CreateTempSubdirectory("kill-").FullName;
        var wall = Stopwatch.StartNew();
        List<string> faults = [];
        Dictionary<string, int> tally = [];
        int kills = args.Number("kills", 200);
        try
        {
            Village.Fixture().WriteTo(folder);
            for (int round = 1; round <= kills; round++)
            {
                string? expected = LastFinishedWrite(folder);
                string moment = Round(args.Required("game"), folder, random, expected, out string? fault);
                tally[moment] = tally.GetValueOrDefault(moment) + 1;
                Console.WriteLine($"kill {round}: {moment}");
                if (fault != null)
                {
                    faults.Add($"kill {round}: {fault}");
                    Console.WriteLine(faults[^1]);
                }
            }
        }
        finally
        {
            if (faults.Count == 0)
                Directory.Delete(folder, recursive: true);
            else
                Console.WriteLine($"The folder is kept: {folder}");
        }
        var summary = new Dictionary<string, object>
        {
            ["kills"] = kills,
            ["faults"] = faults.Count,
            ["wallSeconds"] = Math.Round(wall.Elapsed.TotalSeconds, 1),
            ["moments"] = new SortedDictionary<string, int>(tally),
        };
        Console.WriteLine(JsonSerializer.Serialize(summary));
        return faults.Count > 0 ? 1 : 0;
    }

    /// <summary>One start and one kill; gives the moment that the kill came at.</summary>
    static string Round(string program, string folder, Random random, string? expected, out string? fault)
    {
        fault = null;
        var log = Path.Combine(folder, "log.txt");
        // The last start's log also says that the save is loaded: only this start's own log may answer.
        if (File.Exists(log))
            File.Move(log, Path.Combine(folder, "log.previous.txt"), overwrite: true);
        var game = new GameProcess(program, folder);
        try
        {
            game.Until("the save is loaded", () => game.FileSays("log.txt", LoadDone), seconds: 120);
        }
        catch (TimeoutException failure)
        {
            fault = $"the next start did not load: {failure.Message}";
            game.Dispose();
            return "before the load";
        }
        var loaded = ReadLog(log).FirstOrDefault(line => line.Contains("save parsing"));
        var loadedSlot =
            loaded is null ? null
            : loaded.Contains("Normal") ? "vsg"
            : "vsg_bk";
        if (expected != null && loadedSlot != expected && !SameBytes(folder, expected, loadedSlot))
            fault = $"the last whole write was {expected}, but the start loaded {loadedSlot ?? "nothing"}";
        if (ReadLog(log).FirstOrDefault(line => line.Contains(" Error: ")) is { } error)
            fault ??= $"the game logged {error}";

        // The world wants a moment before a save on leaving is written in full.
        Thread.Sleep(random.Next(2500, 5000));
        int saves = ReadLog(log).Count(line => line.Contains("Done saving"));
        if (random.Next(5) == 0)
            return DestroyWindow(game, log, ref fault);
        if (random.Next(4) > 0)
        {
            game.Minimise();
            var waited = Stopwatch.StartNew();
            while (!ReadLog(log).Any(line => line.Contains("[Save]Start saving")) && waited.ElapsedMilliseconds < 8000)
                Thread.Sleep(1);
            // Some saves are cut off, and some get to finish.
            Thread.Sleep(random.Next(0, 200));
        }
        else
            Thread.Sleep(random.Next(0, 2000));
        game.Dispose();

        var lines = ReadLog(log);
        int lastStart = lines.FindLastIndex(line => line.Contains("[Save]Start"));
        int lastDone = lines.FindLastIndex(line => line.Contains("[Save]Done"));
        return lastStart > lastDone ? "during a save"
            : lines.Count(line => line.Contains("Done saving")) > saves ? "after a save"
            : "while playing";
    }

    /// <summary>As when the display goes away under the window: the game must close as it does when asked, saving.</summary>
    static string DestroyWindow(GameProcess game, string log, ref string? fault)
    {
        // On a busy machine the world can still be taking up its jobs, and a close then rightly writes nothing.
        try
        {
            game.Until("the jobs are taken up again", () => game.FileSays("log.txt", ReplayOver), seconds: 60);
        }
        catch (TimeoutException failure)
        {
            fault ??= $"the world never took up its jobs: {failure.Message}";
            game.Dispose();
            return "window destroyed";
        }
        int saves = ReadLog(log).Count(line => line.Contains("Done saving"));
        game.DestroyWindow();
        int exitCode = game.ExitCode();
        bool isSaved = ReadLog(log).Count(line => line.Contains("Done saving")) > saves;
        if (exitCode != 0 || !isSaved)
            fault ??=
                $"with its window destroyed the game exited with {exitCode}{(isSaved ? "" : " and did not save")}";
        game.Dispose();
        return "window destroyed";
    }

    /// <summary>The copy whose file was replaced last; writes replace a file whole, so it is whole.</summary>
    static string? LastFinishedWrite(string folder) =>
        SaveCopies
            .Where(name => File.Exists(Path.Combine(folder, name)))
            .OrderByDescending(name => File.GetLastWriteTimeUtc(Path.Combine(folder, name)))
            .FirstOrDefault();

    static bool SameBytes(string folder, string one, string? other) =>
        other != null
        && File.ReadAllBytes(Path.Combine(folder, one))
            .AsSpan()
            .SequenceEqual(File.ReadAllBytes(Path.Combine(folder, other)));

    static List<string> ReadLog(string file)
    {
        if (!File.Exists(file))
            return [];
        using var reader = new StreamReader(
            File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
        );
        return [.. reader.ReadToEnd().Split('\n')];
    }
}
