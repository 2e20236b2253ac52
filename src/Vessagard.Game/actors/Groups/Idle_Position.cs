namespace Vessagard.Game;

/// <summary>Hands out the few places beside the King, and parks the other groups in a queue or out on the map.</summary>
public class Idle_Position : Game_Component
{
    /// <summary>A waiting group's own sleeping spot.</summary>
    public class TemporaryIdlePosition
    {
        public Vector3 pos;
        public Worker_Group wg = null!;
        public King_Idle_Positions kingIdlePositions = null!;
        public Node obj = null!;
    }

    const float SecondsBetweenPasses = 4;
    const float SecondsToPassAfterHeal = 0.1f;
    const float NearestSpot = 12;
    const float SmallestRange = 14;
    const float SlotSpread = 9;
    const float SlotGap = 3;
    const int MostDraws = 300;

    public static Idle_Position Instance = null!;

    public float loopTimer = SecondsBetweenPasses;

    /// <summary>The centre sets, the most wanted first.</summary>
    public King_Idle_Positions[] king_Idle_Positions = [];

    /// <summary>The groups without a centre set, in waiting order.</summary>
    public List<TemporaryIdlePosition> allWorkerGroup = [];
    public int increment;
    public Nav_Agent agent = null!;

    /// <summary>The queue sets, front first.</summary>
    public King_Idle_Positions[] temporaryIdlePositionForQueue = [];

    public int m_CenterKingIdlePositionCount => king_Idle_Positions.Length;
    public King_Idle_Positions[] m_TemporaryIdlePositionForQueue => temporaryIdlePositionForQueue;

    protected override void OnCreate()
    {
        Instance = this;
        if (agent == null)
            agent = Node.Add<Nav_Agent>();
        Worker_Group.onReturnIdlePostion += Reseat;
        Worker_Hurt.onHealed += Worker_Hurt_onHealed;
    }

    protected override void OnUpdate()
    {
        if (Every(ref loopTimer, SecondsBetweenPasses))
            Reseat(null);
    }

    public King_Idle_Positions? GetKingIdlePosition() =>
        Array.Find(king_Idle_Positions, static set => !set.m_IsUsing());

    public TemporaryIdlePosition GetTemporaryIdlePosition(Worker_Group paramWorkerGroup) =>
        RecordOf(paramWorkerGroup) ?? LayOutSpot(paramWorkerGroup);

    /// <summary>Whether a group other than this one is waiting for a centre set.</summary>
    public bool IsTemporaryIdlePositionHad(Worker_Group? paramWorkerGroup)
    {
        DropVanishedGroups();
        return FirstToSeat(paramWorkerGroup) != null;
    }

    /// <summary>The group's place in the queue, in which busy groups hold none; -1 when it is not waiting.</summary>
    public int GetIndexOfMyGroup(Worker_Group wg)
    {
        var place = 0;
        foreach (var record in allWorkerGroup)
        {
            if (record.wg == wg)
                return place;
            if (HoldsQueuePlace(record.wg))
                place++;
        }
        return -1;
    }

    public void RemoveWorkerGroupFromList(Worker_Group wg)
    {
        if (RecordOf(wg) is { } record)
            Drop(record);
    }

    public Vector3 RandomTemporaryIdlePosition()
    {
        var range = m_WorldData.farestDistance * 0.5f;
        if (range < NearestSpot)
            range = SmallestRange;

        for (var rejected = 0; ; rejected++)
        {
            var spot = Maths.OnGround(Rng.Range(-range, range), Rng.Range(-range, range));
            if (rejected == MostDraws || (spot.Length() >= NearestSpot && agent.HasPathTo(spot)))
                return spot;
        }
    }

    /// <summary>Whether a waiting group is settled enough to be called to the King.</summary>
    public bool IsPassCondition(Worker_Group loopWorkerGroup, Worker_Group? paramWorkerGroup)
    {
        if (loopWorkerGroup == null || loopWorkerGroup == paramWorkerGroup || IsOutOfTheRunning(loopWorkerGroup))
            return false;

        var place = loopWorkerGroup.m_KingIdlePositions;
        return place.isQueue || (place.isTemporary && loopWorkerGroup.IsAllWorkerWanderAroundMap);
    }

    void Worker_Hurt_onHealed(Worker worker) => loopTimer = MathF.Min(loopTimer, SecondsToPassAfterHeal);

    void Reseat(Worker_Group? leaver)
    {
        DropVanishedGroups();
        if (ReLogin_ReOrder.isReorderNow)
            return;

        MoveBusyGroupsBack();
        FillCenterSets(leaver);
        MakeRoomPastUnanswerable(leaver);
        MoveQueueUp(leaver);
    }

    void MoveBusyGroupsBack()
    {
        for (var i = allWorkerGroup.Count - 1; i >= 0; i--)
        {
            var record = allWorkerGroup[i];
            if (!IsOutOfTheRunning(record.wg))
                continue;
            allWorkerGroup.RemoveAt(i);
            allWorkerGroup.Add(record);
        }
    }

    void FillCenterSets(Worker_Group? leaver)
    {
        while (FirstToSeat(leaver) is { } group && GetKingIdlePosition() is { } place)
        {
            group.StopWanderIdle();
            group.TakeCenterPlace(place);
            group.CheckIsReadyToOrder(false, true);
        }
    }

    // Nobody can answer such a group, so it would keep its place for good and the groups behind it would wait for
    // ever. It gives the place up and takes its turn at the back.
    void MakeRoomPastUnanswerable(Worker_Group? leaver)
    {
        foreach (
            var holder in King.Instance.worker_Groups.FindAll(static group =>
                group != null && group.IsHoldingPlaceUnanswerable
            )
        )
        {
            if (GetKingIdlePosition() != null || FirstToSeat(leaver) == null)
                return;
            holder.GoOutToTemporaryIdlePosition();
        }
    }

    void MoveQueueUp(Worker_Group? leaver)
    {
        // A copy, because a group that is asked to move may take a centre set or join the list.
        foreach (var record in allWorkerGroup.ToArray())
        {
            var group = record.wg;
            if (group != leaver && !group.IsBusy && group.m_KingIdlePositions.isQueue)
                group.CheckIsReadyToOrder(false, true);
        }
    }

    Worker_Group? FirstToSeat(Worker_Group? leaver)
    {
        for (var i = 0; i < allWorkerGroup.Count; i++)
        {
            if (IsPassCondition(allWorkerGroup[i].wg, leaver))
                return allWorkerGroup[i].wg;
        }
        return null;
    }

    static bool IsOutOfTheRunning(Worker_Group group) => group.IsBusy || group.workers.Count == 0;

    static bool HoldsQueuePlace(Worker_Group group)
    {
        if (group == null || group.king_Idle_Positions != null)
            return false;

        var isResting = (group.isHealing || group.isHealingStamina) && !group.IsJobOver;
        return !isResting && !group.IsCurrentWorkNotFinished;
    }

    TemporaryIdlePosition? RecordOf(Worker_Group group)
    {
        foreach (var record in allWorkerGroup)
        {
            if (record.wg == group)
                return record;
        }
        return null;
    }

    TemporaryIdlePosition LayOutSpot(Worker_Group group)
    {
        var pos = RandomTemporaryIdlePosition();
        var obj = Node.Child($"Temporary Idle Position #{increment++}", pos.X, pos.Z);
        var slots = obj.Add(new King_Idle_Positions { isTemporary = true });
        slots.GenerateActionPosition(agent, SlotSpread, SlotGap);

        var record = new TemporaryIdlePosition
        {
            pos = pos,
            wg = group,
            kingIdlePositions = slots,
            obj = obj,
        };
        allWorkerGroup.Add(record);
        return record;
    }

    void DropVanishedGroups()
    {
        for (var i = allWorkerGroup.Count - 1; i >= 0; i--)
        {
            if (allWorkerGroup[i].wg == null)
                Drop(allWorkerGroup[i]);
        }
    }

    void Drop(TemporaryIdlePosition record)
    {
        allWorkerGroup.Remove(record);
        record.obj.Destroy();
    }
}
