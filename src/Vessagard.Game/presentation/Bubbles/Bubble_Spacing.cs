namespace Vessagard.Game;

/// <summary>
/// The one placement rule of the bubbles that keep clear: each frame, those that would stand on one another move
/// apart on screen, and none stays under the HUD or a countdown bar. Each in turn takes the free spot nearest its own place, so the
/// first to come keeps its place, and a bubble goes back over its owner as soon as the way is clear.
/// </summary>
public class Bubble_Spacing : Component
{
    // Steps round the things in the way, and the spots kept at each step: enough for a crowd by the King.
    const int SearchSteps = 4;
    const int SpotsKept = 16;

    // A bubble that has found no free spot in those steps searches on, as far as this, rather than stay on another.
    const int MostSearchSteps = 12;

    // Bubbles side by side keep a pixel between them, so that they never touch.
    const float Gap = 1;

    /// <summary>A picture larger than this share of the screen is a shade or a fade over it, not a HUD widget.</summary>
    const float LargestHudShare = 0.3f;

    // The HUD gains widgets rarely, as features open; what is shown of it is asked every frame.
    const int HudRereadFrames = 30;

    const float HiddenAlpha = 0.05f;

    static readonly List<Kit_Bubble> keepingClear = [];

    /// <summary>The screen UI whose visible pictures and texts no bubble may lie under: the HUD and its counters.</summary>
    public List<Node> hudRoots = [];

    List<Visual> hudVisuals = [];
    int framesToReread;

    // Kept from frame to frame, so that placing the bubbles makes no garbage.
    readonly List<Kit_Bubble> shown = [];
    readonly List<Box> taken = [];
    static readonly List<Box> spots = [];
    static readonly List<Box> further = [];
    static readonly List<Box> tried = [];

    // Spots closer than this are one spot: stepping left round one box and right round another comes back to it.
    const float SameSpot = 0.5f;
    static Vector2 searchFrom;
    static readonly Comparison<Box> NearestFirst = (a, b) =>
        Vector2.Distance(a.Min, searchFrom).CompareTo(Vector2.Distance(b.Min, searchFrom));

    public static void Add(Kit_Bubble bubble)
    {
        if (bubble.IsPlacedFirst)
            keepingClear.Insert(0, bubble);
        else
            keepingClear.Add(bubble);
    }

    public static void Remove(Kit_Bubble bubble) => keepingClear.Remove(bubble);

    protected override void OnLateUpdate()
    {
        keepingClear.RemoveAll(bubble => bubble == null);
        if (Camera.Main == null)
            return;

        shown.Clear();
        foreach (var bubble in keepingClear)
        {
            if (bubble.Node.ActiveInScene)
                shown.Add(bubble);
        }
        foreach (var bubble in shown)
            bubble.Node.LocalPosition = bubble.restingPosition;
        ReadHudRects();
        KeepClearOfTimers();
        JoinOverlapping(taken);
        foreach (var bubble in shown)
        {
            var own = Footprint(bubble);
            var spot = FreeSpotNear(own, taken);
            taken.Add(spot);
            MoveAside(bubble, spot.Min - own.Min);
        }
    }

    /// <summary>
    /// The box on screen that the bubble covers and takes taps on, standing at its own place. It grows and turns
    /// with its owner.
    /// </summary>
    static Box Footprint(Kit_Bubble bubble)
    {
        var reach = bubble.m_Reach;
        var inWorld = new Box(reach.Min / Theme.WorldPixelsPerUnit, reach.Max / Theme.WorldPixelsPerUnit).Transformed(
            bubble.Node.World
        );
        return Box.Between(
            Camera.Main.WorldToScreen(inWorld.Min.OnGround()),
            Camera.Main.WorldToScreen(inWorld.Max.OnGround())
        );
    }

    static void MoveAside(Kit_Bubble bubble, Vector2 shift)
    {
        bubble.m_Shift = shift;
        if (shift == Vector2.Zero)
            return;
        var tip = bubble.Node.Position;
        var onScreen = Camera.Main.WorldToScreen(tip);
        bubble.Node.Position = tip + Camera.Main.ScreenToWorld(onScreen + shift) - Camera.Main.ScreenToWorld(onScreen);
    }

    /// <summary>
    /// The spot nearest to the bubble's own that nothing taken overlaps, found by stepping round whatever is in the
    /// way; its own spot when none is found. No spot lies further off the screen than its own.
    /// </summary>
    static Box FreeSpotNear(Box own, List<Box> taken)
    {
        var best = own;
        var bestDistance = float.MaxValue;
        var offScreen = OffScreenArea(own);
        spots.Clear();
        spots.Add(own);
        tried.Clear();
        for (
            int step = 0;
            (step <= SearchSteps || (bestDistance == float.MaxValue && step <= MostSearchSteps)) && spots.Count > 0;
            step++
        )
        {
            further.Clear();
            foreach (var spot in spots)
            {
                tried.Add(spot);
                var distance = Vector2.Distance(spot.Min, own.Min);
                if (distance >= bestDistance)
                    continue;
                if (FirstOverlap(spot, taken) is not { } inTheWay)
                    (best, bestDistance) = (spot, distance);
                else
                    AddBeside(spot, inTheWay, offScreen);
            }
            searchFrom = own.Min;
            further.Sort(NearestFirst);
            spots.Clear();
            for (int i = 0; i < further.Count && i < SpotsKept; i++)
                spots.Add(further[i]);
        }
        return best;
    }

    /// <summary>
    /// A HUD widget is drawn in several pieces (frame, icon, count) that lie on one another: read as one box each, a
    /// bubble under a row of them is stepped clear in a step a widget rather than a step a piece, within the search.
    /// </summary>
    static void JoinOverlapping(List<Box> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (boxes[i].Intersection(boxes[j]).IsEmpty)
                    continue;
                boxes[i] = boxes[i].Union(boxes[j]);
                boxes.RemoveAt(j);
                // What grew may now reach a box already passed.
                j = i;
            }
        }
    }

    static Box? FirstOverlap(Box spot, List<Box> taken)
    {
        foreach (var other in taken)
        {
            if (!spot.Intersection(other).IsEmpty)
                return other;
        }
        return null;
    }

    /// <summary>The spot moved just clear of what is in its way: to its left, to its right, below and above it.</summary>
    /// <remarks>A spot further off the screen than the bubble's own is not kept.</remarks>
    static void AddBeside(Box spot, Box inTheWay, float offScreen)
    {
        Keep(Moved(spot, new Vector2(inTheWay.Min.X - Gap - spot.Max.X, 0)), offScreen);
        Keep(Moved(spot, new Vector2(inTheWay.Max.X + Gap - spot.Min.X, 0)), offScreen);
        Keep(Moved(spot, new Vector2(0, inTheWay.Min.Y - Gap - spot.Max.Y)), offScreen);
        Keep(Moved(spot, new Vector2(0, inTheWay.Max.Y + Gap - spot.Min.Y)), offScreen);
    }

    static void Keep(Box next, float offScreen)
    {
        if (OffScreenArea(next) <= offScreen && !Holds(further, next) && !Holds(tried, next))
            further.Add(next);
    }

    static bool Holds(List<Box> boxes, Box spot)
    {
        foreach (var box in boxes)
        {
            if (Vector2.DistanceSquared(box.Min, spot.Min) < SameSpot * SameSpot)
                return true;
        }
        return false;
    }

    static float OffScreenArea(Box spot)
    {
        var onScreen = spot.Intersection(Screen.Bounds);
        var inside = onScreen.IsEmpty ? 0 : onScreen.Size.X * onScreen.Size.Y;
        // Rounded, so that a spot that only slides along the screen's edge does not count as going further out.
        return MathF.Round(spot.Size.X * spot.Size.Y - inside, 1);
    }

    static Box Moved(Box box, Vector2 by) => new(box.Min + by, box.Max + by);

    void ReadHudRects()
    {
        if (--framesToReread <= 0)
        {
            hudVisuals = [.. hudRoots.SelectMany(root => root.GetAllInChildren<Visual>(includeInactive: true))];
            framesToReread = HudRereadFrames;
        }
        var largest = Screen.Size.X * Screen.Size.Y * LargestHudShare;
        taken.Clear();
        foreach (var visual in hudVisuals)
        {
            if (visual == null || !IsDrawn(visual))
                continue;
            var rect = visual.Node.Rect.ScreenBounds;
            if (!rect.IsEmpty && rect.Size.X * rect.Size.Y < largest && rect.Overlaps(Screen.Bounds))
                taken.Add(rect);
        }
    }

    // A bar over a house or a worker that counts down is read as a bubble is, so no bubble lies on it.
    void KeepClearOfTimers()
    {
        Action_Timer.shown.RemoveAll(timer => timer == null);
        foreach (var timer in Action_Timer.shown)
        {
            if (timer.Node.ActiveInScene && IsDrawn(timer.imgFillAmount))
                taken.Add(timer.m_OnScreen);
        }
    }

    static bool IsDrawn(Visual visual)
    {
        var hasLooks = visual switch
        {
            Image image => image.Sprite != null,
            Label label => label.Text.Length > 0,
            _ => false,
        };
        if (!hasLooks || !visual.Enabled || visual.Alpha <= HiddenAlpha || !visual.Node.ActiveInScene)
            return false;
        for (var outer = visual.Node; outer != null; outer = outer.Parent)
        {
            if (outer.Get<UiGroup>() is { Enabled: true, Alpha: <= HiddenAlpha })
                return false;
        }
        return visual.Node.World.GetDeterminant() != 0;
    }
}
