namespace Vessagard.Game;

/// <summary>The play scene: the core's own objects, and every other area's, installed in turn.</summary>
public static class Play_Scene_Template
{
    public static Node Build()
    {
        var scene = new Play_Scene_Layout();
        AddManagers(scene);
        AddServices(scene);
        Presentation_Setup.Install(scene);
        Speed_Template.Install(scene);
        World_Setup.Install(scene);
        Actors_Setup.Install(scene);
        King_Setup.Install(scene);
        Beasts_Buildings_Setup.Install(scene);
        Visitors_Setup.Install(scene);
        Services_Setup.Install(scene);
        Devtools_Setup.Install(scene);
        return scene.Finish();
    }

    /// <summary>These run before all else: load the save, wake the world's root, run the start routine.</summary>
    static void AddManagers(Play_Scene_Layout scene)
    {
        var managers = scene.EarlyRoot.Child("Managers");
        managers.Add(new SaveManager { StartOrder = -300 });
        managers.Add<Save_Start_Guard>();
        var gameManager = managers.Add(
            new GameManager
            {
                StartOrder = -200,
                playSceneT = scene.Root,
                mainCanvasT = scene.MainCanvas,
            }
        );
        managers.Add(new Play_Scene_Controller { StartOrder = -100 });
        scene.AfterInstall(() => gameManager.cutscene_objsToTurnOff = [.. scene.HiddenDuringIntro]);
    }

    static void AddServices(Play_Scene_Layout scene)
    {
        var services = scene.Root.Child("Core");
        services.Add<ReLogin_ReOrder>();
        services.Add<Save_Backup>();
        services.Add<One_Second_Coroutine>();
        services.Add<NetworkStatus>();
        services.Child("Puffs").Add<State_Change_Particle_Pooling>();

        // A window has no notch or home bar to fill, so the two fillers draw nothing.
        Node[] fillers = [scene.HudLayer.Ui("Top Filler"), scene.HudLayer.Ui("Lower Filler")];
        scene.MainCanvas.Add(
            new Play_Scene_UI_Controller { mainCanvasScaler = scene.MainCanvas.Get<Canvas>()!, iPhoneObjects = fillers }
        );
    }
}
