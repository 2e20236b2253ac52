/*
 * Builds the nodes and components that building sites share, and looks up their pictures. Create
 * makes the standard resource and adds its stakes, scaffold and bar height; callers then apply
 * BlockFootprint or MakeUpgradable to the returned site as they need. A record that takes its
 * pictures from WithTierLooks must go through it before Create, which copies kind.tier1 into the
 * site's looks. Skin resolves the art name for a world, and TierLooks uses it to fill one set of
 * nine pictures per world.
 */
using static Vessagard.Game.Object_Resources_Data;

namespace Vessagard.Game;

/// <summary>What houses, farms and decorations share: a site that is cleared, staked out, scaffolded and built.</summary>
public static class Building_Site_Template
{
    const float BarHeight = 3.4f;
    /// <summary>
    /// Half width at which the stakes and scaffold keep their drawn size; Create divides the site's
    /// half width by it, so 2.2 gives a scale of 1.375.
    /// </summary>
    const float StakedPlotHalfWidth = 1.6f;

    // The bar of a finished building is already lifted by 2, which is about the height of its roof.
    const float UpgradeBarLift = -0.4f;

    /// <summary>
    /// The position is the tier: TierLooks indexes this array with 0, 1 and 2, so the order must
    /// match Building_Upgrade.tier.
    /// </summary>
    static readonly string[] Materials = ["wood", "stone", "marble"];

    public static IEnumerable<Sprite> ForEachMaterial(Func<string, string> art, int world) =>
        Materials.Select(material => Skin(art(material), world));

    public static Sprite Skin(string art, int world) =>
        Art.Get(world == 0 ? art : $"{art}@buildings_{World_Layout.Names[world]}");

    /// <summary>Children of the site's body node are switched on once it is built.</summary>
    public static Object_Resources Create(World_Place place, Object_Resources_Data kind, float halfWidth)
    {
        var site = Resource_Template
            .Standard(kind.title, Worker_Group.Worker_Group_Type.Builder, kind, [null, kind.tier1], halfWidth)
            .DetectsWithin(place.Radius);
        site.actionProcessHeight = BarHeight;
        site.building_Built = site.Node.Add(new Building_Built { object_Resources = site });
        site.Node.Add(
            new Sprite_Renderer_Active_By_Object_Resource
            {
                object_Resources = site,
                spriteRenderer = site.spriteRenderer,
            }
        );
        AddStakesAndScaffold(site, halfWidth / StakedPlotHalfWidth);
        return site;
    }

    static void AddStakesAndScaffold(Object_Resources site, float scale)
    {
        var stakes = site.m_Looks.Child("Stakes").Scaled(scale);
        var plot = stakes.Child("Plot").Popping().AddSprite("buildings/site", layer: Sort_Layer.GroundDetail);
        site.object_Resources_Enable_After_Cleaned_Up.objToEnable = [stakes];
        site.fog_Of_War_Object_SetActive.Hides(plot);

        // The stakes take the full scale, but the scaffold stops growing at 1.2: a farm of half
        // width 2.6 has stakes at 1.625 and a scaffold at 1.2. It starts inactive because
        // Building_Scaffold switches it on at the first hit.
        var scaffold = site.m_Looks.Child("Scaffold").Scaled(Math.Min(scale, 1.2f)).Inactive();
        var frame = scaffold.Child("Frame").Popping();
        frame.AddSprite("buildings/scaffold");
        site.Node.Add(
            new Building_Scaffold
            {
                object_Resources = site,
                objScaffold = scaffold,
                dust = scaffold.Child("Dust", 0, 0.4f).AddPuff(0.7f),
            }
        );
    }

    /// <summary>Blocks the ground behind the front wall, leaving the doorstep free.</summary>
    public static void BlockFootprint(Object_Resources site, Vector2 size)
    {
        // The offset is half the depth plus 0.3, so a depth of 1.4 is centred at 1.0 and reaches
        // from 0.3 to 1.7. It starts disabled, so an unbuilt site does not block the way.
        var footprint = new NavObstacle
        {
            Size = size,
            Offset = new Vector2(0, size.Y / 2 + 0.3f),
            Enabled = false,
        };
        site.object_Resources_Obstacle.navMeshObstacles = [site.Node.Add(footprint)];
    }

    public static Building_Upgrade MakeUpgradable(Object_Resources site) =>
        site.building_Upgrade = site.Node.Add(
            new Building_Upgrade
            {
                object_Resources = site,
                spriteRenderer = site.spriteRenderer,
                additionalActionTimerHeight = UpgradeBarLift,
            }
        );

    /// <param name="look">The art's name for a material and a number of healing upgrades.</param>
    public static Object_Resources_Data WithTierLooks(this Object_Resources_Data kind, Func<string, int, string> look)
    {
        var first = TierLooks(look, world: 0);
        kind.icon = first.tier1;
        (kind.tier1, kind.tier1_2, kind.tier1_3) = (first.tier1, first.tier1_2, first.tier1_3);
        (kind.tier2, kind.tier2_2, kind.tier2_3) = (first.tier2, first.tier2_2, first.tier2_3);
        (kind.tier3, kind.tier3_2, kind.tier3_3) = (first.tier3, first.tier3_2, first.tier3_3);
        // World 0 went into the record's own fields, so world 1 lands at index 0 of tierSkinDatas.
        // Building_Upgrade.LookAt counts on that shift, and a second call on the same record would
        // append the worlds again.
        for (int world = 1; world < World_Layout.Names.Count; world++)
        {
            kind.tierSkinDatas.Add(TierLooks(look, world));
            kind.skinDatas.Add(new Base_Scriptable_Object.SkinData { icon = kind.tierSkinDatas[^1].tier1 });
        }
        return kind;
    }

    static TierSkinData TierLooks(Func<string, int, string> look, int world)
    {
        // At(1, 2) asks the caller for the stone look with two healing upgrades, then skins that
        // name for the world.
        Sprite At(int tier, int upgrades) => Skin(look(Materials[tier], upgrades), world);

        return new TierSkinData
        {
            tier1 = At(0, 0),
            tier1_2 = At(0, 1),
            tier1_3 = At(0, 2),
            tier2 = At(1, 0),
            tier2_2 = At(1, 1),
            tier2_3 = At(1, 2),
            tier3 = At(2, 0),
            tier3_2 = At(2, 1),
            tier3_3 = At(2, 2),
        };
    }
}
