/*
 * Shows one visit at a time over a waiting group and ends it when its time is up. Initialize
 * stores the step and the visitors, then RefreshNewWorkerBubble clears the last visit's state,
 * hides the five faces and shows the one that fits. A wiseman's face sets selfTimer, which
 * OnUpdate runs down to EndStay; a seller's time comes from the IAP inventory's event instead, and
 * a hire face has no countdown. The visit's end returns the body to the pool, so whatever a visit
 * sets must be set or cleared again by the next one.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

using static Deck_Data;

/// <summary>
/// The bubble over any waiting visitor. The first visitor's role picks one of five faces; a wiseman's face also counts
/// his stay down. Bubbles are pooled and stay subscribed, so every handler filters by this bubble's own objects.
/// </summary>
public partial class Wandering_Worker_Bubble : Game_Component
{
    const string HireContents = "hire";
    /// <summary>
    /// How long a bubble that comes up during a world switch stays hidden.
    /// </summary>
    const float WorldSwitchSeconds = 6;
    const float SingleFaceSize = 46;
    const float PairFaceSize = 38;
    /// <summary>
    /// The two centres are 26 apart and each face is 38 wide, so the faces of a pair overlap by 12.
    /// </summary>
    const float PairFaceShift = 13;
    const float FaceRise = 1;

    /// <summary>Trade name, contents, request number and worker count.</summary>
    public static event OnRequestBubblePopUp? onRequestBubbleShow;

    // Nothing listens to the seller and gift faces showing: analytics counts requests only.
    public static event OnIAPBubblePopUp? onIAPBubbleShow;
    public static event OnIAPBubblePopUp? onWisemanBubbleShow;

    public delegate void OnTapEvent(Data.Step step, List<Worker> workers);

    public delegate void OnTapEventWithAuto(bool isAutoOrder, Data.Step step, List<Worker> workers);

    public delegate void OnBubbleSelfTimer(Wandering_Worker_Bubble bubble);

    public delegate void OnIAPBubblePopUp(string uid);

    public delegate void OnRequestBubblePopUp(
        string workerType,
        string requestContents,
        int requestOrder,
        int currentWorkerAmount
    );

    public delegate void OnAutoOrder();

    /// <summary>
    /// Belongs to one bubble, unlike the static events around it, so a listener hears only of its
    /// own visitors.
    /// </summary>
    public event OnAutoOrder? onAutoOrder;

    /// <summary>
    /// Seconds left of a wiseman's stay. At 0 nothing is counted, which is how the hire and seller
    /// faces keep it.
    /// </summary>
    public float selfTimer;
    public Node objBubble = null!;
    public Node objNormalTapListener = null!;
    public Node objIAPTapListener = null!;
    public Node objWisemanTapListener = null!;
    public Node objWisemanHealTapListener = null!;
    public Node objWisemanSpeedTapListener = null!;
    public Node objNewWorkerNormalBubble = null!;
    public Node objNewWorkerIAPBubble = null!;
    public Node objWisemanBubble = null!;
    public Node objWisemanHealBubble = null!;
    public Node objWisemanSpeedBubble = null!;
    public Label txtIAPTimer = null!;
    public Image imgWisemanReward = null!;

    /// <summary>The hire face's two places for the faces of the trades on offer, the second used only by a pair.</summary>
    public Image[] imgNewWorkerFaces = [];
    public Image imgWisemanFill = null!;
    public Image imgWisemanHealerFill = null!;
    public Image imgWisemanSpeedFill = null!;
    public Visual workerIcon = null!;
    public Pooling_Returner pooling_Returner = null!;
    public Data.Step step = null!;
    public List<Worker> workers = [];
    public Color redTint;
    public string iapUID = "";
    public string wisemanUID = "";
    public bool isIAPStarterPack;

    public float m_SelfTimer
    {
        get => selfTimer;
        set => selfTimer = value;
    }

    public bool IsBubbleEnable => objBubble.ActiveSelf;

    /// <summary>
    /// True for every face but the hire face.
    /// </summary>
    public bool m_IsSpecialBubble =>
        objNewWorkerIAPBubble.ActiveSelf
        || objWisemanBubble.ActiveSelf
        || objWisemanHealBubble.ActiveSelf
        || objWisemanSpeedBubble.ActiveSelf;

    /// <summary>
    /// Null for an empty list as well as for a missing first entry, so handlers can compare with it
    /// without checking first.
    /// </summary>
    public Worker? m_FirstWorker => workers.Count > 0 && workers[0] != null ? workers[0] : null;

    /// <summary>
    /// Both the start of the healer's countdown and the divisor of his bar; the two must agree for
    /// the bar to start full.
    /// </summary>
    float HealerStay => m_ScriptableObjectHolder.m_StaminaList.wisemanTimerPerSpawn;

    protected override void OnCreate()
    {
        Touch_Tap.onWanderingWorkerBubbleTap += Touch_Tap_onBubbleTap;
        Touch_Tap.onIAPWorkerBubbleTap += Touch_Tap_onBubbleTap;
        Touch_Tap.onExplorerWorkerBubbleTap += Touch_Tap_onBubbleTap;
        Touch_Tap.onWisemanWorkerBubbleTap += Touch_Tap_onBubbleTap;
        Touch_Tap.onWisemanHealBubbleTap += Touch_Tap_onBubbleTap;
        Touch_Tap.onWisemanSpeedBubbleTap += Touch_Tap_onBubbleTap;
        IAP_Inventory.onTimeChanged += IAP_Inventory_onTimeChanged;
        Worker_Group_Hover_Tap_From_Worker.onNewWorkerTap += OnVisitorBodyTap;
        King.onWorkerCapacityChange += OnWorkerCapacityChange;
        Wiseman_Healing_Controller.onReturnWisemanHealerBubble += OnHealerSentHome;
    }

    /// <summary>
    /// The bar shows the share of the stay that is left: with 15 s left of 60 it is filled to 0.25.
    /// EndStay runs in the update that brings the timer to 0, and the check at the top keeps later
    /// updates from ending the visit again.
    /// </summary>
    protected override void OnUpdate()
    {
        if (selfTimer <= 0)
            return;
        Countdown(ref selfTimer);
        if (objWisemanHealBubble.ActiveSelf)
            imgWisemanHealerFill.FillAmount = selfTimer / HealerStay;
        else if (objWisemanSpeedBubble.ActiveSelf)
            imgWisemanSpeedFill.FillAmount = selfTimer / m_Tuning.wisemanTimeOut;
        else if (objWisemanBubble.ActiveSelf)
            imgWisemanFill.FillAmount = selfTimer / m_Tuning.wisemanTimeOut;
        if (selfTimer <= 0)
            EndStay();
    }

    /// <summary>
    /// Needs at least one visitor, since the refresh reads workers[0]. The caller's list is kept,
    /// not copied, so later changes to it show here too.
    /// </summary>
    public void Initialize(Data.Step step, List<Worker> workers)
    {
        // Cleared so that a reused bubble no longer reacts to the timer of the seller it showed
        // before.
        iapUID = "";
        this.step = step;
        this.workers = workers;
        RefreshNewWorkerBubble(true);
        Tutorial.lastHintPosition = Position;
        SFX_Controller.Instance.PlayBubbleShow(Position);
    }

    /// <summary>
    /// Picks the face anew from the first visitor and the step. Calling it during a wiseman's visit
    /// starts his stay from the full time again. With isSetActive false the bubble's visibility and
    /// tint are left as they are.
    /// </summary>
    public void RefreshNewWorkerBubble(bool isSetActive)
    {
        // Must come before the face is chosen, because the wiseman faces set the timer to their
        // own stay.
        selfTimer = 0;
        isIAPStarterPack = false;
        if (isSetActive)
            Appear();
        Node[] faces =
        [
            objNewWorkerNormalBubble,
            objNewWorkerIAPBubble,
            objWisemanBubble,
            objWisemanHealBubble,
            objWisemanSpeedBubble,
        ];
        faces.SetActive(false);

        var visitor = workers[0];
        // The visitor's role is checked before the step's code, which only tells wisemen apart. A
        // wiseman whose code is neither heal nor speed brings a gift.
        if (visitor.worker_IAP.isUse)
            ShowSellerFace(visitor);
        else if (visitor.worker_Explorer.isUse)
        {
            HintOnce(ref m_Save.explorerTutorial, Tutorial.ExplorerHint);
            ShowHireFace();
        }
        else if (!visitor.worker_Wiseman.isUse)
            ShowHireFace();
        else if (step.actionCode == Worker_Wiseman.HealCode)
            ShowHealerFace();
        else if (step.actionCode == Worker_Wiseman.SpeedCode)
            ShowSpeedFace();
        else
            ShowGiftFace(visitor.worker_Wiseman);
    }

    public void OnWorkerCapacityChange(bool isFull) => workerIcon.Color = isFull ? redTint : Color.White;

    public void WaitPortalCutScene() => objBubble.SetActive(true);

    public void ReturnToPool()
    {
        Tutorial.Instance.OnVisitorLeft(Node);
        Wandering_Worker_Bubble_Pooling.Instance.ReturnObject(pooling_Returner.Node);
    }

    /// <summary>
    /// During a world switch the faces are set up at once but their parent stays hidden for 6
    /// seconds, and until then body taps and automatic hires are turned away.
    /// </summary>
    void Appear()
    {
        objBubble.SetActive(!Play_Scene_Controller.isCameraZoomWorldSwitching);
        if (Play_Scene_Controller.isCameraZoomWorldSwitching)
            CallLater(WaitPortalCutScene, WorldSwitchSeconds);
        // Wisemen and explorers take no bed, so a full village does not tint their bubble.
        bool needsNoBed = step.deck_Action is Deck_Action.Wiseman or Deck_Action.Explore;
        OnWorkerCapacityChange(!needsNoBed && King.Instance.IsWorkersFull);
    }

    /// <summary>
    /// onAutoOrder comes last, when the face is up and the request has been announced, so a
    /// listener may hire at once.
    /// </summary>
    void ShowHireFace()
    {
        objNewWorkerNormalBubble.SetActive(true);
        ShowFacesOf(OfferedTrades());
        RaiseHireEvent(onRequestBubbleShow);
        onAutoOrder?.Invoke();
    }

    // The request panel decides who is on offer, so the bubble asks it rather than guess.
    List<Trade> OfferedTrades()
    {
        var offered = Request_Panel.Instance != null ? Request_Panel.Instance.NewcomersOnOffer(step, workers) : workers;
        // Missing visitors are dropped here, so ShowFacesOf gets one trade for each visitor on
        // offer, repeats included.
        return [.. offered.Where(visitor => visitor != null).Select(visitor => visitor.worker_Group_Type)];
    }

    /// <summary>One face in the middle, or a pair side by side with the second a little in front.</summary>
    void ShowFacesOf(List<Trade> trades)
    {
        var isPair = trades.Count > 1;
        for (int place = 0; place < imgNewWorkerFaces.Length; place++)
        {
            var face = imgNewWorkerFaces[place];
            // Places beyond the number of trades are hidden. With no trades no face shows, and
            // with three only the first two fit the two places.
            var isUsed = place < trades.Count;
            face.Node.SetActive(isUsed);
            if (!isUsed)
                continue;
            face.Sprite = Art.Get(Theme.FaceOf(trades[place]));
            var size = isPair ? PairFaceSize : SingleFaceSize;
            face.Node.Sized(size, size).At(isPair ? (place == 0 ? -PairFaceShift : PairFaceShift) : 0, FaceRise);
        }
    }

    /// <summary>
    /// Used for both showing and tapping a hire bubble, so listeners get the same four values in
    /// the same order each time.
    /// </summary>
    void RaiseHireEvent(OnRequestBubblePopUp? listeners) =>
        listeners?.Invoke(
            workers[0].worker_Group_Type.ToString(),
            HireContents,
            m_Save.requestOrder,
            m_WorldData.save_Workers.GetWorkerCount
        );

    /// <summary>
    /// The uid is taken from the step first, as the offer, its timer and the tap all go by it.
    /// </summary>
    void ShowSellerFace(Worker seller)
    {
        Tutorial.Instance.OnIAPMerchantTutorial(Position, Node);
        isIAPStarterPack = true;
        objNewWorkerIAPBubble.SetActive(true);
        iapUID = step.actionCode ?? "";

        var offers = m_Save.iap_Inventory;
        if (FindOffer(iapUID) is { } offer)
            offers.AddTimeOut(offer.uid, offer.showTimer, true, true, false);
        // Called whether or not an offer was found, and before the text is read, so that the label
        // shows the timer as it stands now.
        offers.ResumeTimeOut(iapUID);
        txtIAPTimer.Text = offers.GetData(iapUID) is { } timer ? TimeText(timer) : "";
        seller.worker_IAP.PlayScaleAnimation();
        onIAPBubbleShow?.Invoke(iapUID);
    }

    /// <summary>
    /// Looks through four tables in turn and returns the first match, or null if none has the uid.
    /// The cast gives the different row types one common type.
    /// </summary>
    IAP_Offer_Data? FindOffer(string uid) =>
        m_Database.GetIAPHiringBoardData(uid)
        ?? m_Database.GetIAPPackData(uid)
        ?? m_Database.GetIAPGemData(uid)
        ?? (IAP_Offer_Data?)m_Database.GetIAPOtherData(uid);

    static string TimeText(Base_Timer_Inventory.Data timer) =>
        Get_Timer_By_Second.GetTimerBySecond(timer.timeLeft, true);

    /// <summary>
    /// The healer's stay comes from the stamina list, while the speed and gift wisemen share
    /// wisemanTimeOut.
    /// </summary>
    void ShowHealerFace()
    {
        HintOnce(ref m_Save.wisemanHealerTutorial, Tutorial.HealerWisemanHint);
        objWisemanHealBubble.SetActive(true);
        wisemanUID = "wisemanHealer";
        selfTimer = HealerStay;
    }

    void ShowSpeedFace()
    {
        HintOnce(ref m_Save.wisemanSpeedTutorial, Tutorial.SpeedWisemanHint);
        objWisemanSpeedBubble.SetActive(true);
        wisemanUID = "wisemanSpeed";
        selfTimer = m_Tuning.wisemanTimeOut;
    }

    /// <summary>
    /// The icon depends on both the reward's currency and the current world.
    /// </summary>
    void ShowGiftFace(Worker_Wiseman wiseman)
    {
        HintOnce(ref m_Save.wisemanTutorial, Tutorial.GiftWisemanHint);
        objWisemanBubble.SetActive(true);
        wisemanUID = "wiseman";
        imgWisemanReward.Sprite = m_Database
            .GetResourcesDataByCurrencyType(wiseman.wisemanReward)
            ?.GetIcon(m_Save.currentWorld);
        onWisemanBubbleShow?.Invoke(wisemanUID);
        selfTimer = m_Tuning.wisemanTimeOut;
    }

    /// <summary>
    /// Any stage past HintUnseen skips the hint. Showing it moves the stage to HintAsked, so the
    /// next visitor of this kind does not bring it again, answered or not.
    /// </summary>
    void HintOnce(ref int stage, int hint)
    {
        if (stage > Tutorial.HintUnseen)
            return;
        Tutorial.Instance.OnTutorialWorker(Position + Maths.OnGround(0, Tutorial.HintHeight), hint, Node);
        stage = Tutorial.HintAsked;
    }

    /// <summary>
    /// Reached only when a wiseman's countdown runs out. A gift visit also schedules the next one
    /// through Wiseman_Controller, because an ignored gift counts as a visit too.
    /// </summary>
    void EndStay()
    {
        // Read while the face is still up. The gift face is missing here because its tap hint is
        // hidden in any case below.
        bool isHintUnanswered =
            (objWisemanHealBubble.ActiveSelf && m_Save.wisemanHealerTutorial < Tutorial.HintDone)
            || (objWisemanSpeedBubble.ActiveSelf && m_Save.wisemanSpeedTutorial < Tutorial.HintDone);
        if (objWisemanBubble.ActiveSelf && Wiseman_Controller.Instance != null)
            Wiseman_Controller.Instance.OnWisemanTimeOut();
        if (isHintUnanswered || objWisemanBubble.ActiveSelf)
            Tutorial_Tap_Hint.Instance.HideTapHint();
        ReturnToPool();
        King.Instance.RejectWanderingWorker(null, workers, false, false, false);
    }

    /// <summary>
    /// Ignores timers of other offers. It renews the label on each change and takes the bubble down
    /// once the offer has no time left.
    /// </summary>
    void IAP_Inventory_onTimeChanged(string uid)
    {
        if (iapUID == "" || iapUID != uid || m_Save.iap_Inventory.GetData(uid) is not { } timer)
            return;
        txtIAPTimer.Text = TimeText(timer);
        if (timer.timeLeft > 0)
            return;
        objNewWorkerIAPBubble.SetActive(false);
        ReturnToPool();
    }

    /// <summary>
    /// Needed because a tap on the heal face leaves the bubble up; this takes it down when the
    /// healer is sent home.
    /// </summary>
    void OnHealerSentHome(Worker healer)
    {
        if (healer == m_FirstWorker)
            ReturnToPool();
    }
}
