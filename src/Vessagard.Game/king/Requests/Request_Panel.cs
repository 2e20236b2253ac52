/*
 * Takes a tapped request from its bubble to a decision, either in the dialog or unseen. OnCreate
 * subscribes to the taps and wires the buttons; a group's tap then resets the shared request
 * fields, copies the new request into them, parses it, and drops, refuses, decides or shows it.
 * The other parts of the class read those same fields, so BeginRequest has to run before anything
 * is filled in. Static events carry decisions and panel visibility to the rest of the game.
 */
namespace Vessagard.Game;

/// <summary>The one dialog in which every request is shown, priced and decided.</summary>
public partial class Request_Panel : Base_Panel
{
    /// <summary>The hint of a request that is blocked only by its price.</summary>
    public const string ForceNotEnough = "[FORCE_NOT_ENOUGH]";

    /// <summary>The animation key of a panel that leaves with its request accepted.</summary>
    public const int KeyAccepted = 2;

    /// <summary>
    /// Marks tier and farmTier as not set by the request; beastLv starts at 1 instead.
    /// </summary>
    const int NoTier = -1;

    /// <summary>
    /// Shared by ordinary work and healing, which differ by the event that is raised.
    /// </summary>
    public delegate void OnOrderOnResources(Resource_Order order);

    public static Request_Panel Instance = null!;

    public static event OnOrderOnResources? onOrderOnResources;
    public static event OnOrderOnResources? onHealing;

    public delegate void OnOrderOnBeasts(Worker_Group worker_Group, List<Beast> beasts, float eta);

    public static event OnOrderOnBeasts? onOrderOnBeasts;

    public delegate void OnExplore(Worker worker, List<Object_Resources> object_Resources);

    public static event OnExplore? onExplore;
    public static event Action? onExplorerHired;

    public delegate void OnNotEnoughCost(string text);

    public static event OnNotEnoughCost? onNotEnoughCost;

    public delegate void OnHintArea(Vector3 center, float range, float lerpTimer);

    /// <summary>The centre, the range and the seconds that the camera may take to get there.</summary>
    public static event OnHintArea? onHintArea;

    public delegate void OnPanelActive(bool isActive);

    /// <summary>
    /// True comes as ShowPanel starts, false when the hiding animation has ended, so listeners
    /// count a closing panel as active.
    /// </summary>
    public static event OnPanelActive? onPanelActive;
#pragma warning disable CS0067 // The flying price is ready to be used, but a price is paid without it.
    public delegate void OnThrowResources(Node target, Currency_Type currency_Type);

    public static event OnThrowResources? onThrowResources;
#pragma warning restore CS0067

    // These carry the trade, the request's contents, the running request number and the number of workers.
    public static event OnRequestPanelDecide? onRequestPanelAccept;
    public static event OnRequestPanelDecide? onRequestPanelDecline;
    public static event Action<string, string, int, int>? onRequestBubbleTap;
    public static event OnRewardedRequestAnalytic? onRewardedRequestView;
    public static event OnRewardedRequestAnalytic? onRewardedRequestNo;
    public static event OnRewardedRequestAnalytic? onRewardedRequestYes;

    public delegate void OnRequestPanelDecide(
        string workerType,
        string requestContents,
        int requestOrder,
        int currentWorkerAmount
    );

    public delegate void OnRewardedRequestAnalytic(
        string workerType,
        string requestContents,
        int requestOrder,
        int currentWorkerAmount
    );

    public delegate void OnChooseWorker(
        string workerType1,
        string workerType2,
        string chooseWorkerType,
        int currentWorkerAmount
    );

    /// <summary>The two trades on offer, the one chosen and the number of workers.</summary>
    public static event OnChooseWorker? onChooseWorker;

    public Node objActionPanel = null!;
    public Node objNewWorkerPanel = null!;
    public Node objExplorerPanel = null!;
    public Node objHealingPanel = null!;

    // The request now shown. Newcomers and explorers have neither a group nor a bubble.
    public Worker_Group? worker_Group;
    public Worker_Group_Hover? worker_Group_Hover;
    public Deck_Data.Data.Step step = new();
    /// <summary>
    /// Crew falls back on this list when the request has no group.
    /// </summary>
    public List<Worker> workers = [];
    public int tier;
    public int farmTier;
    public int beastLv;
    public string? hint;
    public bool isHealing;
    public bool isMarble;
    public bool isCleanUpStump;
    public bool isFromAutoOrder;
    public bool isFromLogin;
    /// <summary>
    /// BeginRequest leaves these two names alone, because RememberBubble stores them separately and
    /// Report still needs them after the reset.
    /// </summary>
    public string lastRequest_workerType = "";
    public string lastRequest_requestContents = "";

    /// <summary>The request resumes work that was paid for before the game was closed.</summary>
    public bool m_IsFromLogin => ReLogin_ReOrder.isReorderNow && isFromLogin;

    /// <summary>
    /// Both are needed: the setting must be on and this very request must come from an automatic
    /// tap.
    /// </summary>
    bool IsAutomatic => m_Tuning.isAutomaticOrder && isFromAutoOrder;

    /// <summary>
    /// Separates resting from other healing, so that HealingSeconds can take its timer from the
    /// stamina list.
    /// </summary>
    bool IsResting => worker_Group != null && worker_Group.isHealingStamina;

    bool HasTarget => holdingResources.Count > 0 || beasts.Count > 0;

    /// <summary>
    /// ForceNotEnough is left out on purpose: a request blocked by its price can still be opened,
    /// while another hint sends it straight to OnNotEnoughBtnTap.
    /// </summary>
    bool HasBlockingHint => !string.IsNullOrEmpty(hint) && hint != ForceNotEnough;

    int WorkerCount => m_WorldData.save_Workers.GetWorkerCount;

    /// <summary>
    /// The first panel to be created keeps Instance; a later one does not replace it.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == null)
            Instance = this;
        Subscribe();
        WireButtons();
    }

    protected override void OnDestroy() => App.Leaving -= FinishStaminaPause;

    /// <summary>
    /// Listeners hear that the panel is active before the base class starts to show it, and the
    /// explorer tutorials follow last.
    /// </summary>
    public override void ShowPanel(int sfxType = 0)
    {
        onPanelActive?.Invoke(true);
        base.ShowPanel(sfxType);
        ShowExplorerTutorials();
    }

    public override void HidePanel(
        bool isForceHide = false,
        bool isUsingShowReverseToHide = false,
        float timer = 0.5f,
        bool isNotSendEvent = false
    )
    {
        base.HidePanel(isForceHide);
        ToggleTutorialActionHint(false);
        // The button's own state tells whether a video offer was still open, so it must be read
        // before anything switches the button off.
        if (btnActionRewardedRequest.Node.ActiveSelf)
            ReportRewarded(onRewardedRequestNo);
    }

    public override void OnHidePanelCompleteAnimation()
    {
        base.OnHidePanelCompleteAnimation();
        onPanelActive?.Invoke(false);
    }

    public void CloseAllPanel() =>
        new[] { objHealingPanel, objExplorerPanel, objActionPanel, objNewWorkerPanel }.SetActive(false);

    public void ShowActionPanel() => ShowPage(objActionPanel);

    public void ShowNewWorkerPanel() => ShowPage(objNewWorkerPanel);

    public void ShowExplorerPanel() => ShowPage(objExplorerPanel);

    public void ShowHealingPanel() => ShowPage(objHealingPanel);

    /// <summary>
    /// Runs for hand taps, automatic taps and work resumed at login alike. The branches at the end
    /// depend on their order, since an earlier one takes the request away from those below.
    /// </summary>
    public void Worker_Group_Hover_onTapToOrder(Tap_To_Order tap)
    {
        var (request, group) = (tap.request, tap.request.worker_Group);
        // The reset wipes the request fields, so it has to come before the copying below.
        BeginRequest(request.step, tap.isAutoTap);
        (worker_Group, worker_Group_Hover, isFromLogin) = (group, tap.worker_Group_Hover, tap.isFromLogin);
        (tier, farmTier, beastLv, hint) = (request.tier, request.farmTier, request.beastLv, request.hint);
        (isCleanUpStump, isHealing, isMarble) = (request.isCleanUpStump, request.isHealing, request.isMarble);
        // Claims the group for this panel; Drop releases it if nothing comes of the request.
        group.isUsingRequestPanel = true;

        // Parsing works out targets and price, on which the choice below rests. A false from
        // ParseData ends the handling with nothing opened or decided here.
        if (isHealing)
            ParseHealingData();
        else if (!ParseData())
            return;

        // A request without a target survives if it has a hint. With ForceNotEnough it is neither
        // dropped nor blocked, so it is decided unseen when automatic or resumed, and opened
        // otherwise.
        if (!HasTarget && string.IsNullOrEmpty(hint))
            Drop(group);
        else if (HasBlockingHint)
            OnNotEnoughBtnTap();
        else if (m_IsFromLogin || IsAutomatic)
            DecideUnseen();
        else
            Open(isHealing ? ShowHealingPanel : ShowActionPanel);
    }

    /// <summary>Forgets the last request and all that was worked out for it.</summary>
    void BeginRequest(Deck_Data.Data.Step step, bool isFromAutoOrder)
    {
        // A bubble that is tapped unseen must not change a request that has been paid for.
        FinishStaminaPause();

        (this.step, this.isFromAutoOrder) = (step, isFromAutoOrder);
        (worker_Group, worker_Group_Hover, workers, hint) = (null, null, [], null);
        (tier, farmTier, beastLv) = (NoTier, NoTier, 1);
        // Callers set just the flags that concern them, so a flag left over from the last request
        // would colour the next one.
        isFromLogin = isHealing = isMarble = isCleanUpStump = false;
        isTreasureHole = isMuseum = isDungeon = isPortal = false;
        ClearTargets();
        ShowScenery(isDusk: false);
    }

    void Drop(Worker_Group group)
    {
        group.isUsingRequestPanel = false;
        // Resumed work is forced back to ready, while an ordinary request goes through the group's
        // usual check.
        if (m_IsFromLogin)
            group.ForceRequestReadyToOrder();
        else
            group.CheckIsReadyToOrder(false, false);
    }

    /// <summary>
    /// Reads the verdict on the price from the buttons that parsing has switched on or off,
    /// although the player does not see them. It calls the handlers directly and so passes by the
    /// animator check in OnClick. Being too tired refuses work, but not healing.
    /// </summary>
    void DecideUnseen()
    {
        if (isHealing && IsRefused(objHealingYesNotEnough, objHealingYesFree))
            OnHealingNoBtnTap();
        else if (isHealing)
            OnHealingYesBtnTap();
        else if (IsRefused(objActionYesNotEnough, objActionYesFree) || IsTooTiredToStart)
            OnActionNoBtnTap();
        else
            OnActionYesBtnTap();
    }

    /// <summary>
    /// The panel comes first and the page is swapped in after it, so ShowPage has the last word on
    /// which page is visible.
    /// </summary>
    void Open(Action showPage)
    {
        ShowPanel(SfxOpen);
        showPage();
    }

    void Close(int key)
    {
        HidePanel();
        // Set after HidePanel so that this value stands. It also shuts the buttons, because
        // OnClick lets taps through at KeyShown alone.
        m_Animator.SetInt("key", key);
    }

    /// <summary>
    /// Closing the four pages first keeps two of them from showing at once.
    /// </summary>
    void ShowPage(Node page)
    {
        CloseAllPanel();
        page.SetActive(true);
    }

    void Subscribe()
    {
        Worker_Group_Hover.onTapToOrder += Worker_Group_Hover_onTapToOrder;
        // Both kinds of bubble feed the same memory, so Report can name the request whichever one
        // was tapped.
        Worker_Group_Hover.onRequestBubbleTap += RememberBubble;
        Wandering_Worker_Bubble.onRequestBubbleTap += RememberBubble;
        Wandering_Worker_Bubble.onNewWorkerTapEvent += Wandering_Worker_Bubble_onNewWorkerTapEvent;
        Touch_Tap.onPortalTap += Touch_Tap_onPortalTap;
        Touch_Tap.onDungeonTap += Touch_Tap_onDungeonTap;
        Touch_Tap.onLandmarkTap += Touch_Tap_onLandmarkTap;
        Touch_Tap.onTreasureHoleTap += Touch_Tap_onTreasureHoleTap;
        Touch_Tap.onMuseumTakedownBubbleTap += Touch_Tap_onMuseumTakedownBubbleTap;
        Worker_Group_Ads.onTimeOut += Worker_Group_Ads_onTimeOut;
        Cut_In_Resources_Fly.onResourcesFlyEnd += Cut_In_Resources_Fly_onResourcesFlyEnd;
        Tutorial.onShowNewWorkerTutorialInPanel += Tutorial_onShowNewWorkerTutorialInPanel;
        Tutorial.onShowActionTutorialInPanel += Tutorial_onShowActionTutorialInPanel;
        Tutorial.onTutorialDone += Tutorial_onTutorialDone;
        // BeginRequest calls the same method; here it catches a pause that is still running when
        // the game is left. OnDestroy takes it off again.
        App.Leaving += FinishStaminaPause;
    }

    void WireButtons()
    {
        OnClick(OnActionNoBtnTap, btnActionNo);
        // The paid and the free button share one handler, so the handler cannot tell from the tap
        // which of them was used.
        OnClick(OnActionYesBtnTap, btnActionYes, btnActionYesFree);
        OnClick(OnActionYesBtnTapRewarded, btnActionRewardedRequest);
        OnClick(
            OnNotEnoughBtnTap,
            btnActionYesNotEnough,
            btnNewWorkerYesNotEnough,
            btnExplorerYesNotEnough,
            btnHealingYesNotEnough
        );
        OnClick(OnNewWorkerNoBtnTap, btnNewWorkerNo);
        OnClick(OnNewWorkerYesBtnTap, btnNewWorkerYes, btnNewWorkerYesFree);
        OnClick(OnExplorerNoBtnTap, btnExplorerNo);
        OnClick(OnExplorerYesBtnTap, btnExplorerYes, btnExplorerYesFree);
        OnClick(OnHealingNoBtnTap, btnHealingNo);
        OnClick(OnHealingYesBtnTap, btnHealingYes, btnHealingYesFree);
        OnClick(OnSelectWorker1BtnTap, btnLeftWorker);
        OnClick(OnSelectWorker2BtnTap, btnRightWorker);
        OnClick(OnSwitchToHealBtnTap, btnSwitchToHealButton);
        OnClick(OnOutOfStaminaButtonTap, btnOutOfStamina);
    }

    // The tap blocker stands aside under automatic ordering, and a closing panel must not be answered twice.
    void OnClick(Action handler, params Button[] buttons)
    {
        foreach (var button in buttons)
        {
            button.Clicked += () =>
            {
                // Read at the moment of the tap, not when the button is wired, so a second tap on
                // a closing panel does nothing.
                if (m_Animator.GetInt("key") == KeyShown)
                    handler();
            };
        }
    }

    /// <summary>
    /// Keeps the two names and ignores the numbers, which Report reads afresh when the decision
    /// falls.
    /// </summary>
    void RememberBubble(string workerType, string requestContents, int requestOrder, int currentWorkerAmount) =>
        (lastRequest_workerType, lastRequest_requestContents) = (workerType, requestContents);

    void Report(OnRequestPanelDecide? decision) =>
        decision?.Invoke(lastRequest_workerType, lastRequest_requestContents, m_Save.requestOrder, WorkerCount);

    /// <summary>
    /// A second overload is needed because the two delegate types are not interchangeable, though
    /// their parameters match.
    /// </summary>
    void Report(Action<string, string, int, int>? tap) =>
        tap?.Invoke(lastRequest_workerType, lastRequest_requestContents, m_Save.requestOrder, WorkerCount);

    /// <summary>
    /// A visible free button overrides the price: with both buttons on, the request is not refused.
    /// </summary>
    static bool IsRefused(Node notEnoughButton, Node freeButton) =>
        notEnoughButton.ActiveSelf && !freeButton.ActiveSelf;
}
