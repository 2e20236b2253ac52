namespace Vessagard.Game;

/// <summary>The places of the HUD where each area of the game hangs its buttons and readouts.</summary>
public class Hud_Layout : Component
{
    /// <summary>Slides with the counters. It is 540 wide and hangs from the top of the screen.</summary>
    public Node Upper = null!;

    /// <summary>Stacks that stay in view, at the screen's edges below the upper bar.</summary>
    public Node LeftColumn = null!;
    public Node RightColumn = null!;

    public Node LowerRow = null!;
    public Lower_Panel Bars = null!;

    readonly List<int> lowerOrders = [];

    public static Hud_Layout Of(Play_Scene_Layout scene) => scene.HudLayer.GetInChildren<Hud_Layout>(true)!;

    /// <summary>The museum's room fills the screen from wall to wall: the columns would hide its doors.</summary>
    protected override void OnUpdate()
    {
        var isShown = !Museum.isUsing;
        if (RightColumn.ActiveSelf == isShown)
            return;
        LeftColumn.SetActive(isShown);
        RightColumn.SetActive(isShown);
    }

    /// <summary>
    /// A button on the lower bar, left to right by <paramref name="order"/>. Its <paramref name="owner"/> sits on a
    /// node that stays active, so the button's own node may be switched freely.
    /// </summary>
    public Kit_Button AddLowerButton(Base_Button owner, string term, string icon, int order)
    {
        var button = LowerRow.AddTileButton(term, icon, width: 108);
        button.Node.SiblingIndex = lowerOrders.Count(other => other <= order);
        lowerOrders.Add(order);
        owner.btn = button;
        Node.Ui(owner.GetType().Name).Add(owner);
        Bars.objChilds = [.. LowerRow.Children];
        return button;
    }
}
