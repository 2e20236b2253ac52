/*
 * Photographs the launch at fixed times up to the terms, accepts them, and then loads the scene
 * again with the portal flag set.
 */
namespace Vessagard.Playtest;

/// <summary>From the title to the intro, and the loading screen's portal look.</summary>
public sealed class LaunchChapter : ITourChapter
{
    public string Name => "launch";

    public void Run(Photographer camera)
    {
        using var game = Play.Launch();
        game.Run(1.5f);
        camera.Shot("title", wide: true);
        game.Run(1.5f);
        camera.Shot("loading");
        game.Run(1.5f);
        camera.Shot("terms");
        game.AcceptTerms();
        camera.Shot("first-sight");

        // Set before the load starts, because the loading screen takes its look from it.
        game.Save.isPortalWarp = true;
        Load_Scene_Controller.Instance.OnLoadScene();
        game.Run(1);
        camera.Shot("portal-loading");
    }
}
