namespace Vessagard.Game;

public static class ImageHelpers
{
    /// <summary>A new image: the top one laid over the bottom one. Masks have no colour, so only alpha is blended.</summary>
    public static AlphaImage AlphaBlend(AlphaImage bottom, AlphaImage top)
    {
        if (bottom.Width != top.Width || bottom.Height != top.Height)
            throw new InvalidOperationException("AlphaBlend only works with two equal sized images");

        var blended = new AlphaImage(top.Width, top.Height);
        for (var i = 0; i < blended.Pixels.Length; i++)
        {
            var letThrough = 1 - top.Pixels[i] / (float)byte.MaxValue;
            blended.Pixels[i] = (byte)MathF.Round(top.Pixels[i] + bottom.Pixels[i] * letThrough);
        }
        return blended;
    }
}
