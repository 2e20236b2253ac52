/*
 * Answers whether two open cells are connected by giving them the same number from At. Refresh
 * must run after Invalidate and before At: it floods the changed chunks into patches, numbers the
 * patches across the ground, and then merges those that touch over a chunk border. Patches and
 * links are kept per chunk in local numbers, while the leader table is rebuilt on each refresh
 * that finds changes. Region numbers are therefore comparable only until the next such refresh.
 */
namespace Vessagard.Engine;

/// <summary>
/// Numbers the connected patches of open cells. Patches are found inside small chunks and joined across their
/// borders, so a toggled obstacle costs one chunk and the joining, not the whole ground.
/// </summary>
internal sealed class NavRegions
{
    public const int None = -1;
    private const int Shift = 4;
    private const int Side = 1 << Shift;

    private readonly ushort[] blockers;
    private readonly int width;
    private readonly int height;
    private readonly int columns;
    private readonly Chunk[] chunks;
    /// <summary>
    /// The patch of a cell within its own chunk, counted from 1; 0 marks a blocked cell. A byte is
    /// enough: of a chunk's 256 cells at most 128 can be open without sharing a side.
    /// </summary>
    private readonly byte[] patchOf;
    private readonly Stack<(int X, int Y)> flood = [];
    /// <summary>
    /// A union-find table: a patch that is its own leader names the whole region.
    /// </summary>
    private int[] leader = [];
    private bool isStale = true;

    private sealed class Chunk(CellRange cells)
    {
        /// <summary>
        /// Both edges are inclusive.
        /// </summary>
        public readonly CellRange Cells = cells;
        public readonly List<(byte Own, int Neighbour, byte Theirs)> Links = [];
        public bool NeedsPatches = true;
        public bool NeedsLinks = true;
        public int PatchCount;
        /// <summary>
        /// The number of patches in the chunks before this one. If chunk 0 has 2 patches and chunk
        /// 1 has 1, they are numbered 1 and 2, then 3.
        /// </summary>
        public int FirstPatch;
    }

    public NavRegions(ushort[] blockers, int width, int height)
    {
        (this.blockers, this.width, this.height) = (blockers, width, height);
        // Rounds up, so a width of 200 gives 13 columns, the last covering cells 192 to 199.
        columns = (width + Side - 1) >> Shift;
        chunks = new Chunk[columns * ((height + Side - 1) >> Shift)];
        patchOf = new byte[blockers.Length];
        for (var i = 0; i < chunks.Length; i++)
        {
            var (left, bottom) = (i % columns * Side, i / columns * Side);
            var cells = new CellRange(
                left,
                bottom,
                Math.Min(left + Side, width) - 1,
                Math.Min(bottom + Side, height) - 1
            );
            chunks[i] = new Chunk(cells);
        }
    }

    public int At(int x, int y)
    {
        var patch = patchOf[y * width + x];
        return patch == 0 ? None : LeaderOf(chunks[ChunkAt(x, y)].FirstPatch + patch);
    }

    public void Invalidate(CellRange cells)
    {
        isStale = true;
        for (var row = cells.Bottom >> Shift; row <= cells.Top >> Shift; row++)
        for (var column = cells.Left >> Shift; column <= cells.Right >> Shift; column++)
        {
            var index = row * columns + column;
            chunks[index].NeedsPatches = chunks[index].NeedsLinks = true;
            // A chunk stores the links across its right and top borders, so the neighbours to the
            // left and below hold patch numbers of this chunk that are about to change.
            if (column > 0)
                chunks[index - 1].NeedsLinks = true;
            if (row > 0)
                chunks[index - columns].NeedsLinks = true;
        }
    }

    public void Refresh()
    {
        if (!isStale)
            return;
        isStale = false;
        var total = 0;
        foreach (var chunk in chunks)
        {
            if (chunk.NeedsPatches)
                FindPatches(chunk);
            chunk.FirstPatch = total;
            total += chunk.PatchCount;
        }

        // Patch numbers run from 1 to total, so total + 1 entries are needed; the spare room saves
        // allocations when patches are added.
        if (leader.Length <= total)
            leader = new int[total * 2 + 1];
        // Merged patches cannot be split again, so every refresh starts with each patch alone.
        for (var patch = 0; patch <= total; patch++)
            leader[patch] = patch;
        // A second pass, because a link points to a later chunk, whose patches must be found and
        // numbered first.
        foreach (var chunk in chunks)
        {
            if (chunk.NeedsLinks)
                FindLinks(chunk);
            foreach (var (own, neighbour, theirs) in chunk.Links)
                leader[LeaderOf(chunks[neighbour].FirstPatch + theirs)] = LeaderOf(chunk.FirstPatch + own);
        }
    }

    private int ChunkAt(int x, int y) => (y >> Shift) * columns + (x >> Shift);

    private int LeaderOf(int patch)
    {
        // Each step also points the patch at its leader's leader, which shortens later lookups:
        // with 5 led by 4 and 4 by 3, asking for 5 makes 3 its leader. Even At may thus write to
        // the table.
        while (leader[patch] != patch)
            patch = leader[patch] = leader[leader[patch]];
        return patch;
    }

    private void FindPatches(Chunk chunk)
    {
        chunk.NeedsPatches = false;
        chunk.PatchCount = 0;
        var cells = chunk.Cells;
        var rowLength = cells.Right - cells.Left + 1;
        if (IsAllOpen(cells))
        {
            // Most of the ground is open: a chunk without a blocker is one patch, as a flood from its corner would find.
            chunk.PatchCount = 1;
            for (var y = cells.Bottom; y <= cells.Top; y++)
                patchOf.AsSpan(y * width + cells.Left, rowLength).Fill(1);
            return;
        }
        // Old numbers must go first, since IsUnclaimed takes any non-zero entry as already
        // claimed.
        for (var y = cells.Bottom; y <= cells.Top; y++)
            Array.Clear(patchOf, y * width + cells.Left, rowLength);
        for (var y = cells.Bottom; y <= cells.Top; y++)
        for (var x = cells.Left; x <= cells.Right; x++)
            if (IsUnclaimed(x, y))
                Flood(cells, x, y, (byte)++chunk.PatchCount);
    }

    private bool IsAllOpen(CellRange cells)
    {
        for (var y = cells.Bottom; y <= cells.Top; y++)
            if (blockers.AsSpan(y * width + cells.Left, cells.Right - cells.Left + 1).ContainsAnyExcept((ushort)0))
                return false;
        return true;
    }

    private bool IsUnclaimed(int x, int y) => blockers[y * width + x] == 0 && patchOf[y * width + x] == 0;

    /// <summary>
    /// Spreads over cell sides only and stays inside the chunk. This agrees with the path search,
    /// which cuts no corners: a diagonal step there needs both side cells open.
    /// </summary>
    private void Flood(CellRange cells, int startX, int startY, byte patch)
    {
        Claim(startX, startY);
        while (flood.TryPop(out var cell))
        {
            Claim(cell.X + 1, cell.Y);
            Claim(cell.X - 1, cell.Y);
            Claim(cell.X, cell.Y + 1);
            Claim(cell.X, cell.Y - 1);
        }

        void Claim(int x, int y)
        {
            if (x < cells.Left || x > cells.Right || y < cells.Bottom || y > cells.Top || !IsUnclaimed(x, y))
                return;
            // Marked before it is pushed, so a cell enters the stack only once.
            patchOf[y * width + x] = patch;
            flood.Push((x, y));
        }
    }

    private void FindLinks(Chunk chunk)
    {
        chunk.NeedsLinks = false;
        chunk.Links.Clear();
        var cells = chunk.Cells;
        // The last column and row of the ground have no neighbour beyond them, which the second
        // condition checks.
        for (var y = cells.Bottom; y <= cells.Top && cells.Right + 1 < width; y++)
            Link(cells.Right, y, cells.Right + 1, y);
        for (var x = cells.Left; x <= cells.Right && cells.Top + 1 < height; x++)
            Link(x, cells.Top, x, cells.Top + 1);

        void Link(int x, int y, int nextX, int nextY)
        {
            var link = (Own: patchOf[y * width + x], ChunkAt(nextX, nextY), Theirs: patchOf[nextY * width + nextX]);
            // An open border has 16 pairs of cells but needs just one link.
            if (link.Own != 0 && link.Theirs != 0 && !chunk.Links.Contains(link))
                chunk.Links.Add(link);
        }
    }
}
