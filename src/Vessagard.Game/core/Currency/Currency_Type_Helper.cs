/*
 * Maps worker groups and the cost words of the design sheets to currencies, using two switches
 * that keep no state and fall back to Food instead of failing.
 */
namespace Vessagard.Game;

public static class Currency_Type_Helper
{
    /// <summary>
    /// Only miners and woodcutters have a currency of their own; farmers, hunters and the remaining
    /// groups count as Food.
    /// </summary>
    public static Currency_Type GetCurrencyTypeFromWorkerGroupType(Worker_Group.Worker_Group_Type worker_Group_Type) =>
        worker_Group_Type switch
        {
            Worker_Group.Worker_Group_Type.Miner => Currency_Type.Stone,
            Worker_Group.Worker_Group_Type.Woodcutter => Currency_Type.Wood,
            _ => Currency_Type.Food,
        };

    /// <summary>The currency behind a cost word of the design sheets. Meat, carrots and unknown words are food.</summary>
    public static Currency_Type GetCurrencyTypeFromSpreadSheetsItemType(string? data) =>
        data?.ToLowerInvariant() switch
        {
            "coin" or "gem" => Currency_Type.Gem,
            "wood" or "grass" => Currency_Type.Wood,
            "stone" => Currency_Type.Stone,
            "copper" or "marble" => Currency_Type.Marble,
            _ => Currency_Type.Food,
        };
}
