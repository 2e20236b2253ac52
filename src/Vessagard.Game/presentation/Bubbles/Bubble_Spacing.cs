namespace Vessagard.Game;

/// <summary>
/// The one placement rule of the bubbles that keep clear: each frame, those that would stand on one another move
/// apart on screen, and none stays under the HUD. It starts afresh from their own places every frame, so a bubble
/// goes back over its owner as soon as the way is clear.
/// </summary>
public class Bubble_Spacing : Component
{
    // Enough for a dozen bubbles round the King to settle; each pass is cheap.
    const int Passes = 24;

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

    public static void Add(Kit_Bubble bubble) => keepingClear.Add(bubble);

    public static void Remove(Kit_Bubble bubble) => keepingClear.Remove(bubble);

    protected override void OnLateUpdate()
    {
        keepingClear.RemoveAll(bubble => bubble == null);
        if (Camera.Main == null)
            return;

        var shown = keepingClear.FindAll(bubble => bubble.Node.ActiveInScene);
        foreach (var bubble in shown)
            bubble.Node.LocalPosition = bubble.restingPosition;
        var resting = shown.ConvertAll(Footprint);
        var placed = resting.ToArray();
        var hud = HudRects();
        for (int pass = 0; pass < Passes; pass++)
        {
            SeparatePairs(placed);
            KeepOutOf(hud, placed);
        }
        for (int i = 0; i < shown.Count; i++)
            MoveAside(shown[i], placed[i].Min - resting[i].Min);
    }

    /// <summary>The box on screen that the bubble covers and takes taps on, standing at its own place.</summary>
    static Box Footprint(Kit_Bubble bubble)
    {
        var tip = Camera.Main.WorldToScreen(bubble.Node.Position);
        var scale = ScreenPixelsPerUiPixel(bubble.Node.Position);
        return new Box(tip + bubble.Reach.Min * scale, tip + bubble.Reach.Max * scale);
    }

    static float ScreenPixelsPerUiPixel(Vector3 at) =>
        (Camera.Main.WorldToScreen(at + Vector3.UnitX).X - Camera.Main.WorldToScreen(at).X) / Theme.WorldPixelsPerUnit;

    static void MoveAside(Kit_Bubble bubble, Vector2 shift)
    {
        bubble.m_Shift = shift;
        if (shift == Vector2.Zero)
            return;
        var tip = bubble.Node.Position;
        var onScreen = Camera.Main.WorldToScreen(tip);
        bubble.Node.Position = tip + Camera.Main.ScreenToWorld(onScreen + shift) - Camera.Main.ScreenToWorld(onScreen);
    }

    /// <summary>Two bubbles that overlap each give way by half, along the side where they overlap least.</summary>
    static void SeparatePairs(Box[] boxes)
    {
        for (int i = 0; i < boxes.Length; i++)
        for (int j = i + 1; j < boxes.Length; j++)
        {
            var overlap = boxes[i].Intersection(boxes[j]);
            if (overlap.IsEmpty)
                continue;
            var apart = boxes[j].Center - boxes[i].Center;
            // Bubbles on the very same spot part left and right, the earlier one to the left.
            var push =
                overlap.Size.X <= overlap.Size.Y
                    ? new Vector2(apart.X < 0 ? -overlap.Size.X : overlap.Size.X, 0)
                    : new Vector2(0, apart.Y < 0 ? -overlap.Size.Y : overlap.Size.Y);
            boxes[i] = Moved(boxes[i], -push / 2);
            boxes[j] = Moved(boxes[j], push / 2);
        }
    }

    /// <summary>A bubble under a HUD widget moves off it, away from the edge of the screen that the widget keeps to.</summary>
    static void KeepOutOf(List<Box> hud, Box[] boxes)
    {
        var screen = Screen.Size;
        for (int i = 0; i < boxes.Length; i++)
        {
            foreach (var widget in hud)
            {
                if (boxes[i].Intersection(widget).IsEmpty)
                    continue;
                var box = boxes[i];
                var (left, right) = (widget.Min.X, screen.X - widget.Max.X);
                var (below, above) = (widget.Min.Y, screen.Y - widget.Max.Y);
                var nearest = Math.Min(Math.Min(left, right), Math.Min(below, above));
                var shift =
                    nearest == above ? new Vector2(0, widget.Min.Y - box.Max.Y)
                    : nearest == below ? new Vector2(0, widget.Max.Y - box.Min.Y)
                    : nearest == left ? new Vector2(widget.Max.X - box.Min.X, 0)
                    : new Vector2(widget.Min.X - box.Max.X, 0);
                boxes[i] = Moved(box, shift);
            }
        }
    }

    static Box Moved(Box box, Vector2 by) => new(box.Min + by, box.Max + by);

    List<Box> HudRects()
    {
        if (--framesToReread <= 0)
        {
            hudVisuals = [.. hudRoots.SelectMany(root => root.GetAllInChildren<Visual>(includeInactive: true))];
            framesToReread = HudRereadFrames;
        }
        var largest = Screen.Size.X * Screen.Size.Y * LargestHudShare;
        var rects = new List<Box>();
        foreach (var visual in hudVisuals)
        {
            if (visual == null || !IsDrawn(visual))
                continue;
            var rect = visual.Node.Rect.ScreenBounds;
            if (!rect.IsEmpty && rect.Size.X * rect.Size.Y < largest && rect.Overlaps(Screen.Bounds))
                rects.Add(rect);
        }
        return rects;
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
