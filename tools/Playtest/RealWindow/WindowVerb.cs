using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>
/// Plays the tutorial in the real window. It is rehearsed without one first, to learn where each click goes; the
/// game's own analytics file then tells when a click has counted.
/// </summary>
public sealed class WindowVerb : IVerb
{
    const float SettleSeconds = 2;

    /// <summary>Something to click, and the funnel steps that come before and after the click.</summary>
    sealed record Lesson(Func<Play, Node?> Target, string? After, string Proof);

    static readonly Lesson[] Tutorial =
    [
        new(_ => Load_Scene_Controller.Instance?.btnTermOfUseOkay.Node, null, "introCutsceneIngameStart"),
        new(_ => Cutscene.Instance?.btnSkip.Node, null, "firstHireHunterRequestPopup"),
        new(game => game.NewcomerBubble?.objNormalTapListener, null, "firstHireHunterRequestView"),
        new(game => game.AcceptButton?.Node, null, "firstHireHunterRequestAccept"),
        new(
            game => game.BubbleOf(Worker_Group.Worker_Group_Type.Hunter),
            "firstHuntRequestPopup",
            "firstHuntRequestView"
        ),
        new(game => game.AcceptButton?.Node, null, "firstHuntRequestAccept"),
    ];

    public string Name => "window";
    public string Usage =>
        "--game PROGRAM [--shots DIR]: plays the tutorial in the real window with xdotool, and keeps its pictures";

    /// <summary>Sizes that the window must take and draw crisply: a wide desktop, a large phone, and the smallest.</summary>
    static readonly (int Width, int Height)[] Sizes =
    [
        (1600, 900),
        (1080, 1920),
        ((int)ScreenSize.Least.X, (int)ScreenSize.Least.Y),
    ];

    public int Run(Arguments args)
    {
        var folder = Directory.CreateTempSubdirectory("window-").FullName;
        var shots = Directory.CreateDirectory(args.Text("shots") ?? $"{folder}-shots");
        try
        {
            PlayForReal(args.Required("game"), folder, Rehearse(shots.FullName), shots.FullName);
            using var game = Play.Launch(options: new HostOptions { DataFolder = folder, StartUtc = DateTime.UtcNow });
            game.WaitForWorld();
            Require(
                game.Save.tutorial_Inventory.IsMainTutorialDone && game.World.save_Workers.datas.Count > 0,
                "the save holds the tutorial's village"
            );
            return 0;
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            if (args.Text("shots") is null)
                shots.Delete(recursive: true);
        }
    }

    /// <summary>Where each click goes, and a picture of what was under it then.</summary>
    static List<(Vector2 At, string Picture)> Rehearse(string shots)
    {
        using var game = Play.Launch();
        using var camera = new Offscreen();
        var frame = new DrawList();
        List<(Vector2, string)> clicks = [];
        foreach (var (index, lesson) in Tutorial.Index())
        {
            game.RunUntil(() => game.CanTap(lesson.Target(game)));
            game.Run(SettleSeconds);
            var picture = Path.Combine(shots, $"rehearsed-{index}.png");
            frame.Capture();
            camera.SavePng(frame, picture);
            game.Tap(lesson.Target(game)!);
            clicks.Add((Pointer.Position, picture));
        }
        return clicks;
    }

    static void PlayForReal(string program, string folder, List<(Vector2 At, string Picture)> clicks, string shots)
    {
        using var game = new GameProcess(program, folder);
        foreach (var (lesson, click) in Tutorial.Zip(clicks))
        {
            if (lesson.After is { } step)
                game.Until(step, () => game.FileSays(Local_Analytics.FileName, step));
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            try
            {
                game.Until(
                    lesson.Proof,
                    () => game.FileSays(Local_Analytics.FileName, lesson.Proof),
                    again: () => game.Click(Sighting.Find(click.Picture, click.At, Photograph(game, shots, "now", 0)))
                );
            }
            catch (TimeoutException) when (!game.HasExited)
            {
                Console.Error.WriteLine(
                    $"Clicked near {click.At}; the window showed {Photograph(game, shots, "stuck")}"
                );
                throw;
            }
            Console.WriteLine($"ok: {lesson.Proof}");
        }

        // The wheel goes first, on the village: zoomed into the dark of the fog, a picture hardly changes.
        var before = Photograph(game, shots, "village");
        game.WheelIn(6);
        // The zoom eases in over several frames, which a busy machine draws slowly.
        var zoomedIn = Photograph(game, shots, "zoomed-in", ZoomSettleSeconds);
        var zoomed = GameProcess.Difference(before, zoomedIn);
        Require(zoomed > MovedShare, $"the wheel zooms ({zoomed:P0} of the view changed)");
        game.Drag(new Vector2(100, 300), new Vector2(300, 500));
        var panned = GameProcess.Difference(zoomedIn, Photograph(game, shots, "dragged"));
        Require(panned > MovedShare, $"a drag pans the view ({panned:P0} of it changed)");
        foreach (var (width, height) in Sizes)
        {
            game.Resize(width, height);
            Require(game.Size == new Vector2(width, height), $"the window takes the size {width}x{height}");
            Photograph(game, shots, $"{width}x{height}");
        }
        game.Resize(900, 360);
        Require(game.Size == ScreenSize.AtLeast(new Vector2(900, 360)), "the window grows back to the smallest size");
        Photograph(game, shots, "held-at-smallest");
        using (var second = new GameProcess(program, folder))
        {
            // The refusal waits in a message box for a player who has no console to read it in, and nobody here
            // answers it: a copy still up after a while must be showing the box, not a second game.
            bool isRefused = second.ExitsWithin(10) ? second.ExitCode() != 0 : second.ShowsNoGameWindow;
            Require(isRefused, "a second copy on the same folder is refused");
        }
        Require(game.Terminate() == 0 && game.HasFile("vsg"), "SIGTERM saves and exits");
        Require(!game.FileSays("log.txt", " Error: "), "no error was logged");
    }

    /// <summary>Past this share of changed pixels the whole view has moved, not only the walkers in it.</summary>
    const float MovedShare = 0.3f;
    const float ZoomSettleSeconds = 3;

    static string Photograph(GameProcess game, string folder, string name, float settleSeconds = 1)
    {
        Thread.Sleep(TimeSpan.FromSeconds(settleSeconds));
        var file = Path.Combine(folder, $"{name}.png");
        game.Photograph(file);
        return file;
    }

    static void Require(bool holds, string what)
    {
        if (!holds)
            throw new InvalidOperationException($"Not true: {what}");
        Console.WriteLine($"ok: {what}");
    }
}
