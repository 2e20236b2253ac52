/*
 * Builds the flat ground of a world as a tree of nodes: tiled turf and grass, the court at the
 * centre, and patches under clustered rocks. Create assembles these from a World_Layout, while
 * AddGroundPatch and Pond make single pieces for other places. Most colours are not set here: an
 * Idle_Position_Color_Changer beside the sprite picks them by the current world.
 */
using static Vessagard.Game.Idle_Position_Color_Changer;

namespace Vessagard.Game;

/// <summary>Everything that lies flat: turf, bare earth under rocks, the King's court and ponds.</summary>
public static class Ground_Template
{
    public const float WalkableSpan = 200;

    const float DrawnSpan = 300;
    const float PatchWidth = 4;
    const float PondArtRadius = 4;
    const float RockyNeighbourhood = 3.6f;
    const float RockyPatchWidth = 6;
    const float LawnRadius = 13;

    // Within the ground layer, from the bottom up.
    const int TurfOrder = -4;
    const int GrassOrder = -3;
    const int EarthOrder = -2;
    const int CourtOrder = 1;

    /// <summary>
    /// Takes a world's name. An unknown one gives index -1, and loading the layout then throws.
    /// </summary>
    public static Node At(string address) => Create(World_Layout.Load(World_Layout.Names.ToList().IndexOf(address)));

    public static Node Create(World_Layout layout)
    {
        var ground = new Node("Ground");
        var turf = ground.Child("Turf");
        turf.Add(
            new SpriteRenderer
            {
                Sprite = Art.White,
                TiledSize = new Vector2(DrawnSpan),
                SortLayer = Sort_Layer.Ground,
                SortOrder = TurfOrder,
            }
        );
        // Art.White brings no colour of its own, so the turf depends on this component for its
        // tint.
        turf.Add(new Idle_Position_Color_Changer { idlePositionType = IdlePositionType.baseMapGround });
        ground.Child("Grass").AddSprite($"ground/{layout.Name}", GrassOrder, Sort_Layer.Ground).TiledSize = new Vector2(
            DrawnSpan
        );

        var court = ground.Child("Court");
        court.AddSprite("ground/court", CourtOrder, Sort_Layer.Ground);
        court.Add(new Idle_Position_Color_Changer { idlePositionType = IdlePositionType.king });

        foreach (var spot in RockyGround(layout))
            ground
                .Child("Rocky Ground", spot.X, spot.Z)
                .AddGroundPatch(IdlePositionType.subMapGround, RockyPatchWidth)
                .SortOrder = EarthOrder;
        return ground;
    }

    /// <summary>A patch of bare ground under the node, in the world's colour for that kind of place.</summary>
    public static SpriteRenderer AddGroundPatch(this Node parent, IdlePositionType type, float width)
    {
        // The art is taken to be 4 units wide, so a width of 6 becomes a scale of 1.5.
        var patch = parent.Child("Ground Patch").Scaled(width / PatchWidth);
        var renderer = patch.AddSprite("ground/patch", layer: Sort_Layer.Ground);
        patch.Add(new Idle_Position_Color_Changer { idlePositionType = type });
        // Handed back so that the caller can still set the order, as Create does with EarthOrder.
        return renderer;
    }

    /// <summary>
    /// Builds the pond around the origin. The obstacles sit on the pond node and not on the scaled
    /// water, so their sizes are not scaled twice. With a radius of 5, the middle circle has radius
    /// 3.2 and the outer two 2.6, centred 2.1 to either side; the oval thus reaches 4.7 along its
    /// length and 3.2 across.
    /// </summary>
    public static Node Pond(World_Place place)
    {
        var pond = new Node("Pond");
        var water = pond.Child("Water").Scaled(place.Radius / PondArtRadius);
        water.AddSprite($"ground/pond_{World_Layout.Names[place.World]}", layer: Sort_Layer.GroundDetail).FlipX =
            place.Index % 2 == 1;

        // Three circles in a row make an oval to walk around.
        foreach (var side in new[] { -1, 0, 1 })
            pond.Add(
                new NavObstacle
                {
                    Radius = place.Radius * (side == 0 ? 0.64f : 0.52f),
                    Offset = new Vector2(side * place.Radius * 0.42f, 0),
                }
            );
        return pond;
    }

    // Patches under rocks that stand together run into one stretch of stony ground.
    static IEnumerable<Vector3> RockyGround(World_Layout layout)
    {
        var rocks = layout
            .Markers.Where(spot => spot.Kind is Currency_Type.Stone or Currency_Type.Marble)
            .Select(spot => spot.Position)
            .ToList();
        // A rock counts when it lies more than 13 units from the origin and another is nearer than
        // 3.6. Positions are compared by value, so a rock is not taken for its own neighbour.
        return rocks.Where(rock =>
            rock.Length() > LawnRadius
            && rocks.Exists(other => other != rock && Vector3.Distance(rock, other) < RockyNeighbourhood)
        );
    }
}
