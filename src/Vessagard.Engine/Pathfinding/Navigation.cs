namespace Vessagard.Engine;

/// <summary>Path queries over the ground and its obstacles. Walkers do not block each other.</summary>
public static class Navigation
{
    /// <summary>A walker this little outside the ground still counts as standing on its edge.</summary>
    private const float EdgeTolerance = 1;

    private static readonly List<NavGround> grounds = [];
    private static readonly Roster<NavObstacle> blocking = new();
    private static readonly List<NavObstacle> stale = [];

    /// <summary>Fills in the start, the turning points and the end. Ends inside an obstacle snap to free ground.</summary>
    public static PathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return GridAt(from.Flat(), EdgeTolerance)?.FindPath(from.Flat(), to.Flat(), corners) ?? PathStatus.OffGround;
    }

    /// <summary>Whether a path would be complete, answered without a search.</summary>
    public static bool IsReachable(Vector3 from, Vector3 to) =>
        GridAt(from.Flat(), EdgeTolerance)?.IsReachable(from.Flat(), to.Flat()) ?? false;

    /// <summary>The nearest free ground within the distance: the point itself when it is free.</summary>
    public static bool Sample(Vector3 at, float maxDistance, out Vector3 free)
    {
        var point = at.Flat();
        var nearest = (GridAt(point, 0) ?? GridAt(point, maxDistance))?.NearestFree(point, maxDistance);
        free = (nearest ?? point).OnGround();
        return nearest is not null;
    }

    /// <summary>Whether the point lies on a ground, blocked or not.</summary>
    public static bool IsOnGround(Vector3 at) => GridAt(at.Flat(), 0) is not null;

    internal static void Reset()
    {
        grounds.Clear();
        blocking.Clear();
        stale.Clear();
    }

    internal static void Add(NavGround ground) => grounds.Add(ground);

    internal static void Remove(NavGround ground)
    {
        grounds.Remove(ground);
        ground.grid = null;
    }

    // Changes wait for the next query, so an obstacle switched off and on again in between costs nothing.
    internal static void MarkStale(NavObstacle obstacle)
    {
        if (obstacle.isStale)
            return;
        obstacle.isStale = true;
        stale.Add(obstacle);
    }

    internal static void Refresh()
    {
        foreach (var obstacle in stale)
        {
            obstacle.isStale = false;
            Restamp(obstacle, obstacle.IsActiveAndEnabled ? obstacle.Measure() : null);
        }
        stale.Clear();
    }

    private static void Restamp(NavObstacle obstacle, Shape? shape)
    {
        if (shape == obstacle.stamped)
            return;
        foreach (var ground in grounds)
        {
            if (obstacle.stamped is { } old)
                ground.grid?.Stamp(old, add: false);
            if (shape is { } now)
                ground.grid?.Stamp(now, add: true);
        }
        obstacle.stamped = shape;
        obstacle.WatchMoves(shape is not null);
        if (shape is null)
            blocking.Remove(obstacle);
        else
            blocking.Add(obstacle);
    }

    private static NavGrid? GridAt(Vector2 point, float tolerance)
    {
        Refresh();
        foreach (var ground in grounds)
        {
            var area = ground.Area;
            if (!area.Grown(tolerance).Contains(point))
                continue;
            if (ground.grid?.Area == area)
                return ground.grid;
            ground.grid = new NavGrid(area);
            foreach (var obstacle in blocking.Items)
                ground.grid.Stamp(obstacle.stamped!.Value, add: true);
            return ground.grid;
        }
        return null;
    }
}
