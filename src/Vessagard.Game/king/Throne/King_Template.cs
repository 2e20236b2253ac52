/*
 * Builds the King's node, with his component and the places around him, from fixed coordinate
 * tables. Attach fills in the King's references, then adds the explorer holder, then the piles,
 * and that order matters because the later steps rely on the King being there. AddIdlePositions
 * turns the group and queue tables into sets of standing slots.
 */
namespace Vessagard.Game;

/// <summary>The King's court: his throne, the places where groups and visitors wait, and his piles.</summary>
public static class King_Template
{
    // The groups wait in front of the throne, far enough apart for their bubbles; visitors wait behind it.
    static readonly Vector2[] GroupSpots =
    [
        new(-3.1f, -6.3f),
        new(3.1f, -6.3f),
        new(-6.6f, -3.4f),
        new(6.6f, -3.4f),
        new(0, -7.7f),
        new(6.6f, 2.6f),
    ];
    /// <summary>
    /// Spots for groups that have to queue. Each gets the same five slots as a regular group spot,
    /// which makes 15 places here beside the 30 of the six group spots.
    /// </summary>
    static readonly Vector2[] QueueSpots = [new(-6.1f, -6.1f), new(6.1f, -6.1f), new(-6.9f, 1.9f)];

    /// <summary>The standing slots of one group's place; no group may have more members.</summary>
    public static readonly Vector2[] GroupFormation =
    [
        new(0, -0.3f),
        new(-1, 0.1f),
        new(1, 0.1f),
        new(-0.5f, 0.7f),
        new(0.5f, 0.7f),
    ];

    /// <summary>
    /// Offsets from the King for single visitors, six on his left and six on his right. Explorers
    /// share a slot once these run out.
    /// </summary>
    static readonly Vector2[] WaitingSlots =
    [
        new(-2.6f, 3),
        new(-4, 2.4f),
        new(-3.8f, 4.2f),
        new(-1.6f, 3.8f),
        new(-2.5f, 5),
        new(-2, 7),
        new(2.6f, 3),
        new(3.9f, 2.3f),
        new(2.5f, 5),
        new(3.9f, 4.5f),
        new(2, 7),
        new(3.6f, 6.6f),
    ];

    /// <summary>
    /// Worker groups, leaving visitors and idle positions hang from the parent, beside the King,
    /// while waiting slots, stands and holders hang from his own node and move with it.
    /// </summary>
    public static King Attach(Node parent)
    {
        var root = parent.Child("King");
        root.Add(new NavObstacle { Radius = 1.3f });
        // The initialiser runs before the outer Add, so the rig, the save spawner and the seller
        // and wiseman holders are on the node before the King component is. Code that needs the
        // King at creation cannot go inside it.
        var king = root.Add(
            new King
            {
                kingAnimator = King_Rig.Attach(root),
                workerTemplate = Worker_Template.Worker,
                hunterTemplate = Worker_Template.Hunter,
                workerGroupTemplate = Worker_Group_Template.Group,
                workerColorCodes = Worker_Template.SkinCodes,
                toParentWorkerGroup = parent.Child("Worker Groups"),
                wanderingParentTo = parent.Child("Leaving Visitors"),
                idle_Position = AddIdlePositions(parent.Child("Idle Positions")),
                king_Wandering_Worker_Positions = root.Child("Waiting Slots")
                    .AddSlots<King_Wandering_Worker_Positions>(WaitingSlots),
                objWorkers = [root.Child("First Stand", -3.5f, -3.5f), root.Child("Second Stand", 3.5f, -3.5f)],
                merchantIdlePosition = root.Child("Merchant Stand", 0, 7.6f),
                range_Hint = Range_Hint_Template.Attach(parent),
                king_Spawn_From_Save = root.Add<King_Spawn_From_Save>(),
                king_IAP_Worker_Holder = root.Add(new King_IAP_Worker_Holder { parentTo = root.Child("Sellers") }),
                king_Wiseman_Worker_Holder = root.Add(
                    new King_Wiseman_Worker_Holder { parentTo = root.Child("Wisemen") }
                ),
            }
        );
        // After the King, so that explorers return to a village whose roster has been rebuilt.
        king.king_Explorer_Worker_Holder = root.Add(
            new King_Explorer_Worker_Holder { parentTo = root.Child("Explorers") }
        );
        // Comes last because it is handed the King himself and so finds his references, the
        // explorer holder included, already set.
        King_Piles_Template.Attach(king);
        return king;
    }

    static Idle_Position AddIdlePositions(Node root)
    {
        // Slots lie at the spot plus the formation offset: the first group spot (-3.1, -6.3) with
        // the slot (-1, 0.1) gives (-4.1, -6.2) under the root.
        King_Idle_Positions AddSet(Vector2 spot, bool isQueue)
        {
            var set = root.Child(isQueue ? "Queue Spot" : "Group Spot", spot.X, spot.Y)
                .AddSlots<King_Idle_Positions>(GroupFormation);
            set.isQueue = isQueue;
            return set;
        }

        return root.Add(
            new Idle_Position
            {
                agent = root.Child("Scout", 0, -3).Add<Nav_Agent>(),
                king_Idle_Positions = [.. GroupSpots.Select(spot => AddSet(spot, isQueue: false))],
                temporaryIdlePositionForQueue = [.. QueueSpots.Select(spot => AddSet(spot, isQueue: true))],
            }
        );
    }
}
