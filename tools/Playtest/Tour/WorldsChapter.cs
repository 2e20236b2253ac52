/*
 * Tours the worlds in a single village whose progress carries through the whole run. The first
 * world is shown, then felling and the opening of its portal, before the world map is used. The
 * second world is reached by tapping through the map, and any others by a direct warp, with the
 * same pair of near and far shots for each.
 */
namespace Vessagard.Playtest;

/// <summary>Each world close and from afar, and the way from one to the next.</summary>
public class WorldsChapter : ITourChapter
{
    const float FarthestZoom = 35;
    const float KingInTheAir = 0.9f;

    public string Name => "worlds";

    public void Run(Photographer camera)
    {
        using var game = Play.NewVillage(prepare: Play.ReadyForPortals);
        ShowWorld(game, camera, World_Layout.Names[0]);
        ShowFelling(game, camera);
        ShowPortal(game, camera);

        // One token for each world after the first: with four names this gives 3.
        game.Save.portalToken = World_Layout.Names.Count - 1;
        game.OpenWorldMap();
        camera.Shot("world-map");
        game.TapAndSettle(game.WorldMap.portal_Items[1].btn);
        camera.Shot("world-unlock");
        // The unlock panel is closed without unlocking, since ShowWarp taps the same item again
        // and needs the world still locked.
        game.TapAndSettle(game.WorldMap.btnUnlockClose);
        ShowWarp(game, camera);
        ShowWorld(game, camera, World_Layout.Names[1]);

        // Starts at 2 because worlds 0 and 1 are already shown; with only two names the loop does
        // nothing.
        for (var world = 2; world < World_Layout.Names.Count; world++)
        {
            game.OpenWorldMap();
            game.WarpTo(world);
            ShowWorld(game, camera, World_Layout.Names[world]);
        }
    }

    // The first warp by hand, to see the loading look and the King landing on his throne.
    static void ShowWarp(Play game, Photographer camera)
    {
        game.Tap(game.WorldMap.portal_Items[1].btn);
        game.Run(0.7f);
        game.Tap(game.WorldMap.btnUnlock);
        // Play has to stop before the loading shot, and WaitForWorld then has to finish before the
        // fall is timed by KingInTheAir.
        game.RunUntil(() => !game.IsPlaying, 5);
        game.Run(0.5f);
        camera.Shot("warp-loading");
        game.WaitForWorld();
        game.Run(KingInTheAir);
        camera.Shot("king-falls");
        game.RunUntil(() => !Play_Scene_Controller.isCameraZoomWorldSwitching, 15);
        camera.Shot("king-landed");
    }

    static void ShowWorld(Play game, Photographer camera, string name)
    {
        game.Run(6);
        game.LookAt(Vector3.Zero, 17);
        game.ShowHud();
        camera.Shot(name, wide: true);

        game.Scout(
            Maths.OnGround(0, 14),
            Maths.OnGround(14, 22),
            Maths.OnGround(20, 4),
            Maths.OnGround(14, -20),
            Maths.OnGround(-14, -18)
        );
        // The flag is set before InitZoom and the far view, then cleared so that it does not stay
        // on for later shots.
        game.Holder.game_Settings.isAlwaysMaxZoom = true;
        Touch_Camera.Instance.InitZoom(isCheat: true);
        game.LookAt(Vector3.Zero, FarthestZoom);
        camera.Shot($"{name}-far", wide: true);
        game.Holder.game_Settings.isAlwaysMaxZoom = false;
        game.LookAt(Vector3.Zero, 17);
    }

    static void ShowFelling(Play game, Photographer camera)
    {
        game.Order(Worker_Group.Worker_Group_Type.Woodcutter);
        var drops = game.World.resources_Drop_Inventory.datas;
        // The list is read afresh on each check, and waiting for a first entry is what makes
        // drops[0] valid below.
        game.RunUntil(() => drops.Count > 0);
        game.LookAt(drops[0].dropPos, 9);
        game.Run(0.2f);
        camera.Shot("felling");
        game.Finish(game.GroupOf(Worker_Group.Worker_Group_Type.Woodcutter));
    }

    static void ShowPortal(Play game, Photographer camera)
    {
        // The food is given before the portal is tapped, so the cost is covered when btnYes is
        // pressed.
        game.Give(game.Tuning.portalEntranceTakeDownCost, Currency_Type.Food);
        // Scouts in two stages: a portal at (20, 10) is approached by way of (10, 5), then from 3
        // short of it.
        game.Scout(game.Portal.Position / 2, game.Portal.Position - Maths.OnGround(0, 3));
        game.TapPortal();
        camera.Shot("portal-entrance");
        game.Tap(Portal_Entrance_Panel.Instance.btnYes);
        game.RunUntil(() => game.Portal.isAttacking);
        game.LookAt(game.Portal.Position, 12);
        game.Run(1);
        camera.Shot("portal-explored");

        game.ComeBack(24.Hours());
        game.LookAt(game.Portal.Position, 12);
        game.Run(1);
        camera.Shot("portal-open");
    }
}
