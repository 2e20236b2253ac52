/*
 * Sends a worker on walks outside its job and reports each arrival through callbacks stored on the
 * worker. A visitor's walk first stores its callbacks and party, then starts a routine that waits
 * one frame and either counts as arrived at once or gives the move order. Both ways end in
 * ReachTarget, which empties the stored callbacks and then invokes them. A walk to bed goes to an
 * idle slot of SleepingGroup and ends in OnMoved, which decides whether the worker lies down. A
 * builder's trip stores its callback and its building, and hands the building over on arrival.
 */
namespace Vessagard.Game;

// Walks that are not work: a visitor's way in and out, going to sleep, and a builder's trip to a healing house.
public partial class Worker
{
    /// <summary>
    /// Followers stand in a ring from 2 to 3 units around their leader's place. An offset of length
    /// 1.5 is drawn again, one of 2.4 is taken.
    /// </summary>
    const float FollowerNearest = 2;
    const float FollowerFarthest = 3;

    /// <summary>
    /// Good for one arrival: ReachTarget empties it before it is invoked, so another walk has to
    /// bring its own.
    /// </summary>
    public Action<Worker, List<Worker>>? wanderingWorkerCallback;
    public Action<Worker>? wanderingWorkerDisappearCallback;

    /// <summary>The request that a visitor brings.</summary>
    public Deck_Data.Data.Step step = new();
    /// <summary>
    /// Makes the next walk count as arrived without a step; Wander clears it when it uses it.
    /// </summary>
    public bool isIdleAtNearKing;

    /// <summary>The party that a visitor arrived with.</summary>
    public List<Worker> workers = [];

    /// <summary>A follower, who stands around the leader of its party.</summary>
    public bool is2nd;
    public bool isIAPPaid;
    /// <summary>
    /// Walks to a slot run in the first routine and walks to a point in the second, so restarting
    /// one does not stop the other.
    /// </summary>
    public Routine? wanderingRoutine;
    public Routine? wanderingRoutine2;
    public Action<Object_Resources>? builderUpgradeMovingCallback;
    public Object_Resources? targetToUpgradeBuilding;

    public bool m_Is2nd => is2nd;
    public bool m_IsIAPPaid => isIAPPaid;

    public Deck_Data.Data.Step m_Step
    {
        get => step;
        set => step = value;
    }

    public bool m_IsIdleAtNearKing
    {
        get => isIdleAtNearKing;
        set => isIdleAtNearKing = value;
    }

    /// <summary>
    /// The checks run in order and the first that applies decides. Only the answer for a waiting
    /// worker comes before the group is read, so anybody else must have a group.
    /// </summary>
    public bool m_IsSleepable
    {
        get
        {
            // A worker in the queue without a house may sleep even if its group is healing or
            // still has work.
            if (Healing_No_House_Queue.Instance.IsWorkerWaiting(this))
                return true;

            var healer = Wiseman_Healing_Controller.Instance;
            var group = m_WorkerGroup;
            if (healer.IsAlreadyAssignToHouseQueue(this) || healer.IsBuilderUpgradingHouse(this))
                return false;
            // A hurt worker whose heal timer is not running gets past this line and depends on the
            // group's work alone.
            if (group.isHealing || group.isHealingStamina || (IsHurt && worker_Hurt.healTimer > 0))
                return false;
            return !group.IsCurrentWorkNotFinished;
        }
    }

    // Unlike the current group, this is the temporary one for a worker who is only tired, too.
    public Worker_Group SleepingGroup => IsTemporaryGroupUsing ? SplitOff.worker_Group : m_WorkerGroup;

    public void WanderingToKing(
        Action<Worker, List<Worker>>? wanderingWorkerCallback,
        Deck_Data.Data.Step step,
        Node? target,
        List<Worker> workers,
        Action_Positions? action_Positions,
        bool is2nd = false
    )
    {
        JoinParty(wanderingWorkerCallback, step, workers, is2nd);
        StartWandering(target, action_Positions);
    }

    public void WanderingToKing(
        Action<Worker, List<Worker>>? wanderingWorkerCallback,
        Deck_Data.Data.Step step,
        Vector3 target,
        List<Worker> workers,
        bool is2nd = false
    )
    {
        JoinParty(wanderingWorkerCallback, step, workers, is2nd);
        StartWandering(target);
    }

    /// <summary>
    /// The node's position is read once, here, so the walk does not follow a target that moves
    /// later.
    /// </summary>
    public void WanderingToNowhere(Action<Worker>? wanderingWorkerDisappearCallback, Node target, bool isIAPPaid) =>
        WanderingToNowhere(wanderingWorkerDisappearCallback, target.Position, isIAPPaid);

    public void WanderingToNowhere(Action<Worker>? wanderingWorkerDisappearCallback, Vector3 target, bool isIAPPaid)
    {
        // One who is sent away while still walking in must not announce an arrival at the exit.
        wanderingWorkerCallback = null;
        // StartWandering to a point replaces only the second routine, so a slot walk still waiting
        // for its frame would otherwise give its order after this one.
        StopRoutine(wanderingRoutine);
        this.wanderingWorkerDisappearCallback = wanderingWorkerDisappearCallback;
        this.isIAPPaid = isIAPPaid;
        StartWandering(target);
    }

    public void StartWandering(Node? target, Action_Positions? action_Positions) =>
        RestartRoutine(ref wanderingRoutine, Wander(() => WalkToSlot(target, action_Positions)));

    public void StartWandering(Vector3 target) =>
        RestartRoutine(ref wanderingRoutine2, Wander(() => m_ObjectCommand.OrderToMove(target, ReachTarget)));

    /// <summary>
    /// The shared end of visitor walks, also called directly by Wander when there is no way to go.
    /// </summary>
    public void ReachTarget()
    {
        fog_Of_War_Temporary_Revealer_Container.TurnOff();

        // Taken first: the arrival callback may send the visitor away, and that walk has yet to be made.
        var (onArrived, onGone) = (wanderingWorkerCallback, wanderingWorkerDisappearCallback);
        (wanderingWorkerCallback, wanderingWorkerDisappearCallback) = (null, null);
        onArrived?.Invoke(this, workers);
        onGone?.Invoke(this);
    }

    public void InstantSpawn(Vector3 pos) => m_ObjectMovement.agent.Warp(pos);

    /// <summary>Arrival at an idle place: away from the King, the worker lies down if it may.</summary>
    public void OnMoved()
    {
        // Also reached from Worker_Movement at the end of an ordinary walk, so the place and the
        // worker are both checked here and not by the callers.
        if (!SleepingGroup.m_KingIdlePositions.IsSleepingSpot || !m_IsSleepable)
            return;
        m_ObjectAnimation.PlaySleep();
        isSleep = true;
    }

    public void GoToSleep()
    {
        // Kept in a local, so that the idle position and the walk belong to the same group even if
        // the worker's group changes in between.
        var group = SleepingGroup;
        group.ReturnIdlePosition();
        WalkToIdlePlace(group, OnMoved);
    }

    public void WalkToIdlePlace(Worker_Group group, Action? onArrived) =>
        m_ObjectCommand.OrderToAnySlot(group.m_KingIdlePositions, onArrived);

    public void GoToUpgrade(
        Action<Object_Resources>? builderUpgradeMovingCallback,
        Object_Resources targetToUpgradeBuilding
    )
    {
        Camera_Follow_Target.Instance.LerpToAndFollowTarget(Node, true, true);
        worker_Tick.Show(0);
        // Both are stored before the order is given, because the arrival reads them and takes the
        // building as present.
        this.builderUpgradeMovingCallback = builderUpgradeMovingCallback;
        this.targetToUpgradeBuilding = targetToUpgradeBuilding;
        m_ObjectCommand.OrderToAnySlot(
            targetToUpgradeBuilding.object_Resources_Action_Position,
            OnReachBuildingToUpgrade
        );
    }

    public void OnReachBuildingToUpgrade() => builderUpgradeMovingCallback?.Invoke(targetToUpgradeBuilding!);

    void JoinParty(
        Action<Worker, List<Worker>>? onArrived,
        Deck_Data.Data.Step request,
        List<Worker> party,
        bool isFollower
    )
    {
        wanderingWorkerCallback = onArrived;
        step = request;
        workers = party;
        is2nd = isFollower;
    }

    /// <summary>
    /// The flag is read after the wait, so a caller can still set it in the same frame in which it
    /// starts the walk.
    /// </summary>
    IEnumerator<Wait> Wander(Action setOut)
    {
        yield return Wait.Frame;
        if (isIdleAtNearKing)
        {
            isIdleAtNearKing = false;
            ReachTarget();
        }
        else
            setOut();
    }

    /// <summary>
    /// A follower goes near the slot used last, so its leader must have been given a slot first.
    /// Without a target any slot will do; with one, or with no slots at all, the target and slots
    /// are passed on together.
    /// </summary>
    void WalkToSlot(Node? target, Action_Positions? slots)
    {
        if (is2nd && slots != null)
            m_ObjectCommand.OrderToMove(SpotAround(slots.m_LastPositionUsed), ReachTarget);
        else if (target == null && slots != null)
            m_ObjectCommand.OrderToAnySlot(slots, ReachTarget);
        else
            m_ObjectCommand.OrderToMove(target, slots, ReachTarget);
    }

    /// <summary>
    /// Draws until the offset is long enough. FollowerNearest must stay below the longest offset
    /// that can be drawn, or the loop never ends.
    /// </summary>
    static Vector3 SpotAround(Vector3 leader)
    {
        Vector2 offset;
        do
        {
            offset = Rng.InsideCircle() * FollowerFarthest;
        } while (offset.Length() < FollowerNearest);
        return (leader.Flat() + offset).OnGround();
    }
}
