/*
 * Builds the hotspring's node trees in code: Site makes the place in the world, Panel its offer.
 * Site starts from the standard resource template and adds the obstacle, shadow, bubble, queue and
 * bathers, then the Hotspring component, which takes references to the parts made before it. Both
 * methods must be given the same offer, because the site and the panel each compare its sku with
 * the product that was bought.
 */
using static Vessagard.Game.Object_Resources_Data;

namespace Vessagard.Game;

public static class Hotspring_Template
{
    const float Radius = 2.7f;
    const float TimerHeight = 2.8f;
    const float FrontEdge = -2.2f;
    /// <summary>
    /// Counts inside the figure's own sorting group, so the ripple covers that bather's body
    /// without being drawn over the others.
    /// </summary>
    const int InFrontOfFigure = 100;

    static readonly Vector2 Footprint = new(5.4f, 3);
    /// <summary>
    /// Each place yields one figure, so these three also limit how many bathers can be seen at
    /// once.
    /// </summary>
    static readonly Vector2[] BathingPlaces = [new(-1.4f, 0), new(1.3f, 0), new(0, -0.45f)];

    public static Node Site(World_Place place, IAP_Other_Data offer)
    {
        // Both sprites handed to the template are the dry one; the built look comes from
        // Hotspring.RefreshSprite after the purchase.
        var dry = Art.Get("hotspring/dry");
        var site = Resource_Template
            .Standard("Hotspring", Worker_Group.Worker_Group_Type.Builder, Record(), [dry, dry], Radius)
            .DetectsWithin(place.Radius);
        var root = site.Node;
        site.object_Resources_Obstacle.navMeshObstacles =
        [
            root.Add(new NavObstacle { Size = Footprint, Enabled = false }),
        ];

        var shadow = site.m_Looks.Child("Shadow").AddSprite("hotspring/shadow_dry", layer: Sort_Layer.Shadow);
        // The shadow is an extra renderer, so the fog hider has to be told of it separately.
        site.fog_Of_War_Object_SetActive.Hides(shadow);
        var bubble = root.AddBubble("hotspring/built", 0.6f, "HotspringBubble", 92, 76, keepsClear: true);
        bubble.Icon.Sized(76, 58);

        // Builders never work on it: it counts as built from the start, and buying it only opens it.
        root.Add(new Free_Building { objRes = site, isNotAffectBuildingOrder = true });
        var queue = AddQueue(site);
        queue.hotspringRestingVisual = AddBathers(root);
        // The main renderer is shared with the site, so Hotspring sets its own sprite again on
        // each onSpriteChange. The bubble starts inactive and waits for RefreshBubble to find the
        // place revealed and unbought.
        queue.hotspring = root.Add(
            new Hotspring
            {
                object_Resources = site,
                spriteRenderer = site.spriteRenderer,
                spriteRendererShadow = shadow,
                hotspringNotBuilt = dry,
                hotspringBuilt = Art.Get("hotspring/built"),
                hotspringShadowNotBuilt = Art.Get("hotspring/shadow_dry"),
                hotspringShadowBuilt = Art.Get("hotspring/shadow_built"),
                objBuyBubble = bubble.Node.Inactive(),
                iapHotspringData = offer,
                baseSpecialWorkerAnim = AddShow(site),
            }
        );
        return root;
    }

    public static Node Panel(IAP_Other_Data offer)
    {
        var panel = new HotspringPanel { iapHotspringData = offer };
        var ui = Kit.Panel(panel, offer.title, 440);
        var picture = ui.Body.AddInset(244).FromTop(0);
        picture.AddRays(240);
        picture.AddPicture("hotspring/built", 320, 240).At(0, 4);
        // The pitch is looked up by the offer's title plus a suffix: a title "spring" needs a text
        // "spring_pitch".
        ui.Body.AddText(offer.title + "_pitch", height: 104).FromTop(256);

        // Starts without a caption, because HotspringPanel writes the current price into it each
        // time it opens.
        var buy = ui.Body.AddButton(null, Tone.Green, 252).Named("Buy Hotspring").FromBottom(0, 82);
        (panel.btnBuy, panel.txtCost) = (buy, buy.Caption);
        // The two buttons share a row: 252 wide at 82 spans -44 to 208, and 150 wide at -133 spans
        // -208 to -58, which leaves a gap of 14.
        panel.btnNo = ui.Body.AddButton("common_no", Tone.Coral, 150).FromBottom(0, -133);
        return ui.Root;
    }

    static Object_Resources_Data Record() =>
        new()
        {
            uid = "HOTSPRING",
            title = "Hotspring",
            icon = Art.Get("hotspring/built"),
            objectSize = ObjectSize.Large,
            buildingsType = BuildingsType.Building,
            resources_State_Data = Resource_Stages.Of(Resource_Stages.Hotspring),
        };

    // A house's door and line lie just before its pivot; here that is still in the water.
    static House_Queue AddQueue(Object_Resources site)
    {
        var queue = House_Template.AddQueue(site, TimerHeight);
        queue.infrontOfBuilding.LocalPosition = Maths.OnGround(0, FrontEdge);
        // With the front edge at -2.2 the line is anchored at -1.3, and the wisemanPosition below
        // gets x = -2.7 - 1.4 = -4.1, clear of the radius.
        queue.house_Queue_Position.Node.LocalPosition = Maths.OnGround(0, FrontEdge + 0.9f);
        queue.wisemanPosition.LocalPosition = Maths.OnGround(-Radius - 1.4f, FrontEdge);
        return queue;
    }

    static HotspringRestingVisual AddBathers(Node root)
    {
        // ToArray builds the bathers once and fixes their order, so objWorkers and animWorkers
        // line up.
        var figures = BathingPlaces.Select(place => Bather(root, place)).ToArray();
        var steam = root.Child("Steam", 0, 0.3f).Inactive();
        // At 4 puffs a second, each living 1.8 to 2.6 seconds, about nine hang over the water at
        // once (4 × 2.2). A puff fades in over the first quarter of its life and out over the
        // rest.
        steam.Add(
            new Particles
            {
                Sprites = [Art.Get("hotspring/steam")],
                Rate = 4,
                Duration = 1,
                Loops = true,
                PlaysOnEnable = true,
                Life = (1.8f, 2.6f),
                Speed = (0.5f, 0.9f),
                Size = (0.8f, 1.3f),
                Direction = (80, 100),
                Radius = 1.7f,
                SizeOverLife = Curve.Linear((0, 0.4f), (1, 1.3f)),
                AlphaOverLife = Curve.Linear((0, 0), (0.25f, 0.7f), (1, 0)),
                SortLayer = Sort_Layer.Effects,
            }
        );
        return root.Add(
            new HotspringRestingVisual
            {
                objWorkers = figures,
                animWorkers = [.. figures.Select(figure => figure.GetInChildren<Animator>(true)!)],
                objParticle = steam,
            }
        );
    }

    static Node Bather(Node root, Vector2 place)
    {
        var figure = root.Child("Bather", place.X, place.Y - 0.1f).Inactive();
        figure.Add<SortingGroup>();
        // The body hangs 0.3 lower than the figure, with feet and tool hidden, so it seems to sit
        // in the water. The ripple is a child of the figure itself and therefore stays at the
        // water line.
        var sunk = figure.Child("Sunk", 0, -0.3f);
        var rig = Folk_Rig_Template.Build(sunk, sunk.Child("Mirror"), Folk_Look.Villager);
        new[] { rig.backFoot, rig.frontFoot, rig.tool.Node }.SetActive(false);
        figure.Child("Ripple", 0, -0.05f).AddSprite("hotspring/ripple", order: InFrontOfFigure);
        return figure;
    }

    static BaseSpecialWorkerAnim AddShow(Object_Resources site) =>
        site.Node.Add(
            new BaseSpecialWorkerAnim
            {
                parentTo = site.Node.Child("Show"),
                actorTemplates = [() => Worker_Template.Actor("builder"), () => Worker_Template.Actor("miner")],
                take_Damage_Animation = site.take_Damage_Animation!,
                agent = site.Node.Child("Agent", 0, FrontEdge - 1).Add<Nav_Agent>(),
            }
        );
}
