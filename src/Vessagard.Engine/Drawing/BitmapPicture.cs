namespace Vessagard.Engine;

/// <summary>A picture made of pixels that game code may change. Row 0 is at the bottom.</summary>
public abstract class BitmapPicture(int width, int height) : Picture
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Version { get; private set; }
    public override Vector2 Size => new(Width, Height);

    /// <summary>From the centre of the first pixel to the centre of the last, so that neighbouring tiles join.</summary>
    internal Box PixelCenters => new(new Vector2(0.5f) / Size, Vector2.One - new Vector2(0.5f) / Size);

    /// <summary>Call after changing pixels, so that the change is shown.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Writes the pixels as they are drawn: premultiplied, red in the lowest byte.</summary>
    public abstract void CopyTo(Span<uint> pixels);
}
