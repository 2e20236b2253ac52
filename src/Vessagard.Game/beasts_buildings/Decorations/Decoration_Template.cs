/*
 * Builds the node of a decoration site from its place. PlanFor turns material and size into a
 * Plan, whose name yields both the sprite names and the uid. Site then creates the building site
 * and blocks its footprint, and AddBonus hangs the figure, the produce slots, the bubble and the
 * tap area on it. Decoration_Bonus does the growing and collecting at run time, using the nodes
 * wired up here.
 */
using static Vessagard.Game.Object_Resources_Data;

namespace Vessagard.Game;

/// <summary>Nine decorations, one for each size and material, and the produce that each of them grows.</summary>
public static class Decoration_Template
{
    /// <summary>
    /// Each plan needs this many sprites, numbered from 0: beehive_0 to beehive_2. The last one
    /// doubles as the icon.
    /// </summary>
    const int Stages = 3;
    /// <summary>
    /// AddSlot centres the row on index 1, so another count needs a new layout there.
    /// </summary>
    const int ProduceSlots = 3;
    const float ProduceGap = 0.72f;

    public static Node Site(World_Place place)
    {
        var plan = PlanFor(place.Material, place.Size);
        Sprite[] looks =
        [
            .. Enumerable
                .Range(0, Stages)
                .Select(stage => Building_Site_Template.Skin($"decorations/{plan.Name}_{stage}", place.World)),
        ];
        // Decoration_Bonus finds its design row by this uid, DECOR_BEEHIVE for the beehive, so
        // renaming a plan means renaming its row and its sprites too.
        var kind = new Object_Resources_Data
        {
            uid = $"DECOR_{plan.Name.ToUpperInvariant()}",
            title = plan.Name,
            icon = looks[^1],
            objectSize = place.Size,
            buildingsType = BuildingsType.Decoration,
            decorationType = place.Material,
            resources_State_Data = Resource_Stages.Of(Resource_Stages.Site),
        };

        var site = Building_Site_Template.Create(place, kind, plan.HalfWidth);
        Building_Site_Template.BlockFootprint(site, new Vector2(1.4f * plan.HalfWidth, 0.6f));
        AddBonus(site, plan, looks);
        return site.Node;
    }

    /// <summary>
    /// The discards make the switch total: a material other than wood or stone gets the urn,
    /// pergola or fountain, and a size other than small or medium counts as large. A new enum value
    /// would therefore be given an existing plan without any error.
    /// </summary>
    static Plan PlanFor(DecorationType material, ObjectSize size) =>
        (material, size) switch
        {
            (DecorationType.Wood, ObjectSize.Small) => new("beehive", "honey", 0.9f, 2),
            (DecorationType.Wood, ObjectSize.Medium) => new("campfire", "stew", 1.3f, 2.2f, Fire: new(0, 0.08f)),
            (DecorationType.Wood, _) => new("orchard", "apple", 1.7f, 3.5f),
            (DecorationType.Stone, ObjectSize.Small) => new("planter", "strawberry", 1, 1.5f),
            (DecorationType.Stone, ObjectSize.Medium) => new("oven", "bread", 1.3f, 2.3f, Fire: new(0.1f, 0.48f)),
            (DecorationType.Stone, _) => new("windmill", "bread", 1.6f, 4.4f, Sails: new(0, 2.8f)),
            (_, ObjectSize.Small) => new("urn", "lemon", 0.9f, 2.7f),
            (_, ObjectSize.Medium) => new("pergola", "grapes", 1.5f, 2.9f),
            _ => new("fountain", "fish", 1.9f, 3),
        };

    static void AddBonus(Object_Resources site, Plan plan, Sprite[] looks)
    {
        var built = site.spriteRenderer.Node.Child("Built");
        var figure = built.Child("Figure");
        // Groups the figure with its sails or flame, whose order of 1 puts them in front of the
        // figure's own sprite.
        figure.Add<SortingGroup>();
        if (plan.Sails is { } hub)
            figure.Child("Sails", hub.X, hub.Y).Spinning(9).AddSprite("decorations/windmill_sails", order: 1);

        string produce = $"decorations/produce_{plan.Produce}";
        var bubble = built.AddBubble(
            produce,
            plan.Height,
            "DecorationBonusBubble",
            width: 58,
            height: 54,
            keepsClear: true
        );
        var bonus = new Decoration_Bonus
        {
            object_Resources = site,
            decoration_Data = new BonusDecoration_Data
            {
                datas =
                [
                    .. looks.Select(look => new BonusDecoration_Data.Data { sprite = look, stateDurationWeight = 1 }),
                ],
                hasFire = plan.Fire != null,
            },
            decorRenderer = figure.Add<SpriteRenderer>(),
            fireObject = plan.Fire is { } hearth ? AddFire(figure, hearth) : null,
            resource_Scale_Animations = [.. Enumerable.Range(0, ProduceSlots).Select(i => AddSlot(built, produce, i))],
            objBubble = bubble.Node,
            icon = Art.Get(produce),
            currency_Type = Currency_Type.Food,
            addedPoofPositon = Maths.OnGround(0, plan.Height / 2),
        };

        // Decoration_Bonus compares the tapped node with its own, so the collider and the
        // component must sit on this same node.
        var body = site.Node.Child("Bonus").Tagged("DecorationBonus");
        // The box reaches from 1 below the origin up to the plan's height. For the beehive it is
        // 1.8 wide and 3 high with its centre at 0.5, so it spans -1 to 2.
        var size = new Vector2(2 * plan.HalfWidth, plan.Height + 1);
        body.Add(
            new BoxCollider
            {
                Size = size,
                Offset = new Vector2(0, size.Y / 2 - 1),
                IsTrigger = true,
            }
        );
        // Added with its fields already filled, because OnCreate uses the site, the slots and the
        // bubble without null checks.
        body.Add(bonus);
        // The listener also matches on its own node, so it goes on the bubble's tap node and not
        // on the bubble itself.
        bubble.Tap.Add(new Decoration_Bonus_Tap_Listener { decoration_Bonus = bonus });
    }

    static Node AddFire(Node figure, Vector2 at)
    {
        var fire = figure.Child("Fire", at.X, at.Y);
        fire.AddSprite("decorations/flame", order: 1);
        // One curve dips where the other swells, so the flame seems to stretch and squash. Both
        // start and end at 1, which lets the loop close without a jump.
        return fire.Playing(
            new Clip("Flicker", 0.6f, loop: true).Scale(
                fire,
                Curve.Of((0, 1), (0.3f, 0.9f), (0.7f, 1.08f), (1, 1)),
                Curve.Of((0, 1), (0.3f, 1.15f), (0.7f, 0.88f), (1, 1))
            )
        );
    }

    static Resource_Scale_Animation AddSlot(Node built, string produce, int index)
    {
        // Indices 0, 1 and 2 give x of -0.72, 0 and 0.72, with the middle item 0.2 lower than its
        // neighbours.
        var slot = built.Child("Produce", (index - 1) * ProduceGap, index == 1 ? -0.75f : -0.55f);
        slot.AddSprite(produce);
        return slot.Add(new Resource_Scale_Animation { animationLength = 0.3f });
    }

    /// <summary>One decoration's art and measures, in world units.</summary>
    sealed record Plan(
        string Name,
        string Produce,
        float HalfWidth,
        float Height,
        Vector2? Fire = null,
        Vector2? Sails = null
    );
}
