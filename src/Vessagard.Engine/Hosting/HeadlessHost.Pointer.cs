/*
 * Plays the user's hand and eye for a game without a window. Gestures report to Pointer and then
 * step the loop, since Pointer.Step runs once a frame. Taps on a node first go through Aim, which
 * finds a screen point and checks by hit test that a tap there would reach the node; CanTap asks
 * the same question without tapping.
 */
namespace Vessagard.Engine;

// The scripted pointer. It goes through the same reports and the same hit test as a mouse.
public partial class HeadlessHost
{
    public void TapAt(Vector2 screenPoint)
    {
        Pointer.ReportButton(screenPoint, isDown: true);
        Step();
        Pointer.ReportButton(screenPoint, isDown: false);
        Step();
    }

    /// <summary>Clicks a UI node or a world node with a collider; throws when it is hidden or covered.</summary>
    public void Tap(Node target) =>
        TapAt(Aim(target, out var obstacle) ?? throw new InvalidOperationException($"{target.Path} {obstacle}."));

    public void Tap(Component target) => Tap(target.Node);

    /// <summary>Clicks the button that shows this text or has this name.</summary>
    public void Tap(string button) =>
        Tap(
            ButtonsCalled(button).OrderByDescending(CanTap).FirstOrDefault()
                ?? throw new InvalidOperationException(
                    $"No button \"{button}\" among: {string.Join(" | ", VisibleTexts())}"
                )
        );

    public bool CanTap(Node? target) => target != null && Aim(target, out _) is not null;

    public bool CanTap(Component? target) => target != null && CanTap(target.Node);

    public bool CanTap(string button) => ButtonsCalled(button).Any(CanTap);

    /// <summary>
    /// Takes frames + 2 steps: with 12, a press, twelve moves that end exactly on the target, and a
    /// release. With 0 there are no moves.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Pointer.ReportButton(from, isDown: true);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Pointer.ReportMove(Maths.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Pointer.ReportButton(to, isDown: false);
        Step();
    }

    public void Wheel(float notches, Vector2? at = null)
    {
        Pointer.ReportWheel(at ?? Screen.Size / 2, notches);
        Step();
    }

    /// <summary>The labels that are on screen and not faded out, whether or not something covers them.</summary>
    public List<Label> VisibleLabels() => VisibleLabelsNow();

    public static List<Label> VisibleLabelsNow()
    {
        // Brings the rectangles up to date before IsShown reads them.
        UiLayout.Run();
        return Scene
            .FindAll<Label>()
            .FindAll(label => label is { Enabled: true, Alpha: > 0, Text.Length: > 0 } && IsShown(label.Node));
    }

    public List<string> VisibleTexts() => VisibleLabels().ConvertAll(label => RichText.Plain(label.Text));

    private static bool IsShown(Node node)
    {
        // Each group is judged alone, the node's own included: two nested groups at 0.2 still
        // count as shown, though together they leave 0.04.
        for (var outer = node; outer is not null; outer = outer.Parent)
            if (outer.Get<UiGroup>() is { Enabled: true, Alpha: <= 0.05f })
                return false;
        return node.World.GetDeterminant() != 0 && node.Rect.ScreenBounds.Overlaps(Screen.Bounds);
    }

    /// <summary>
    /// Yields hidden buttons too. Tap therefore puts those it can reach first, and when there are
    /// none, the first match fails with its own obstacle. Names must match exactly, label text only
    /// apart from case and outer spaces.
    /// </summary>
    private static IEnumerable<Node> ButtonsCalled(string name) =>
        Scene
            .FindAll<Button>()
            .Select(button => button.Node)
            .Where(node => node.Name == name || node.GetAllInChildren<Label>().Any(label => Reads(label, name)));

    private static bool Reads(Label label, string text) =>
        RichText.Plain(label.Text).Trim().Equals(text, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The obstacle is set ahead of each check, so it explains a null result and means nothing
    /// beside a point.
    /// </summary>
    private static Vector2? Aim(Node target, out string obstacle)
    {
        obstacle = "is hidden";
        if (!target.ActiveInScene)
            return null;
        UiLayout.Run();
        // A node without a rect is in the world: an enabled collider is preferred, then a button
        // beneath it.
        var collider = target.rect is null ? target.GetAllInChildren<Collider>().Find(c => c.Enabled) : null;
        var widget = target.rect is null ? target.GetInChildren<Button>()?.Node : target;
        if (collider is null && (widget is null || !IsShown(widget)))
            return null;

        var point = collider is null
            ? widget!.Rect.ScreenBounds.Center
            : Camera.Main.WorldToScreen(collider.Bounds.Center.OnGround());
        obstacle = "is off screen";
        if (!Screen.Bounds.Contains(point))
            return null;

        var hit = HitTest.At(point);
        var receiver = HitTest.TargetOf(hit);
        obstacle = $"is covered by {hit?.Path ?? "nothing that takes a tap"}";
        // A UI target needs a receiver, and the hit must lie within it, or it within the receiving
        // button, as a button's label does. A collider is reached unless something outside the
        // target is hit that does not yield to the world.
        var reaches = collider is null
            ? receiver is not null && (hit!.IsWithin(target) || (receiver is Button && target.IsWithin(receiver.Node)))
            : hit is null || hit.IsWithin(target) || receiver is PointerArea { YieldsToWorld: true };
        return reaches ? point : null;
    }
}
