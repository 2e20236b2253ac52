namespace Vessagard.Game;

/// <summary>Keeps <see cref="Debugger.totalSeconds"/> in every build: the starter-pack seller waits on it.</summary>
public class Playing_Time : Game_Component
{
    // A float that holds days no longer grows by a sixtieth of a second, so time is added in whole seconds.
    float unbooked;

    public static void Clear()
    {
        Debugger.totalSeconds = 0;
        Prefs.Delete(Pref_Key.PlayingTime);
    }

    protected override void OnCreate()
    {
        Debugger.totalSeconds = Prefs.GetFloat(Pref_Key.PlayingTime, 0);
        Node.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (Scene.ActiveIndex != Scene_Index.Play || Debugger.isReloadingScene)
            return;
        unbooked += GameDelta;
        float whole = MathF.Floor(unbooked);
        Debugger.totalSeconds += whole;
        unbooked -= whole;
    }

    protected override void OnAppQuit()
    {
        Prefs.SetFloat(Pref_Key.PlayingTime, Debugger.totalSeconds);
        Prefs.Flush();
    }
}
