/*
 * Averages the positions of points, nodes, workers or resources. Each overload hands one shared
 * method its own way to read a position, and a null or empty group gives the origin, which also
 * avoids dividing by zero.
 */
namespace Vessagard.Game;

/// <summary>The mean position of a group. A missing member counts as standing at the origin.</summary>
public static class Center_Point_Group
{
    public static Vector3 GetCenterPoint(Vector3[]? points) => Mean(points, point => point);

    public static Vector3 GetCenterPoint(Node[]? nodes) => Mean(nodes, node => node == null ? default : node.Position);

    public static Vector3 GetCenterPoint(List<Worker>? workers) => Mean(workers, PositionOf);

    public static Vector3 GetCenterPoint(Object_Resources[]? resources) => Mean(resources, PositionOf);

    static Vector3 PositionOf(Component component) => component == null ? default : component.Position;

    static Vector3 Mean<T>(IReadOnlyList<T>? members, Func<T, Vector3> positionOf)
    {
        if (members == null || members.Count == 0)
            return Vector3.Zero;
        // Missing members stay in the divisor: one at x = 6 and one missing give x = 3.
        return members.Aggregate(Vector3.Zero, (sum, member) => sum + positionOf(member)) / members.Count;
    }
}
