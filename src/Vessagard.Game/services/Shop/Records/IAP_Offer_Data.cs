namespace Vessagard.Game;

/// <summary>What every kind of shop offer has.</summary>
public abstract class IAP_Offer_Data : Base_Scriptable_Object
{
    /// <summary>Seconds for which the offer stands; 0 or less for no countdown.</summary>
    public float showTimer;
    public bool isActive;

    /// <summary>The product id in the store.</summary>
    public string sku = "";

    /// <summary>The price text shown when the store gives none.</summary>
    public string offlinePrice = "";
}
