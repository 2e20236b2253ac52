/*
 * Subscribes to game events and records them with an analytics service. OnCreate attaches the
 * handlers, OnStart starts the service and sets isInit, and OnFireEvent drops what arrives before
 * that; the old-player check is held back and sent later. Plain events go from handler to
 * OnFireEvent to FireEvent. Steps given to Reach pass through OnTutorialFunnel, which uses a list
 * in the save to let each name through once, and then FireFunnel.
 */
namespace Vessagard.Game;

/// <summary>Turns the game's events into analytics events. Nothing calls into it: it only listens.</summary>
public partial class Analytics_Controller : Game_Component
{
    public IAnalytics analytics = null!;
    public bool isInit;

    // The save is loaded before analytics has started, so its check waits here.
    bool isHadSaveFile;
    bool isSaveFileOk;
    string saveFileCondition = "";
    bool isFireOldPlayerCheck;

    /// <summary>
    /// A missing count reads as 1, so a player without the stored value is in the first session.
    /// </summary>
    public bool IsFirstSession => Prefs.GetInt("sessionCount", 1) == 1;

    int WorkerCount => m_WorldData.save_Workers.GetWorkerCount;

    protected override void OnCreate()
    {
        ListenToRequests();
        Merchant_Panel.onSuccessBuy += Merchant_Panel_onSuccessBuy;
        Passive_Income_Panel.onWatchAds += OnWatchAds;
        Wiseman_Panel.onWatchAds += OnWatchAds;
        Merchant_Panel.onWatchAds += OnWatchAds;
        One_Second_Coroutine.onHeartBeat += One_Second_Coroutine_onHeartBeat;
        Cutscene.onIntroFunnel += Cutscene_onIntroFunnel;
        Save.onOldPlayerCheck += Save_onOldPlayerCheck;
        Play_Scene_Controller.onMuseumBuilt += Play_Scene_Controller_onMuseumBuilt;
        IAP_Starter_Pack_Panel.onIAPPanelDecline += IAP_Starter_Pack_Panel_onIAPPanelDecline;
        IAP_Starter_Pack_Panel.onIAPPanelAccept += IAP_Starter_Pack_Panel_onIAPPanelAccept;
        IAP_Starter_Pack_Panel.onIAPPanelSuccess += IAP_Starter_Pack_Panel_onIAPPanelSuccess;
    }

    protected override void OnStart()
    {
        analytics.LogLevel = AnalyticsLogLevel.Debug;
        analytics.Start();
        isInit = true;
        // The check may have come in before isInit was set; it is sent now from the stored fields.
        if (isFireOldPlayerCheck)
            FireOldPlayerCheck();
    }

    /// <summary>Records an event. Parameters without a header or a value are left out, and the version comes last.</summary>
    public void OnFireEvent(string eventName, params (string? Header, object? Value)[] parameters)
    {
        if (!isInit)
            return;

        var built = new AnalyticsEvent(eventName);
        foreach (var (header, value) in parameters)
        {
            if (!string.IsNullOrEmpty(header) && value != null)
                built.Parameters.Add((header, value));
        }
        // Added here for all events, so callers need not pass it.
        built.Parameters.Add(("version", App.Version));
        FireEvent(built);
    }

    public void FireEvent(AnalyticsEvent analyticsEvent) => analytics.Record(analyticsEvent);

    /// <summary>Records a first-time step, once for each save.</summary>
    public void OnTutorialFunnel(int sessionTimeInSecond, int step, string eventName)
    {
        // The event name alone is the key: a second step with the same name is dropped even if its
        // number or time differs.
        if (m_Save.tutorialFunnel.Contains(eventName))
            return;
        m_Save.tutorialFunnel.Add(eventName);
        FireFunnel("tutorialFunnel", sessionTimeInSecond, IsFirstSession, step, eventName);
    }

    public void King_Tap_onItemCollect(string itemId) => OnFireEvent("itemCollect", ("itemId", itemId));

    public void King_Tap_onPurpleBoxCollect(int purpleBoxAmountAfter) =>
        OnFireEvent("purpleBoxCollect", ("purpleBoxAmountAfter", purpleBoxAmountAfter));

    void Reach(Funnel_Step? step)
    {
        // Callers pass null when a request has no step, so they need no check of their own. The
        // session time is read here, at the moment the step is reached.
        if (step != null)
            OnTutorialFunnel(One_Second_Coroutine.sessionTime, step.Number, step.Name);
    }

    /// <summary>
    /// Shared by introFunnel and tutorialFunnel, so both carry the same four parameters in the same
    /// order.
    /// </summary>
    void FireFunnel(string funnel, int sessionTimeInSecond, bool isFirstSession, int step, string stepName) =>
        OnFireEvent(
            funnel,
            ("sessionTimeInSecond", sessionTimeInSecond),
            ("isFirstSession", isFirstSession),
            ("step", step),
            ("stepName", stepName)
        );

    /// <summary>
    /// Passes on the isFirstSession it was given rather than reading the property, and has no
    /// once-per-save check, so a repeated step is recorded again.
    /// </summary>
    void Cutscene_onIntroFunnel(int sessionTimeInSecond, bool isFirstSession, int step, string eventName) =>
        FireFunnel("introFunnel", sessionTimeInSecond, isFirstSession, step, eventName);

    void Merchant_Panel_onSuccessBuy(string contents, int amount, int gemPrice)
    {
        int boughtToday = m_Save.merchant_Daily_Save.GetBoughtCount;
        // At a daily count of 1 to 3 the purchase is also a funnel step; at 2 it is named
        // firstMerchantPurchaseRequestSuccess2. It carries price and contents instead of a step
        // number and bypasses OnTutorialFunnel, so the save's list neither stops nor remembers it.
        if (boughtToday is >= 1 and <= 3)
        {
            OnFireEvent(
                "tutorialFunnel",
                ("sessionTimeInSecond", One_Second_Coroutine.sessionTime),
                ("isFirstSession", IsFirstSession),
                ("stepName", "firstMerchantPurchaseRequestSuccess" + boughtToday),
                ("gemPrice", gemPrice),
                ("contents", contents),
                ("amount", amount)
            );
        }
        // Sent whatever the count, so an early purchase gives two events.
        OnFireEvent("merchantPurchaseSuccess", ("contents", contents), ("amount", amount), ("gemPrice", gemPrice));
    }

    void OnWatchAds(string placement) => OnFireEvent("watchAd", ("placement", placement));

    void One_Second_Coroutine_onHeartBeat(int minute) => OnFireEvent("firstSessionHeartbeat", ("timeInMinute", minute));

    void Save_onOldPlayerCheck(bool isHadSaveFile, bool isSaveFileOk, string saveFileCondition)
    {
        this.isHadSaveFile = isHadSaveFile;
        this.isSaveFileOk = isSaveFileOk;
        this.saveFileCondition = saveFileCondition;
        // Set before the isInit test, so the check is sent by one side: here if analytics is
        // running, otherwise by OnStart, which looks for this flag.
        isFireOldPlayerCheck = true;
        if (isInit)
            FireOldPlayerCheck();
    }

    void FireOldPlayerCheck()
    {
        isFireOldPlayerCheck = false;
        OnFireEvent(
            "oldPlayerChecking",
            ("isHadSaveFile", isHadSaveFile),
            ("isSaveFileOk", isSaveFileOk),
            ("saveFileCondition", saveFileCondition)
        );
    }

    void Play_Scene_Controller_onMuseumBuilt() =>
        OnFireEvent("unlockMuseum", ("requestOrder", m_Save.requestOrder), ("currentWorkerAmount", WorkerCount));

    // A declined starter pack is not part of the funnel.
    void IAP_Starter_Pack_Panel_onIAPPanelDecline(string uid) { }

    void IAP_Starter_Pack_Panel_onIAPPanelAccept(string uid) => Reach(First_Time_Funnel.StarterPackAccept);

    void IAP_Starter_Pack_Panel_onIAPPanelSuccess(string uid) => Reach(First_Time_Funnel.StarterPackSuccess);
}
