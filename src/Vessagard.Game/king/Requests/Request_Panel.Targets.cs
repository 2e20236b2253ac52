using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    const int MostTargets = 30;

    /// <summary>The chosen targets; the houses, when the group asks to heal or rest.</summary>
    public List<Object_Resources> holdingResources = [];
    public List<Beast> beasts = [];

    /// <summary>The site that a builder goes on to once its stumps are gone.</summary>
    public List<Object_Resources> object_Resources_After_Clean_Up = [];
    public Object_Resources? priorityResource;
    public bool isUpgrading;
    public bool isCleaning;
    public bool isAutomaticAfterClean;
    public int currentBuildIndex;

    public Object_Resources? GetBuilderTarget =>
        object_Resources_After_Clean_Up
            .Concat(holdingResources)
            .FirstOrDefault(worker_Group != null ? worker_Group.buildTarget : null);

    /// <summary>The site of the group's builder: the one he was working on, when his job is being resumed.</summary>
    Object_Resources? BuilderSite
    {
        get
        {
            var builder = worker_Group!.m_FirstWorkers!;
            if (m_IsFromLogin)
                return Need_More_Land.Instance.RequestSpecificObjectResource(
                    ReLogin_ReOrder.Instance.GetObjectResourceUIDByWorkerUID(builder.saveData.uid)
                );

            var site = Need_More_Land.Instance.RequestNeedMoreLand(builder, false);
            var held = worker_Group.buildTarget;
            return site == null && held != null && held.m_IsAlive ? held : site;
        }
    }

    public void OnSetTargetResource()
    {
        ClearTargets();
        var group = worker_Group!;
        if (group.m_FirstWorkers == null)
            return;

        var centre = Center_Point_Group.GetCenterPoint(group.workers);
        if (isHealing)
            Gather(
                holdingResources,
                group.workers.Count,
                () => King.Instance.GetNearestHouse(holdingResources, centre)
            );
        else if (group.worker_Group_Type == Trade.Builder)
            ChooseBuilding(group, centre);
        else if (isCleanUpStump)
            ChooseStumps(group, centre);
        else if (group.worker_Group_Type == Trade.Hunter)
            Gather(beasts, BeastsWanted(group), () => King.Instance.GetNearestBeast(beastLv, beasts, centre));
        else if (group.worker_Group_Type == Trade.Farmer && m_IsFromLogin)
            holdingResources = PlotsLeftOf(group);
        else if (group.worker_Group_Type == Trade.Farmer)
            Gather(holdingResources, group.m_ResourcesToFinished, () => FarmOf(group.m_FirstWorkers, centre));
        else if (m_IsFromLogin)
            holdingResources = TargetsLeftOf(group);
        else
            Gather(
                holdingResources,
                group.m_ResourcesToFinished,
                () => King.Instance.GetNearestResource(group.worker_Group_Type, holdingResources, isMarble)
            );
    }

    /// <summary>A job resumed after a restart goes on with what it had left: fresh targets would pay a second time.</summary>
    List<Object_Resources> TargetsLeftOf(Worker_Group group)
    {
        var left = ReLogin_ReOrder.Instance.GetTargetUIDsByWorkerUID(group.m_FirstWorkers!.saveData.uid);
        return
        [
            .. King
                .Instance.allCutterResource.Where(target =>
                    target.worker_Group_Type == group.worker_Group_Type
                    && left.Contains(target.m_UID)
                    && King.Instance.IsResourcesPassCondition(target)
                )
                .Take(MostTargets),
        ];
    }

    /// <summary>A harvest resumed after a restart takes up only the plots that the time away left untouched.</summary>
    static List<Object_Resources> PlotsLeftOf(Worker_Group group)
    {
        var left = ReLogin_ReOrder.Instance.GetTargetUIDsByWorkerUID(group.m_FirstWorkers!.saveData.uid);
        return [.. King.Instance.farms.Where(plot => left.Contains(plot.m_UID) && plot.m_IsAlive && !plot.m_IsMarked)];
    }

    void ClearTargets()
    {
        // The old lists now belong to the group that was sent to work with them.
        (beasts, holdingResources, object_Resources_After_Clean_Up) = ([], [], []);
        isUpgrading = isCleaning = isAutomaticAfterClean = false;
        priorityResource = null;
    }

    void ChooseStumps(Worker_Group group, Vector3 centre)
    {
        var count = group.m_ResourcesToFinished * m_Tuning.stumpFinderMultiplier;
        Gather(holdingResources, count, () => King.Instance.GetNearestStump(group, holdingResources, centre, tier));
        isCleaning = true;
    }

    void ChooseBuilding(Worker_Group group, Vector3 centre)
    {
        if (!isCleanUpStump)
            ChooseSiteOrUpgrade(group);
        else if (BuilderSite is { } site)
            ChooseStumpsOf(site, group);
        else
            ChooseStumps(group, centre);

        // Loose stumps are no building: with no site the group holds no row of the build order.
        var target = isCleaning && !isAutomaticAfterClean ? null : GetBuilderTarget;
        group.buildTarget = target;
        if (target != null && !isUpgrading)
            HoldBuildOrderRow(group, target);
    }

    void ChooseStumpsOf(Object_Resources site, Worker_Group group)
    {
        holdingResources = site.object_Resources_Clean_Detector!.GetAllStumpRemaining.FindAll(stump => stump != null);
        if (holdingResources.Count == 0)
        {
            // Somebody else has cleared the site meanwhile, so this is an ordinary build.
            (isCleanUpStump, tier) = (false, NoTier);
            ChooseSiteOrUpgrade(group);
            return;
        }
        priorityResource = site;
        object_Resources_After_Clean_Up.Add(site);
        isAutomaticAfterClean = isCleaning = true;
    }

    void ChooseSiteOrUpgrade(Worker_Group group)
    {
        var building = tier >= 0 ? UpgradeTargetOf(group) : null;
        if (building != null)
        {
            isUpgrading = true;
            holdingResources.Add(group.upgradeTarget = building);
        }
        else if (BuilderSite is { object_Resources_Clean_Detector.m_IsCleaned: true } site)
            holdingResources.Add(site);
    }

    // A restart forgets the group's target; the saved job still names it, and its timer shows that it was paid for.
    Object_Resources? UpgradeTargetOf(Worker_Group group)
    {
        if (!m_IsFromLogin)
            return IsStillToRaise(group.upgradeTarget) ? group.upgradeTarget : null;
        var uid = ReLogin_ReOrder.Instance.GetObjectResourceUIDByWorkerUID(group.m_FirstWorkers!.saveData.uid);
        return m_WorldData.building_Inventory.GetData(uid) is { upgradeTimer: > 0 }
            ? King.Instance.GetBuildingWithUID(uid)
            : null;
    }

    // The building was chosen when the request was offered. Raised since by another builder, it would be paid for
    // again, and its job would end on arrival with the new upgrade's timer left running for good.
    bool IsStillToRaise(Object_Resources? building) =>
        building?.building_Upgrade is { m_IsNeedUpgrade: true } upgrade && upgrade.tier == tier;

    void HoldBuildOrderRow(Worker_Group group, Object_Resources site)
    {
        currentBuildIndex = BuildOrderRowFor(site, isMarkCheck: true);
        m_WorldData.build_Order_Inventory.Mark(currentBuildIndex);
        group.buildIndex = currentBuildIndex;
    }

    int BuildOrderRowFor(Object_Resources? site, bool isMarkCheck)
    {
        var isDecor = site != null && site.IsDecoration();
        var isFarm = site != null && site.IsFarmSite();
        return m_ScriptableObjectHolder.GetCurrentBuildOrderIndex(
            isDecor,
            isFarm,
            site != null && !isDecor && !isFarm,
            isMarkCheck
        );
    }

    Object_Resources? FarmOf(Worker farmer, Vector3 centre)
    {
        var saved = m_WorldData.save_Workers;
        var uid = farmer.saveData.uid;
        var own =
            saved.IsFarmerHadOccupiedFarm(uid) > 0
                ? King.Instance.GetSpecificFarm(saved.GetFarmerOccupiedFarmUID(uid))
                : null;
        return own != null ? own : King.Instance.GetNearestFarm(holdingResources, centre, farmTier);
    }

    int BeastsWanted(Worker_Group group)
    {
        if (beastLv >= King.BossLevel)
            return 1;
        var drops = m_Database.GetBeastDropCountByLv(beastLv);
        var perHunter = (int)m_ScriptableObjectHolder.m_BeastSpawnList.GetResourcesPerHunterByLevel(beastLv);
        var wanted = drops < 1 ? 0 : group.workers.Count * (perHunter / drops);

        // A hunt resumed after a restart brings no more than the hunt that the close cut short still owed.
        var owed = m_IsFromLogin
            ? ReLogin_ReOrder.Instance.GetHuntOwedByWorkerUID(group.m_FirstWorkers!.saveData.uid)
            : null;
        return owed is { } meat && drops >= 1 ? Math.Min(wanted, meat / drops) : wanted;
    }

    static void Gather<T>(List<T> chosen, int count, Func<T?> findNext)
        where T : Component
    {
        while (chosen.Count < Math.Min(count, MostTargets) && findNext() is { } next)
            chosen.Add(next);
    }
}
