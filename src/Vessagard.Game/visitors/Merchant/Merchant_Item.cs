/*
 * Handles a tap on a stock row by testing the price against the matching purse, or by showing a
 * video when that is the price. The outcome leaves through static events shared by all rows, so
 * onEnough carries everything the listening panel needs to tell which row was tapped. The panel
 * must set the cost, currency, trade and stock entry before a tap can mean anything.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>One row of the merchant's stock. It checks that its price can be paid; the panel makes the sale.</summary>
public class Merchant_Item : Base_Item
{
    public Image imgCost = null!;
    public Label txtCost = null!;
    public Label txtAmount = null!;
    public Merchant_Daily_Save.Data data = new();
    public Node objBought = null!;

    public delegate void OnNotEnough(string text);

    public static event OnNotEnough? onNotEnough;

    public delegate void OnEnough(
        int amount,
        Worker_Group_Type worker_Group_Type,
        Currency_Type currency_Type,
        Merchant_Daily_Save.Data data,
        Vector2 position
    );

    /// <summary>The price, the trade, the price's currency, the stock entry and the button's screen position.</summary>
    public static event OnEnough? onEnough;

    public int m_Cost { get; set; }
    public Currency_Type currency_Type { get; set; }
    public Worker_Group_Type worker_Group_Type { get; set; }
    public Image m_ImgCost => imgCost;
    public Label m_TxtCost => txtCost;
    public Label m_TxtAmount => txtAmount;

    protected override void OnStart() => btn.Clicked += OnMerchantItemTap;

    public void OnMerchantItemTap()
    {
        Tap_Blocker.Instance.BlockNow(Node);
        var inventory = m_WorldData.inventory;
        switch (currency_Type)
        {
            case Currency_Type.Wood:
                OfferPayment(inventory.wood_Inventory, Localization.Translate("merchant_short_wood"));
                break;
            case Currency_Type.Stone:
                OfferPayment(inventory.stone_Inventory, Localization.Translate("merchant_short_stone"));
                break;
            case Currency_Type.Gem:
                OfferPayment(inventory.gem_Inventory, Localization.Translate("merchant_short_gem"));
                break;
            case Currency_Type.WatchAd:
                Ads.Instance.ShowVideoAds(OnWatchAds);
                break;
        }
    }

    /// <summary>
    /// A video that was not completed raises neither event, so the row stays as it was.
    /// </summary>
    public void OnWatchAds(bool isSuccess)
    {
        if (isSuccess)
            RaiseEnough();
    }

    /// <summary>
    /// Compares without taking anything. The panel withdraws the price once it hears onEnough.
    /// </summary>
    void OfferPayment(Inventory.Data purse, string shortText)
    {
        if (purse.IsEnough(m_Cost))
            RaiseEnough();
        else
            onNotEnough?.Invoke(shortText);
    }

    /// <summary>
    /// The button's position goes along because the panel starts the flight of won gems from there.
    /// </summary>
    void RaiseEnough() =>
        onEnough?.Invoke(m_Cost, worker_Group_Type, currency_Type, data, btn.Node.Rect.ScreenPosition);
}
