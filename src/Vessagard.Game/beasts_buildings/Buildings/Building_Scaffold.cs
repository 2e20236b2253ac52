namespace Vessagard.Game;

/// <summary>Shows the scaffold from a builder's first hit until the building stands, with dust at every hit.</summary>
public class Building_Scaffold : Component
{
    const int DustPerHit = 3;

    public Object_Resources object_Resources = null!;
    public Node objScaffold = null!;
    public Particles dust = null!;

    protected override void OnCreate() => object_Resources.onHit += Object_Resources_onHit;

    void Object_Resources_onHit()
    {
        objScaffold.SetActive(object_Resources.m_IsAlive);
        if (object_Resources.m_IsAlive)
            dust.Emit(DustPerHit);
    }
}
