/*
 * Runs the chosen chapters one after another with a single photographer and reports what went
 * wrong. The photographer gathers faults from its pictures as the chapters play, so the report can
 * be drawn up only after the last chapter. A chapter that throws is counted and the tour goes on.
 * The exit code is 0 only when no chapter failed and no fault was found.
 */
using Vessagard.Desktop;

namespace Vessagard.Playtest;

public sealed class TourVerb : IVerb
{
    public string Name => "tour";
    public string Usage => "--out DIR [--only CHAPTER,...] [--size WxH] [--language CODE]: a picture of every screen";

    public int Run(Arguments args)
    {
        // Static, so it has to be set before a chapter launches its game. Without the option it is
        // null and the check below is skipped.
        Play.LanguageCode = args.Text("language");
        if (Play.LanguageCode is { } code && !Localization.CanShow(code))
        {
            Console.Error.WriteLine(
                $"This computer cannot show the language \"{code}\": it is unknown, or has no font."
            );
            return 1;
        }
        using var camera = new Photographer(args.Required("out")) { Size = ScreenSize.Parse(args.Text("size") ?? "") };
        var chapters = Discovery.All<ITourChapter>().FindAll(chapter => args.Selects(chapter.Name));
        // Counting is what plays the chapters: the predicate runs each one in turn. It must stay
        // above the list of faults, which reads what they left behind.
        var failures = chapters.Count(chapter => !Completes(chapter, camera));
        List<string> faults =
        [
            .. camera.Overflows.Select(overflow => $"text overflows in {overflow}"),
            .. camera.EnglishLeft.Select(english => $"English left in {english}"),
            .. Art.Missing.Select(name => $"no sprite {name}"),
            .. Localization.Missing.Select(term => $"no term {term}"),
            .. (args.Has("only") ? [] : Unphotographed(camera)),
        ];
        // A tour limited by --only skips the check for unphotographed panels, as it would report
        // those of the chapters left out.
        faults.ForEach(Console.Error.WriteLine);
        // Failures and faults are added before the comparison, so 0 failures and 2 faults still
        // give 1.
        return failures + faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Every kind of panel in the game that no picture of the whole tour shows open, told apart from one that no area
    /// installs at all.
    /// </summary>
    private static IEnumerable<string> Unphotographed(Photographer camera) =>
        typeof(Base_Panel)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Base_Panel)))
            .Where(type => !camera.PanelsShown.Contains(type))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type =>
                camera.PanelsInstalled.Contains(type)
                    ? $"no chapter photographs the {type.Name}"
                    : $"no area installs the {type.Name}"
            );

    private static bool Completes(ITourChapter chapter, Photographer camera)
    {
        // Set before the chapter runs, so that its pictures carry its name: raid from beasts is
        // saved as beasts-raid, and a failure as beasts-FAILED.
        camera.Prefix = $"{chapter.Name}-";
        try
        {
            chapter.Run(camera);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The chapter {chapter.Name} failed: {failure}");
            camera.Shot("FAILED");
            return false;
        }
    }
}
