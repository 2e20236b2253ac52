/*
 * Plays the arrival as a chain of delayed calls that begins with StartWarpShow. The cover starts
 * to lift after 2 seconds and the last step follows 5 seconds later, so isCameraZoomWorldSwitching
 * clears about 7 seconds in. The zoom runs from second 2 to second 6 and so ends before that.
 */
namespace Vessagard.Game;

// The arrival through a portal: a blue cover lifts, the camera draws back, and the King drops onto his throne.
public partial class Play_Scene_Controller
{
    const float ArrivalZoom = 7;
    const float SettledZoom = 15;
    const float CoverSeconds = 2;
    const float ZoomSeconds = 4;
    const float LandingSeconds = 5;

    int kingLastAnimation;

    public void DoneWorldSwitchingCameraZoom()
    {
        Fade_Screen.Instance.Fade(false, CoverSeconds);
        Camera_Lerp_Zoom.Instance.Zoom(SettledZoom, ZoomSeconds);

        var king = King.Instance.kingAnimator;
        kingLastAnimation = king.GetInt("key");
        // The old key is kept and -1 set in its place while the fall plays; the last step puts the
        // old key back.
        king.SetInt("key", -1);
        king.Play("King Fall And Jump To Throne");
        CallLater(DoneWorldSwitchingCameraZoom2, LandingSeconds);
    }

    public void DoneWorldSwitchingCameraZoom2()
    {
        isCameraZoomWorldSwitching = false;
        King.Instance.kingAnimator.SetInt("key", kingLastAnimation);
        // Back to black, as StartWarpShow turned the shared fade screen blue and later fades would
        // keep that colour.
        Fade_Screen.Instance.SetColor(Fade_Screen.ColorType.black);
    }

    void StartWarpShow()
    {
        // The colour is set before the cover goes up, and zero seconds makes cover and zoom take
        // effect at once, so the jump to the close view stays hidden.
        Fade_Screen.Instance.SetColor(Fade_Screen.ColorType.blue);
        Fade_Screen.Instance.Fade(true, 0);
        Lower_Panel.Instance.ForceHide();
        Camera_Lerp_Zoom.Instance.Zoom(ArrivalZoom, 0);
        CallLater(DoneWorldSwitchingCameraZoom, CoverSeconds);
    }
}
