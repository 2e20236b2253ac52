/*
 * Runs an offer of newcomers from the tap on the bubble to the hire or the refusal. The tap
 * handler stores the workers and fills the panel through ParseNewWorkerData; then it opens the
 * panel for the player or, for an automatic request, answers at once. OnNewWorkerYesBtnTap hires
 * the worker that selectNewWorkerIndex points to in allWanderingWorker, and SeeOthersOff deals
 * with those left over. An explorer is recorded by HireExplorer, where other trades are added to
 * the King's workers.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    const int NobodyChosen = -1;
    const int ExplorerHiredTutorial = 2;
    const float SadSeconds = 2;

    public Button btnNewWorkerNo = null!;
    public Button btnNewWorkerYes = null!;
    public Button btnNewWorkerYesFree = null!;
    public Button btnNewWorkerYesNotEnough = null!;

    /// <summary>The one or two newcomers on offer.</summary>
    public List<Worker> allWanderingWorker = [];
    public int selectNewWorkerIndex = NobodyChosen;

    public void Wandering_Worker_Bubble_onNewWorkerTapEvent(
        bool isFromAutoOrder,
        Deck_Data.Data.Step step,
        List<Worker> workers
    )
    {
        BeginRequest(step, isFromAutoOrder);
        this.workers = workers;
        ParseNewWorkerData();

        if (!IsAutomatic)
            Open(ShowNewWorkerPanel);
        else if (IsRefused(objNewWorkerYesNotEnough, objNewWorkerYesFree))
            OnNewWorkerNoBtnTap();
        else
        {
            // With two on offer ParseNewWorkerData leaves nobody chosen, and the Yes handler would
            // do nothing, so one is drawn here first.
            selectNewWorkerIndex = Rng.Range(0, allWanderingWorker.Count);
            OnNewWorkerYesBtnTap();
        }
    }

    public void ParseNewWorkerData()
    {
        // The offer has to be settled first: the portraits, the texts and IsChoiceOfTwo all read
        // allWanderingWorker.
        allWanderingWorker = NewcomersOnOffer(step, workers);
        OnCopyWorkersFromStep();
        OnCopyWorkerCountFromStep();
        OnSetCost(false);
        CheckCost();

        objNewWorker1Worker.SetActive(!IsChoiceOfTwo);
        objNewWorker2Worker.SetActive(IsChoiceOfTwo);
        // Two offers start with nobody chosen and the hire button hidden; a lone offer is chosen
        // at once, so it can be accepted without another tap.
        if (IsChoiceOfTwo)
            OnDeselectWorkerBtnTap();
        else
            OnSelectWorker1BtnTap();
        // ShowChoice has just given the middle portrait the unselected colour, since its slot 2 is
        // no choice index, so white must be put back after it.
        imgNewWorkerClass[MiddlePortrait].Color = Color.White;
    }

    public void OnNewWorkerYesBtnTap()
    {
        // With nobody chosen the index is -1, for which ElementAtOrDefault gives null, so the tap
        // ends here before anything is paid.
        if (allWanderingWorker.ElementAtOrDefault(selectNewWorkerIndex) is not { } chosen)
            return;

        BlockPanelTaps();
        SFX_Controller.Instance.PlayNewWorkerAccept();
        GiveUpWaitingSlot(chosen);
        chosen.worker_Tick.Show(0);
        PayCost();
        FollowOnRequest(chosen);

        if (chosen.worker_Group_Type == Trade.Explorer)
            HireExplorer(chosen);
        else
            King.Instance.AddWorker(chosen.worker_Group_Type, chosen.Position, isShowTick: true, w: chosen);

        CloseAsAccepted();
        SeeOthersOff(chosen);
    }

    /// <summary>Declined newcomers stay where they are, and may be hired later.</summary>
    public void OnNewWorkerNoBtnTap()
    {
        // Until the tutorial is done a refusal has no effect and the panel stays as it is.
        if (!Tutorial.isDone)
            return;

        BlockPanelTaps();
        SFX_Controller.Instance.PlayNewWorkerDecline();
        Report(onRequestPanelDecline);
        King.Instance.RejectWanderingWorker(null, workers, isNotWalkOut: true);
        Close(KeyClosing);
    }

    /// <summary>
    /// The one or two visitors that a hire bubble offers: the explorer, or the newcomers waiting at the King. The
    /// first village begins with a hunter and then a harvester, when they are there to be had.
    /// </summary>
    public List<Worker> NewcomersOnOffer(Deck_Data.Data.Step step, List<Worker> workers) =>
        [.. (step.deck_Action == Deck_Action.Explore ? workers : NewcomersWaiting()).Take(2)];

    /// <summary>
    /// In world 0 the list is narrowed to a single hunter at a WorkerCount of 0 and to a single
    /// harvester at 1. If that trade is not waiting, or at any other count or world, the King's own
    /// list is returned, not a copy; NewcomersOnOffer copies up to two from it, so later changes to
    /// the King's list leave the offer alone.
    /// </summary>
    List<Worker> NewcomersWaiting()
    {
        var waiting = King.Instance.newcomerWorkers;
        var wanted = (m_Save.currentWorld, WorkerCount) switch
        {
            (0, 0) => Trade.Hunter,
            (0, 1) => Trade.Harvester,
            _ => Trade.Null,
        };
        return waiting.Find(newcomer => newcomer.worker_Group_Type == wanted) is { } only ? [only] : waiting;
    }

    void HireExplorer(Worker explorer)
    {
        var king = King.Instance;
        // ToggleTutorialActionHint waits for this value before it ends the worker tutorial.
        m_Save.explorerTutorial = ExplorerHiredTutorial;
        explorer.worker_Explorer!.isBought = true;
        king.king_Explorer_Worker_Holder.RecordExplorer();
        king.SendToWaitingSlot(explorer);
        onExplorerHired?.Invoke();

        if (Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.explorer))
            king.ReadyFeatureIfDue(Unlock_List.Unlock_Type.museum);
    }

    void SeeOthersOff(Worker chosen)
    {
        var king = King.Instance;
        // The choice is remembered only from a WorkerCount of 2 on, read after the hire has gone
        // through.
        if (WorkerCount >= 2)
            m_WorldData.lastChooseType = chosen.worker_Group_Type;

        // One left waiting without a bubble would keep all later newcomers away.
        if (chosen.worker_Group_Type != Trade.Explorer)
            king.newcomerWorkers.Except(king.wanderWorkers).ToList().ForEach(TurnAway);
        // The hired worker is in this list too, so his light is released along with those of the
        // others.
        allWanderingWorker.ForEach(LetLightMoveOn);
    }

    /// <summary>
    /// SeeOthersOff calls this over a copied list, so the loop does not depend on what a rejection
    /// does to the King's list. When several are turned away, lastNotChooseType ends up with the
    /// trade of the last one.
    /// </summary>
    void TurnAway(Worker newcomer)
    {
        King.Instance.RejectWanderingWorker(newcomer.m_WorkerGroup, newcomer);
        m_WorldData.lastNotChooseType = newcomer.worker_Group_Type;
        newcomer.emoji_Bubble.SetEmojiBubble(true, Emoji_Bubble.EmojiType.Sad, SadSeconds, 1, 0);
    }

    static void LetLightMoveOn(Worker newcomer)
    {
        var light = newcomer.fog_Of_War_Temporary_Revealer_Container;
        if (light == null)
            return;
        light.isStayStill = false;
        light.TemporaryReveal(newcomer.Node, false);
    }
}
