/*
 * Draws one sprite, or Art.White when none is set, into the node's rectangle. DrawAt settles the
 * place first (aspect, then pixel snapping), narrows the clip for a straight fill, and then picks
 * one of three ways to draw: a radial sweep, nine slices or a single quad. Radial is tested first,
 * so a sliced sprite with a radial fill is swept whole.
 */
namespace Vessagard.Engine;

/// <summary>A sprite fitted to the node's rectangle; a flat colour when it has none.</summary>
public sealed class Image : Visual, IHasSprite
{
    private const int Octants = 8;

    public Sprite? Sprite { get; set; }
    public bool PreserveAspect { get; set; } = true;
    public FillMode Fill { get; set; }

    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    internal override Box LocalBounds => Node.Rect.Local;

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, float alpha) => DrawAt(list, toScreen, alpha);

    /// <summary>
    /// Takes the matrix by value, unlike Draw, because the snapping below changes its translation.
    /// </summary>
    private void DrawAt(DrawList list, Matrix3x2 toScreen, float alpha)
    {
        var sprite = Sprite ?? Art.White;
        var isSliced = sprite.Slice != default;
        var place = LocalBounds;
        // Art.White is left out so that a flat colour covers the whole rectangle. A 100 by 50
        // sprite in a 200 by 200 room has ratios 2 and 4; the smaller wins, giving 200 by 100
        // about the centre.
        if (PreserveAspect && !isSliced && sprite != Art.White)
        {
            var room = place.Size / sprite.Size;
            place = Box.Around(place.Center, sprite.Size * Math.Min(room.X, room.Y));
        }

        // On whole pixels an upright picture is crisp.
        if (toScreen is { M12: 0, M21: 0 } && Vector2.Transform(place.Min, toScreen) is var corner)
            toScreen.Translation += Vector2.Round(corner) - corner;

        var outerClip = list.Clip;
        // A straight fill crops the picture rather than squeezing it: at 0.25, a place 200 wide
        // shows its left 50. The caller's clip still bounds it and is put back at the end.
        if (Fill is FillMode.Horizontal or FillMode.Vertical)
        {
            var reach = Fill == FillMode.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
            list.Clip = outerClip.Intersection(new Box(place.Min, place.At(reach)).Transformed(toScreen));
        }
        if (Fill == FillMode.Radial)
            DrawSweep(list, sprite, place, toScreen, Tint(alpha));
        else if (isSliced)
            DrawSlices(list, sprite, place, toScreen, Tint(alpha));
        else
            list.Add(sprite, place, Box.Unit, toScreen, Tint(alpha));
        list.Clip = outerClip;
    }

    private static void DrawSlices(DrawList list, Sprite sprite, Box place, in Matrix3x2 toScreen, Color tint)
    {
        var slice = sprite.Slice;
        // Y is up, so near is left and bottom, and far is right and top.
        var (near, far) = (new Vector2(slice.X, slice.W), new Vector2(slice.Z, slice.Y));
        // Borders that do not fit shrink together, which keeps corners round.
        var room = place.Size / Vector2.Max(near + far, Vector2.One);
        // Borders of 20 and 20 in a width of 30 give 0.75, so each is drawn 15 wide. The marks
        // stay unshrunk, so the whole border is still sampled.
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [place.Min, place.Min + near * shrink, place.Max - far * shrink, place.Max];
        ReadOnlySpan<Vector2> marks = [default, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        var stretch = DrawList.ScaleOf(toScreen);
        var scale = Math.Max(stretch.X, stretch.Y) * shrink;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            list.Add(sprite, Piece(cuts, column, row), Piece(marks, column, row), toScreen, tint, scale);

        static Box Piece(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }

    private void DrawSweep(DrawList list, Sprite sprite, Box place, in Matrix3x2 toScreen, Color tint)
    {
        // Steps of an eighth put each corner of the square at the end of a wedge, never inside
        // one, so outer edges stay straight. An amount of 0.3 draws three wedges, the last ending
        // at 0.3; zero draws none.
        for (var octant = 0f; octant < FillAmount * Octants; octant++)
        {
            var until = Math.Min((octant + 1) / Octants, FillAmount);
            list.AddWedge(sprite, place, OnRim(octant / Octants), OnRim(until), toScreen, tint);
        }

        static Vector2 OnRim(float turn)
        {
            // Dividing by the larger part pushes the circle's point out to the unit square: turn 0
            // gives (0.5, 1), an eighth gives the corner (1, 1).
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
        }
    }
}
