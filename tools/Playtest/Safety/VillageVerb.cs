namespace Vessagard.Playtest;

/// <summary>Lets the bot build a village over some days and keeps its stored files, as a fixture for later versions.</summary>
public sealed class VillageVerb : IVerb
{
    public string Name => "village";

    public string Usage =>
        "--out DIR [--seed S] [--days D] [--minutes M]: the bot plays, through any stall, and its files are kept in DIR";

    public int Run(Arguments args)
    {
        using var run = new Playthrough(args.Number("seed", 5));
        var game = run.Game;
        for (int day = 0; day < args.Number("days", 12) && !game.Errors.Any(); day++)
        {
            if (day > 0)
                game.Relaunch(after: game.Options.StartUtc.AddDays(day) - game.UtcNow);
            run.Bot.PlayFor(args.Number("minutes", 30) * 60, until: () => game.Errors.Any());
            Console.WriteLine(
                $"day {day + 1}: world {game.Save.currentWorld}, workers {game.World?.save_Workers.datas.Count}, "
                    + $"features {string.Join(" ", game.Save.unlockedFeatures)}"
            );
        }
        foreach (var error in game.Errors.Distinct().Take(5))
            Console.WriteLine(error);
        // The backup is older than the copy written on leaving, as after any session.
        game.Save.SaveGameProgressBackup();
        game.Run(2);
        game.Close();
        Village.FromFolder(game.Folder).PackInto(args.Required("out"));
        return game.Errors.Any() ? 1 : 0;
    }
}
