/*
 * Shows, hides and fills an actor's health bar through the node and image that
 * Hp_Bar_Template.Attach hands over. Enabling it also runs a one-time fade of the fill if
 * timeCount starts below duration; with the defaults they are equal, so none runs.
 */
namespace Vessagard.Game;

/// <summary>The health bar over an actor.</summary>
public class Base_HP_HUD : Component
{
    const float FadeHeadStart = 0.1f;

    public Node objHpHUD = null!;
    public Image imgHpFill = null!;
    public float duration = 0.5f;

    /// <summary>Start it below <see cref="duration"/> to fade the fill in once.</summary>
    public float timeCount = 0.5f;

    protected override void OnEnable()
    {
        if (timeCount < duration)
            StartRoutine(FadeIn());
    }

    public void ShowHpHUD(bool isShow) => objHpHUD.SetActive(isShow);

    public void SetHPFill(float amount) => imgHpFill.FillAmount = Maths.Clamp01(amount);

    public void OnTakingDamage(float amount) => SetHPFill(amount);

    IEnumerator<Wait> FadeIn()
    {
        while (timeCount < duration)
        {
            // The step is 2 / duration a second, so 0 to 0.5 takes 0.125 seconds. Alpha has then
            // reached about 0.6, and the line after the loop lifts it to 1.
            timeCount += Time.Delta / duration * 2;
            imgHpFill.Alpha = Maths.Clamp01(timeCount + FadeHeadStart);
            yield return Wait.Frame;
        }
        imgHpFill.Alpha = 1;
    }
}
