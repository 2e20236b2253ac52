namespace Vessagard.Game;

public static class ImageHelpers
{
    /// <summary>A new image: the top one laid over the bottom one. Masks have no colour, so only alpha is blended.</summary>
    public static AlphaImage AlphaBlend(AlphaImage bottom, AlphaImage top)
    {
        if (bottom.Width != top.Width || bottom.Height != top.Height)
            throw new InvalidOperationException("AlphaBlend only works with two equal sized images");

        var blended = new AlphaImage(top.Width, top.Height);
        bottom.Pixels.CopyTo(blended.Pixels, 0);
        Lay(top, under: blended);
        return blended;
    }

    /// <summary>The top image laid over the one under it, in place: a tile's capture each second allocates nothing.</summary>
    public static void Lay(AlphaImage top, AlphaImage under)
    {
        if (under.Width != top.Width || under.Height != top.Height)
            throw new InvalidOperationException("AlphaBlend only works with two equal sized images");

        // A clear pixel on top leaves the one under it as it is, and most of a capture is clear: runs of them are
        // skipped at once.
        var tops = top.Pixels.AsSpan();
        for (var i = 0; i < tops.Length; i++)
        {
            var clear = tops[i..].IndexOfAnyExcept((byte)0);
            if (clear < 0)
                return;
            i += clear;
            var letThrough = 1 - tops[i] / (float)byte.MaxValue;
            under.Pixels[i] = (byte)MathF.Round(tops[i] + under.Pixels[i] * letThrough);
        }
    }
}
