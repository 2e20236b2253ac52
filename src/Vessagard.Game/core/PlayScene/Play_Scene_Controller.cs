namespace Vessagard.Game;

/// <summary>Starts a play session, and saves and catches up when the player leaves and comes back.</summary>
public partial class Play_Scene_Controller : Game_Component
{
    const int HolderChecks = 30;
    const int SecondsPerDay = 86400;
    public const int MaxPassiveIncomeSeconds = 14400;

    /// <summary>True from the start of a scene reached by a portal until the King has landed.</summary>
    public static bool isCameraZoomWorldSwitching;

    public RenderTextureToTexture2D[] fows = [];

    /// <summary>The game was saved on leaving, and the catch-up is due.</summary>
    public bool isReadyToFocus;

    bool _isPaused;
    Routine? waitForHolder;

    public delegate void OnTimePassed(
        int secondPassed,
        int hourPassed,
        int dayPassed,
        int totalSecondPassedStack,
        bool isFromFocus
    );

    public static event OnTimePassed? onTimePassed;
    public static event Action? onPlaySceneInitialize;

    public delegate void OnInit();

    public static event OnInit? onInit;
    public static event Action? onFocus;
    public static event Action? onMuseumBuilt;

    static bool IsVideoShowing => Ads.Instance != null && Ads.Instance.isAdsDisplaying;

    Save_Time_Inventory Times => m_Save.save_Time_Inventory;

    protected override void OnStart() => RestartRoutine(ref waitForHolder, StartOnceHolderExists());

    protected override void OnAppPause(bool isPaused) => HandleReport(isPaused, isLeaving: isPaused);

    protected override void OnAppFocus(bool hasFocus) => HandleReport(hasFocus, isLeaving: !hasFocus);

    /// <summary>The save on leaving.</summary>
    public void Save()
    {
        if (m_WorldData == null)
            return;
        Times.SetDateTimeOnUnfocusGame();
        // Until the replay is over the groups have not recorded their jobs again, and the file is the better record.
        if (ReLogin_ReOrder.Instance == null || !ReLogin_ReOrder.Instance.IsReplayOver)
            return;

        foreach (var fow in fows.Where(fow => fow != null))
            fow.SaveTexture2D();
        m_Save.SaveGameProgress();
    }

    /// <summary>The catch-up on return. Buildings, healing and visitors do their own on hearing of the time passed.</summary>
    public void OnFocus()
    {
        if (IsVideoShowing || m_WorldData == null)
            return;
        int seconds = AnnounceTimeAway(isFromFocus: true);
        Times.SetDateTimeOnEnterGame();
        m_Save.dungeon_Inventory.OnTimePass(seconds);
        ReplayWork(seconds, OnTimePassFocus, isFromFocus: true);
    }

    public void OnTimePassFocus()
    {
        isReadyToFocus = false;
        onFocus?.Invoke();
    }

    IEnumerator<Wait> StartOnceHolderExists()
    {
        for (int check = 0; check < HolderChecks && m_ScriptableObjectHolder == null; check++)
            yield return Wait.Seconds(1);
        if (m_ScriptableObjectHolder == null)
            Log.Error("Play_Scene_Controller >> The data holder is missing, so the game cannot start.");
        else
            OnGameProgressionLoaded();
    }

    /// <summary>Pause and focus reports come in pairs and share one flag, which lets at least one of each pair through.</summary>
    void HandleReport(bool report, bool isLeaving)
    {
        if (Scene_Exit.IsUnderWay || IsVideoShowing || report == _isPaused)
            return;
        _isPaused = report;
        if (isLeaving)
        {
            Save();
            isReadyToFocus = true;
        }
        else if (isReadyToFocus)
            OnFocus();
    }

    /// <summary>Returns the seconds since the player left.</summary>
    int AnnounceTimeAway(bool isFromFocus)
    {
        Times.CalculateTimePassed(m_Settings.isCheatProgressionTimer);
        int seconds = Times.totalSecondPassed;
        onTimePassed?.Invoke(
            seconds,
            Times.totalHourPassed,
            Times.totalDayPassed,
            Times.totalSecondPassedStack,
            isFromFocus
        );

        if (Times.totalSecondPassedStack >= SecondsPerDay)
            Times.totalSecondPassedStack = 0;
        m_Save.passiveIncomeSecondStack = (int)
            Math.Min((long)m_Save.passiveIncomeSecondStack + seconds, MaxPassiveIncomeSeconds);
        return seconds;
    }

    void ReplayWork(int seconds, Action then, bool isFromFocus) =>
        m_WorldData.save_Work_Lists.TimePass(seconds, m_Save, then, m_Settings.isCheatProgressionTimer, isFromFocus);
}
