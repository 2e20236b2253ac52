/*
 * Builds the fog from its template and yields a message for each demand that is not met: the
 * number of tiles, the size of their masks and, world by world, the markers and places that no
 * tile covers. An empty sequence means that all is well.
 */
namespace Vessagard.Game;

/// <summary>The fog tiles must cover every world, and each mask must have the size that saved masks are read back at.</summary>
public class Fog_Tile_Rule : IContentRule
{
    public IEnumerable<string> Faults(Design_Data design)
    {
        var tiles = Fog_Template.Fog().GetAllInChildren<RenderTextureToTexture2D>(true);
        if (tiles.Count != Fog_Template.TilesAcross * Fog_Template.TilesAcross)
            yield return $"the fog has {tiles.Count} tiles, not {Fog_Template.TilesAcross} x {Fog_Template.TilesAcross}.";
        if (
            tiles.Exists(tile =>
                tile.renderTexture.Width != Fog_Template.TilePixels
                || tile.renderTexture.Height != Fog_Template.TilePixels
            )
        )
            yield return $"a fog tile's mask is not {Fog_Template.TilePixels} px square.";

        for (var world = 0; world < World_Layout.Names.Count; world++)
        {
            var layout = World_Layout.Load(world);
            var points = layout
                .Markers.Select(spot => spot.Position)
                .Concat(layout.Places.Select(place => place.Position));
            var uncovered = points.Count(point => !tiles.Exists(tile => Covers(tile, point)));
            if (uncovered > 0)
                yield return $"worlds/{layout.Name}: {uncovered} markers or places lie beyond the fog.";
        }
    }

    static bool Covers(RenderTextureToTexture2D tile, Vector3 point)
    {
        // Edges count as covered, so neighbouring tiles leave no gap. With six tiles of span 36,
        // centres run from -90 to 90 and each reaches 18 to either side, so the fog spans -108 to
        // 108.
        var offset = Vector2.Abs((point - tile.Node.LocalPosition).Flat());
        return offset.X <= Fog_Template.TileSpan / 2 && offset.Y <= Fog_Template.TileSpan / 2;
    }
}
