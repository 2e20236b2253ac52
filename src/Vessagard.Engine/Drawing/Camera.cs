namespace Vessagard.Engine;

/// <summary>Looks straight down at the ground from its node. The one enabled last is the main camera.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> enabledCameras = [];

    /// <summary>Compares equal to null while no camera is enabled.</summary>
    public static Camera Main => enabledCameras.Count > 0 ? enabledCameras[^1] : null!;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 17;

    public Color Background { get; set; } = Color.Black;
    public float Aspect => Screen.Size.X / Screen.Size.Y;
    public Box View => Box.Around(Position.Flat(), new Vector2(Aspect, 1) * Size * 2);

    internal Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Position.Flat())
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private float PixelsPerUnit => Screen.Size.Y / (2 * Size);

    public Vector2 WorldToScreen(Vector3 point) => (point - Position).Flat() * PixelsPerUnit + Screen.Size / 2;

    public Vector3 ScreenToWorld(Vector2 point) =>
        ((point - Screen.Size / 2) / PixelsPerUnit + Position.Flat()).OnGround();

    internal static void Reset() => enabledCameras.Clear();

    internal override void Attach() => enabledCameras.Add(this);

    internal override void Detach() => enabledCameras.Remove(this);
}
