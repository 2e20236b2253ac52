namespace Vessagard.Game;

/// <summary>The shop: packs and one-off items in large rows, workers and gem packs in small ones.</summary>
public class IAP_Panel : Sheet_Panel
{
    /// <summary>How far below the top of the list an advertised row comes to rest: 650 px of a 1920 px screen.</summary>
    const float AdvertisedRowDepth = 650 / 2f;

    public Node contentPanel = null!;
    public List<IAP_Panel_Item> iapLargeItems = [];
    public List<IAP_Panel_Item> iapSmallItems = [];
    public Auto_Scroll auto_Scroll = null!;
    public Button btnBackToTop = null!;
    public Currency_Lerp currencyGem = null!;

    IAP_Inventory Offers => m_Save.iap_Inventory;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnClose.Clicked += OnClosePanelButtonTap;
        btnBackToTop.Clicked += OnBackToTopButtonTap;
        IAP_UI.onIAPButtonTap += IAP_UI_onIAPButtonTap;
        Base_Offer.onOfferTap += Base_Offer_onOfferTap;
        World_Controller.onInit += World_Controller_onInit;
        IAP_Inventory.onTimeOut += IAP_Inventory_onTimeOut;
        King_Explorer_Worker_Holder.onExplorerSpawn += King_Explorer_Worker_Holder_onExplorerSpawn;
        IAP_Panel_Item.onIAPWorkerBought += IAP_Panel_Item_onIAPWorkerBought;
        IAP_Panel_Item.onIAPPackBought += OnClosePanelButtonTap;
        IAP_Panel_Item.onIAPGemBought += IAP_Panel_Item_onIAPGemBought;
        IAP_Panel_Item.onIAPOtherBought += IAP_Panel_Item_onIAPOtherBought;
    }

    public void OnShow(bool isFromInitial)
    {
        RefreshAllItem();
        ShowPanel(isFromInitial ? 0 : SfxOpen);
        if (!isFromInitial)
            currencyGem.ForceEndLerpLatestInInventory();
        m_Animator.SetInt("key", isFromInitial ? KeyClosingInReverse : KeyShown);
        animBackground.Play("Fade In");
    }

    public void Initialize() => RefreshAllItem();

    public void RefreshAllItem()
    {
        foreach (var item in iapLargeItems.Concat(iapSmallItems))
            item.Initialize();
    }

    public void OnClosePanelButtonTap()
    {
        SFX_Controller.Instance.PlayRequestDecline();
        SlideAway();
    }

    public void OnBackToTopButtonTap() => auto_Scroll.AutoScrollToTop();

    public void OnPlusGemButtonTap() => auto_Scroll.AutoScrollToBottom();

    public void UnlockIAPDaily() => Feature_Gate.ReadyShop();

    void IAP_UI_onIAPButtonTap()
    {
        auto_Scroll.ForceToTop();
        OnShow(false);
    }

    void Base_Offer_onOfferTap(Base_Offer.OfferType offerType)
    {
        if (offerType != Base_Offer.OfferType.IAPSpeedBoost)
            return;

        OnShow(false);
        var row = iapLargeItems.Find(item => item.m_UID == Offer_Uid.DoubleSpeed);
        if (row != null)
            ScrollTo(row.Node);
    }

    void ScrollTo(Node row)
    {
        var content = contentPanel.Rect;
        float depthInList = (content.ScreenPosition.Y - row.Rect.ScreenPosition.Y) / content.CanvasScale;
        content.Position = content.Position with { Y = Math.Max(0, depthInList - AdvertisedRowDepth) };
    }

    // One silent opening sets up every row, and with that resumes the countdowns that the load paused.
    void World_Controller_onInit()
    {
        if (Offers.GetData(Offer_Uid.StarterPack) is { isTimeOut: true })
            UnlockIAPDaily();
        OnShow(true);
        HidePanel(isForceHide: true, timer: 0, isNotSendEvent: true);
    }

    void IAP_Inventory_onTimeOut(Base_Timer_Inventory.Data? data)
    {
        if (data == null)
            return;
        if (data.uid == Offer_Uid.StarterPack)
            UnlockIAPDaily();
        ReconsiderHiddenPacks(Offer_Uid.AfterStarterPack, Offer_Uid.InsteadOfStarterPack);
    }

    void King_Explorer_Worker_Holder_onExplorerSpawn() => ReconsiderHiddenPacks(Offer_Uid.ExplorerPack);

    /// <summary>Gives hidden rows the chance to show, up to the first whose offer is over.</summary>
    void ReconsiderHiddenPacks(params string[] uids)
    {
        var hidden = iapLargeItems.Where(item => uids.Contains(item.m_UID) && !item.obj.ActiveSelf);
        foreach (var item in hidden.TakeWhile(item => !Offers.IsOver(item.m_UID)))
            item.Initialize();
    }

    // Gems land on the counter; the panel stays open for the next purchase.
    void IAP_Panel_Item_onIAPGemBought() { }

    void IAP_Panel_Item_onIAPWorkerBought()
    {
        iapSmallItems.ForEach(item => item.Initialize());
        OnClosePanelButtonTap();
    }

    void IAP_Panel_Item_onIAPOtherBought(string uid) => OnClosePanelButtonTap();
}
