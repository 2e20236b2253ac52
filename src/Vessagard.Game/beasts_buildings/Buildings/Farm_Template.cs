/*
 * Assembles a farm under one root node: a field that builders raise and upgrade, and six plots
 * that farmers work. Site makes the group first, because the field's upgrade and its
 * Object_Resources_Invisible_Built both point to it, then the field, and last the plots, which
 * borrow that component from the field. Crops supplies one pack of pictures per tier. When a
 * builder finishes an upgrade, Building_Upgrade reaches the plots through the group and passes
 * them the new tier.
 */
using static Vessagard.Game.Object_Resources_Data;
using static Vessagard.Game.Object_Resources_Sprite_Changer;

namespace Vessagard.Game;

/// <summary>A fenced field that builders raise and upgrade, and the plots in it that farmers work.</summary>
public static class Farm_Template
{
    const float HalfWidth = 2.6f;
    const float PlotRadius = 0.2f;
    const int PlotSlots = 4;
    const int CropLooks = 4;
    const float BarHeight = 3.2f;

    // A plot's save key is its position cut to whole units, so neighbours must stand in different cells.
    static readonly Vector2[] PlotPlaces =
    [
        new(-1.8f, 0.9f),
        new(0, 0.9f),
        new(1.8f, 0.9f),
        new(-1.8f, -1.1f),
        new(0, -1.1f),
        new(1.8f, -1.1f),
    ];

    public static Node Site(World_Place place)
    {
        var root = new Node("Farm");
        var group = root.Add(new Object_Resources_Group { isUseSameTier = true, actionProcessHeight = BarHeight });
        var field = Field(place, group);
        root.Adopt(field.Node);
        // The position is set after the plot has been adopted, so it counts from the farm's root.
        foreach (var at in PlotPlaces)
            root.Adopt(Plot(field, place.World)).LocalPosition = at.OnGround();
        return root;
    }

    static Object_Resources Field(World_Place place, Object_Resources_Group group)
    {
        // The look ignores the number of healing upgrades, so the three pictures of a tier are the
        // same: wood gives "buildings/farm_wood" for 0, 1 and 2.
        var kind = new Object_Resources_Data
        {
            uid = "FARM",
            title = "Farm",
            buildingsType = BuildingsType.Farm,
            resources_State_Data = Resource_Stages.Of(Resource_Stages.FarmBuild),
        }.WithTierLooks((material, _) => $"buildings/farm_{material}");

        var field = Building_Site_Template.Create(place, kind, HalfWidth);
        field.spriteRenderer.SortLayer = Sort_Layer.GroundDetail;
        field.spriteRenderer.SortOrder = 10;
        field.isTurnOffObjectInAfterCleanUpScript = true;
        // Farmers have to reach the plots inside the field, so it gets no obstacle, where a house
        // has its footprint blocked.
        field.object_Resources_Obstacle.navMeshObstacles = [];
        field.object_Resources_Invisible_Built = field.Node.Add(
            new Object_Resources_Invisible_Built { self = field, targetGroup = group }
        );
        // MakeUpgradable sets the bar's lift to the value that suits a house, so the farm's own
        // lift must be assigned after it. The group must be set too: without it Building_Upgrade
        // sees no plots, would offer an upgrade while a farmer is at work, and would not redraw
        // the crops.
        var upgrade = Building_Site_Template.MakeUpgradable(field);
        upgrade.object_Resources_Group = group;
        upgrade.additionalActionTimerHeight = -2;
        return field;
    }

    static Node Plot(Object_Resources field, int world)
    {
        var kind = new Object_Resources_Data
        {
            uid = "FARM_PLOT",
            title = "Farm Plot",
            icon = Art.Get("buildings/crop_2_2"),
            buildingsType = BuildingsType.Farm,
            resources_State_Data = Resource_Stages.Of(Resource_Stages.FarmPlot),
        };
        var crops = Crops(world);
        // The plot starts with the pictures of tier 0; the sprite changer below holds the packs of
        // all tiers.
        var plot = Resource_Template.Standard(
            kind.title,
            Worker_Group.Worker_Group_Type.Farmer,
            kind,
            crops[0].sprites,
            PlotRadius,
            PlotSlots
        );
        // The plots share the field's component instead of having their own, so the field must be
        // complete before a plot is made.
        plot.object_Resources_Invisible_Built = field.object_Resources_Invisible_Built;
        plot.object_Resources_Obstacle.navMeshObstacles = [];
        // The crops are already skinned for the farm's world, so each later world's entry repeats
        // the same packs; the list only needs one entry for every world after the first.
        plot.Node.Add(
            new Object_Resources_Sprite_Changer
            {
                object_Resources = plot,
                spirtePacks = crops,
                skinDatas = [.. World_Layout.Names.Skip(1).Select(_ => new SkinData { spirtePacks = crops })],
            }
        );

        // The plot is there from the start, but is not drawn until its field is built.
        plot.Node.Add(
            new Sprite_Renderer_Active_By_Object_Resource
            {
                object_Resources = field,
                spriteRenderer = plot.m_Looks.Add<SpriteRenderer>(),
            }
        );
        return plot.Node;
    }

    /// <summary>One pack for each tier: sown, sprouting, ripe and harvested.</summary>
    static List<SpirtePack> Crops(int world) =>
        [
            .. Enumerable
                .Range(0, Building_Upgrade.TopTier + 1)
                .Select(tier => new SpirtePack
                {
                    m_Pack = tier.ToString(),
                    sprites =
                    [
                        .. Enumerable
                            .Range(0, CropLooks)
                            .Select(look => Building_Site_Template.Skin($"buildings/crop_{tier}_{look}", world)),
                    ],
                }),
        ];
}
