using SkiaSharp;

namespace Vessagard.Engine;

/// <summary>One letter at one size, filled or swollen into its outline, in white.</summary>
internal sealed class Glyph : VectorPicture
{
    private const float HighestAscent = 1.25f;

    private readonly SKPath path;
    private readonly float outline;

    public Glyph(SKPath path, float size, float outline)
    {
        (this.path, this.outline) = (path, outline);
        var ink = path.Bounds;
        var margin = MathF.Ceiling(outline) + 1;
        // All glyphs of a size share one top, so that snapping them to pixels leaves the baseline straight.
        var top = MathF.Ceiling(size * HighestAscent) + margin;
        var min = new Vector2(MathF.Floor(ink.Left) - margin, -MathF.Ceiling(ink.Bottom) - margin);
        Place = path.IsEmpty ? default : new Box(min, new Vector2(MathF.Ceiling(ink.Right) + margin, top));
    }

    /// <summary>Round the pen's position on the baseline, y up.</summary>
    public Box Place { get; }

    public override Vector2 Size => Place.Size;
    public override bool NeedsExactScale => true;

    public override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Translate(-Place.Min.X, Place.Max.Y);
        canvas.DrawPath(path, paint);
    }
}
