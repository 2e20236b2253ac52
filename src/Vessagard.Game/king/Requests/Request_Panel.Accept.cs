/*
 * Carries an accepted request from the tap on Yes to the order that sets workers going. A request
 * without a stamina cost closes the panel, pays and dispatches in one go. One with a stamina cost
 * pays first, keeps the panel open for a short pause, then closes it and dispatches.
 * isHangForStaminaChange tells the two paths apart and must stay set until the pause is over. A
 * request restored at login takes the same route but skips the payment, the sounds and the
 * closing.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    const float StaminaPauseSeconds = 0.5f;

    public Button btnActionYes = null!;
    public Button btnActionYesFree = null!;

    /// <summary>The price is paid, and the panel lingers to show the group losing a point of stamina.</summary>
    public bool isHangForStaminaChange;

    /// <summary>
    /// A group that is healing or resting, an explorer, or a player with free stamina requests left
    /// pays no stamina, so such requests skip the pause.
    /// </summary>
    bool CostsStamina =>
        worker_Group != null
        && worker_Group is { IsCurrentHealing: false, isHealingStamina: false, worker_Group_Type: not Trade.Explorer }
        && m_WorldData.freeStaminaRequest <= 0
        && IsStaminaUnlocked;

    public void OnActionYesBtnTap()
    {
        if (!m_IsFromLogin)
        {
            // The price is already paid during the pause, so a second tap here would pay it again.
            if (isHangForStaminaChange)
                return;
            BlockPanelTaps();
            SFX_Controller.Instance.PlayRequestAccept();
        }

        // Automatic orders and restored requests never wait, even when they cost stamina.
        isHangForStaminaChange = CostsStamina && !isFromAutoOrder && !m_IsFromLogin;
        // With a pause ahead, this step is left to Cut_In_Action_Yes_onActionYesCutInEnd2; running
        // it here too would count the request twice.
        if (!isHangForStaminaChange)
            OnActionYesBtnTap2();
        Cut_In_Action_Yes_onActionYesCutInEnd();
        if (worker_Group != null)
            worker_Group.ShowWorkersStamina(m_IsFromLogin);
    }

    /// <summary>Counts the request, closes the panel and sends the camera after the workers.</summary>
    public void OnActionYesBtnTap2()
    {
        if (!m_IsFromLogin)
            CloseAsAccepted();
        if (worker_Group == null)
            return;

        worker_Group.ReturnIdlePosition();
        if (!m_IsFromLogin)
            FollowOnRequest(worker_Group.m_FirstWorkers);
    }

    /// <summary>Pays, then dispatches at once or after the stamina pause.</summary>
    public void Cut_In_Action_Yes_onActionYesCutInEnd()
    {
        // A restored request was paid for before the game was closed.
        if (!m_IsFromLogin)
            PayCost();
        if (!isHangForStaminaChange)
        {
            Cut_In_Action_Yes_onActionYesCutInEnd2();
            return;
        }

        if (!m_Tuning.isAutomaticOrder)
            Request_Panel_Stamina_Dot.Instance.DeplateStaminaDot();
        // The new stamina is drawn on the next call with no delay, and the dispatch follows half a
        // second later. FinishStaminaPause must cancel both, so a call added here has to be added
        // there.
        CallLater(Cut_In_Action_Yes_onActionYesCutInEnd3, 0);
        CallLater(Cut_In_Action_Yes_onActionYesCutInEnd2, StaminaPauseSeconds);
    }

    public void Cut_In_Action_Yes_onActionYesCutInEnd2()
    {
        if (isHangForStaminaChange)
        {
            // The flag is cleared before the panel closes, so that the rest of the path sees the
            // pause as over.
            isHangForStaminaChange = false;
            OnActionYesBtnTap2();
        }
        Cut_In_Resources_Fly_onResourcesFlyEnd();
    }

    public void Cut_In_Action_Yes_onActionYesCutInEnd3() => ParseStamina(true);

    /// <summary>Hands the accepted work to whoever is to do it.</summary>
    public void Cut_In_Resources_Fly_onResourcesFlyEnd()
    {
        if (worker_Group != null)
            Dispatch(worker_Group);
        else if (step.deck_Action == Deck_Action.Explore)
            DispatchExplorer(workers[0]);
    }

    // A game that is closed in the pause must save the job along with its payment.
    void FinishStaminaPause()
    {
        // Outside a pause there is nothing pending, so calling this at any time is harmless to the
        // request.
        if (!isHangForStaminaChange)
            return;
        CancelCall(Cut_In_Action_Yes_onActionYesCutInEnd3);
        CancelCall(Cut_In_Action_Yes_onActionYesCutInEnd2);
        Cut_In_Action_Yes_onActionYesCutInEnd2();
    }

    void CloseAsAccepted()
    {
        if (!m_IsFromLogin)
        {
            Report(onRequestPanelAccept);
            m_Save.requestOrder++;
        }
        Close(KeyAccepted);
    }

    /// <summary>
    /// Healing goes first because it also fills holdingResources and would otherwise be sent out as
    /// work. Beasts count when no resources are held. With neither, no order goes out, but the
    /// group still lets go of the panel.
    /// </summary>
    void Dispatch(Worker_Group group)
    {
        // A refusal lets the group ask again behind the open panel, where a video can still pay for it.
        group.worker_Group_Hover.TurnOffHover();

        if (holdingResources.Count > 0 && isHealing)
            onHealing?.Invoke(new(group, holdingResources));
        else if (holdingResources.Count > 0)
            DispatchWork(group);
        else if (beasts.Count > 0)
            onOrderOnBeasts?.Invoke(group, beasts, eta);
        group.isUsingRequestPanel = false;
    }

    void DispatchWork(Worker_Group group)
    {
        var building = group.buildTarget;
        if (step.worker_Group_Type == Trade.Builder && building != null && building.building_Built != null)
        {
            building.m_IsMarked = true;
            if (isUpgrading)
                StartUpgrade(building);
            else
                StartConstruction(building);
        }
        // Marks the resource's clean detector before the order is raised, so listeners find it
        // marked.
        if (priorityResource != null)
            priorityResource.object_Resources_Clean_Detector!.isMarked = true;

        onOrderOnResources?.Invoke(
            new(group, holdingResources)
            {
                isUpgrading = isUpgrading,
                isCleaning = isCleaning,
                upgradeToTier = tier,
                farmTier = farmTier,
                isAutomaticAfterClean = isAutomaticAfterClean,
                resAfterClean = object_Resources_After_Clean_Up,
                eta = eta,
            }
        );
    }

    /// <summary>
    /// With a recorded timeCost of 60 the upgrade takes 60 * 0.5 = 30. A building without a record
    /// gets a timer of 0.
    /// </summary>
    void StartUpgrade(Object_Resources building) =>
        building.building_Upgrade!.SetupTimer((RecordOf(building)?.timeCost ?? 0) * UpgradeShare);

    void StartConstruction(Object_Resources site)
    {
        // A record means the site was paid for earlier, as after a login, so its saved timer goes
        // on and no new cost is stored.
        if (RecordOf(site) is { } paid)
        {
            m_WorldData.build_Order_Inventory.Built(currentBuildIndex);
            site.building_Built!.SetupTimer(paid.builtTimer, paid.timeCost);
            return;
        }

        // Marking the row built moves the prices on, so they are read first.
        var cost = m_ScriptableObjectHolder.GetBuilderActionCost(currentBuildIndex, site);
        var fullTime = BuildOrder.GetTimeCost(currentBuildIndex, m_ScriptableObjectHolder);
        m_WorldData.build_Order_Inventory.Built(currentBuildIndex);

        // A decoration with a full time of 100 and a multiplier of 0.5 starts at 50. The record
        // stored next is what later marks this site as paid.
        var timer = fullTime * TimeMultiplierOf(site);
        m_WorldData.building_Inventory.StoreBuildingCost(
            site.m_UID,
            "wood",
            cost,
            timer,
            BuildOrder.datas[currentBuildIndex].id
        );
        site.building_Built!.SetupTimer(timer, fullTime);
    }

    /// <summary>
    /// The first arm takes whatever is not a decoration, so the size multipliers below apply to
    /// decorations alone.
    /// </summary>
    float TimeMultiplierOf(Object_Resources site) =>
        site.object_Resources_Data.objectSize switch
        {
            _ when !site.IsDecoration() => 1,
            Object_Resources_Data.ObjectSize.Small => m_Tuning.smallBuildingTimeCostMultiplier,
            Object_Resources_Data.ObjectSize.Medium => m_Tuning.mediumBuildingTimeCostMultiplier,
            _ => m_Tuning.largeBuildingTimeCostMultiplier,
        };

    /// <summary>
    /// Without a worker the camera stays where it is, but the follow request is still counted down.
    /// </summary>
    static void FollowOnRequest(Worker? worker)
    {
        if (worker != null)
            Camera_Follow_Target.Instance.LerpToAndFollowTarget(worker.Node, true, false);
        Camera_Follow_Target.Instance.OnRequestToFollowReduce();
    }
}
