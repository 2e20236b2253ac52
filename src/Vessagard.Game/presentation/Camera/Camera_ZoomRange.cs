namespace Vessagard.Game;

public class Camera_ZoomRange : Component
{
    public static Camera_ZoomRange Instance = null!;

    /// <summary>From the discovered share of the world to the share of the zoom range that is open.</summary>
    public Curve camZoomCurve = Curve.Linear((0, 0.36f), (0.05f, 0.38f), (0.3f, 0.66f), (1, 1));

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
    }
}
