namespace Vessagard.Engine;

/// <summary>A tile, centred on its node, whose image cuts holes into every masked sheet. Tiles must not overlap.</summary>
public sealed class SpriteMask : Component, IHasExtent
{
    public AlphaImage? Image { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    public Box Bounds => Box.Around(default, Size).Transformed(Node.World);

    internal override void Attach() => WorldPainter.Masks.Add(this);

    internal override void Detach() => WorldPainter.Masks.Remove(this);
}
