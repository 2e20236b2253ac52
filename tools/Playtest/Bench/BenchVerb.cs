using System.Text.Json;

namespace Vessagard.Playtest;

public sealed class BenchVerb : IVerb
{
    public string Name => "bench";
    public string Usage => "[--only NAME,...]: prints the figures, and last one JSON object of them";

    public int Run(Arguments args)
    {
        var figures = new Figures();
        foreach (
            var benchmark in Discovery.All<IBenchmark>().Where(benchmark => args.Selects(benchmark.GetType().Name))
        )
            benchmark.Run(figures);
        Console.WriteLine(JsonSerializer.Serialize(figures.Values));
        return 0;
    }
}
