using SkiaSharp;

namespace Vessagard.Engine;

/// <summary>A picture that the renderer rasterises for the size in use.</summary>
public abstract class VectorPicture : Picture
{
    /// <summary>Text is only crisp at exactly its size; art may be rasterised a little larger and shared.</summary>
    public virtual bool NeedsExactScale => false;

    /// <summary>Paints from (0, 0) at the top left to its size.</summary>
    public abstract void Paint(SKCanvas canvas);
}
