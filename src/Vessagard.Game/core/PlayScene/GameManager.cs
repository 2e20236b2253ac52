/*
 * Wakes the play scene's root and adds the museum, the intro and the debugger when this run calls
 * for them. OnCreate keeps the root asleep and OnStart wakes it. Play_Scene_Template gives this
 * component a start order between SaveManager and Play_Scene_Controller, so the save is there to
 * read and the root is awake before the start routine runs. The museum and the cutscene are each
 * guarded by a flag and built at most once per instance.
 */
namespace Vessagard.Game;

/// <summary>Wakes the play scene once the save has loaded, and adds what only some runs need.</summary>
public class GameManager : Game_Component
{
    public static GameManager Instance = null!;

    public Node playSceneT = null!;
    public Node mainCanvasT = null!;
    public Button btnDebugger = null!;
    public bool forceDisableDebugger;
    public Node[] cutscene_objsToTurnOff = [];
    public Node[] cutscene_objWorkers = [];
    public bool isLaunched;

    bool isMuseumCreated;
    bool isCutsceneCreated;

    /// <summary>
    /// False as well when there is no museum inventory, since the pattern does not match null. A
    /// museum still waiting for the next day counts as locked until StartNewDay clears its flag.
    /// </summary>
    public bool IsMuseumUnlocked =>
        m_WorldData.museum_Inventory is { isWaitNextDay: false, isOrderToBuild: true }
        && Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.museum);

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
        // Covers a run in which no earlier scene has brought in the data holder.
        if (Scriptable_Object_Holder.Instance == null)
            Scene.Spawn(Scriptable_Object_Holder.Template);
        playSceneT.SetActive(false);
    }

    protected override void OnStart()
    {
        playSceneT.SetActive(true);
        SetUpDebugger();
        if (IsMuseumUnlocked)
            CreateMuseumInside();

        if (m_Save.cutSceneWatched.Contains(Save.IntroCutsceneId))
            SkipIntro();
        else
            CreateCutscene();
        isLaunched = true;
    }

    public void CreateMuseumInside()
    {
        if (isMuseumCreated)
            return;
        isMuseumCreated = true;
        Scene.Spawn(Museum_Inside_Template.Build(), playSceneT);
    }

    public void CreateCutscene()
    {
        if (isCutsceneCreated)
            return;
        isCutsceneCreated = true;
        var intro = Cutscene_Template.Build();
        // The objects are handed over before the spawn, so the cutscene has them when it wakes.
        // The search includes inactive nodes, as the Cutscene may sit on one.
        intro.GetInChildren<Cutscene>(includeInactive: true)!.objsToTurnOff = cutscene_objsToTurnOff;
        Scene.Spawn(intro, playSceneT);
    }

    /// <summary>
    /// Sets by hand what the rest of the game waits for. Without isScreenFadeInNow, the loading
    /// overlay's BlendOut would keep waiting for an intro that was not built.
    /// </summary>
    static void SkipIntro()
    {
        Cutscene.isScreenFadeInNow = true;
        Tutorial.isDone = true;
    }

    void SetUpDebugger()
    {
        bool isWanted = App.IsDebugBuild && !forceDisableDebugger;
        btnDebugger.Node.SetActive(isWanted);
        if (!isWanted)
            return;
        // The panel is spawned only when wanted, so other runs carry just the hidden button.
        var debugger = Scene.Spawn(Debug_Panel_Template.Build(), mainCanvasT).Get<Debugger>()!;
        debugger.btnDebugButtons = btnDebugger;
        debugger.SetDebuggerButton();
    }
}
