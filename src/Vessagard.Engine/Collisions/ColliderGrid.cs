/*
 * Sorts collider slots into square cells so that Find tests only those near a shape. Add and
 * Remove walk the cells stored in the collider, and Find walks the cells of the searched shape,
 * reading shapes from ColliderSlots. A collider needs its slot and cells before Add, and must keep
 * both unchanged until Remove.
 */
using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>Bins of colliders, by slot. The grid wraps round, so it covers any ground without a dictionary.</summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 3;
    private const int Side = 128;

    /// <summary>
    /// Shared by all grids, as the visit marks in ColliderSlots are, so two searches do not use the
    /// same number.
    /// </summary>
    private static long visit;
    private readonly List<int>?[] bins = new List<int>?[Side * Side];

    public static CellRange CellsOf(in Box bounds)
    {
        var (left, bottom) = (Cell(bounds.Min.X), Cell(bounds.Min.Y));
        // At most 128 cells a side, so that a wide box does not wrap round and meet the same bin
        // twice.
        var right = Math.Min(Cell(bounds.Max.X), left + Side - 1);
        return new CellRange(left, bottom, right, Math.Min(Cell(bounds.Max.Y), bottom + Side - 1));

        // The clamp keeps the cast to int within range for far coordinates.
        static int Cell(float coordinate) => Maths.FloorToInt(Math.Clamp(coordinate / CellSize, -1e6f, 1e6f));
    }

    public void Clear() => Array.Clear(bins);

    public void Add(Collider collider)
    {
        var cells = collider.cells;
        for (var y = cells.Bottom; y <= cells.Top; y++)
        for (var x = cells.Left; x <= cells.Right; x++)
            (bins[Index(x, y)] ??= new List<int>(8)).Add(collider.slot);
    }

    public void Remove(Collider collider)
    {
        // Without its slot the collider could take out another's entry, so Remove must come before
        // ColliderSlots.Release.
        if (!ColliderSlots.Holds(collider))
            return;
        var cells = collider.cells;
        for (var y = cells.Bottom; y <= cells.Top; y++)
        for (var x = cells.Left; x <= cells.Right; x++)
            bins[Index(x, y)]?.Remove(collider.slot);
    }

    public void Find(in Shape shape, int layerMask, List<Collider> found)
    {
        visit++;
        var (colliders, shapes, visits) = (ColliderSlots.Colliders, ColliderSlots.Shapes, ColliderSlots.Visits);
        var cells = CellsOf(shape.Bounds);
        for (var y = cells.Bottom; y <= cells.Top; y++)
        for (var x = cells.Left; x <= cells.Right; x++)
        {
            if (bins[Index(x, y)] is not { } bin)
                continue;
            foreach (var slot in CollectionsMarshal.AsSpan(bin))
            {
                if (visits[slot] == visit)
                    continue;
                // Marked before the test, so that a shape that misses is not tested again in the
                // next bin.
                visits[slot] = visit;
                // Also drops colliders that share a bin only because the grid wraps, a multiple of
                // 384 units away.
                if (!shapes[slot].Overlaps(shape))
                    continue;
                var collider = colliders[slot]!;
                // Bit n stands for layer n: a mask of 5 lets layers 0 and 2 through. Matches are
                // added to the list, which is not cleared first.
                if (layerMask == ~0 || (layerMask >> collider.Node.Layer & 1) != 0)
                    found.Add(collider);
            }
        }
    }

    /// <summary>
    /// The mask works as a modulo because Side is a power of two, also below zero: cell -1 goes to
    /// 127 and cell 130 to 2.
    /// </summary>
    private static int Index(int x, int y) => (y & (Side - 1)) * Side + (x & (Side - 1));
}
