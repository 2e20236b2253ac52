namespace Vessagard.Game;

/// <summary>Tells tap handlers which object a tapped collider belongs to.</summary>
public class Tap_Parent_Object : Component
{
    public Node objParent = null!;

    public Node m_ObjParent => objParent;
}
