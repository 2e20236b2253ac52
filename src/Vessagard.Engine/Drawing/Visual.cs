namespace Vessagard.Engine;

/// <summary>Something that is seen, in the world or on a canvas.</summary>
public abstract class Visual : Drawable, IHasAlpha, IHasExtent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>On a canvas: whether its rectangle stops the pointer, however transparent it is.</summary>
    public bool CatchesPointer { get; set; }

    public Box Bounds => LocalBounds.Transformed(Node.World);

    internal abstract Box LocalBounds { get; }

    internal abstract void Draw(DrawList list, in Matrix3x2 toScreen, float alpha);

    internal override bool ShowsIn(in Box view) => Alpha > 0 && Bounds.Overlaps(view);

    private protected Color Tint(float alpha) => Color.WithAlpha(Alpha * alpha);
}
