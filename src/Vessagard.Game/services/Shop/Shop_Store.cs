using System.Globalization;

namespace Vessagard.Game;

/// <summary>The game's side of the platform's store: prices, purchases, and the one notice of success.</summary>
public class Shop_Store : Component
{
    public static Shop_Store Instance = null!;

    public IStore store = null!;

    /// <summary>The product id, and whether the purchase was restored. Each seller picks out its own product.</summary>
    public static event Action<string, bool>? onPurchaseSuccess;

    protected override void OnCreate()
    {
        Instance = this;
        store.Purchased += Announce;
    }

    protected override void OnDestroy() => store.Purchased -= Announce;

    public void Buy(IAP_Offer_Data offer)
    {
        if (Network_Notice.Require())
            store.Buy(offer.sku);
    }

    /// <summary>The store's price when it gives one, else the offer's offline price.</summary>
    public StorePrice PriceOf(IAP_Offer_Data offer) =>
        (offer.sku != "" && NetworkStatus.IsNetworkOkay ? store.PriceOf(offer.sku) : null) ?? OfflinePriceOf(offer);

    public static StorePrice OfflinePriceOf(IAP_Offer_Data offer)
    {
        bool isNumber = float.TryParse(
            offer.offlinePrice.Replace("$", ""),
            CultureInfo.InvariantCulture,
            out float value
        );
        return new StorePrice(offer.offlinePrice, isNumber ? value : 0);
    }

    static void Announce(string productId, bool isRestored) => onPurchaseSuccess?.Invoke(productId, isRestored);
}
