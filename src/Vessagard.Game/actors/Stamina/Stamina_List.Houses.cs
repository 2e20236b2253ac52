/*
 * Works out rest time, beds, healing speed and upgrade cost for a house from the tuning fields of
 * this class. The answers depend on the house's size, its building tier (0 wood, 1 stone, 2
 * marble) and its healing upgrades. A house without a building upgrade has no tier, so each method
 * that reads the tier settles that case first. Both bed counts share the formula in Beds and
 * differ in how many upgrades they pass to it.
 */
namespace Vessagard.Game;

// What a house of a given size, tier and number of healing upgrades is worth to those who rest in it.
public partial class Stamina_List
{
    const int StoneTier = 1;
    const int MarbleTier = 2;
    const int BedsOfHouseWithoutTiers = 3;
    const int HealingUpgradesPerTier = 2;

    /// <summary>The rest time, in minutes.</summary>
    public float GetHealTimer(Object_Resources house)
    {
        if (house.building_Upgrade == null)
            return restTimeLargeHouseLv3;

        var isSmall = IsSmall(house);
        // A small house at tier 1 gets restTimeSmallHouseLv2. Tiers above 2 give zero.
        return house.building_Upgrade.tier switch
        {
            <= 0 => isSmall ? restTimeSmallHouseLv1 : restTimeLargeHouseLv1,
            StoneTier => isSmall ? restTimeSmallHouseLv2 : restTimeLargeHouseLv2,
            MarbleTier => isSmall ? restTimeSmallHouseLv3 : restTimeLargeHouseLv3,
            _ => 0,
        };
    }

    public int GetMaxHealPerRound(Object_Resources house) =>
        house.building_Upgrade == null
            ? BedsOfHouseWithoutTiers
            : Beds(house, house.building_Upgrade.tier, Math.Min(houseHealingMaxUpgradePerTier, UpgradeCount(house)));

    /// <summary>
    /// Counts two upgrades however many the house has, so the result does not move as they are
    /// bought.
    /// </summary>
    public int GetFullCapacityOfCurrentTier(Object_Resources house) =>
        house.building_Upgrade == null
            ? maxHealPerRound_Base
            : Beds(house, house.building_Upgrade.tier, HealingUpgradesPerTier);

    public int GetCapacityPerUpgrade(Object_Resources house) =>
        IsSmall(house) ? smallHouseMaxHealPerRoundBonusPerUpgrade : largeHouseMaxHealPerRoundBonusPerUpgrade;

    public float GetHealingSpeed(Object_Resources house)
    {
        if (house.building_Upgrade == null)
            return healSpeed_House_Marble;

        var speed = house.building_Upgrade.tier switch
        {
            MarbleTier => healSpeed_House_Marble,
            StoneTier => healSpeed_House_Stone,
            _ => healSpeed_House_Wood,
        };
        // The bonus has no cap on upgrades, unlike the beds: a speed of 2 with three upgrades at
        // 0.5 gives 3.5.
        var bonus = IsSmall(house) ? smallHouseHealSpeedBonusPerUpgrade : largeHouseHealSpeedBonusPerUpgrade;
        return speed + UpgradeCount(house) * bonus;
    }

    public float GetCostMultiplier(Object_Resources house)
    {
        if (house.building_Upgrade == null)
            return 1;

        // Arms are tried in order, so two or more upgrades give zero before the tier is looked at.
        // Tiers other than stone and marble fall through to the wood multipliers.
        return (house.building_Upgrade.tier, UpgradeCount(house)) switch
        {
            (_, > 1) => 0,
            (StoneTier, 0) => stoneHouseUpgradeCostLv2Multiplier,
            (StoneTier, _) => stoneHouseUpgradeCostLv3Multiplier,
            (MarbleTier, 0) => marbleHouseUpgradeCostLv2Multiplier,
            (MarbleTier, _) => marbleHouseUpgradeCostLv3Multiplier,
            (_, 0) => woodHouseUpgradeCostLv2Multiplier,
            _ => woodHouseUpgradeCostLv3Multiplier,
        };
    }

    /// <summary>
    /// With a base of 3, one bed per upgrade and two upgrades per tier, a stone house with one
    /// upgrade has 3 + (1 * 2 + 1) * 1 = 6 beds when capacity carries over, and 4 when it resets.
    /// </summary>
    int Beds(Object_Resources house, int tier, int upgrades)
    {
        var isCarriedOver = !isResetCapacityWhenChangeTier && tier is (StoneTier or MarbleTier);
        var earlierUpgrades = isCarriedOver ? tier * houseHealingMaxUpgradePerTier : 0;
        return maxHealPerRound_Base + (earlierUpgrades + upgrades) * GetCapacityPerUpgrade(house);
    }

    static bool IsSmall(Object_Resources house) =>
        house.object_Resources_Data.objectSize == Object_Resources_Data.ObjectSize.Small;

    static int UpgradeCount(Object_Resources house) =>
        house.house_Healing_Upgrade == null ? 0 : Math.Max(0, house.house_Healing_Upgrade.GetUpgradeCount);
}
