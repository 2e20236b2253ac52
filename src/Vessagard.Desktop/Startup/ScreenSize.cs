namespace Vessagard.Desktop;

public static class ScreenSize
{
    private const int Smallest = 100;
    private const int Largest = 8192;

    /// <summary>The height below which a letter is hard to read on a monitor.</summary>
    private const float LeastReadableLetters = 12;

    /// <summary>
    /// The smallest window: the interface is laid out for one size and shrinks with the window, so past this its
    /// smallest text would fall under the readable height.
    /// </summary>
    public static readonly Vector2 Least = new(
        MathF.Ceiling(Canvas.ReferenceSize.X * LeastReadableLetters / Label.SmallestFontSize),
        MathF.Ceiling(Canvas.ReferenceSize.Y * LeastReadableLetters / Label.SmallestFontSize)
    );

    /// <summary>The size grown, side by side, to the smallest window.</summary>
    public static Vector2 AtLeast(Vector2 size) => Vector2.Max(size, Least);

    /// <summary>Reads "540x960"; null for anything else.</summary>
    public static Vector2? Parse(string text) =>
        text.Split('x') is [var first, var second] && Side(first) is { } width && Side(second) is { } height
            ? new Vector2(width, height)
            : null;

    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is >= Smallest and <= Largest ? side : null;
}
