using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// Splitting hurt and tired members off into groups of their own, and taking them back.
public partial class Worker_Group
{
    public bool isTemporaryGroup;

    /// <summary>A temporary group's own link; blank in a main group.</summary>
    public Temporary_Group temporary_Group = new();

    /// <summary>The groups split off from this one.</summary>
    public List<Temporary_Group> temporary_Groups = [];

    /// <summary>Splits off the hurt members. On load it also sends back to bed those whose rest is not over.</summary>
    public void SeperateWorker(bool isFromInitialize)
    {
        var sizeBefore = workers.Count;
        if (sizeBefore == 0)
            return;

        for (var i = workers.Count - 1; i >= 0; i--)
        {
            var worker = workers[i];
            var isHurt = isFromInitialize ? worker.saveData.isHurt : worker.IsHurt;
            if (isHurt && !worker.worker_Temporary_Group.isUsing)
                SplitOffHurt(worker, isFromInitialize);
        }

        if (workers.Count == 0)
        {
            // A gathering job waits for its members to come back from their heal and deliver what it was paid for.
            if (isFromInitialize || IsJobOver || !IsGathering)
                GiveUpJob();
        }
        else if (isFromInitialize)
            ResumeRest();
        else if (workers.Count < sizeBefore && !IsJobOver)
            OnWorkersJobDone(); // The others may have been waiting for just this member's report.
    }

    /// <summary>Sends every member to rest, each in a group of its own.</summary>
    public void SeperateRestWorker(List<Object_Resources> object_Resources)
    {
        var isMarkerShown = false;
        for (var i = workers.Count - 1; i >= 0; i--)
        {
            if (workers[i].worker_Temporary_Group.isUsing)
                continue;

            var group = SplitOff(workers[i], name: null);
            group.isHealingStamina = true;
            group.AddQueueListHealing(worker_Group_Type, object_Resources, isNotShowAcceptedHover: isMarkerShown);
            isMarkerShown = true;
        }

        if (workers.Count == 0)
            ReturnIdlePosition();
        isHealing = isHealingStamina = false;
    }

    public void TransferTemporaryGroupBack(Temporary_Group tg, Worker w)
    {
        tg.isFinish = true;
        DeleteTemporaryGroup(tg);

        // A haul that the injury cut short comes first; its delivery leads the worker back to the job, or ends it.
        if (w.HasHaul)
            w.ResumeHaul();
        else
            w.worker_Group.RunFromWorkHolder(w);
    }

    public void DeleteTemporaryGroup(Temporary_Group tg)
    {
        if (!temporary_Groups.Remove(tg))
            return;

        foreach (var worker in tg.worker_Group.workers)
        {
            worker.worker_Temporary_Group.SetUsingState(false, null);
            workersTemporary.Remove(worker);
            huntersTemporary.Remove(worker.worker_Hunter);
            AddWorkerToGroup(worker);
        }
        tg.worker_Group.Disband();

        if (IsJobOver)
            CheckIsReadyToOrder(true, false);
    }

    void SplitOffHurt(Worker worker, bool isFromInitialize)
    {
        if (isFromInitialize)
            worker.m_ObjectBuff.AddRepositionBuff();

        var group = SplitOff(worker, "Temporary Group for " + worker.Node.Name);
        if (isFromInitialize)
            group.ResumeHealOf(worker);
    }

    Worker_Group SplitOff(Worker worker, string? name)
    {
        var link = new Temporary_Group();
        worker.worker_Temporary_Group.SetUsingState(true, link);
        worker.worker_Temporary_Group.mainWorkerGroup = this;
        workers.Remove(worker);
        workersTemporary.Add(worker);
        if (hunters.Remove(worker.worker_Hunter))
            huntersTemporary.Add(worker.worker_Hunter);
        temporary_Groups.Add(link);

        var king = King.Instance;
        var group = Scene.Spawn(king.workerGroupTemplate, king.toParentWorkerGroup).Get<Worker_Group>()!;
        group.Node.Name = name ?? group.Node.Name;
        link.Initialize([worker], group);
        group.CheckIsReadyToOrder(false, false);
        return group;
    }

    // A rest order marks every house on its list, while a worker unmarks only the one that it slept in.
    void Disband()
    {
        foreach (var house in Holder.object_Resources)
            house.m_IsMarked = false;
        Seating.RemoveWorkerGroupFromList(this);
        Node.Destroy();
    }

    bool IsGathering =>
        worker_Group_Type is Trade.Miner or Trade.Woodcutter or Trade.Harvester or Trade.Farmer && buildTarget == null;

    void GiveUpJob()
    {
        worker_Group_Hover.TurnOffHover();
        ReturnIdlePosition();
        work.workData.isJobDone = true;
        work.ClearWork(Holder, false, isForceDelete: true, isFromDead: true);
        work.workData.beast = [];
        complicateWorkData = new King.ComplicateWorkData();
        // Still named, the building would count as claimed, and an upgrade left half done would never be offered again.
        buildTarget = null;
    }

    void ResumeHealOf(Worker worker)
    {
        var houses = FindHouses();
        if (houses.Count > 0 && worker.saveData.healTimer <= 0)
            return;

        GoBackToBed(houses, isRest: worker.saveData.isTire);
        if (houses.Count == 0)
            Healing_No_House_Queue.Instance.AddWaiting(worker);
    }

    void ResumeRest()
    {
        var sleepers = workers.FindAll(worker => worker.saveData.isTire && worker.saveData.healTimer > 0);
        if (sleepers.Count == 0)
            return;

        sleepers.ForEach(worker => worker.m_ObjectBuff.AddRepositionBuff());
        var houses = FindHouses();
        if (houses.Count > 0)
            GoBackToBed(houses, isRest: true);
    }

    void GoBackToBed(List<Object_Resources> houses, bool isRest)
    {
        isHealingStamina = isRest;
        ReturnIdlePosition();
        AddQueueListHealing(worker_Group_Type, houses, isNotShowAcceptedHover: true);
    }

    List<Object_Resources> FindHouses()
    {
        var houses = new List<Object_Resources>();
        while (houses.Count < workers.Count && King.Instance.GetNearestHouse(houses, Position) is { } house)
            houses.Add(house);
        return houses;
    }
}
