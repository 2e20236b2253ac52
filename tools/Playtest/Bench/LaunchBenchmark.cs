using System.Diagnostics;
using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>
/// The real game's process on the late village: from launch to its first frame against an empty window's, and the
/// share of a core that it uses while minimised.
/// </summary>
public sealed class LaunchBenchmark : IBenchmark
{
    const int Launches = 5;
    const int SecondsToSettle = 8;
    const int SecondsMinimised = 20;

    public void Run(Figures figures)
    {
        var folder = Directory.CreateTempSubdirectory("bench-launch-").FullName;
        try
        {
            using (
                var village = LateVillage.Open(
                    options: new HostOptions { DataFolder = folder, StartUtc = DateTime.UtcNow }
                )
            )
                Scene.Find<Play_Scene_Controller>()!.Save();
            var game = Path.Combine(AppContext.BaseDirectory, "Vessagard.Desktop");
            var bareLog = Path.Combine(folder, "bare.txt");
            var (gameTimes, bareTimes) = (new double[Launches], new double[Launches]);
            for (var i = 0; i < Launches; i++)
            {
                bareTimes[i] = TimeToFirstFrame(
                    () => Process.Start(Environment.ProcessPath!, ["bare", "--log", bareLog]),
                    bareLog
                );
                using var real = new GameProcess(game, folder);
                gameTimes[i] = TimeToFirstFrame(null, Path.Combine(folder, "log.txt"), real);
                if (i == Launches - 1)
                {
                    figures.Add("runningCorePercent", CoreShare(real, SecondsToSettle));
                    figures.Add("gameMemoryMb", MemoryVerb.ResidentMb($"{real.Id}"));
                    real.Minimise();
                    Thread.Sleep(TimeSpan.FromSeconds(3));
                    figures.Add("minimisedCorePercent", CoreShare(real, SecondsMinimised));
                }
                real.Terminate();
            }
            Array.Sort(gameTimes);
            Array.Sort(bareTimes);
            figures.Add("startMs", Figures.Median(gameTimes));
            figures.Add("bareStartMs", Figures.Median(bareTimes));
            figures.Add("startOverBare", Figures.Median(gameTimes) / Figures.Median(bareTimes));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Milliseconds from the start until the process has noted its first frame in the file.</summary>
    static double TimeToFirstFrame(Func<Process?>? start, string log, GameProcess? started = null)
    {
        File.Delete(log);
        var began = Stopwatch.GetTimestamp();
        using var process = start?.Invoke();
        while (!Says(log, FirstFrame.LogLine))
        {
            if (process?.HasExited == true || started?.HasExited == true)
                throw new InvalidOperationException($"The process ended before its first frame. {started?.Complaints}");
            Thread.Sleep(1);
        }
        var elapsed = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        process?.WaitForExit();
        return elapsed;
    }

    static bool Says(string file, string text)
    {
        try
        {
            using var reader = new StreamReader(
                File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
            );
            return reader.ReadToEnd().Contains(text);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The share of one core, in percent, that the process uses over the next seconds.</summary>
    static double CoreShare(GameProcess game, int seconds)
    {
        var before = CpuSeconds(game.Id);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (CpuSeconds(game.Id) - before) / seconds * 100;
    }

    /// <summary>User and system time of all the process's threads, from the kernel's account of it.</summary>
    static double CpuSeconds(int process)
    {
        var stat = File.ReadAllText($"/proc/{process}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // After the name: state is field 3, so user time (14) and system time (15) are at 11 and 12 here.
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
    }
}
