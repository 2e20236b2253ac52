/*
 * Decides what the bot presses while a panel is open. AnswerPanel finds the top panel, picks
 * buttons by its type and hands them to Press, which clicks the first that can be clicked, so the
 * order of each list is the order of preference. Its result tells TakeTurn whether the turn is
 * spent.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

public sealed partial class Bot
{
    /// <summary>How many of each trade the bot wants, relative to the others.</summary>
    static readonly Dictionary<Trade, float> Crew = new()
    {
        [Trade.Woodcutter] = 3,
        [Trade.Harvester] = 3,
        [Trade.Hunter] = 2.5f,
        [Trade.Miner] = 2,
        [Trade.Farmer] = 1.5f,
        [Trade.Builder] = 1.2f,
    };

    List<Base_Panel> panels = [];

    /// <summary>The panel on top, if any is open.</summary>
    public Base_Panel? OpenPanel
    {
        get
        {
            // Inactive panels are included so that one shown later is already in the list. The
            // scene is searched again only when the list is empty or its first entry equals null.
            if (panels.Count == 0 || panels[0] == null)
                panels = Scene.FindAll<Base_Panel>(includeInactive: true);
            return panels.FindLast(panel => panel.IsShow && panel.Node.ActiveInScene);
        }
    }

    bool AnswerPanel()
    {
        if (OpenPanel is not { } panel)
            return CloseStandIn() || Press(Dailyman_Panel.Instance.btnTapToPopPanel);
        _ = Answer(panel) || CloseStandIn();
        // An open panel uses up the turn even if nothing could be pressed, so the bot does not go
        // on to tap the world behind it.
        return true;
    }

    bool Answer(Base_Panel panel) =>
        panel switch
        {
            Request_Panel request => AnswerRequest(request),
            Dailyman_Panel announcement => Press(announcement.btnOkay),
            Passive_Income_Panel income => Press(income.btnCollect),
            House_Healing_Upgrade_Panel upgrade => Press(upgrade.objFree, upgrade.objEnough, upgrade.btnNo),
            Portal_Entrance_Panel entrance => Press(entrance.btnYesFree, entrance.btnYes, entrance.btnNo),
            Portal_Panel map => Travel(map),
            _ => Press([.. WaysOut(panel)]),
        };

    /// <summary>
    /// The fields are looked up by name because they are not reached through the base type. Only
    /// public ones are found; a missing field, or one that holds no Button, yields null.
    /// </summary>
    static IEnumerable<Button?> WaysOut(Base_Panel panel) =>
        from name in (string[])["btnClose", "btnNo", "btnCancel", "btnOkay", "btnOkayFeedback"]
        select panel.GetType().GetField(name)?.GetValue(panel) as Button;

    /// <summary>Only a monkey opens these, but the bot must be able to take over from one.</summary>
    bool CloseStandIn()
    {
        // A stopped clock is enough to go looking, even with no panel open.
        if (Time.Scale > 0 && OpenPanel == null)
            return false;
        return Press([.. Scene.FindAll<Button>().Where(button => button.Node.Name == "Sheet Cancel")]);
    }

    bool AnswerRequest(Request_Panel request)
    {
        // While the panel waits for a selection, choosing a newcomer takes the whole turn;
        // accepting is left to a later one.
        if (request.objNewWorkerPanel.ActiveSelf && request.objPleaseSelect.ActiveInScene)
            return Press(
                request.allWanderingWorker.Count > 1 && PrefersRight(request)
                    ? request.btnRightWorker
                    : request.btnLeftWorker
            );
        // Refusals stand last, so they are pressed only when no way to accept can be clicked.
        return Press(
            request.btnActionYesFree,
            request.btnActionYes,
            request.btnHealingYesFree,
            request.btnHealingYes,
            request.btnNewWorkerYesFree,
            request.btnNewWorkerYes,
            request.btnExplorerYesFree,
            request.btnExplorerYes,
            request.btnOutOfStamina,
            request.btnActionNo,
            request.btnHealingNo,
            request.btnNewWorkerNo,
            request.btnExplorerNo
        );
    }

    bool PrefersRight(Request_Panel request)
    {
        // The scarcer trade wins, and a tie goes to the left.
        return Plenty(request.allWanderingWorker[1]) < Plenty(request.allWanderingWorker[0]);

        float Plenty(Worker newcomer)
        {
            var trade = newcomer.worker_Group_Type;
            var count = King
                .Instance.worker_Groups.Where(group => group.worker_Group_Type == trade)
                .Sum(group => group.workers.Count);
            // Two woodcutters give 2.01 / 3 = 0.67 and one miner 1.01 / 2 = 0.51, so the miner is
            // wanted more. The 0.01 ranks trades that have nobody yet: without it they would all
            // be 0, whatever their weight.
            return (count + 0.01f) / Crew.GetValueOrDefault(trade, 1);
        }
    }

    /// <summary>Goes on to a world that is new, or that a token can unlock; otherwise stays.</summary>
    bool Travel(Portal_Panel map)
    {
        if (map.objUnlockPanel.ActiveSelf)
            return Press(map.objUnlockNotEnough.ActiveSelf ? map.btnUnlockClose : map.btnUnlock);
        var hasToken = map.txtTokens.Text != "0";
        var next = map
            .portal_Items.Take(3)
            .FirstOrDefault(item => item.objNew.ActiveSelf || (hasToken && item.objLocked.ActiveSelf));
        // A choice that is the current world counts as nowhere to go, so the map is closed.
        return Press(
            next == null || next.portalData.worldIndex == game.Save.currentWorld ? map.btnMinimapClose : next.btn
        );
    }
}
