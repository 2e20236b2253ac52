/*
 * Checks the design data behind the wisemen and reports each breach as a line of text. Faults goes
 * through the gift chance, then the times, then the reward rows, and carries on after a fault, so
 * one pass lists them all. Sound data gives an empty sequence.
 */
namespace Vessagard.Game;

/// <summary>
/// What the wisemen rely on in the design data: the first gift comes by timer only at a chance of 1 or more, a
/// timer of 0 would bring or send them every second, and each stored currency needs a row to size its gift.
/// </summary>
public class Wiseman_Content_Rule : IContentRule
{
    /// <summary>
    /// Each of these is looked up in the wiseman request list; a new stored currency has to be
    /// added here to be checked.
    /// </summary>
    static readonly Currency_Type[] StoredCurrencies =
    [
        Currency_Type.Wood,
        Currency_Type.Stone,
        Currency_Type.Food,
        Currency_Type.Gem,
        Currency_Type.Key,
        Currency_Type.Marble,
    ];

    /// <summary>
    /// An iterator: nothing is checked until the caller goes through the result.
    /// </summary>
    public IEnumerable<string> Faults(Design_Data design)
    {
        var tuning = design.settings.gameSettingData;
        var stamina = design.database.stamina_List;
        // Before the first gift visit Wiseman_Controller uses a fixed roll of 1 and needs it to be
        // no more than the chance. A chance of 1 passes, while 0.5 would turn the timer's gift
        // away each time.
        if (tuning.wisemanChance < 1)
            yield return $"Game_Settings: wisemanChance is {tuning.wisemanChance}; below 1 no first gift comes by timer.";

        (string Sheet, string Name, float Seconds)[] times =
        [
            ("Game_Settings", nameof(tuning.wisemanTimeOut), tuning.wisemanTimeOut),
            ("Game_Settings", nameof(tuning.wisemanCooldown), tuning.wisemanCooldown),
            ("Game_Settings", nameof(tuning.wisemanAdditionalCooldownMin), tuning.wisemanAdditionalCooldownMin),
            ("Game_Settings", nameof(tuning.wisemanAdditionalCooldownMax), tuning.wisemanAdditionalCooldownMax),
            ("Game_Settings", nameof(tuning.wisemanSpeedCooldown), tuning.wisemanSpeedCooldown),
            (
                "Game_Settings",
                nameof(tuning.wisemanSpeedAdditionalCooldownMin),
                tuning.wisemanSpeedAdditionalCooldownMin
            ),
            (
                "Game_Settings",
                nameof(tuning.wisemanSpeedAdditionalCooldownMax),
                tuning.wisemanSpeedAdditionalCooldownMax
            ),
            ("Stamina_List", nameof(stamina.wisemanTimerPerSpawn), stamina.wisemanTimerPerSpawn),
            (
                "Stamina_List",
                nameof(stamina.wisemanHealerTimerToSpawn1stTime),
                stamina.wisemanHealerTimerToSpawn1stTime
            ),
            ("Stamina_List", nameof(stamina.wisemanHealerTimerToSpawn), stamina.wisemanHealerTimerToSpawn),
        ];
        // Negative times are reported along with 0, while a fraction such as 0.5 passes. The sheet
        // and field name in the message lead straight to the value.
        foreach (var (sheet, name, seconds) in times.Where(time => time.Seconds <= 0))
            yield return $"{sheet}: {name} is {seconds}; a wiseman's stay and cooldowns must be above 0 s.";

        var rows = design.database.wiseman_Request_List;
        // One message for each currency without a row, so several gaps show up together.
        foreach (var currency in StoredCurrencies.Where(currency => rows.GetData(currency) == null))
            yield return $"Wiseman_Request_List: no row has \"{currency}\" as its Reward_Type.";
    }
}
