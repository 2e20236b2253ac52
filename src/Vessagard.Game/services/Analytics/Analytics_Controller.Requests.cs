/*
 * Translates what happens to worker requests into analytics events. ListenToRequests, called from
 * OnCreate, ties game events to handlers; popups, views, accepts and declines all end in
 * FireRequest, which gives them the same parameters under different event names. Handlers for
 * group and visitor bubbles, and for accepting, first offer a first-time step to Reach, which
 * ignores null. The general event is then sent whether or not there was a step.
 */
namespace Vessagard.Game;

public partial class Analytics_Controller
{
    /// <summary>
    /// Looked up anew on each read, so it follows the current build order. An index past the end of
    /// the list gives the default instead of throwing.
    /// </summary>
    New_Building_Order.Data? NextBuilding =>
        m_ScriptableObjectHolder.m_NewBuildingOrder.datas.ElementAtOrDefault(
            m_WorldData.build_Order_Inventory.GetCurrentBuildOrderIndex()
        );

    void ListenToRequests()
    {
        Worker_Group_Hover.onRequestBubbleShow += Worker_Group_Hover_onRequestBubbleShow;
        Wandering_Worker_Bubble.onRequestBubbleShow += Wandering_Worker_Bubble_onRequestBubbleShow;
        // This event and the next have no first-time step, so they go straight to the general
        // event.
        Treasure_Hole.onRequestBubbleShow += FirePopup;
        Worker_Group_Ads.onRewardedRequestPop += FirePopup;
        Worker_Group_Hover.onRequestBubbleTap += Worker_Group_Hover_onRequestBubbleTap;
        Wandering_Worker_Bubble.onRequestBubbleTap += Wandering_Worker_Bubble_onRequestBubbleTap;
        Request_Panel.onRequestBubbleTap += FireView;
        Dailyman_Panel.onDailymanPanelShow += Dailyman_Panel_onDailymanPanelShow;
        Request_Panel.onRewardedRequestView += FireView;
        // A declined request and a refused rewarded offer are recorded alike, as requestDecline,
        // and neither is offered to Reach.
        Request_Panel.onRequestPanelDecline += FireDecline;
        Request_Panel.onRewardedRequestNo += FireDecline;
        Request_Panel.onRequestPanelAccept += Request_Panel_onRequestPanelAccept;
        Request_Panel.onRewardedRequestYes += FireAccept;
        Request_Panel.onChooseWorker += Request_Panel_onChooseWorker;
    }

    void Worker_Group_Hover_onRequestBubbleShow(string trade, string contents, int order, int workers)
    {
        Reach(GroupSteps(trade, contents)?.Popup);
        FirePopup(trade, contents, order, workers);
    }

    void Wandering_Worker_Bubble_onRequestBubbleShow(string trade, string contents, int order, int workers)
    {
        Reach(First_Time_Funnel.OfVisitor(trade, contents)?.Popup);
        FirePopup(trade, contents, order, workers);
    }

    void Worker_Group_Hover_onRequestBubbleTap(string trade, string contents, int order, int workers)
    {
        Reach(GroupSteps(trade, contents)?.View);
        FireView(trade, contents, order, workers);
    }

    void Wandering_Worker_Bubble_onRequestBubbleTap(string trade, string contents, int order, int workers)
    {
        Reach(First_Time_Funnel.OfVisitor(trade, contents)?.View);
        FireView(trade, contents, order, workers);
    }

    void Request_Panel_onRequestPanelAccept(string trade, string contents, int order, int workers)
    {
        // A hire is matched by trade alone; other contents go through GroupSteps, which also
        // passes the next building.
        Reach((contents == "hire" ? First_Time_Funnel.OfHire(trade) : GroupSteps(trade, contents))?.Accept);
        FireAccept(trade, contents, order, workers);
    }

    /// <summary>
    /// The panel's event carries just the feature, so order and worker count are read here, and the
    /// fixed name dailyman fills the worker type.
    /// </summary>
    void Dailyman_Panel_onDailymanPanelShow(string feature) =>
        FireView("dailyman", feature, m_Save.requestOrder, WorkerCount);

    /// <summary>
    /// The two candidates and the choice do not fit the parameters of FireRequest, so this goes to
    /// OnFireEvent directly.
    /// </summary>
    void Request_Panel_onChooseWorker(string first, string second, string chosen, int workers) =>
        OnFireEvent(
            "requestHireChooseWorker",
            ("workerType1", first),
            ("workerType2", second),
            ("chooseWorkerType", chosen),
            ("currentWorkerAmount", workers)
        );

    First_Time_Funnel.Request? GroupSteps(string trade, string contents) =>
        First_Time_Funnel.OfGroup(trade, contents, NextBuilding);

    void FirePopup(string trade, string contents, int order, int workers) =>
        FireRequest("requestPopup", trade, contents, order, workers);

    void FireView(string trade, string contents, int order, int workers) =>
        FireRequest("requestView", trade, contents, order, workers);

    void FireAccept(string trade, string contents, int order, int workers) =>
        FireRequest("requestAccept", trade, contents, order, workers);

    void FireDecline(string trade, string contents, int order, int workers) =>
        FireRequest("requestDecline", trade, contents, order, workers);

    void FireRequest(string eventName, string trade, string contents, int order, int workers) =>
        OnFireEvent(
            eventName,
            ("workerType", trade),
            ("requestContents", contents),
            ("requestOrder", order),
            ("currentWorkerAmount", workers)
        );
}
