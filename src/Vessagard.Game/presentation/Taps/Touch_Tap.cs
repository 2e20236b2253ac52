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
    static readonly (string Tag, Func<Action<Node>?> Listeners)[] Kinds =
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

    public static event Action<Node>? onHotspringTap;
    public static event Action<Node>? onReviewmanTap;
    public static event Action<Node>? onMuseumRoomSwitchTap;
    public static event Action<Node>? onPortalEntranceTap;
    public static event Action<Node>? onMuseumTakedownBubbleTap;
    public static event Action<Node>? onMuseumExitBubbleTap;
    public static event Action<Node>? onMuseumPanBubbleTap;
    public static event Action<Node>? onDailyTextBubbleTap;
    public static event Action<Node>? onScareBeastBubbleTap;
    public static event Action<Node>? onMuseumBubbleTap;

    // Nothing listens: no building ever needs repair, so no repair bubble is shown.
    public static event Action<Node>? onRepairBubbleTap;
    public static event Action<Node>? onHouseHealingUpgradeBubbleTap;
    public static event Action<Node>? onWisemanSpeedBubbleTap;
    public static event Action<Node>? onWisemanHealBubbleTap;
    public static event Action<Node>? onWisemanWorkerBubbleTap;
    public static event Action<Node>? onExplorerWorkerBubbleTap;
    public static event Action<Node>? onIAPWorkerBubbleTap;
    public static event Action<Node>? onWanderingWorkerBubbleTap;
    public static event Action<Node>? onWorkerGroupBubbleTap;
    public static event Action<Node>? onKingTap;
    public static event Action<Node>? onPortalTap;
    public static event Action<Node>? onLandmarkTap;
    public static event Action<Node>? onWorkerTap;
    public static event Action<Node>? onTreasureHoleTap;
    public static event Action<Node>? onDungeonTap;
    public static event Action<Node>? onDecorationBonusTap;
    public static event Action<Node>? onDecorationBonusBubbleTap;
    public static event Action<Vector3>? onAnyTap;

    protected override void OnCreate()
    {
        var area = Get<PointerArea>()!;
        area.Pressed += OnPress;
        area.Dragged += OnDrag;
        area.Released += OnRelease;
    }

    // A press can outlive the scene, and its release would then reach nobody.
    protected override void OnDestroy() => isTouching = isDragging = false;

    public void Tap() => DoRay(Pointer.Position);

    public void DoRay(Vector2 pos)
    {
        onAnyTap?.Invoke(m_camera.ScreenToWorld(pos));

        var (best, hit) = (-1, (Node?)null);
        foreach (var collider in Physics.RaycastAll(pos, ~0))
        {
            var priority = Array.FindIndex(Kinds, kind => kind.Tag == collider.Tag);
            if (priority > best)
                (best, hit) = (priority, collider.Node);
        }
        if (hit != null)
            Kinds[best].Listeners()?.Invoke(hit);
    }

    void OnPress(Vector2 at)
    {
        isTouching = true;
        lastTapPos = at;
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
