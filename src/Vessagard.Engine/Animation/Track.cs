/*
 * Applies a curve to a single property of a node or other target, or hands the time to a callback.
 * The property tracks compute each pose from a remembered rest value, not from the previous pose,
 * so times can come in any order. A clip calls Pose with a time from 0 to 1, and Rest when the
 * animator leaves it.
 */
namespace Vessagard.Engine;

/// <summary>One thing that a clip changes, and the way to put it back.</summary>
internal abstract class Track
{
    public abstract void Pose(float t);

    /// <summary>
    /// Does nothing by default, so what a Custom track changed stays.
    /// </summary>
    public virtual void Rest() { }

    public sealed class Move(Node node, Curve? x, Curve? y) : Track
    {
        private Vector3 home;
        private Vector3? posed;

        public override void Pose(float t) => Shift(new Vector3(x?.Evaluate(t) ?? 0, 0, y?.Evaluate(t) ?? 0));

        public override void Rest()
        {
            Shift(Vector3.Zero);
            posed = null;
        }

        private void Shift(Vector3 offset)
        {
            // Where someone else has put the node since the last pose is its new home.
            var now = node.LocalPosition;
            // Per axis: posed at 3 from home 2 and found at 3, home stays 2; found at 5, home
            // becomes 5.
            home = posed is { } last
                ? new Vector3(now.X == last.X ? home.X : now.X, now.Y, now.Z == last.Z ? home.Z : now.Z)
                : now;
            node.LocalPosition = home + offset;
            posed = node.LocalPosition;
        }
    }

    public sealed class Scale(Node node, Curve? x, Curve? y) : Track
    {
        /// <summary>
        /// Read when the track is built, so later changes to the scale are overwritten by the next
        /// pose.
        /// </summary>
        private readonly Vector2 rest = node.LocalScale;

        public override void Pose(float t) =>
            node.LocalScale = rest * new Vector2(x?.Evaluate(t) ?? 1, y?.Evaluate(t) ?? 1);

        public override void Rest() => node.LocalScale = rest;
    }

    public sealed class Rotate(Node node, Curve degrees) : Track
    {
        private readonly float rest = node.LocalRotation;

        public override void Pose(float t) => node.LocalRotation = rest + degrees.Evaluate(t);

        public override void Rest() => node.LocalRotation = rest;
    }

    public sealed class Fade(IHasAlpha target, Curve alpha) : Track
    {
        private readonly float rest = target.Alpha;

        public override void Pose(float t) => target.Alpha = alpha.Evaluate(t);

        public override void Rest() => target.Alpha = rest;
    }

    public sealed class Custom(Action<float> pose) : Track
    {
        public override void Pose(float t) => pose(t);
    }
}
