using System.Diagnostics;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>What a step costs with a hundred workers at work in a fully opened world, and with four times as many.</summary>
public sealed class WorkersBenchmark : IBenchmark
{
    const int GroupSize = 4;
    const int WarmUpFrames = 1800;
    const int Frames = 3600;

    static readonly Trade[] Trades = [Trade.Woodcutter, Trade.Woodcutter, Trade.Harvester, Trade.Miner];

    public void Run(Figures figures)
    {
        var (times, bytes) = Measure(workers: 100);
        figures.Add("workStepMs", Figures.Median(times));
        figures.Add("workStepP99Ms", Figures.Percentile99(times));
        figures.Add("workBytesPerFrame", Figures.Median(bytes));
        figures.Add("workMeanBytesPerFrame", bytes.Average());
        figures.Add("workScale4x", Figures.Median(Measure(workers: 400).Times) / Figures.Median(times));
    }

    static (double[] Times, double[] Bytes) Measure(int workers)
    {
        var groups = Enumerable.Range(0, workers / GroupSize).Select(i => (Trades[i % Trades.Length], GroupSize));
        using var game = Crews.Village(seed: 1, [.. groups]);
        OpenWholeWorld(game);

        var (times, bytes) = (new double[Frames], new double[Frames]);
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            KeepEveryoneBusy();
            var (allocated, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            if (frame < 0)
                continue;
            times[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        Array.Sort(times);
        Array.Sort(bytes);
        return (times, bytes);
    }

    static void OpenWholeWorld(Play game)
    {
        var world = World_Controller.Instance;
        game.RunUntil(
            () =>
            {
                world.King_onNeedMoreZone();
                return world.zones.TrueForAll(zone => zone.isSpawned && !zone.m_IsSpawning);
            },
            timeoutSeconds: 600
        );
    }

    static void KeepEveryoneBusy()
    {
        foreach (var group in King.Instance.worker_Groups)
        {
            if (group.IsJobOver && group.NearestTargets(1).Count > 0)
                group.OrderOntoNearest(GroupSize);
        }
    }
}
