/*
 * Presents the pack of a wandering seller and acts on the player's answer. A tap on the seller's
 * bubble stores the step, the visitors and the pack, and OnShow draws the panel from those fields,
 * so they must be set before it runs. Yes passes the pack to Shop_Store, and its success event
 * leads to SuccessBought. No sends ordinary visitors away, or gives a seller whose offer still
 * runs a new bubble. The inventory's time event updates the countdown and declines by itself at
 * zero.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>The offer of the visiting seller. Declined, the seller waits by the King until the offer runs out.</summary>
public partial class IAP_Starter_Pack_Panel : Base_Panel
{
    const float BubbleHeight = 2;
    const float WorkerPictureSize = 350;
    const float WorkerPictureDrop = -15;
    const float CurrencyPictureSize = 175;

    public bool isShowTimer;
    public Deck_Data.Data.Step step = null!;
    public List<Worker> workers = [];
    public IAP_Pack_Data iapData = null!;
    /// <summary>
    /// Set when a bubble is tapped and kept after the panel closes, so time and purchase events for
    /// that offer are still recognised.
    /// </summary>
    public string iapUID = "";
    public Label txtTimer = null!;
    public Node objTimer = null!;
    public Label[] txtsPackTitle = [];
    public List<IAP_Starter_Pack_Item> iAP_Starter_Pack_Items = [];
    public Button btnNo = null!;
    public Button btnYes = null!;
    public Button btnYesNotEnough = null!;
    public Button btnYesFree = null!;
    public Node objYes = null!;
    public Node objYesNotEnough = null!;
    public Node objYesFree = null!;
    public Label[] txtsCost = [];

    public delegate void OnIAPPanelDecide(string uid);

    public static event OnIAPPanelDecide? onIAPPanelAccept;
    public static event OnIAPPanelDecide? onIAPPanelDecline;

    IAP_Inventory Offers => m_Save.iap_Inventory;

    /// <summary>The first visitor stands for the group. It is gone once it has walked off.</summary>
    Worker? Seller => workers.FirstOrDefault();

    protected override void OnCreate()
    {
        base.OnCreate();
        btnNo.Clicked += OnNoButtonTap;
        btnYes.Clicked += OnYesButtonTap;
        btnYesNotEnough.Clicked += OnYesNotEnoughButtonTap;
        btnYesFree.Clicked += OnYesFreeButtonTap;
        Wandering_Worker_Bubble.onNewWorkerIAPTapEvent += Wandering_Worker_Bubble_onNewWorkerIAPTapEvent;
        IAP_Inventory.onTimeChanged += IAP_Inventory_onTimeChanged;
        Shop_Store.onPurchaseSuccess += Shop_Store_onPurchaseSuccess;
    }

    public void OnShow()
    {
        ParseTimer();
        ParseTitle();
        ParseItemReward();
        ParseCost();
        ShowPanel(SfxOpen);
    }

    /// <summary>
    /// Only fills in the first reading. Later ones come through IAP_Inventory_onTimeChanged.
    /// </summary>
    public void ParseTimer()
    {
        objTimer.SetActive(isShowTimer);
        if (isShowTimer && Offers.GetData(iapUID) is { } entry)
            txtTimer.Text = Get_Timer_By_Second.GetTimerBySecond(entry.timeLeft, true);
    }

    public void ParseTitle()
    {
        foreach (var label in txtsPackTitle)
            label.Text = Localization.Translate(iapData.title).ToUpperInvariant();
    }

    public void ParseItemReward()
    {
        iAP_Starter_Pack_Items.ForEach(slot => slot.Hide());
        // Lines for the same worker type and currency share a slot: two lines of 2 and 3 show as
        // one "x5".
        var mergedLines = iapData.datas.GroupBy(line => (line._class, line.currency));
        // Zip ends with the shorter list, so spare slots stay hidden and rewards beyond the last
        // slot are not drawn.
        foreach (var (slot, lines) in iAP_Starter_Pack_Items.Zip(mergedLines))
            Fill(slot, lines.First(), lines.Sum(line => line.costOrReward));
    }

    public void ParseCost()
    {
        foreach (var label in txtsCost)
            label.Text = Shop_Store.Instance.PriceOf(iapData).Text;
        // The price is settled in the store, so only the plain Yes button is offered, whatever the
        // player owns.
        objYes.SetActive(true);
        objYesNotEnough.SetActive(false);
        objYesFree.SetActive(false);
    }

    public void OnYesButtonTap()
    {
        BlockPanelTaps();
        OnYesBtnTap();
    }

    public void OnYesFreeButtonTap() => OnYesButtonTap();

    /// <summary>A store purchase is never unaffordable, so this variant of the button has nothing to do.</summary>
    public void OnYesNotEnoughButtonTap() { }

    /// <summary>
    /// Only asks for the purchase. The rewards and the closing of the panel wait for the store's
    /// success event.
    /// </summary>
    public void OnYesBtnTap()
    {
        onIAPPanelAccept?.Invoke(iapUID);
        Shop_Store.Instance.Buy(iapData);
    }

    public void OnNoButtonTap()
    {
        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestDecline();
        OnNoBtnTap();
    }

    public void OnNoBtnTap()
    {
        // After a purchase the countdown can still reach zero, and that must not dismiss anyone or
        // report a decline.
        if (Offers.IsBought(iapUID))
            return;

        // The visitors may already have walked off. The decline is still reported and the panel
        // still closes.
        if (Seller != null)
            Dismiss(Seller);
        onIAPPanelDecline?.Invoke(iapUID);
        HidePanel();
        UnlockIAPDaily();
    }

    public void UnlockIAPDaily() => Feature_Gate.ReadyShop();

    /// <summary>
    /// Ordinary visitors are turned away at once. A merchant or IAP seller in use, with time left,
    /// gets a bubble that can reopen the offer. Once the time is out, no new bubble appears.
    /// </summary>
    void Dismiss(Worker visitor)
    {
        if (visitor.worker_Group_Type is not (Worker_Group_Type.Merchant or Worker_Group_Type.IAP))
        {
            King.Instance.RejectWanderingWorker(visitor.m_WorkerGroup, workers, false, false, false);
        }
        else if (visitor.worker_IAP.isUse && Offers.GetData(iapUID) is { isTimeOut: false })
        {
            var over = Center_Point_Group.GetCenterPoint(workers) + Maths.OnGround(0, BubbleHeight);
            Wandering_Worker_Bubble_Pooling.Instance.SpawnAtPosition(over, visitor.step, workers);
        }
    }

    /// <summary>
    /// Draws one slot. Portraits are twice the size of currency pictures and sit 15 units lower.
    /// </summary>
    static void Fill(IAP_Starter_Pack_Item slot, IAP_Pack_Data.Data line, int amount)
    {
        var picture = line.IsCurrency
            ? Reward_Icons.Of(line.currency, IconElement.IconWeight.icon_20px)
            : Reward_Icons.Portrait(line._class);
        float size = line.IsCurrency ? CurrencyPictureSize : WorkerPictureSize;

        slot.obj.SetActive(true);
        // Only the height changes; the slot's own horizontal position is kept.
        slot.img.Node.At(slot.img.Node.Rect.Position.X, line.IsCurrency ? 0 : WorkerPictureDrop);
        // The shadow must match the picture in both size and sprite, so both get the same
        // treatment.
        foreach (var image in new[] { slot.img, slot.img2 })
        {
            image.Node.Sized(size, size);
            image.Sprite = picture;
        }
        slot.txt.Text = "x" + amount;
    }

    void Wandering_Worker_Bubble_onNewWorkerIAPTapEvent(Deck_Data.Data.Step step, List<Worker> workers)
    {
        // A step that names no known pack leaves the panel and its current offer untouched.
        if (m_Database.GetIAPPackData(step.actionCode ?? "") is not { } pack)
            return;

        isShowTimer = true;
        this.step = step;
        // A copy, so that changes to the sender's list do not reach the panel's own group.
        this.workers = [.. workers];
        iapData = pack;
        iapUID = pack.uid;
        Tutorial.Instance.OnOpenIAPStarterPanel();
        OnShow();
    }

    void IAP_Inventory_onTimeChanged(string uid)
    {
        // Time events arrive for other offers too, and may come before any offer has been opened.
        if (iapUID == "" || uid != iapUID || Offers.GetData(uid) is not { } entry)
            return;
        txtTimer.Text = Get_Timer_By_Second.GetTimerBySecond(entry.timeLeft, true);
        // Running out takes the same path as tapping No, even if the panel was already closed by
        // an earlier decline.
        if (entry.timeLeft <= 0)
            OnNoButtonTap();
    }
}
