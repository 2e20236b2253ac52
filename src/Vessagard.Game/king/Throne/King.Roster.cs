/*
 * Answers questions about the hired groups and the waiting newcomers. The group lookups hand a
 * condition to FindGroup, which clears null entries and returns the first match in roster order,
 * or null. GetIdleWorkerGroup is the strictest: its group must have members, no work, nobody
 * waiting for a bed and a lasting place, and a hurt group passes only while a house is available.
 */
namespace Vessagard.Game;

public partial class King
{
    public bool IsAnyWorkerGroupUsingRequestPanel =>
        Auto_Order_List.Instance != null && Auto_Order_List.Instance.isRequestPanelActive;

    public int GetHurtWorkerGroupCount => worker_Groups.Count(group => group != null && group.IsAnyWorkerHurt);

    public bool m_IsAlreadyHadNewcomerWorker => newcomerWorkers.Count > 0;

    /// <summary>
    /// Null entries count as idle, and an empty list gives true.
    /// </summary>
    public bool m_IsAllNewcomerWorkerIdle =>
        newcomerWorkers.TrueForAll(newcomer => newcomer == null || newcomer.IsOrderFinished(true));

    /// <summary>The first group of the trade that could be given a request right now.</summary>
    public Worker_Group? GetIdleWorkerGroup(
        Worker_Group.Worker_Group_Type type,
        bool isHurtCheck = false,
        bool isBubbleNotEnableCheck = true,
        bool isStaminaCheck = false
    ) =>
        FindGroup(group =>
            !(isStaminaCheck && group.stamina.GetStaminaLeftFillAmount <= 0)
            && !(group.IsAnyWorkerHurt && !IsHadAvailableHouse())
            && !group.isCurrentlyRaidByAggressiveBeast
            && group.workers.Count > 0
            && !group.workers.Exists(IsWaitingForBed)
            && group.worker_Group_Type == type
            && !group.m_KingIdlePositions.m_IsTemporary
            && HasNoWork(group)
            && !(isBubbleNotEnableCheck && group.worker_Group_Hover.IsBubbleEnable)
            && !group.isUsingRequestPanel
            && !(isHurtCheck && group.IsAnyWorkerHurt)
            && group.IsAllWorkersIdle()
        );

    /// <summary>
    /// Looser than GetIdleWorkerGroup: the group may be busy, empty or seated temporarily.
    /// </summary>
    public Worker_Group? GetWorkerGroup(
        Worker_Group.Worker_Group_Type type,
        bool isHurtCheck = false,
        bool isBubleEnableCheck = false
    ) =>
        FindGroup(group =>
            group.worker_Group_Type == type
            && !group.isCurrentlyRaidByAggressiveBeast
            && !(isBubleEnableCheck && group.worker_Group_Hover.IsBubbleEnable)
            && !group.isUsingRequestPanel
            && !(isHurtCheck && group.IsAnyWorkerHurt)
        );

    /// <summary>
    /// Only the first member's uid is compared, so the uid of a second member finds nothing.
    /// </summary>
    public Worker_Group? GetWorkerGroupByWorkerUID(string uid) =>
        FindGroup(group => group.m_FirstWorkers != null && group.m_FirstWorkers.saveData.uid == uid);

    Worker_Group? FindGroup(Predicate<Worker_Group> qualifies)
    {
        // Lets the conditions use each group without a null check. Since this can shrink the
        // roster, do not call it from inside a loop over worker_Groups.
        worker_Groups.RemoveAll(group => group == null);
        return worker_Groups.Find(qualifies);
    }

    /// <summary>
    /// Either queue is enough to make the worker count as waiting.
    /// </summary>
    static bool IsWaitingForBed(Worker worker) =>
        Healing_No_House_Queue.Instance.IsWorkerWaiting(worker)
        || Wiseman_Healing_Controller.Instance.IsAlreadyAssignToHouseQueue(worker);

    /// <summary>
    /// A finished job is not enough: targets still listed in the holder count as work.
    /// </summary>
    static bool HasNoWork(Worker_Group group) =>
        group.work.workData.isJobDone
        && group.worker_Group_Work_Holder is { beasts.Count: 0, object_Resources.Count: 0 };
}
