using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>Workers that were bought or given join as extras: they need no room in the houses.</summary>
public static class Gifted_Worker
{
    /// <param name="at">Where the worker appears; the zero vector means with its group.</param>
    public static void Add(Worker_Group_Type trade, Vector3 at = default, bool isFocus = false, float thumbDelay = 0) =>
        King.Instance.AddWorker(trade, at, null, isShowTick: true, isExtra: true, null, isFocus, thumbDelay);

    /// <summary>The worker walks in from somewhere out in the wild.</summary>
    public static void AddFromAfar(Worker_Group_Type trade, bool isFocus = false, float thumbDelay = 0) =>
        Add(trade, King.Instance.GetRandomSpawnPointTransform().Position, isFocus, thumbDelay);
}
