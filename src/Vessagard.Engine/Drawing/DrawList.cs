/*
 * Gathers a frame's quads for a renderer. Capture empties the list, lays out the UI, then lets the
 * world painter and after it the canvases add to it, so the UI lies on top. Painters call Add,
 * which culls and cuts against Clip in screen pixels, or AddWedge for a triangle. The order of
 * adding is the order of drawing.
 */
using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>One frame as quads, back to front, already culled and clipped. A renderer needs nothing else.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = [];

    public Color Background { get; private set; }
    public Vector2 Size { get; private set; }
    /// <summary>
    /// A view of the list's own storage, so it must not be kept across the next Capture.
    /// </summary>
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    internal Box Clip { get; set; }

    /// <summary>Replaces the list with the scene as it stands.</summary>
    public void Capture()
    {
        quads.Clear();
        (Size, Clip) = (Screen.Size, Screen.Bounds);
        // Without a camera the frame is black with only the canvases on it.
        Background = Camera.Main == null ? Color.Black : Camera.Main.Background;
        UiLayout.Run();
        if (Camera.Main != null)
            WorldPainter.Paint(this, Camera.Main);
        foreach (var canvas in Canvas.BackToFront())
            UiPainter.Paint(this, canvas.Node, Matrix3x2.Identity, 1);
    }

    /// <param name="scale">The scale to rasterise at, when it should not follow from the place.</param>
    internal void Add(Picture picture, Box place, Box source, in Matrix3x2 toScreen, Color tint, float scale = 0)
    {
        // An alpha this low is about half a step of an 8-bit channel (0.5 / 255 is 0.00196), so it
        // would hardly show.
        if (tint.A <= 0.002f || place.IsEmpty)
            return;
        var bounds = place.Transformed(toScreen);
        var shown = bounds.Intersection(Clip);
        if (shown.IsEmpty)
            return;
        if (scale == 0)
        {
            // A place 2 units wide that shows all of a 100 pixel picture at 30 screen pixels per
            // unit gets 2 / 100 * 30 = 0.6. Abs allows for a mirrored source, and the larger axis
            // wins so that neither is rasterised too small.
            var stretch = place.Size / (Vector2.Abs(source.Size) * picture.Size) * ScaleOf(toScreen);
            scale = Math.Max(stretch.X, stretch.Y);
        }

        // Cutting quads here keeps a frame in few batches. A turned quad is only culled.
        if (shown != bounds && toScreen is { M12: 0, M21: 0 } && Matrix3x2.Invert(toScreen, out var fromScreen))
        {
            // The visible part goes back into the place's own units, and the source is cut by the
            // same fractions: keeping 5 to 10 of a place from 0 to 10 turns a source of 0 to 1
            // into 0.5 to 1.
            var kept = shown.Transformed(fromScreen).Intersection(place);
            source = new Box(
                source.At((kept.Min - place.Min) / place.Size),
                source.At((kept.Max - place.Min) / place.Size)
            );
            place = kept;
        }
        quads.Add(
            new Quad
            {
                Picture = picture,
                A = Vector2.Transform(place.Min, toScreen),
                B = Vector2.Transform(new Vector2(place.Max.X, place.Min.Y), toScreen),
                C = Vector2.Transform(place.Max, toScreen),
                D = Vector2.Transform(new Vector2(place.Min.X, place.Max.Y), toScreen),
                SourceA = source.Min,
                SourceB = new Vector2(source.Max.X, source.Min.Y),
                SourceC = source.Max,
                SourceD = new Vector2(source.Min.X, source.Max.Y),
                Tint = tint.Packed(),
                Scale = scale,
            }
        );
    }

    /// <summary>The triangle between the picture's centre and two of its points.</summary>
    internal void AddWedge(Picture picture, Box place, Vector2 from, Vector2 to, in Matrix3x2 toScreen, Color tint)
    {
        var center = new Vector2(0.5f);
        // C and D share this point, which folds the quad into a triangle.
        var tip = Vector2.Transform(place.At(to), toScreen);
        quads.Add(
            new Quad
            {
                Picture = picture,
                A = Vector2.Transform(place.Center, toScreen),
                B = Vector2.Transform(place.At(from), toScreen),
                C = tip,
                D = tip,
                SourceA = center,
                SourceB = from,
                SourceC = to,
                SourceD = to,
                Tint = tint.Packed(),
                Scale = place.Size.X / picture.Size.X * ScaleOf(toScreen).X,
            }
        );
    }

    /// <summary>
    /// The lengths of the transformed unit axes, so a turn does not change them: M11 = 3 and M12 =
    /// 4 give 5.
    /// </summary>
    internal static Vector2 ScaleOf(in Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
