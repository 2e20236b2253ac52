namespace Vessagard.Game;

/// <summary>Turns its node when it first runs. Only the turn about the viewing axis shows on a sprite.</summary>
public class Rotate_Helper : Component
{
    public Quaternion quaternion = Quaternion.Identity;

    protected override void OnStart() =>
        Node.LocalRotation = float.RadiansToDegrees(2 * MathF.Atan2(quaternion.Z, quaternion.W));
}
