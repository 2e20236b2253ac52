namespace Vessagard.Engine;

internal sealed partial class NavGrid
{
    /// <summary>How far from a point in a tight spot an open cell may lie and still count as next to it.</summary>
    private const float StepOut = 1.5f;

    /// <summary>Above 1 the search heads for the goal more eagerly; pulling the path taut wins the length back.</summary>
    private const float Eagerness = 1.2f;

    private const float Diagonal = 1.4142135f;

    private static readonly (int X, int Y)[] moves =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    // Kept between searches so that a search allocates nothing.
    private readonly float[] cost;
    private readonly byte[] cameFrom;
    private readonly int[] seenIn;
    private readonly PriorityQueue<int, float> frontier = new();
    private readonly List<Vector2> trail = [];
    private int search;

    /// <summary>Where a path really starts or ends, and the open cell that serves that point.</summary>
    private readonly record struct End(Vector2 Point, int Cell);

    public bool IsReachable(Vector2 from, Vector2 to)
    {
        if (!Area.Contains(to) || Enter(from) is not { } start)
            return false;
        return IsClear(start.Point, to) || Approach(to, RegionOf(start.Cell)) is not null;
    }

    public PathStatus FindPath(Vector2 from, Vector2 to, List<Vector3> corners)
    {
        var status = Area.Contains(to) ? PathStatus.Complete : PathStatus.Partial;
        to = Area.Nearest(to);
        if (Enter(from) is not { } start)
        {
            corners.Add(from.OnGround());
            corners.Add(from.OnGround());
            return PathStatus.Partial;
        }

        corners.Add(start.Point.OnGround());
        if (IsClear(start.Point, to))
        {
            corners.Add(to.OnGround());
            return status;
        }

        var region = RegionOf(start.Cell);
        if (Approach(to, region) is not { } goal)
        {
            var nearest = NearestCell(to, float.MaxValue, region);
            goal = new End(Center(nearest), nearest);
            status = PathStatus.Partial;
        }
        Search(start.Cell, goal.Cell);
        LayTrail(start, goal);
        PullTaut(corners);
        return status;
    }

    private int RegionOf(int cell) => regions.At(cell % width, cell / width);

    private End? Enter(Vector2 point)
    {
        regions.Refresh();
        point = Area.Nearest(point);
        if (NearestFree(point, float.MaxValue) is not { } free)
            return null;
        var cell = NearestCell(free, StepOut, inSight: true);
        if (cell >= 0)
            return new End(free, cell);
        cell = NearestCell(point, float.MaxValue);
        return cell < 0 ? null : new End(Center(cell), cell);
    }

    /// <summary>The end of a complete path to the point from inside the region, or nothing when it is enclosed.</summary>
    private End? Approach(Vector2 point, int region)
    {
        if (NearestFree(point, float.MaxValue) is not { } free)
            return null;
        var cell = NearestCell(free, StepOut, region, inSight: true);
        if (cell >= 0)
            return new End(free, cell);
        if (free == point)
            return null;
        // The nearest way out of the obstacle leads into a pocket; its other sides may be open.
        cell = NearestCell(point, Vector2.Distance(free, point) + StepOut, region);
        return cell < 0 ? null : new End(Center(cell), cell);
    }

    private void Search(int start, int goal)
    {
        // Two marks a search: seen, and seen + 1 for settled.
        search += 2;
        frontier.Clear();
        frontier.Enqueue(start, 0);
        (cost[start], seenIn[start]) = (0, search);
        var (goalX, goalY) = (goal % width, goal / width);
        while (frontier.TryDequeue(out var cell, out _) && cell != goal)
        {
            if (seenIn[cell] > search)
                continue;
            seenIn[cell] = search + 1;
            var (y, x) = Math.DivRem(cell, width);
            for (byte move = 0; move < moves.Length; move++)
            {
                var (nextX, nextY) = (x + moves[move].X, y + moves[move].Y);
                var isDiagonal = move >= 4;
                if (!IsOpen(nextX, nextY) || (isDiagonal && !(IsOpen(nextX, y) && IsOpen(x, nextY))))
                    continue;
                var next = nextY * width + nextX;
                var nextCost = cost[cell] + (isDiagonal ? Diagonal : 1);
                if (seenIn[next] > search || (seenIn[next] == search && cost[next] <= nextCost))
                    continue;
                (cost[next], seenIn[next], cameFrom[next]) = (nextCost, search, move);
                var (dx, dy) = (Math.Abs(goalX - nextX), Math.Abs(goalY - nextY));
                frontier.Enqueue(next, nextCost + Eagerness * (Math.Max(dx, dy) + (Diagonal - 1) * Math.Min(dx, dy)));
            }
        }
    }

    private void LayTrail(End start, End goal)
    {
        trail.Clear();
        trail.Add(goal.Point);
        for (
            var cell = goal.Cell;
            cell != start.Cell;
            cell -= moves[cameFrom[cell]].Y * width + moves[cameFrom[cell]].X
        )
            trail.Add(Center(cell));
        trail.Add(Center(start.Cell));
        trail.Add(start.Point);
        trail.Reverse();
    }

    private void PullTaut(List<Vector3> corners)
    {
        for (var i = 2; i < trail.Count; i++)
            if (!IsClear(corners[^1].Flat(), trail[i]))
                corners.Add(trail[i - 1].OnGround());
        corners.Add(trail[^1].OnGround());

        for (var i = corners.Count - 2; i > 0; i--)
            if (IsClear(corners[i - 1].Flat(), corners[i + 1].Flat()))
                corners.RemoveAt(i);
    }
}
