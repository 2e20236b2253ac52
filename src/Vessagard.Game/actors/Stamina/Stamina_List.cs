/*
 * Holds the tuning values for stamina, resting and house healing, and answers lookups on them: a
 * trade's box count, the tier for a given bar and the hint text for an id. The methods keep no
 * state, so a result follows from the fields at the time of the call. Tier lookups rely on datas
 * running from fullest to emptiest with at least one entry, because the last one stands for zero
 * stamina and is also the fallback.
 */
namespace Vessagard.Game;

/// <summary>The design values of stamina, resting, house healing, the wiseman healer and the emergency fund.</summary>
public partial class Stamina_List
{
    /// <summary>One stamina tier. Penalties are percentages.</summary>
    public class Data
    {
        public int staminaId;

        /// <summary>The fullest bar, from 0 to 1, that still belongs to this tier.</summary>
        public float percent;
        public float moveSpeedPenalty;
        public float attackSpeedPenalty;
        public bool isColorChange;
        public bool isHealPopUpBubble;
        public bool isRequestForceRest;
    }

    /// <summary>How many stamina boxes a group of each trade has.</summary>
    public class BoxData
    {
        public int woodcutter;
        public int harvester;
        public int miner;
        public int builder;
        public int farmer;
        public int hunter;
    }

    /// <summary>
    /// Used for a trade without a field in BoxData, such as the explorer.
    /// </summary>
    const int BoxesOfOtherTrades = 5;

    /// <summary>
    /// Charged only once the world's free requests have run out.
    /// </summary>
    public int staminaBoxPerRequest;
    /// <summary>
    /// Added when a worker joins a group that already has a record, up to the group's maximum.
    /// </summary>
    public int staminaBoxRecoveryPerWorkerAdded;
    public bool isDynamicRestTimeCost;
    public int restCostPerWorker;
    public bool isDynamicRestCost;
    public bool isZeroStaminaWorkable;
    public int freeStaminaRequestPerUser;

    // Rest times are in minutes.
    public float restTimeSmallHouseLv1;
    /// <summary>
    /// The level in these names is the house's tier plus one, so this one belongs to tier 1.
    /// </summary>
    public float restTimeSmallHouseLv2;
    public float restTimeSmallHouseLv3;
    public float restTimeLargeHouseLv1;
    public float restTimeLargeHouseLv2;
    public float restTimeLargeHouseLv3;
    public float restTimeFormula1;
    public float restTimeFormula2;
    public bool isUsingHouseQueuing;
    public int houseMaxQueuing;

    public int wisemanHealerMaxHealCount;
    public float wisemanHealerTimerToSpawn1stTime;
    public float wisemanHealerTimerToSpawn;
    public int maxWisemanPerGame;
    public float wisemanTimerPerSpawn;

    public string staminaHintLv5 = "";
    public string staminaHintLv4 = "";
    public string staminaHintLv3 = "";
    public string staminaHintLv2 = "";
    public string staminaHintLv1 = "";
    public string staminaHintLv0 = "";

    /// <summary>
    /// Beds before upgrades, the same for both house sizes.
    /// </summary>
    public int maxHealPerRound_Base;
    /// <summary>
    /// Does two jobs: it caps the upgrades that add beds in the current tier, and it is the number
    /// credited for each earlier tier when capacity carries over.
    /// </summary>
    public int houseHealingMaxUpgradePerTier;
    /// <summary>
    /// When false, a stone or marble house keeps the beds of its earlier tiers as if each had been
    /// fully upgraded.
    /// </summary>
    public bool isResetCapacityWhenChangeTier;
    public int smallHouseMaxHealPerRoundBonusPerUpgrade;
    public int largeHouseMaxHealPerRoundBonusPerUpgrade;
    public float healSpeed_House_Wood;
    public float healSpeed_House_Stone;
    public float healSpeed_House_Marble;
    public float smallHouseHealSpeedBonusPerUpgrade;
    public float largeHouseHealSpeedBonusPerUpgrade;
    /// <summary>
    /// Lv2 is read while a house has no healing upgrade and Lv3 when it has one.
    /// </summary>
    public float woodHouseUpgradeCostLv2Multiplier;
    public float woodHouseUpgradeCostLv3Multiplier;
    public float stoneHouseUpgradeCostLv2Multiplier;
    public float stoneHouseUpgradeCostLv3Multiplier;
    public float marbleHouseUpgradeCostLv2Multiplier;
    public float marbleHouseUpgradeCostLv3Multiplier;

    /// <summary>The tiers, from the fullest to the emptiest.</summary>
    public List<Data> datas = [];
    public BoxData boxDatas = new();

    public float emergencyFundCooldown;
    public bool isEmergencyFundCheckRedIcon;
    public bool isEmergencyFundCheckCostNotEnough;
    public bool isEmergencyFundCheckAllHouseFull;
    public bool isEmergencyFundCheckWisemanAmount;
    public bool isEmergencyFundSpawnBothWiseman;
    public float emergencyFundPlayerStuckDuration;
    public int gemCostToLv2;
    public int gemCostToLv3;

    public bool IsZeroStaminaForceRest => datas[^1].isRequestForceRest;

    public int maxStamina(Worker_Group.Worker_Group_Type trade) =>
        trade switch
        {
            Worker_Group.Worker_Group_Type.Miner => boxDatas.miner,
            Worker_Group.Worker_Group_Type.Woodcutter => boxDatas.woodcutter,
            Worker_Group.Worker_Group_Type.Harvester => boxDatas.harvester,
            Worker_Group.Worker_Group_Type.Builder => boxDatas.builder,
            Worker_Group.Worker_Group_Type.Farmer => boxDatas.farmer,
            Worker_Group.Worker_Group_Type.Hunter => boxDatas.hunter,
            _ => BoxesOfOtherTrades,
        };

    /// <summary>
    /// The emptiest tier whose bound still covers the bar wins. With bounds of 1, 0.6 and 0.2, a
    /// bar of 0.5 fits under 1 and 0.6, and FindLast takes 0.6.
    /// </summary>
    public Data GetData(float fillAmount)
    {
        // A fill that is a sum, such as 0.4 + 0.2, can land a hair above the bound that it means.
        const float roundingSlack = 1e-5f;
        return datas.FindLast(tier => tier.percent + roundingSlack >= fillAmount) ?? datas[^1];
    }

    /// <summary>
    /// Ids run against the numbers in the keys: 0 gives stamina_lv4 and 3 gives stamina_lv1. Ids
    /// beyond either end take the key at that end.
    /// </summary>
    public string GetStaminaHint(int id) =>
        Localization.Translate(
            id switch
            {
                <= 0 => "stamina_lv4",
                1 => "stamina_lv3",
                2 => "stamina_lv2",
                3 => "stamina_lv1",
                _ => "stamina_lv0",
            }
        );
}
