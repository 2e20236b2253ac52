namespace Vessagard.Game;

/// <summary>Finds where a visitor comes from: somewhere out in the explored land, and on the ground.</summary>
public static class Visitor_Spawn_Point
{
    const float NearestToVillage = 12;
    const float SmallestRange = 14;
    const int Redraws = 300;

    /// <summary>Gives the last candidate untested when none of them will do.</summary>
    public static Vector3 Draw(Nav_Agent agent, float farestDistance)
    {
        float half = farestDistance / 2;
        float range = half < NearestToVillage ? SmallestRange : half;
        var point = Within(range);
        for (
            int redraw = 0;
            redraw < Redraws && (point.Length() < NearestToVillage || !agent.HasPathTo(point));
            redraw++
        )
            point = Within(range);
        return point;
    }

    public static Vector3 Within(float range) => Maths.OnGround(Rng.Range(-range, range), Rng.Range(-range, range));
}
