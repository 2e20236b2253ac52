/*
 * Handles a request that is turned down, by the player's No or because something is missing. Both
 * ways free the group from the panel and let it ask again or make room for a waiting group. A
 * refusal for want of something also explains itself, with a text about the missing cost, land or
 * explorer and, where it can, a pointer to the remedy.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    const float HintLineSeconds = 2;

    public Button btnActionNo = null!;
    public Button btnActionYesNotEnough = null!;

    /// <summary>
    /// No is ignored during the stamina pause, when the price is already paid, and until the
    /// tutorial is done.
    /// </summary>
    public void OnActionNoBtnTap()
    {
        if (isHangForStaminaChange || !Tutorial.isDone)
            return;
        CloseAsDeclined();
        Release(worker_Group!);
    }

    /// <summary>Tells the player what is missing, and lets the group ask again.</summary>
    public void OnNotEnoughBtnTap()
    {
        SFX_Controller.Instance.PlayNotEnough();
        if (worker_Group != null)
            worker_Group.isHealingStamina = worker_Group.isUsingRequestPanel = false;
        // Automatic orders fail without a message, since the player tapped nothing.
        if (!IsAutomatic)
            ExplainRefusal();

        if (worker_Group_Hover == null)
            return;
        worker_Group_Hover.TurnOffHover();
        Release(worker_Group!);
    }

    void CloseAsDeclined()
    {
        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestDecline();
        Report(onRequestPanelDecline);
        Close(KeyClosing);
    }

    void ExplainRefusal()
    {
        // Without a blocking hint the cost must be what is missing. With one, an exploration lacks
        // its explorer, and other requests show the hint's own text.
        if (!HasBlockingHint)
            NameMissingCost();
        else if (step.deck_Action == Deck_Action.Explore)
            ExplainMissingExplorer();
        else
        {
            onNotEnoughCost?.Invoke(IsWantOfLand ? Need_More_Land.m_WhatClearsLand : Localization.Translate(hint));
            PointAtRemedy();
        }
    }

    // A builder's only blocking hint is the land it lacks.
    bool IsWantOfLand => worker_Group != null && worker_Group.worker_Group_Type == Trade.Builder && !isHealing;

    void NameMissingCost()
    {
        // Names the first cost that storage cannot cover, and stays silent if all can be paid.
        if (costs.Find(cost => !CanPay(cost)) is { } missing)
            not_Enough_Cost_Hint!.SetText(
                string.Format(
                    Localization.Translate("hint_need_cost"),
                    missing.quantity,
                    Resource_Name.Title(m_Database.GetResourcesDataByCurrencyType(missing.Currency)!)
                ),
                HintLineSeconds
            );
    }

    /// <summary>A missing house or farm is the builders' business; missing land is the site that is still covered.</summary>
    void PointAtRemedy()
    {
        if (worker_Group == null || worker_Group.m_FirstWorkers == null)
            return;

        // Healing and a missing farm tier both point at the builders, and this test comes first so
        // that builders in need of healing are not sent to look for land.
        if (isHealing || farmTier == Deck_Step_Runner.NoFarmTier)
        {
            var builders = King.Instance.GetWorkerGroup(Trade.Builder);
            PointAt(builders != null ? builders.m_FirstWorkers : null);
        }
        else if (worker_Group.worker_Group_Type == Trade.Builder)
            PointAt(Need_More_Land.Instance.RequestNeedMoreLand(worker_Group.m_FirstWorkers, false));
    }

    /// <summary>The group gives its place by the King to one that is waiting, or else asks again.</summary>
    static void Release(Worker_Group group)
    {
        // The flag is dropped first, so the group no longer counts as using the panel when it asks
        // again.
        group.isUsingRequestPanel = false;
        if (King.Instance.idle_Position.IsTemporaryIdlePositionHad(group))
            group.GoOutToTemporaryIdlePosition();
        else
            group.CheckIsReadyToOrder(false, false);
    }
}
