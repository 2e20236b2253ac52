namespace Vessagard.Game;

/// <summary>Keeps the parent of the ambience above the place the player last tapped.</summary>
public class Audio_Follow_Camera : Component
{
    public float heightHelper = 15;

    protected override void OnCreate()
    {
        World_Controller.onInit += RefreshHeight;
        Touch_Camera.onZoom += RefreshHeight;
        Touch_Tap.onAnyTap += OnPositionChange;
    }

    public void OnPositionChange(Vector3 pos) =>
        Node.Position = SFX_Controller.Instance.GetSFXPosition(pos) + Vector3.UnitY * heightHelper;

    void RefreshHeight() => OnPositionChange(Position);
}
