/*
 * Answers which houses, farms and decorations can be built, upgraded, worked or slept in. For a
 * building, m_IsAlive means that the site still waits to be built, and a finished one is no longer
 * alive; a farm plot is alive when there is something on it to work. Most queries combine the
 * small filters at the end. The exception to plain reading is FilteredResources, which through
 * AdmitDecoration raises the two percentage flags that IsCanBuildType reads.
 */
namespace Vessagard.Game;

public partial class King
{
    const int LowMaterial = 20;

    /// <summary>
    /// Raised in AdmitDecoration with |=, so once true it stays true there even if the stock falls
    /// again.
    /// </summary>
    public bool isStonePercentageHit;
    public bool isMarblePercentageHit;

    /// <summary>
    /// Not alive means built, so this looks for a finished house.
    /// </summary>
    public bool IsHadHouse => buildings.Exists(site => site.IsHouse() && !site.m_IsAlive);

    public bool IsHadFarmToBuilt => farmBuildings.Exists(site => site.m_IsAlive);

    public bool IsHadDecorationToBuilt => decorations.Exists(site => site.m_IsAlive);

    /// <summary>
    /// Any site still waiting to be built counts here, while the stone counterpart looks for
    /// finished buildings of tier 0.
    /// </summary>
    public bool IsHadNotBuiltWoodHouseAndLowWood =>
        !HasStored(LowMaterial, Currency_Type.Wood) && buildings.Exists(site => site.m_IsAlive);

    public bool IsHadNotBuiltStoneHouseAndLowStone =>
        !HasStored(LowMaterial, Currency_Type.Stone)
        && buildings.Exists(site =>
            !site.m_IsAlive && site.building_Upgrade != null && site.building_Upgrade.tier == 0
        );

    public bool IsStillHadFarm => farms.Exists(IsFreeForFarmer);

    bool HasStoneForDecoration => HasStored(m_Tuning.minStoneToPopStoneBuildingRequest, Currency_Type.Stone);

    bool HasMarbleForDecoration => HasStored(m_Tuning.minMarbleToPopMarbleBuildingRequest, Currency_Type.Marble);

    public bool IsHadAvailableHouse() => buildings.Exists(IsAvailableHouse);

    /// <summary>The least crowded house that can take a worker, wherever it stands.</summary>
    public Object_Resources? GetNearestHouse(List<Object_Resources> holdingResources, Vector3 pos) =>
        buildings
            .Where(house => IsAvailableHouse(house) && !holdingResources.Contains(house))
            .MinBy(house => house.house_Queue!.usingWorkers.Count);

    public Object_Resources? GetBuildingWithUID(string uid) => buildingsAndFarmBuilding.Find(site => site.m_UID == uid);

    /// <summary>
    /// A plot qualifies when it is alive and unmarked, its land is cleaned, the stumps of its whole
    /// group are gone and its build step is done. Plots the caller already holds are passed over.
    /// </summary>
    public Object_Resources? GetNearestFarm(List<Object_Resources> holdingResources, Vector3 pos, int farmLevel) =>
        Nearest(
            farms,
            plot =>
                IsLandCleaned(plot)
                && plot.m_IsAlive
                && !plot.m_IsMarked
                && plot.object_Resources_Group!.IsStumpClear
                && !holdingResources.Contains(plot)
                && IsBuildStepDone(plot)
        );

    /// <summary>
    /// Takes the last fitting plot of the group. The claim is read from the group's first plot and
    /// holds for all of them: while that build step is marked, the result is null.
    /// </summary>
    public Object_Resources? GetSpecificFarm(string? uid) =>
        farms.FindLast(plot =>
            plot.object_Resources_Group!.m_UID == uid
            && !IsBuildStepClaimed(plot.object_Resources_Group.resources[0])
            && plot.m_IsAlive
            && !plot.m_IsMarked
        );

    /// <summary>A building due to rise from the tier. Farms go first once enough of the world is known.</summary>
    public Object_Resources? GetNextUpgrade(List<Object_Resources>? holdingResources, Vector3 pos, int tier)
    {
        // Discovery must exceed the limit, not just reach it. From tier 2 on the gate stays shut,
        // and only the buildings list is searched.
        var isFarmGateOpen = tier switch
        {
            0 => Discovery > m_Tuning.L2Require,
            1 => Discovery > m_Tuning.L3Require,
            _ => false,
        };
        // An open gate with no farm to upgrade falls back to the other buildings.
        var farm = isFarmGateOpen ? farmBuildings.Find(site => IsUpgradableFrom(site, tier)) : null;
        return farm != null ? farm : buildings.Find(site => IsUpgradableFrom(site, tier));
    }

    /// <summary>The list without the decorations whose material the village cannot work yet.</summary>
    public List<Object_Resources> FilteredResources(List<Object_Resources> holdingResources, bool isGet) =>
        isGet
            ? holdingResources
            : holdingResources.FindAll(site => !site.IsDecoration() || AdmitDecoration(site.object_Resources_Data));

    /// <summary>
    /// With enough stone in store, a stone decoration passes only after AdmitDecoration has raised
    /// the flag; with too little it passes here regardless. Copper decorations go by the marble
    /// stock in the same way, and other types always pass.
    /// </summary>
    public bool IsCanBuildType(Object_Resources_Data data) =>
        data.decorationType switch
        {
            Object_Resources_Data.DecorationType.Stone => !HasStoneForDecoration || isStonePercentageHit,
            Object_Resources_Data.DecorationType.Copper => !HasMarbleForDecoration || isMarblePercentageHit,
            _ => true,
        };

    /// <summary>
    /// Used as a filter, but it also raises the flags. FilteredResources skips it when isGet is
    /// true, and the flags then stay as they are.
    /// </summary>
    bool AdmitDecoration(Object_Resources_Data data)
    {
        if (data.decorationType == Object_Resources_Data.DecorationType.Wood)
            return true;
        // Without a miner, anything but wood is turned away before a flag can change.
        if (!m_WorldData.save_Workers.IsHadMiner)
            return false;

        if (data.decorationType == Object_Resources_Data.DecorationType.Stone)
        {
            // Stone is admitted whatever the stock; the stock only decides whether the flag goes
            // up.
            isStonePercentageHit |= HasStoneForDecoration;
            return true;
        }
        // Too little marble admits the site but leaves the flag alone. With enough marble,
        // discovery decides both the answer and the flag.
        if (!HasMarbleForDecoration)
            return true;

        var isFarEnough = Discovery > m_Tuning.marbleBuild_discoveryPercentage;
        isMarblePercentageHit |= isFarEnough;
        return isFarEnough;
    }

    bool HasStored(int amount, Currency_Type currency) =>
        m_WorldData.inventory.IsResourcesInStorageEnough(amount, currency);

    /// <summary>
    /// A finished, unmarked building that wants an upgrade from exactly this tier. It must also
    /// have a record in the building inventory.
    /// </summary>
    bool IsUpgradableFrom(Object_Resources site, int tier) =>
        !site.m_IsMarked
        && !site.m_IsAlive
        && site.building_Upgrade != null
        && site.building_Upgrade.m_IsNeedUpgrade
        && site.building_Upgrade.tier == tier
        && m_WorldData.building_Inventory.GetData(site.m_UID) != null;

    /// <summary>
    /// A plot with nothing on it still suits a farmer if the stumps of its group are cleared. Plots
    /// of a group that already has a farmer do not.
    /// </summary>
    bool IsFreeForFarmer(Object_Resources plot) =>
        IsOrdinaryAndUnclaimed(plot)
        && !m_WorldData.save_Workers.IsFarmOccupied(plot.object_Resources_Group!.m_UID)
        && IsLandCleaned(plot)
        && (plot.m_IsAlive || plot.object_Resources_Group.IsStumpClear)
        && IsBuildStepDone(plot);

    /// <summary>
    /// GetNearestHouse reads house_Queue without a check of its own and relies on the null test
    /// here.
    /// </summary>
    bool IsAvailableHouse(Object_Resources house) =>
        house.house_Queue != null
        && house.house_Queue is { IsHotspringUnlocked: true, isUpgrading: false }
        && !IsBeingRaised(house)
        && !house.m_IsAlive
        && !house.house_Queue.IsFull
        && !house.IsDecoration();

    // An upgrade whose builder was hurt waits, paid, until it is ordered again; meanwhile the house takes patients, or
    // a lone hurt builder could never heal and so never finish it.
    bool IsBeingRaised(Object_Resources house) =>
        house.building_Upgrade is { upgradeTimer: > 0 }
        && worker_Groups.Exists(group => group != null && group.buildTarget == house);

    /// <summary>
    /// A plot without a detector counts as cleaned.
    /// </summary>
    static bool IsLandCleaned(Object_Resources plot) =>
        plot.object_Resources_Clean_Detector == null || plot.object_Resources_Clean_Detector.m_IsCleaned;

    /// <summary>
    /// A plot without a build step counts as done. A step that is built but marked again does not.
    /// </summary>
    static bool IsBuildStepDone(Object_Resources plot)
    {
        var buildStep = plot.object_Resources_Invisible_Built;
        return buildStep == null || (buildStep.IsBuilt && !buildStep.self.m_IsMarked);
    }

    /// <summary>
    /// Not the opposite of IsBuildStepDone: a step that is neither built nor marked is not done and
    /// not claimed either.
    /// </summary>
    static bool IsBuildStepClaimed(Object_Resources plot)
    {
        var buildStep = plot.object_Resources_Invisible_Built;
        return buildStep != null && buildStep.self.m_IsMarked;
    }
}
