using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>
/// List searches by reference. Colliders compare by reference anyway, and a search that never reads the colliders
/// themselves stays within the list's own memory, which matters in the long bins and contact lists of a busy village.
/// </summary>
internal static class ColliderLists
{
    public static int IndexOf(List<Collider> list, Collider collider)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
            if (ReferenceEquals(items[i], collider))
                return i;
        return -1;
    }

    public static bool Contains(List<Collider> list, Collider collider) => IndexOf(list, collider) >= 0;

    /// <summary>Removes the first occurrence and keeps the order of the rest, as <see cref="List{T}.Remove"/> does.</summary>
    public static void Remove(List<Collider> list, Collider collider)
    {
        var index = IndexOf(list, collider);
        if (index >= 0)
            list.RemoveAt(index);
    }
}
