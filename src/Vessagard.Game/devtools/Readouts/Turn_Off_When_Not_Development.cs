/*
 * Switches the listed nodes off at start, except in debug builds.
 */
namespace Vessagard.Game;

public class Turn_Off_When_Not_Development : Component
{
    public Node[] objs = [];

    protected override void OnStart()
    {
        if (!App.IsDebugBuild)
            objs.SetActive(false);
    }
}
