namespace Vessagard.Engine;

/// <summary>Four corners in screen pixels, the points of a picture (0 to 1, y up) that they show, and a tint.</summary>
public struct Quad
{
    public Picture Picture;
    public Vector2 A,
        B,
        C,
        D;
    public Vector2 SourceA,
        SourceB,
        SourceC,
        SourceD;

    /// <summary>Premultiplied, red in the lowest byte.</summary>
    public uint Tint;

    /// <summary>Screen pixels for each pixel of the picture: the scale to rasterise it at.</summary>
    public float Scale;
}
