namespace Vessagard.Engine;

/// <summary>The window's drawing area, in pixels from its bottom left.</summary>
public static class Screen
{
    public static Vector2 Size { get; internal set; } = Canvas.ReferenceSize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Box Bounds => new(Vector2.Zero, Size);
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>What the game last asked for. A window keeps the size that its user gave it.</summary>
    public static (int Width, int Height)? RequestedResolution { get; private set; }

    /// <summary>For hosts: the drawing area has changed.</summary>
    public static void Resize(Vector2 size)
    {
        size = Vector2.Max(size, Vector2.One);
        if (size == Size)
            return;
        Size = size;
        Canvas.RefitAll();
    }

    public static void RequestResolution(int width, int height) => RequestedResolution = (width, height);
}
