/*
 * Draws one sprite in the world, either once about its pivot or repeated over an area. LocalBounds
 * is the shape both culling and drawing rest on: Visual carries it into the world for the view
 * test, and Draw fills the same box. It depends on Sprite, FlipX and TiledSize, so each of their
 * setters calls Reshaped.
 */
namespace Vessagard.Engine;

/// <summary>A sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Visual, IHasSprite
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    public bool FlipX
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    /// <summary>When set, the sprite repeats over an area of this size, centred on the node.</summary>
    public Vector2 TiledSize
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    internal override Box? Extent => Bounds;

    internal override bool ShowsIn(in Box view, in Box extent) => Alpha > 0 && extent.Overlaps(view);

    internal override Box LocalBounds
    {
        get
        {
            if (Sprite is null || TiledSize != default)
                return Box.Around(default, TiledSize);
            var (size, pivot) = (Sprite.Size, Sprite.Pivot);
            // A sprite 100 wide with its pivot at 20 has it at 80 once flipped, so the box runs
            // from -80 to 20 pixels.
            if (FlipX)
                pivot.X = size.X - pivot.X;
            return new Box(-pivot / Sprite.PixelsPerUnit, (size - pivot) / Sprite.PixelsPerUnit);
        }
    }

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, float alpha)
    {
        if (Sprite is null)
            return;
        var source = FlipX ? new Box(Vector2.UnitX, Vector2.UnitY) : Box.Unit;
        if (TiledSize == default || Sprite == Art.White)
            list.Add(Sprite, LocalBounds, source, toScreen, Tint(alpha));
        else if (Matrix3x2.Invert(toScreen, out var fromScreen))
            DrawTiles(list, toScreen, list.Clip.Transformed(fromScreen), Tint(alpha));
    }

    private void DrawTiles(DrawList list, in Matrix3x2 toScreen, Box seen, Color tint)
    {
        var area = LocalBounds;
        var tile = Sprite!.Size / Sprite.PixelsPerUnit;
        seen = seen.Intersection(area);
        // Limits the loops to tiles in view: with tiles 2 wide and an area from -5 to 5, seeing -1
        // to 3 gives columns 2 and 3.
        var (first, last) = ((seen.Min - area.Min) / tile, (seen.Max - area.Min) / tile);
        for (var row = (int)first.Y; row < last.Y; row++)
        for (var column = (int)first.X; column < last.X; column++)
        {
            var corner = area.Min + tile * new Vector2(column, row);
            // A tile that passes the area's edge is cut, and its source with it: 1 unit of a tile
            // 2 wide shows half the picture.
            var place = new Box(corner, Vector2.Min(area.Min + tile * new Vector2(column + 1, row + 1), area.Max));
            list.Add(Sprite, place, new Box(default, place.Size / tile), toScreen, tint);
        }
    }
}
