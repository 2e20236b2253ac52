using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// When the world changes under a request, the bubble takes it back and the group asks again.
public partial class Worker_Group_Hover
{
    bool IsShownRed => IsBubbleEnable && isRedIconUsing;

    void WatchTheWorld()
    {
        Object_Resources_Clean_Detector.onCleanedStatic += Object_Resources_Clean_Detector_onCleanedStatic;
        Object_Resources.onDead += Object_Resources_onDead;
        Object_Resources.onCleaned += Object_Resources_onCleaned;
        Inventory.onStoreResource += Inventory_onStoreResource;
        Request_Panel.onOrderOnResources += Request_Panel_onOrderOnResources;
        Request_Panel.onOrderOnBeasts += Request_Panel_onOrderOnBeasts;
        Request_Panel.onHealing += Request_Panel_onHealing;
    }

    void Object_Resources_onDead(Object_Resources resource)
    {
        LookAgainForLand();
        if (!IsShownRed)
            return;
        if (GroupTrade == Trade.Builder)
            Withdraw(isForce: true);
        else if (GroupTrade == Trade.Farmer && resource.IsFarmSite())
            StartRoutine(AskAgainOnceReleased(resource));
    }

    // A new farm counts as taken until its builders have closed their job, a moment after it is finished.
    IEnumerator<Wait> AskAgainOnceReleased(Object_Resources farm)
    {
        while (farm.m_IsMarked && IsShownRed)
            yield return Wait.Frame;
        if (IsShownRed)
            Withdraw(isForce: true);
    }

    void Object_Resources_onCleaned(Object_Resources resource)
    {
        LookAgainForLand();
        if (IsShownRed && GroupTrade == Trade.Builder)
            Withdraw(isForce: true);
    }

    void Object_Resources_Clean_Detector_onCleanedStatic()
    {
        if (IsBubbleEnable && request.isCleanUpStump && !King.Instance.IsHadAvailableStump())
            Withdraw(isForce: false);
    }

    // A builder that stood aside for want of land waits for a place like any other once land is cleared, so that a
    // tap on him no longer sends the player to clear land. The site's state is read a frame later, once the felled
    // tree or the cleared stump has been counted.
    void LookAgainForLand()
    {
        if (IsWaitingForLand)
            CallLater(ForgetLandOnceCleared, 0);
    }

    void ForgetLandOnceCleared()
    {
        if (IsWaitingForLand && Need_More_Land.Instance.IsLandReadyFor(worker_Group.m_FirstWorkers!))
            request = request with { hint = null };
    }

    void Inventory_onStoreResource()
    {
        if (request.hint == ForceNotEnough && IsCostEnough)
            Withdraw(isForce: false);
    }

    void Request_Panel_onOrderOnResources(Resource_Order order)
    {
        if (GroupTrade is Trade.Builder or Trade.Farmer && order.worker_Group.worker_Group_Type == GroupTrade)
            AskAgainAfterOrderTo(order.worker_Group);
    }

    void Request_Panel_onOrderOnBeasts(Worker_Group group, List<Beast> beasts, float eta)
    {
        if (GroupTrade == Trade.Hunter)
            AskAgainAfterOrderTo(group);
    }

    void Request_Panel_onHealing(Resource_Order order)
    {
        if (objHoverHeal.ActiveSelf)
            AskAgainAfterOrderTo(order.worker_Group);
    }

    // The other group may have taken the last site, beast or bed.
    void AskAgainAfterOrderTo(Worker_Group group)
    {
        if (group == worker_Group || !IsBubbleEnable)
            return;
        request = request with { hint = null };
        worker_Group.CheckIsReadyToOrder(true, false);
    }

    void Withdraw(bool isForce)
    {
        request = request with { hint = null };
        TurnOffHover();
        worker_Group.CheckIsReadyToOrder(isForce, false);
    }
}
