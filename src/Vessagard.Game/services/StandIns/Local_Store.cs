/*
 * Sells the offers of the game database without taking money. Buy finds the offer by product id
 * and opens a checkout sheet, and Purchased is raised only when the player confirms; cancelling
 * raises nothing.
 */
namespace Vessagard.Game;

/// <summary>A store that sells the design data's offers at their offline prices, and charges nothing.</summary>
public sealed class Local_Store(Node screen, Game_Database database) : IStore
{
    Stand_In_Sheet? checkout;

    public event Action<string, bool>? Purchased;

    public StorePrice? PriceOf(string productId) =>
        Find(productId) is { } offer ? Shop_Store.OfflinePriceOf(offer) : null;

    public void Buy(string productId)
    {
        // A further request while a checkout is open is dropped, so two sheets never lie over each
        // other.
        if (checkout is { IsOpen: true })
            return;
        if (Find(productId) is not { } offer)
        {
            Log.Warning($"The store has no product \"{productId}\".");
            return;
        }

        checkout = new Stand_In_Sheet("store_title", "icons/shop", "store_note", 150);
        checkout.Body.AddIcon(null, 116).FromLeft(16).Sprite = Reward_Icons.Of(offer);
        checkout.Body.AddText(offer.title, Text_Style.Heading, 256, 64).Aligned(TextAlign.Left).FromRight(4, 26);
        checkout
            .Body.AddText(null, Text_Style.Accent, 256, 44)
            .WithSize(30)
            .Aligned(TextAlign.Left)
            .Saying(offer.offlinePrice)
            .FromRight(4, -28);
        checkout.Show(screen, "store_confirm", () => Purchased?.Invoke(productId, false), onCancel: () => { });
    }

    /// <summary>
    /// Searches packs, then gems, then the other offers. If two share a sku the first wins, and an
    /// unknown one gives null.
    /// </summary>
    IAP_Offer_Data? Find(string productId)
    {
        IAP_Offer_Data[] offers = [.. database.iap_Pack_Datas, .. database.iap_Gem_Datas, .. database.iap_Other_Datas];
        return offers.FirstOrDefault(offer => offer.sku == productId);
    }
}
