namespace Vessagard.Game;

/// <summary>Lets a killed beast come back somewhere else. The King decides when.</summary>
public class Beast_Respawn : Game_Component
{
    const float SecondsUntilReady = 1;

    public Beast beast = null!;
    public Vector3 respawnPos;
    public float timer;
    public bool isReadyToRespawn;
    Routine? respawnRoutine;
    Routine? readyToRespawnRoutine;

    public bool m_IsReadyToRespawn => isReadyToRespawn;

    public void ReadyToRespawn() => RestartRoutine(ref readyToRespawnRoutine, BecomeReady());

    IEnumerator<Wait> BecomeReady()
    {
        yield return Wait.For(Game_Time.Wait(SecondsUntilReady));
        isReadyToRespawn = true;
    }

    public void RespawnNoTimer(Vector3 respawnPos, bool isForce)
    {
        if (!isReadyToRespawn && !isForce)
            return;
        this.respawnPos = respawnPos;
        Revive();
    }

    public void Respawn(float timer, Vector3 respawnPos)
    {
        this.timer = timer;
        this.respawnPos = respawnPos;
        RestartRoutine(ref respawnRoutine, ReviveLater());
    }

    IEnumerator<Wait> ReviveLater()
    {
        while (timer > 0)
        {
            Countdown(ref timer);
            yield return Wait.Frame;
        }
        Revive();
    }

    void Revive()
    {
        isReadyToRespawn = false;
        beast.Node.Position = respawnPos;
        beast.Initialize(null);
        var fog = beast.fog_Of_War_Object_SetActive;
        // With the fog switched off in the debug panel nothing would ever show the beast again.
        if (fog == null || !m_Settings.isUseFogOfWar)
        {
            beast.ShowBody();
            return;
        }
        fog.ReviveFromDead();
        LookAroundAgain(fog);
        fog.DetectNearbyRevealed();
    }

    // The hider still counts as touching every sight it touched before the beast died, and a sight that it
    // keeps touching at its new place would never announce itself: it is made to meet them all anew.
    static void LookAroundAgain(Fog_Of_War_Object_SetActive fog)
    {
        var senses = fog.Node.Get<Collider>();
        if (senses == null)
            return;
        senses.Enabled = false;
        senses.Enabled = true;
    }
}
