namespace Vessagard.Game;

/// <summary>What the visitors' panels share: one way of closing, and a happier one after a yes.</summary>
public abstract class Visitor_Panel : Base_Panel
{
    const int AcceptedKey = 2;

    public override void HidePanel(
        bool isForceHide = false,
        bool isUsingShowReverseToHide = false,
        float timer = 0.5f,
        bool isNotSendEvent = false
    ) => base.HidePanel(isForceHide);

    protected void Open() => ShowPanel(SfxOpen);

    protected void HideAsAccepted()
    {
        HidePanel();
        if (m_Animator != null)
            m_Animator.SetInt("key", AcceptedKey);
    }
}
