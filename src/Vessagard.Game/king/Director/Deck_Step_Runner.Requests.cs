/*
 * Turns a group's call for work into a request that suits its trade. OnRequestActionOrder builds a
 * plain request from the trade's step, and Choose has it filled in as a changed copy, or gets null
 * when there is nothing to do. Announce stores the request and raises onAction; a null puts the
 * group on workerGroupsRequestForOrder instead. Most choices mix random draws with what is free in
 * the world, so asking twice can give different answers. Some also write to the group or reserve a
 * site, even when another request wins.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Deck_Step_Runner
{
    /// <summary>The tier of a builder's request to clear the stumps off his site.</summary>
    public const int CleanUpTier = 99;

    /// <summary>The farm tier of a farmer who has no farm to go to.</summary>
    public const int NoFarmTier = 99;

    /// <summary>
    /// Has to lie below 0, because 0 is a real upgrade tier.
    /// </summary>
    const int NoTier = -1;
    const float BossDiscovery = 0.1f;

    static float Discovery => King.Instance.king_Discovery.GetDiscoveryPercentage;

    public void OnRequestActionOrder(Worker_Group.Worker_Group_Type type, Worker_Group? wg)
    {
        if (wg == null)
        {
            Log.Info("Worker Group is null");
            return;
        }

        // A group whose last member has just been split off as hurt has nobody left to ask.
        var request = Bubble_Hold_Log.Holds(wg, wg.workers.Count == 0, Worker_Group.NoMembersLeft)
            ? null
            : Choose(type, new(StepFor(type), wg));
        if (request != null)
            Announce(request, type);
        else
            QueueForRetry(wg);
    }

    /// <summary>Asks for more beasts when the free ones of the level cannot feed the hunters.</summary>
    public void CheckBeast(int beastLevel, int workerCount)
    {
        float drops = m_Database.GetBeastDropCountByLv(beastLevel);
        float need = m_ScriptableObjectHolder.m_BeastSpawnList.GetResourcesPerHunterByLevel(beastLevel);
        // 3 hunters who need 5 each, with 4 free beasts that drop 2 each, lack 15 - 8 = 7, and 7 /
        // 2 = 3.5 is rounded up to 4 beasts. The test on drops keeps the division from meeting a
        // 0.
        var missing = workerCount * need - drops * King.Instance.GetAvailableBeastCount(beastLevel);
        if (missing > 0 && drops > 0)
            onNeedMoreBeast?.Invoke(beastLevel, Maths.CeilToInt(missing / drops));
    }

    /// <summary>Fills in a plain request of the trade, or gives null when there is nothing to ask for.</summary>
    Action_Request? Choose(Trade trade, Action_Request plain)
    {
        // Comes before the trades: a group with a hurt member is sent to heal or gets nothing,
        // whatever work is free.
        if (plain.worker_Group.IsAnyWorkerHurt)
            return King.Instance.IsHadAvailableHouse()
                ? plain with
                {
                    isHealing = true,
                }
                : Bubble_Hold_Log.Nothing(plain, "a member is hurt and no house has a bed free");

        return trade switch
        {
            Trade.Harvester => ChooseForHarvester(plain),
            Trade.Builder => ChooseForBuilder(plain),
            Trade.Farmer => ChooseForFarmer(plain),
            Trade.Hunter => ChooseForHunter(plain),
            _ when !King.Instance.IsHadAvailableCutterResource(trade) => Bubble_Hold_Log.Nothing(
                plain,
                "nothing that its trade works is found and free"
            ),
            _ => plain with { isMarble = trade == Trade.Miner && ChoosesMarble() },
        };
    }

    bool ChoosesMarble()
    {
        if (!Map_Copper_Gatherable.isMarbleGatherable || !King.Instance.IsHadAvailableMarble(Trade.Miner))
            return false;
        // At a tuning value of 0.7 a draw of 0.8 takes marble and 0.5 takes stone; with no stone
        // free, marble is taken whatever the draw.
        return Rng.Value > m_Tuning.chanceToGatherMarble || !King.Instance.IsHadAvailableStone(Trade.Miner);
    }

    // Unless requests cycle, a harvester keeps to his kind of work, so that declining cannot re-roll it.
    Action_Request? ChooseForHarvester(Action_Request plain)
    {
        var group = plain.worker_Group;
        var king = King.Instance;
        var isCycling = m_Tuning.isBuilderCanCyclingRequest;
        // A group held to CleanStump does not fall through to Takedown: with no stump left it gets
        // None and no request this time, and since None is then stored, its next call draws
        // afresh. From None, a failed draw leads to Takedown if a bush is free, and otherwise to
        // None even when stumps are free.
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
            ? Bubble_Hold_Log.Nothing(plain, "no stump to clear and no bush to pick is found and free")
            : plain with
            {
                isCleanUpStump = kind == Worker_Group.HarvesterRequestState.CleanStump,
            };
    }

    Action_Request? ChooseForBuilder(Action_Request plain)
    {
        var group = plain.worker_Group;
        // Reserves the site at once, even if an upgrade is offered in the end. The group must have
        // a member by now.
        var site = Need_More_Land.Instance.RequestNeedMoreLand(group.m_FirstWorkers!, true);
        var upgradeTier = ChooseUpgrade(group);
        var construction = site != null ? ConstructionOn(site.object_Resources_Clean_Detector!, plain) : null;

        var prefersNewBuilding = Rng.Value <= m_Tuning.newHouseP;
        // At a newHouseP of 0.6 a draw of 0.5 prefers the new building; when only one of the two
        // is possible, the draw has no say.
        if (construction != null && (prefersNewBuilding || upgradeTier == NoTier))
            return construction;
        if (upgradeTier != NoTier)
            return plain with { tier = upgradeTier, isUpgrade = true };
        // Before the sort RequestNeedMoreLand gives null to every builder, so a missing site does
        // not yet mean a shortage of land.
        return Resource_Priority.isSorted
            ? plain with
            {
                hint = Need_More_Land.HintTerm,
            }
            : Bubble_Hold_Log.Nothing(plain, "no site is ready, no upgrade is due, and the sites are not sorted yet");
    }

    Action_Request? ConstructionOn(Object_Resources_Clean_Detector land, Action_Request plain)
    {
        if (land.m_IsCleaned)
            return plain;
        return m_Tuning.isBuilderCanCleanStump && land.m_IsReadyToClean
            ? plain with
            {
                tier = CleanUpTier,
                isCleanUpStump = true,
            }
            : null;
    }

    /// <summary>Points the group at the next building to upgrade; gives its tier when the upgrade is to be offered.</summary>
    int ChooseUpgrade(Worker_Group group)
    {
        group.upgradeTarget = null;
        var candidate = Upgrade_Controller.Instance.GetNextUpgrade;
        if (candidate == null || candidate.building_Upgrade == null || candidate.isMarked)
            return NoTier;

        // Set before the checks below, so the group can hold a target although NoTier is returned;
        // isUpgrade on the request tells whether the upgrade is offered.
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

    Action_Request ChooseForFarmer(Action_Request plain)
    {
        var farmer = plain.worker_Group.m_FirstWorkers!;
        var hasFarm = m_WorldData.save_Workers.IsFarmerHadOccupiedFarm(farmer.saveData.uid) > 0;
        // A farmer is never left without a request: with no farm, the request itself carries the
        // shortage as its hint.
        return hasFarm || King.Instance.IsStillHadFarm
            ? plain with
            {
                farmTier = 1,
            }
            : plain with
            {
                farmTier = NoFarmTier,
                hint = "bubble_need_more_farm",
            };
    }

    Action_Request? ChooseForHunter(Action_Request plain)
    {
        var king = King.Instance;
        var wanted = WantedBeastLevel();
        // Runs before the choice, so a shortage at the wanted level is reported even if the boss
        // or a level 1 beast is hunted instead.
        CheckBeast(wanted, plain.worker_Group.hunters.Count);

        if (
            Rng.Value > m_Tuning.dinosaurP
            && king.IsHadAvailableBeast(King.BossLevel, false)
            && Discovery > BossDiscovery
        )
            return plain with { beastLv = King.BossLevel };
        // If level 4 is wanted and none is free, the choice drops straight to level 1; levels 3
        // and 2 are not tried.
        if (king.IsHadAvailableBeast(wanted, false))
            return plain with { beastLv = wanted };
        if (king.IsHadAvailableBeast(1, false))
            return plain with { beastLv = 1 };

        king.CheckToRespawnBeast(1);
        return Bubble_Hold_Log.Nothing(plain, "no beast of a level it may hunt is free");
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
        // Goes from the highest level down, with a fresh draw for each level that discovery
        // allows: with L5P at 0.9, a draw of 0.95 gives 5, and one of 0.5 moves on to level 4.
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

    /// <summary>The step that a request of the trade carries: the trade's own, else the step last handed out.</summary>
    Deck_Data.Data.Step StepFor(Trade trade)
    {
        // An undealt deck is only read from the database here; Announce is what deals it.
        var deck = m_PlayingDeck.Count > 0 ? m_PlayingDeck : m_Database.deck_Data.datas.steps;
        var index = IndexOfStep(deck, trade);
        return deck[index >= 0 ? index : currentStep];
    }

    static int IndexOfStep(List<Deck_Data.Data.Step> deck, Trade trade) =>
        deck.FindIndex(step => step.deck_Action == Deck_Action.Action && step.worker_Group_Type == trade);

    void Announce(Action_Request request, Trade trade)
    {
        // Resumed work can ask before the deck has been dealt.
        if (m_PlayingDeck.Count == 0)
            m_PlayingDeck = [.. m_Database.deck_Data.datas.steps];

        // The current step moves here and not in StepFor, so a group that ends up queued leaves it
        // alone.
        var index = IndexOfStep(m_PlayingDeck, trade);
        if (index >= 0)
            currentStep = index;

        // Comes before the event, so handlers run with the request already handed over for the
        // re-order.
        m_WorldData.stamina_Inventory.StoreWorkToReOrder(request);
        onAction?.Invoke(request);
    }

    void QueueForRetry(Worker_Group group)
    {
        group.worker_Group_Hover.TurnOffHover();
        group.RefreshWorkerStatus();
        workerGroupsRequestForOrder.Add(group);
    }
}
