/*
 * Moves a beast about when it has nothing to fight. StartIdle counts down a random time, Wander
 * picks a reachable point near the start position, and MoveTo passes the walk to the command,
 * which calls OnMoved on arrival. OnMoved runs the stored callback or, without one, starts idling
 * again, which closes the loop. MoveTo also serves walks ordered from elsewhere, and FightBack
 * stops the countdown through idleRoutine.
 */
namespace Vessagard.Game;

public partial class Beast
{
    public const float ArrivalDistance = 0.1f;
    const int MaxStepsBackToGround = 300;
    /// <summary>
    /// How far in front of a boss its attackers may stand, in attack ranges. With a range of 2 they
    /// get a spot up to 2 to either side and 2 to 3 in front.
    /// </summary>
    const float BossAttackDepth = 1.5f;

    static readonly Vector3[] StepDirections = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    public Vector3 wanderingPos;
    public Action? moveCallback;
    public bool isStartPositionStored;
    public Vector3 startPosition;
    public float idleTimer;
    Routine? idleRoutine;

    public virtual float m_MoveSpeed => beast_Data.moveSpeed * InjuredSpeedFactor;

    /// <summary>
    /// Slows only a beast in the Dead state, and only if the tuning asks for it; otherwise the
    /// factor is 1 and changes nothing.
    /// </summary>
    protected float InjuredSpeedFactor =>
        CurrentState == Object_State.State.Dead && m_Tuning.isInjuredWhenLose ? m_Tuning.injuredSpeedMultiplier : 1;

    public Vector3 currentTargetPosition
    {
        get
        {
            if (CurrentState == Object_State.State.Wander)
                return wanderingPos;
            return targetEnemy != null ? targetEnemy.Position : Vector3.Zero;
        }
    }

    public void StartIdle()
    {
        idleTimer = Rng.Range(beast_Data.idleTimerMinMax.X, beast_Data.idleTimerMinMax.Y);
        RestartRoutine(ref idleRoutine, Idle());
    }

    IEnumerator<Wait> Idle()
    {
        yield return Wait.Frame;
        // Stored once until Initialize clears the flag. Wanders are drawn around this point and
        // not around the last stop, so the beast does not drift away over time.
        if (beast_Data.isWandering && !isStartPositionStored)
        {
            isStartPositionStored = true;
            startPosition = Position;
        }

        while (idleTimer > 0)
        {
            // A beast that nobody can see has no reason to spend path searches. An actor walks only where the
            // cutscene sends it: a wander of its own would end the scripted walk short of its mark for good.
            if (spriteRenderer.Enabled && !(isUseInCutscene && Cutscene.isUsing))
                Countdown(ref idleTimer);
            yield return Wait.Frame;
        }

        if (beast_Data.isWandering)
            Wander();
    }

    void Wander()
    {
        // With no spot found the beast idles for another random time and then tries again.
        if (RandomWanderPosition(startPosition) is { } target)
            MoveTo(target, null, isWandering: true, ArrivalDistance, isFromDead: false);
        else
            StartIdle();
    }

    public void MoveTo(Vector3 target, Action? moveCallback, bool isWandering, float stopDistance, bool isFromDead)
    {
        // A dead beast moves only when the caller says so with isFromDead. Neither branch below
        // then touches the state, so it stays Dead on the way.
        if (m_IsDead && !isFromDead)
            return;
        this.moveCallback = moveCallback;
        // Read anew for each walk, so that an injured beast sets off at its reduced speed.
        m_ObjectMovement.moveSpeed = m_MoveSpeed;
        if (isWandering)
        {
            CurrentState = Object_State.State.Wander;
            wanderingPos = target;
        }
        else if (!isFromDead)
        {
            CurrentState = Object_State.State.Walk;
        }
        m_ObjectAnimation.PlayWalk();
        m_ObjectCommand.OrderToMove(target, OnMoved, stopDistance);
    }

    public void OnMoved()
    {
        if (CurrentState != Object_State.State.Dead)
            CurrentState = Object_State.State.Idle;
        if (targetEnemy == null || beast_Data.isWorker)
            m_ObjectAnimation.PlayIdle();
        else
            m_ObjectAnimation.PlayIdleAggroClip();

        // Cleared before the call, because the callback may start another MoveTo that stores its
        // own callback; clearing afterwards would lose that one.
        var callback = moveCallback;
        moveCallback = null;
        if (callback != null)
            callback();
        else
            StartIdle();
    }

    /// <summary>Gives nothing when the beast stands off the ground and cannot step back onto it.</summary>
    public Vector3? RandomWanderPosition(Vector3 center)
    {
        // Must come before the search, which tests paths from the position this may correct.
        if (!StepBackOntoGround())
            return null;
        return Ground_Search.Find(
            () => center + Ground_Search.InSquare(beast_Data.wanderRange),
            point => Ground_Search.HasPath(Position, point)
        );
    }

    bool StepBackOntoGround()
    {
        // One direction is drawn and kept for up to 300 steps of one unit. The node moves only if
        // ground is found, and a beast already on the ground stays where it is.
        var step = Rng.Pick(StepDirections);
        var point = Position;
        for (int steps = 0; !Navigation.IsOnGround(point); steps++)
        {
            if (steps == MaxStepsBackToGround)
                return false;
            point += step;
        }
        Node.Position = point;
        return true;
    }

    /// <summary>A place in front of this boss, so that its attackers are not hidden behind it.</summary>
    public Vector3 RandomBossAttackPosition(float attackRange) =>
        Ground_Search.Find(
            () =>
                Position
                + Maths.OnGround(
                    Rng.Range(-attackRange, attackRange),
                    Rng.Range(-BossAttackDepth * attackRange, -attackRange)
                ),
            Ground_Search.IsFree
        );
}
