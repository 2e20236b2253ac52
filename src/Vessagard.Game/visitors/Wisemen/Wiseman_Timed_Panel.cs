namespace Vessagard.Game;

/// <summary>
/// The offer of a wiseman whose bubble stays up and keeps counting behind the panel. The panel mirrors that countdown
/// and closes with it.
/// </summary>
public abstract class Wiseman_Timed_Panel : Visitor_Panel
{
    /// <summary>The last bubble that reported a tap; it may be another kind of wiseman's.</summary>
    public Wandering_Worker_Bubble? selfTimerBubble;
    public Worker? w;
    public Node objTutorial = null!;
    public Button btnClose = null!;
    public Button btnWatchAds = null!;
    public Image imgTimerFillAmount = null!;
    public Label txtsRequestReward = null!;

    protected abstract float StaySeconds { get; }

    // Bubbles are pooled: the remembered one may by now float over somebody else.
    bool IsBubbleStillHis => selfTimerBubble != null && selfTimerBubble.m_FirstWorker == w;

    protected override void OnCreate()
    {
        base.OnCreate();
        Wandering_Worker_Bubble.onBubbleSelfTimerTap += Wandering_Worker_Bubble_onBubbleSelfTimerTap;
        btnClose.Clicked += OnCloseBtnTap;
        btnWatchAds.Clicked += OnWatchAdsBtnTap;
    }

    protected override void OnUpdate()
    {
        if (w == null || !IsBubbleStillHis)
            return;
        if (selfTimerBubble!.selfTimer > 0)
        {
            UpdateTimer(selfTimerBubble.selfTimer);
            return;
        }
        selfTimerBubble = null;
        OnCloseBtnTap();
    }

    public void UpdateTimer(float timeLeft) => imgTimerFillAmount.FillAmount = timeLeft / StaySeconds;

    public void OnCloseBtnTap()
    {
        objTutorial.SetActive(false);
        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestDecline();
        HidePanel();
    }

    public void OnWatchAdsBtnTap()
    {
        objTutorial.SetActive(false);
        BlockPanelTaps();
        Ads.Instance.ShowVideoAds(OnWatchAdsCallback);
    }

    public void OnWatchAdsCallback(bool isSuccess)
    {
        if (!isSuccess)
            return;
        HideAsAccepted();
        SFX_Controller.Instance.PlayKingTap();
        if (w != null)
            GrantFavour(w);
        if (IsBubbleStillHis)
            selfTimerBubble!.ReturnToPool();
    }

    protected abstract void GrantFavour(Worker wiseman);

    protected static void SendAway(Worker wiseman) =>
        King.Instance.RejectWanderingWorker(null, wiseman, false, false, false);

    /// <summary>On the first opening the finger moves from the bubble into the panel.</summary>
    protected void TakeOverHint(ref int stage)
    {
        objTutorial.SetActive(stage == Tutorial.HintAsked);
        if (stage != Tutorial.HintAsked)
            return;
        Tutorial_Tap_Hint.Instance.HideTapHint();
        stage = Tutorial.HintDone;
    }

    void Wandering_Worker_Bubble_onBubbleSelfTimerTap(Wandering_Worker_Bubble bubble) => selfTimerBubble = bubble;
}
