/*
 * Spawns the dust puff and the sound of a state change as one event. Callers reach it through the
 * static Instance, which is null until OnCreate has run.
 */
namespace Vessagard.Game;

/// <summary>The puffs of dust in which things appear, change or vanish.</summary>
public class State_Change_Particle_Pooling : Pooling
{
    public static State_Change_Particle_Pooling Instance = null!;

    public Func<Node> template = State_Change_Particle_Template.Build;

    public override Node AddNewObject => AddFromTemplate(template);

    protected override void OnCreate() => Instance = this;

    public override void SpawnAtPosition(Vector3 pos, float scale = 1)
    {
        // Returning before the base call drops puff and sound together.
        if (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen || Debugger.isCheatFastKillingResource)
            return;
        base.SpawnAtPosition(pos, scale);
        SFX_Controller.Instance.PlayStateChange(pos);
    }
}
