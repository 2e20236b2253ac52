namespace Vessagard.Game;

/// <summary>A tall list panel that leaves the way it came, over a backdrop of its own.</summary>
public abstract class Sheet_Panel : Base_Panel
{
    const float SlideAwaySeconds = 1;

    public Button btnClose = null!;
    public Animator animBackground = null!;

    protected void SlideAway()
    {
        BlockPanelTaps();
        HidePanel(isUsingShowReverseToHide: true, timer: SlideAwaySeconds);
        animBackground.Play("Fade Out");
    }
}
