namespace Vessagard.Playtest;

/// <summary>
/// Plays the tutorial in the real window. It is rehearsed without one first, to learn where each click goes; the
/// game's own analytics file then tells when a click has counted.
/// </summary>
public sealed class WindowVerb : IVerb
{
    const float SettleSeconds = 2;

    /// <summary>Something to click, and the funnel steps that come before and after the click.</summary>
    record Lesson(Func<Play, Node?> Target, string? After, string Proof);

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
    public string Usage => "--game PROGRAM: plays the tutorial in the real window with xdotool";

    public int Run(Arguments args)
    {
        var folder = Directory.CreateTempSubdirectory("window-").FullName;
        try
        {
            PlayForReal(args.Required("game"), folder, Rehearse());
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
        }
    }

    static List<Vector2> Rehearse()
    {
        using var game = Play.Launch();
        List<Vector2> clicks = [];
        foreach (var lesson in Tutorial)
        {
            game.RunUntil(() => game.CanTap(lesson.Target(game)));
            game.Run(SettleSeconds);
            game.Tap(lesson.Target(game)!);
            clicks.Add(Pointer.Position);
        }
        return clicks;
    }

    static void PlayForReal(string program, string folder, List<Vector2> clicks)
    {
        using var game = new GameProcess(program, folder);
        foreach (var (lesson, click) in Tutorial.Zip(clicks))
        {
            if (lesson.After is { } step)
                game.Until(step, () => game.FileSays(Local_Analytics.FileName, step));
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            game.Until(
                lesson.Proof,
                () => game.FileSays(Local_Analytics.FileName, lesson.Proof),
                again: () => game.Click(click)
            );
            Console.WriteLine($"ok: {lesson.Proof}");
        }

        game.Drag(new Vector2(100, 300), new Vector2(300, 500));
        game.WheelOut(3);
        game.Resize(1600, 900);
        game.Resize(405, 720);
        using (var second = new GameProcess(program, folder))
            Require(second.ExitCode() != 0, "a second copy on the same folder is refused");
        Require(game.Terminate() == 0 && game.HasFile("vsg"), "SIGTERM saves and exits");
        Require(!game.FileSays("log.txt", " Error: "), "no error was logged");
    }

    static void Require(bool holds, string what)
    {
        if (!holds)
            throw new InvalidOperationException($"Not true: {what}");
        Console.WriteLine($"ok: {what}");
    }
}
