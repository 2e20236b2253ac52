/*
 * Checks the worker settings and the stamina tiers of a design and gives one message per fault, so
 * an empty result means that nothing was found. Faults joins the two checks, the first of which
 * asks TradeValues for the multipliers of each working trade. The checks only read the design and
 * carry on after a fault, so one run can report several.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>What the workers need of the tuning: nothing that freezes them, groups that fit their places, and tiers
/// that lead to a rest and back.</summary>
public class Worker_Tuning_Rule : IContentRule
{
    const int MostPerGroup = 5;
    const string Settings = "Game_Settings";
    const string Stamina = "Stamina_List";

    /// <summary>
    /// TuningFaults looks up multipliers only for the trades listed here, so a trade left out goes
    /// unchecked.
    /// </summary>
    internal static readonly Trade[] WorkingTrades =
    [
        Trade.Miner,
        Trade.Woodcutter,
        Trade.Harvester,
        Trade.Builder,
        Trade.Farmer,
        Trade.Hunter,
        Trade.Explorer,
    ];

    /// <summary>
    /// The spreads run both iterators to the end here, so the caller gets a finished list and not a
    /// lazy query.
    /// </summary>
    public IEnumerable<string> Faults(Design_Data design) =>
        [.. TuningFaults(design.settings), .. TierFaults(design.database.stamina_List.datas)];

    static IEnumerable<string> TuningFaults(Game_Settings settings)
    {
        var tuning = settings.gameSettingData;
        (string Name, float Value)[] positives =
        [
            ("Worker Base Speed", tuning.workerBaseSpeed),
            ("Worker Carry Speed", tuning.workerCarrySpeedMultiplier),
            ("injuredSpeedMultiplier", tuning.injuredSpeedMultiplier),
            ("workerDamageMultiplier", tuning.workerDamageMultiplier),
            ("normalWorkerHP", settings.normalWorkerHP),
            ("hunterHelpRange", settings.hunterHelpRange),
            ("dropOffDistance", settings.dropOffDistance),
            .. WorkingTrades.SelectMany(trade => TradeValues(trade, tuning)),
        ];
        // Written as "not above 0" so that NaN is reported too; a test for "0 or less" would let
        // it through.
        foreach (var (name, value) in positives.Where(entry => !(entry.Value > 0)))
            yield return $"{Settings}: \"{name}\" is {value}; it must be above 0, or workers stand still.";

        // A group may not outgrow its formation: with 4 places the limit is 4, with 8 it stays 5.
        var most = Math.Min(MostPerGroup, King_Template.GroupFormation.Length);
        if (tuning.maxWorkerPerGroup < 1 || tuning.maxWorkerPerGroup > most)
            yield return $"{Settings}: \"Max Worker Group Size\" is {tuning.maxWorkerPerGroup}; it must be 1 to {most}.";
    }

    static IEnumerable<(string, float)> TradeValues(Trade trade, GameSettingData tuning)
    {
        var stats = Trade_Stats.Of(trade, tuning);
        yield return ($"{trade} damage multiplier", stats.Damage);
        yield return ($"{trade} action speed multiplier", stats.ActionSpeed);
    }

    static IEnumerable<string> TierFaults(List<Stamina_List.Data> tiers)
    {
        // Must come first and leave early, since reading the first and last tier of an empty list
        // would throw.
        if (tiers.Count == 0)
        {
            yield return $"{Stamina}: there are no stamina tiers.";
            yield break;
        }
        // Percent is stored as a fraction, so 1 stands for 100 %.
        if (tiers[0].percent != 1 || tiers[^1].percent != 0)
            yield return $"{Stamina}: the tiers must run from 100 % down to 0 %.";
        for (var i = 1; i < tiers.Count; i++)
        {
            // Equal neighbours count as a fault too: 1, 0.5, 0.5, 0 reports the third tier.
            if (tiers[i].percent >= tiers[i - 1].percent)
                yield return $"{Stamina}: tier {tiers[i].staminaId} is not below the tier before it.";
        }
        if (!tiers[^1].isRequestForceRest)
            yield return $"{Stamina}: the last tier must force a rest.";
        foreach (
            var tier in tiers.Where(tier => (tier.isHealPopUpBubble || tier.isRequestForceRest) && !tier.isColorChange)
        )
            yield return $"{Stamina}: tier {tier.staminaId} offers a rest without \"Color Change\", so rested workers never return.";
    }
}
