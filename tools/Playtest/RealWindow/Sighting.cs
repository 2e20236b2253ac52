using SkiaSharp;

namespace Vessagard.Playtest;

/// <summary>
/// Finds again, in a picture of the real window, what the rehearsal saw under a click. The real game's frames do not
/// keep time with the rehearsal's, so a walker may stand a little elsewhere when its bubble is clicked.
/// </summary>
public static class Sighting
{
    /// <summary>Half the side of the square around the click that is looked for.</summary>
    const int Half = 14;

    /// <summary>How far from the rehearsed click the thing is looked for.</summary>
    const int Reach = 110;

    /// <summary>Where the square around the click in the rehearsed picture matches the real one best; y up.</summary>
    public static Vector2 Find(string rehearsed, Vector2 click, string real)
    {
        using var seen = SKBitmap.Decode(rehearsed);
        using var now = SKBitmap.Decode(real);
        if (seen is null || now is null || seen.Width != now.Width || seen.Height != now.Height)
            return click;
        var (width, height) = (seen.Width, seen.Height);
        var (was, shown) = (seen.Pixels, now.Pixels);
        var (x0, y0) = ((int)click.X, height - 1 - (int)click.Y);
        if (x0 < Half || y0 < Half || x0 >= width - Half || y0 >= height - Half)
            return click;

        var (best, bestX, bestY) = (long.MaxValue, x0, y0);
        for (var y = Math.Max(Half, y0 - Reach); y < Math.Min(height - Half, y0 + Reach); y += 2)
        for (var x = Math.Max(Half, x0 - Reach); x < Math.Min(width - Half, x0 + Reach); x += 2)
        {
            var difference = Difference(was, x0, y0, shown, x, y, width, best);
            // Ties go to the nearer place.
            if (difference < best)
                (best, bestX, bestY) = (difference, x, y);
        }
        return new Vector2(bestX, height - 1 - bestY);
    }

    static long Difference(SKColor[] was, int x0, int y0, SKColor[] shown, int x, int y, int width, long enough)
    {
        long sum = 0;
        for (var dy = -Half; dy < Half && sum < enough; dy += 2)
        for (var dx = -Half; dx < Half; dx += 2)
        {
            var (a, b) = (was[(y0 + dy) * width + x0 + dx], shown[(y + dy) * width + x + dx]);
            sum += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
        }
        return sum;
    }
}
