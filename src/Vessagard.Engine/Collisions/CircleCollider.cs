/*
 * Measures a circle from its node; a new radius calls OnMoved so that an indexed shape is
 * refreshed.
 */
namespace Vessagard.Engine;

public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    } = 0.5f;

    internal override Shape Measure() => Shape.Circle(Node, Offset, Radius);
}
