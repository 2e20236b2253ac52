using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>Culls and sorts what stands in the world, and writes it into the draw list.</summary>
internal static class WorldPainter
{
    private static readonly BinGrid drawables = new();
    private static readonly List<Drawable> near = [];
    private static readonly List<Entry> sorted = [];
    private static readonly List<Entry> members = [];
    private static readonly List<Entry> newcomers = [];
    private static Entry[] lastOrder = [];
    private static int lastCount;
    private static int paintings = 1;
    private static Box view;

    /// <summary>For a group, <c>First</c> and <c>Count</c> give its stretch of the members.</summary>
    private readonly record struct Entry(
        Drawable Drawable,
        int Layer,
        int Order,
        float Z,
        int Serial,
        int First,
        int Count
    );

    public static Roster<SpriteMask> Masks { get; } = new();

    /// <summary>
    /// Off, every listed drawable is measured and tested against the view and every group lists its subtree afresh,
    /// which the bin grid and the groups' kept lists must match.
    /// </summary>
    internal static bool UsesBins { get; set; } = true;

    public static void Reset()
    {
        ForgetOrder();
        drawables.Clear();
        Masks.Clear();
    }

    /// <summary>The next frame sorts from scratch.</summary>
    internal static void ForgetOrder() => paintings++;

    public static void Add(Drawable drawable) => drawables.Add(drawable);

    public static void Remove(Drawable drawable) => drawables.Remove(drawable);

    public static void Reshaped(Drawable drawable) => drawables.Restale(drawable);

    public static void Paint(DrawList list, Camera camera)
    {
        view = camera.View;
        drawables.Near(
            UsesBins ? view : new Box(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity)),
            near
        );
        // Whatever the bin grid yields has its extent measured already.
        foreach (var drawable in near)
            if (
                UsesBins && drawable.knownExtent is { } extent ? drawable.ShowsIn(view, extent) : drawable.ShowsIn(view)
            )
                sorted.Add(Enter(drawable));
        near.Clear();
        SortBackToFront();

        var toScreen = camera.ToScreen;
        foreach (var entry in sorted)
            Paint(list, entry, toScreen);
        sorted.Clear();
        members.Clear();
    }

    // What was drawn last frame goes back into last frame's order, where few are out of place, and what is new to the
    // view is sorted on its own and merged in. The order is total, so this gives what a fresh sort gives.
    private static void SortBackToFront()
    {
        var entries = CollectionsMarshal.AsSpan(sorted);
        var (last, ranked) = (paintings++, 0);
        if (lastOrder.Length < lastCount)
            Array.Resize(ref lastOrder, lastCount * 2);
        foreach (var entry in entries)
        {
            var drawable = entry.Drawable;
            if (drawable.paintedIn == last && lastOrder[drawable.paintRank].Drawable is null)
            {
                lastOrder[drawable.paintRank] = entry;
                ranked++;
            }
            else
                newcomers.Add(entry);
        }
        var next = 0;
        for (var rank = 0; next < ranked; rank++)
        {
            if (lastOrder[rank].Drawable is null)
                continue;
            entries[next++] = lastOrder[rank];
            lastOrder[rank] = default;
        }
        if (!InsertionSort(entries[..ranked], budget: 4 * ranked + 64))
            entries[..ranked].Sort(BackToFront);
        var fresh = CollectionsMarshal.AsSpan(newcomers);
        fresh.Sort(BackToFront);
        for (int i = ranked - 1, j = fresh.Length - 1, k = entries.Length - 1; j >= 0; k--)
            entries[k] = i >= 0 && BackToFront(entries[i], fresh[j]) > 0 ? entries[i--] : fresh[j--];
        newcomers.Clear();

        for (var rank = 0; rank < entries.Length; rank++)
            (entries[rank].Drawable.paintRank, entries[rank].Drawable.paintedIn) = (rank, paintings);
        lastCount = entries.Length;
    }

    /// <summary>False, leaving the entries in some order, when sorting them would move more than the budget allows.</summary>
    private static bool InsertionSort(Span<Entry> entries, int budget)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            var entry = entries[i];
            var j = i;
            for (; j > 0 && BackToFront(entries[j - 1], entry) > 0; j--)
            {
                entries[j] = entries[j - 1];
                if (--budget < 0)
                {
                    entries[j - 1] = entry;
                    return false;
                }
            }
            entries[j] = entry;
        }
        return true;
    }

    private static int BackToFront(Entry a, Entry b)
    {
        if (a.Layer != b.Layer)
            return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order)
            return a.Order.CompareTo(b.Order);
        return a.Z != b.Z ? b.Z.CompareTo(a.Z) : a.Serial.CompareTo(b.Serial);
    }

    private static Entry Enter(Drawable drawable)
    {
        var entry = new Entry(
            drawable,
            drawable.SortLayer,
            drawable.SortOrder,
            drawable.Node.World.M32,
            drawable.serial,
            0,
            0
        );
        if (drawable is not SortingGroup group)
            return entry;

        var found = ListPool<Entry>.Rent();
        if (!group.isListed || !UsesBins)
        {
            group.listed.Clear();
            List(group.Node, group);
            group.isListed = true;
        }
        foreach (var member in group.listed)
            Take(member, group, found);
        // Members mostly keep their order in the tree, so there is little to sort.
        var span = CollectionsMarshal.AsSpan(found);
        if (!InsertionSort(span, budget: 4 * span.Length + 16))
            span.Sort(BackToFront);
        entry = entry with { First = members.Count, Count = found.Count };
        members.AddRange(found);
        ListPool<Entry>.Return(found);
        return entry;
    }

    private static void List(Node node, SortingGroup group)
    {
        foreach (var component in node.components)
            if (component is SortingGroup or WorldCanvas && !ReferenceEquals(component, group))
            {
                group.listed.Add((Drawable)component);
                return;
            }
        foreach (var component in node.components)
            if (component is Visual visual)
                group.listed.Add(visual);
        foreach (var child in node.children)
            if (child.ActiveSelf)
                List(child, group);
    }

    private static void Take(Drawable member, SortingGroup group, List<Entry> found)
    {
        if (!member.Enabled || !member.ShowsIn(view))
            return;
        var entry = Enter(member);
        if (member.SortLayer == 0 || member.SortLayer == group.SortLayer)
            found.Add(entry with { Layer = 0, Z = 0, Serial = found.Count });
        else
            sorted.Add(entry);
    }

    private static void Paint(DrawList list, in Entry entry, in Matrix3x2 toScreen)
    {
        if (entry.Drawable is Visual visual)
            visual.Draw(list, visual.Node.World * toScreen, 1);
        else if (entry.Drawable is WorldCanvas canvas)
            UiPainter.Paint(list, canvas.Node, toScreen, 1);
        for (var i = 0; i < entry.Count; i++)
            Paint(list, members[entry.First + i], toScreen);
    }
}
