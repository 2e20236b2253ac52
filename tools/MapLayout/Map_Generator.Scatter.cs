/*
 * Moves the markers already in a ring's folder to random grid points. RandomizeSpecificZone builds
 * three grids, cuts them to the ring, and calls Scatter for big trees, small trees, rocks and
 * bushes in turn. Each group keeps its gap from groups placed earlier, so the order matters.
 * Scatter takes used points out of the grid it is given, and ChoosePoint weighs landscape, special
 * locations and gaps for each marker.
 */
namespace Vessagard.MapLayout;

// Spreading a ring's markers over three grids: big trees first, then small trees, rocks and bushes around them.
public partial class Map_Generator
{
    /// <summary>
    /// Sizes count from 0, so big trees start at level 3, and levels 1 and 2 fall under
    /// treeLv1AndLv2VsOtherMinGap.
    /// </summary>
    const int SmallestBigTree = 2;
    const int SmallestLargeBush = 3;

    /// <summary>The gaps are also kept this far up the screen, where a crown would hide what stands behind it.</summary>
    public Vector3 additionalCheck => Maths.OnGround(0, 3);

    /// <summary>
    /// Rings must have been filled before this; the UIDs are set once, after the last ring is
    /// spread.
    /// </summary>
    public void RandomizeAllZone()
    {
        for (var zone = 0; zone < Rings.Count; zone++)
            RandomizeSpecificZone(zone);
        SetUIDToMapMarker();
    }

    /// <summary>
    /// These grids cover the whole square around the origin; PointsFor cuts out the ring later.
    /// </summary>
    public void CalculateGrid(int zone)
    {
        zoneDatas[zone].gridsSpacing1 = Grid(OuterRadius(zone), gridGapLv1);
        zoneDatas[zone].gridsSpacing2 = Grid(OuterRadius(zone), gridGapLv2);
        zoneDatas[zone].gridsSpacing3 = Grid(OuterRadius(zone), gridGapLv3);
    }

    public void RandomizeSpecificZone(int zone)
    {
        // Read anew for each ring, so a special location moved in between is respected.
        specialLocationPositions = [.. specialLocationParent.Children.Select(child => child.Position)];
        CalculateGrid(zone);
        VisualOff();
        Log.Info($"RandomizeSpecificZone >> zone: {zone}");

        var markers = zones[zone].GetAllInChildren<Map_Marker>();
        var bigTrees = markers.FindAll(marker =>
            marker is { currency_Type: Currency_Type.Wood, size: >= SmallestBigTree }
        );
        var smallTrees = markers.FindAll(marker =>
            marker is { currency_Type: Currency_Type.Wood, size: < SmallestBigTree }
        );
        var rocks = markers.FindAll(marker => marker.currency_Type is Currency_Type.Stone or Currency_Type.Marble);
        var bushes = markers.FindAll(marker => marker.currency_Type == Currency_Type.Food);

        var grid1 = PointsFor(zone, 1, zoneDatas[zone].gridsSpacing1, bushes.Count);
        // Small trees and rocks share this grid, so it needs a point for each of both.
        var grid2 = PointsFor(zone, 2, zoneDatas[zone].gridsSpacing2, smallTrees.Count + rocks.Count);
        var grid3 = PointsFor(zone, 3, zoneDatas[zone].gridsSpacing3, bigTrees.Count);

        // Nothing stands yet, so big trees need no gap from others; the wide grid alone spaces
        // them from each other.
        var big = Scatter(bigTrees, grid3, 3, [], _ => (0, ""));
        var small = Scatter(
            smallTrees,
            grid2,
            2,
            big,
            _ => (treeLv1AndLv2VsOtherMinGap, nameof(treeLv1AndLv2VsOtherMinGap))
        );
        // Small trees have already taken their points out of grid2, so no rock lands on one. Rocks
        // are checked against big trees only, and the grid's spacing has to part them from small
        // trees.
        small.AddRange(
            Scatter(rocks, grid2, 2, big, _ => (stoneAndCopperVsOtherMinGap, nameof(stoneAndCopperVsOtherMinGap)))
        );
        // Bushes come last and keep their gap from all that was placed before, but not from each
        // other.
        Scatter(bushes, grid1, 1, [.. small, .. big], BushGap);
    }

    (float, string) BushGap(Map_Marker bush) =>
        bush.size >= SmallestLargeBush
            ? (bushLargeVsOtherMinGap, nameof(bushLargeVsOtherMinGap))
            : (bushVsOtherMinGap, nameof(bushVsOtherMinGap));

    /// <summary>
    /// The fraction is cut off, so 40.8 becomes 40, and the grid can run over whole numbers.
    /// </summary>
    int OuterRadius(int zone) => (int)(radius * Rings[zone].radius);

    static List<Vector3> Grid(int reach, float gap)
    {
        List<Vector3> points = [];
        // Columns lie the exact gap apart, but points within a column a whole number: gaps of 1.2
        // and 2.2 give steps of 1 and 2. The gap must round to at least 1, or the inner loop would
        // not end.
        for (float x = -reach; x <= reach; x += gap)
        for (var z = -reach; z <= reach; z += Maths.RoundToInt(gap))
            points.Add(Maths.OnGround(x, z));
        return points;
    }

    /// <summary>Every other point of the grid inside the ring, or all of them when that is too few.</summary>
    List<Vector3> PointsFor(int zone, int spacing, List<Vector3> grid, int needed)
    {
        // The ring starts a little beyond the previous one's radius, so that markers of
        // neighbouring rings do not touch at the border; ring 0 starts from the centre.
        var inner = (zone == 0 ? 0 : radius * Rings[zone - 1].radius) + previousZoneAdditionalRadius;
        var outer = OuterRadius(zone);
        // The index runs over the whole grid, before the ring is cut out. With a reach of 40 and
        // steps of 1, a column has 81 points, an odd number, so the kept points shift by one in
        // the next column and form a checkerboard.
        var half = grid.Where((point, i) => i % 2 == 0 && IsInRing(point)).ToList();
        Log.Info($"space{spacing}ObjectCount: {needed}");
        Log.Info($"gridSpacing{spacing}ToSpawnPositions: {half.Count}");
        if (half.Count >= needed)
            return half;

        // Neighbouring points are now allowed too, so markers may stand closer than wanted.
        var full = grid.FindAll(IsInRing);
        Log.Error(
            $"Zone: {zone} >> Use full size grid spacing {spacing} instead, Be aware! This going to be bad object alignment."
        );
        Log.Info($"gridSpacing{spacing}ToSpawnPositions: {full.Count}");
        return full;

        bool IsInRing(Vector3 point) => point.LengthSquared() <= outer * outer && point.Length() >= inner;
    }

    /// <summary>
    /// Returns the points taken, for later groups to keep away from. The grid is changed in place,
    /// which is how two groups can share one; PointsFor makes a new list, so the grids in zoneDatas
    /// stay whole.
    /// </summary>
    List<Vector3> Scatter(
        List<Map_Marker> markers,
        List<Vector3> grid,
        int spacing,
        List<Vector3> others,
        Func<Map_Marker, (float Size, string Setting)> gapOf
    )
    {
        List<Vector3> placed = [];
        foreach (var marker in markers)
        {
            // Markers left over when the points run out keep the position they had.
            if (grid.Count == 0)
            {
                Log.Error($"Error not have enought grid Lv.{spacing}");
                break;
            }

            var point = ChoosePoint(marker, grid, others, gapOf(marker));
            marker.Node.Position = point;
            placed.Add(point);
            grid.Remove(point);
        }
        return placed;
    }

    Vector3 ChoosePoint(Map_Marker marker, List<Vector3> grid, List<Vector3> others, (float Size, string Setting) gap)
    {
        // The landscape only has a say in the first draws, so that it never costs a marker its gaps.
        var choosyDraws = landscape == null ? 0 : grid.Count / 2;
        // Points are drawn without being crossed off, so one can come up twice and a fitting one
        // can be missed. With 80 points left, the first 40 draws also ask the landscape.
        for (var draw = 0; draw < grid.Count; draw++)
        {
            var point = Rng.Pick(grid);
            // A liking of 0.25 turns down about three draws in four, and a liking of 0 turns down
            // each one.
            var isUnwanted = draw < choosyDraws && Rng.Value >= landscape!.Liking(marker, point);
            if (!isUnwanted && !IsNearSpecialLocation(point) && !Crowds(point, others, gap.Size))
                return point;
        }

        // The last resort is taken whether it fits or not, so the marker still gets a place; the
        // log names the setting that stood in the way.
        var last = Rng.Pick(grid);
        if (IsNearSpecialLocation(last))
            Log.Error($"(Special Locations) Please lower min gap for variable: {nameof(specialLocationMinGap)}");
        if (Crowds(last, others, gap.Size))
            Log.Error($"Please lower min gap for variable: {gap.Setting}");
        return last;
    }

    bool IsNearSpecialLocation(Vector3 point) =>
        specialLocationPositions.Exists(special => Vector3.Distance(point, special) < specialLocationMinGap);

    /// <summary>
    /// The second test looks 3 units toward negative Z. With a gap of 1.6, a point at Z 10 is
    /// refused for a neighbour at Z 7 with the same X, but not for one at Z 13.
    /// </summary>
    bool Crowds(Vector3 point, List<Vector3> others, float gap) =>
        others.Exists(other =>
            Vector3.Distance(point, other) < gap || Vector3.Distance(point - additionalCheck, other) < gap
        );
}
