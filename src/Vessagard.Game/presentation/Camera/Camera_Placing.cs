namespace Vessagard.Game;

public static class Camera_Placing
{
    /// <summary>Moves a component's node over a point of the ground, keeping its height.</summary>
    public static void PlaceOver(this Component camera, Vector3 point) =>
        camera.Node.Position = point with { Y = camera.Node.Position.Y };
}
