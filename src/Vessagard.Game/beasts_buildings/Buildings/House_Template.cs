/*
 * Assembles a house from the shared site, then adds its queue, timers and bed offer. Site and Free
 * both go through Assemble, which picks the measures by size; Free also adds the component that
 * finishes the house by itself. AddQueue can serve other buildings as well, since it needs only a
 * site and a height. The queue and the healing upgrade are stored on the site, where
 * Building_Upgrade reads the latter to choose the picture.
 */
using static Vessagard.Game.Object_Resources_Data;

namespace Vessagard.Game;

/// <summary>Small and large houses, with their waiting line, their timers and the offer of another bed.</summary>
public static class House_Template
{
    const int MostBeds = 7;
    const int MostGuestsShown = 8;
    /// <summary>
    /// LinePlaces puts even places to the right of the door and odd ones to the left. Places 0 and
    /// 1 stand at x 0.9 and -0.9 in the front row, 2 and 3 at 1.32 and -1.32 in the back row, and
    /// the last pair at 3 and -3.
    /// </summary>
    const int PlacesInLine = 12;
    const float SignHeight = 40;
    const float OfferBubbleSize = 54;
    /// <summary>
    /// The bubble and the tap area on the roof carry the same tag, so a tap on either belongs to
    /// the same offer.
    /// </summary>
    const string OfferTag = "HouseHealingUpgradeBubble";

    static readonly Plan Small = new("small", HalfWidth: 1.6f, Ridge: 3.5f, Chimney: new(0.8f, 3.9f));
    static readonly Plan Large = new("large", HalfWidth: 2.2f, Ridge: 3.8f, Chimney: new(1.4f, 4.2f));

    public static Node Site(World_Place place) => Assemble(place, isFree: false);

    public static Node Free(World_Place place) => Assemble(place, isFree: true);

    static Node Assemble(World_Place place, bool isFree)
    {
        // A size other than Small gets the large plan.
        var plan = place.Size == ObjectSize.Small ? Small : Large;
        var house = Building_Site_Template.Create(place, Record(plan, place.Size), plan.HalfWidth);
        // The footprint is 0.1 narrower than the house on each side: 3.0 wide for a small house
        // and 4.2 for a large one.
        Building_Site_Template.BlockFootprint(house, new Vector2(2 * plan.HalfWidth - 0.2f, 1.4f));
        Building_Site_Template.MakeUpgradable(house);

        // It hears that the world is ready before the queue and the offer do, which then find a finished house.
        if (isFree)
            house.Node.Add(new Free_Building { objRes = house });
        AddQueue(house, plan.Ridge, plan.Chimney);
        AddBedOffer(house, plan, place.World);
        // The yard hangs under the body node, so it appears only once the house is built. It is 2
        // units wider than the house: 5.2 for a small one.
        house
            .spriteRenderer.Node.Child("Yard", 0, -0.2f)
            .AddGroundPatch(Idle_Position_Color_Changer.IdlePositionType.building, 2 * plan.HalfWidth + 2);
        return house.Node;
    }

    static Object_Resources_Data Record(Plan plan, ObjectSize size) =>
        new Object_Resources_Data
        {
            uid = $"HOUSE_{plan.Name.ToUpperInvariant()}",
            title = "House",
            objectSize = size,
            buildingsType = BuildingsType.Building,
            resources_State_Data = Resource_Stages.Of(Resource_Stages.Site),
            active_animator = Snoring,
        }.WithTierLooks((material, upgrades) => $"buildings/house_{plan.Name}_{material}_{upgrades}");

    /// <summary>
    /// One axis shrinks to 0.985 while the other grows to 1.035, and both end at 1, where they
    /// began, so the loop has no jump.
    /// </summary>
    static Clip Snoring(Node body) =>
        new Clip("Snoring", 2.4f, loop: true).Scale(
            body,
            Curve.Of((0, 1), (0.5f, 0.985f), (1, 1)),
            Curve.Of((0, 1), (0.5f, 1.035f), (1, 1))
        );

    /// <summary>Gives a building its beds: the line, the door, and the timers that float at the given height.</summary>
    public static House_Queue AddQueue(Object_Resources house, float height, Vector2? chimney = null)
    {
        var root = house.Node;
        var queue = new House_Queue
        {
            objRes = house,
            house_Queue_Position = root.Child("Line").AddSlots<House_Queue_Position>(LinePlaces()),
            infrontOfBuilding = root.Child("Door", 0, -0.9f),
            wisemanPosition = root.Child("Healer's Place", -3, -1),
            action_Timer = AddTimer(root, "Round Timer", height),
            upgradeActionTimer = AddTimer(root, "Upgrade Timer", height),
        };
        queue.house_Queue_Position.isQueue = true;

        // The sign, smoke and snores are children of the round timer's canvas, so they are seen
        // only while that timer is switched on.
        var board = queue.action_Timer.Node;
        var sign = board.AddPill(width: 0, height: SignHeight).At(0, 62);
        sign.Add(
            new StackLayout
            {
                IsRow = true,
                Spacing = 1,
                Padding = 10,
                FitsContent = true,
            }
        );
        // All markers are made up front and hidden, so showing beds or guests is a matter of
        // switching nodes on. MostBeds and MostGuestsShown are therefore the most that can appear.
        queue.objZzBox = AddMarkers(sign, "buildings/bed", MostBeds, size: 34);
        queue.objZzBoxUsing = AddMarkers(sign, "icons/worker", MostGuestsShown, size: 22);
        // A building without a chimney gets neither smoke nor snores.
        if (chimney is { } top)
        {
            // The chimney is measured from the house, but the canvas already floats at height +
            // 0.5, so that much is taken off: for a small house 3.9 - 3.5 - 0.5 = -0.1.
            board.Child("Smoke", top.X, top.Y - height - 0.5f).Add(Drift("buildings/smoke", rate: 1.4f, size: 0.6f));
            board.Child("Snores", -top.X - 0.6f, -2).Add(Drift("buildings/snore", rate: 0.9f, size: 0.55f));
        }
        return house.house_Queue = root.Add(queue);
    }

    // Two staggered rows that fan out from the door.
    static Vector2[] LinePlaces() =>
        [
            .. Enumerable
                .Range(0, PlacesInLine)
                .Select(i => new Vector2(
                    (i % 2 == 0 ? 1 : -1) * (0.9f + i / 2 * 0.42f),
                    i / 2 % 2 == 0 ? -1.3f : -2.2f
                )),
        ];

    static Action_Timer AddTimer(Node house, string name, float height)
    {
        // Both timers of a house float at the same spot, half a unit above the given height, and
        // start hidden.
        var canvas = house.AddWorldUi(name, height + 0.5f).Inactive();
        return canvas.Add(
            new Action_Timer
            {
                imgFillAmount = Progress_Bar_Template.Build(canvas, 84, 16, Theme.Gold),
                txt = canvas.AddText(null, Text_Style.Outlined, 170, 36).WithSize(22).At(0, 24),
            }
        );
    }

    static List<Node> AddMarkers(Node sign, string art, int count, float size) =>
        [.. Enumerable.Range(0, count).Select(_ => sign.AddIcon(art, size).Node.Inactive())];

    /// <summary>
    /// Emission starts whenever the node is switched on and then loops. At 0.6 to 0.8 units a
    /// second for about 2 seconds, a puff rises some 1.1 to 1.8 units, growing as it goes and
    /// fading out at the end.
    /// </summary>
    static Particles Drift(string art, float rate, float size) =>
        new()
        {
            Sprites = [Art.Get(art)],
            Rate = rate,
            Duration = 1,
            Loops = true,
            PlaysOnEnable = true,
            Life = (1.8f, 2.2f),
            Speed = (0.6f, 0.8f),
            Size = (size, size * 1.2f),
            Direction = (75, 105),
            SizeOverLife = Curve.Linear((0, 0.4f), (1, 1.2f)),
            AlphaOverLife = Curve.Linear((0, 0), (0.15f, 0.9f), (0.6f, 0.8f), (1, 0)),
            SortLayer = Sort_Layer.Effects,
        };

    // The tap outranks the workers' bubbles, so it covers only the roof, and only once there is one. The bubble
    // takes taps of its own wherever it has moved aside to.
    static void AddBedOffer(Object_Resources house, Plan plan, int world)
    {
        // Being under the body node, the offer and its tap area do not exist for the player until
        // the house stands.
        var offer = house.spriteRenderer.Node.Child("Offer");
        var bubble = offer.AddBubble(
            null,
            plan.Ridge - 0.2f,
            OfferTag,
            width: OfferBubbleSize + 6,
            height: OfferBubbleSize,
            keepsClear: true
        );
        bubble.Icon.Sized(46, 42);
        // ForEachMaterial is lazy; spreading it here loads the pictures at once, in the order
        // wood, stone, marble, which is also the order of the tiers.
        house.house_Healing_Upgrade = house.Node.Add(
            new House_Healing_Upgrade
            {
                objectResources = house,
                objBubble = bubble.Node.Inactive(),
                objBubbleTap = bubble.Tap,
                objTapListener = offer.AddTapArea(OfferTag, new Vector2(2.4f, 3.6f), plan.Ridge + 0.4f),
                sprites = [.. Building_Site_Template.ForEachMaterial(name => $"buildings/bed_upgrade_{name}", world)],
                imgOnBubble = bubble.Icon,
            }
        );
    }

    /// <summary>The measures of one size of house, in world units.</summary>
    sealed record Plan(string Name, float HalfWidth, float Ridge, Vector2 Chimney);
}
