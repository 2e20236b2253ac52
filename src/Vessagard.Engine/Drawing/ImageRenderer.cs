namespace Vessagard.Engine;

/// <summary>A colour bitmap stretched smoothly over an area centred on the node.</summary>
public sealed class ImageRenderer : Visual
{
    public ColorImage? Pixels { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Box LocalBounds => Box.Around(default, Size);

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, float alpha)
    {
        if (Pixels is not null)
            list.Add(Pixels, LocalBounds, Box.Unit, toScreen, Tint(alpha));
    }
}
