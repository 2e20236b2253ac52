/*
 * Turns a component's lifecycle hooks into lines of text that can be compared in order. Each
 * recording hook goes through Note, which adds the probe's name and the event to the list given at
 * construction, so probes sharing one list show how their hooks interleave. The static members are
 * shared by all probes and outlive any single one.
 */
namespace Vessagard.Engine.Tests;

/// <summary>Writes down the hooks it gets.</summary>
public class Probe(string name, List<string> story) : Component
{
    public static event Action? Bell;

    public static int Launches { get; set; } = 5;
    public static List<int> Register { get; } = [];
    public static int BellListeners => Bell?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Update hooks run this delegate instead of adding a line, so frames passing leave the story
    /// unchanged.
    /// </summary>
    public Action? EachFrame { get; set; }
    public Action? EachLateFrame { get; set; }

    public void ListenToBell() => Bell += () => Note("bell");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => EachFrame?.Invoke();

    protected override void OnLateUpdate() => EachLateFrame?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnTriggerEnter(Collider other) => Note($"enter {other.Tag}");

    protected override void OnTriggerExit(Collider other) => Note($"exit {other.Tag}");

    protected override void OnBecameVisible() => Note("visible");

    protected override void OnBecameInvisible() => Note("invisible");

    protected override void OnAppFocus(bool hasFocus) => Note($"focus {hasFocus}");

    protected override void OnAppPause(bool isPaused) => Note($"pause {isPaused}");

    protected override void OnAppQuit() => Note("quit");

    private void Note(string what) => story.Add($"{name} {what}");
}
