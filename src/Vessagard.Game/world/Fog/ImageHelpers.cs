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

        for (var i = 0; i < under.Pixels.Length; i++)
        {
            var letThrough = 1 - top.Pixels[i] / (float)byte.MaxValue;
            under.Pixels[i] = (byte)MathF.Round(top.Pixels[i] + under.Pixels[i] * letThrough);
        }
    }
}
