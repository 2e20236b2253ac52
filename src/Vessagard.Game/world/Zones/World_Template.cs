/*
 * Builds the node tree of a world from its layout: the controller, the walkable ground, the
 * clearing in the fog, a node for each zone, and a marker in its zone for each resource spot.
 * Ground, decoration, farms and buildings are handed to the controller as functions, which it
 * calls when it starts. World_Setup puts All into the database, from which Game_World spawns the
 * saved world.
 */
namespace Vessagard.Game;

public static class World_Template
{
    const float MarkerRadius = 0.4f;

    /// <summary>
    /// Each entry loads its layout only when called, so listing the worlds loads none. The position
    /// in Names is the world's index.
    /// </summary>
    public static Func<Node>[] All =>
        [.. World_Layout.Names.Select((_, index) => (Func<Node>)(() => Create(World_Layout.Load(index))))];

    public static Node Create(World_Layout layout)
    {
        var root = new Node($"World - {layout.Name}");
        var controller = root.Add(
            new World_Controller
            {
                isSpawnObject = true,
                groundAddress = layout.Name,
                groundObj = () => Ground_Template.Create(layout),
                decorObj = () => World_Places.BuildSet("Decor", layout, Place_Kind.Pond, Place_Kind.Decoration),
                farmObj = () => World_Places.BuildSet("Farms", layout, Place_Kind.Farm),
                buildingObj = () => Buildings(layout),
            }
        );
        root.Add(new NavGround { Size = new Vector2(Ground_Template.WalkableSpan) });
        root.Adopt(Fog_Template.HomeClearing());

        // Added in order, since a spot's Zone is used below as an index into this list.
        for (var i = 0; i < layout.ZoneCount; i++)
            controller.zones.Add(root.Child($"zone_{i}").Add<Zone>());
        // Markers of the same kind and level share one record object, so a change made through one
        // marker's record shows in the others.
        var records = new Dictionary<(Currency_Type, int), Object_Resources_Data>();
        foreach (var spot in layout.Markers)
        {
            if (!records.TryGetValue((spot.Kind, spot.Level), out var record))
                records[(spot.Kind, spot.Level)] = record = Resource_Template.WildRecord(spot.Kind, spot.Level);
            // Placed under the zone's node because Zone collects its markers from its children.
            var marker = controller.zones[spot.Zone].Node.Adopt(Marker(spot.Kind, record));
            marker.LocalPosition = spot.Position;
            marker.AddSilhouette(Wild_Looks.Whole(layout.Index, spot.Kind, spot.Level));
            marker.Get<Map_Marker>()!.isCannotBeAttack = spot.IsProtected;
        }
        return root;
    }

    /// <summary>
    /// Records count levels from 1 and markers from 0, so a record of level 3 gives a size of 2.
    /// </summary>
    public static Node Marker(Currency_Type kind, Object_Resources_Data record)
    {
        var node = new Node("Marker");
        node.Add(
            new Map_Marker
            {
                currency_Type = kind,
                size = record.level - 1,
                objectResourcesDatas = record,
                gameDatabase = Scriptable_Object_Holder.Instance.game_Database,
            }
        );
        node.Add(new CircleCollider { Radius = MarkerRadius });
        return node;
    }

    public static Node CopperGate(World_Place place)
    {
        var node = new Node("Copper Gate");
        // The gate wants the edge of a square, not a radius: a place with radius 5 is searched in
        // a square 10 wide.
        node.Add(new Map_Copper_Gatherable { detectRange = place.Radius * 2 });
        return node;
    }

    /// <summary>
    /// Portal and CopperGate get their builders from World_Setup.RegisterTemplates, which therefore
    /// has to run before the controller calls this.
    /// </summary>
    static Node Buildings(World_Layout layout) =>
        World_Places.BuildSet(
            "Buildings",
            layout,
            Place_Kind.FreeHouse,
            Place_Kind.House,
            Place_Kind.Hotspring,
            Place_Kind.Museum,
            Place_Kind.Dungeon,
            Place_Kind.TreasureHole,
            Place_Kind.Boss,
            Place_Kind.Portal,
            Place_Kind.CopperGate
        );
}
