using Zarnow.Gdd;

namespace Vessagard.Game;

public partial class GoogleSync
{
    const int PileTiers = 5;

    public void ParseIAP(Sheet sheet)
    {
        Log.Info("ParseNewIAP");
        new Shop_Sheet_Parser(game_Database).Parse(sheet);
    }

    public void ParseGameSettings(Sheet sheet)
    {
        Log.Info("ParseGameSettings");
        var rows = new Key_Value_Rows(sheet);
        if (rows.IsEmpty)
            return;

        var tuning = game_Settings.gameSettingData;
        ReadOffers(rows, tuning);
        ReadRequestRules(rows, tuning);
        ReadWisemen(rows, tuning);
        ReadBuildingsAndExploring(rows, tuning);
        ReadDeckAndRaids(rows, tuning);
        ReadHousesAndFarms(rows, tuning);
        ReadWorkers(rows, tuning);
        ReadWorldAndCamera(rows, tuning);
        tuning.totalResourcesAmountTiers =
        [
            .. Enumerable.Range(1, PileTiers).Select(tier => rows.Int($"Pile Resource Amount Tier {tier}")),
        ];
    }

    static void ReadOffers(Key_Value_Rows rows, GameSettingData tuning)
    {
        tuning.isRewardedRequestTimerRestartInstantly = rows.Bool("Rewarded Request Timer Restart Instantly");
        tuning.rewardedRequestMinimumCost = rows.Int("Rewarded Request Minimum Cost");
        tuning.firstRewardedRequest = rows.Float("First Rewarded Request Cooldown");
        tuning.rewardedRequestTimeOut = rows.Float("Rewarded Request Time Out");
        tuning.rewardedRequestChance = rows.Percent("Rewarded Request Chance");
        tuning.rewardedRequestPerGame = rows.Int("Rewarded Request Per Game");
        tuning.secondAndLaterRewardedRequest = rows.Float("Second And Later Rewarded Request Cooldown");
        tuning.iapSpeedBoostMultiplier = rows.Float("iapSpeedBoostMultiplier");
        tuning.reviewManStayTimer = rows.Float("Reviewman Stay Timer");
        tuning.reviewManTimeToSpawn = rows.Float("Reviewman Cooldown");
    }

    static void ReadRequestRules(Key_Value_Rows rows, GameSettingData tuning)
    {
        tuning.L3Require = rows.Float("L3Require");
        tuning.L2Require = rows.Float("L2Require");
        tuning.dinosaurP = rows.Float("dinosaurP");
        tuning.birthP = rows.Float("birthP");
        tuning.stumpP = rows.Float("stumpP");
        tuning.builderPurchaseP = rows.Float("builderPurchaseP");
        tuning.farmerPurchaseP = rows.Float("farmerPurchaseP");
        tuning.harvesterPurchaseP = rows.Float("harvesterPurchaseP");
        tuning.L5P = rows.Float("L5P");
        tuning.L4P = rows.Float("L4P");
        tuning.L3P = rows.Float("L3P");
        tuning.L2P = rows.Float("L2P");
        tuning.newHouseP = rows.Float("newHouseP");
        tuning.smallHouseCapacityLv1 = rows.Int("smallHouseCapacityLv1");
        tuning.smallHouseCapacityLv2 = rows.Int("smallHouseCapacityLv2");
        tuning.smallHouseCapacityLv3 = rows.Int("smallHouseCapacityLv3");
        tuning.largeHouseCapacityLv1 = rows.Int("largeHouseCapacityLv1");
        tuning.largeHouseCapacityLv2 = rows.Int("largeHouseCapacityLv2");
        tuning.largeHouseCapacityLv3 = rows.Int("largeHouseCapacityLv3");
        tuning.chanceToGatherMarble = rows.Float("chanceToGatherMarble");
        tuning.adGetGemTimesPerDay = rows.Int("adGetGemTimesPerDay");
        tuning.adGetGemAmountPerWatch = rows.Int("adGetGemAmountPerWatch");
        tuning.chanceToBuildStoneOrMarbleDecoration = rows.Percent("Chance To Build Stone Or Marble Decoration");
        tuning.isUsingWorkerCapacity = rows.Bool("isUsingWorkerCapacity");
        tuning.isBuilderCanCleanStump = rows.Bool("isBuilderCanCleanStump");
        tuning.isBuilderCanCyclingRequest = rows.Bool("isBuilderCanCyclingRequest");
        tuning.minStoneToPopStoneBuildingRequest = rows.Int("minStoneToPopStoneBuildingRequest");
        tuning.minMarbleToPopMarbleBuildingRequest = rows.Int("minMarbleToPopMarbleBuildingRequest");
        tuning.healingFoodCost = rows.Int("healingFoodCost");
        tuning.isUseWorkerCountInGroupForHealCost = rows.Bool("isUseWorkerCountInGroupForHealCost");
        tuning.workerCountNeedToShowIAPShopButton = rows.Int("workerCountNeedToShowIAPShopButton");
        tuning.workerCountNeedToSpawnIAPWorker = rows.Int("workerCountNeedToSpawnIAPWorker");
        tuning.secondCountNeedToSpawnIAPWorker = rows.Float("secondCountNeedToSpawnIAPWorker");
        tuning.maxWorkerInitial = rows.Int("maxWorkerInitial");
        tuning.newcomerAcceptedChanceToAppearOnNextRound = rows.Float("newcomerAcceptedChanceToAppearOnNextRound");
        tuning.newcomerDeclinedChanceToNotAppearOnNextRound = rows.Float(
            "newcomerDeclinedChanceToNotAppearOnNextRound"
        );
    }

    static void ReadWisemen(Key_Value_Rows rows, GameSettingData tuning)
    {
        tuning.wisemanCooldown = rows.Float("wisemanCooldown");
        tuning.wisemanAdditionalCooldownMin = rows.Float("wisemanAdditionalCooldownMin");
        tuning.wisemanAdditionalCooldownMax = rows.Float("wisemanAdditionalCooldownMax");
        tuning.wisemanSpeedCooldown = rows.Float("wisemanSpeedCooldown");
        tuning.wisemanSpeedAdditionalCooldownMin = rows.Float("wisemanSpeedAdditionalCooldownMin");
        tuning.wisemanSpeedAdditionalCooldownMax = rows.Float("wisemanSpeedAdditionalCooldownMax");
        tuning.wisemanTimeOut = rows.Float("wisemanTimeOut");
        tuning.wisemanChance = rows.Float("wisemanChance");
        tuning.wisemanRewardFirstTime = rows.Int("wisemanRewardFirstTime");
        tuning.wisemanRewardMin = rows.Int("wisemanRewardMin");
        tuning.wisemanRewardMax = rows.Int("wisemanRewardMax");
        tuning.wisemanAllResourcesMinBeforePopGem = rows.Int("wisemanAllResourcesMinBeforePopGem");
        tuning.wisemanSuperSpeedMultiplier = rows.Int("wisemanSuperSpeedMultiplier");
        tuning.wisemanSuperSpeedTimer = rows.Int("wisemanSuperSpeedTimer");
    }

    static void ReadBuildingsAndExploring(Key_Value_Rows rows, GameSettingData tuning)
    {
        tuning.smallBuildingCostMultiplier = rows.Float("smallBuildingCostMultiplier");
        tuning.mediumBuildingCostMultiplier = rows.Float("mediumBuildingCostMultiplier");
        tuning.largeBuildingCostMultiplier = rows.Float("largeBuildingCostMultiplier");
        tuning.smallBuildingTimeCostMultiplier = rows.Float("smallBuildingTimeCostMultiplier");
        tuning.mediumBuildingTimeCostMultiplier = rows.Float("mediumBuildingTimeCostMultiplier");
        tuning.largeBuildingTimeCostMultiplier = rows.Float("largeBuildingTimeCostMultiplier");
        tuning.explorerUnlockAtWorkerCount = rows.Int("explorerUnlockAtWorkerCount");
        tuning.explorerCurrencyCost = rows.Text("explorerCurrencyCost");
        tuning.explorerPrice = rows.Int("explorerPrice");
        tuning.explorerRequestCurrencyCost = rows.Text("explorerRequestCurrencyCost");
        tuning.explorerRequestPrice = rows.Int("explorerRequestPrice");
        tuning.dungeonHpPlusPerArtifactCollect = rows.Float("dungeonHpPlusPerArtifactCollect");
        tuning.dungeonCooldown = rows.Float("dungeonCooldown");
        tuning.dungeonTakeDownPerDay = rows.Int("dungeonTakeDownPerDay");
        tuning.portalEntranceTakeDownCost = rows.Int("portalEntranceTakeDownCost");
    }

    static void ReadDeckAndRaids(Key_Value_Rows rows, GameSettingData tuning)
    {
        tuning.maxWanderingWorker = rows.Int("maxWanderingWorker");
        tuning.timerToAddNewStep = rows.Float("timerToAddNewStep");
        tuning.timerToReEnableWorkerGroupBubble = rows.Float("timerToReEnableWorkerGroupBubble");
        tuning.stumpFinderMultiplier = rows.Int("stumpFinderMultiplier");
        tuning.aggressiveBeastSpawnTimer = rows.Float("aggressiveBeastSpawnTimer");
        tuning.aggBeastWorkerCount = rows.Int("aggBeastWorkerCount");
        tuning.aggBeastWorkerCondition = rows.Bool("aggBeastWorkerCondition");
        tuning.aggBeastHouseCondition = rows.Bool("aggBeastHouseCondition");
        tuning.aggBeastDiscoveryCondition = rows.Bool("aggBeastDiscoveryCondition");
        tuning.userDamageOnAggressiveBeast = rows.Float("userDamageOnAggressiveBeast");
        tuning.iapWorkersTimer = rows.Float("iapWorkersTimer");
        tuning.merchantShowTimer = rows.Float("merchantShowTimer");
        tuning.birthingTimer = rows.Float("birthingTimer");
    }

    static void ReadHousesAndFarms(Key_Value_Rows rows, GameSettingData tuning)
    {
        tuning.smallHouseHealTimePerWorkerLv1 = rows.Float("smallHouseHealTimePerWorkerLv1");
        tuning.smallHouseHealTimePerWorkerLv2 = rows.Float("smallHouseHealTimePerWorkerLv2");
        tuning.smallHouseHealTimePerWorkerLv3 = rows.Float("smallHouseHealTimePerWorkerLv3");
        tuning.largeHouseHealTimePerWorkerLv1 = rows.Float("largeHouseHealTimePerWorkerLv1");
        tuning.largeHouseHealTimePerWorkerLv2 = rows.Float("largeHouseHealTimePerWorkerLv2");
        tuning.largeHouseHealTimePerWorkerLv3 = rows.Float("largeHouseHealTimePerWorkerLv3");
        tuning.repairTimer = rows.Float("repairTimer");
        tuning.waterFallOrderBuildMax = rows.Int("waterFallOrderBuildMax");
        tuning.maxWorkerPerGroup = rows.Int("Max Worker Group Size");
        tuning.maxFarmerPerGroup = rows.Int("Max Farmer Group Size");
        tuning.isFarmerCleanUpSpace = rows.Bool("Is Farmer Clean Up");
        tuning.farmLv2DropMultiplier = rows.Int("farmLv2DropMultiplier");
        tuning.farmLv3DropMultiplier = rows.Int("farmLv3DropMultiplier");
        tuning.farmLv2MaxHPMultiplier = rows.Int("farmLv2MaxHPMultiplier");
        tuning.farmLv3MaxHPMultiplier = rows.Int("farmLv3MaxHPMultiplier");
    }

    static void ReadWorkers(Key_Value_Rows rows, GameSettingData tuning)
    {
        tuning.isInjuredWhenLose = rows.Bool("isInjuredWhenLose");
        tuning.isAllHunterLoseToRegen = rows.Bool("isAllHunterLoseToRegen");
        tuning.injuredSpeedMultiplier = rows.Float("injuredSpeedMultiplier");
        tuning.workerBaseSpeed = rows.Float("Worker Base Speed");
        tuning.workerRandomSpeed = rows.Float("Worker Random Speed");
        tuning.workerCarrySpeedMultiplier = rows.Float("Worker Carry Speed");
        tuning.workerDamageMultiplier = rows.Float("Worker Damage Multiplyer");
        tuning.workerMaxInventoryMultiplierBuilder = rows.Float("Worker Max Inventory Multiplier (Builder)");
        tuning.workerMaxInventoryMultiplierFarmer = rows.Float("Worker Max Inventory Multiplier (Farmer)");
        tuning.workerMaxInventoryMultiplierHarvester = rows.Float("Worker Max Inventory Multiplier (Food)");
        tuning.workerMaxInventoryMultiplierHunter = rows.Float("Worker Max Inventory Multiplier (Hunter)");
        tuning.workerMaxInventoryMultiplierMiner = rows.Float("Worker Max Inventory Multiplier (Stone)");
        tuning.workerMaxInventoryMultiplierWoodcutter = rows.Float("Worker Max Inventory Multiplier (Wood)");
        tuning.workerMaxInventoryMultiplierExplorer = rows.Float("Worker Max Inventory Multiplier (Explorer)");
        tuning.workerActionSpeedMultiplierBuilder = rows.Float("workerActionSpeedMultiplierBuilder");
        tuning.workerActionSpeedMultiplierFarmer = rows.Float("workerActionSpeedMultiplierFarmer");
        tuning.workerActionSpeedMultiplierHarvester = rows.Float("workerActionSpeedMultiplierHarvester");
        tuning.workerActionSpeedMultiplierHunter = rows.Float("workerActionSpeedMultiplierHunter");
        tuning.workerActionSpeedMultiplierMiner = rows.Float("workerActionSpeedMultiplierMiner");
        tuning.workerActionSpeedMultiplierWoodcutter = rows.Float("workerActionSpeedMultiplierWoodcutter");
        tuning.workerActionSpeedMultiplierExplorer = rows.Float("workerActionSpeedMultiplierExplorer");
        tuning.workerDamageMultiplierBuilder = rows.Float("workerDamageMultiplierBuilder");
        tuning.workerDamageMultiplierFarmer = rows.Float("workerDamageMultiplierFarmer");
        tuning.workerDamageMultiplierHarvester = rows.Float("workerDamageMultiplierHarvester");
        tuning.workerDamageMultiplierHunter = rows.Float("workerDamageMultiplierHunter");
        tuning.workerDamageMultiplierMiner = rows.Float("workerDamageMultiplierMiner");
        tuning.workerDamageMultiplierWoodcutter = rows.Float("workerDamageMultiplierWoodcutter");
        tuning.workerDamageMultiplierExplorer = rows.Float("workerDamageMultiplierExplorer");
        tuning.workerPickupCountPerLap = rows.Int("Worker Pickup Count per Lap");
        tuning.isReturnToKingWhenClearedZone = rows.Bool("Is Return to King When Cleared Zone");
    }

    static void ReadWorldAndCamera(Key_Value_Rows rows, GameSettingData tuning)
    {
        tuning.minDropRange = rows.Float("Min Drop Range");
        tuning.maxDropRange = rows.Float("Max Drop Range");
        tuning.initialFood = rows.Int("Initial Food");
        tuning.stoneBuild_discoveryPercentage = rows.Float("Stone Build Discovery Percentage");
        tuning.marbleBuild_discoveryPercentage = rows.Float("Marble Build Discovery Percentage");
        tuning.houseUpgradeChance = rows.Float("House Upgrade Chance");
        tuning.uncuttableTreePercentage = rows.Float("Uncuttable Tree Percentage");
        tuning.markCuttableTreeChance = rows.Float("Chance To Cuttable");
        tuning.timeToHideMenu = rows.Float("Timer to Hide Panel");
        tuning.cameraFollowWorker = rows.Bool("Camara Follow Worker");
        tuning.cameraFollowOnRequest = rows.Bool("Camera Follow on Request");
        tuning.cameraFollowOnRequestAccepted = rows.Bool("Camera Follow on Accepted Request");
        tuning.cameraFollowOnRequestTimes = rows.Int("Camera Follow on Request X Times");
    }
}
