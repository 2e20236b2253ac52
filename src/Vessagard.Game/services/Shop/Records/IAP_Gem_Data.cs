namespace Vessagard.Game;

/// <summary>A gem pack sold through the store.</summary>
public class IAP_Gem_Data : IAP_Offer_Data
{
    public Worker_Group.Worker_Group_Type _class = Worker_Group.Worker_Group_Type.Null;

    /// <summary>The amount granted.</summary>
    public int costOrReward;

    /// <summary>The bonus granted on top.</summary>
    public float costIncreaseOrBonus;
    public Currency_Type currency = Currency_Type.None;
}
