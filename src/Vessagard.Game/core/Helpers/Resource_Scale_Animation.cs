/*
 * Scales its node up over a short routine once PlaySpawn is called, and sets the full scale at
 * once when the growth would not be seen. ResetVariable ends each path by setting the target scale
 * and clearing isPlaying. That flag keeps OnStart from overriding a growth under way and PlaySpawn
 * from starting a second one.
 */
namespace Vessagard.Game;

/// <summary>Grows an object from nothing as it appears.</summary>
public class Resource_Scale_Animation : Game_Component
{
    public float animationLength = 0.3f;
    public float targetScale = 1;
    public bool isPlaying;

    Routine? growing;

    protected override void OnStart()
    {
        if (!isPlaying)
            ResetVariable();
    }

    // Deactivation ends the routine, which would leave the object small for good.
    protected override void OnDisable()
    {
        if (isPlaying)
            ResetVariable();
    }

    public void ResetVariable()
    {
        Node.LocalScale = new Vector2(targetScale);
        isPlaying = false;
    }

    public void PlaySpawn()
    {
        bool isUnseen = Loading_Screen_Dont_Destroy.isStillOnLoadingScreen || !Node.ActiveInScene;
        if (isUnseen || Debugger.isCheatFastKillingResource)
            ResetVariable();
        else if (!isPlaying)
            RestartRoutine(ref growing, Grow());
    }

    IEnumerator<Wait> Grow()
    {
        isPlaying = true;
        for (float time = 0; time < animationLength; )
        {
            // Time advances before the scale is set, so the first step is already above zero. With
            // the defaults, 0.15 of 0.3 seconds gives half size.
            time += GameDelta;
            Node.LocalScale = new Vector2(targetScale * Math.Clamp(time / animationLength, 0, targetScale));
            yield return Wait.Frame;
        }
        ResetVariable();
    }
}
