namespace Vessagard.Playtest;

public sealed partial class Bot
{
    const float ShortestRetry = 2;
    const float WholeWorld = 400;

    /// <summary>What the bot taps, most urgent first, and how long it leaves a thing alone after a tap.</summary>
    static readonly (string Tag, float Pause)[] Interests =
    [
        ("DailyTextBubble", 0),
        ("ScareBeast", 0),
        ("King", 8),
        ("WanderingWorkerBubble", 25),
        ("ExplorerWorkerBubble", 25),
        ("WorkerGroupBubble", 10),
        ("DecorationBonusBubble", 5),
        ("MuseumTakedown", 60),
        ("PortalEntrance", 120),
        ("Portal", 120),
        ("Dungeon", 90),
        ("TreasureHole", 90),
        ("Museum", 300),
        ("HouseHealingUpgradeBubble", 600),
    ];

    readonly Dictionary<object, double> leftAloneUntil = [];
    readonly List<Collider> everything = [];
    double lookedAroundAt = double.MinValue;
    List<Collider> tappable = [];

    bool TapSomethingInWorld()
    {
        LookAround();
        foreach (var (tag, pause) in Interests)
        {
            var wanted = tappable.Where(collider =>
                collider.IsActiveAndEnabled && collider.Tag == tag && IsInviting(collider.Node)
            );
            if (wanted.Where(collider => PauseEnd(collider) <= Now).MinBy(PauseEnd) is not { } target)
                continue;
            // A bubble that could not be reached is no reason to wait: the turn goes on to the next interest.
            var isTapped = TapInWorld(target);
            leftAloneUntil[SubjectOf(target)] = Now + (isTapped ? pause : ShortestRetry);
            if (isTapped)
                return true;
        }
        return false;
    }

    double PauseEnd(Collider collider) => leftAloneUntil.GetValueOrDefault(SubjectOf(collider));

    // The King has several tap areas, and a declined newcomer comes back under a new bubble. An explorer that cannot
    // be paid for yet must not keep the bot from the newcomers beside him.
    static object SubjectOf(Collider collider) =>
        collider.Tag switch
        {
            "King" => collider.Tag,
            "WanderingWorkerBubble" => (
                collider.Tag,
                collider.Node.GetInParent<Wandering_Worker_Bubble>()?.m_FirstWorker?.worker_Explorer?.isUse
            ),
            _ => collider.Node,
        };

    void LookAround()
    {
        if (Now - lookedAroundAt < 1)
            return;
        lookedAroundAt = Now;
        Physics.OverlapBox(default, new Vector2(WholeWorld), layerMask: 1, everything);
        tappable = everything.FindAll(collider => Array.Exists(Interests, interest => interest.Tag == collider.Tag));
        foreach (var gone in leftAloneUntil.Keys.Where(subject => subject is Node { IsDestroyed: true }).ToList())
            leftAloneUntil.Remove(gone);
    }

    /// <summary>A player taps bubbles and piles, not everything that has a collider.</summary>
    bool IsInviting(Node target) =>
        target.Tag switch
        {
            "King" => target.GetInParent<Kit_Bubble>() == null && HasPiles,
            "Portal" or "PortalEntrance" => Portal_Entrance.Instance.Node.GetInChildren<Kit_Bubble>() != null,
            _ => target.GetInParent<Kit_Bubble>() != null || target.Tag == "HouseHealingUpgradeBubble",
        };

    bool HasPiles =>
        Passive_Income_Panel.Instance.isShowPile
        || Enum.GetValues<Currency_Type>()
            .Any(currency => currency <= Currency_Type.Marble && game.Floor(currency) > 0);

    bool TapInWorld(Collider target)
    {
        BringIntoView(target);
        if (!target.IsActiveAndEnabled || OpenPanel != null || UncoveredPointOn(target) is not { } point)
        {
            Acted?.Invoke($"miss {target.Tag}");
            return false;
        }
        Acted?.Invoke($"tap {target.Tag}");
        game.TapAt(point);
        return true;
    }

    /// <summary>A point of the target that no UI covers, and if possible no other bubble either.</summary>
    static Vector2? UncoveredPointOn(Collider target)
    {
        Vector2[] spots = [new(0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.15f, 0.5f), new(0.85f, 0.5f)];
        return spots
            .Select(spot => Camera.Main.WorldToScreen(target.Bounds.At(spot).OnGround()))
            .Where(IsOverWorld)
            .OrderBy(point =>
                Physics
                    .RaycastAll(point)
                    .Count(hit => hit.Tag != target.Tag && hit.Node.GetInParent<Kit_Bubble>() != null)
            )
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    static bool IsOverWorld(Vector2 point) =>
        Screen.Bounds.Contains(point) && HitTest.TargetOf(HitTest.At(point)) is PointerArea { YieldsToWorld: true };

    void BringIntoView(Collider target)
    {
        const int mostDrags = 14;
        var comfortable = Box.Around(Screen.Size / 2, Screen.Size * new Vector2(0.7f, 0.55f));
        for (var drags = 0; drags < mostDrags && target.IsActiveAndEnabled && OpenPanel == null; drags++)
        {
            var seenAt = Camera.Main.WorldToScreen(target.Bounds.Center.OnGround());
            if (comfortable.Contains(seenAt))
                return;
            // A drag that starts on a button or a banner does not move the camera.
            var from = comfortable.Nearest(seenAt);
            if (!IsOverWorld(from))
                from = Screen.Size / 2;
            DragAndHold(from, comfortable.Nearest(from + Screen.Size / 2 - seenAt));
        }
    }

    // Holding still before letting go leaves the camera without momentum.
    void DragAndHold(Vector2 from, Vector2 to)
    {
        const int moving = 8;
        const int holding = 14;
        Pointer.ReportButton(from, isDown: true);
        for (var frame = 0; frame <= moving + holding; frame++)
        {
            game.Step();
            Pointer.ReportMove(Maths.Lerp(from, to, (float)frame / moving));
        }
        Pointer.ReportButton(to, isDown: false);
        game.Step(2);
    }

    /// <summary>Inside, the bot looks round for a moment and then works its way to the exit.</summary>
    bool VisitMuseum()
    {
        if (!Museum.isUsing)
            return false;
        game.Run(2);
        var ways = Scene
            .FindAll<Collider>()
            .Where(collider => collider.Enabled && collider.Tag is "MuseumExit" or "MuseumPan");
        var exit = ways.FirstOrDefault(way => way.Tag == "MuseumExit");
        var onScreen = ways.Where(way => UncoveredPointOn(way) != null);
        var next = onScreen
            .OrderBy(way => way != exit)
            .ThenBy(way => Vector3.Distance(way.Position, (exit ?? way).Position))
            .FirstOrDefault();
        if (next != null)
        {
            Acted?.Invoke($"tap {next.Tag}");
            game.TapAt(UncoveredPointOn(next)!.Value);
        }
        return true;
    }
}
