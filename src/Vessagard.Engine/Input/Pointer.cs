/*
 * Queues what hosts report and turns it into hover, press, drag, release and wheel calls on
 * pointer targets. Step runs the frame: TakeReports moves queued reports into the public state,
 * then Route hit-tests the position and calls the targets. The pressed target is remembered across
 * frames, so a press stays with it while the pointer wanders, until the release or until Drag
 * hands it to a scroll view.
 */
namespace Vessagard.Engine;

/// <summary>The mouse, as one pointer. Hosts report to it; each frame takes at most one press or release.</summary>
public static class Pointer
{
    /// <summary>A press that moves this many UI pixels inside a scroll view becomes a scroll.</summary>
    private const float ScrollThreshold = 10;

    /// <summary>A resting pointer is tested again this often, because the UI moves under it.</summary>
    private const int FramesBetweenHoverTests = 10;

    /// <summary>
    /// A null IsDown means the report says nothing about the button.
    /// </summary>
    private static readonly Queue<(Vector2 At, bool? IsDown, float Notches)> reports = [];
    private static PointerTarget? hoveredTarget;
    private static PointerTarget? pressedTarget;
    private static Vector2 pressedAt;

    public static Vector2 Position { get; private set; }
    public static bool IsDown { get; private set; }
    public static bool WentDown { get; private set; }
    public static bool WentUp { get; private set; }

    /// <summary>Notches turned this frame; away from the user is positive.</summary>
    public static float Wheel { get; private set; }

    public static Node? Hovered { get; private set; }

    public static void ReportMove(Vector2 to) => reports.Enqueue((to, null, 0));

    public static void ReportButton(Vector2 at, bool isDown) => reports.Enqueue((at, isDown, 0));

    public static void ReportWheel(Vector2 at, float notches) => reports.Enqueue((at, null, notches));

    internal static void Reset()
    {
        reports.Clear();
        (hoveredTarget, pressedTarget, Hovered) = (null, null, null);
        (IsDown, WentDown, WentUp, Wheel) = (false, false, false, 0);
        Position = -Vector2.One;
    }

    internal static void Step()
    {
        var before = Position;
        // Read before TakeReports, which takes reports off the queue.
        var hasNews = reports.Count > 0;
        TakeReports();
        if (!hasNews && (Time.Frame % FramesBetweenHoverTests != 0 || !Screen.Bounds.Contains(Position)))
            return;
        try
        {
            Route(hasMoved: before != Position);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void TakeReports()
    {
        (WentDown, WentUp, Wheel) = (false, false, 0);
        // Stops at the first button change and leaves the rest queued: a press and a release
        // reported between two frames give WentDown now and WentUp on the next Step, so a quick
        // click is not lost.
        while (!WentDown && !WentUp && reports.TryDequeue(out var report))
        {
            Position = report.At;
            Wheel += report.Notches;
            // Repeating the current button state moves the pointer but counts as neither press nor
            // release.
            if (report.IsDown is { } isDown && isDown != IsDown)
                (IsDown, WentDown, WentUp) = (isDown, isDown, !isDown);
        }
    }

    private static void Route(bool hasMoved)
    {
        Hovered = HitTest.At(Position);
        var target = HitTest.TargetOf(Hovered);
        if (!ReferenceEquals(target, hoveredTarget))
        {
            hoveredTarget?.Hover(false);
            hoveredTarget = target;
            target?.Hover(true);
        }

        if (WentDown)
        {
            (pressedTarget, pressedAt) = (target, Position);
            target?.Press(Position);
        }
        else if (hasMoved && pressedTarget != null)
            Drag();
        if (WentUp)
        {
            // Cleared before the call, so a Release that throws does not leave the target pressed.
            var released = pressedTarget;
            pressedTarget = null;
            if (released != null)
                released.Release(Position, isOver: released == target);
        }

        // The wheel climbs through the ancestors until a target accepts it.
        while (Wheel != 0 && target is not null && !target.Wheel(Wheel))
            target = HitTest.TargetOf(target.Node.Parent);
    }

    private static void Drag()
    {
        var target = pressedTarget!;
        if (
            !target.KeepsDrags
            && target.Node.GetInParent<ScrollView>() is { } view
            && Vector2.Distance(pressedAt, Position) > ScrollThreshold * view.Node.Rect.CanvasScale
        )
        {
            // The old target's press ends as if off target, and the view is pressed where the
            // press began, so the distance already moved counts towards the scroll. At a canvas
            // scale of 2 this happens beyond 20 screen pixels.
            target.Release(Position, isOver: false);
            pressedTarget = view;
            view.Press(pressedAt);
        }
        pressedTarget!.Drag(Position);
    }
}
