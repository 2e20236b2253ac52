/*
 * Turns each ring's settings into marker counts and fills the ring's folder with that many
 * markers. CalculateZoneData writes the counts into zoneDatas, and Spawn reads them, so folders
 * and counts must be ready before Spawn runs. Both public entry points keep that order. The
 * markers stay at the origin until the scattering code moves them.
 */
namespace Vessagard.MapLayout;

// How many markers of each kind and level a ring gets, and making them.
public partial class Map_Generator
{
    /// <summary>
    /// The position in this array is the type index used throughout, also as the first index of
    /// levelCounts, so a new order would mix up the counts that ZoneData names.
    /// </summary>
    static readonly Currency_Type[] Kinds =
    [
        Currency_Type.Wood,
        Currency_Type.Food,
        Currency_Type.Stone,
        Currency_Type.Marble,
    ];

    public void GenerateResourcesAllZone()
    {
        GenerateZoneFolder();
        CalculateZoneData();
        totalObject = 0;
        for (var zone = 0; zone < Rings.Count; zone++)
            Spawn(zone);
        Log.Info($"totalObject: {totalObject}");
    }

    public void GenerateResourcesSpecificZone(int zone)
    {
        VisualOff();
        GenerateZoneFolder();
        CalculateZoneData();
        Spawn(zone);
    }

    public void CalculateZoneData()
    {
        for (var zone = 0; zone < Math.Min(zoneDatas.Length, Rings.Count); zone++)
        for (var type = 0; type < Kinds.Length; type++)
        {
            var ring = Rings[zone];
            var (min, max, ratio) = ShareOf(ring, type);
            // The ring's nodes are split evenly over the levels, then weighted by the kind's
            // ratio. With 120 nodes, levels 1 to 3, a ratio sum of 10 and a ratio of 5, that is
            // 120 / 3 / 10 * 5 = 20 markers on each of the three levels. A fraction is rounded up.
            var perLevel = Maths.CeilToInt(ring.numberOfNodes / (max - min + 1) / ring.SumRatio * ratio);
            for (var level = 1; level <= Resource_Stages.Levels; level++)
                zoneDatas[zone].levelCounts[type, level - 1] = IsLevelAvailable(zone, level, type) ? perLevel : 0;
        }
    }

    /// <summary>
    /// Both ends belong to the range, and levels count from 1.
    /// </summary>
    public bool IsLevelAvailable(int zone, int level, int type)
    {
        var (min, max, _) = ShareOf(Rings[zone], type);
        return min <= level && level <= max;
    }

    /// <summary>Fills an empty folder with its markers, all still at the origin. The outermost ring is protected.</summary>
    public void Spawn(int zone)
    {
        var folder = RequireFolder(zone);
        if (folder == null)
            return;
        // Refusing a filled folder keeps a second run from doubling the ring's markers.
        if (folder.Children.Count > 0)
        {
            Log.Error($"Please remove all resources in zone {zone} before generate");
            return;
        }

        var spawned = 0;
        for (var type = 0; type < Kinds.Length; type++)
        for (var level = 1; level <= Resource_Stages.Levels; level++)
        {
            // The record is looked up by level from 1, while levelCounts counts levels from 0.
            var record = Resource_Template.WildRecord(Kinds[type], level);
            for (var i = 0; i < zoneDatas[zone].levelCounts[type, level - 1]; i++)
                spawned = SpawnMapMarker(World_Template.Marker(Kinds[type], record), folder, spawned);
        }

        // Set once the markers exist, and true only for the last ring.
        SetZoneCannotAttack(zone, zone == zoneDatas.Length - 1);
        Log.Info($"Zone: {zone}, Resources Amount: {spawned}");
        totalObject += spawned;
    }

    public int SpawnMapMarker(Node mapMarker, Node parentTo, int currentSpawn)
    {
        Scene.Spawn(mapMarker, parentTo);
        return currentSpawn + 1;
    }

    /// <summary>
    /// Gives a kind's level range and weight in a ring; marble is the case left over.
    /// </summary>
    static (int Min, int Max, int Ratio) ShareOf(Map_Generator_Data.Map.Data ring, int type) =>
        Kinds[type] switch
        {
            Currency_Type.Wood => (ring.minResourceLvTree, ring.maxResourceLvTree, ring.treeRatio),
            Currency_Type.Food => (ring.minResourceLvFruit, ring.maxResourceLvFruit, ring.fruitsRatio),
            Currency_Type.Stone => (ring.minResourceLvStone, ring.maxResourceLvStone, ring.stoneRatio),
            _ => (ring.minResourceLvMarble, ring.maxResourceLvMarble, ring.marbleRatio),
        };
}
