namespace Vessagard.Game;

/// <summary>A marker over a target that is on screen, or an arrow at the screen's edge that points to one that is not.</summary>
public class TargetIndicator : Component
{
    public Image TargetIndicatorImage = null!;
    public Image OffScreenTargetIndicator = null!;

    /// <summary>The picture inside the arrow, which stays upright.</summary>
    public Node StaticImage = null!;
    public float OutOfSightOffset = 20;

    /// <summary>Negative: the strip at the top, under the HUD, that counts as off screen.</summary>
    public float heightOffset = -320;
    public Button btnAlert = null!;
    public Node target = null!;
    public Camera mainCamera = null!;
    public UiRect canvasRect = null!;
    public UiRect rectTransform = null!;

    public float m_height => canvasRect.Size.Y + heightOffset;
    public float outOfSightOffest => OutOfSightOffset;

    protected override void OnCreate()
    {
        rectTransform = Node.Rect;
        btnAlert.Clicked += JumpToTarget;
    }

    public void InitialiseTargetIndicator(Node target, Camera mainCamera, Node canvas)
    {
        this.target = target;
        this.mainCamera = mainCamera;
        canvasRect = canvas.Rect;
    }

    public void UpdateTargetIndicator()
    {
        // The museum covers the world; the raid is still there when the visit ends.
        if (Museum.isUsing)
        {
            TargetIndicatorImage.Enabled = false;
            OffScreenTargetIndicator.Node.SetActive(false);
        }
        else if (target != null)
            SetIndicatorPosition();
    }

    public void JumpToTarget() => Camera_Follow_Target.Instance.LerpToAndFollowTarget(target);

    void SetIndicatorPosition()
    {
        var point = mainCamera.WorldToScreen(target.Position);
        var area = new Vector2(canvasRect.Size.X, m_height) * canvasRect.CanvasScale;
        var isOnScreen = point.X >= 0 && point.Y >= 0 && point.X <= area.X && point.Y <= area.Y;
        TargetIndicatorImage.Enabled = isOnScreen;
        OffScreenTargetIndicator.Node.SetActive(!isOnScreen);
        rectTransform.ScreenPosition = isOnScreen ? point : PointFromEdge(point - area / 2, area / 2);
    }

    /// <summary>Turns the arrow, and gives the point where the ray from the centre crosses the inset border.</summary>
    Vector2 PointFromEdge(Vector2 direction, Vector2 centre)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));
        OffScreenTargetIndicator.Node.LocalRotation = angle;
        StaticImage.LocalRotation = -angle;

        var reach = (centre - new Vector2(outOfSightOffest * canvasRect.CanvasScale)) / Vector2.Abs(direction);
        return centre + direction * Math.Min(reach.X, reach.Y);
    }
}
