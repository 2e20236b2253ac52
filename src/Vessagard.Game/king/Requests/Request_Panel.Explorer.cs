/*
 * Runs the explorer's requests, which start from a tap on a place in the world and not from a
 * worker group. A tap handler notes the place, then OnSpecialLocationTap begins the request, looks
 * for an idle explorer, fills the page and opens it. Accepting joins the common path of payment
 * and dispatch, which ends in DispatchExplorer. The place flags and dungeon are shared by the
 * price, the sentence and the dispatch, so they must be set before any of these run.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    /// <summary>
    /// The numbers are used in arithmetic: type - 1 is both the index into objsExplorerRequest and
    /// the state that selects the reward. Reordering them would show the wrong picture and reward.
    /// </summary>
    public enum Location
    {
        Portal = 1,
        Dungeon = 2,
        Landmark = 3,
        TreasureHole = 4,
        Museum = 5,
    }

    public Label txtExplore = null!;

    /// <summary>The pictures of a portal, a dungeon, a ruin and a treasure hole.</summary>
    public Node[] objsExplorerRequest = [];
    public Button btnExplorerNo = null!;
    public Button btnExplorerYes = null!;
    public Button btnExplorerYesFree = null!;
    public Button btnExplorerYesNotEnough = null!;

    /// <summary>
    /// OnSetTargetResourceExplore sets these four together from one location, so at most one is
    /// true after it. A landmark leaves all four false.
    /// </summary>
    public bool isTreasureHole;
    public bool isMuseum;
    public bool isDungeon;
    public bool isPortal;
    public Dungeon? dungeon;
    public Node? tapParentObject;

    // Each language writes its first few ordinals in words of their own, and the rest after one pattern.
    const int LastNamedOrdinal = 3;

    /// <summary>How often the dungeon of this request has been run; nothing for any other request.</summary>
    int? DungeonRuns =>
        isDungeon && dungeon != null ? m_Save.dungeon_Inventory.GetData(dungeon.uid)?.deadCount ?? 0 : null;

    public void Touch_Tap_onPortalTap(Node tapped)
    {
        // TakePlace is tested first, because on failure tapParentObject still holds the place of
        // an earlier tap.
        if (TakePlace(tapped) && tapParentObject!.Get<Portal>() is { IsTapable: true })
            OnSpecialLocationTap(Location.Portal);
    }

    public void Touch_Tap_onDungeonTap(Node tapped)
    {
        // Must be known before the request opens, since the price, the title and the sentence all
        // depend on this dungeon's run count.
        dungeon = TakePlace(tapped) ? tapParentObject!.Get<Dungeon>() : null;
        if (dungeon != null && dungeon.IsTapable)
            OnSpecialLocationTap(Location.Dungeon);
    }

    public void Touch_Tap_onLandmarkTap(Node tapped)
    {
        if (TakePlace(tapped))
            OnSpecialLocationTap(Location.Landmark);
    }

    public void Touch_Tap_onTreasureHoleTap(Node tapped)
    {
        if (!TakePlace(tapped))
            return;
        OnSpecialLocationTap(Location.TreasureHole);
        ReportExploreTap();
    }

    public void Touch_Tap_onMuseumTakedownBubbleTap(Node tapped)
    {
        // The museum does not go through TakePlace, so a dungeon from an earlier tap has to be
        // cleared here.
        dungeon = null;
        m_Save.museumTutorial = 1;
        Tutorial_Tap_Hint.Instance.HideTapHint();
        OnSpecialLocationTap(Location.Museum);
        ReportExploreTap();
    }

    public void OnSpecialLocationTap(Location type)
    {
        BeginRequest(Deck_Data.Data.Step.AdHoc(Deck_Action.Explore, Trade.Explorer), isFromAutoOrder: false);
        var explorer = King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer;
        if (explorer != null)
            workers = [explorer];
        else
            hint = "hint_explorer_not_available";

        ParseExplorerData(type);
        Open(ShowExplorerPanel);
    }

    public void ParseExplorerData(Location type)
    {
        // Goes first because it sets the flags behind DungeonRuns, the price and the sentence.
        OnSetTargetResourceExplore(type);
        txtExplore.Text = string.Format(Localization.Translate("action_panel_explorer_title"), OrdinalOfRun());
        var reward = m_Database.GetTargetResourcesDataByWorkerGroupType(Trade.Explorer, false, (int)type - 1);
        SetRewardFromResource(IconOf(reward, IconElement.IconWeight.icon_20px));

        // The museum has no work target to time, so its duration is a fixed word and its amount 1
        // of 1.
        if (isMuseum)
        {
            Show(txtFinishIn, Localization.Translate("tomorrow"));
            SetTextAmount(1, 1);
        }
        else
            OnSetFinishIn();

        OnSetExplorerClassIcon(type);
        OnSetCost(false);
        CheckCost();
        SetTextRequestReward(true);
    }

    public void OnSetTargetResourceExplore(Location type)
    {
        (isPortal, isDungeon) = (type == Location.Portal, type == Location.Dungeon);
        (isTreasureHole, isMuseum) = (type == Location.TreasureHole, type == Location.Museum);

        // Landmarks and the museum get no target, which leaves holdingResources empty. Beasts are
        // cleared too, or a past hunt would lend its name to the sentence.
        var target = isPortal || isDungeon || isTreasureHole ? tapParentObject!.Get<Object_Resources>() : null;
        beasts = [];
        holdingResources = target != null ? [target] : [];
    }

    /// <summary>
    /// The museum borrows the landmark's picture: there are four pictures for five locations, and 5
    /// - 1 would point past the last.
    /// </summary>
    public void OnSetExplorerClassIcon(Location type) =>
        ShowOnly(objsExplorerRequest, (int)(type == Location.Museum ? Location.Landmark : type) - 1);

    public void OnExplorerYesBtnTap()
    {
        // A landmark gives the explorer nothing to do, so it is not charged for.
        if (!HasTarget && !isMuseum)
        {
            OnExplorerNoBtnTap();
            return;
        }

        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestAccept();
        if (isTreasureHole)
            Tutorial.Instance.OnGettingFirstTreasure();
        // Needs an explorer in workers. Without one, the Yes and Free faces are hidden by
        // CheckCost and OnSetCost. The slot by the King is handed back before the explorer gets
        // its new destination.
        GiveUpWaitingSlot(workers[0]);
        CloseAsAccepted();
        // Enters the common path after the stamina decision, so an exploration does not start a
        // pause.
        Cut_In_Action_Yes_onActionYesCutInEnd();
    }

    public void OnExplorerNoBtnTap() => CloseAsDeclined();

    bool TakePlace(Node tapped)
    {
        // Cleared even when the tap fails, so that no dungeon outlives the tap that chose it.
        dungeon = null;
        var link = tapped.Get<Tap_Parent_Object>();
        if (link != null)
            tapParentObject = link.objParent;
        return link != null;
    }

    void DispatchExplorer(Worker explorer)
    {
        // Other places are announced through onExplore with their target; the museum has none and
        // is called directly, with the camera sent after the explorer.
        if (!isMuseum)
        {
            onExplore?.Invoke(explorer, holdingResources);
            return;
        }
        Camera_Follow_Target.Instance.LerpToAndFollowTarget(explorer.Node, true, true);
        Museum.Instance.ExplorerTakedownNow(explorer);
    }

    void ExplainMissingExplorer()
    {
        OnExplorerNoBtnTap();
        Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("warning_explorer_not_avaliable"));

        var explorer = King.Instance.king_Explorer_Worker_Holder.GetFirstExplorer;
        // Any explorer will do for the hint, placed one unit along Z from it. The wider range is
        // used when it is away working, and 0 when it is not.
        if (explorer != null)
            OnHintBuilder(explorer.Position + Vector3.UnitZ, explorer.worker_Explorer!.isWorking ? WorkerHintRange : 0);
    }

    void ReportExploreTap()
    {
        (lastRequest_workerType, lastRequest_requestContents) = ("Explorer", "explore");
        Report(onRequestBubbleTap);
    }

    /// <summary>
    /// The coming run is one more than those made: 2 earlier runs give ordinal_3, while 3 fill the
    /// general pattern with 4. Places without a run count get an empty title word.
    /// </summary>
    string OrdinalOfRun() =>
        DungeonRuns switch
        {
            null => "",
            < LastNamedOrdinal and var runs => Localization.Translate($"ordinal_{runs + 1}"),
            var runs => string.Format(Localization.Translate("ordinal_n"), runs + 1),
        };

    /// <summary>
    /// For a place that is not a dungeon the count is null and matches none of the number arms, so
    /// the flags decide. A landmark has no flag and ends with an empty sentence.
    /// </summary>
    string ExplorerSentence() =>
        DungeonRuns switch
        {
            0 => Localization.Translate("action_panel_explorer_dungeon_1st_time"),
            1 => Localization.Translate("action_panel_explorer_dungeon_2st_time"),
            2 => Localization.Translate("action_panel_explorer_dungeon_3st_time"),
            > 2 => Localization.Translate("action_panel_explorer_dungeon_4st_time"),
            _ when isTreasureHole => Localization.Translate("action_panel_explorer_treasure"),
            _ when isMuseum => Localization.Translate("action_panel_explorer_museum"),
            _ when isPortal => Localization.Translate("action_panel_explorer_portal"),
            _ => "",
        };

    static void GiveUpWaitingSlot(Worker visitor)
    {
        // An explorer with no targetToMove holds no slot to give back.
        if (visitor.m_ObjectCommand.targetToMove is { } slot)
            King.Instance.king_Wandering_Worker_Positions.ReturnActionPosition(slot);
    }
}
