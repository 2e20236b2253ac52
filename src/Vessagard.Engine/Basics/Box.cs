/*
 * Holds two corners and answers questions about them by working on both axes at once. Edges belong
 * to the box, so touching counts as overlapping. Nothing checks that Min lies below Max: Between
 * sorts its corners, the other methods take them as given, and IsEmpty tells when they are
 * crossed.
 */
namespace Vessagard.Engine;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static readonly Box Unit = new(Vector2.Zero, Vector2.One);

    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    /// <summary>
    /// Written as a negation so that NaN corners count as empty too.
    /// </summary>
    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Box Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(in Box other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public Vector2 Nearest(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>The point at these fractions of the width and the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public Box Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>
    /// Boxes that lie apart give crossed corners, such as Min 2 and Max 1 for 0..1 and 2..3; test
    /// the result with IsEmpty.
    /// </summary>
    public Box Intersection(in Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// An empty box is not skipped: a default one pulls the result to the origin.
    /// </summary>
    public Box Union(in Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest box round this one after the transform.</summary>
    public Box Transformed(in Matrix3x2 m)
    {
        var size = Size;
        // Each transformed side adds its absolute extent on both axes, so a unit square turned by
        // 45 degrees gets a box about 1.41 wide.
        var reach = Vector2.Abs(new Vector2(m.M11, m.M12)) * size.X + Vector2.Abs(new Vector2(m.M21, m.M22)) * size.Y;
        return Around(Vector2.Transform(Center, m), reach);
    }
}
