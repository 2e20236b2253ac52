/*
 * Reports contradictions in the healing numbers as readable fault texts. Faults pairs the rest
 * time of each house size and tier with the estimate in the game settings, then works out how long
 * a heal round lasts at both ends of the discovery range. A last check covers the bed rules.
 * Faults are yielded lazily, so one bad row does not hide the next.
 */
namespace Vessagard.Game;

/// <summary>What the heal rounds, the request panel's estimate and the healing-upgrade panel take for granted.</summary>
public class Healing_Content_Rule : IContentRule
{
    const float SecondsPerMinute = 60;
    /// <summary>
    /// Exclusive bound in seconds: a round of exactly 3600 is already a fault.
    /// </summary>
    const float LongestRound = 3600;

    public IEnumerable<string> Faults(Design_Data design)
    {
        var rules = design.database.stamina_List;
        var estimate = design.settings.gameSettingData;
        (string Name, float Minutes, float Estimate)[] times =
        [
            ("small house, wood", rules.restTimeSmallHouseLv1, estimate.smallHouseHealTimePerWorkerLv1),
            ("small house, stone", rules.restTimeSmallHouseLv2, estimate.smallHouseHealTimePerWorkerLv2),
            ("small house, marble", rules.restTimeSmallHouseLv3, estimate.smallHouseHealTimePerWorkerLv3),
            ("large house, wood", rules.restTimeLargeHouseLv1, estimate.largeHouseHealTimePerWorkerLv1),
            ("large house, stone", rules.restTimeLargeHouseLv2, estimate.largeHouseHealTimePerWorkerLv2),
            ("large house, marble", rules.restTimeLargeHouseLv3, estimate.largeHouseHealTimePerWorkerLv3),
        ];
        foreach (var (name, rest, expected) in times)
        {
            // The panel promises one time and the house keeps the worker for another.
            if (rest != expected)
                yield return $"Stamina_List, {name}: the rest time {rest} differs from the estimate's {expected}.";
            // The round length is linear in discovery, so if 0 and 1 both pass, the values between
            // them pass too.
            foreach (float discovery in new[] { 0f, 1f })
            {
                // Rest times are in minutes. With a rest of 0.5 and both formula factors at 1, the
                // round is 30 s at discovery 0 and 60 s at discovery 1.
                float round = rest * SecondsPerMinute * (rules.restTimeFormula1 + discovery * rules.restTimeFormula2);
                if (round is <= 0 or >= LongestRound)
                    yield return $"Stamina_List, {name}: at discovery {discovery} a heal round lasts {round} s.";
            }
        }

        // The healing-upgrade panel counts its beds as one more than the upgrades.
        if (
            rules.maxHealPerRound_Base != 1
            || rules.smallHouseMaxHealPerRoundBonusPerUpgrade != 1
            || rules.largeHouseMaxHealPerRoundBonusPerUpgrade != 1
            || !rules.isResetCapacityWhenChangeTier
        )
            yield return "Stamina_List: the bed count of the healing-upgrade panel needs one bed at first, one more "
                + "per upgrade, and the count reset at a new tier.";
    }
}
