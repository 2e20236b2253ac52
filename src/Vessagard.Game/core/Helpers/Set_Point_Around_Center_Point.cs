/*
 * Places nodes at equal angles on a circle around a location; the worker overload passes on the
 * workers' nodes. Height comes from yPosition, not from the location.
 */
namespace Vessagard.Game;

/// <summary>Stands a group in an even ring, starting on the right.</summary>
public static class Set_Point_Around_Center_Point
{
    public static void SetPoint(Vector3 location, Node[] nodes, float radius, float yPosition = 0)
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            // Four nodes stand at 0, 90, 180 and 270 degrees.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / nodes.Length);
            nodes[i].Position = new Vector3(location.X + cos * radius, yPosition, location.Z + sin * radius);
        }
    }

    public static void SetPoint(Vector3 location, Worker[] workers, float radius, float yPosition = 0) =>
        SetPoint(location, workers.Select(worker => worker.Node).ToArray(), radius, yPosition);
}
