/*
 * Photographs the speed controls, the debug panel and the import screen in a village opened as a
 * debug build, then launches a second game with the quiz argument and answers the quiz. The two
 * parts share only the debug options, and the first game is disposed before the second is
 * launched.
 */
namespace Vessagard.Playtest;

/// <summary>What only a debug build shows, and the speed controls.</summary>
public sealed class DevtoolsChapter : ITourChapter
{
    static readonly HostOptions DebugBuild = new() { IsDebugBuild = true };

    public string Name => "devtools";

    public void Run(Photographer camera)
    {
        ShowDebugPanel(camera);
        ShowQuiz(camera);
    }

    static void ShowDebugPanel(Photographer camera)
    {
        // The offer is marked as bought in the save, before the village opens, so the speed button
        // can be tapped without a purchase.
        using var game = Play.NewVillage(1, save => save.iap_Inventory.MarkAsBought(Offer_Uid.DoubleSpeed), DebugBuild);
        game.Tap("Double Speed Off");
        game.World.speed_Inventory.AddSpeedMultiplier("wisemanSpeed", 10, 2);
        game.Run(3);
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(Maths.OnGround(3, -6));
        game.Step(4);
        camera.Shot("speed");
        game.Tap("Debug Button");
        game.Run(0.5f);
        camera.Shot("debug-panel");
        game.Tap("Import and reset");
        game.Step(8);
        camera.Shot("import");
    }

    static void ShowQuiz(Photographer camera)
    {
        // The with expression makes a copy, so the shared DebugBuild keeps its own arguments.
        using var game = Play.Launch(options: DebugBuild with { Arguments = [Vessagard_Game.QuizArgument] });
        game.Run(1);
        game.Tap("Play");
        game.Run(1);
        camera.Shot("quiz");
        foreach (string answer in new[] { "Woodcutter", "The King", "Gems" })
        {
            game.Tap(answer);
            game.Step(2);
        }
        camera.Shot("quiz-result");
    }
}
