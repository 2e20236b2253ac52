using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Deck_Step_Runner
{
    /// <summary>The tier of a builder's request to clear the stumps off his site.</summary>
    public const int CleanUpTier = 99;

    /// <summary>The farm tier of a farmer who has no farm to go to.</summary>
    public const int NoFarmTier = 99;

    const int NoTier = -1;
    const float BossDiscovery = 0.1f;

    sealed record Request(
        int Tier = NoTier,
        bool IsCleanUpStump = false,
        int FarmTier = NoTier,
        bool IsHealing = false,
        int BeastLv = 1,
        string Hint = "",
        bool IsUpgrade = false,
        bool IsMarble = false
    );

    static float Discovery => King.Instance.king_Discovery.GetDiscoveryPercentage;

    public void OnRequestActionOrder(Worker_Group.Worker_Group_Type type, Worker_Group? wg)
    {
        if (wg == null)
        {
            Log.Info("Worker Group is null");
            return;
        }

        // A group whose last member has just been split off as hurt has nobody left to ask.
        var request = wg.workers.Count == 0 ? null : Choose(type, wg);
        if (request != null)
            Announce(request, type, wg);
        else
            QueueForRetry(wg);
    }

    /// <summary>Asks for more beasts when the free ones of the level cannot feed the hunters.</summary>
    public void CheckBeast(int beastLevel, int workerCount)
    {
        float drops = m_Database.GetBeastDropCountByLv(beastLevel);
        float need = m_ScriptableObjectHolder.m_BeastSpawnList.GetResourcesPerHunterByLevel(beastLevel);
        var missing = workerCount * need - drops * King.Instance.GetAvailableBeastCount(beastLevel);
        if (missing > 0 && drops > 0)
            onNeedMoreBeast?.Invoke(beastLevel, Maths.CeilToInt(missing / drops));
    }

    Request? Choose(Trade trade, Worker_Group group)
    {
        if (group.IsAnyWorkerHurt)
            return King.Instance.IsHadAvailableHouse() ? new(IsHealing: true) : null;

        return trade switch
        {
            Trade.Harvester => ChooseForHarvester(group),
            Trade.Builder => ChooseForBuilder(group),
            Trade.Farmer => ChooseForFarmer(group),
            Trade.Hunter => ChooseForHunter(group),
            _ when !King.Instance.IsHadAvailableCutterResource(trade) => null,
            _ => new(IsMarble: trade == Trade.Miner && ChoosesMarble()),
        };
    }

    bool ChoosesMarble()
    {
        if (!Map_Copper_Gatherable.isMarbleGatherable || !King.Instance.IsHadAvailableMarble(Trade.Miner))
            return false;
        return Rng.Value > m_Tuning.chanceToGatherMarble || !King.Instance.IsHadAvailableStone(Trade.Miner);
    }

    // Unless requests cycle, a harvester keeps to his kind of work, so that declining cannot re-roll it.
    Request? ChooseForHarvester(Worker_Group group)
    {
        var king = King.Instance;
        var isCycling = m_Tuning.isBuilderCanCyclingRequest;
        var kind = (isCycling ? Worker_Group.HarvesterRequestState.None : group.harvesterRequestState) switch
        {
            Worker_Group.HarvesterRequestState.None when Rng.Value > m_Tuning.stumpP && king.IsHadAvailableStump() =>
                Worker_Group.HarvesterRequestState.CleanStump,
            Worker_Group.HarvesterRequestState.CleanStump when king.IsHadAvailableStump() => Worker_Group
                .HarvesterRequestState
                .CleanStump,
            Worker_Group.HarvesterRequestState.None
            or Worker_Group.HarvesterRequestState.Takedown when king.IsHadAvailableCutterResource(Trade.Harvester) =>
                Worker_Group.HarvesterRequestState.Takedown,
            _ => Worker_Group.HarvesterRequestState.None,
        };
        if (!isCycling)
            group.harvesterRequestState = kind;
        return kind == Worker_Group.HarvesterRequestState.None
            ? null
            : new(IsCleanUpStump: kind == Worker_Group.HarvesterRequestState.CleanStump);
    }

    Request? ChooseForBuilder(Worker_Group group)
    {
        var site = Need_More_Land.Instance.RequestNeedMoreLand(group.m_FirstWorkers!, true);
        var upgradeTier = ChooseUpgrade(group);
        var construction = site != null ? ConstructionOn(site.object_Resources_Clean_Detector!) : null;

        var prefersNewBuilding = Rng.Value <= m_Tuning.newHouseP;
        if (construction != null && (prefersNewBuilding || upgradeTier == NoTier))
            return construction;
        if (upgradeTier != NoTier)
            return new(upgradeTier, IsUpgrade: true);
        return Resource_Priority.isSorted ? new(Hint: "Need more land!") : null;
    }

    Request? ConstructionOn(Object_Resources_Clean_Detector land)
    {
        if (land.m_IsCleaned)
            return new();
        return m_Tuning.isBuilderCanCleanStump && land.m_IsReadyToClean ? new(CleanUpTier, IsCleanUpStump: true) : null;
    }

    /// <summary>Points the group at the next building to upgrade; gives its tier when the upgrade is to be offered.</summary>
    int ChooseUpgrade(Worker_Group group)
    {
        group.upgradeTarget = null;
        var candidate = Upgrade_Controller.Instance.GetNextUpgrade;
        if (candidate == null || candidate.building_Upgrade == null || candidate.isMarked)
            return NoTier;

        group.upgradeTarget = candidate;
        var tier = candidate.building_Upgrade.tier;
        var isWithinReach = tier switch
        {
            0 => m_WorldData.inventory.stone_Inventory.IsEnough(1)
                && Discovery >= m_Tuning.stoneBuild_discoveryPercentage,
            1 => m_WorldData.inventory.copper_Inventory.IsEnough(1)
                && Discovery >= m_Tuning.marbleBuild_discoveryPercentage,
            _ => false,
        };
        return isWithinReach && m_WorldData.save_Workers.IsHadMiner && Rng.Value < m_Tuning.houseUpgradeChance
            ? tier
            : NoTier;
    }

    Request ChooseForFarmer(Worker_Group group)
    {
        var hasFarm = m_WorldData.save_Workers.IsFarmerHadOccupiedFarm(group.m_FirstWorkers!.saveData.uid) > 0;
        return hasFarm || King.Instance.IsStillHadFarm
            ? new(FarmTier: 1)
            : new(FarmTier: NoFarmTier, Hint: "Need more farm!");
    }

    Request? ChooseForHunter(Worker_Group group)
    {
        var king = King.Instance;
        var wanted = WantedBeastLevel();
        CheckBeast(wanted, group.hunters.Count);

        if (
            Rng.Value > m_Tuning.dinosaurP
            && king.IsHadAvailableBeast(King.BossLevel, false)
            && Discovery > BossDiscovery
        )
            return new(BeastLv: King.BossLevel);
        if (king.IsHadAvailableBeast(wanted, false))
            return new(BeastLv: wanted);
        if (king.IsHadAvailableBeast(1, false))
            return new(BeastLv: 1);

        king.CheckToRespawnBeast(1);
        return null;
    }

    int WantedBeastLevel()
    {
        ReadOnlySpan<(int Level, float ChanceToPass)> levels =
        [
            (5, m_Tuning.L5P),
            (4, m_Tuning.L4P),
            (3, m_Tuning.L3P),
            (2, m_Tuning.L2P),
        ];
        foreach (var (level, chanceToPass) in levels)
        {
            if (
                Discovery > m_ScriptableObjectHolder.m_BeastSpawnList.GetDiscoveryPercentageNeedByLevel(level)
                && Rng.Value > chanceToPass
            )
                return level;
        }
        return 1;
    }

    void Announce(Request request, Trade trade, Worker_Group group)
    {
        // Resumed work can ask before the deck has been dealt.
        if (m_PlayingDeck.Count == 0)
            m_PlayingDeck = [.. m_Database.deck_Data.datas.steps];

        var index = m_PlayingDeck.FindIndex(step =>
            step.deck_Action == Deck_Action.Action && step.worker_Group_Type == trade
        );
        if (index >= 0)
            currentStep = index;

        var step = m_CurrentStepOfPlayingDeck!;
        var (tier, isCleanUpStump, farmTier, isHealing, beastLv, hint, isUpgrade, isMarble) = request;
        m_WorldData.stamina_Inventory.StoreWorkToReOrder(
            step,
            group,
            tier,
            isCleanUpStump,
            farmTier,
            isHealing,
            beastLv,
            hint,
            isUpgrade,
            isMarble
        );
        onAction?.Invoke(step, group, tier, isCleanUpStump, farmTier, isHealing, beastLv, hint, isUpgrade, isMarble);
    }

    void QueueForRetry(Worker_Group group)
    {
        group.worker_Group_Hover.TurnOffHover();
        group.RefreshWorkerStatus();
        workerGroupsRequestForOrder.Add(group);
    }
}
