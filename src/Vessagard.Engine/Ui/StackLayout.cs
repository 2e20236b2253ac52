namespace Vessagard.Engine;

/// <summary>
/// Lines its active children up, left to right or top to bottom, centred as a whole and across. A label with no
/// size along the line takes that of its text.
/// </summary>
public sealed class StackLayout : Component
{
    public bool IsRow { get; set; }
    public float Spacing { get; set; }
    public float Padding { get; set; }

    /// <summary>Sets its own length to that of its children.</summary>
    public bool FitsContent { get; set; }

    private Vector2 Axis => IsRow ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>Happens by itself before every drawing and hit test.</summary>
    public void Arrange()
    {
        var total = -Spacing;
        foreach (var child in Node.children)
        {
            if (!IsLaidOut(child))
                continue;
            child.Get<StackLayout>()?.Arrange();
            total += LengthOf(child) + Spacing;
        }
        total = Math.Max(total, 0);
        if (FitsContent)
            Node.Rect.SizeDelta += Axis * (total + 2 * Padding - Vector2.Dot(Node.Rect.Size, Axis));

        var direction = IsRow ? Axis : -Axis;
        var cursor = -total / 2;
        foreach (var child in Node.children)
        {
            if (!IsLaidOut(child))
                continue;
            var length = LengthOf(child);
            var center = Node.Rect.Local.Center + direction * (cursor + length / 2);
            child.Rect.Position = center - child.Rect.Local.Center - child.Rect.AnchorPoint;
            cursor += length + Spacing;
        }
    }

    internal override void Attach() => UiLayout.Stacks.Add(this);

    internal override void Detach() => UiLayout.Stacks.Remove(this);

    private static bool IsLaidOut(Node child) => child.ActiveSelf && child.rect is not null;

    private float LengthOf(Node child)
    {
        var length = Vector2.Dot(child.Rect.Size, Axis);
        return length <= 0 && child.Get<Label>() is { } label ? Vector2.Dot(label.PreferredSize, Axis) : length;
    }
}
