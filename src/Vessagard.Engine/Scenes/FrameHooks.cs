/*
 * Keeps the lists that decide which components take part in a frame. Components wait in
 * awaitingStart until RunStarts calls their Start, which enlists them for the hooks they override.
 * The passes then call the live entries. One that is no longer live stays listed until a pass
 * drops it, and going live again enlists it anew.
 */
using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>The components that wait for their first run or take part in every frame.</summary>
internal static class FrameHooks
{
    private static readonly List<Component> awaitingStart = [];
    private static readonly List<Component> updating = [];
    private static readonly List<Component> lateUpdating = [];
    private static readonly List<Component> watchingView = [];

    public static void Reset()
    {
        awaitingStart.Clear();
        updating.Clear();
        lateUpdating.Clear();
        watchingView.Clear();
    }

    public static void AwaitStart(Component component) => awaitingStart.Add(component);

    public static void Enlist(Component component)
    {
        Enlist(component, Hook.Update, updating);
        Enlist(component, Hook.LateUpdate, lateUpdating);
        Enlist(component, Hook.Visibility, watchingView);
    }

    public static void RunStarts()
    {
        // Loops because a start hook may bring further components to life, which then start in
        // this same call. StartOrder sorts within one batch only; equal orders keep their queue
        // order.
        while (awaitingStart.Count > 0)
        {
            var batch = awaitingStart.OrderBy(component => component.StartOrder).ToArray();
            awaitingStart.Clear();
            foreach (var component in batch)
                component.Start();
        }
    }

    public static void RunUpdates() => Run(Hook.Update, updating);

    public static void RunLateUpdates() => Run(Hook.LateUpdate, lateUpdating);

    public static void ReportVisibility()
    {
        // Without a main camera nothing is in view, so whatever was visible is reported invisible.
        var view = Camera.Main == null ? (Box?)null : Camera.Main.View;
        // The count is read on each turn, so components that a hook enlists are checked in this
        // same pass.
        for (var i = 0; i < watchingView.Count; i++)
        {
            var component = watchingView[i];
            // A component that is no longer live counts as invisible, so it gets its last
            // OnBecameInvisible before DropIdle removes it.
            var visible = component.IsLive && view is { } seen && ShowsIn(component.Node, seen);
            if (visible == component.wasVisible || component.IsDestroyed)
                continue;
            component.wasVisible = visible;
            component.Run(visible ? Hook.BecameVisible : Hook.BecameInvisible);
        }
        DropIdle(Hook.Visibility, watchingView);
    }

    private static bool ShowsIn(Node node, Box view)
    {
        // Any enabled shape on the same node will do; shapes on child nodes do not count.
        foreach (var component in node.components)
            if (component is IHasExtent shape && component.Enabled && shape.Bounds.Overlaps(view))
                return true;
        return false;
    }

    private static void Enlist(Component component, Hook hook, List<Component> list)
    {
        if ((component.hooks & hook) == 0 || (component.listedFor & hook) != 0)
            return;
        component.listedFor |= hook;
        list.Add(component);
    }

    private static void Run(Hook hook, List<Component> list)
    {
        var anyIdle = false;
        // The count is taken once: a component enlisted by a hook has its first turn in the next
        // pass. IsLive is read at each turn, so one disabled earlier in this pass is skipped.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i].IsLive)
                list[i].Run(hook);
            else
                anyIdle = true;
        }
        if (anyIdle)
            DropIdle(hook, list);
    }

    private static void DropIdle(Hook hook, List<Component> list)
    {
        // Compacts in place and keeps the order: with A, B, C and B idle, C moves to index 1, kept
        // ends at 2 and the last slot is cut.
        var kept = 0;
        var items = CollectionsMarshal.AsSpan(list);
        foreach (var component in items)
        {
            if (component.IsLive)
                items[kept++] = component;
            else
                component.listedFor &= ~hook;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
