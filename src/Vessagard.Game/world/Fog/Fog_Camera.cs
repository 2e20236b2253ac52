namespace Vessagard.Game;

/// <summary>Photographs the brushes over one fog tile. It draws on the CPU, so the fog also works with no window.</summary>
public class Fog_Camera : Component
{
    const float RimWaviness = 0.3f;
    const float MinStride = 0.1f;

    // Deeper than the soft edge and the thickest billow, a brush clears the fog whatever the waves.
    const float ClearDepth = Fog_Brush.SoftEdge + 2 * RimWaviness + 0.01f;

    /// <summary>The edge of the square that it sees, in world units.</summary>
    public float span;

    readonly Dictionary<Fog_Brush, Vector2> paintedAt = [];

    /// <summary>
    /// Draws only what the brushes add to the mask so far. Blending whole brushes over it every second would soon
    /// harden every soft edge. Answers whether there was anything to add.
    /// </summary>
    public bool Render(AlphaImage target, AlphaImage? maskSoFar)
    {
        Array.Clear(target.Pixels);
        var hasDrawn = false;
        foreach (var brush in Fog_Brush.Active)
        {
            var centre = brush.Centre;
            if (
                !Sees(centre, brush.radius)
                || (paintedAt.TryGetValue(brush, out var last) && Vector2.Distance(last, centre) < MinStride)
            )
                continue;
            paintedAt[brush] = centre;
            Paint(target, centre, brush.radius, maskSoFar?.Pixels);
            hasDrawn = true;
        }
        return hasDrawn && (maskSoFar == null || KeepOnlyGain(target.Pixels, maskSoFar.Pixels));
    }

    public bool Sees(Vector2 centre, float radius)
    {
        var away = Vector2.Abs(centre - Position.Flat());
        return Math.Max(away.X, away.Y) < span / 2 + radius;
    }

    /// <summary>
    /// Clears the fog of a disc in the target. Where <paramref name="clearSoFar"/> is already wholly clear nothing is
    /// drawn, since nothing could be gained there.
    /// </summary>
    public void Paint(AlphaImage target, Vector2 centre, float radius, byte[]? clearSoFar = null)
    {
        // The outermost pixels lie on the tile's edges, so that neighbouring tiles agree there.
        var last = target.Width - 1;
        var step = span / last;
        var corner = Position.Flat() - new Vector2(span / 2);
        var from = Vector2.Max((centre - corner - new Vector2(radius)) / step, Vector2.Zero);
        var to = Vector2.Min((centre - corner + new Vector2(radius)) / step, new Vector2(last));
        var pixels = target.Pixels;

        for (var y = (int)from.Y; y <= to.Y; y++)
        for (var x = (int)from.X; x <= to.X; x++)
        {
            var index = y * target.Width + x;
            if (pixels[index] == byte.MaxValue || clearSoFar?[index] == byte.MaxValue)
                continue;
            var point = corner + new Vector2(x, y) * step;
            var rim = radius - Vector2.Distance(point, centre);
            // The billow only thickens the fog, so nothing past the radius clears and its waves need no working out.
            if (rim <= 0)
                continue;
            // Nor does it reach this deep: in here the fog is wholly clear.
            var clarity = rim >= ClearDepth ? 1 : Fog_Brush.Clarity(rim - Billow(point));
            ref var pixel = ref pixels[index];
            pixel = Math.Max(pixel, (byte)(clarity * byte.MaxValue));
        }
    }

    // Fog creeps a little way over the rim, unevenly, so that holes are not perfect circles.
    static float Billow(Vector2 at) =>
        RimWaviness * (1 + MathF.Sin(at.X * 0.9f + at.Y * 0.4f) * MathF.Sin(at.Y * 1.1f - at.X * 0.3f));

    /// <summary>Turns each wanted alpha into the one that gives it when blended over the mask.</summary>
    static bool KeepOnlyGain(byte[] wanted, byte[] mask)
    {
        var hasGain = false;
        for (var i = 0; i < wanted.Length; i++)
        {
            var gain = wanted[i] - mask[i];
            wanted[i] = gain > 0 ? (byte)(gain * byte.MaxValue / (byte.MaxValue - mask[i])) : (byte)0;
            hasGain |= gain > 0;
        }
        return hasGain;
    }
}
