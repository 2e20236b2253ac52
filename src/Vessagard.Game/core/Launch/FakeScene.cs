/*
 * Fits the canvas through its base class, sets the frame rate and, outside the editor, asks for a
 * lower resolution. Two seconds after its start it loads the loading scene.
 */
namespace Vessagard.Game;

/// <summary>The first scene: sets up the screen and shows the title for a moment.</summary>
public class FakeScene : Canvas_Fit
{
    const int FrameRate = 60;
    const float ResolutionShare = 0.7f;
    const float TitleSeconds = 2;

    protected override void OnCreate()
    {
        base.OnCreate();
        Screen.TargetFrameRate = FrameRate;
        if (!App.IsEditor)
            LowerResolution();
    }

    protected override void OnStart() => CallLater(() => Scene.Load(Scene_Index.Loading), TitleSeconds);

    static void LowerResolution()
    {
        int width = Maths.RoundToInt(Screen.Width * ResolutionShare);
        int height = Maths.RoundToInt(Screen.Height * ResolutionShare);
        // Stored only while no positive width is on record, so later starts keep the first size. A
        // 1080 by 1920 screen gives 756 by 1344.
        if (Prefs.GetInt(Pref_Key.Width, 0) <= 0)
        {
            Prefs.SetInt(Pref_Key.Width, width);
            Prefs.SetInt(Pref_Key.Height, height);
            Prefs.Flush();
        }
        Screen.RequestResolution(width, height);
    }
}
