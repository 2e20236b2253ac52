/*
 * Measures a rectangle from its node; a new size calls OnMoved so that an indexed shape is
 * refreshed.
 */
namespace Vessagard.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    } = Vector2.One;

    internal override Shape Measure() => Shape.Rectangle(Node, Offset, Size);
}
