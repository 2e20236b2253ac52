/*
 * Drives a scene from the start of the play scene to its end. Play_Scene_Controller_onInit starts
 * it, or goes straight to StopCutscene if the save lists it as watched. NextCut raises the cut
 * number and starts PlayCut, a coroutine that calls NextCut again when its cut is over. When no
 * cut is left, or the skip button is tapped, StopCutscene frees the lock, tidies the nodes, tells
 * listeners and records the scene as watched.
 */
namespace Vessagard.Game;

/// <summary>Plays a scripted scene cut by cut, and holds the scene lock while it does.</summary>
public partial class Cutscene : Game_Component
{
    public delegate void NoArg();

    public delegate void OnTutorialFunnel(int sessionTimeInSecond, bool isFirstSession, int step, string eventName);

    public const int IntroIndex = 0;
    const float SkipBlockSeconds = 0.5f;

    public static Cutscene Instance = null!;

    /// <summary>The scene lock: timers, requests, visitors and the camera stand still. The museum takes it too.</summary>
    public static bool isUsing;

    /// <summary>The loading overlay waits for this before it uncovers the game.</summary>
    public static bool isScreenFadeInNow;

    public static event NoArg? onEndCutscene;

    public static event OnTutorialFunnel? onIntroFunnel;

    public delegate void OnCameraLerp(Node target, Vector3 offset, float lerpTimer, float delayTimer);

    /// <summary>Target, offset, seconds and delay.</summary>
    public static event OnCameraLerp? onCameraLerp;
    public static event Action<Node, Vector3, float, float>? onCameraTrack;

    public delegate void OnCameraZoom(float target, float lerpTimer);

    /// <summary>Camera size and seconds.</summary>
    public static event OnCameraZoom? onCameraZoom;

    public bool isPrintDebug;

    /// <summary>Where the King puts the first two newcomers when the intro ends.</summary>
    public Node[] objWorkers = [];
    public int cutsceneIndex;
    public Button btnSkip = null!;
    public AudioSource audioSource = null!;
    public int cut = -1;
    public Label txtCutsceneTime = null!;
    public float cutsceneTime;
    public List<CutsceneData> cutsceneDatas = [];
    public Node[] objsCutsceneRelated = [];
    public Node[] objsCutsceneRelatedTurnOffWhenDone = [];
    public Node[] objsCutsceneRelatedOnlyDevelopment = [];
    public Node[] objsToTurnOff = [];

    Routine? cutRoutine;

    /// <summary>
    /// Throws while cut is -1 or past the end, so use it only after the range check in NextCut.
    /// </summary>
    public CutsceneData.Cut currentCut => cutsceneDatas[cutsceneIndex].cuts[cut];
    /// <summary>
    /// A missing entry reads as 1 and so counts as the first session.
    /// </summary>
    public bool IsFirstSession => Prefs.GetInt("sessionCount", 1) == 1;

    bool IsWatched => m_Save.cutSceneWatched.Contains(cutsceneIndex);

    protected override void OnCreate()
    {
        // The first instance created keeps the place; a later one does not replace it.
        if (Instance == null)
            Instance = this;
        Play_Scene_Controller.onInit += Play_Scene_Controller_onInit;
    }

    protected override void OnStart() => btnSkip.Clicked += OnSkipButtonTap;

    public void Play_Scene_Controller_onInit()
    {
        // Static fields outlive the component, so a true from an earlier run has to be cleared
        // before the overlay looks at it.
        isScreenFadeInNow = false;
        Trace("Cutscene >> Play_Scene_Controller_onInit");
        if (IsWatched)
            StopCutscene();
        else
            StartCutscene();
    }

    public void StartCutscene()
    {
        Trace("Cutscene >> StartCutscene");
        isUsing = true;
        objsToTurnOff.SetActive(false);
        // One below the first cut, because NextCut adds 1 before it plays.
        cut = -1;
        cutsceneTime = 0;
        NextCut();
    }

    public void NextCut()
    {
        cut++;
        Trace("Cutscene >> NextStep");
        Trace("Cut: " + cut);
        // The scene index is tested first, as it guards the lookup after it. With 45 cuts, numbers
        // 0 to 44 play and 45 ends the scene.
        if (cutsceneIndex >= cutsceneDatas.Count || cut >= cutsceneDatas[cutsceneIndex].cuts.Count)
        {
            StopCutscene();
            return;
        }
        objsCutsceneRelated.SetActive(true);
        if (App.IsDebugBuild)
            objsCutsceneRelatedOnlyDevelopment.SetActive(true);
        RunCut();
    }

    /// <summary>
    /// The routine is kept in cutRoutine so that StopCutscene can break off a cut halfway.
    /// </summary>
    public void RunCut() => RestartRoutine(ref cutRoutine, PlayCut(currentCut));

    public void StopCutscene()
    {
        // A watched or skipped scene may not get to the end of PlayCut, and the overlay would then
        // go on waiting.
        isScreenFadeInNow = true;
        StopRoutine(cutRoutine);
        ReturnFogRevealers();
        Trace("Cutscene >> OnEndCutscene");
        isUsing = false;
        objsToTurnOff.SetActive(true);
        objsCutsceneRelated.SetActive(false);
        objsCutsceneRelatedTurnOffWhenDone.SetActive(false);
        objsCutsceneRelatedOnlyDevelopment.SetActive(false);
        // Listeners run before the piles are topped up and before the scene is recorded, so on a
        // first viewing they still find it unwatched.
        onEndCutscene?.Invoke();

        // A repeat ends here, so food is not granted again and the index is not added twice.
        if (IsWatched)
            return;
        if (cutsceneIndex == IntroIndex)
        {
            // Skipping must not cost the player what the actors would have delivered.
            EnsureFoodOnPile(ref m_WorldData.save_Piles.meat);
            EnsureFoodOnPile(ref m_WorldData.save_Piles.tomato);
        }
        m_Save.cutSceneWatched.Add(cutsceneIndex);
    }

    public void OnSkipButtonTap()
    {
        // Another tap in quick succession would run StopCutscene again and raise onEndCutscene a
        // second time.
        Tap_Blocker.Instance.BlockNow(btnSkip.Node, SkipBlockSeconds);
        SFX_Controller.Instance.PlayButtonTap();
        StopCutscene();
    }

    IEnumerator<Wait> PlayCut(CutsceneData.Cut playing)
    {
        Trace("Cut Number: " + cut);
        Trace("Cut Note: " + playing.cutNotes);
        ReportFunnel();
        yield return Wait.Frame;

        playing.ActAll(isPrintDebug);
        yield return Wait.Frame;

        while (!playing.IsAllActorsDone())
        {
            playing.CountActingTime(Time.Delta);
            AdvanceReadout();
            yield return Wait.Frame;
        }
        // Hang time starts once the last actor is done, so it adds to the length of the parts.
        // Zero skips the loop.
        for (float hanging = playing.hangingTimer; hanging > 0; hanging -= Time.Delta)
        {
            AdvanceReadout();
            yield return Wait.Frame;
        }
        NextCut();
        // First reached after cut 0, so that cut plays out before the overlay stops waiting; later
        // cuts just set it again.
        isScreenFadeInNow = true;
    }

    void AdvanceReadout()
    {
        cutsceneTime += Time.Delta;
        txtCutsceneTime.Text = Get_Timer_By_Second.GetTimerBySecond(cutsceneTime, false);
    }

    void ReportFunnel()
    {
        // The pattern does not match null, so cuts without a funnel step report nothing.
        if (FunnelStepAt(cut) is var (step, name))
            onIntroFunnel?.Invoke(One_Second_Coroutine.sessionTime, IsFirstSession, step, name);
    }

    /// <summary>
    /// Tied to positions in the script: inserting a cut at 10 moves the cut now at 14 to 15, and
    /// its number here has to move along.
    /// </summary>
    static (int Step, string Name)? FunnelStepAt(int cut) =>
        cut switch
        {
            0 => (7, "introCutsceneIngameStart"),
            1 => (8, "introCutsceneIngameTalking"),
            4 => (9, "introCutsceneIngameToTheGround"),
            14 => (10, "introCutsceneIngameGoGetPurpleBox"),
            28 => (11, "introCutsceneIngameChickenAppear"),
            32 => (12, "introCutsceneIngameChickenDie"),
            39 => (13, "introCutsceneIngameKingThinking"),
            44 => (14, "introCutsceneIngameEnd"),
            _ => null,
        };

    void ReturnFogRevealers()
    {
        // Inactive children are included, because a cut may have switched off an actor that still
        // holds a revealer from the pool.
        var containers = objsCutsceneRelated.SelectMany(related =>
            related.GetAllInChildren<Fog_Of_War_Temporary_Revealer_Container>(includeInactive: true)
        );
        foreach (var container in containers)
        {
            if (container.fog_Of_War_Temporary_Revealer != null)
                Fog_Of_War_Temporary_Revealer_Pooling.Instance.ReturnObject(
                    container.fog_Of_War_Temporary_Revealer.Node
                );
        }
    }

    /// <summary>
    /// Inventory and pile rise together so that they stay in step. With meat at 0 and tomato at 2,
    /// the two calls add one food, and the piles end at 1 and 2.
    /// </summary>
    void EnsureFoodOnPile(ref int pile)
    {
        if (pile > 0)
            return;
        m_WorldData.inventory.StoreResources(1, Currency_Type.Food);
        pile++;
    }

    void Trace(string line)
    {
        if (isPrintDebug)
            Log.Info(line);
    }
}
