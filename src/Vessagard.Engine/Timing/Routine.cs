/*
 * Steps a body of waits from one yield to the next. Routines polls IsDue and calls Resume, which
 * runs the body until Begin records a wait that really has to be waited for. A yielded body runs
 * on the same handle, with its callers kept on a stack, while a yielded Routine stays separate and
 * is awaited. When the body ends or throws, the routine stops and leaves its owner.
 */
namespace Vessagard.Engine;

/// <summary>The handle of one run of a routine body.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private IEnumerator<Wait> body;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait.Kind waitingFor;
    private int waitingSince;
    private double wakesAt;
    private Routine? awaited;
    private Routine? follower;
    private bool isExecuting;

    internal Routine(Component owner, IEnumerator<Wait> body) => (this.owner, this.body) = (owner, body);

    public bool IsRunning { get; private set; } = true;

    internal bool AwaitsEndOfFrame => IsRunning && waitingFor == Wait.Kind.EndOfFrame;

    /// <summary>
    /// The frame check makes even a wait of 0 seconds last until a later frame. EndOfFrame is never
    /// due here, as it has a pass of its own.
    /// </summary>
    internal bool IsDue =>
        IsRunning
        && waitingSince < Time.Frame
        && waitingFor switch
        {
            Wait.Kind.Frame => true,
            Wait.Kind.Seconds => Time.Scaled >= wakesAt,
            Wait.Kind.RealSeconds => Time.Real >= wakesAt,
            Wait.Kind.Routine => !awaited!.IsRunning,
            _ => false,
        };

    internal void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        owner.Forget(this);
    }

    internal void Resume()
    {
        if (!IsRunning || isExecuting)
            return;
        awaited = null;
        isExecuting = true;
        var goesOn = false;
        try
        {
            goesOn = RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
        }
        isExecuting = false;
        if (goesOn)
            return;
        Stop();
        // Resumes the waiting routine at once instead of at a later poll. Only the latest waiter
        // is kept as follower; an earlier one, or one whose awaited routine was stopped from
        // outside, wakes through IsDue.
        if (follower?.awaited == this)
            follower.Resume();
    }

    private bool RunToNextWait()
    {
        while (IsRunning)
        {
            if (body.MoveNext())
            {
                if (Begin(body.Current))
                    return true;
            }
            else if (callers is { Count: > 0 })
                body = callers.Pop();
            else
                return false;
        }
        return false;
    }

    /// <summary>False when there is nothing to wait for and the routine goes straight on.</summary>
    private bool Begin(Wait wait)
    {
        waitingFor = wait.Until;
        waitingSince = Time.Frame;
        wakesAt = wait.Length + (waitingFor == Wait.Kind.RealSeconds ? Time.Real : Time.Scaled);
        if (waitingFor != Wait.Kind.Routine)
            return true;
        if (wait.Other is Routine { IsRunning: true } other)
        {
            awaited = other;
            other.follower = this;
            return true;
        }
        // A null or a routine that has already ended matches neither case, and the body goes
        // straight on.
        if (wait.Other is IEnumerator<Wait> inner)
        {
            (callers ??= []).Push(body);
            body = inner;
        }
        return false;
    }
}
