namespace Vessagard.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Runs the body up to its first wait. Deactivating the node ends it; disabling the component does not.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        var routine = new Routine(this, body);
        Launch(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine in the handle and starts the body in its place.</summary>
    public void RestartRoutine(ref Routine? handle, IEnumerator<Wait> body)
    {
        handle?.Stop();
        // Stored before it runs, so that a restart from inside its first stretch is not overwritten afterwards.
        handle = new Routine(this, body);
        Launch(handle);
    }

    public void StopAllRoutines()
    {
        while (routines is { Count: > 0 })
            routines[^1].Stop();
    }

    /// <summary>Calls the method after that much frame time, never inline, and also while the node is inactive.</summary>
    public void CallLater(Action method, float seconds) => DelayedCalls.Add(this, method, seconds, 0);

    public void CallRepeating(Action method, float first, float every) => DelayedCalls.Add(this, method, first, every);

    public void CancelCall(Action method) => DelayedCalls.Cancel(this, method);

    public void CancelAllCalls() => DelayedCalls.Cancel(this, null);

    public bool IsCallPending(Action method) => DelayedCalls.IsPending(this, method);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private void Launch(Routine routine)
    {
        if (IsDestroyed || !Node.ActiveInScene)
        {
            Log.Warning($"{this} is inactive, so its routine was not started.");
            routine.Stop();
            return;
        }
        (routines ??= []).Add(routine);
        Routines.Add(routine);
        routine.Resume();
    }
}
