/*
 * Shows the gift that the waiting wiseman carries and pays it out once a rewarded video has been
 * watched. A tap on his bubble fills in the timer, reward, amount and text, then opens the panel.
 * Closing puts the bubble back above him, while a successful video stores the gift, launches its
 * icons and sends him off. The wiseman is looked up in the King's holder at each use rather than
 * remembered, so he can be gone by the time a video ends. The saved stay countdown drives the bar
 * and hides the panel when it runs out.
 */
namespace Vessagard.Game;

/// <summary>The gift wiseman's offer: his gift for one rewarded video.</summary>
public class Wiseman_Panel : Visitor_Panel
{
    public static event Action<string>? onWatchAds;
    public static event OnCollectableFly? onFlySpecificIcon;

    public Button btnClose = null!;
    public Button btnWatchAds = null!;
    public Label? txtTimer;
    public Image imgTimerFillAmount = null!;
    public Node tutorialFingerAction = null!;
    public Label txtsRequestReward = null!;
    public Image imgReward = null!;
    public Label txtRewardAmount = null!;
    public string rewardAmount = "";
    public string rewardName = "";

    /// <summary>
    /// The first wiseman in the holder, looked up afresh at each read; null when nobody is there.
    /// </summary>
    public Worker? m_WisemanWorker => King.Instance.king_Wiseman_Worker_Holder.wisemans.FirstOrDefault();
    public Worker_Wiseman? m_Wiseman => m_WisemanWorker != null ? m_WisemanWorker.worker_Wiseman : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Wiseman_Inventory.onTimeChanged += Wiseman_Inventory_onTimeChanged;
        Wiseman_Inventory.onTimeOut += Wiseman_Inventory_onTimeOut;
        Wandering_Worker_Bubble.onWisemanBubbleTap += Wandering_Worker_Bubble_onWisemanBubbleTap;
        btnClose.Clicked += OnCloseBtnTap;
        btnWatchAds.Clicked += OnWatchAdsBtnTap;
    }

    public override void ShowPanel(int sfxType = 0)
    {
        base.ShowPanel(sfxType);
        // The finger shows only while the wiseman tutorial may run; it then replaces the tap hint,
        // so that the player is not pointed to two places.
        if (!Tutorial.Instance.IsTutorialCanShow(true, Tutorial.TutorialType.Wiseman))
            return;
        tutorialFingerAction.SetActive(true);
        Tutorial_Tap_Hint.Instance.HideTapHint();
    }

    public override void HidePanel(
        bool isForceHide = false,
        bool isUsingShowReverseToHide = false,
        float timer = 0.5f,
        bool isNotSendEvent = false
    )
    {
        base.HidePanel(isForceHide);
        tutorialFingerAction.SetActive(false);
        Tutorial.Instance.isTutorialWorkerOn = false;
    }

    public void UpdateTimer()
    {
        // The bar shows the share of the stay that is left: 30 of 120 seconds fill a quarter. With
        // no saved countdown it keeps its last fill.
        if (m_WorldData.wiseman_Inventory.GetData(Wiseman_Inventory.GiftStayTimer) is { } stay)
            imgTimerFillAmount.FillAmount = stay.timeLeft / m_Tuning.wisemanTimeOut;
    }

    public void UpdateReward()
    {
        // Needs a wiseman in the holder and a database entry for his currency; either one missing
        // throws here.
        var resource = m_Database.GetResourcesDataByCurrencyType(m_Wiseman!.wisemanReward)!;
        rewardName = Localization.Translate("inventory_resource_name_" + resource.title.ToLowerInvariant());
        imgReward.Sprite = resource.GetIcon(m_Save.currentWorld);
    }

    public void UpdateAmount()
    {
        rewardAmount = m_Wiseman!.rewardAmount.ToString("f0");
        txtRewardAmount.Text = "×" + rewardAmount;
    }

    public void SetTextRequestReward() =>
        txtsRequestReward.Text = string.Format(
            Localization.Translate("wiseman_panel_resource"),
            Localization.Translate("wiseman_listen"),
            rewardAmount,
            rewardName
        );

    public void OnCloseBtnTap()
    {
        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestDecline();
        var wiseman = m_WisemanWorker;
        // Declining does not send him away: a new bubble over his head lets the player open the
        // offer again.
        if (wiseman != null)
            Wandering_Worker_Bubble_Pooling.Instance.SpawnAbove(wiseman.Position, wiseman.step!, [wiseman]);
        HidePanel();
    }

    public void OnWatchAdsBtnTap()
    {
        BlockPanelTaps();
        Ads.Instance.ShowVideoAds(OnWatchAdsCallback);
        Tutorial.Instance.OnListenWiseman();
    }

    public void OnWatchAdsCallback(bool isSuccess)
    {
        // A failed video pays nothing, and neither does a successful one if the wiseman left while
        // it played.
        if (!isSuccess || m_Wiseman is not { } gift)
            return;
        onWatchAds?.Invoke("instantlyGetResource");
        m_WorldData.inventory.StoreResourcesInStorage(gift.rewardAmount, gift.wisemanReward);
        Gift_Flight.Launch(
            onFlySpecificIcon,
            btnWatchAds.Node.Rect.ScreenPosition,
            gift.rewardAmount,
            gift.wisemanReward
        );
        HideAsAccepted();
        SFX_Controller.Instance.PlayKingTap();

        Wiseman_Controller.Instance.OnWisemanTimeOut();
        // The stay countdown goes together with the visit, or it could still run out for a wiseman
        // who has already been paid and dismissed.
        m_WorldData.wiseman_Inventory.DeleteTimeOut(Wiseman_Inventory.GiftStayTimer);
        var wiseman = m_WisemanWorker!;
        King.Instance.RejectWanderingWorker(wiseman.m_WorkerGroup, wiseman, false, false, false);
    }

    void Wandering_Worker_Bubble_onWisemanBubbleTap(string iapId)
    {
        UpdateTimer();
        UpdateReward();
        UpdateAmount();
        // Comes after the reward and the amount, because the sentence is built from the rewardName
        // and rewardAmount that those two calls set.
        SetTextRequestReward();
        Open();
    }

    void Wiseman_Inventory_onTimeChanged(string uid)
    {
        // The uid is not checked, since UpdateTimer looks up the stay countdown itself; another
        // timer's tick merely redraws the same bar.
        if (m_IsAnyPanelOpened)
            UpdateTimer();
    }

    void Wiseman_Inventory_onTimeOut(Base_Timer_Inventory.Data data)
    {
        // The next-visit countdown reports through the same event and must not close an open
        // offer.
        if (data.uid == Wiseman_Inventory.GiftStayTimer)
            HidePanel();
    }
}
