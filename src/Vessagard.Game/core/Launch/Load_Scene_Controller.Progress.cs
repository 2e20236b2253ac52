/*
 * Drives the loading bar and the phrase beneath it. Each frame OnUpdate takes over the world's
 * load figure, moves the dots on and advances a timed counter, from which it works out the fill.
 * ResetProgress clears these figures before a load, and RefreshLoading does the painting for both.
 */
namespace Vessagard.Game;

// The bar is in percent: up to 50 comes with time, in three steps, and up to 55 from the world as its zones spawn.
public partial class Load_Scene_Controller
{
    const float SecondsPerDot = 0.5f;
    const int DotSteps = 3;
    const int SceneStep = 30;
    const int LastSceneStep = 90;
    const float SceneShare = 50;
    const float SecondPhraseFrom = 45;
    const float LastPhraseAbove = 99;

    public Image imgLoadingFill = null!;
    public Image imgLoadingFillBox = null!;
    public Label txtLoadingText = null!;
    public Node objLoadingBar = null!;

    /// <summary>The normal look's colour, then the portal look's.</summary>
    public Color[] fillAmountColors = [];
    public Color[] fillBoxColors = [];
    public float sceneLoadProgress = 45;

    string loadingText = "..";
    float loadingCount;
    int loadingPoints;
    float worldload_time;
    float sceneLoad_time;

    protected override void OnUpdate()
    {
        if (World_Controller.Instance != null && World_Controller.Instance.loadTime > 0)
            worldload_time = World_Controller.Instance.loadTime;
        AdvanceDots();

        sceneLoad_time = MathF.Min(sceneLoad_time + Time.Delta * sceneLoadProgress, sceneLoadProgress * 4);
        int step = Math.Clamp(Maths.CeilToInt(sceneLoad_time), 0, LastSceneStep);
        // Repaints only on steps 0, 30, 60 and 90, which add 0, 16.7, 33.3 and 50 percent. At 45 a
        // second the counter reaches 90 after about two seconds and the step then stays there, so
        // from then on each frame repaints and the world's share shows as it grows.
        if (step % SceneStep == 0)
            RefreshLoading((worldload_time + SceneShare * step / LastSceneStep) / 100, false);
    }

    public void RefreshLoading(float fillAmount, bool isInit)
    {
        imgLoadingFill.FillAmount = Maths.Clamp01(fillAmount);
        txtLoadingText.Text = (fillAmount * 100) switch
        {
            < SecondPhraseFrom => Localization.Translate("loading_screen_loading1") + loadingText,
            > LastPhraseAbove => Localization.Translate("loading_screen_loading3"),
            _ => Localization.Translate("loading_screen_loading2") + loadingText,
        };
    }

    void ResetProgress()
    {
        loadingCount = worldload_time = sceneLoad_time = 0;
        // Cleared at the source too, or the next OnUpdate would take over the figure of the
        // previous load.
        if (_isInitialized && World_Controller.Instance != null)
            World_Controller.Instance.loadTime = 0;
        RefreshLoading(0, false);
    }

    void AdvanceDots()
    {
        loadingCount += Time.Delta;
        if (loadingCount <= SecondsPerDot)
            return;
        loadingCount = 0;
        // Cycles through 0, 1 and 2 extra dots, so the text ends in two, three or four.
        loadingPoints = (loadingPoints + 1) % DotSteps;
        loadingText = ".." + new string('.', loadingPoints);
    }
}
