namespace Vessagard.Engine;

/// <summary>A rectangle that can be walked on, centred on its node.</summary>
public sealed class NavGround : Component
{
    internal NavGrid? grid;

    public Vector2 Size { get; init; } = new(100);

    internal Box Area => Box.Around(Position.Flat(), Size);

    internal override void Attach() => Navigation.Add(this);

    internal override void Detach() => Navigation.Remove(this);
}
