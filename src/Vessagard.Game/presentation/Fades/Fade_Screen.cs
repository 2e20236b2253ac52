/*
 * Drives the cover's alpha from a timer that OnUpdate advances, not from a routine. Fade stores
 * the direction and length, enables the image and writes the first alpha. OnUpdate then carries
 * the blend on, and when the timer reaches its maximum it clears isFading and leaves the image
 * enabled only after a fade out.
 */
namespace Vessagard.Game;

/// <summary>Covers the screen with one colour, blending in game time. To fade out is to make the cover opaque.</summary>
public class Fade_Screen : Game_Component
{
    public enum ColorType
    {
        black,
        blue,
    }

    public static Fade_Screen Instance = null!;

    public bool isPrintDebug;
    public bool isNotSetInstance;
    public float fadeTimer;
    public float fadeTimerMax;
    public bool isFading;
    public bool isFadeOut;
    public Image imgFadeScreen = null!;
    public Color colorBlack;
    public Color colorBlue;

    protected override void OnCreate()
    {
        if (!isNotSetInstance)
            Instance = this;
    }

    protected override void OnUpdate()
    {
        if (!isFading || fadeTimer >= fadeTimerMax)
            return;

        fadeTimer += GameDelta;
        ShowProgress(fadeTimer / fadeTimerMax);
        if (fadeTimer < fadeTimerMax)
            return;
        isFading = false;
        imgFadeScreen.Enabled = isFadeOut;
    }

    public void SetColor(ColorType colorType) =>
        imgFadeScreen.Color = colorType == ColorType.black ? colorBlack : colorBlue;

    public void Fade(bool isFadeOut, float fadeTimerMax)
    {
        if (isPrintDebug)
            Log.Info("Fade_Screen >> Fade");
        imgFadeScreen.Enabled = true;
        fadeTimer = 0;
        this.fadeTimerMax = fadeTimerMax;
        this.isFadeOut = isFadeOut;
        isFading |= fadeTimerMax > 0;
        // A length of zero goes straight to the end alpha, and OnUpdate returns early because 0 >=
        // 0, so it never divides by it.
        ShowProgress(fadeTimerMax > 0 ? 0 : 1);
    }

    /// <summary>
    /// A quarter of the way through, a fade out gives alpha 0.25 and a fade in gives 0.75.
    /// </summary>
    void ShowProgress(float progress) => imgFadeScreen.Alpha = Maths.Clamp01(isFadeOut ? progress : 1 - progress);
}
