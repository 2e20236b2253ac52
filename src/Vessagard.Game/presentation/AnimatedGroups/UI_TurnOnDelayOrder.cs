/*
 * Shows or hides a list of nodes one at a time, with a pause between them. The list is set
 * beforehand or gathered from the node's children, at creation or at each enable. Enabling starts
 * a run only if DoOnEnable is set; otherwise a caller starts one through the public methods.
 */
namespace Vessagard.Game;

/// <summary>Switches a list of nodes on, or off, one after another.</summary>
public class UI_TurnOnDelayOrder : Component
{
    public List<Node> gameObjects = [];
    public float delayPerObject = 0.05f;
    public bool CollectChildrenOnAwake;
    public bool CollectChildrenOnEnabled;
    public bool turnOffInstead;
    public bool DoOnEnable;
    public bool useRealTime = true;

    /// <summary>
    /// Scaled seconds do not pass while the time scale is 0, so a stopped game waits in real time
    /// even with useRealTime off. The choice is made anew at each step.
    /// </summary>
    Wait Pause => useRealTime || Time.Scale == 0 ? Wait.RealSeconds(delayPerObject) : Wait.Seconds(delayPerObject);

    protected override void OnCreate()
    {
        if (CollectChildrenOnAwake)
            CollectChild();
    }

    protected override void OnEnable()
    {
        if (CollectChildrenOnEnabled)
            CollectChild();
        if (!DoOnEnable)
            return;

        if (turnOffInstead)
            HideUpEverythingWithDelay();
        else
        {
            gameObjects.ForEach(node => Switch(node, false));
            ShowUpEverythingWithDelay();
        }
    }

    public void CollectChild() => gameObjects = [.. Node.Children];

    public void ShowUpEverythingWithDelay() => StartRoutine(ShowInTurn());

    public void HideUpEverythingWithDelay() => StartRoutine(HideInTurn());

    IEnumerator<Wait> ShowInTurn()
    {
        // Looping over a copy keeps the run valid if the list is changed during a pause.
        foreach (var node in gameObjects.ToArray())
        {
            Switch(node, true);
            yield return Pause;
        }
    }

    IEnumerator<Wait> HideInTurn()
    {
        // With the pause inside the loop, the first node goes off after two delays: 0.1 s at the
        // default 0.05, then one more each 0.05 s.
        yield return Pause;
        foreach (var node in gameObjects.ToArray())
        {
            yield return Pause;
            Switch(node, false);
        }
    }

    static void Switch(Node node, bool isOn)
    {
        if (node != null)
            node.SetActive(isOn);
    }
}
