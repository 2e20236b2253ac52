namespace Vessagard.Game;

/// <summary>The offer of the hotspring.</summary>
public class HotspringPanel : Base_Panel
{
    public static HotspringPanel Instance = null!;

    public Button btnNo = null!;
    public Button btnBuy = null!;
    public Label txtCost = null!;
    public IAP_Other_Data iapHotspringData = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        btnNo.Clicked += () => HidePanel();
        btnBuy.Clicked += OnBuyButtonTap;
        Shop_Store.onPurchaseSuccess += Shop_Store_onPurchaseSuccess;
    }

    public void OnHotspringTap()
    {
        txtCost.Text = Shop_Store.Instance.PriceOf(iapHotspringData).Text;
        ShowPanel(SfxOpen);
    }

    public void OnBought()
    {
        // The button is still there while the panel closes, and must not sell the same spring again.
        BlockPanelTaps();
        HidePanel();
    }

    void OnBuyButtonTap() => Shop_Store.Instance.Buy(iapHotspringData);

    void Shop_Store_onPurchaseSuccess(string productId, bool isRestored)
    {
        if (productId == iapHotspringData.sku)
            OnBought();
    }
}
