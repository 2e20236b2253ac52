/*
 * Moves a node through targetPositions, one timed segment after another. Move cancels the walk
 * under way, stores target and callback and starts Walk, which searches a path, calls Advance once
 * per frame and ends in Arrive, where the actor turns idle and the callback runs. Scripted walks
 * use the same points, index and timers, so the two kinds must not run together. ForceStopMoving
 * discards the callbacks without calling them, so an interrupted walk reports no arrival.
 */
namespace Vessagard.Game;

/// <summary>Walks an actor along a navigation path in game time and calls back on arrival.</summary>
public partial class Object_Movement : Actor_Component
{
    public const float DefaultStoppingDistance = 0.1f;
    const float CornerReach = 0.1f;
    const float ShortestFirstSegment = 0.4f;
    const float BlockerSearchRadius = 0.1f;
    const int ZoneRingWidth = 18;
    const int ZoneEdgeMargin = 8;

    /// <summary>
    /// Shared by all actors: LiftObstaclesAt fills and clears it without yielding, so no two
    /// searches mix their results.
    /// </summary>
    static readonly List<Collider> nearbyColliders = [];

    public static event Action? onNeedToSpawnNextZone;

    public Action? finishMovingCallback;
    public Action<Worker>? finishMovingCallbackWithWorker;
    public bool isUnmovable;
    public Nav_Agent agent = null!;

    /// <summary>Eases each segment of a walk; without one the pace is even.</summary>
    public Curve? animationCurve;
    /// <summary>
    /// Index of the point being walked to; it equals the number of points once the last is reached.
    /// </summary>
    public int currentPosition;
    public float lerpTimer;
    /// <summary>
    /// Game seconds that the current segment takes, from firstPos to its point.
    /// </summary>
    public float targetLerpTimer;
    public List<Vector3> targetPositions = [];
    public Vector3 firstPos;
    public bool isMoving;
    public float baseMoveSpeed;
    public float moveSpeed;
    public Node? target;
    public Vector3 targetPos;
    public bool isSleep;
    public Worker? w;
    public List<NavObstacle> navMeshObstacles = [];
    public Routine? movingRoutine;
    public bool isUsingNextZoneCheck;

    public Nav_Agent m_Agent => agent;
    /// <summary>
    /// A target node is read afresh each time, so the arrival check follows one that moves, though
    /// the path to it is not searched again.
    /// </summary>
    public Vector3 m_Target => target != null ? target.Position : targetPos;

    public bool m_IsMoving
    {
        get => isMoving;
        set => isMoving = value;
    }

    /// <summary>Reads the speed with every modifier applied; sets the speed before them.</summary>
    public float m_MoveSpeed
    {
        // The stamina penalty works on the bare speed, before the multipliers.
        get => WithModifiers(MoveSpeedStaminaPenaltyCalculate(moveSpeed));
        set => moveSpeed = value;
    }

    public float m_MoveSpeedWithoutStaminaPenalty => WithModifiers(moveSpeed);

    public virtual float MoveSpeedMultiplier => 1;
    public virtual bool IsUseCarryMovementSpeed => false;
    public virtual bool IsUseHurtMovementSpeed => false;

    public virtual float MoveSpeedStaminaPenaltyCalculate(float value) => value;

    protected override void OnCreate()
    {
        if (!isUnmovable)
            Zone.onMaxDistanceChanged += Zone_onMaxDistanceChanged;
    }

    public void Move(Node target, Action? finishMovingCallback, float stoppingDistance, bool isSleep = false)
    {
        Move(target.Position, finishMovingCallback, stoppingDistance, isSleep);
        // Set after the call, which clears target. Walk yields before it first reads m_Target, so
        // the node is in place by then.
        if (!isUnmovable)
            this.target = target;
    }

    public void Move(Vector3 targetPos, Action? finishMovingCallback, float stoppingDistance, bool isSleep = false)
    {
        if (isUnmovable)
            return;

        // Comes before the assignments below because it wipes the callbacks and isMoving.
        ForceStopMoving();
        target = null;
        this.targetPos = targetPos;
        this.finishMovingCallback = finishMovingCallback;
        this.isSleep = isSleep;
        isMoving = true;
        // The modifiers are read once, here; Walk paces itself by agent.speed and does not ask for
        // them again.
        agent.speed = m_MoveSpeed;
        movingRoutine = StartRoutine(Walk(stoppingDistance));
    }

    public void Move(
        Vector3 targetPos,
        Action<Worker>? finishMovingCallbackWithWorker,
        float stoppingDistance,
        bool isSleep,
        Worker w
    )
    {
        if (isUnmovable)
            return;

        Move(targetPos, null, stoppingDistance, isSleep);
        // Stored after the inner Move, whose ForceStopMoving clears both the worker and its
        // callback.
        this.finishMovingCallbackWithWorker = finishMovingCallbackWithWorker;
        this.w = w;
    }

    public void ForceStopMoving()
    {
        ReEnableNavMeshObstacles();
        StopRoutine(movingRoutine);
        StopRoutine(cutSceneMovingRoutine);
        finishMovingCallback = null;
        finishMovingCallbackWithWorker = null;
        w = null;
        isMoving = false;
    }

    public void ReEnableNavMeshObstacles()
    {
        foreach (var obstacle in navMeshObstacles)
        {
            if (obstacle != null)
                obstacle.Enabled = true;
        }
        navMeshObstacles.Clear();
    }

    public virtual void OnFinishMoveCallback()
    {
        // Read first: the plain callback may order the next walk, whose callback must wait for its own arrival.
        var (withWorker, worker) = (finishMovingCallbackWithWorker, w);
        finishMovingCallback?.Invoke();
        if (withWorker != null && worker != null)
            withWorker(worker);
    }

    public virtual void CheckIsTargetOutsideCurrentZoneArea()
    {
        if (!isUsingNextZoneCheck || m_ScriptableObjectHolder.maxDistance <= 0 || Scene_Exit.IsUnderWay)
            return;

        // With lastEnabledZone at 2 the radius is 2 * 18 - 8 = 28, so a target 30 away from the
        // origin raises the event. Zone 0 gives -8, which the lower bound of 1 rules out.
        var radius = m_WorldData.lastEnabledZone * ZoneRingWidth - ZoneEdgeMargin;
        if (radius >= 1 && m_Target.Length() > radius)
            onNeedToSpawnNextZone?.Invoke();
    }

    void Zone_onMaxDistanceChanged(float maxDistance) => CheckIsTargetOutsideCurrentZoneArea();

    /// <summary>
    /// The factors multiply: a speed of 4 with carry and hurt factors of 0.5 each and a multiplier
    /// of 1 comes to 1.
    /// </summary>
    float WithModifiers(float speed)
    {
        if (IsUseCarryMovementSpeed)
            speed *= m_Tuning.workerCarrySpeedMultiplier;
        if (IsUseHurtMovementSpeed)
            speed *= m_Tuning.injuredSpeedMultiplier;
        return speed * MoveSpeedMultiplier;
    }

    IEnumerator<Wait> Walk(float stoppingDistance)
    {
        yield return Wait.Frame;
        // Searches again every second frame until there are corners. Meanwhile the actor stands
        // still with isMoving true, and no callback tells the caller.
        do
        {
            yield return Wait.Frame;
            FindPath();
            yield return Wait.Frame;
        } while (targetPositions.Count == 0);

        CheckIsTargetOutsideCurrentZoneArea();
        // A path may be partial and end short of the target, so the target itself is the last
        // point and the final stretch goes straight to it.
        targetPositions.Add(m_Target);
        BeginFirstSegment(agent.speed);
        EnterState(Object_State.State.Walk);

        var isFirstFrame = true;
        while (true)
        {
            Advance(agent.speed, isTurning: !isFirstFrame);
            // The last point counts as reached from up to CornerReach away; this closes the gap. A
            // walk ended by stoppingDistance alone stays where it is.
            if (IsPastLastPoint)
                Node.Position = m_Target;
            // Tested each frame, so a large stopping distance can end the walk in mid-segment. The
            // first half also keeps Advance from indexing past the last point.
            if (IsPastLastPoint || Vector2.Distance(Position.Flat(), m_Target.Flat()) < stoppingDistance)
                break;
            isFirstFrame = false;
            yield return Wait.Frame;
        }
        Arrive();
    }

    // The blockers at both ends are lifted only for the search itself, so that nobody else's path can cross them
    // and none comes back after its owner has switched it off.
    void FindPath()
    {
        LiftObstaclesAt(Position);
        LiftObstaclesAt(m_Target);
        agent.CalculatePath(m_Target, targetPositions);
        ReEnableNavMeshObstacles();
    }

    void LiftObstaclesAt(Vector3 point)
    {
        Physics.OverlapCircle(point, BlockerSearchRadius, into: nearbyColliders);
        foreach (var collider in nearbyColliders)
        {
            var obstacle = collider.Get<NavObstacle>();
            // Obstacles already off are not recorded, so restoring does not turn them on, and one
            // near both ends is listed once.
            if (obstacle == null || !obstacle.Enabled)
                continue;
            obstacle.Enabled = false;
            navMeshObstacles.Add(obstacle);
        }
        nearbyColliders.Clear();
    }

    bool IsPastLastPoint => currentPosition >= targetPositions.Count;

    void BeginFirstSegment(float speed)
    {
        currentPosition = 0;
        BeginSegment(speed);
        // Stretches a very short start: 0.1 units at speed 1 would take 0.1 seconds but is given
        // 0.4.
        targetLerpTimer = MathF.Max(ShortestFirstSegment, targetLerpTimer);
    }

    void BeginSegment(float speed)
    {
        firstPos = Position;
        lerpTimer = 0;
        // Distance over speed: 3 units at speed 2 take 1.5 seconds. Past the last point there is
        // nothing to measure.
        if (!IsPastLastPoint)
            targetLerpTimer = Vector3.Distance(firstPos, targetPositions[currentPosition]) / speed;
    }

    void Advance(float speed, bool isTurning)
    {
        var point = targetPositions[currentPosition];
        lerpTimer = MathF.Min(lerpTimer + GameDelta, targetLerpTimer);
        // A segment without length counts as complete, which avoids dividing zero by zero. Halfway
        // through 1.5 seconds the fraction is 0.5, the midpoint if there is no curve.
        var fraction = targetLerpTimer > 0 ? lerpTimer / targetLerpTimer : 1;
        var position = Vector3.Lerp(firstPos, point, animationCurve?.Evaluate(fraction) ?? fraction);

        // Turned before the step: once on the point, the actor could no longer tell which way it came.
        if (isTurning)
            m_BaseObject.m_ObjectFacing.FacingToDirection(point);
        Node.Position = position;

        if (Vector3.Distance(position, point) > CornerReach)
            return;
        currentPosition++;
        // Starts from where the actor stands, which may be slightly off the corner, so there is no
        // jump.
        BeginSegment(speed);
    }

    void Arrive()
    {
        isMoving = false;
        EnterState(Object_State.State.Idle);
        // Played after the idle state is entered, as PlayAnimationByState would replace the sleep
        // clip.
        if (isSleep)
            m_BaseObject.m_ObjectAnimation.PlaySleep();
        // Comes last because the callback may order the next walk, and clearing isMoving after
        // that would mark the new walk as ended.
        OnFinishMoveCallback();
    }

    void EnterState(Object_State.State state)
    {
        // Written first, since PlayAnimationByState picks the clip from it.
        m_BaseObject.m_ObjectState.state = state;
        m_BaseObject.m_ObjectAnimation.PlayAnimationByState();
    }
}
