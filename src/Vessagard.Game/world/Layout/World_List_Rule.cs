namespace Vessagard.Game;

/// <summary>
/// Every world of the list has its portal record and its island on the sea chart. A portal record may stand for a
/// world still to come, but it too needs its island, or the chart cannot be built.
/// </summary>
public class World_List_Rule : IContentRule
{
    public IEnumerable<string> Faults(Design_Data design) =>
        Faults(World_Layout.Names, design.database.portal_Datas, Portal_Panel_Template.IslandSpotCount);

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
}
