/*
 * Draws each of two coordinates separately between the collider's bounds and turns the pair into a
 * position on the ground.
 */
namespace Vessagard.Game;

public static class Randomize_Pos_In_Collider
{
    public static Vector3 GetRandomPointInsideBoxCollider(BoxCollider boxCollider)
    {
        var bounds = boxCollider.Bounds;
        return Maths.OnGround(Rng.Range(bounds.Min.X, bounds.Max.X), Rng.Range(bounds.Min.Y, bounds.Max.Y));
    }
}
