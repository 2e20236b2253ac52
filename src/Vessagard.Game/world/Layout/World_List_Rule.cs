using System.Text.Json.Nodes;

namespace Vessagard.Game;

/// <summary>
/// Every world of the list has each piece that the game looks up by its name or number: its folders, art, artifacts,
/// colours, skins, portal record and island on the sea chart. A portal record may stand for a world still to come, but
/// it too needs its island, or the chart cannot be built. The content check runs this rule before the others, which
/// build every world and would stop at the first piece one lacks.
/// </summary>
public class World_List_Rule : IContentRule
{
    /// <summary>Recolourings of the first world's art, kept in art/palettes as NAME_WORLD.txt.</summary>
    static readonly string[] Palettes = ["buildings", "beasts", "cave", "room"];

    /// <summary>Sprites drawn for each world, the first included, as PATH_WORLD.</summary>
    static readonly string[] OwnSprites = ["ground/", "ground/pond_", "requests/day_", "requests/dusk_"];

    public IEnumerable<string> Faults(Design_Data design) => Faults(World_Layout.Names, design);

    public static IEnumerable<string> Faults(IReadOnlyList<string> worlds, Design_Data design) =>
        [
            .. Faults(worlds, design.database.portal_Datas, Portal_Panel_Template.IslandSpotCount),
            .. worlds.Index().SelectMany(world => PieceFaults(world.Index, world.Item, design)),
            .. ColourFaults(design.database, worlds.Count),
            .. SkinFaults(Design_Data.MergedBaseFiles(), "base", worlds.Count),
        ];

    public static IEnumerable<string> Faults(
        IReadOnlyList<string> worlds,
        IReadOnlyList<Portal_Data> portals,
        int islandSpots
    )
    {
        var recorded = portals.Select(portal => portal.worldIndex).ToHashSet();
        foreach (var (index, world) in worlds.Index().Where(world => !recorded.Contains(world.Index)))
            yield return $"base: world {index} ({world}) has no record in portal_Datas.";

        var shown = Enumerable.Range(0, worlds.Count).Union(recorded);
        foreach (var index in shown.Where(index => index < 0 || index >= islandSpots))
            yield return $"The sea chart has {islandSpots} island spots, and none for world {index}.";
    }

    static IEnumerable<string> PieceFaults(int index, string world, Design_Data design)
    {
        foreach (var file in new[] { World_Layout.PlacesFile, World_Layout.MarkersFile })
            if (!File.Exists(Content.PathOf($"worlds/{world}/{file}")))
                yield return $"worlds/{world}: there is no {file}.";
        if (!Directory.Exists(Content.PathOf($"art/wild/{world}")))
            yield return $"art/wild/{world}: there is no folder of the world's trees, bushes and rocks.";
        foreach (var sprite in OwnSprites.Select(path => path + world).Where(sprite => !Art.Exists(sprite)))
            yield return $"art/{sprite}.svg: world {index} ({world}) has no such sprite.";
        if (index > 0)
            foreach (var palette in Palettes.Select(name => $"{name}_{world}").Where(IsMissingPalette))
                yield return $"art/palettes/{palette}.txt: world {index} ({world}) has no such palette.";

        int artifacts = design.database.artifact_Datas.Count(artifact => artifact.worldIndex == index);
        if (artifacts < Exploration_Content_Rule.FewestArtifactsPerWorld)
            yield return $"base: artifact_Datas has {artifacts} artifacts of world {index} ({world}); a world needs {Exploration_Content_Rule.FewestArtifactsPerWorld}.";
    }

    static bool IsMissingPalette(string palette) => !File.Exists(Content.PathOf($"art/palettes/{palette}.txt"));

    /// <summary>A list with too few colours leaves the ground of the later worlds untinted.</summary>
    static IEnumerable<string> ColourFaults(Game_Database database, int worlds) =>
        new (string Name, Color[] Colours)[]
        {
            (nameof(database.baseMapGroundColors), database.baseMapGroundColors),
            (nameof(database.subMapGroundColors), database.subMapGroundColors),
            (nameof(database.kingGroundColors), database.kingGroundColors),
            (nameof(database.wandererIdlePositionColors), database.wandererIdlePositionColors),
            (nameof(database.specialWorkerIdlePositionColors), database.specialWorkerIdlePositionColors),
        }
            .Where(list => list.Colours.Length != worlds)
            .Select(list => $"base: {list.Name} has {list.Colours.Length} colours for {worlds} worlds.");

    /// <summary>A skin list that is short gives the later worlds the first world's look, without a word.</summary>
    static IEnumerable<string> SkinFaults(JsonNode? json, string path, int worlds)
    {
        if (json is JsonArray items)
            return items.SelectMany((item, at) => SkinFaults(item, $"{path}[{at}]", worlds));
        if (json is not JsonObject members)
            return [];
        var own =
            members["skinDatas"] is JsonArray { Count: > 0 } skins && skins.Count != worlds - 1
                ?
                [
                    $"{path}{NameOf(members)}: skinDatas has {skins.Count} skins for the {worlds - 1} worlds after the first.",
                ]
                : Array.Empty<string>();
        return own.Concat(
            members
                .Where(member => member.Key != "skinDatas")
                .SelectMany(member => SkinFaults(member.Value, $"{path}.{member.Key}", worlds))
        );
    }

    static string NameOf(JsonObject record) =>
        record["uid"] is { } uid ? $" ({uid})"
        : record["title"] is { } title ? $" ({title})"
        : "";
}
