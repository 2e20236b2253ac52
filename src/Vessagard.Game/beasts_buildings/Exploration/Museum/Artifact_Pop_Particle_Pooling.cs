/*
 * Builds each new puff with the template delegate and plays the state-change sound with every
 * spawn, but drops the spawn, sound included, during the loading screen or while the fast-kill
 * cheat is on.
 */
namespace Vessagard.Game;

/// <summary>The pool of puffs in which artifacts appear on their altars.</summary>
public class Artifact_Pop_Particle_Pooling : Pooling
{
    public static Artifact_Pop_Particle_Pooling Instance = null!;

    /// <summary>
    /// Must be set before the pool needs its first node.
    /// </summary>
    public Func<Node> template = null!;

    public override Node AddNewObject => AddFromTemplate(template);

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    public override void SpawnAtPosition(Vector3 pos, float scale = 1)
    {
        if (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen || Debugger.isCheatFastKillingResource)
            return;
        base.SpawnAtPosition(pos, scale);
        SFX_Controller.Instance.PlayStateChange(pos);
    }
}
