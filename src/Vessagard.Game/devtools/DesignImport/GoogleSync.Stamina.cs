/*
 * Fills the database's stamina list from one sheet, in place and in memory. The public method
 * hands that list to three static helpers for the named settings, then reads the numbered tiers,
 * then the maximum of each trade. The settings are optional as a group: when the sheet names none,
 * the list keeps those it has, while tiers and maxima are still read and replaced. Unless faults
 * are being gathered, a missing required row stops the sheet, and what was written before it stays
 * written, so the list can be relied on only after a synced import.
 */
using Zarnow.Gdd;

namespace Vessagard.Game;

// The stamina sheet holds three tables side by side: settings, tiers, and each trade's maximum.
public partial class GoogleSync
{
    public void ParseStaminaList(Sheet sheet)
    {
        Log.Info("ParseStaminaList");
        var rows = new Key_Value_Rows(sheet);
        // Guards the three setting readers only. With no name in "Key", their first lookup would
        // already meet a missing row; the tiers and maxima below use other columns and do not
        // depend on it.
        if (HasSettings(rows, sheet))
        {
            ReadResting(rows, stamina_List);
            ReadHealing(rows, stamina_List);
            ReadEmergencyFund(rows, stamina_List);
        }
        ReadStaminaTiers(sheet);

        // Finds the row by the trade's name in "Stamina Box", not by its position, so the trades
        // may stand in any order on the sheet.
        int MaxOf(string trade) => sheet.RequireRow("Stamina Box", trade).ParseInt("Max");
        // The new object is assigned only after its six lookups are done, so a lookup that throws
        // leaves the old maxima in place.
        stamina_List.boxDatas = new()
        {
            woodcutter = MaxOf("Woodcutter"),
            harvester = MaxOf("Harvester"),
            miner = MaxOf("Miner"),
            builder = MaxOf("Builder"),
            farmer = MaxOf("Farmer"),
            hunter = MaxOf("Hunter"),
        };
    }

    /// <summary>
    /// Rebuilds the tiers in number order. Each pass looks up the row numbered index + 1 instead of
    /// using the block it stands on, so blocks numbered 2, 1 are still stored as 1, 2.
    /// </summary>
    void ReadStaminaTiers(Sheet sheet)
    {
        stamina_List.datas = [];
        foreach (var (index, block) in sheet.GetBlocks("Stamina Id").Index())
        {
            Log.Info($"(Stamina Tier) keyValue: {index + 1}");
            if (sheet.RowWhere("Stamina Id", $"{index + 1}") is not { } row)
            {
                // A missing number ends the tiers but not the import. With ids 1, 2, 4 the third
                // pass looks for 3, notes the fault on the block of 4, and keeps tiers 1 and 2.
                block.NoteFault("Stamina Id", "follows a gap in the numbers, where the tiers end");
                return;
            }
            // A positive result is divided by 100 below, so 50 is stored as 0.5; zero and negative
            // values are stored as they are. The two penalties are stored just as ParsePercent
            // returns them.
            float percent = row.ParsePercent("Percent");
            stamina_List.datas.Add(
                new()
                {
                    staminaId = row.ParseInt("Stamina Id"),
                    percent = percent > 0 ? percent / 100 : percent,
                    moveSpeedPenalty = row.ParsePercent("Move Speed Penalty"),
                    attackSpeedPenalty = row.ParsePercent("Attack Speed Penalty"),
                    isColorChange = row.ParseBool("Color Change"),
                    isHealPopUpBubble = row.ParseBool("Heal Pop Up Bubble"),
                    isRequestForceRest = row.ParseBool("Request Force Rest"),
                }
            );
        }
    }

    /// <summary>
    /// Each string must name a row in the sheet's "Key" column, and the spelling varies from words
    /// with spaces to the field's own name. Renaming a row there needs the same change here, or the
    /// lookup finds no row.
    /// </summary>
    static void ReadResting(Key_Value_Rows rows, Stamina_List stamina)
    {
        stamina.staminaBoxPerRequest = rows.Int("Stamina box per request");
        stamina.staminaBoxRecoveryPerWorkerAdded = rows.Int("Stamina box recovery when worker added");
        stamina.isDynamicRestTimeCost = rows.Bool("Dynamic Rest Time Cost");
        stamina.restCostPerWorker = rows.Int("Rest Cost (per worker)");
        stamina.isDynamicRestCost = rows.Bool("Dynamic Rest Cost");
        stamina.isZeroStaminaWorkable = rows.Bool("isZeroStaminaWorkable");
        stamina.freeStaminaRequestPerUser = rows.Int("freeStaminaRequestPerUser");
        stamina.restTimeSmallHouseLv1 = rows.Int("RestTime_SmallHouse_Lv1");
        stamina.restTimeSmallHouseLv2 = rows.Int("RestTime_SmallHouse_Lv2");
        stamina.restTimeSmallHouseLv3 = rows.Int("RestTime_SmallHouse_Lv3");
        stamina.restTimeLargeHouseLv1 = rows.Int("RestTime_LargeHouse_Lv1");
        stamina.restTimeLargeHouseLv2 = rows.Int("RestTime_LargeHouse_Lv2");
        stamina.restTimeLargeHouseLv3 = rows.Int("RestTime_LargeHouse_Lv3");
        stamina.restTimeFormula1 = rows.Float("RestTimeFormula1");
        stamina.restTimeFormula2 = rows.Float("RestTimeFormula2");
        stamina.isUsingHouseQueuing = rows.Bool("isUsingHouseQueuing");
        stamina.houseMaxQueuing = rows.Int("houseMaxQueuing");
    }

    /// <summary>
    /// The parse method decides how a cell is read: counts use Int, timers Float, and heal speeds,
    /// their bonuses and the cost multipliers Percent. Moving a setting from one to another changes
    /// what the same cell yields.
    /// </summary>
    static void ReadHealing(Key_Value_Rows rows, Stamina_List stamina)
    {
        stamina.wisemanHealerMaxHealCount = rows.Int("wisemanHealerMaxHealCount");
        stamina.wisemanHealerTimerToSpawn1stTime = rows.Float("wisemanHealerTimerToSpawn1stTime");
        stamina.wisemanHealerTimerToSpawn = rows.Float("wisemanHealerTimerToSpawn");
        stamina.maxWisemanPerGame = rows.Int("maxWisemanPerGame");
        stamina.wisemanTimerPerSpawn = rows.Float("wisemanTimerPerSpawn");
        stamina.maxHealPerRound_Base = rows.Int("maxHealPerRound_Base");
        stamina.houseHealingMaxUpgradePerTier = rows.Int("houseHealingMaxUpgradePerTier");
        stamina.isResetCapacityWhenChangeTier = rows.Bool("isResetCapacityWhenChangeTier");
        stamina.smallHouseMaxHealPerRoundBonusPerUpgrade = rows.Int("smallHouseMaxHealPerRoundBonusPerUpgrade");
        stamina.largeHouseMaxHealPerRoundBonusPerUpgrade = rows.Int("largeHouseMaxHealPerRoundBonusPerUpgrade");
        stamina.healSpeed_House_Wood = rows.Percent("healSpeed_House_Wood");
        stamina.healSpeed_House_Stone = rows.Percent("healSpeed_House_Stone");
        stamina.healSpeed_House_Marble = rows.Percent("healSpeed_House_Marble");
        stamina.smallHouseHealSpeedBonusPerUpgrade = rows.Percent("smallHouseHealSpeedBonusPerUpgrade");
        stamina.largeHouseHealSpeedBonusPerUpgrade = rows.Percent("largeHouseHealSpeedBonusPerUpgrade");
        stamina.woodHouseUpgradeCostLv2Multiplier = rows.Percent("woodHouseUpgradeCostLv2Multiplier");
        stamina.woodHouseUpgradeCostLv3Multiplier = rows.Percent("woodHouseUpgradeCostLv3Multiplier");
        stamina.stoneHouseUpgradeCostLv2Multiplier = rows.Percent("stoneHouseUpgradeCostLv2Multiplier");
        stamina.stoneHouseUpgradeCostLv3Multiplier = rows.Percent("stoneHouseUpgradeCostLv3Multiplier");
        stamina.marbleHouseUpgradeCostLv2Multiplier = rows.Percent("marbleHouseUpgradeCostLv2Multiplier");
        stamina.marbleHouseUpgradeCostLv3Multiplier = rows.Percent("marbleHouseUpgradeCostLv3Multiplier");
    }

    /// <summary>
    /// Also takes the two gem costs at the end, which are named in the same "Key" column and so
    /// share the guard on named settings.
    /// </summary>
    static void ReadEmergencyFund(Key_Value_Rows rows, Stamina_List stamina)
    {
        stamina.emergencyFundCooldown = rows.Float("emergencyFundCooldown");
        stamina.isEmergencyFundCheckRedIcon = rows.Bool("isEmergencyFundCheckRedIcon");
        stamina.isEmergencyFundCheckCostNotEnough = rows.Bool("isEmergencyFundCheckCostNotEnough");
        stamina.isEmergencyFundCheckAllHouseFull = rows.Bool("isEmergencyFundCheckAllHouseFull");
        stamina.isEmergencyFundCheckWisemanAmount = rows.Bool("isEmergencyFundCheckWisemanAmount");
        stamina.isEmergencyFundSpawnBothWiseman = rows.Bool("isEmergencyFundSpawnBothWiseman");
        stamina.emergencyFundPlayerStuckDuration = rows.Float("emergencyFundPlayerStuckDuration");
        stamina.gemCostToLv2 = rows.Int("gemCostToLv2");
        stamina.gemCostToLv3 = rows.Int("gemCostToLv3");
    }
}
