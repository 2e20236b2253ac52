namespace Vessagard.Game;

/// <summary>Keeps a canvas whole on screen: matched to the width of a window narrower than 9:16, else to its height.</summary>
public class Canvas_Fit : Component
{
    const float ReferenceAspect = 9f / 16;

    public Canvas mainCanvasScaler = null!;

    public static bool IsNarrowScreen => (float)Screen.Width / Screen.Height < ReferenceAspect;

    protected override void OnCreate() => mainCanvasScaler.MatchWidth = IsNarrowScreen;
}
