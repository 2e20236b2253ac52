/*
 * Fills the play scene's layers in one pass of Install: camera controls and tap receiver first,
 * then world helpers, HUD, panels and overlays. Panels are not built here; their templates are
 * registered with the scene and handed to a Panel_Spawner. Work that depends on what others add
 * waits in AfterInstall callbacks: the drawing order of the notices and the final list of panels.
 */
namespace Vessagard.Game;

/// <summary>Puts the camera's controls, the tap receiver, the HUD and the overlays into the play scene.</summary>
public static class Presentation_Setup
{
    const float FirstZoomMax = 19;

    // Settings open the panels of other areas, which must draw above it.
    const int SettingsOrder = -10;

    public static void Install(Play_Scene_Layout scene)
    {
        InstallCameraAndTaps(scene);
        InstallWorldHelpers(scene.Root);

        var indicators = scene.HudLayer.Ui("Target Indicators").Stretched();
        indicators.Add(new TargetIndicatorController { canvas = indicators });
        Hud_Template.Install(scene);
        InstallPanels(scene);

        Reward_Fly_Template.Attach(scene.OverlayLayer);
        Fade_Screen_Template.Attach(scene.OverlayLayer);
        // Node here is the stretched holder that Toast_Template made, not the picture, so the two
        // notices sit beside Not_Enough_Cost and do not go inactive with the toast.
        var toast = Toast_Template.Attach(scene.OverlayLayer, scene.PanelLayer).Node;
        toast.Add<Damaged_Save_Notice>();
        toast.Add<Folder_Remade_Notice>();
        var failure = Save_Failure_Notice_Template.Attach(scene.OverlayLayer).Node;
        scene.AfterInstall(() =>
        {
            // Both lines move a node to the end, so their order matters: the toast goes last and
            // draws above the failure notice.
            failure.SiblingIndex = scene.OverlayLayer.Children.Count - 1;
            toast.SiblingIndex = scene.OverlayLayer.Children.Count - 1;
        });
    }

    static void InstallCameraAndTaps(Play_Scene_Layout scene)
    {
        var rig = scene.Camera.Node;
        var touchCamera = rig.Add(new Touch_Camera(scene.Camera, FirstZoomMax));
        rig.Add<Camera_ZoomRange>();
        rig.Add<Camera_Follow_Target>();
        rig.Add<Camera_Lerp_To_Target>();
        rig.Add(new Camera_Lerp_Zoom { m_Camera = scene.Camera });
        rig.Add<Camera_Shake>();

        var receiver = scene.TapLayer.Ui("World Taps").Stretched();
        receiver.Add(new PointerArea { YieldsToWorld = true }).Wheeled += touchCamera.OnWheel;
        receiver.Add(new Touch_Tap { m_camera = scene.Camera });
    }

    static void InstallWorldHelpers(Node root)
    {
        var popUps = root.Child("Unload Pop Ups");
        popUps.Add(new Unload_Pop_Up { spawnParent = popUps });

        // Every icon goes by its file's name with a capital: "Gem", "Food", "Gift".
        var icons = Content
            .Files("art/icons", "*.svg")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Select(name => new IconData.Data
            {
                name = char.ToUpperInvariant(name[0]) + name[1..],
                defaultSprite = Art.Get("icons/" + name),
            });
        root.Child("Icons").Add(new IconDataHolder { iconDatas = new IconData { datas = [.. icons] } });
    }

    static void InstallPanels(Play_Scene_Layout scene)
    {
        scene.AddPanel(Setting_Panel_Template.Build, SettingsOrder);
        scene.AddPanel(Language_Panel_Template.Build, SettingsOrder);
        scene.AddPanel(Sign_In_Template.Build, SettingsOrder);

        scene.MainCanvas.Add(new Tap_Blocker { objTapBlock = scene.MainCanvas.Adopt(Tap_Blocker.NewBlock()) });
        var spawner = scene.Root.Child("Panel Spawner").Add(new Panel_Spawner { panelParentTo = scene.PanelLayer });
        // The list is copied once, so a panel added after this callback is not spawned. The
        // spawner reads it a frame after its start and would find it empty if this had not run by
        // then.
        scene.AfterInstall(() => spawner.panelTemplates = [.. scene.Panels]);
    }
}
