namespace Vessagard.Game;

/// <summary>Switches the dark overlay on when the world is ready.</summary>
public class Fog_Of_War_Controller : Game_Component
{
    // Raised one and two frames after the fog is set up, for parts that must wait for it; none does yet.
    public static event Action? onFoWControllerInit;
    public static event Action? onFoWControllerInitPhase2;

    public List<Node> objsFogOfWar = [];

    /// <summary>Removes only the overlay: objects stay hidden until they are revealed.</summary>
    public bool isNotUseFoW;

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Debugger.onFowChange += Debugger_onFowChange;
    }

    void World_Controller_onInit()
    {
        m_Settings.isUseFogOfWar = true;
        objsFogOfWar.SetActive(!isNotUseFoW);
        StartRoutine(AnnouncePhases());
    }

    void Debugger_onFowChange(bool isOn) => objsFogOfWar.SetActive(isOn);

    static IEnumerator<Wait> AnnouncePhases()
    {
        yield return Wait.EndOfFrame;
        onFoWControllerInit?.Invoke();
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        onFoWControllerInitPhase2?.Invoke();
    }
}
