/*
 * Each play call sets the direction and restarts one shared routine, which holds the starting
 * alpha through the delay, then writes a new alpha to the listed sprites each frame until the fade
 * ends.
 */
namespace Vessagard.Game;

/// <summary>Blends a set of world sprites in or out, in game time.</summary>
public class Fade_Animation : Game_Component
{
    public SpriteRenderer[] spriteRenderers = [];
    public float fadeTimer = 1;
    public float fadeInTimer = 1;
    public bool isFadeOut;

    Routine? fadeRoutine;

    public bool m_IsFadeOut => isFadeOut;

    public void PlayFadeIn(float timeBeforePlaying = 0) => Play(false, timeBeforePlaying);

    public void PlayFadeOut(float timeBeforePlaying = 0) => Play(true, timeBeforePlaying);

    /// <summary>
    /// Reverses the last direction: with isFadeOut still at its default of false, the first call
    /// fades out.
    /// </summary>
    public void PlayAuto(float timeBeforePlaying = 0) => Play(!isFadeOut, timeBeforePlaying);

    void Play(bool fadesOut, float delay)
    {
        isFadeOut = fadesOut;
        RestartRoutine(ref fadeRoutine, Fade(delay));
    }

    IEnumerator<Wait> Fade(float delay)
    {
        ShowProgress(0);
        for (; delay > 0; delay -= GameDelta)
            yield return Wait.Frame;

        var length = isFadeOut ? fadeTimer : fadeInTimer;
        // A length of zero or less skips this loop, so nothing is divided by it and the sprites
        // jump to their end alpha after the delay.
        for (var elapsed = 0f; elapsed < length; )
        {
            elapsed += GameDelta;
            ShowProgress(elapsed / length);
            yield return Wait.Frame;
        }
        ShowProgress(1);
    }

    void ShowProgress(float progress)
    {
        foreach (var sprite in spriteRenderers)
            sprite.Alpha = Maths.Clamp01(isFadeOut ? 1 - progress : progress);
    }
}
