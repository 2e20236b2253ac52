using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>What every trade and visitor record must bring: an icon, an illustration, a known look and a work sound.
/// A record without a look cannot be hired, and one without a sound works in silence.</summary>
public class Worker_Look_Rule : IContentRule
{
    static readonly Trade[] Kinds =
    [
        .. Worker_Tuning_Rule.WorkingTrades,
        Trade.Merchant,
        Trade.IAP,
        Trade.Wiseman,
        Trade.Dailyman,
    ];

    public IEnumerable<string> Faults(Design_Data design)
    {
        var sounds = Sounds.Recipes();
        foreach (var kind in Kinds)
        foreach (var fault in RecordFaults(design.database.GetWorkerByType(kind), sounds))
            yield return $"Worker data, {kind}: {fault}";
    }

    static IEnumerable<string> RecordFaults(Worker_Data record, IReadOnlyDictionary<string, SynthRecipe> sounds)
    {
        if (record.iconClass == null)
            yield return "there is no \"iconClass\".";
        if (record.illustrationClass == null)
            yield return "there is no \"illustrationClass\".";
        if (!Folk_Look.Names.Contains(record.animatorController))
            yield return $"\"animatorController\" names no look: \"{record.animatorController}\".";
        if (record.attackSfxs.Length == 0)
            yield return "there is no sound in \"attackSfxs\".";
        foreach (var sound in record.attackSfxs.Where(sound => !sounds.ContainsKey(sound)))
            yield return $"\"attackSfxs\" names no sound: \"{sound}\".";
    }
}
