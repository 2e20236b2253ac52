namespace Vessagard.Game;

/// <summary>Hands a pooled object back after some game time.</summary>
public class Pooling_Returner : Game_Component
{
    public Pooling pooling = null!;

    /// <summary>With 0 or less, the object stays out until its owner returns it.</summary>
    public float returnTimer;

    Routine? returning;

    public void Initialize(Pooling pooling, float returnTimer)
    {
        this.pooling = pooling;
        if (returnTimer > 0)
            this.returnTimer = returnTimer;
        if (this.returnTimer <= 0)
            return;

        if (Node.ActiveInScene)
            RestartRoutine(ref returning, ReturnLater());
        else
            pooling.ReturnObject(Node);
    }

    public void SetReturningTimer(float returnTimer)
    {
        this.returnTimer = returnTimer;
        if (returnTimer > 0 && Node.ActiveInScene)
            RestartRoutine(ref returning, ReturnLater());
    }

    IEnumerator<Wait> ReturnLater()
    {
        for (float left = returnTimer; left > 0; )
        {
            Countdown(ref left);
            yield return Wait.Frame;
        }
        pooling.ReturnObject(Node);
    }
}
