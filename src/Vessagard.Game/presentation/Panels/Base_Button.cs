namespace Vessagard.Game;

/// <summary>A HUD button that opens a panel.</summary>
public class Base_Button : Game_Component
{
    public Button btn = null!;

    protected override void OnStart() => btn.Clicked += OnButtonTap;

    public virtual void OnButtonTap() => Tap_Blocker.Instance.BlockNow(Node);
}
