/*
 * Lays out one world from the command line, without a window. Main checks the arguments, builds a
 * generator in a headless host, lets it place and shuffle the markers, and has Settling move them
 * off their grids. It then reports the counts, and writes the marker file or a preview only when
 * asked. The order matters, since each stage works on the markers that the one before it left.
 */
namespace Vessagard.MapLayout;

static class Program
{
    static string Usage =>
        $"""
            Lays out a world's trees, bushes and rocks around the places of content/worlds/WORLD/places.csv.

              MapLayout {string.Join(
                '|',
                World_Layout.Names
            )} [--seed N] [--preview FILE.png] [--levels] [--walk] [--write]

              --seed N     another landscape; the shipped ones have seed 1
              --preview    draw the result; --levels tints it by level
              --walk       size the rings by a woodcutter's walk, not by the game's ring width
              --write      replace markers.csv. Positions are save keys: this resets that world's growth in old saves.
            """;

    static int Main(string[] args)
    {
        // No argument and an unknown name both end as -1, which prints the usage and returns 2.
        var world = args.Length == 0 ? -1 : World_Layout.Names.ToList().IndexOf(args[0]);
        if (world < 0 || !int.TryParse(Option("--seed") ?? "1", out var seed))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // Gives each pair of seed and world its own number. With three worlds, seed 1 of world 2
        // becomes 5 and seed 2 of world 0 becomes 6.
        seed = seed * World_Layout.Names.Count + world;
        using var host = new HeadlessHost(
            new GameDefinition([Layout_Session.Scene]),
            new HostOptions { Seed = seed, IsEditor = true }
        );
        host.AllowsErrors = true;
        host.Step();
        var generator = Layout_Session.AddGenerator(world, seed);
        // The walk must come before the generating, because the rings are sized by the radius.
        if (args.Contains("--walk"))
            MeasureRadius(host, generator);

        generator.GenerateResourcesAllZone();
        generator.RandomizeAllZone();
        Settling.Run(generator.Markers, generator.landscape!);
        // Settling destroys the markers that found no good spot, but destruction waits for the end
        // of the frame. This step completes it before the markers are counted, written and drawn.
        host.Step();
        Report(host, generator);

        if (args.Contains("--write"))
            File.WriteAllText(
                Content.PathOf($"worlds/{args[0]}/{World_Layout.MarkersFile}"),
                World_Layout.WriteMarkers(Layout_Session.SpotsOf(generator))
            );
        if (Option("--preview") is { } picture)
            DrawPreview(picture, generator, byLevel: args.Contains("--levels"));
        return 0;

        // Gives the word after the name, or null if the name is absent or comes last.
        string? Option(string name) => args.SkipWhile(arg => arg != name).ElementAtOrDefault(1);
    }

    static void MeasureRadius(HeadlessHost host, Map_Generator generator)
    {
        generator.SpawnWorkerAndWalkToOneRadius();
        host.RunUntil(() => !generator.IsWalking);
        Console.WriteLine($"A woodcutter walks {generator.radius} units in {generator.secPerRadius} s.");
    }

    static void Report(HeadlessHost host, Map_Generator generator)
    {
        // Equal errors are folded into one line with their count.
        foreach (var (error, count) in host.Errors.CountBy(error => error))
            Console.Error.WriteLine($"{count} x {error}");
        var counts = generator.zones.Select(folder => folder.Children.Count).ToList();
        Console.WriteLine(
            $"{counts.Sum()} of {generator.totalObject} markers placed; by ring: {string.Join(", ", counts)}."
        );
    }

    /// <summary>
    /// The visuals go on first because Preview tints each marker with its renderer's colour.
    /// </summary>
    static void DrawPreview(string path, Map_Generator generator, bool byLevel)
    {
        if (byLevel)
            generator.VisualOnWithLevelColor();
        else
            generator.VisualOn();
        Preview.Write(path, generator, World_Layout.ReadPlaces(generator.mapNumber));
    }
}
