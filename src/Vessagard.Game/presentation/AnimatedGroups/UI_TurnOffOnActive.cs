namespace Vessagard.Game;

/// <summary>Switches a list of nodes off, or on, each time its own node is enabled.</summary>
public class UI_TurnOffOnActive : Component
{
    public List<Node> gameObjects = [];
    public bool CollectChildren;
    public bool ShowInstead;

    protected override void OnCreate()
    {
        if (CollectChildren)
            gameObjects.AddRange(Node.Children);
    }

    protected override void OnEnable() => SetAll(ShowInstead);

    public void ShowEverything() => SetAll(true);

    public void HideEverything() => SetAll(false);

    void SetAll(bool isShown)
    {
        ShowInstead = isShown;
        foreach (var node in gameObjects.Where(node => node != null))
            node.SetActive(isShown);
    }
}
