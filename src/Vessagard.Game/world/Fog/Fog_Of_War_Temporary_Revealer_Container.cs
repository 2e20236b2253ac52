namespace Vessagard.Game;

/// <summary>Holds an actor's temporary revealer and its settings.</summary>
public class Fog_Of_War_Temporary_Revealer_Container : Component
{
    public float scale = 70;

    /// <summary>Despite the name, the seconds between two ticks.</summary>
    public float revealPerSec = 1;
    public bool isRevealTree = true;
    public bool isStayStill;

    public Fog_Of_War_Temporary_Revealer? fog_Of_War_Temporary_Revealer { get; set; }

    // A visitor who has left must not leave his light behind.
    protected override void OnDestroy() => ReturnRevealer();

    public void TemporaryReveal(Node followObj, bool isNotTurnOffObjsRevealer = false)
    {
        if (fog_Of_War_Temporary_Revealer != null)
            fog_Of_War_Temporary_Revealer.TemporaryReveal(
                followObj,
                scale,
                isStayStill,
                revealPerSec,
                isRevealTree,
                isNotTurnOffObjsRevealer
            );
    }

    public void TurnOff()
    {
        if (fog_Of_War_Temporary_Revealer != null)
            fog_Of_War_Temporary_Revealer.TurnOff();
    }

    /// <summary>Hands the revealer back and forgets it, since the pool may give it to another actor.</summary>
    public void ReturnRevealer()
    {
        var pool = Fog_Of_War_Temporary_Revealer_Pooling.Instance;
        if (fog_Of_War_Temporary_Revealer == null || pool == null)
            return;

        TurnOff();
        pool.ReturnObject(fog_Of_War_Temporary_Revealer.Node);
        fog_Of_War_Temporary_Revealer = null;
    }
}
