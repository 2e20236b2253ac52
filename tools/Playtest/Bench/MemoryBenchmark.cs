/*
 * Runs the memory verb in a second process and derives the peak, the level after an hour and the
 * growth since then from its samples.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vessagard.Playtest;

/// <summary>Resident memory over ten game hours of the late village, in a process that has measured nothing else.</summary>
public sealed class MemoryBenchmark : IBenchmark
{
    const int Hours = 10;
    const int SamplesPerHour = 6;

    public void Run(Figures figures)
    {
        using var soak = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, ["memory", "--hours", $"{Hours}"])
            {
                RedirectStandardOutput = true,
            }
        )!;
        // Reading comes before waiting, since a full pipe would block the child forever.
        var output = soak.StandardOutput.ReadToEnd();
        soak.WaitForExit();
        if (soak.ExitCode != 0)
            throw new InvalidOperationException($"The memory run failed:\n{output}");
        var samples = JsonSerializer.Deserialize<double[]>(output.Trim().Split('\n')[^1])!;
        figures.Add("memoryMb", samples.Max());
        // Sample 0 precedes the first hour, so index 6 is the end of it.
        figures.Add("memoryAfterHourMb", samples[SamplesPerHour]);
        figures.Add("memoryGrowthMb", samples[^1] - samples[SamplesPerHour]);
    }
}
