namespace Vessagard.Game;

/// <summary>Leads from a tappable part of a portal to the portal.</summary>
public class Portal_Tap : Component
{
    public Portal portal = null!;

    public Portal m_Portal => portal;
}
