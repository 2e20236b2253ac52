namespace Vessagard.Engine;

/// <summary>Shows its content, a child, through its own rectangle, and moves it by drag and wheel.</summary>
public sealed class ScrollView : PointerTarget
{
    private const float PixelsPerNotch = 70;
    private const float Friction = 8;

    private Vector2 velocity;
    private Vector2? heldAt;

    public Node Content { get; set; } = null!;
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>0 shows the content's left or bottom, 1 its right or top.</summary>
    public Vector2 NormalisedPosition
    {
        get => new(Share(Slack.X, Overhang.X), Share(Slack.Y, Overhang.Y));
        set
        {
            Content.Get<StackLayout>()?.Arrange();
            velocity = default;
            Shift(Overhang - Slack * value);
        }
    }

    internal override bool KeepsDrags => true;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How much larger the content is than the view.</summary>
    private Vector2 Slack => Content.Rect.Size - Node.Rect.Size;

    /// <summary>How far the content reaches past the view's left and bottom.</summary>
    private Vector2 Overhang =>
        Node.Rect.Local.Min - (Content.Rect.AnchorPoint + Content.Rect.Position + Content.Rect.Local.Min);

    protected override void OnLateUpdate()
    {
        Shift(heldAt is null ? velocity * Time.UnscaledDelta : default);
        velocity *= MathF.Exp(-Friction * Time.UnscaledDelta);
        if (velocity.LengthSquared() < 1)
            velocity = default;
    }

    internal override void Press(Vector2 at) => (heldAt, velocity) = (Node.Rect.FromScreen(at), default);

    internal override void Drag(Vector2 to)
    {
        if (heldAt is not { } from || Node.Rect.FromScreen(to) is not { } point)
            return;
        Shift(point - from);
        velocity = Maths.Lerp(velocity, (point - from) / Math.Max(Time.UnscaledDelta, 1e-3f), 0.5f);
        heldAt = point;
    }

    internal override void Release(Vector2 at, bool isOver) => heldAt = null;

    internal override bool Wheel(float notches)
    {
        velocity += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * PixelsPerNotch * Friction;
        return true;
    }

    private static float Share(float slack, float overhang) => Maths.InverseLerp(0, slack, overhang);

    // Content smaller than the view rests at the top left.
    private void Shift(Vector2 by)
    {
        var (slack, overhang) = (Slack, Overhang);
        var least = new Vector2(0, Math.Min(slack.Y, 0));
        var most = new Vector2(Math.Max(slack.X, 0), slack.Y);
        var move = (overhang - Vector2.Clamp(overhang - by, least, most)) * Axes;
        if (move.LengthSquared() > 1e-6f)
            Content.Rect.Position += move;
    }
}
