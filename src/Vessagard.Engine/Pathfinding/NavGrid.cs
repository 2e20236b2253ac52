/*
 * Keeps obstacles in two forms: a blocker count per cell, and bins that list the shapes near a
 * place. Stamp updates both and marks the regions out of date; Enter refreshes them before a path
 * query compares region numbers. Open cells guide the search, while IsClear and BlockerAt look
 * shapes up in the bins for exact answers. A point in a blocked cell can therefore still be free.
 */
namespace Vessagard.Engine;

/// <summary>
/// One ground as square cells. A cell that any obstacle touches is blocked, which the search and the regions go by;
/// tests of a point or a line use the obstacles' true shapes.
/// </summary>
internal sealed partial class NavGrid
{
    private const float CellSize = 0.5f;
    /// <summary>
    /// A bin is 4 by 4 cells, or 2 units on a side.
    /// </summary>
    private const int BinShift = 2;
    private const float Clearance = 0.02f;

    private readonly int width;
    private readonly int height;
    /// <summary>
    /// Counts the shapes touching a cell, so that removing one of two overlapping obstacles leaves
    /// the cell blocked.
    /// </summary>
    private readonly ushort[] blockers;
    private readonly List<Shape>?[] bins;
    private readonly NavRegions regions;

    public NavGrid(Box area)
    {
        Area = area;
        // A width of 10.3 gives 20 cells; points in the leftover strip are clamped to the last
        // one.
        width = Math.Max(1, (int)(area.Size.X / CellSize));
        height = Math.Max(1, (int)(area.Size.Y / CellSize));
        blockers = new ushort[width * height];
        bins = new List<Shape>?[((width >> BinShift) + 1) * ((height >> BinShift) + 1)];
        // The regions hold this same array, so Stamp's changes reach them without copying, but
        // they must be told through Invalidate.
        regions = new NavRegions(blockers, width, height);
        cost = new float[blockers.Length];
        cameFrom = new byte[blockers.Length];
        seenIn = new int[blockers.Length];
    }

    public Box Area { get; }

    /// <summary>
    /// A removal must pass a shape equal to the one added, or the counts and bins no longer agree
    /// with the obstacles.
    /// </summary>
    public void Stamp(in Shape shape, bool add)
    {
        if (!shape.Bounds.Overlaps(Area))
            return;
        var (left, bottom) = CellAt(shape.Bounds.Min);
        var (right, top) = CellAt(shape.Bounds.Max);
        // Adding 65535 to a ushort wraps round to subtracting 1: 2 + 65535 gives 1.
        for (var y = bottom; y <= top; y++)
        for (var x = left; x <= right; x++)
            if (shape.Overlaps(new Shape(Box.Around(Center(x, y), new Vector2(CellSize)), 0)))
                blockers[y * width + x] += (ushort)(add ? 1 : ushort.MaxValue);

        for (var y = bottom >> BinShift; y <= top >> BinShift; y++)
        for (var x = left >> BinShift; x <= right >> BinShift; x++)
        {
            var bin = Bin(x << BinShift, y << BinShift) ??= [];
            if (add)
                bin.Add(shape);
            else
                bin.Remove(shape);
        }
        regions.Invalidate(new CellRange(left, bottom, right, top));
    }

    /// <summary>
    /// The distance is measured from the point as given, even when it lies outside the area: 3
    /// units off the edge with a limit of 2 gives null.
    /// </summary>
    public Vector2? NearestFree(Vector2 point, float maxDistance)
    {
        var found = Area.Nearest(point);
        if (BlockerAt(found) is { } blocker)
        {
            if (maxDistance < Clearance)
                return null;
            found = blocker.WayOut(found, Clearance);
            // The way out of one obstacle may end inside another or off the ground; the nearest
            // open cell then serves instead.
            if (!Area.Contains(found) || BlockerAt(found) is not null)
            {
                var cell = NearestCell(point, maxDistance);
                if (cell < 0)
                    return null;
                found = Center(cell);
            }
        }
        return Vector2.Distance(found, point) <= maxDistance ? found : null;
    }

    private (int X, int Y) CellAt(Vector2 point)
    {
        // With the area's corner at (0, 0), point (1.3, 0.2) lies in cell (2, 0), whose center is
        // (1.25, 0.25). Points outside get a border cell.
        var cell = (point - Area.Min) / CellSize;
        return (Math.Clamp((int)cell.X, 0, width - 1), Math.Clamp((int)cell.Y, 0, height - 1));
    }

    private Vector2 Center(int x, int y) => Area.Min + new Vector2(x + 0.5f, y + 0.5f) * CellSize;

    private Vector2 Center(int cell) => Center(cell % width, cell / width);

    /// <summary>
    /// As a uint, a negative index becomes huge, so one comparison checks both ends before the
    /// array is read.
    /// </summary>
    private bool IsOpen(int x, int y) => (uint)x < width && (uint)y < height && blockers[y * width + x] == 0;

    /// <summary>
    /// Takes cell coordinates, not bin coordinates, and returns a reference so that Stamp can
    /// create the list in place.
    /// </summary>
    private ref List<Shape>? Bin(int x, int y) =>
        ref bins[(y >> BinShift) * ((width >> BinShift) + 1) + (x >> BinShift)];

    private Shape? BlockerAt(Vector2 point)
    {
        var (x, y) = CellAt(point);
        if (Bin(x, y) is { } bin)
            foreach (var shape in bin)
                if (shape.Contains(point))
                    return shape;
        return null;
    }

    /// <summary>Walks the bins under the line, row by row, and tests the shapes in them.</summary>
    private bool IsClear(Vector2 from, Vector2 to)
    {
        if (from.Y > to.Y)
            (from, to) = (to, from);
        const float binSize = CellSize * (1 << BinShift);
        var way = to - from;
        for (var row = CellAt(from).Y >> BinShift; row <= CellAt(to).Y >> BinShift; row++)
        {
            // For a line from (1, 1) to (5, 5) and the corner at (0, 0), row 1 spans heights 2 to
            // 4, so the line enters at (2, 2), leaves at (4, 4) and needs columns 1 and 2. A
            // nearly level line would divide by almost zero, so its whole length is used.
            var rise = Area.Min.Y + row * binSize - from.Y;
            var enters = way.Y < 1e-4f ? from : Maths.Lerp(from, to, rise / way.Y);
            var leaves = way.Y < 1e-4f ? to : Maths.Lerp(from, to, (rise + binSize) / way.Y);
            var (a, b) = (CellAt(enters).X >> BinShift, CellAt(leaves).X >> BinShift);
            for (var column = Math.Min(a, b); column <= Math.Max(a, b); column++)
                if (Bin(column << BinShift, row << BinShift) is { } bin)
                    foreach (var shape in bin)
                        if (shape.Crosses(from, to))
                            return false;
        }
        return true;
    }

    /// <summary>The nearest open cell, optionally of one region or in plain sight of the point; -1 when none.</summary>
    private int NearestCell(Vector2 point, float within, int region = NavRegions.None, bool inSight = false)
    {
        var (centerX, centerY) = CellAt(point);
        var best = -1;
        var bestDistance = within;
        // Square rings grow around the point's cell. One more ring is searched after a find
        // because a corner cell may be farther than the next ring's side: with a best of 0.6, ring
        // 2 is still tried and ring 3 is not.
        for (var ring = 0; ring <= Math.Max(width, height) && (ring - 1) * CellSize <= bestDistance; ring++)
        for (var y = Math.Max(0, centerY - ring); y <= Math.Min(height - 1, centerY + ring); y++)
        {
            // The top and bottom rows of a ring are walked in full, the rows between only at their
            // two ends. Ring 0 takes the first case, which avoids a stride of 0.
            var stride = Math.Abs(y - centerY) == ring ? 1 : 2 * ring;
            for (var x = centerX - ring; x <= centerX + ring; x += stride)
            {
                if (!IsOpen(x, y) || (region != NavRegions.None && regions.At(x, y) != region))
                    continue;
                var distance = Vector2.Distance(Center(x, y), point);
                if (distance < bestDistance && (!inSight || IsClear(point, Center(x, y))))
                    (best, bestDistance) = (y * width + x, distance);
            }
        }
        return best;
    }
}
