/*
 * Turns an actor's state into a key on its animator and sets the playback speed to pace times the
 * game speed. The Play methods go through SetKey, which cancels a pending switch-off, resets pace
 * and enables the animator, and then refresh the speed. Setup should run before PlayActionOnce and
 * PlayDead, since both calculate with clip lengths that it measures. Without an animator the calls
 * change no clip, but the timers and pace still run.
 */
namespace Vessagard.Game;

/// <summary>Chooses an actor's clip from its state and keeps it playing at the game's speed.</summary>
public class Object_Animation : Actor_Component
{
    const float SecondsLyingDead = 1;
    const string ActionState = "action";

    /// <summary>
    /// Playback factor that fits a clip to a wanted duration; 1 plays it at its own length.
    /// </summary>
    float pace = 1;

    public bool isTurnOffWhenFinishPlayAnimation;
    public Animator? animator;
    public float idleClipLength;
    public float idleNewcomerClipLength;
    public float sideIdleClipLength;
    public float walkClipLength;
    public float walkNewcomerClipLength;
    public float actionClipLength;
    public float walkCarryClipLength;
    public float walkCarryNewcomerClipLength;
    public float idleAggroClipLength;
    public float deadClipLength;
    public Routine? deadRoutine;
    public float sleepClipLength;

    public Animator m_Animator
    {
        get => animator!;
        set => animator = value;
    }

    public float m_GetActionClipLength => actionClipLength;

    /// <summary>
    /// This and the next default are both true, so without overrides a walking actor gets the
    /// WalkCarryNewcomer key.
    /// </summary>
    public virtual bool IsNewcomer => true;
    public virtual bool IsWalkCarryAnimationPlayable => true;

    public virtual void RefreshSpeedAction() => RefreshSpeed(false, 1);

    public virtual void RefreshSpeedMove() => RefreshSpeed(false, 1);

    protected override void OnCreate()
    {
        // Lets a change of game speed reach the clip that is already playing, not just the next
        // one.
        Debugger.onSpeedChange += Debugger_onSpeedChange;
        // The animator stays off until the first SetKey turns it on again.
        if (isTurnOffWhenFinishPlayAnimation)
            EnableAnimator(false);
    }

    /// <summary>Measures the clips of the current animation set, which it tells apart by name.</summary>
    public void Setup()
    {
        if (animator == null)
            return;
        // Names are lowered because the marks in Measure are lower case and Contains respects
        // case.
        foreach (var clip in animator.AllClips)
            Measure(clip.Name.ToLowerInvariant(), clip.Length);
    }

    public void PlayAnimationByState()
    {
        // States without a case here leave the current clip running. Idle reaches the plain clip
        // once the newcomer guard has failed, while Pick uses the plain clip without asking
        // IsNewcomer.
        switch (m_BaseObject.m_ObjectState.state)
        {
            case Object_State.State.Idle when IsNewcomer:
                PlayIdleNewcomer();
                break;
            case Object_State.State.Idle or Object_State.State.Pick:
                PlayIdle();
                break;
            case Object_State.State.Walk:
                PlayFittingWalk();
                break;
            case Object_State.State.Action:
                PlayAction();
                break;
        }
    }

    public void PlayIdle() => PlayStill(Animation_Key.Idle);

    public void PlayIdleNewcomer() => PlayStill(Animation_Key.IdleNewcomer);

    public void PlayIdleAggroClip() => PlayStill(Animation_Key.IdleAggro);

    public void PlaySleep() => PlayStill(Animation_Key.Sleep);

    public void PlayWalk() => PlayMoving(Animation_Key.Walk);

    public void PlayWalkNewcomer() => PlayMoving(Animation_Key.WalkNewcomer);

    public void PlayWalkCarry() => PlayMoving(Animation_Key.WalkCarry);

    public void PlayWalkCarryNewcomer() => PlayMoving(Animation_Key.WalkCarryNewcomer);

    public void PlayAction()
    {
        SetKey(Animation_Key.Action);
        RefreshSpeedAction();
    }

    /// <summary>Starts the action clip afresh and fits it to the given game seconds, so that its blow is the hit.</summary>
    public void PlayActionOnce(float seconds)
    {
        PlayAction();
        if (animator == null || seconds <= 0)
            return;
        // Set after PlayAction, which resets pace to 1. A clip of 1.2 seconds fitted to 0.6 gets
        // pace 2; at double game speed the animator then runs at 4. The length must have been
        // measured, as 0 would give a pace of 0.
        pace = actionClipLength / seconds;
        // Names the state directly, because for a second blow in a row the key already holds the
        // Action value.
        animator.Play(ActionState);
        RefreshSpeedAction();
    }

    public void PlayDead()
    {
        PlayStill(Animation_Key.Dead);
        // Has to follow PlayStill: SetKey stops deadRoutine, so a countdown started earlier would
        // be cancelled at once.
        deadRoutine = StartRoutine(SwitchOffAfterDeath());
    }

    public void EnableAnimator(bool isEnable)
    {
        if (animator != null)
            animator.Enabled = isEnable;
    }

    /// <summary>
    /// The value counts only when the call comes from the speed event; otherwise it is ignored and
    /// Debugger.speedChange is read, so the 1 passed by other callers has no effect.
    /// </summary>
    public void RefreshSpeed(bool isFromDebuggerChange, float value)
    {
        if (animator != null)
            animator.Speed = pace * (isFromDebuggerChange ? value : Debugger.speedChange);
    }

    void Debugger_onSpeedChange(float value) => RefreshSpeed(true, value);

    void PlayFittingWalk()
    {
        // Both conditions are tested together first, since either one alone would pick a clip that
        // shows just half of the actor's condition.
        if (IsWalkCarryAnimationPlayable && IsNewcomer)
            PlayWalkCarryNewcomer();
        else if (IsWalkCarryAnimationPlayable)
            PlayWalkCarry();
        else if (IsNewcomer)
            PlayWalkNewcomer();
        else
            PlayWalk();
    }

    void PlayStill(int key)
    {
        SetKey(key);
        RefreshSpeed(false, 1);
    }

    void PlayMoving(int key)
    {
        SetKey(key);
        RefreshSpeedMove();
    }

    void SetKey(int key)
    {
        // An actor that is up again must not be frozen by its last death.
        StopRoutine(deadRoutine);
        // Drops the fit left by PlayActionOnce, which would otherwise distort the next clip.
        pace = 1;
        if (animator == null)
            return;
        animator.Enabled = true;
        animator.SetInt(Animation_Key.Parameter, key);
    }

    IEnumerator<Wait> SwitchOffAfterDeath()
    {
        // Counted in game time: a dead clip of 1.5 seconds leaves the animator on for 2.5 game
        // seconds.
        var left = deadClipLength + SecondsLyingDead;
        while (left > 0)
        {
            left -= GameDelta;
            yield return Wait.Frame;
        }
        EnableAnimator(false);
    }

    // Longer marks come before the shorter ones that they contain.
    void Measure(string name, float length)
    {
        // If several clips match the same mark, the last one measured sets the length; a name
        // without any mark changes nothing.
        if (name.Contains("carry_newcomer"))
            walkCarryNewcomerClipLength = length;
        else if (name.Contains("carry"))
            walkCarryClipLength = length;
        else if (name.Contains("idle_aggro"))
            idleAggroClipLength = length;
        else if (name.Contains("idle_newcomer"))
            idleNewcomerClipLength = length;
        else if (name.Contains("action"))
            actionClipLength = length;
        else if (name.Contains("walk_newcomer"))
            walkNewcomerClipLength = length;
        else if (name.Contains("walk"))
            walkClipLength = length;
        else if (name.Contains("dead"))
            deadClipLength = length;
        else if (name.Contains("sleep"))
            sleepClipLength = length;
        else if (name.Contains("side_idle"))
            sideIdleClipLength = length;
        else if (name.Contains("idle"))
            idleClipLength = length;
    }
}
