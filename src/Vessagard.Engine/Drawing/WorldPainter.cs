using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>Culls and sorts what stands in the world, and writes it into the draw list.</summary>
internal static class WorldPainter
{
    private static readonly BinGrid drawables = new();
    private static readonly List<Drawable> near = [];
    private static readonly List<Entry> sorted = [];
    private static readonly List<Entry> members = [];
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

    /// <summary>Off, every listed drawable is tested against the view, as the bin grid must match.</summary>
    internal static bool UsesBins { get; set; } = true;

    public static void Reset()
    {
        drawables.Clear();
        Masks.Clear();
    }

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
        foreach (var drawable in near)
            if (drawable.ShowsIn(view))
                sorted.Add(Enter(drawable));
        near.Clear();
        CollectionsMarshal.AsSpan(sorted).Sort(BackToFront);

        var toScreen = camera.ToScreen;
        foreach (var entry in sorted)
            Paint(list, entry, toScreen);
        sorted.Clear();
        members.Clear();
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
        Gather(group.Node, group, found);
        CollectionsMarshal.AsSpan(found).Sort(BackToFront);
        entry = entry with { First = members.Count, Count = found.Count };
        members.AddRange(found);
        ListPool<Entry>.Return(found);
        return entry;
    }

    private static void Gather(Node node, SortingGroup group, List<Entry> found)
    {
        foreach (var component in node.components)
            if (component is SortingGroup or WorldCanvas && !ReferenceEquals(component, group))
            {
                Take((Drawable)component, group, found);
                return;
            }
        foreach (var component in node.components)
            if (component is Visual visual)
                Take(visual, group, found);
        foreach (var child in node.children)
            if (child.ActiveSelf)
                Gather(child, group, found);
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
