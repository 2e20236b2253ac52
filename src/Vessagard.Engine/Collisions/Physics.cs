/*
 * Keeps colliders in two grids and answers overlap queries from them. A collider that may have
 * changed is only queued by MarkStale; Refresh measures the queue, and every overlap query runs it
 * first, as does the trigger step. Index then stores the new shape, queues a trigger review and
 * refiles the collider if its cells differ. Remove undoes all of that for a collider that goes
 * away.
 */
namespace Vessagard.Engine;

/// <summary>Finds colliders by place. Queries return every hit, triggers included, and see moves of the same frame.</summary>
public static class Physics
{
    private static readonly List<Collider> stale = [];

    internal static ColliderGrid Everything { get; } = new();

    /// <summary>Only the colliders with a trigger hook behind them: all that a silent mover needs to look at.</summary>
    internal static ColliderGrid Listeners { get; } = new();

    public static List<Collider> OverlapCircle(
        Vector3 at,
        float radius,
        int layerMask = ~0,
        List<Collider>? into = null
    ) => Overlap(Shape.Circle(at.Flat(), radius), layerMask, into);

    /// <summary>
    /// The size is the full width and height, and its sign is dropped: (-2, 3) searches the same
    /// box as (2, 3).
    /// </summary>
    public static List<Collider> OverlapBox(
        Vector3 at,
        Vector2 size,
        int layerMask = ~0,
        List<Collider>? into = null
    ) => Overlap(new Shape(Box.Around(at.Flat(), Vector2.Abs(size)), 0), layerMask, into);

    /// <summary>Everything under a point of the screen, as the main camera sees it.</summary>
    public static List<Collider> RaycastAll(Vector2 screenPoint, int layerMask = ~0, List<Collider>? into = null) =>
        Camera.Main == null
            ? OverlapCircle(default, 0, layerMask: 0, into)
            : OverlapCircle(Camera.Main.ScreenToWorld(screenPoint), 0, layerMask, into);

    internal static void Reset()
    {
        stale.Clear();
        Everything.Clear();
        Listeners.Clear();
        ColliderSlots.Reset();
        Triggers.Reset();
    }

    internal static void MarkStale(Collider collider)
    {
        // The flag keeps a collider in the queue once, however often it moves before the next
        // refresh.
        if (collider.isStale)
            return;
        collider.isStale = true;
        stale.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        Unindex(collider);
        ColliderSlots.Release(collider);
        Triggers.Forget(collider);
    }

    internal static void Refresh()
    {
        foreach (var collider in stale)
        {
            collider.isStale = false;
            // One that was disabled after it was queued only loses its flag, and does not come
            // back into the grids.
            if (collider.IsActiveAndEnabled)
                Index(collider);
        }
        stale.Clear();
    }

    private static List<Collider> Overlap(in Shape shape, int layerMask, List<Collider>? into)
    {
        into ??= [];
        // A list passed in loses its earlier content, so it holds the hits of one query only.
        into.Clear();
        Refresh();
        Everything.Find(shape, layerMask, into);
        return into;
    }

    private static void Index(Collider collider)
    {
        var shape = collider.Measure();
        // An unchanged shape ends here, without a trigger review.
        if (collider.isIndexed && shape == collider.shape)
            return;
        collider.shape = shape;
        ColliderSlots.Keep(collider);
        Triggers.Review(collider);
        var cells = ColliderGrid.CellsOf(shape.Bounds);
        // A move within the same cells needs no refiling, as the new shape is already stored on
        // the collider.
        if (collider.isIndexed && cells == collider.cells)
            return;

        // This must come before cells and listens are overwritten: Unindex reads the old listens
        // to know whether Listeners holds the collider.
        Unindex(collider);
        collider.cells = cells;
        collider.isIndexed = true;
        collider.WatchMoves(true);
        collider.listens = collider.Listener.components.Exists(static c => (c.hooks & Hook.Triggers) != 0);
        Everything.Add(collider);
        if (collider.listens)
            Listeners.Add(collider);
    }

    private static void Unindex(Collider collider)
    {
        if (!collider.isIndexed)
            return;
        collider.isIndexed = false;
        collider.WatchMoves(false);
        Everything.Remove(collider);
        if (collider.listens)
            Listeners.Remove(collider);
    }
}
