namespace Vessagard.Game;

public static class Nav_Path_Length
{
    // Shared, because one request measures hundreds of walks in a frame.
    static readonly List<Vector3> corners = [];

    /// <summary>The walk from a point along the agent's path to the target; the straight line when there is no path.</summary>
    public static float CalculatePathLength(Vector3 targetPosition, Vector3 firstPos, Nav_Agent nav)
    {
        corners.Clear();
        if (nav.Enabled)
            nav.CalculatePath(targetPosition, corners);

        float length = 0;
        var last = firstPos;
        foreach (var corner in corners)
        {
            length += Vector3.Distance(last, corner);
            last = corner;
        }
        return length + Vector3.Distance(last, targetPosition);
    }
}
