/*
 * Works out which colliders began or stopped touching and tells their listeners. Physics queues a
 * collider through Review when its shape changes; Step then compares each queued one with its
 * known contacts and its neighbours, and gathers the changes. Hooks run only after that, so they
 * cannot disturb the lists being walked. Contacts are mutual: each of a pair is in the other's
 * list, and both sides must be changed together.
 */
namespace Vessagard.Engine;

/// <summary>Raises the trigger hooks of colliders that moved or were enabled. A disabled collider leaves silently.</summary>
internal static class Triggers
{
    private static readonly List<Collider> toReview = [];
    private static readonly List<Collider> nearby = [];
    private static readonly List<(Hook Hook, Collider A, Collider B)> changes = [];

    public static void Reset() => toReview.Clear();

    public static void Review(Collider collider)
    {
        if (collider.needsContacts)
            return;
        collider.needsContacts = true;
        toReview.Add(collider);
    }

    public static void Forget(Collider collider)
    {
        // Both sides of each contact are dropped without noting a change, so no exit hook follows.
        foreach (var other in collider.contacts)
            ColliderLists.Remove(other.contacts, collider);
        collider.contacts.Clear();
    }

    public static void Step()
    {
        // This may queue more reviews, so it has to finish before the loop starts to walk the
        // queue.
        Physics.Refresh();
        foreach (var collider in toReview)
        {
            collider.needsContacts = false;
            if (!collider.isIndexed)
                continue;
            FindExits(collider);
            FindEntries(collider);
        }
        // Emptied before the hooks run, so that a review they cause stays queued for the next
        // step.
        toReview.Clear();

        foreach (var (hook, a, b) in changes)
        {
            Report(hook, a, b);
            Report(hook, b, a);
        }
        changes.Clear();
    }

    private static void FindExits(Collider collider)
    {
        // Runs backwards because RemoveAt shifts the later items down.
        for (var i = collider.contacts.Count - 1; i >= 0; i--)
        {
            var other = collider.contacts[i];
            if (collider.shape.Overlaps(other.shape))
                continue;
            collider.contacts.RemoveAt(i);
            ColliderLists.Remove(other.contacts, collider);
            changes.Add((Hook.TriggerExit, collider, other));
        }
    }

    /// <summary>
    /// A pair matters only if one of the two hears the other, so a collider that does not listen
    /// needs to search the listeners alone.
    /// </summary>
    private static void FindEntries(Collider collider)
    {
        (collider.listens ? Physics.Everything : Physics.Listeners).Find(collider.shape, ~0, nearby);
        foreach (var other in nearby)
        {
            // When both of a pair moved, the second finds the contact that the first recorded, and
            // the entry is raised once.
            if (!Concern(collider, other) || AreInContact(collider, other))
                continue;
            collider.contacts.Add(other);
            other.contacts.Add(collider);
            changes.Add((Hook.TriggerEnter, collider, other));
        }
        nearby.Clear();
    }

    /// <summary>
    /// The node test also rules out the collider itself, which its own search can find.
    /// </summary>
    private static bool Concern(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && !ReferenceEquals(a.Node, b.Node) && (a.Hears(b) || b.Hears(a));

    /// <summary>
    /// As contacts are mutual, searching the shorter list is enough.
    /// </summary>
    private static bool AreInContact(Collider a, Collider b) =>
        a.contacts.Count < b.contacts.Count
            ? ColliderLists.Contains(a.contacts, b)
            : ColliderLists.Contains(b.contacts, a);

    private static void Report(Hook hook, Collider to, Collider about)
    {
        // Asked again here because an earlier hook of the same step may have switched the node
        // off.
        if (!to.Node.ActiveInScene || !to.Hears(about))
            return;
        var components = to.Listener.components;
        // Counts by index, since a hook may add or remove components, which would break a foreach.
        for (var i = 0; i < components.Count; i++)
            components[i].Run(hook, other: about);
    }
}
