namespace Vessagard.Game;

/// <summary>The game's entry: its three scenes.</summary>
public static class Vessagard_Game
{
    /// <summary>In a debug build, this argument starts the sheet reader's quiz sample in place of the game.</summary>
    public const string QuizArgument = "--quiz";

    public static GameDefinition Definition =>
        new(scenes: [FirstScene, Loading_Scene_Template.Build, Play_Scene_Template.Build], onLaunch: null)
        {
            Prefetch = Prefetch,
        };

    static void Prefetch()
    {
        Design_Data.Prefetch();
        Title_Picture.Prefetch();
    }

    static Node FirstScene() =>
        App.IsDebugBuild && App.Arguments.Contains(QuizArgument) ? Quiz_Template.Build() : Title_Scene_Template.Build();
}
