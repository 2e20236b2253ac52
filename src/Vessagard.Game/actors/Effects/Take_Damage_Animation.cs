/*
 * Each hit restarts a short dip in scale from full size. ForceStop ends it and blocks further hits
 * until ResetForceStop is called.
 */
namespace Vessagard.Game;

/// <summary>Squashes its node for a moment when it is hit.</summary>
public class Take_Damage_Animation : Game_Component
{
    const float SquashedScale = 0.8f;

    public float animationLength = 0.2f;
    public Routine? takeDamageRoutine;
    public bool isForceStop;

    public void PlayTakeDamage()
    {
        if (isForceStop || this == null)
            return;

        // Reset before the active check, so that an inactive node is not left half squashed.
        Node.LocalScale = Vector2.One;
        if (Node.ActiveInScene)
            RestartRoutine(ref takeDamageRoutine, Squash());
    }

    public void ForceStop()
    {
        isForceStop = true;
        StopRoutine(takeDamageRoutine);
        Node.LocalScale = Vector2.One;
    }

    public void ResetForceStop() => isForceStop = false;

    IEnumerator<Wait> Squash()
    {
        var half = animationLength * 0.5f;
        for (var t = GameDelta; t < animationLength; t += GameDelta)
        {
            // Scale falls to 0.8 at half time and climbs back: with a length of 0.2, t = 0.05
            // gives 0.9 and t = 0.1 gives 0.8.
            Node.LocalScale = new Vector2(Maths.Lerp(SquashedScale, 1, MathF.Abs(t - half) / half));
            yield return Wait.Frame;
        }
        Node.LocalScale = Vector2.One;
    }
}
