namespace Vessagard.Engine;

/// <summary>Blocks the ground while enabled: a box when it has a size, otherwise a circle.</summary>
public sealed class NavObstacle : Component
{
    internal Shape? stamped;
    internal bool isStale;

    public float Radius { get; set; } = 0.5f;
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }

    internal Shape Measure() =>
        Size == default ? Shape.Circle(Node, Offset, Radius) : Shape.Rectangle(Node, Offset, Size);

    internal override void Attach() => Navigation.MarkStale(this);

    internal override void Detach() => Navigation.MarkStale(this);

    internal override void OnMoved()
    {
        if (stamped is not null)
            Navigation.MarkStale(this);
    }
}
