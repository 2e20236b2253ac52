using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The request bubble over an idle group: it shows the director's offer and turns a tap into an order.</summary>
public partial class Worker_Group_Hover : Game_Component
{
    public delegate void OnRequestBubblePopUp(
        string workerType,
        string requestContents,
        int requestOrder,
        int currentWorkerAmount
    );

    public delegate void OnTapToOrder(Tap_To_Order tap);

    /// <summary>The hint of a request that lacks its target and that storage could not pay either.</summary>
    public const string ForceNotEnough = "[FORCE_NOT_ENOUGH]";

    const int NoFreeFarm = 99;
    const int MainTutorial = 1;
    const int TutorialProgressBeforeTaps = 2;
    const float WorldSwitchDelay = 6;
    const float TutorialHintLift = 3;

    /// <summary>Long enough to read a refusal and what to do about it.</summary>
    const float HintReadSeconds = 4;

    public static event OnRequestBubblePopUp? onRequestBubbleShow;
    public static event OnRequestBubblePopUp? onRequestBubbleTap;
    public static event OnTapToOrder? onTapToOrder;
    public event Action? onActionAutoOrder;

    /// <summary>The request on offer, with what the bubble has learnt since it was made. Before the first, a blank.</summary>
    public Action_Request request = null!;

    public bool isRedIconUsing;
    public List<Deck_Data.Data.Step.Cost> costs = [];

    /// <summary>The last tap came from the replay of saved work.</summary>
    public bool isFromLogin;

    public Node objHoverWood = null!;
    public Node objHoverStone = null!;
    public Node objHoverFood = null!;
    public Node objHoverBuilder = null!;
    public Node objHoverFarmer = null!;
    public Node objHoverHunter = null!;
    public Node objHoverHeal = null!;
    public Node objHoverRest = null!;
    public Worker_Group worker_Group = null!;
    public Node objTapListener = null!;
    public Node pivotHover = null!;
    public Node objRequestAction = null!;

    /// <summary>The small clock over a group that stands in the queue for a place by the King.</summary>
    public Node objWaiting = null!;

    /// <summary>The clock's tap target: a tap says why the group waits.</summary>
    public Node objWaitingTapListener = null!;
    public Image[] images = [];
    public Color redTint;

    public Worker_Group m_WorkerGroup => worker_Group;
    public bool m_IsRedIconUsing => isRedIconUsing;
    public bool IsBubbleEnable => pivotHover.ActiveSelf;
    public bool IsWaitingShown => objWaiting != null && objWaiting.ActiveSelf;

    /// <summary>A tap is refused with a toast: the builder asks for land, and no site is kept for it.</summary>
    public bool IsRefusedForWantOfLand =>
        isRedIconUsing
        && GroupTrade == Trade.Builder
        && worker_Group.m_FirstWorkers is { } leader
        && Need_More_Land.Instance.IsBuilderNotHadInList(leader);
    public bool IsHealOrRestBubbleUsing => objHoverHeal.ActiveSelf || objHoverRest.ActiveSelf;
    public bool m_IsFromLogin => ReLogin_ReOrder.isReorderNow && isFromLogin;

    public Deck_Data.Data.Step m_Step
    {
        get => request.step;
        set => request = request with { step = value };
    }

    public Action_Request m_Request => request;

    /// <summary>The request's code for analytics and the tutorial.</summary>
    public string GetParam2
    {
        get
        {
            if (objHoverFood.ActiveSelf)
                return request.isCleanUpStump ? "cleanStump" : "harvest";
            if (objHoverWood.ActiveSelf)
                return "cutWood";
            if (objHoverFarmer.ActiveSelf)
                return "farm";
            if (objHoverBuilder.ActiveSelf && !request.isUpgrade)
                return "build";
            if (objHoverStone.ActiveSelf)
                return request.isMarble ? "mineMarble" : "mineStone";
            if (request.isHealing)
                return "heal";
            return objHoverHunter.ActiveSelf && request.beastLv == Beast_Data.BossLevel ? "fightBoss" : "hunt";
        }
    }

    Trade GroupTrade => worker_Group.worker_Group_Type;

    /// <summary>A builder that stands aside with no bubble, and whose last request found no land.</summary>
    bool IsWaitingForLand =>
        GroupTrade == Trade.Builder
        && !IsBubbleEnable
        && worker_Group.m_FirstWorkers != null
        && !string.IsNullOrEmpty(request.hint)
        && request.hint != ForceNotEnough;

    Node[] Icons =>
        [
            objHoverWood,
            objHoverStone,
            objHoverFood,
            objHoverBuilder,
            objHoverFarmer,
            objHoverHunter,
            objHoverHeal,
            objHoverRest,
        ];

    protected override void OnCreate()
    {
        request = Blank(worker_Group);
        Deck_Step_Runner.onAction += Deck_Step_Runner_onAction;
        Touch_Tap.onWorkerGroupBubbleTap += Touch_Tap_onWorkerGroupBubbleTap;
        Worker_Group_Hover_Tap_From_Worker.onWorkerTap += Worker_Group_Hover_Tap_From_Worker_onWorkerTap;
        WatchTheWorld();
        TurnOffHover();
    }

    public void TurnOffHover()
    {
        CancelCall(TurnOnHover);
        if (pivotHover != null)
            pivotHover.SetActive(false);
    }

    public void TurnOnHover()
    {
        HideWaiting();
        pivotHover.SetActive(true);
        SFX_Controller.Instance.PlayBubbleShow(pivotHover.Position);
    }

    /// <summary>Places the bubble over the group and picks its icon. Only a request shows it.</summary>
    public void ReadyToOrder()
    {
        if (Bubble_Hold_Log.Holds(worker_Group, Scene_Exit.IsUnderWay, Worker_Group.LeavingTheScene))
            return;

        var members = worker_Group.workers;
        pivotHover.Position = members.Count > 0 ? Center_Point_Group.GetCenterPoint(members) : Position;
        var chosen = ChooseIcon();
        foreach (var icon in Icons)
            icon.SetActive(icon == chosen);
        objRequestAction.SetActive(true);
    }

    /// <summary>Shows that the group waits its turn for a place, so that it does not look stuck.</summary>
    public void ShowWaiting()
    {
        if (objWaiting == null || IsBubbleEnable)
            return;
        var members = worker_Group.workers;
        objWaiting.Position = members.Count > 0 ? Center_Point_Group.GetCenterPoint(members) : pivotHover.Position;
        objWaiting.SetActive(true);
    }

    // The clock stays up while the queue moves along, and follows the group to its next place. A group that lies
    // down for want of a place gets it as soon as the last member is asleep, and one that waits for a bed at once.
    protected override void OnUpdate()
    {
        if (!IsWaitingShown && (worker_Group.IsAsleepForPlace || worker_Group.IsWaitingForBed))
            ShowWaiting();
        if (!IsWaitingShown)
            return;
        if (IsBubbleEnable || !IsWaitingAnyway)
            HideWaiting();
        else
            objWaiting.Position = Center_Point_Group.GetCenterPoint(worker_Group.workers);
    }

    bool IsWaitingAnyway =>
        worker_Group.IsWaitingForPlace || worker_Group.IsAsleepForPlace || worker_Group.IsWaitingForBed;

    void HideWaiting()
    {
        if (objWaiting != null)
            objWaiting.SetActive(false);
    }

    public void Deck_Step_Runner_onAction(Action_Request request)
    {
        if (request.worker_Group != worker_Group)
            return;

        this.request = request;
        if (!Bubble_Hold_Log.Holds(worker_Group, !worker_Group.IsAllWorkersIdle(), "its members are not all idle"))
            ShowRequest();
    }

    public void OnTap(bool isAutoTap = false, bool isFromLogin = false)
    {
        this.isFromLogin = isFromLogin;
        m_WorldData.build_Order_Inventory.UnmarkAsMark(worker_Group.buildIndex);
        if (!isFromLogin && !AnswerTap(isAutoTap))
            return;

        TurnOffHover();
        if (isFromLogin)
            request = request with { beastLv = 1 };
        onTapToOrder?.Invoke(new(isFromLogin, isAutoTap, this, request));
        if (!isFromLogin)
            Report(onRequestBubbleTap);
    }

    void Touch_Tap_onWorkerGroupBubbleTap(Node tapped)
    {
        var isTooEarly =
            Tutorial.id == MainTutorial && Tutorial.tutorialProgress <= TutorialProgressBeforeTaps && !Tutorial.isDone;
        if (tapped == objTapListener && IsBubbleEnable && !isTooEarly)
            OnTap(false, false);
        else if (tapped == objWaitingTapListener && IsWaitingShown)
            SayWhyWaiting();
    }

    void Worker_Group_Hover_Tap_From_Worker_onWorkerTap(Worker_Group group)
    {
        if (group != worker_Group)
            return;
        if (IsBubbleEnable)
            OnTap(false, false);
        else if (IsWaitingShown)
            SayWhyWaiting();
    }

    // A builder that stood aside for want of land waits for land more than for a place: that is what the player can
    // do something about.
    void SayWhyWaiting()
    {
        var text =
            IsWaitingForLand ? Need_More_Land.m_WhatClearsLand
            : worker_Group.IsWaitingForBed ? Localization.Translate("bubble_waiting_for_bed")
            : Localization.Translate(
                worker_Group.IsAsleepForPlace ? "bubble_asleep_waiting_for_place" : "bubble_waiting_for_place"
            );
        Not_Enough_Cost.Instance.ShowFor(text, HintReadSeconds);
    }

    Node? ChooseIcon()
    {
        if (request.isHealing)
            return objHoverHeal;
        if (worker_Group.stamina.m_StaminaInventory is { stamina: <= 0 })
            return objHoverRest;

        return GroupTrade switch
        {
            Trade.Miner => objHoverStone,
            Trade.Woodcutter => objHoverWood,
            Trade.Harvester => objHoverFood,
            Trade.Builder => objHoverBuilder,
            Trade.Farmer => objHoverFarmer,
            Trade.Hunter => objHoverHunter,
            _ => null,
        };
    }

    void ShowRequest()
    {
        ReadyToOrder();
        if (Play_Scene_Controller.isCameraZoomWorldSwitching)
            CallLater(TurnOnHover, WorldSwitchDelay);
        else
            TurnOnHover();

        MarkShortage();
        Tutorial.lastHintPosition = pivotHover.Position + Maths.OnGround(0, TutorialHintLift);
        if (!m_IsFromLogin)
            Report(onRequestBubbleShow);
        onActionAutoOrder?.Invoke();
        if (!m_IsFromLogin && GetCost > 0)
            Rewarded_Request_Controller.Instance.TryToTurnToRewardedRequestBubble(worker_Group);
    }

    // Red says "there is nowhere to do this". While the price is missing too, that is the first thing to say.
    void MarkShortage()
    {
        var lacksTarget = !string.IsNullOrEmpty(request.hint);
        isRedIconUsing = lacksTarget && (request.farmTier == NoFreeFarm || IsCostEnough);
        if (lacksTarget && !isRedIconUsing)
            request = request with { hint = ForceNotEnough };

        foreach (var image in images)
            image.Color = isRedIconUsing ? redTint : Color.White;
    }

    /// <returns>Whether the tap goes on to the request panel.</returns>
    bool AnswerTap(bool isAutoTap)
    {
        if (King.Instance.IsAnyWorkerGroupUsingRequestPanel || worker_Group.m_KingIdlePositions.m_IsTemporary)
            return false;
        if (isAutoTap && !IsBubbleEnable)
            return false;

        var leader = worker_Group.m_FirstWorkers;
        if (leader == null)
            return true;
        if (!isAutoTap && !isRedIconUsing)
            Request_Panel.Instance.OnHintBuilder(leader.Position + Vector3.UnitZ, 0);

        if (!IsRefusedForWantOfLand)
            return true;
        Not_Enough_Cost.Instance.ShowFor(Need_More_Land.m_WhatClearsLand, HintReadSeconds);
        return false;
    }

    void Report(OnRequestBubblePopUp? listeners) =>
        listeners?.Invoke(
            GroupTrade.ToString(),
            GetParam2,
            m_Save.requestOrder,
            m_WorldData.save_Workers.GetWorkerCount
        );

    // What the bubble holds before anything has been asked of its group.
    static Action_Request Blank(Worker_Group group) => new(new(), group, tier: 0, farmTier: 0, beastLv: 0);
}
