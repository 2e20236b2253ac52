using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// Taking an order, and giving its targets out again whenever a member becomes free.
public partial class Worker_Group
{
    const int NoTier = -1;
    const float AcceptedMarkerSeconds = 2;

    public bool isUpgrading;
    public bool isCleaning;
    public int upgradeToTier = NoTier;
    public int farmTier;
    public bool isHealing;

    /// <summary>The seconds that the request panel expected the job to take.</summary>
    public float eta;

    /// <summary>The build that follows once a builder has cleared its site.</summary>
    public King.ComplicateWorkData complicateWorkData = new();

    public bool m_IsUpgrading => isUpgrading;
    public bool m_IsCleaning => isCleaning;
    public int m_FarmTier => farmTier;
    public bool m_IsHealing => isHealing;

    /// <summary>The tier that the current upgrade reaches; 0 without one.</summary>
    public int m_UpgradeToTier => upgradeToTier + 1;

    public bool IsCurrentWorkNotFinished => Holder.GetCurrentWorkCount > 0;
    public bool IsCurrentHealing => Holder.isHealing;
    public bool IsJobOver => work.workData.isJobDone;
    public bool IsBusy => !IsJobOver || IsCurrentWorkNotFinished;

    Worker_Group_Work_Holder Holder => worker_Group_Work_Holder;
    bool HasResourcesLeft => Holder.GetUpgradingObjectResourcesCount + Holder.GetObjectResourcesUnfinishedCount > 0;
    bool IsBuildWaiting => complicateWorkData.resAfterClean.Count > 0;

    public void SetComplicateWorkData(King.ComplicateWorkData data) => complicateWorkData = data;

    /// <param name="isHealing">Has no effect: healing jobs come through <see cref="AddQueueListHealing"/>.</param>
    public void AddQueueList(
        Trade worker_Group_Type,
        List<Object_Resources> object_Resources,
        bool isUpgrading = false,
        bool isCleaning = false,
        int upgradeToTier = NoTier,
        int farmTier = NoTier,
        bool isHealing = false,
        bool isNotShowAcceptedHover = false,
        float eta = 0
    )
    {
        BeginJob(isUpgrading, isCleaning, upgradeToTier, farmTier);
        work.AddWork(worker_Group_Type, object_Resources);
        MarkAndSaveTargets(eta);
        RunFromWorkHolder(false, false);
        ShowAcceptedMarker(isNotShowAcceptedHover);
    }

    public void AddQueueList(
        Trade worker_Group_Type,
        List<Beast>? beast,
        bool isNotShowAcceptedHover = false,
        float eta = 0
    )
    {
        BeginJob(isUpgrading: false, isCleaning: false, NoTier, NoTier);
        if (beast == null)
        {
            Log.Info("Worker_Group >> AddQueueList >> beast is null.");
            return;
        }

        work.AddWork(worker_Group_Type, beast);
        MarkAndSaveTargets(eta);
        ClearWorkersJobs();
        RunFromWorkHolder(false, false);
        ResumeHauls();
        ShowAcceptedMarker(isNotShowAcceptedHover);
    }

    public void MarkResources(
        string workerUID,
        bool isMark,
        bool isUpgrading,
        bool isCleaning,
        int upgradeToTier,
        int farmTier,
        bool isNotSave,
        float eta
    )
    {
        var job = work.workData;
        SortBy(job.object_Resources, resource => resource.Position.Length());
        foreach (var resource in job.object_Resources)
            Holder.AddAndMarkObjectResource(resource, isMark, isUpgrading, isCleaning, upgradeToTier, farmTier);
        foreach (var beast in job.beast)
            Holder.AddBeast(beast);

        if (isNotSave)
            return;
        m_WorldData.save_Work_Lists.AddWork(job, Holder, workerUID, eta);
        this.eta = eta;
    }

    /// <summary>Splits what is left of the job among the members, or among the free ones only.</summary>
    public void RunFromWorkHolder(bool isOnlyIdleWorker, bool isFromNewWorker)
    {
        var hands = isOnlyIdleWorker
            ? workers.FindAll(static worker => worker.IsOrderFinished(false) && !worker.IsHurt)
            : workers;
        if (hands.Count == 0 || AssignTargetsLeft(hands, isForce: false))
            return;

        if (IsBuildWaiting)
            OnWorkersJobDone();
        else if (!isFromNewWorker && IsAllWorkersIdle())
            CallEveryoneHome();
    }

    /// <summary>Gives a worker who is back from a temporary group its share of what is left.</summary>
    public void RunFromWorkHolder(Worker w) => AssignTargetsLeft([w], isForce: true);

    public void AssignIdleWorkerToHelpOther(Worker? newWorker)
    {
        if (IsJobOver)
            return;

        if (!Holder.isHealing && IsCurrentWorkNotFinished)
            RunFromWorkHolder(true, newWorker != null);
        else if (newWorker != null)
            newWorker.WalkToIdlePlace(newWorker.m_WorkerGroup, null);
    }

    /// <summary>A member has finished an order: it gets another, or the job moves towards its end.</summary>
    public bool IsJobDone(Worker worker, bool isUseFarmGroupTier)
    {
        if (IsJobOver)
            return true;

        var target = worker.m_ObjectCommand.targetResources;
        if (!isCleaning && target != null && target.IsJobUnfinished)
        {
            if (isUseFarmGroupTier)
                WorkOnFarmSameTier(worker, target.object_Resources_Group!);
            else
                SendToWork(worker, target);
            return false;
        }

        if ((isCleaning || worker_Group_Type is Trade.Builder or Trade.Farmer) && IsCurrentWorkNotFinished)
        {
            AssignIdleWorkerToHelpOther(null);
            return false;
        }

        worker.StopAllWork();
        OnWorkersJobDone();
        return true;
    }

    public void WorkOnFarmSameTier(Worker worker, Object_Resources_Group group)
    {
        var plots = group.GetAllObjectResourceUnsameTier(Holder.object_Resources);
        if (plots.Count == 0)
            OnWorkersJobDone();
        else
            AssignEqualWork(plots, [worker], group.targetFarmingTier, false);
    }

    /// <summary>Hands <paramref name="w"/> a drop that another member has claimed but not set out for.</summary>
    public Resources_Drop_Inventory.Data? StealOtherPickUp(Worker w)
    {
        foreach (var other in workers)
        {
            if (other == w || other.pickUpDatas.Count <= 1)
                continue;

            var spare = other.pickUpDatas.Find(static claim => !claim.isUsed);
            if (spare == null)
                continue;

            // The entry itself changes hands: a copy would leave it in the world's list of floor drops for good.
            other.pickUpDatas.Remove(spare);
            spare.m_Worker = w;
            return spare;
        }
        return null;
    }

    void BeginJob(bool isUpgrading, bool isCleaning, int upgradeToTier, int farmTier)
    {
        harvesterRequestState = HarvesterRequestState.None;
        worker_Group_Hover.TurnOffHover();
        WakeUpAllWorker();
        this.isUpgrading = isUpgrading;
        this.isCleaning = isCleaning;
        this.upgradeToTier = upgradeToTier;
        this.farmTier = farmTier;
        isHealing = false;
    }

    void MarkAndSaveTargets(float eta)
    {
        if (workers.Count > 0)
            MarkResources(workers[0].saveData.uid, true, isUpgrading, isCleaning, upgradeToTier, farmTier, false, eta);
    }

    void ShowAcceptedMarker(bool isNotShown)
    {
        if (!isNotShown)
            worker_Group_Request_Accept_Hover.Show(AcceptedMarkerSeconds);
    }

    bool AssignTargetsLeft(List<Worker> hands, bool isForce)
    {
        if (HasResourcesLeft)
            AssignEqualWork(Holder.object_Resources, hands, NoTier, isForce);
        else if (Holder.GetBeastsUnfinishedCount > 0)
            AssignEqualBeast(Holder.beasts, hands);
        else
            return false;
        return true;
    }

    // A member with meat still to fetch counts as busy, so the new hunt passes it over; stopped, it would stand by
    // its meat for good. Its delivery leads it on into the new hunt.
    void ResumeHauls()
    {
        foreach (var worker in workers.ToArray())
        {
            if (worker.HasHaul && !worker.IsHurt)
                worker.ResumeHaul();
        }
    }

    void CallEveryoneHome()
    {
        RequestForNormalIdlePosition();
        foreach (var worker in workers)
        {
            worker.StopAllWork();
            worker.WalkToIdlePlace(this, OnReachIdlePosition);
            if (worker.worker_Hunter != null)
                worker.worker_Hunter.Heal(Hunter.AllHitPoints);
        }
    }
}
