/*
 * Moves the main tutorial through its stages in answer to static events. Cutscene_onEndCutscene
 * starts it, afresh or from the saved record. After that a tap on a wandering worker's bubble, the
 * showing of a group's bubble, a tap on that bubble and an accepted request each count only at
 * their own stage, which IsAt checks. Advance sets the new stage and saves it. While a tap is
 * awaited, a one-second tick counts up to the request for the finger. The stage and the done flag
 * are static, so they do not belong to one instance.
 */
namespace Vessagard.Game;

/// <summary>
/// Guides a new player through the first hire and the first request. It draws nothing itself: the pointing finger and
/// the request panel turn its events into hints.
/// </summary>
public partial class Tutorial : Game_Component
{
    public delegate void NoArg();

    public const int WaitingForHireTap = 1;
    public const int WaitingForRequestBubble = 2;
    public const int WaitingForRequestTap = 3;
    public const int WaitingForAccept = 4;
    public const int Finished = -1;

    const int MainId = Tutorial_Inventory.MainTutorialId;
    const float SecondsBeforeFinger = 5;
    const float FingerHeight = 2;
    const int WorkersThatProveCompetence = 2;

    public static Tutorial Instance = null!;

    /// <summary>Where the last bubble was shown.</summary>
    public static Vector3 lastHintPosition;

    /// <summary>The running tutorial: 0 until the intro has ended in this run.</summary>
    public static int id;
    public static int tutorialProgress;

    static bool isMainTutorialDone;

    public delegate void OnTapHintRequest(Vector3 position);

    public static event OnTapHintRequest? onTapHintRequest;
    public static event NoArg? onTapHintHide;
    public static event NoArg? onShowNewWorkerTutorialInPanel;
    public static event NoArg? onShowActionTutorialInPanel;
    public static event NoArg? onTutorialDone;

    public float secondStack;
    public Node[] objToTurnOnAfterTutorialIsDone = [];

    /// <summary>The after-tutorial objects follow this, also when a run without the intro sets it at start-up.</summary>
    public static bool isDone
    {
        get => isMainTutorialDone;
        set
        {
            isMainTutorialDone = value;
            if (Instance != null)
                Instance.objToTurnOnAfterTutorialIsDone.SetActive(value);
        }
    }

    Tutorial_Inventory Records => m_Save.tutorial_Inventory;

    protected override void OnCreate()
    {
        Cutscene.onEndCutscene += Cutscene_onEndCutscene;
        Wandering_Worker_Bubble.onRequestBubbleShow += Wandering_Worker_Bubble_onRequestBubbleShow;
        Wandering_Worker_Bubble.onRequestBubbleTap += Wandering_Worker_Bubble_onRequestBubbleTap;
        One_Second_Coroutine.onOneSecondPass += One_Second_Coroutine_onOneSecondPass;
        Worker_Group_Hover.onRequestBubbleShow += Worker_Group_Hover_onRequestBubbleShow;
        Worker_Group_Hover.onRequestBubbleTap += Worker_Group_Hover_onRequestBubbleTap;
        Request_Panel.onRequestPanelAccept += Request_Panel_onRequestPanelAccept;
        IAP_Inventory.onTimeOut += IAP_Inventory_onTimeOut;
        // These objects stay hidden until isDone is set to true while Instance refers to this
        // component.
        objToTurnOnAfterTutorialIsDone.SetActive(false);
        if (Instance == null)
            Instance = this;
    }

    /// <summary>
    /// Because id is 0 before the intro has ended, no stage matches until then, and early bubbles
    /// and taps do not move the tutorial on.
    /// </summary>
    static bool IsAt(int progress) => id == MainId && tutorialProgress == progress;

    /// <summary>
    /// Memory and save change together here. Only Finished marks the record as done.
    /// </summary>
    void Advance(int progress)
    {
        tutorialProgress = progress;
        Records.UpdateData(MainId, progress, isDone: progress == Finished);
    }

    void Cutscene_onEndCutscene()
    {
        id = MainId;
        tutorialProgress = 0;
        // The setter also shows or hides the after-tutorial objects. When the tutorial is done,
        // progress stays at 0, which is none of the stages, so the handlers have nothing to
        // advance.
        isDone = Records.IsMainTutorialDone;
        if (isDone)
            return;
        // Without a record the first stage is set and saved at once. With one, the stage is only
        // taken into memory: a saved 2 stays 2, while a saved 4 becomes 3.
        if (Records.GetData(MainId) is not { } saved)
            Advance(WaitingForHireTap);
        else
            // The request panel is not open after a restart, so its bubble has to be tapped again.
            tutorialProgress = saved.progress == WaitingForAccept ? WaitingForRequestTap : saved.progress;
    }

    /// <summary>
    /// Each new bubble starts the wait again, at whatever stage, so the finger comes five ticks
    /// after the latest one.
    /// </summary>
    void Wandering_Worker_Bubble_onRequestBubbleShow(string workerType, string contents, int order, int workers) =>
        secondStack = 0;

    void Wandering_Worker_Bubble_onRequestBubbleTap(string workerType, string contents, int order, int workers)
    {
        if (!IsAt(WaitingForHireTap))
            return;
        // The stage moves on before the events are raised, so listeners already see the new one,
        // and the finger is gone before the panel shows its own hint.
        Advance(WaitingForRequestBubble);
        onTapHintHide?.Invoke();
        onShowNewWorkerTutorialInPanel?.Invoke();
    }

    void Worker_Group_Hover_onRequestBubbleShow(string workerType, string contents, int order, int workers)
    {
        if (!IsAt(WaitingForRequestBubble))
            return;
        Advance(WaitingForRequestTap);
        // The count may still hold seconds from the hire stage, and without this the finger could
        // appear at once.
        secondStack = 0;
    }

    void Worker_Group_Hover_onRequestBubbleTap(string workerType, string contents, int order, int workers)
    {
        if (!IsAt(WaitingForRequestTap))
            return;
        Advance(WaitingForAccept);
        onTapHintHide?.Invoke();
        onShowActionTutorialInPanel?.Invoke();
    }

    void Request_Panel_onRequestPanelAccept(string workerType, string contents, int order, int workers)
    {
        // Only an accept at the awaited stage ends the tutorial in full. At another stage, an
        // accept with two or more workers just closes the open record: isDone and tutorialProgress
        // keep their values and onTutorialDone is not raised.
        if (IsAt(WaitingForAccept))
        {
            // By the time onTutorialDone is raised, the record is saved and the after-tutorial
            // objects are on.
            Advance(Finished);
            isDone = true;
            onTutorialDone?.Invoke();
        }
        else if (workers >= WorkersThatProveCompetence && Records.GetData(MainId) is { isDone: false })
        {
            // A tutorial cut short by a restart is never resumed; this is what closes its record.
            Records.UpdateData(MainId, Finished, isDone: true);
        }
    }

    void One_Second_Coroutine_onOneSecondPass()
    {
        if (!IsAt(WaitingForHireTap) && !IsAt(WaitingForRequestTap))
            return;
        secondStack++;
        // The count is not reset here, so the request is raised at the fifth tick and again at
        // each one after it, until a new bubble clears the count or a tap moves the stage on.
        if (secondStack >= SecondsBeforeFinger)
            onTapHintRequest?.Invoke(lastHintPosition + Maths.OnGround(0, FingerHeight));
    }
}
