namespace Vessagard.Desktop;

public static class ScreenSize
{
    private const int Smallest = 100;
    private const int Largest = 8192;

    /// <summary>Reads "540x960"; null for anything else.</summary>
    public static Vector2? Parse(string text) =>
        text.Split('x') is [var first, var second] && Side(first) is { } width && Side(second) is { } height
            ? new Vector2(width, height)
            : null;

    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is >= Smallest and <= Largest ? side : null;
}
