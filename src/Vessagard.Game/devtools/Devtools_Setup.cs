namespace Vessagard.Game;

public static class Devtools_Setup
{
    /// <summary>Only the HUD button: the game manager adds the panel itself, and only in a debug build.</summary>
    public static void Install(Play_Scene_Layout scene)
    {
        var button = Hud_Layout.Of(scene).LeftColumn.AddButton(null, Tone.Purple, 76, 44).Saying("Debug");
        scene.EarlyRoot.GetInChildren<GameManager>(includeInactive: true)!.btnDebugger = button
            .Named("Debug Button")
            .Hidden();
    }
}
