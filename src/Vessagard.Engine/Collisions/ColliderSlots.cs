namespace Vessagard.Engine;

/// <summary>
/// The shapes of the indexed colliders side by side, each in its collider's slot. A search of the bins reads only these
/// for the colliders that it passes over: in a busy village, the colliders of a frame's searches would not all stay in
/// the processor's cache.
/// </summary>
internal static class ColliderSlots
{
    private static readonly Stack<int> free = new();
    private static int used;

    internal static Collider?[] Colliders { get; private set; } = new Collider?[1024];
    internal static Shape[] Shapes { get; private set; } = new Shape[1024];

    /// <summary>Which search last passed each slot, so that a collider in several bins is looked at once.</summary>
    internal static long[] Visits { get; private set; } = new long[1024];

    public static void Reset()
    {
        Array.Clear(Colliders);
        free.Clear();
        used = 0;
    }

    /// <summary>Gives the collider a slot, if it has none, and keeps its shape there.</summary>
    public static void Keep(Collider collider)
    {
        if (!Holds(collider))
            collider.slot = free.TryPop(out var slot) ? slot : Grow();
        Colliders[collider.slot] = collider;
        Shapes[collider.slot] = collider.shape;
    }

    public static void Release(Collider collider)
    {
        if (!Holds(collider))
            return;
        Colliders[collider.slot] = null;
        free.Push(collider.slot);
        collider.slot = -1;
    }

    /// <summary>A collider of a scene that was reset may still carry a slot that has since been given to another.</summary>
    public static bool Holds(Collider collider) =>
        collider.slot >= 0 && collider.slot < used && ReferenceEquals(Colliders[collider.slot], collider);

    private static int Grow()
    {
        if (used == Colliders.Length)
        {
            var size = used * 2;
            (Colliders, Shapes, Visits) = (Resized(Colliders), Resized(Shapes), Resized(Visits));

            T[] Resized<T>(T[] items)
            {
                var larger = new T[size];
                items.CopyTo(larger, 0);
                return larger;
            }
        }
        return used++;
    }
}
