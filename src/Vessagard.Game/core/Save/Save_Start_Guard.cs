namespace Vessagard.Game;

/// <summary>
/// A copy of the save can read and mend cleanly and still hold something that the start or the world build trips
/// over, which leaves the loading screen up for good. When an error is followed by a start that does not finish, the
/// copy is set aside and the play scene is loaded again: the other copy is tried, then a new village, and the player
/// is told as for a damaged file.
/// </summary>
public class Save_Start_Guard : Game_Component
{
    /// <summary>Real seconds after an error within which a start that is merely slow lifts its loading screen.</summary>
    public const float StuckSeconds = 30;

    Routine? watch;
    string firstError = "";

    protected override void OnCreate() => Log.ErrorLogged += Log_ErrorLogged;

    protected override void OnDestroy() => Log.ErrorLogged -= Log_ErrorLogged;

    void Log_ErrorLogged(string error)
    {
        if (watch != null || !Loading_Screen_Dont_Destroy.isStillOnLoadingScreen)
            return;
        firstError = error.Split('\n')[0];
        watch = StartRoutine(GiveUpIfStuck());
    }

    IEnumerator<Wait> GiveUpIfStuck()
    {
        yield return Wait.RealSeconds(StuckSeconds);
        // A copy from the preference store has no file to set aside, and would only be loaded again.
        if (!Loading_Screen_Dont_Destroy.isStillOnLoadingScreen || m_Save.m_LoadedCopy?.File == null)
            yield break;
        Log.Warning($"[Save]The start did not finish after an error, so the copy it came from is set aside.");
        m_Save.SetAsideLoadedCopy($"the village could not be built from it: {firstError}");
        if (Load_Scene_Controller.Instance != null)
            Load_Scene_Controller.Instance.OnLoadScene();
        Scene.Load(Scene_Index.Loading);
    }
}
