/*
 * Eases the camera's size to a requested zoom. Zoom stores the goal and duration and restarts a
 * single routine, which works from the size the camera has at that moment. Cutscenes drive it
 * through events, and their end cancels a running zoom and restores the play size at once.
 */
namespace Vessagard.Game;

/// <summary>Changes the camera's size for cutscenes, the museum and world switches.</summary>
public class Camera_Lerp_Zoom : Game_Component
{
    const float PlayZoom = 17;
    const float DesignAspect = 9f / 16;

    public static Camera_Lerp_Zoom Instance = null!;

    public float initialCameraZoom = PlayZoom;
    public Camera m_Camera = null!;
    public float zoomAmount;
    public Curve animationCurve = Theme.EaseInOut;
    public float currentLerpTimer;
    public float lerpTimer;

    Routine? zoomRoutine;

    public float m_InitialCameraZoom => initialCameraZoom;

    /// <summary>A narrower screen zooms out until it shows the width that 9:16 would.</summary>
    float NarrowScreenFactor => Math.Max(1, DesignAspect / m_Camera.Aspect);

    protected override void OnCreate()
    {
        Instance = this;
        Cutscene.onCameraZoom += Zoom;
        Cutscene.onEndCutscene += Cutscene_onEndCutscene;
    }

    public void Zoom(float zoomAmount, float lerpTimer)
    {
        // At an aspect of 0.45 the factor is 0.5625 / 0.45 = 1.25, so a zoom of 16 becomes 20; at
        // 9:16 or wider it stays 16.
        this.zoomAmount = zoomAmount * NarrowScreenFactor;
        this.lerpTimer = lerpTimer;
        RestartRoutine(ref zoomRoutine, ZoomOverTime());
    }

    void Cutscene_onEndCutscene()
    {
        // A skipped cutscene may leave its zoom under way.
        StopRoutine(zoomRoutine);
        initialCameraZoom = PlayZoom;
        m_Camera.Size = initialCameraZoom * NarrowScreenFactor;
    }

    IEnumerator<Wait> ZoomOverTime()
    {
        var start = m_Camera.Size;
        for (currentLerpTimer = 0; currentLerpTimer < lerpTimer; )
        {
            currentLerpTimer += GameDelta;
            m_Camera.Size = Maths.Lerp(start, zoomAmount, animationCurve.Evaluate(currentLerpTimer / lerpTimer));
            yield return Wait.Frame;
        }
        // Sets the exact goal, also when lerpTimer is zero or less and the loop never ran.
        m_Camera.Size = zoomAmount;
    }
}
