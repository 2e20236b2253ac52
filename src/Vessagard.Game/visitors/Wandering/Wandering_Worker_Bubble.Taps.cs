/*
 * Turns taps on a visitor's bubble or body into static events for the rest of the game. A tap on a
 * face arrives as a node and is matched to one of five handlers, and a tap on the first visitor's
 * body is sent to a handler by his role. The handlers do nothing while a worker group is using the
 * request panel. Hire, seller and gift taps raise their events first, then hide the bubble and
 * return it to the pool; heal and speed taps leave it up and pass the bubble itself on.
 */
namespace Vessagard.Game;

using static Deck_Data;

public partial class Wandering_Worker_Bubble
{
    /// <summary>
    /// Passed with the hint for a builder who is not on the move; a moving builder and the camera
    /// calls pass 0.
    /// </summary>
    const float BuilderHintRange = 2;

    public static event OnRequestBubblePopUp? onRequestBubbleTap;

    /// <summary>Whether the tap was automatic, the step and the visitors.</summary>
    public static event OnTapEventWithAuto? onNewWorkerTapEvent;

    // Nothing listens: the starter-pack panel opens on the next event.
    public static event OnIAPBubblePopUp? onIAPBubbleTap;
    public static event OnTapEvent? onNewWorkerIAPTapEvent;
    public static event OnIAPBubblePopUp? onWisemanBubbleTap;

    // Nothing listens: the gift panel opens on the tap above.
    public static event OnTapEvent? onWisemanTapEvent;
    public static event OnIAPBubblePopUp? onWisemanHealBubbleTap;
    public static event OnTapEvent? onWisemanHealTapEvent;

    public static event OnIAPBubblePopUp? onWisemanSpeedBubbleTap;
    public static event OnTapEvent? onWisemanSpeedTapEvent;

    /// <summary>A bubble that stays up after its tap, so that a panel can mirror its countdown.</summary>
    public static event OnBubbleSelfTimer? onBubbleSelfTimerTap;

    static bool IsRequestPanelBusy => King.Instance.IsAnyWorkerGroupUsingRequestPanel;

    /// <summary>
    /// Asked for automatic orders only. IsBubbleEnable keeps a bubble that is still hidden during a
    /// world switch from being hired, and explorers and sellers are left for the player to tap.
    /// </summary>
    bool CanBeHiredAutomatically =>
        !King.Instance.IsWorkersFull
        && !workers[0].worker_Explorer.isUse
        && !objNewWorkerIAPBubble.ActiveSelf
        && IsBubbleEnable;

    /// <summary>
    /// Both the player's tap and an automatic order end here. With a full village an automatic
    /// order stops silently at the first check, a tap on an ordinary newcomer is refused with a
    /// toast, and a tap on an explorer goes through, because he needs no bed.
    /// </summary>
    public void OnNewWorkerBtnTap(bool isAutoOrder = false)
    {
        if (IsRequestPanelBusy || (isAutoOrder && !CanBeHiredAutomatically))
            return;
        if (King.Instance.IsWorkersFull && step.deck_Action != Deck_Action.Explore)
        {
            RefuseHire();
            return;
        }
        // An automatic order leaves the camera where the player has put it.
        if (!isAutoOrder && workers.Count > 0)
            PointCameraAt(objBubble);
        // The events go out before the bubble is given back, while step and workers still belong
        // to this visit.
        RaiseHireEvent(onRequestBubbleTap);
        onNewWorkerTapEvent?.Invoke(isAutoOrder, step, workers);
        objBubble.SetActive(false);
        ReturnToPool();
    }

    /// <summary>
    /// Sends the offer's uid, which ShowSellerFace took from the step, and then the visitors
    /// themselves.
    /// </summary>
    public void OnNewWorkerIAPBtnTap()
    {
        if (IsRequestPanelBusy)
            return;
        PointCameraAt(objBubble);
        onIAPBubbleTap?.Invoke(iapUID);
        onNewWorkerIAPTapEvent?.Invoke(step, workers);
        objBubble.SetActive(false);
        ReturnToPool();
    }

    public void OnWisemanBtnTap()
    {
        if (IsRequestPanelBusy)
            return;
        PointCameraAt(objWisemanBubble);
        onWisemanBubbleTap?.Invoke(wisemanUID);
        onWisemanTapEvent?.Invoke(step, workers);
        objWisemanBubble.SetActive(false);
        ReturnToPool();
    }

    /// <summary>
    /// The bubble is neither hidden nor pooled here, so selfTimer keeps running. The visit ends in
    /// EndStay when the time is up, or in OnHealerSentHome if the healer leaves sooner.
    /// </summary>
    public void OnWisemanHealBtnTap()
    {
        if (IsRequestPanelBusy)
            return;
        onWisemanHealBubbleTap?.Invoke(wisemanUID);
        onWisemanHealTapEvent?.Invoke(step, workers);
        onBubbleSelfTimerTap?.Invoke(this);
    }

    public void OnWisemanSpeedBtnTap()
    {
        if (IsRequestPanelBusy)
            return;
        onWisemanSpeedBubbleTap?.Invoke(wisemanUID);
        onWisemanSpeedTapEvent?.Invoke(step, workers);
        onBubbleSelfTimerTap?.Invoke(this);
    }

    /// <summary>
    /// The tap events are static, so a tap reaches the other bubbles as well. Comparing nodes finds
    /// both the right bubble and the right face; a tap on another bubble matches no branch and is
    /// ignored.
    /// </summary>
    void Touch_Tap_onBubbleTap(Node tapped)
    {
        if (tapped == objNormalTapListener)
            OnNewWorkerBtnTap();
        else if (tapped == objIAPTapListener)
            OnNewWorkerIAPBtnTap();
        else if (tapped == objWisemanTapListener)
            OnWisemanBtnTap();
        else if (tapped == objWisemanHealTapListener)
            OnWisemanHealBtnTap();
        else if (tapped == objWisemanSpeedTapListener)
            OnWisemanSpeedBtnTap();
    }

    /// <summary>
    /// Only the first visitor answers for the bubble, and only while its faces can be seen in the
    /// scene.
    /// </summary>
    void OnVisitorBodyTap(Worker worker)
    {
        if (!objBubble.ActiveInScene || worker != m_FirstWorker)
            return;
        if (worker.worker_IAP.isUse)
            OnNewWorkerIAPBtnTap();
        else if (worker.worker_Wiseman.isUse)
            OnWisemanBtnTap();
        else
            OnNewWorkerBtnTap();
    }

    /// <summary>
    /// Tells the player why nobody was hired and points to a builder. Nothing is hired and the
    /// bubble stays with its visitors.
    /// </summary>
    void RefuseHire()
    {
        Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("toast_not_enough_buildings"));
        SFX_Controller.Instance.PlayNotEnough();
        // Off and on again, so that the bubble pops once more.
        objBubble.SetActive(false);
        // The refresh raises the show event and onAutoOrder again. An automatic hire started from
        // there stops at CanBeHiredAutomatically for as long as the village is full.
        RefreshNewWorkerBubble(true);
        King.Instance.worker_Count.animator.Play(Worker_Count.ShakeAlertState);
        PointAtBuilder();
    }

    static void PointAtBuilder()
    {
        // Asking for at least one worker here is what makes workers[0] below valid. With no such
        // group no hint is given.
        var builders = King.Instance.worker_Groups.Find(group =>
            group.worker_Group_Type == Worker_Group.Worker_Group_Type.Builder && group.workers.Count > 0
        );
        if (builders == null)
            return;
        var builder = builders.workers[0];
        // True only for a builder with an unfinished order that is not itself building work; one
        // who builds or stands idle counts as staying put.
        bool isOnTheMove =
            builder.m_ObjectCommand is Worker_Command { isBuilding: false } && !builder.IsOrderFinished(false);
        Request_Panel.Instance.OnHintBuilder(builder.Position + Vector3.UnitZ, isOnTheMove ? 0 : BuilderHintRange);
    }

    /// <summary>
    /// Borrows the builder hint to aim at a bubble, with a range of 0.
    /// </summary>
    static void PointCameraAt(Node face) => Request_Panel.Instance.OnHintBuilder(face.Position, 0);
}
