namespace Vessagard.Engine;

/// <summary>
/// Buckets what stands in the world by the corner of its box, so that a frame looks only at what lies near the view.
/// It only narrows the search: whatever it yields is still tested on its own.
/// </summary>
internal sealed class BinGrid
{
    /// <summary>World units; a box wider or taller than this is looked at every frame.</summary>
    private const float CellSize = 8;

    private readonly Dictionary<(int, int), List<Drawable>> cells = [];
    private readonly List<Drawable> everywhere = [];
    private readonly Roster<Drawable> stale = new();

    public void Clear()
    {
        foreach (var bin in cells.Values)
        foreach (var drawable in bin)
            Forget(drawable);
        foreach (var drawable in everywhere)
            Forget(drawable);
        cells.Clear();
        everywhere.Clear();
        stale.Clear();
    }

    private static void Forget(Drawable drawable)
    {
        drawable.bin = null;
        drawable.WatchMoves(false);
    }

    public void Add(Drawable drawable)
    {
        if (drawable.bin is null)
            Put(drawable, everywhere);
        Restale(drawable);
    }

    // The stale list lets go too, so that nothing of a world left behind is held here.
    public void Remove(Drawable drawable)
    {
        stale.Remove(drawable);
        Unbin(drawable);
    }

    private static void Unbin(Drawable drawable)
    {
        var bin = drawable.bin;
        if (bin is null)
            return;
        var last = bin[^1];
        bin[drawable.binSlot] = last;
        last.binSlot = drawable.binSlot;
        bin.RemoveAt(bin.Count - 1);
        drawable.bin = null;
        drawable.WatchMoves(false);
    }

    /// <summary>Its box may have changed: it is binned anew before the next search.</summary>
    public void Restale(Drawable drawable)
    {
        if (drawable.bin is not null)
            stale.Add(drawable);
    }

    /// <summary>Everything listed whose box may overlap the view, in no particular order.</summary>
    public void Near(in Box view, List<Drawable> found)
    {
        foreach (var drawable in stale.Items)
            Rebin(drawable);
        stale.Clear();

        found.AddRange(everywhere);
        var (first, last) = (Cell(view.Min), Cell(view.Max));
        if (!IsFinite(view) || (last.X - first.X) * (long)(last.Y - first.Y) > cells.Count)
        {
            foreach (var bin in cells.Values)
                found.AddRange(bin);
            return;
        }
        // A box's corner lies at most two cells before the view's, and a cell more on each side spares the edges.
        for (var x = first.X - 2; x <= last.X + 1; x++)
        for (var y = first.Y - 2; y <= last.Y + 1; y++)
            if (cells.TryGetValue((x, y), out var bin))
                found.AddRange(bin);
    }

    private void Rebin(Drawable drawable)
    {
        drawable.knownExtent = drawable.Extent;
        var bin =
            drawable.knownExtent is { } box && IsFinite(box) && box.Size.X <= CellSize && box.Size.Y <= CellSize
                ? Bin(Cell(box.Min))
                : everywhere;
        if (ReferenceEquals(bin, drawable.bin))
            return;
        Unbin(drawable);
        Put(drawable, bin);
    }

    private List<Drawable> Bin((int X, int Y) cell)
    {
        if (!cells.TryGetValue(cell, out var bin))
            cells.Add(cell, bin = []);
        return bin;
    }

    private static void Put(Drawable drawable, List<Drawable> bin)
    {
        drawable.bin = bin;
        drawable.binSlot = bin.Count;
        bin.Add(drawable);
        drawable.WatchMoves(true);
    }

    private static bool IsFinite(in Box box) => float.IsFinite(box.Min.X + box.Min.Y + box.Max.X + box.Max.Y);

    private static (int X, int Y) Cell(Vector2 point) =>
        (
            (int)Math.Clamp(MathF.Floor(point.X / CellSize), -1e8f, 1e8f),
            (int)Math.Clamp(MathF.Floor(point.Y / CellSize), -1e8f, 1e8f)
        );
}
