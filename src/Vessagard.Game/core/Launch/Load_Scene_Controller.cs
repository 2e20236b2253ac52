/*
 * Keeps one loading screen across scenes and runs the loads of the play scene behind it. OnCreate
 * shows the screen, and OnStart schedules the first load, which may be held for the no-village
 * notice or the terms. Later loads begin with OnLoadScene, which resets the bar, picks the look
 * and loads after a short delay. When the world reports its zones spawned, the bar is filled and,
 * at the end of the frame, onDestroyLoadingScreen is raised.
 */
namespace Vessagard.Game;

/// <summary>
/// Loads the play scene behind a progress bar. The first one made is kept for every later load, such as a portal warp.
/// </summary>
public partial class Load_Scene_Controller : Canvas_Fit
{
    const float FirstLoadDelay = 1.5f;
    const float PortalLoadDelay = 1.15f;

    public static Load_Scene_Controller Instance = null!;

    public Save? save;
    public bool isFromLoadingScene;

    /// <summary>The load under way is not the first.</summary>
    public bool isPortalUsing;
    public Node[] objsVSG = [];
    public Node objPortalWarp = null!;
    public Fade_Screen portalFadeBlue = null!;

    bool _isInitialized;
    SceneLoad? ao;

    public static event Action? onLoadScene;
    public static event Action? onDestroyLoadingScreen;

    public bool IsSuitableVersion() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetFirstLanguage();
        // A later copy leaves before it subscribes to anything, so the static events reach only
        // the kept instance.
        if (Instance != null)
        {
            Node.SetActive(false);
            Node.Destroy();
            return;
        }

        isFromLoadingScene = Scene.ActiveIndex == Scene_Index.Loading;
        Instance = this;
        World_Controller.onZoneSpawnDone += World_Controller_onZoneSpawnDone;
        HookConsent();
        Node.KeepAcrossScenes();
        OnLoadScene();
    }

    protected override void OnStart() => CallLater(StartFirstLoad, FirstLoadDelay);

    /// <summary>Shows the loading screen. After the first load, it also loads the play scene anew.</summary>
    public void OnLoadScene()
    {
        Node.SetActive(true);
        ResetProgress();
        ShowLook(isPortal: save is { isPortalWarp: true });
        onLoadScene?.Invoke();
        // OnCreate calls this method while the flag is still false, so the first call only shows
        // the screen and StartFirstLoad does the loading.
        if (!_isInitialized)
            return;

        isPortalUsing = true;
        CallLater(LoadPlayScene, PortalLoadDelay);
    }

    /// <summary>The game starts in English once; after that the player's choice holds.</summary>
    static void SetFirstLanguage()
    {
        if (Prefs.GetInt(Pref_Key.LanguageInitialised, 0) != 0)
            return;
        Localization.SetLanguage("English", "en");
        Prefs.SetInt(Pref_Key.LanguageInitialised, 1);
    }

    void StartFirstLoad()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        // Must come before HoldPlayScene, which needs the load that this stores in ao.
        LoadPlayScene();
        // The notice goes first even on a first run, because its button then leads on to the
        // terms.
        if (Save.SetAsideCopiesWithoutVillage())
        {
            HoldPlayScene();
            ShowNoVillageNotice();
        }
        else if (IsFirstRun)
        {
            HoldPlayScene();
            ATTPanel_onATTPanelNextBtnTap();
        }
    }

    static bool IsFirstRun => !DataFolder.Exists(Data_File.TermsAccepted) || !DataFolder.Exists(Data_File.ConsentGiven);

    void HoldPlayScene()
    {
        ao!.AllowActivation = false;
        objLoadingBar.SetActive(false);
    }

    void LoadPlayScene() => ao = Scene.LoadAsync(Scene_Index.Play);

    void ShowLook(bool isPortal)
    {
        // Index 0 is the normal look and 1 the portal's, so both colour arrays need two entries.
        int look = isPortal ? 1 : 0;
        imgLoadingFill.Color = fillAmountColors[look];
        imgLoadingFillBox.Color = fillBoxColors[look];
        objsVSG.SetActive(!isPortal);
        objPortalWarp.SetActive(isPortal);
    }

    void World_Controller_onZoneSpawnDone()
    {
        // The blue fade belongs to later loads; isPortalUsing is still false during the first.
        if (isPortalUsing)
            portalFadeBlue.Fade(true, 1);
        RefreshLoading(1, false);
        Log.Info($"<color=yellow>Scene Loaded: </color>{Time.RealNow} (Finish)");
        StartRoutine(ReleaseOverlay());
    }

    /// <summary>
    /// Waits for the frame to end, so listeners are told only after the bar has been set to full.
    /// </summary>
    IEnumerator<Wait> ReleaseOverlay()
    {
        yield return Wait.EndOfFrame;
        onDestroyLoadingScreen?.Invoke();
        portalFadeBlue.Fade(false, 0);
    }
}
