/*
 * Draws a finished layout onto one square bitmap and saves it as a PNG. Write paints in layers, so
 * what comes later covers what came before: ground colour, ring outlines, markers, then the
 * outlines of places. Draw and Circle both go through ToPixels, which puts the world's origin at
 * the centre of the picture.
 */
using SkiaSharp;

namespace Vessagard.MapLayout;

/// <summary>A picture of a layout from above: its markers as they will look, its rings and its places.</summary>
public static class Preview
{
    const int Pixels = 2400;
    const float Span = 196;
    const float PixelsPerUnit = Pixels / Span;

    public static void Write(string path, Map_Generator generator, IEnumerable<World_Place> places)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels));
        var canvas = surface.Canvas;
        canvas.Clear(ToSkia(generator.game_Database.baseMapGroundColors[generator.mapNumber]));

        foreach (var ring in generator.Rings)
            Circle(canvas, Vector3.Zero, generator.radius * ring.radius, SKColors.Green);
        // Markers with a high Z stand farther up the picture, so they go first and nearer ones
        // overlap them.
        foreach (var marker in generator.Markers.OrderByDescending(marker => marker.Position.Z))
            Draw(canvas, marker, generator.mapNumber);
        foreach (var place in places)
            Circle(
                canvas,
                place.Position,
                place.Radius,
                place.IsBuildingSite ? SKColors.White
                    : place.Kind == Place_Kind.Pond ? SKColors.Blue
                    : SKColors.Magenta
            );

        using var png = surface.Snapshot().Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    static void Draw(SKCanvas canvas, Map_Marker marker, int world)
    {
        var look = Wild_Looks.Whole(world, marker.currency_Type, marker.size + 1);
        using var tint = new SKPaint();
        tint.ColorFilter = SKColorFilter.CreateBlendMode(
            ToSkia(marker.Get<SpriteRenderer>()!.Color),
            SKBlendMode.Modulate
        );

        var before = canvas.Save();
        canvas.Translate(ToPixels(marker.Position));
        canvas.Scale(PixelsPerUnit / Sprite.PixelsPerUnit);
        // The pivot is measured from the bottom, but the canvas counts downward. For a look 100
        // high with its pivot at 10, this shifts by -90, which puts the pivot on the marker's
        // position.
        canvas.Translate(-look.Pivot.X, look.Pivot.Y - look.Size.Y);
        // The layer tints the whole look at once when RestoreToCount closes it, which also undoes
        // the transforms above.
        canvas.SaveLayer(SKRect.Create(look.Size.X, look.Size.Y), tint);
        look.Paint(canvas);
        canvas.RestoreToCount(before);
    }

    static void Circle(SKCanvas canvas, Vector3 centre, float radius, SKColor color)
    {
        using var pen = new SKPaint
        {
            Color = color,
            IsStroke = true,
            StrokeWidth = 3,
            IsAntialias = true,
        };
        canvas.DrawCircle(ToPixels(centre), radius * PixelsPerUnit, pen);
    }

    /// <summary>
    /// Z grows upward in the picture, so it is subtracted: Z 98 lands on row 0, Z 0 on row 1200.
    /// </summary>
    static SKPoint ToPixels(Vector3 at) => new(Pixels / 2 + at.X * PixelsPerUnit, Pixels / 2 - at.Z * PixelsPerUnit);

    static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B);
}
