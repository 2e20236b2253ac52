/*
 * Keeps a colour for each pixel, changed in place through the indexer's reference, and packs them
 * in CopyTo.
 */
namespace Vessagard.Engine;

public sealed class ColorImage(int width, int height) : BitmapPicture(width, height)
{
    public Color[] Pixels { get; } = new Color[width * height];

    public ref Color this[int x, int y] => ref Pixels[y * Width + x];

    public override void CopyTo(Span<uint> pixels)
    {
        for (var i = 0; i < Pixels.Length; i++)
            pixels[i] = Pixels[i].Packed();
    }
}
