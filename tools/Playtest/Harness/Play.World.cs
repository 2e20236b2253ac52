using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

public partial class Play
{
    public List<Object_Resources> WildObjects => Scene.FindAll<Object_Resources>().FindAll(res => res.IsWild);
    public Portal Portal => Portal_Entrance.Instance.portal!;
    public Portal_Panel WorldMap => Scene.Find<Portal_Panel>()!;

    /// <summary>Gives a new village an explorer, and every feature, so that no announcement gets in the way.</summary>
    public static void ReadyForPortals(Save save)
    {
        Unlock(save, Enum.GetValues<Unlock_List.Unlock_Type>());
        save.GetWorldData().explorerWorkers.AddWorker(Trade.Explorer, "0", "", isExtra: false, "");
    }

    /// <summary>The untouched tree, bush or plain rock that is nearest to the King.</summary>
    public Object_Resources NearestWild(Trade trade, Func<Object_Resources, bool>? where = null) =>
        WildObjects
            .Where(res =>
                res.worker_Group_Type == trade && res.damage == 0 && !res.isCopper && (where?.Invoke(res) ?? true)
            )
            .MinBy(res => res.Position.Length())!;

    public Object_Resources? ResourceByUid(string uid) =>
        Scene.FindAll<Object_Resources>().Find(res => res.m_UID == uid);

    /// <summary>How clear the fog looks at a point, from 0 to 1.</summary>
    public float ClarityAt(Vector3 at)
    {
        var mask = TileAt(at).spriteMask;
        var share = (at.Flat() - mask.Bounds.Min) / mask.Bounds.Size * (Fog_Template.TilePixels - 1);
        return mask.Image!.Pixels[Maths.RoundToInt(share.Y) * Fog_Template.TilePixels + Maths.RoundToInt(share.X)]
            / 255f;
    }

    public RenderTextureToTexture2D TileAt(Vector3 at) =>
        Scene.FindAll<RenderTextureToTexture2D>().MinBy(tile => Vector3.Distance(tile.Position, at))!;

    /// <summary>Lifts the fog along a route as a worker would, with the camera following.</summary>
    public void Scout(params Vector3[] route)
    {
        const float stride = 2.5f;

        var scout = new Node("Scout");
        scout.AddWalkerRevealer(isRevealable: true);
        Scene.Spawn(scout, at: route[0]).GetInChildren<Fog_Of_War_Revealer>()!.World_Controller_onInit();
        foreach (var goal in route)
        {
            do
            {
                scout.Position = Maths.MoveTowards(scout.Position, goal, stride);
                LookAt(scout.Position);
                Run(1.05f);
            } while (scout.Position != goal);
        }
        scout.Destroy();
        Run(1);
    }

    public void LookAt(Vector3 at, float? size = null)
    {
        Camera_Follow_Target.Instance.UnfollowTarget();
        Camera.Main!.Node.Position = at;
        Camera.Main.Size = size ?? Camera.Main.Size;
        Step();
    }

    /// <summary>Taps a world on the open map, spends a token on it if it is locked, and waits until the King has landed.</summary>
    public void WarpTo(int world)
    {
        Tap(WorldMap.portal_Items[world].btn);
        Run(0.7f);
        if (WorldMap.objUnlockPanel.ActiveSelf)
            Tap(WorldMap.btnUnlock);
        RunUntil(() => !IsPlaying, 5);
        WaitForWorld();
        RunUntil(() => !Play_Scene_Controller.isCameraZoomWorldSwitching, 15);
    }

    /// <summary>Opens the map with the HUD's button, or with the portal when the button leads there.</summary>
    public void OpenWorldMap()
    {
        ShowHud();
        TapAndSettle(Scene.Find<Portal_UI>()!.btn);
        if (!WorldMap.IsShow)
            TapPortal();
    }

    /// <summary>Brings the bars back with a tap on empty ground.</summary>
    public void ShowHud()
    {
        var spots = Enumerable.Range(1, 9).Select(step => Screen.Size * new Vector2(step / 10f, 0.25f));
        TapAt(
            spots.First(spot => Physics.RaycastAll(spot).TrueForAll(hit => hit.Tag is "" or Fog_Template.RevealingTag))
        );
        Run(1);
    }

    public void TapPortal()
    {
        LookAt(Portal.Position);
        TapAt(Camera.Main!.WorldToScreen(Portal.Position + Maths.OnGround(0, 2)));
        Run(0.6f);
    }
}
