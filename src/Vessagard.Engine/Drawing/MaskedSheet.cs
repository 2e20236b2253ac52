/*
 * Draws the sheet in two parts: each mask's image over its own tile, then plain boxes over
 * whatever the tiles leave free. Draw starts with the whole view as one uncovered box, and
 * Subtract splits the boxes around each tile in turn.
 */
namespace Vessagard.Engine;

/// <summary>Covers the whole view with its colour, except where a sprite mask has alpha.</summary>
public sealed class MaskedSheet : Visual
{
    /// <summary>
    /// The two lists swap roles after each tile, so their storage is reused.
    /// </summary>
    private List<Box> uncovered = [];
    private List<Box> remainder = [];

    internal override Box LocalBounds => Box.Around(default, new Vector2(1e6f));

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, float alpha)
    {
        var camera = Camera.Main!;
        // The boxes are in world units, so the camera's matrix is used and the node's own place
        // has no effect.
        var (view, worldToScreen, tint) = (camera.View.Grown(1), camera.ToScreen, Tint(alpha));
        uncovered.Clear();
        uncovered.Add(view);
        foreach (var mask in WorldPainter.Masks.Items)
        {
            var tile = mask.Bounds;
            if (mask.Image is null || !tile.Overlaps(view))
                continue;
            list.Add(mask.Image, tile, mask.Image.PixelCenters, worldToScreen, tint);
            Subtract(tile);
        }
        foreach (var rest in uncovered)
            list.Add(Art.White, rest, Box.Unit, worldToScreen, tint);
    }

    private void Subtract(Box tile)
    {
        remainder.Clear();
        foreach (var box in uncovered)
        {
            var cut = box.Intersection(tile);
            if (cut.IsEmpty)
            {
                remainder.Add(box);
                continue;
            }
            // Strips below and above take the full width, those at the sides only the cut's
            // height, so none overlap. A 10 by 10 box with a 2 by 2 hole at 4 to 6 leaves 40 + 40
            // + 8 + 8 = 96.
            Keep(box.Min.X, box.Min.Y, box.Max.X, cut.Min.Y);
            Keep(box.Min.X, cut.Max.Y, box.Max.X, box.Max.Y);
            Keep(box.Min.X, cut.Min.Y, cut.Min.X, cut.Max.Y);
            Keep(cut.Max.X, cut.Min.Y, box.Max.X, cut.Max.Y);
        }
        (uncovered, remainder) = (remainder, uncovered);
    }

    private void Keep(float left, float bottom, float right, float top)
    {
        // Where the tile reaches the box's edge the strip has no area and is dropped.
        if (right > left && top > bottom)
            remainder.Add(new Box(new Vector2(left, bottom), new Vector2(right, top)));
    }
}
