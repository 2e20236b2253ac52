/*
 * Flies a single shot from startPos to endPos and then tells whoever fired it. Fire stores the
 * ends, speed and callback, and StartMove places the node and restarts the Fly routine. Each frame
 * Fly steps x, and PointAt works out the rest of the position from that x alone. Firing again
 * replaces the flight in progress, so the earlier one never reaches its callback.
 */
namespace Vessagard.Game;

/// <summary>One shot: it crosses x at a steady speed and, over a long way, arcs up the screen as if thrown.</summary>
public class Beast_Projectile : Game_Component
{
    const float DistancePerArcHeight = 5;
    const float LowestArc = 0.8f;
    const float FlatLift = 0.1f;

    public Vector3 startPos;
    public Vector3 endPos;
    public float power = 20;
    public Action<Beast_Projectile>? fireCallback;
    Routine? moveRoutine;

    public void Fire(
        Vector3 startPos,
        Vector3 endPos,
        float power,
        bool isProjectileNoHeight,
        Action<Beast_Projectile>? fireCallback,
        float stopDist
    )
    {
        this.startPos = startPos;
        this.endPos = endPos;
        this.power = power;
        this.fireCallback = fireCallback;
        StartMove(isProjectileNoHeight, stopDist);
    }

    public void StartMove(bool isProjectileNoHeight, float stopDist)
    {
        Node.Position = startPos;
        Node.LocalRotation = LookAtTarget(endPos - startPos);
        RestartRoutine(ref moveRoutine, Fly(isProjectileNoHeight, stopDist));
    }

    /// <summary>The turn, in degrees, that points a right-facing sprite along the vector.</summary>
    public static float LookAtTarget(Vector3 r)
    {
        float degrees = float.RadiansToDegrees(MathF.Atan2(r.Z, r.X));
        return float.IsNaN(degrees) ? 0 : degrees;
    }

    IEnumerator<Wait> Fly(bool isFlat, float stopDist)
    {
        // Waiting first keeps the callback from running inside Fire, even when the shot starts
        // within stopDist.
        yield return Wait.Frame;
        while (Vector2.Distance(Position.Flat(), endPos.Flat()) > stopDist)
        {
            // Power is spent on x only, so a steep shot covers more ground per second than a level
            // one.
            var next = PointAt(Maths.MoveTowards(Position.X, endPos.X, power * GameDelta), isFlat);
            // The turn needs the old position, so it is set before the node moves.
            Node.LocalRotation = LookAtTarget(next - Position);
            Node.Position = next;
            yield return Wait.Frame;
        }
        fireCallback?.Invoke(this);
    }

    Vector3 PointAt(float x, bool isFlat)
    {
        float span = endPos.X - startPos.X;
        // With no width to cross there is no progress to divide by, so the shot lands at the end
        // in one step.
        if (span == 0)
            return Maths.OnGround(x, endPos.Z);

        float t = Maths.Clamp01((x - startPos.X) / span);
        float arc = Vector3.Distance(startPos, endPos) / DistancePerArcHeight;
        // A throw over a distance of 10 has an arc of 2: the lift is 4 * 2 * 0.5 * 0.5 = 2 halfway
        // and 0 at both ends. Below a distance of 4 the arc is under 0.8 and the shot stays flat.
        float lift = isFlat || arc < LowestArc ? FlatLift : 4 * arc * t * (1 - t);
        return Maths.OnGround(x, Maths.Lerp(startPos.Z, endPos.Z, t) + lift);
    }
}
