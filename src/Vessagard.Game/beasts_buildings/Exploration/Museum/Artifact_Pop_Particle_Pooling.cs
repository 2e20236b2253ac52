namespace Vessagard.Game;

/// <summary>The pool of puffs in which artifacts appear on their altars.</summary>
public class Artifact_Pop_Particle_Pooling : Pooling
{
    public static Artifact_Pop_Particle_Pooling Instance = null!;

    public Func<Node> template = null!;

    public override Node AddNewObject
    {
        get
        {
            var puff = Scene.Spawn(template, toParent);
            inUsed.Add(puff);
            puff.Get<Pooling_Returner>()!.Initialize(this, 0);
            return puff;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    public override void SpawnAtPosition(Vector3 pos, float scale)
    {
        if (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen || Debugger.isCheatFastKillingResource)
            return;
        base.SpawnAtPosition(pos, scale);
        SFX_Controller.Instance.PlayStateChange(pos);
    }
}
