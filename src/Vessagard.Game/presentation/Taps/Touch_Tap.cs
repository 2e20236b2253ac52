namespace Vessagard.Game;

/// <summary>
/// Lies behind all other UI and turns a short press on the world into one event: that of the highest-ranking tag
/// under the pointer. It has no lock of its own; listeners decide whether to react.
/// </summary>
public class Touch_Tap : Component
{
    const float TapSlack = 50;
    const float DragThreshold = 8;

    /// <summary>Lowest priority first. The two tags that raise nothing still shield what lies under them.</summary>
    static readonly (string Tag, Func<OnTap?> Listeners)[] Kinds =
    [
        ("DecorationBonusBubble", () => onDecorationBonusBubbleTap),
        ("DecorationBonus", () => onDecorationBonusTap),
        ("Dungeon", () => onDungeonTap),
        ("TreasureHole", () => onTreasureHoleTap),
        ("WorkerTap", () => onWorkerTap),
        ("Landmark", () => onLandmarkTap),
        ("Portal", () => onPortalTap),
        ("King", () => onKingTap),
        ("WorkerGroupBubble", () => onWorkerGroupBubbleTap),
        ("WanderingWorkerBubble", () => onWanderingWorkerBubbleTap),
        ("IAPWorkerBubble", () => onIAPWorkerBubbleTap),
        ("ExplorerWorkerBubble", () => onExplorerWorkerBubbleTap),
        ("MerchantWorkerBubble", () => null),
        ("HouseHealingUpgradeBubble", () => onHouseHealingUpgradeBubbleTap),
        ("WisemanWorkerBubble", () => onWisemanWorkerBubbleTap),
        ("WisemanHealBubble", () => onWisemanHealBubbleTap),
        ("DailymanBubble", () => null),
        ("Repair", () => onRepairBubbleTap),
        ("Museum", () => onMuseumBubbleTap),
        ("ScareBeast", () => onScareBeastBubbleTap),
        ("DailyTextBubble", () => onDailyTextBubbleTap),
        ("MuseumPan", () => onMuseumPanBubbleTap),
        ("MuseumExit", () => onMuseumExitBubbleTap),
        ("MuseumTakedown", () => onMuseumTakedownBubbleTap),
        ("WisemanSpeedBubble", () => onWisemanSpeedBubbleTap),
        ("PortalEntrance", () => onPortalEntranceTap),
        ("MuseumRoomSwitch", () => onMuseumRoomSwitchTap),
        ("ReviewmanBubble", () => onReviewmanTap),
        ("HotspringBubble", () => onHotspringTap),
    ];

    public static bool isDragging;

    /// <summary>The pointer is down on the world, not on some UI.</summary>
    public static bool isTouching;

    public Vector2 lastTapPos;
    public Camera m_camera = null!;

    Routine? releaseRoutine;
    (Vector3 Point, int Kind, Node? Hit) pressed = (default, -1, null);

    public delegate void OnTap(Node obj);

    public delegate void OnAnyTap(Vector3 pos);

    public static event OnTap? onHotspringTap;
    public static event OnTap? onReviewmanTap;
    public static event OnTap? onMuseumRoomSwitchTap;
    public static event OnTap? onPortalEntranceTap;
    public static event OnTap? onMuseumTakedownBubbleTap;
    public static event OnTap? onMuseumExitBubbleTap;
    public static event OnTap? onMuseumPanBubbleTap;
    public static event OnTap? onDailyTextBubbleTap;
    public static event OnTap? onScareBeastBubbleTap;
    public static event OnTap? onMuseumBubbleTap;

    // Nothing listens: no building ever needs repair, so no repair bubble is shown.
    public static event OnTap? onRepairBubbleTap;
    public static event OnTap? onHouseHealingUpgradeBubbleTap;
    public static event OnTap? onWisemanSpeedBubbleTap;
    public static event OnTap? onWisemanHealBubbleTap;
    public static event OnTap? onWisemanWorkerBubbleTap;
    public static event OnTap? onExplorerWorkerBubbleTap;
    public static event OnTap? onIAPWorkerBubbleTap;
    public static event OnTap? onWanderingWorkerBubbleTap;
    public static event OnTap? onWorkerGroupBubbleTap;
    public static event OnTap? onKingTap;
    public static event OnTap? onPortalTap;
    public static event OnTap? onLandmarkTap;
    public static event OnTap? onWorkerTap;
    public static event OnTap? onTreasureHoleTap;
    public static event OnTap? onDungeonTap;
    public static event OnTap? onDecorationBonusTap;
    public static event OnTap? onDecorationBonusBubbleTap;
    public static event OnAnyTap? onAnyTap;

    protected override void OnCreate()
    {
        var area = Get<PointerArea>()!;
        area.Pressed += OnPress;
        area.Dragged += OnDrag;
        area.Released += OnRelease;
    }

    // A press can outlive the scene, and its release would then reach nobody.
    protected override void OnDestroy() => isTouching = isDragging = false;

    /// <summary>Raises what lay under the pointer when it went down, wherever the world has moved since.</summary>
    public void Tap() => Raise(pressed);

    public void DoRay(Vector2 pos) => Raise(Aim(pos));

    (Vector3 Point, int Kind, Node? Hit) Aim(Vector2 pos)
    {
        var (best, hit) = (-1, (Node?)null);
        foreach (var collider in Physics.RaycastAll(pos, ~0))
        {
            var priority = Array.FindIndex(Kinds, kind => kind.Tag == collider.Tag);
            if (priority > best)
                (best, hit) = (priority, collider.Node);
        }
        return (m_camera.ScreenToWorld(pos), best, hit);
    }

    // What was pressed may have gone, or been hidden, by the release.
    static void Raise((Vector3 Point, int Kind, Node? Hit) aimed)
    {
        onAnyTap?.Invoke(aimed.Point);
        if (aimed.Hit != null && aimed.Hit.ActiveInScene)
            Kinds[aimed.Kind].Listeners()?.Invoke(aimed.Hit);
    }

    // The camera may be following a group or easing to a hint while the button is down; the player meant what was
    // under the pointer when pressing.
    void OnPress(Vector2 at)
    {
        isTouching = true;
        lastTapPos = at;
        pressed = Aim(at);
    }

    void OnDrag(Vector2 at) => isDragging |= Vector2.Distance(at, lastTapPos) > DragThreshold;

    void OnRelease(Vector2 at)
    {
        isDragging = false;
        RestartRoutine(ref releaseRoutine, EndTouch());
        if (Vector2.Distance(at, lastTapPos) <= TapSlack)
            Tap();
    }

    static IEnumerator<Wait> EndTouch()
    {
        yield return Wait.Frame;
        if (!Pointer.IsDown)
            isTouching = false;
    }
}
