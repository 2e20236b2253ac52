/*
 * Names the scene indices, so callers need not repeat bare numbers.
 */
namespace Vessagard.Game;

public static class Scene_Index
{
    public const int Title = 0;

    /// <summary>"00_Loading".</summary>
    public const int Loading = 1;
    public const int Play = 2;
}
