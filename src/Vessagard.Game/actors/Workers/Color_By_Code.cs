namespace Vessagard.Game;

public static class Color_By_Code
{
    /// <summary>The colour of an HTML code without its "#", or white when it does not parse.</summary>
    public static Color GetColor(string? htmlColor) =>
        Color.TryParse("#" + htmlColor, out var color) ? color : Color.White;
}
