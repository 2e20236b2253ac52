namespace Vessagard.Game;

// Where the group waits: at a centre set beside the King, in the queue for one, or asleep at a spot of its own.
public partial class Worker_Group
{
    public delegate void OnReturnIdlePosition(Worker_Group worker_Group);

    public static event OnReturnIdlePosition? onReturnIdlePostion;

    /// <summary>The centre set that the group holds, if any.</summary>
    public King_Idle_Positions? king_Idle_Positions;
    public Idle_Position.TemporaryIdlePosition? temporaryIdlePosition;

    public Idle_Position.TemporaryIdlePosition? m_TemporaryIdlePosition
    {
        get => temporaryIdlePosition;
        set => temporaryIdlePosition = value;
    }

    /// <summary>The set to walk to. Reading it lays out a sleeping spot on first need, and wakes a group in the queue.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public King_Idle_Positions m_KingIdlePositions
    {
        get
        {
            if (king_Idle_Positions != null)
                return king_Idle_Positions;

            temporaryIdlePosition = Seating.GetTemporaryIdlePosition(this);
            var queue = Seating.temporaryIdlePositionForQueue;
            var place = Seating.GetIndexOfMyGroup(this);
            if (place < 0 || place >= queue.Length || IsBusy || IsHeldBackFromQueue)
                return temporaryIdlePosition.kingIdlePositions;

            WakeUpAllWorker();
            return queue[place];
        }
        set => king_Idle_Positions = value;
    }

    static Idle_Position Seating => King.Instance.idle_Position;

    bool IsHeldBackFromQueue =>
        isTemporaryGroup
            ? workers.Count > 0 && Healing_No_House_Queue.Instance.IsWorkerWaiting(workers[0])
            : temporary_Groups.Exists(static link => link.worker_Group != null && !link.worker_Group.isHealing);

    /// <summary>While the village has places to spare, a sleeping group takes one without waiting its turn.</summary>
    public void RequestForNormalIdlePosition()
    {
        var hasPlacesToSpare = King.Instance.worker_Groups.Count < Seating.m_CenterKingIdlePositionCount;
        if (!hasPlacesToSpare || !workers.TrueForAll(static worker => worker.isSleep))
            return;
        if (workers.Count == 0 || !m_KingIdlePositions.m_IsTemporary)
            return;

        var place = Seating.GetKingIdlePosition();
        if (place != null)
            TakeCenterPlace(place);
    }

    public void TakeCenterPlace(King_Idle_Positions place)
    {
        king_Idle_Positions = place;
        temporaryIdlePosition = null;
        Seating.RemoveWorkerGroupFromList(this);
    }

    public void ReturnIdlePosition()
    {
        if (king_Idle_Positions != null)
            king_Idle_Positions.ReturnAll();
        king_Idle_Positions = null;
        onReturnIdlePostion?.Invoke(this);
        temporaryIdlePosition = Seating.GetTemporaryIdlePosition(this);
    }

    /// <summary>
    /// The group holds a centre place, and the player has nothing to answer there: its bubble refuses every tap for
    /// want of land, or the director found nothing for it to ask and keeps it for later.
    /// </summary>
    public bool IsHoldingPlaceUnanswerable
    {
        get
        {
            if (king_Idle_Positions == null || IsBusy || isUsingRequestPanel || workers.Count == 0)
                return false;
            var hover = worker_Group_Hover;
            return hover.IsBubbleEnable
                ? hover.IsRefusedForWantOfLand
                : Deck_Step_Runner.Instance != null
                    && Deck_Step_Runner.Instance.workerGroupsRequestForOrder.Contains(this);
        }
    }

    /// <summary>Idle, awake and without a centre place: the group stands in the queue for one.</summary>
    public bool IsWaitingForPlace =>
        king_Idle_Positions == null
        && temporaryIdlePosition != null
        && !IsBusy
        && !isCurrentlyRaidByAggressiveBeast
        && workers.Count > 0
        && !workers.Exists(static worker => worker.isSleep);

    /// <summary>
    /// Idle, without a centre place and past the end of the queue: the group sleeps at a spot of its own until a place
    /// frees. It still shows the clock, or a player would take it for lost.
    /// </summary>
    public bool IsAsleepForPlace =>
        king_Idle_Positions == null
        && temporaryIdlePosition != null
        && !IsBusy
        && !isCurrentlyRaidByAggressiveBeast
        && workers.Count > 0
        && workers.TrueForAll(static worker => worker.isSleep);

    /// <summary>
    /// Every member is on the list of those for whom no house had a bed, and sleeps where it stands till one frees. It
    /// shows the clock, or a player would take the hurt for forgotten.
    /// </summary>
    public bool IsWaitingForBed =>
        workers.Count > 0
        && workers.TrueForAll(static worker => Healing_No_House_Queue.Instance.IsWorkerWaiting(worker));

    /// <summary>Leaves the centre place to another group, if one is waiting for it.</summary>
    public void GoOutToTemporaryIdlePosition()
    {
        if (!Seating.IsTemporaryIdlePositionHad(this))
            return;
        ReturnIdlePosition();
        CheckIsReadyToOrder(false, false);
    }
}
