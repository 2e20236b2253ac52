using System.Runtime.CompilerServices;

namespace Vessagard.Game;

/// <summary>
/// Says in a debug build why a group shows no bubble. Most gates are met again at every retry, so each reason is said
/// once for a group.
/// </summary>
public static class Bubble_Hold_Log
{
    static readonly ConditionalWeakTable<Worker_Group, HashSet<string>> Said = new();

    /// <returns>Whether the group is held back, so that a gate reads <c>if (Holds(...)) return;</c>.</returns>
    public static bool Holds(Worker_Group group, bool isHeld, string reason)
    {
        if (isHeld)
            Held(group, reason);
        return isHeld;
    }

    public static void Held(Worker_Group group, string reason)
    {
        if (!App.IsDebugBuild || group == null || !Said.GetOrCreateValue(group).Add(reason))
            return;
        Log.Info($"[Bubble] {group.worker_Group_Type} group \"{group.Node.Name}\" shows no bubble: {reason}.");
    }

    /// <returns>Nothing to ask for, after saying why.</returns>
    public static Action_Request? Nothing(Action_Request plain, string reason)
    {
        Held(plain.worker_Group, reason);
        return null;
    }
}
