/*
 * Small pure functions that the geometry and colour code builds on. Those that take a fraction
 * pass it through Clamp01, and those that move or normalise vectors handle a length of zero, so
 * callers need no checks of their own for these cases.
 */
namespace Vessagard.Engine;

/// <summary>Interpolation that clamps, rounding, and the way between the ground (x, z) and flat vectors.</summary>
public static class Maths
{
    /// <summary>
    /// NaN fails the comparison and gives 0; Shape relies on this for a segment without length.
    /// </summary>
    public static float Clamp01(float value) => value > 0 ? Math.Min(value, 1) : 0;

    /// <summary>
    /// At 1 or more the end is returned as it is, since from + (to - from) can miss it by a
    /// rounding error.
    /// </summary>
    public static float Lerp(float from, float to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1 ? to : from + (to - from) * Clamp01(t);

    /// <summary>
    /// The ends may run downwards: from 10 to 0, the value 4 gives 0.6.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>
    /// Lands on the target without passing it: from 0 to 10 by 3 goes 3, 6, 9, 10.
    /// </summary>
    public static float MoveTowards(float from, float to, float most) =>
        Math.Abs(to - from) <= most ? to : from + Math.Sign(to - from) * most;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float most) =>
        Vector2.Distance(from, to) <= most ? to : from + Normalized(to - from) * most;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float most) =>
        Vector3.Distance(from, to) <= most ? to : from + Normalized(to - from) * most;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>
    /// A plain cast would cut towards zero: -0.5 must give -1, not 0.
    /// </summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// Vectors too short to have a reliable direction give zero.
    /// </summary>
    public static Vector2 Normalized(Vector2 v) => v.Length() is > 1e-6f and var length ? v / length : default;

    public static Vector3 Normalized(Vector3 v) => v.Length() is > 1e-6f and var length ? v / length : default;

    public static Vector3 OnGround(float x, float z) => new(x, 0, z);

    public static Vector3 OnGround(this Vector2 flat) => new(flat.X, 0, flat.Y);

    /// <summary>
    /// Drops the height, so going back through OnGround gives a height of 0.
    /// </summary>
    public static Vector2 Flat(this Vector3 point) => new(point.X, point.Z);
}
