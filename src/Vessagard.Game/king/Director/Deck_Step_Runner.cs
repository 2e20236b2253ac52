/*
 * Paces the village's requests with a repeating clock: a routine counts a timer down, ticks and
 * starts over. World_Controller.onInit leads to SetupPlayingDeck, which deals the deck's steps and
 * only then starts the clock. Each tick asks for a newcomer and gives the oldest waiting group
 * another try. Groups also come in directly through Worker_Group.onReadyToOrder, so first tries
 * and retries pass the same checks before an action is ordered.
 */
namespace Vessagard.Game;

/// <summary>The request director: decides what each ready group asks for, and when newcomers arrive.</summary>
public partial class Deck_Step_Runner : Game_Component
{
    const float InstantStepSeconds = 0.1f;

    public delegate void OnAction(Action_Request request);

    public delegate void OnNewWorker(
        Deck_Data.Data.Step step,
        bool isUseInstantSpawnPoint,
        Worker_Group.Worker_Group_Type worker_Group_Type,
        Worker_Group.Worker_Group_Type worker_Group_Type2
    );

    public static Deck_Step_Runner Instance = null!;

    public static event OnAction? onAction;
    public static event OnNewWorker? onNewWorker;
    public static event OnNewWorker? onIAPWorker;
#pragma warning disable CS0067 // The visitors are ready for a merchant, but the deck holds no step for one.
    public static event OnNewWorker? onMerchant;
#pragma warning restore CS0067

    /// <summary>A level and how many more beasts of it the hunters need.</summary>
    public static event Action<int, int>? onNeedMoreBeast;

    // Nothing listens: whoever needs the director reaches it through Instance.
    public static event Action<Deck_Step_Runner>? onInitialize;

    public List<Deck_Data.Data.Step> m_PlayingDeck = [];
    public int currentStep;

    /// <summary>How many quick ticks are still due.</summary>
    public int instantStep;
    public bool isNewWorkerNotAvailable;
    public float stepAddTimer;

    /// <summary>Groups that had nothing to ask for, oldest first. One is tried again at each tick.</summary>
    public List<Worker_Group> workerGroupsRequestForOrder = [];

    Routine? initialRoutine;
    Routine? stepRoutine;

    /// <summary>
    /// Null while no deck is dealt. Otherwise currentStep must be a valid index into m_PlayingDeck,
    /// or the read throws.
    /// </summary>
    public Deck_Data.Data.Step? m_CurrentStepOfPlayingDeck =>
        m_PlayingDeck.Count > 0 ? m_PlayingDeck[currentStep] : null;

    protected override void OnCreate()
    {
        Instance = this;
        World_Controller.onInit += Initialize;
        IAP_Worker_Spawner.onIAPWorkerSpawn += IAP_Worker_Spawner_onIAPWorkerSpawn;
        Worker_Group.onReadyToOrder += Worker_Group_onReadyToOrder;
    }

    public void Initialize()
    {
        // Makes the first tick come after InstantStepSeconds instead of the full
        // timerToAddNewStep.
        instantStep = 1;
        onInitialize?.Invoke(this);
        SetupPlayingDeck(m_Database.deck_Data.datas);
    }

    /// <summary>
    /// Dealing again leaves a running clock alone until Deal restarts it, two frames later.
    /// </summary>
    public void SetupPlayingDeck(Deck_Data.Data data) => RestartRoutine(ref initialRoutine, Deal(data));

    public void Worker_Group_onReadyToOrder(Worker_Group wg, bool isForce)
    {
        // Force only overrides a bubble that is already shown. Unfinished work or a temporary
        // place still holds the group back.
        var isAsking = wg.worker_Group_Hover.IsBubbleEnable && !isForce;
        var isWorking = wg.IsCurrentWorkNotFinished || !wg.work.workData.isJobDone;
        if (
            isAsking
            || Bubble_Hold_Log.Holds(wg, isWorking, "it still has work")
            || Bubble_Hold_Log.Holds(wg, wg.m_KingIdlePositions.m_IsTemporary, Worker_Group.OnATemporaryPlace)
        )
            return;

        if (!wg.isTemporaryGroup)
            wg.SeperateWorker(false);
        OnRequestActionOrder(wg.worker_Group_Type, wg);
    }

    IEnumerator<Wait> Deal(Deck_Data.Data deck)
    {
        yield return Wait.Frame;
        // A new list over the same step objects: adding or removing steps here leaves the deck
        // data's own list as it was.
        m_PlayingDeck = [.. deck.steps];
        yield return Wait.Frame;
        RestartRoutine(ref stepRoutine, RunStepClock());
    }

    IEnumerator<Wait> RunStepClock()
    {
        while (true)
        {
            do yield return Wait.Frame;
            while (IsHeldByCutscene());

            // The wait is chosen once per round, so a change to instantStep does not shorten a
            // countdown in progress. With instantStep at 2 when a round begins, two waits of 0.1
            // seconds follow, then the tuned one.
            stepAddTimer = instantStep > 0 ? InstantStepSeconds : m_Tuning.timerToAddNewStep;
            while (stepAddTimer > 0)
            {
                stepAddTimer = Math.Max(0, stepAddTimer - GameDelta);
                yield return Wait.Frame;
            }

            Tick();
            yield return Wait.Frame;
            instantStep = Math.Max(0, instantStep - 1);
        }
    }

    // A cutscene stops the clock, and with it the retry of every group that had nothing to ask for.
    bool IsHeldByCutscene()
    {
        if (!Cutscene.isUsing)
            return false;
        foreach (var waiting in workerGroupsRequestForOrder)
            Bubble_Hold_Log.Held(waiting, "a cutscene plays, and the director waits to try it again");
        return true;
    }

    void Tick()
    {
        // Worked out afresh at each tick, so a value written elsewhere lasts no longer than the
        // next tick.
        isNewWorkerNotAvailable = King.Instance.m_IsAlreadyHadNewcomerWorker || King.Instance.IsWorkersFullCapacity;
        OnRequestNewWorkerOrder();

        if (workerGroupsRequestForOrder.Count == 0)
            return;
        var waiting = workerGroupsRequestForOrder[0];
        // The group leaves the list before its retry, so the next tick turns to whichever group is
        // then first instead of trying this one twice.
        workerGroupsRequestForOrder.RemoveAt(0);
        if (waiting != null)
            Worker_Group_onReadyToOrder(waiting, false);
    }
}
