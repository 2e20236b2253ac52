/*
 * Keeps calls that fall due on the scaled clock, so they slow down and stop with the time scale.
 * Add queues a call, Cancel only marks it, and RunDue runs what is due and then sweeps out the
 * finished, the cancelled and those whose owner is destroyed.
 */
namespace Vessagard.Engine;

/// <summary>Calls that wait for frame time to pass. They end with their owner, not with its deactivation.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> calls = [];

    private sealed class Call(SceneObject owner, Action method, float every)
    {
        public readonly Action Method = method;
        public readonly float Every = every;
        public double Due;
        public bool IsOver;

        public bool IsPending => !IsOver && !owner.IsDestroyed;

        /// <summary>
        /// A null method matches every pending call of the owner.
        /// </summary>
        public bool Matches(SceneObject asker, Action? asked) =>
            ReferenceEquals(owner, asker) && IsPending && (asked is null || asked == Method);
    }

    public static void Reset() => calls.Clear();

    public static void Add(SceneObject owner, Action method, float first, float every) =>
        calls.Add(new Call(owner, method, every) { Due = Time.Scaled + first });

    public static void Cancel(SceneObject owner, Action? method)
    {
        foreach (var call in calls)
            if (call.Matches(owner, method))
                call.IsOver = true;
    }

    public static bool IsPending(SceneObject owner, Action method)
    {
        foreach (var call in calls)
            if (call.Matches(owner, method))
                return true;
        return false;
    }

    public static void RunDue()
    {
        // The count is fixed beforehand, so a call added by a running method waits for the next
        // pass.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (call.Due > Time.Scaled || !call.IsPending)
                continue;
            // Counted from the due time, not from now, so lateness does not add up: due at 1.0,
            // every 0.5 and run at 1.3, it is next due at 1.5. This and IsOver are settled before
            // the method runs, so a one-time call is no longer pending inside its own method.
            call.Due += call.Every;
            call.IsOver = call.Every <= 0;
            Log.Guard(call.Method);
        }
        calls.RemoveAll(static call => !call.IsPending);
    }
}
