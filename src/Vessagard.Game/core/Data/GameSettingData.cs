/*
 * Holds the game's tuning values as public fields, plus two methods that choose between them for a
 * given building. The fields carry no checks, so readers get whatever was loaded. A number or
 * switch without an initialiser starts at 0 or false, and a field with one starts at the written
 * value. Game_Component reaches the record as m_Tuning, through the settings object. GetHealTimer
 * chooses by tier and size, while GetBuildingCostMultiplier chooses by size alone. Neither method
 * changes the record.
 */
namespace Vessagard.Game;

/// <summary>The tuning record. Its values come from the Game_Settings sheet of the design workbook.</summary>
public class GameSettingData
{
    // Requests paid for with a video
    public bool isRewardedRequestTimerRestartInstantly;
    public int rewardedRequestMinimumCost;
    public float firstRewardedRequest;
    public float rewardedRequestTimeOut;
    public float rewardedRequestChance;
    public int rewardedRequestPerGame;
    public float secondAndLaterRewardedRequest;

    // The odds of each kind of request
    public float L3Require;
    public float L2Require;
    public float dinosaurP;
    public float birthP;
    public float stumpP;
    public float builderPurchaseP;
    public float farmerPurchaseP;
    public float harvesterPurchaseP;
    public float L5P;
    public float L4P;
    public float L3P;
    public float L2P;
    public float newHouseP;

    // Housing
    public int smallHouseCapacityLv1;
    public int smallHouseCapacityLv2;
    public int smallHouseCapacityLv3;
    public int largeHouseCapacityLv1;
    public int largeHouseCapacityLv2;
    public int largeHouseCapacityLv3;

    // Gathering and building
    public float chanceToGatherMarble;
    public int adGetGemTimesPerDay;
    public int adGetGemAmountPerWatch;
    public float chanceToBuildStoneOrMarbleDecoration;
    public bool isUsingWorkerCapacity;
    public bool isBuilderCanCleanStump;
    public bool isBuilderCanCyclingRequest;
    public int minStoneToPopStoneBuildingRequest;
    public int minMarbleToPopMarbleBuildingRequest;

    // Healing and hiring
    public int healingFoodCost;
    public bool isUseWorkerCountInGroupForHealCost;
    public int workerCountNeedToShowIAPShopButton;
    public int workerCountNeedToSpawnIAPWorker;
    public float secondCountNeedToSpawnIAPWorker;
    public int maxWorkerInitial;
    public float newcomerAcceptedChanceToAppearOnNextRound;
    public float newcomerDeclinedChanceToNotAppearOnNextRound;

    // Wisemen
    public float wisemanCooldown;
    public float wisemanAdditionalCooldownMin;
    public float wisemanAdditionalCooldownMax;
    public float wisemanSpeedCooldown;
    public float wisemanSpeedAdditionalCooldownMin;
    public float wisemanSpeedAdditionalCooldownMax;
    public float wisemanTimeOut;
    public float wisemanChance;
    public int wisemanRewardFirstTime;
    public int wisemanRewardMin;
    public int wisemanRewardMax;
    public int wisemanAllResourcesMinBeforePopGem;
    public float wisemanSuperSpeedMultiplier;
    public float wisemanSuperSpeedTimer;

    // Building by size
    public float smallBuildingCostMultiplier;
    public float mediumBuildingCostMultiplier;
    /// <summary>
    /// Also serves every size other than Small and Medium, because it is the fallback arm of
    /// GetBuildingCostMultiplier.
    /// </summary>
    public float largeBuildingCostMultiplier;
    /// <summary>
    /// GetBuildingCostMultiplier does not return the three time multipliers, so a change to its
    /// size rule does not reach them.
    /// </summary>
    public float smallBuildingTimeCostMultiplier;
    public float mediumBuildingTimeCostMultiplier;
    public float largeBuildingTimeCostMultiplier;

    // Exploring
    public int explorerUnlockAtWorkerCount;
    public string explorerCurrencyCost = "";
    public int explorerPrice;
    public string explorerRequestCurrencyCost = "";
    public int explorerRequestPrice;
    public float dungeonHpPlusPerArtifactCollect;
    public float dungeonCooldown;
    public int dungeonTakeDownPerDay;
    public int portalEntranceTakeDownCost;

    // The request deck
    public int maxWanderingWorker;
    public float timerToAddNewStep;
    public float timerToReEnableWorkerGroupBubble;
    public int stumpFinderMultiplier;

    // Raids
    public float aggressiveBeastSpawnTimer;
    /// <summary>
    /// Starts at 10 in a new record, unlike the plain counts around it, which start at 0.
    /// </summary>
    public int aggBeastWorkerCount = 10;
    public bool aggBeastWorkerCondition;
    public bool aggBeastHouseCondition;
    public bool aggBeastDiscoveryCondition;
    public float userDamageOnAggressiveBeast = 1;

    // Visitors and houses
    public float iapWorkersTimer;
    public float merchantShowTimer;
    public float birthingTimer;
    public float healingTimer;
    /// <summary>
    /// GetHealTimer reads the Lv1 pair for tier 0 and below, Lv2 for tier 1 and Lv3 for tier 2, so
    /// the number in the name is one above the tier.
    /// </summary>
    public float smallHouseHealTimePerWorkerLv1;
    public float smallHouseHealTimePerWorkerLv2;
    public float smallHouseHealTimePerWorkerLv3;
    public float largeHouseHealTimePerWorkerLv1;
    public float largeHouseHealTimePerWorkerLv2;
    /// <summary>
    /// Besides large houses at tier 2, this is the time for an object that has no building_Upgrade,
    /// whatever its size.
    /// </summary>
    public float largeHouseHealTimePerWorkerLv3;
    public float repairTimer;

    // Groups and farms
    public int waterFallOrderBuildMax;
    public int maxWorkerPerGroup;
    public int maxFarmerPerGroup;
    public bool isFarmerCleanUpSpace;
    public int farmLv2DropMultiplier;
    public int farmLv3DropMultiplier;
    public int farmLv2MaxHPMultiplier;
    public int farmLv3MaxHPMultiplier;

    // Workers
    public bool isInjuredWhenLose;
    public bool isAllHunterLoseToRegen;
    public float injuredSpeedMultiplier;
    public float workerBaseSpeed;
    public float workerRandomSpeed;
    public float workerCarrySpeedMultiplier;
    public float facingDistanceCheck = 0.5f;
    public float minSpawnDistance = 20;
    public float workerDamageMultiplier;
    public float workerMaxInventoryMultiplierWoodcutter;
    public float workerMaxInventoryMultiplierMiner;
    public float workerMaxInventoryMultiplierHarvester;
    public float workerMaxInventoryMultiplierBuilder;
    public float workerMaxInventoryMultiplierFarmer;
    public float workerMaxInventoryMultiplierHunter;
    public float workerMaxInventoryMultiplierExplorer;
    public int workerPickupCountPerLap;
    public float workerActionSpeedMultiplierWoodcutter;
    public float workerActionSpeedMultiplierMiner;
    public float workerActionSpeedMultiplierHarvester;
    public float workerActionSpeedMultiplierBuilder;
    public float workerActionSpeedMultiplierFarmer;
    public float workerActionSpeedMultiplierHunter;
    public float workerActionSpeedMultiplierExplorer;
    public float workerDamageMultiplierWoodcutter;
    public float workerDamageMultiplierMiner;
    public float workerDamageMultiplierHarvester;
    public float workerDamageMultiplierBuilder;
    public float workerDamageMultiplierFarmer;
    public float workerDamageMultiplierHunter;
    public float workerDamageMultiplierExplorer;
    public bool isReturnToKingWhenClearedZone;

    // Drops and piles
    public float minDropRange = 0.15f;
    /// <summary>
    /// The starting values run from 0.15 to 0.5. Nothing here checks the order of the two, so keep
    /// this one at or above minDropRange when changing either.
    /// </summary>
    public float maxDropRange = 0.5f;
    public int initialFood;
    /// <summary>
    /// Starts as an empty list, not null, so code can loop over it before any tiers are loaded.
    /// </summary>
    public List<int> totalResourcesAmountTiers = [];

    // Cheats
    public bool isAutomaticOrder;
    public bool isAutomaticDelIdleWorker;
    public float cheatBuildAllDelay = 0.1f;
    public float cheatDeadAllInTimer = 1;

    // Building materials
    public float stoneBuild_discoveryPercentage = 0.015f;
    public float marbleBuild_discoveryPercentage = 0.02f;
    public float houseUpgradeChance = 0.25f;
    public float uncuttableTreePercentage = 0.2f;
    public float markCuttableTreeChance = 0.2f;

    // Rating visitor, bought speed, HUD and camera
    public float reviewManTimeToSpawn;
    public float reviewManStayTimer;
    public float iapSpeedBoostMultiplier;
    public float timeToHideMenu = 15;
    /// <summary>
    /// This switch and the two below start as true, so the data has to name them with false to turn
    /// them off.
    /// </summary>
    public bool cameraFollowWorker = true;
    public bool cameraFollowOnRequest = true;
    public bool cameraFollowOnRequestAccepted = true;
    public int cameraFollowOnRequestTimes = 3;

    /// <summary>The seconds a house takes to heal one worker, by its size and tier.</summary>
    public float GetHealTimer(Object_Resources object_Resources)
    {
        // The null test comes first because the tier is read from building_Upgrade below. An
        // object without one gets the tier 2 time of a large house even when it is Small, since
        // its size has not been looked at yet.
        if (object_Resources.building_Upgrade == null)
            return largeHouseHealTimePerWorkerLv3;
        // Only Small takes the small-house times. Medium shares the large-house times here, though
        // GetBuildingCostMultiplier gives it a multiplier of its own.
        bool isSmall = object_Resources.object_Resources_Data.objectSize == Object_Resources_Data.ObjectSize.Small;
        // A Small house at tier 1 gives smallHouseHealTimePerWorkerLv2; another size at tier 1
        // gives largeHouseHealTimePerWorkerLv2. A negative tier counts as tier 0. Tier 3 and above
        // give 0 seconds, so adding a further tier needs a new arm and a new pair of fields.
        return object_Resources.building_Upgrade.tier switch
        {
            <= 0 => isSmall ? smallHouseHealTimePerWorkerLv1 : largeHouseHealTimePerWorkerLv1,
            1 => isSmall ? smallHouseHealTimePerWorkerLv2 : largeHouseHealTimePerWorkerLv2,
            2 => isSmall ? smallHouseHealTimePerWorkerLv3 : largeHouseHealTimePerWorkerLv3,
            _ => 0,
        };
    }

    /// <summary>
    /// Looks at the size only and ignores the tier. The result is the loaded number as it stands,
    /// so a multiplier that was never loaded is still 0. The building must have its
    /// object_Resources_Data, which is read without a null test.
    /// </summary>
    public float GetBuildingCostMultiplier(Object_Resources building) =>
        building.object_Resources_Data.objectSize switch
        {
            Object_Resources_Data.ObjectSize.Small => smallBuildingCostMultiplier,
            Object_Resources_Data.ObjectSize.Medium => mediumBuildingCostMultiplier,
            _ => largeBuildingCostMultiplier,
        };
}
