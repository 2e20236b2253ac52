/*
 * Times single game steps in a settled village, first with the usual workers and then with four
 * times as many. Each measurement opens and disposes its own game, so the second starts from a
 * fresh village.
 */
using System.Diagnostics;

namespace Vessagard.Playtest;

/// <summary>What a game step costs in the late village, and with four times as many workers.</summary>
public sealed class WorkersBenchmark : IBenchmark
{
    const int WarmUpFrames = 1800;
    const int Frames = 3600;

    public void Run(Figures figures)
    {
        var times = Measure(LateVillage.Workers);
        figures.Add("stepMs", Figures.Median(times));
        figures.Add("stepP99Ms", Figures.Percentile99(times));
        figures.Add("stepMaxMs", times[^1]);
        var crowded = Figures.Median(Measure(LateVillage.Workers * 4));
        figures.Add("step400Ms", crowded);
        // A ratio of medians: 4 means that the cost grew in step with the workers, less than 4
        // that it grew more slowly.
        figures.Add("scale4x", crowded / Figures.Median(times));
    }

    static double[] Measure(int workers)
    {
        using var game = LateVillage.Open(workers);
        LateVillage.Settle(game, WarmUpFrames);
        var times = new double[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            // Called before the clock starts, so that its cost stays out of the step's time.
            LateVillage.KeepEveryoneBusy();
            var began = Stopwatch.GetTimestamp();
            game.Step();
            times[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }
}
