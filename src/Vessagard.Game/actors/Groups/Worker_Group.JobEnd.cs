namespace Vessagard.Game;

// The end of a job: the last deliveries, the walk home, a second's pause and the call for a new request.
public partial class Worker_Group
{
    const float SecondsBeforeAsking = 1;

    // Why a group holds back its bubble, as a debug build says it.
    internal const string NoMembersLeft = "it has no members left";
    internal const string ReplayingSavedWork = "the saved work is being replayed";
    internal const string LeavingTheScene = "the scene is being left";
    internal const string OnATemporaryPlace = "it stands on a temporary place and asks once it has its own";

    public delegate void OnReadyToOrder(Worker_Group worker_Group, bool isForce);

    /// <summary>The group waits at a centre place for its next request. The flag asks to replace a shown one.</summary>
    public static event OnReadyToOrder? onReadyToOrder;

    public Routine? waitABitRoutine;

    /// <summary>Runs each time a member finishes its part; the last call ends the job.</summary>
    public void OnWorkersJobDone()
    {
        if (Bubble_Hold_Log.Holds(this, IsSomeoneStillHealing(), "a member is still healing"))
            return;

        var isForced = IsAnyWorkerHurt && IsAllWorkerHurt;
        if (isForced ? !IsAllWorkersIdle() : GoOnWithWork())
            return;

        complicateWorkData = new King.ComplicateWorkData();
        foreach (var hunter in hunters)
        {
            hunter.beast_HUD.ShowHpHUD(false);
            hunter.Heal(Hunter.AllHitPoints);
        }

        if (isForced || !FinishDeliveries())
            CloseJob(isForced);
    }

    public void ForceRunOnWorkersJobDone() => OnWorkersJobDone();

    public void ClearWork(bool isForceDelete, bool isFromDead, bool isFromAutomaticAfterCleanStump)
    {
        work.ClearWork(Holder, false, isForceDelete, isFromDead);
        if (!isFromAutomaticAfterCleanStump && !isTemporaryGroup)
            CheckIsReadyToOrder(false, false);
    }

    /// <summary>Sends the group to its idle place to ask from there; when forced, it asks at once.</summary>
    public void CheckIsReadyToOrder(bool isForce = false, bool isFromTempIdlePositionFill = false)
    {
        if (isForce)
        {
            AskForRequest(isForce: true);
            return;
        }

        worker_Group_Hover.TurnOffHover();
        if (
            Bubble_Hold_Log.Holds(
                this,
                !IsJobOver && !(IsAnyWorkerHurt && isFromTempIdlePositionFill),
                "its job is not over"
            )
        )
            return;

        RequestForNormalIdlePosition();
        foreach (var worker in workers)
        {
            // A walk home would cut short a haul that a heal left over, and nothing would take it up again.
            if (worker.HasHaul && !worker.IsHurt)
                worker.ResumeHaul();
            else
                worker.WalkToIdlePlace(this, OnReachIdlePosition);
        }
        // A slow walk to the queue would leave the group without a bubble for a long while.
        if (workers.Count > 0 && king_Idle_Positions == null && m_KingIdlePositions.isQueue)
            worker_Group_Hover.ShowWaiting();
    }

    public void OnReachIdlePosition()
    {
        if (this == null || Bubble_Hold_Log.Holds(this, worker_Group_Hover.m_IsFromLogin, ReplayingSavedWork))
            return;

        // An order taken while this member was on its way home passed it over. One that found nothing to do (its
        // targets were done before anybody set out) has no worker left to report its end, so it ends here.
        if (!IsJobOver && IsCurrentWorkNotFinished)
            RunFromWorkHolder(true, false);
        else if (!IsJobOver && !isHealing)
            OnWorkersJobDone();
        else if (Bubble_Hold_Log.Holds(this, m_KingIdlePositions.IsSleepingSpot, OnATemporaryPlace))
            LieDown();
        else
            WaitForTheOthers();
    }

    public void ForceRequestReadyToOrder()
    {
        if (!Bubble_Hold_Log.Holds(this, m_KingIdlePositions.m_IsTemporary, OnATemporaryPlace))
            onReadyToOrder?.Invoke(this, false);
    }

    bool IsSomeoneStillHealing()
    {
        if (!isHealing)
            return false;
        if (workers.Exists(worker => isHealingStamina ? worker.saveData.isTire : worker.IsHurt))
            return true;
        return workers.TakeWhile(worker => worker.IsHurt).Any(worker => worker.worker_Hurt.healTimer > 0);
    }

    /// <returns>Whether the job goes on, with targets that are left or with the build after a clean-up.</returns>
    bool GoOnWithWork()
    {
        if (IsCurrentWorkNotFinished)
        {
            ResumeStalledHauls();
            RunFromWorkHolder(true, false);
            return true;
        }
        if (!IsBuildWaiting)
            return false;

        var hauler = workers.Find(static worker => worker.HasHaul);
        if (hauler == null)
            return BuildOnClearedSite();
        hauler.ResumeHaul();
        return true;
    }

    // A fight or a heal can leave a member standing with its haul, and such a member is given no new target.
    void ResumeStalledHauls()
    {
        foreach (var worker in workers.ToArray())
        {
            if (worker.HasHaul && !worker.IsHurt && IsIdle(worker) && !worker.m_ObjectMovement.isMoving)
                worker.ResumeHaul();
        }
    }

    bool BuildOnClearedSite()
    {
        var plan = complicateWorkData;
        var sites = plan.resAfterClean;
        plan.resAfterClean = [];
        ClearWork(isForceDelete: true, isFromDead: false, isFromAutomaticAfterCleanStump: true);
        if (!sites.Exists(site => site.m_IsAlive))
            return false;

        AddQueueList(plan.worker_Group.worker_Group_Type, sites, farmTier: plan.farmTier, eta: eta);
        return true;
    }

    /// <returns>Whether some member still has something to fetch or deliver.</returns>
    bool FinishDeliveries()
    {
        var isAnyoneBusy = false;
        foreach (var worker in workers.FindAll(static worker => !worker.IsHurt))
        {
            isAnyoneBusy |= worker.HasHaul;
            if (!worker.HasHaul)
                worker.TryToStealOtherPickUpWork(true);
            else if (IsIdle(worker))
                worker.ResumeHaul();
        }
        return isAnyoneBusy;
    }

    static bool IsIdle(Worker worker) => worker.m_ObjectState.state == Object_State.State.Idle;

    void CloseJob(bool isForced)
    {
        var job = work.workData;
        job.isJobDone = true;
        WakeUpAllWorker();
        if ((isHealing || isHealingStamina) && !isTemporaryGroup)
        {
            RestoreStamina();
            // Left set, the flag would keep the members from ever falling asleep, and so from being seated again.
            isHealing = false;
        }

        ClearWork(isForced, isForced, false);
        job.object_Resources = [];
        job.beast = [];
        buildTarget = null;
    }

    void LieDown()
    {
        foreach (var worker in workers)
        {
            if (worker.IsOrderFinishedWithoutMoveCheck(false) && !worker.isSleep)
                worker.OnMoved();
        }
    }

    void WaitForTheOthers()
    {
        if (!isTemporaryGroup)
            SeperateWorker(false);
        if (IsAllWorkersIdle())
            RestartRoutine(ref waitABitRoutine, AskAfterPause());
    }

    IEnumerator<Wait> AskAfterPause()
    {
        yield return Wait.For(Game_Time.Wait(SecondsBeforeAsking));
        if (
            !Bubble_Hold_Log.Holds(this, workers.Count == 0, NoMembersLeft)
            && !Bubble_Hold_Log.Holds(this, worker_Group_Hover.m_IsFromLogin, ReplayingSavedWork)
            && !Bubble_Hold_Log.Holds(this, Scene_Exit.IsUnderWay, LeavingTheScene)
        )
            AskForRequest(isForce: false);
    }

    void AskForRequest(bool isForce)
    {
        worker_Group_Hover.ReadyToOrder();
        var place = m_KingIdlePositions;
        if (Bubble_Hold_Log.Holds(this, place.isQueue, "every place by the King is taken, and it is queued for one"))
            worker_Group_Hover.ShowWaiting();
        else if (!Bubble_Hold_Log.Holds(this, place.m_IsTemporary, OnATemporaryPlace))
            onReadyToOrder?.Invoke(this, isForce);
    }
}
