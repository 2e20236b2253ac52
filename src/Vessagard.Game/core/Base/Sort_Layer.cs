/*
 * Fixes the draw order as integers in steps of 10, leaving room between neighbours for a new
 * layer.
 */
namespace Vessagard.Game;

/// <summary>The world's drawing layers, back to front.</summary>
public static class Sort_Layer
{
    public const int Ground = -30;
    public const int GroundDetail = -20;
    public const int Shadow = -10;
    public const int Standing = 0;
    public const int Effects = 10;
    public const int Fog = 20;
    public const int Bubbles = 30;
    public const int Popups = 40;
}
