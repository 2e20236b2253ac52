/*
 * Finds a random ground point that meets a caller's test, with helpers for drawing and testing
 * points.
 */
namespace Vessagard.Game;

/// <summary>Draws random points until one suits, and settles for the last draw when none does.</summary>
public static class Ground_Search
{
    public const int MaxRedraws = 300;
    const float Tolerance = 0.01f;

    public static bool IsFree(Vector3 point) => Navigation.Sample(point, Tolerance, out _);

    public static Vector3 InSquare(float halfSide) =>
        Maths.OnGround(Rng.Range(-halfSide, halfSide), Rng.Range(-halfSide, halfSide));

    /// <summary>
    /// Makes at most 301 draws. The last one is returned untested, so callers that must have a
    /// suitable point need to check it.
    /// </summary>
    public static Vector3 Find(Func<Vector3> draw, Func<Vector3, bool> suits)
    {
        var point = draw();
        for (int redraws = 0; redraws < MaxRedraws && !suits(point); redraws++)
            point = draw();
        return point;
    }

    /// <summary>
    /// Any result other than OffGround counts, not just a complete path.
    /// </summary>
    public static bool HasPath(Vector3 from, Vector3 to) => Navigation.FindPath(from, to, []) != PathStatus.OffGround;
}
