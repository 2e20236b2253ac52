/*
 * Lets circles and boxes share one set of tests. A circle has a core shrunk to its centre, where
 * Min equals Max, and a box has a radius of 0. Overlaps and Contains measure the distance to the
 * core and need no cases, while Crosses and WayOut choose by whether the radius is above 0.
 */
namespace Vessagard.Engine;

/// <summary>A circle or an axis-aligned box on the ground: a core box, grown by a radius.</summary>
internal readonly record struct Shape(Box Core, float Radius)
{
    public Box Bounds => Core.Grown(Radius);

    public static Shape Circle(Vector2 center, float radius) => new(new Box(center, center), radius);

    public static Shape Circle(Node node, Vector2 offset, float radius)
    {
        ref readonly var m = ref node.World;
        // The larger axis scale wins, so under uneven scaling the shape stays a circle and covers
        // the stretched one.
        var scale = Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return Circle(Vector2.Transform(offset, m), radius * scale);
    }

    /// <summary>
    /// Stays axis-aligned: a turned node gives the box around the turned rectangle, which is
    /// larger.
    /// </summary>
    public static Shape Rectangle(Node node, Vector2 offset, Vector2 size) =>
        new(Box.Around(offset, size).Transformed(node.World), 0);

    public bool Overlaps(in Shape other)
    {
        // The gap between the cores on each axis, 0 where they overlap. A circle of radius 1 at
        // the origin misses a box whose corner is at (0.8, 0.8): 1.28 is more than 1.
        var gap = Vector2.Max(Vector2.Max(Core.Min - other.Core.Max, other.Core.Min - Core.Max), Vector2.Zero);
        var reach = Radius + other.Radius;
        return gap.LengthSquared() <= reach * reach;
    }

    public bool Contains(Vector2 point) => Vector2.DistanceSquared(Core.Nearest(point), point) <= Radius * Radius;

    public bool Crosses(Vector2 from, Vector2 to) => Radius > 0 ? CircleCrosses(from, to) : BoxCrosses(from, to);

    /// <summary>The nearest point that lies the margin outside the shape.</summary>
    public Vector2 WayOut(Vector2 inside, float margin)
    {
        if (Radius > 0)
        {
            var away = Maths.Normalized(inside - Core.Min);
            // The exact centre has no direction, so it leaves towards negative Y.
            return Core.Min + (away == default ? -Vector2.UnitY : away) * (Radius + margin);
        }
        var box = Core.Grown(margin);
        var x = inside.X < box.Center.X ? box.Min.X : box.Max.X;
        var y = inside.Y <= box.Center.Y ? box.Min.Y : box.Max.Y;
        // Moves along one axis, to the nearer side: in a box from (0, 0) to (2, 4) with no margin,
        // (0.5, 2) goes to (0, 2). A tie moves Y.
        return Math.Abs(x - inside.X) < Math.Abs(y - inside.Y) ? inside with { X = x } : inside with { Y = y };
    }

    private bool CircleCrosses(Vector2 from, Vector2 to)
    {
        var way = to - from;
        // Tests the segment's point nearest to the centre. With equal ends 0 / 0 gives NaN, which
        // Clamp01 turns into 0, so the start is tested.
        return Contains(from + way * Maths.Clamp01(Vector2.Dot(Core.Min - from, way) / way.LengthSquared()));
    }

    private bool BoxCrosses(Vector2 from, Vector2 to)
    {
        if (!Core.Overlaps(Box.Between(from, to)))
            return false;
        // The bounds overlap, so only the direction across the segment can still separate them:
        // the centre's distance is compared with the box's half extent along it, both scaled by
        // the segment's length.
        var across = new Vector2(from.Y - to.Y, to.X - from.X);
        return Math.Abs(Vector2.Dot(Core.Center - from, across)) <= Vector2.Dot(Core.Size / 2, Vector2.Abs(across));
    }
}
