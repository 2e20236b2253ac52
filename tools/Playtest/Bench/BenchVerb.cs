/*
 * Runs the selected benchmarks one after another into one shared Figures, then prints all the
 * values as a single JSON line. Without a display it only starts itself again under xvfb-run and
 * passes on the exit code.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vessagard.Playtest;

public sealed class BenchVerb : IVerb
{
    public string Name => "bench";
    public string Usage => "[--only NAME,...]: prints the figures, and last one JSON object of them";

    public int Run(Arguments args)
    {
        // Frames are measured on a virtual screen of their own unless a display is given.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // The second process finds DISPLAY set by xvfb-run, so it measures instead of starting
            // a third.
            using var again = Process.Start(
                "xvfb-run",
                ["-a", "-s", "-screen 0 1920x1200x24", Environment.ProcessPath!, Name, .. args.Words]
            );
            again.WaitForExit();
            return again.ExitCode;
        }
        var figures = new Figures();
        foreach (
            var benchmark in Discovery.All<IBenchmark>().Where(benchmark => args.Selects(benchmark.GetType().Name))
        )
            benchmark.Run(figures);
        Console.WriteLine(JsonSerializer.Serialize(figures.Values));
        return 0;
    }
}
