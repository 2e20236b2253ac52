namespace Vessagard.Game;

public static class Scene_Exit
{
    /// <summary>The play scene is about to go, by a reload or a portal warp: nothing new should start in it.</summary>
    public static bool IsUnderWay => Debugger.isReloadingScene || Portal_Panel.isWarping;
}
