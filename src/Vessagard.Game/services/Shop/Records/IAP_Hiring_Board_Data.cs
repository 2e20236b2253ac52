namespace Vessagard.Game;

/// <summary>A worker sold for gems.</summary>
public class IAP_Hiring_Board_Data : IAP_Offer_Data
{
    public Worker_Group.Worker_Group_Type _class = Worker_Group.Worker_Group_Type.Null;

    /// <summary>The base price in gems.</summary>
    public int costOrReward;

    /// <summary>Percent of the base price added for each earlier purchase in the same world.</summary>
    public float costIncreaseOrBonus;
    public Currency_Type currency = Currency_Type.None;

    public int PriceAfter(int earlierPurchases) =>
        costOrReward + Maths.RoundToInt(costIncreaseOrBonus / 100f * costOrReward * earlierPurchases);
}
