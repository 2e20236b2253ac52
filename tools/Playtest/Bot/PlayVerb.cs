/*
 * Runs a bot through a new game day by day and turns the outcome into an exit code. Each day
 * prints a line of stock and may be photographed. After the last day, or an early end, come up to
 * five errors, the stalls and the shortfalls, and then a JSON summary.
 */
using System.Text.Json;

namespace Vessagard.Playtest;

public sealed class PlayVerb : IVerb
{
    public string Name => "play";

    public string Usage =>
        "--seed S --days D --minutes M [--data-dir DIR] [--out DIR] [--trace] [--past-stalls]: a bot plays a new game and "
        + "fails on an error, a stall or a pace behind the balance goals; --out photographs each evening";

    public int Run(Arguments args)
    {
        using var camera = args.Text("out") is { } folder ? new Photographer(folder) : null;
        using var run = new Playthrough(args.Number("seed", 1), args.Text("data-dir"))
        {
            PlaysPastStalls = args.Has("past-stalls"),
        };
        if (args.Has("trace"))
            run.Bot.Acted += action => Console.WriteLine($"{run.Game.SimulatedSeconds, 7:0} {action}{Stock(run.Game)}");

        // PlayDay counts Day up, so with --days 3 the loop is entered at 0, 1 and 2.
        while (run.Day < args.Number("days", 1) && !run.IsCutShort)
        {
            run.PlayDay(args.Number("minutes", 20));
            camera?.Shot($"day-{run.Day:00}");
            Console.WriteLine($"day {run.Day}:{Stock(run.Game)}");
        }
        var shortfalls = run.Shortfalls();
        foreach (var complaint in run.Errors.Take(5).Concat(run.Referee.Stalls).Concat(shortfalls))
            Console.WriteLine(complaint);
        // Built while the game is still open, because it reads the save and the world.
        var summary = JsonSerializer.Serialize(run.Summary());
        run.Game.Close();
        Console.WriteLine(summary);
        // HasFailed counts stalls even with --past-stalls, so that option lengthens the run but
        // does not turn a stall into a success.
        return run.HasFailed || shortfalls.Count > 0 ? 1 : 0;
    }

    static string Stock(Play game) =>
        !game.IsPlaying
            ? ""
            : $"  [world {game.Save.currentWorld}, workers {game.World.save_Workers.datas.Count}/{King.Instance.GetCurrentMaxWorkersCount}, "
                + $"buildings {game.World.building_Inventory.datas.Count}, discovery {game.World.discoveryPercentage:P0}, "
                + string.Join(
                    ", ",
                    Enum.GetValues<Currency_Type>().Take(6).Select(kind => $"{kind} {game.Stored(kind)}")
                )
                + "]";
}
