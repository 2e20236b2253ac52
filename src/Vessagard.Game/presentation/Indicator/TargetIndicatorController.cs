/*
 * Spawns a marker for each target handed to AddTargetIndicator, keeps the markers in one list and
 * refreshes them in the late update until RemoveTarget destroys them all. The canvas must be set
 * before the first target is added, since markers are spawned under it.
 */
namespace Vessagard.Game;

/// <summary>Owns the markers that point at a raiding beast.</summary>
public class TargetIndicatorController : Component
{
    public static TargetIndicatorController Instance = null!;

    /// <summary>A UI node that fills the screen.</summary>
    public Node canvas = null!;
    public List<TargetIndicator> targetIndicators = [];
    public Camera MainCamera = null!;
    public Func<Node> TargetIndicatorTemplate = Target_Indicator_Template.Build;

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
        MainCamera = Camera.Main!;
    }

    protected override void OnLateUpdate()
    {
        foreach (var indicator in targetIndicators)
            indicator.UpdateTargetIndicator();
    }

    public void AddTargetIndicator(Node target)
    {
        var node = Scene.Spawn(TargetIndicatorTemplate, canvas);
        // The default template builds its root inactive, so without this the marker would stay
        // off.
        node.SetActive(true);
        var indicator = node.Get<TargetIndicator>()!;
        indicator.InitialiseTargetIndicator(target, MainCamera, canvas);
        targetIndicators.Add(indicator);
    }

    public void RemoveTarget()
    {
        foreach (var indicator in targetIndicators)
            indicator.Node.Destroy();
        // Destroyed markers must leave the list, or the next late update would still call them.
        targetIndicators.Clear();
    }
}
