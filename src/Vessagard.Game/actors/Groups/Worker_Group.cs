/*
 * Keeps the rosters of a worker group and answers questions about its members, mostly by asking
 * each one afresh. Workers and, for hunter groups, their hunter components are held in parallel
 * lists, with a second pair for members split off for a while; those still count towards a full
 * group, so their places stay taken. The type must be set before the workers, because it decides
 * whether the hunter list is filled. Calls for the whole group are passed on to each member, and
 * an event tells the group when a raiding beast has gone.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>
/// Workers of one trade who wait together, show one request bubble and share one job at a time. The node's name is the
/// group's identity in the save. This file holds its members and state.
/// </summary>
public partial class Worker_Group : Game_Component
{
    public Trade worker_Group_Type;
    public List<Worker> workers = [];

    /// <summary>Members that are split off into temporary groups for now.</summary>
    public List<Worker> workersTemporary = [];
    /// <summary>
    /// Runs beside workers and is filled only when the type is Hunter. Code that moves a member
    /// must change both lists, or hurt checks and heals will miss it.
    /// </summary>
    public List<Hunter> hunters = [];
    public List<Hunter> huntersTemporary = [];
    public Node toParent = null!;
    public Work work = null!;
    public Worker_Group_Work_Holder worker_Group_Work_Holder = null!;
    public Worker_Group_Hover worker_Group_Hover = null!;
    public Worker_Group_Request_Accept_Hover worker_Group_Request_Accept_Hover = null!;
    public Worker_Group_Ads worker_Group_Ads = null!;

    public bool isUsingRequestPanel;
    /// <summary>
    /// Cleared when the beast-gone event arrives; only a group with this set reacts to that event.
    /// </summary>
    public bool isCurrentlyRaidByAggressiveBeast;
    /// <summary>
    /// Written by reading m_ResourcesToFinished between jobs, and frozen while a job runs. If 4
    /// workers were there at the last such read and one is split off during the job, it stays 4.
    /// </summary>
    public int resourcesToFinished;

    // What the director and the request panel have picked for the request on offer.
    public Object_Resources? buildTarget;
    public Object_Resources? upgradeTarget;
    public int buildIndex;
    public HarvesterRequestState harvesterRequestState;

    /// <summary>
    /// These properties hand out the fields themselves: a list taken from here is the live one, and
    /// changing it changes the group.
    /// </summary>
    public Trade m_WorkerGroupType => worker_Group_Type;
    public List<Worker> m_Workers => workers;
    public List<Worker> m_WorkersTemporary => workersTemporary;
    public List<Hunter> m_Hunters => hunters;
    public List<Hunter> m_HuntersTemporary => huntersTemporary;
    public Node m_ToParent => toParent;
    public Work m_Work => work;
    public Worker_Group_Work_Holder m_WorkerGroupWorkHolder => worker_Group_Work_Holder;
    public Worker_Group_Hover m_worker_Group_Hover => worker_Group_Hover;

    public bool m_IsUsingRequestPanel
    {
        get => isUsingRequestPanel;
        set => isUsingRequestPanel = value;
    }

    public bool m_IsCurrentlyRaidByAggressiveBeast
    {
        get => isCurrentlyRaidByAggressiveBeast;
        set => isCurrentlyRaidByAggressiveBeast = value;
    }

    public Object_Resources? m_BuildTarget
    {
        get => buildTarget;
        set => buildTarget = value;
    }

    public Object_Resources? m_UpgradeTarget
    {
        get => upgradeTarget;
        set => upgradeTarget = value;
    }

    public int m_BuildIndex
    {
        get => buildIndex;
        set => buildIndex = value;
    }

    public HarvesterRequestState m_HarvesterRequestState
    {
        get => harvesterRequestState;
        set => harvesterRequestState = value;
    }

    /// <summary>
    /// The leader is whoever stands first in the list, so it changes when that member is split off.
    /// A returning member is added at the end and does not get the lead back. Null while everyone
    /// is away.
    /// </summary>
    public Worker? m_FirstWorkers => workers.Count > 0 ? workers[0] : null;

    /// <summary>Builders and farmers work alone.</summary>
    public bool m_IsFull =>
        workers.Count + workersTemporary.Count
        >= (worker_Group_Type is Trade.Builder or Trade.Farmer ? 1 : m_Tuning.maxWorkerPerGroup);

    public int GetHurtCount => workers.Count(static worker => worker.IsHurt);

    /// <summary>
    /// Hunters are judged by their own death flag, other trades by the worker's hurt state.
    /// Explorers and merchants never count as hurt. Members split off are not looked at.
    /// </summary>
    public bool IsAnyWorkerHurt =>
        worker_Group_Type switch
        {
            Trade.Explorer or Trade.Merchant => false,
            Trade.Hunter => hunters.Exists(static hunter => hunter.m_IsDead),
            _ => workers.Exists(static worker => worker.IsHurt),
        };

    /// <summary>
    /// True for an empty group, as TrueForAll is on any empty list; the other checks on all members
    /// below behave the same. Check the count first where an empty group must not pass.
    /// </summary>
    public bool IsAllWorkerHurt => workers.TrueForAll(static worker => worker.IsHurt);

    public bool IsAllWorkersReachLargeHouse =>
        workers.TrueForAll(static worker => worker.worker_Hurt.isReachLargeHouse);

    public bool IsAllWorkerWanderAroundMap =>
        workers.TrueForAll(static worker => worker.isWanderingWorker || worker.isSleep);

    /// <summary>
    /// Needs both the tired mark and time left on the heal timer, so a tired member whose timer is
    /// at 0 does not count.
    /// </summary>
    public bool IsAnyWorkerStaminaHealing =>
        workers.Exists(static worker => worker.saveData.isTire && worker.worker_Hurt.healTimer > 0);

    /// <summary>How many workers set out on the running job; between jobs, the group's size.</summary>
    public int m_ResourcesToFinished =>
        IsCurrentWorkNotFinished ? resourcesToFinished : resourcesToFinished = workers.Count;

    public List<string> GetAllSkinColor => workers.ConvertAll(static worker => worker.saveData.colorCode);

    bool IsHunters => worker_Group_Type == Trade.Hunter;

    protected override void OnCreate() =>
        Aggressive_Beast_Controller.onBeastGone += Aggressive_Beast_Controller_onBeastGone;

    public bool IsAllWorkersIdle() => workers.TrueForAll(static worker => worker.IsOrderFinished(false));

    /// <summary>The worker's place in the group, or 0 when it is no member.</summary>
    public int GetMyWorkerIndex(Worker w) => Math.Max(0, workers.IndexOf(w));

    public void SetGroupType(Trade type) => worker_Group_Type = type;

    /// <summary>
    /// Keeps the given list itself, not a copy, so the caller's later changes to it show up here.
    /// The hunter list is rebuilt only for a hunter group.
    /// </summary>
    public void SetWorkers(List<Worker> list)
    {
        workers = list;
        if (IsHunters)
            hunters = list.ConvertAll(worker => worker.worker_Hunter);
    }

    /// <summary>
    /// Does not check for duplicates: a worker added twice is counted and ordered twice.
    /// </summary>
    public void AddWorkerToGroup(Worker worker)
    {
        workers.Add(worker);
        if (IsHunters)
            hunters.Add(worker.worker_Hunter);
    }

    public void WakeUpAllWorker() => workers.ForEach(static worker => worker.isSleep = false);

    public void StopWanderIdle() => workers.ForEach(static worker => worker.StopIdleWandering());

    public void ClearWorkersJobs() => workers.ForEach(static worker => worker.StopAllWork());

    public void RefreshWorkerColor() => workers.ForEach(static worker => worker.RefreshBodyColor());

    public void RefreshWorkerStatus() => workers.ForEach(static worker => worker.RefreshHurtState());

    public void ReloginReposition() => workers.ForEach(static worker => worker.m_ObjectBuff.AddRepositionBuff());

    public void HealAllInGroup()
    {
        // Walks a copy, because a List that changes during a foreach throws, and a heal may bring
        // members in or out.
        foreach (var worker in workers.ToArray())
            worker.worker_Hurt.Heal();
        // Hunters have hit points of their own, which are filled separately from the worker's hurt
        // state.
        foreach (var hunter in hunters)
            hunter.Heal(Hunter.AllHitPoints);
    }

    public void OnOrderHarvesterGroup() => harvesterRequestState = HarvesterRequestState.None;

    void Aggressive_Beast_Controller_onBeastGone()
    {
        if (isCurrentlyRaidByAggressiveBeast)
        {
            // A busy group keeps its job and is not checked for a new request.
            if (!IsBusy)
                CheckIsReadyToOrder(false, false);
            workers.ForEach(static worker => worker.worker_Hurt.HideHPBar());
        }
        isCurrentlyRaidByAggressiveBeast = false;
    }
}
