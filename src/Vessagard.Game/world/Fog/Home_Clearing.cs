namespace Vessagard.Game;

/// <summary>Shows what stands around the King before any worker has taken a step.</summary>
public class Home_Clearing : Component
{
    public float radius;

    protected override void OnCreate() => World_Controller.onResourcesInit += World_Controller_onResourcesInit;

    void World_Controller_onResourcesInit()
    {
        foreach (var collider in Physics.OverlapCircle(Position, radius, Fog_Template.HiderMask))
            collider.Get<Fog_Of_War_Object_SetActive>()?.RevealIfNeed();
    }
}
