/*
 * Builds the museum hall as a node tree and wires it to one Museum_Inside component. Build lays
 * the dark surroundings and the floor, then adds a room per world, two section markers, the info
 * board, the side doors, the exit and the guests, and returns the root. Rooms and guests start
 * inactive, so searches through the tree have to include inactive nodes. Order matters: the altars
 * are gathered once the rooms exist, and the component joins the root only after its fields are
 * filled.
 */
namespace Vessagard.Game;

/// <summary>The museum's interior: a long hall, far beyond the edge of the map, with its doors in the top wall.</summary>
public static class Museum_Inside_Template
{
    const float DistanceFromVillage = 400;
    /// <summary>
    /// The z on which all three doors stand. Door plates hang 3.75 above it, at 8.75.
    /// </summary>
    const float WallFoot = 5;
    const float SideDoorX = 4.1f;
    const float SecondSection = -9.5f;
    /// <summary>
    /// Altars stand in pairs at x = -4 and x = 4, with rows running down from z = 1 in steps of
    /// 4.3: 1, -3.3, -7.6 and so on.
    /// </summary>
    const float AltarX = 4,
        FirstAltarRow = 1,
        AltarRowGap = 4.3f;

    /// <summary>
    /// Shared by the fog hole and the dark backdrop, so the area opened in the fog is the area that
    /// the backdrop covers.
    /// </summary>
    static Vector2 Surroundings => new(160, 120);

    public static Node Build()
    {
        // Everything below hangs on this root, so the other positions here are relative to the
        // hall and not to the map.
        var root = new Node("Museum Inside") { LocalPosition = Maths.OnGround(DistanceFromVillage, 0) };
        root.AddFogHole(Surroundings);
        root.Add(
            new SpriteRenderer
            {
                Sprite = Art.White,
                TiledSize = Surroundings,
                Color = Theme.Night,
                SortLayer = Sort_Layer.GroundDetail,
            }
        );
        // Twelve units either way from z = -7 reach from -19 to 5, so the floor ends at WallFoot,
        // where the doors stand.
        root.Child("Floor", z: -7).Add(new NavGround { Size = new Vector2(12, 24) });

        // Rooms are made in world order, so the index in objsMuseumRoom is the world's index.
        // These calls also attach their nodes to the root while the initializer runs.
        var inside = new Museum_Inside
        {
            objsMuseumRoom = [.. Enumerable.Range(0, World_Layout.Names.Count).Select(world => AddRoom(root, world))],
            museumCenterPoints = [AddSectionMarker(root, 0, "up"), AddSectionMarker(root, SecondSection, "down")],
            museum_Info_Door = AddInfoBoard(root),
            walkableArea = root.Child("Carpet", z: -7)
                .Add(new BoxCollider { Size = new Vector2(3.4f, 20), IsTrigger = true }),
        };
        // This has to follow the rooms, since AddRoom creates the altars. The rooms are still
        // inactive, and without includeInactive their altars would be missed.
        inside.museum_Altars = [.. root.GetAllInChildren<Museum_Altar>(includeInactive: true)];
        inside.museum_World_Door_Previous = AddWorldDoor(root, isNext: false, out inside.objPreviousRoom);
        inside.museum_World_Door_Next = AddWorldDoor(root, isNext: true, out inside.objNextRoom);
        AddExit(root);
        AddGuests(root, inside);
        root.Add(inside);
        return root;
    }

    /// <summary>
    /// The room's own renderer draws over the wall behind it through sort order 1 against 0. The
    /// room is returned inactive, so no room shows until one is switched on.
    /// </summary>
    static Node AddRoom(Node root, int world)
    {
        var room = root.Child("Room " + world).Inactive();
        // The wall around the hall fills the view where the camera leans to an altar near the side.
        room.Child("Wall")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Art.Get("exploration/room_wall"),
                    SortLayer = Sort_Layer.GroundDetail,
                    SortOrder = 0,
                }
            );
        room.Add(
            new SpriteRenderer
            {
                Sprite = Exploration_Setup.InWorld("exploration/room", "room", world),
                SortLayer = Sort_Layer.GroundDetail,
                SortOrder = 1,
            }
        );
        foreach (var (place, artifact) in Exploration_Setup.ArtifactsOf(world).Index())
        {
            // Two artifacts share a row. Place 3 gives row 1 and side 1, so its altar stands at x
            // = 4 and z = 1 - 4.3 = -3.3.
            var (row, side) = int.DivRem(place, 2);
            var spot = room.Child("Altar", side == 0 ? -AltarX : AltarX, FirstAltarRow - row * AltarRowGap);
            Museum_Altar_Template.Attach(spot, artifact, row + world);
        }
        return room;
    }

    /// <summary>
    /// The direction completes an icon name, so it has to be one for which a chevron icon exists,
    /// such as "up" or "down".
    /// </summary>
    static Node AddSectionMarker(Node root, float z, string direction)
    {
        var marker = root.Child("Section", z: z).Tagged("MuseumPan");
        marker.Add(new BoxCollider { Size = new Vector2(2.6f), IsTrigger = true });
        var face = marker.AddWorldUi("Marker").AddIcon("ui/round", 62).Node.Pulsing();
        face.AddIcon("icons/chevron_" + direction, 38).At(0, 3);
        return marker;
    }

    static Museum_Info_Door AddInfoBoard(Node root)
    {
        var board = root.Child("Info Door", z: 10.5f);
        var card = board.AddWorldUi("Board", layer: Sort_Layer.Standing).AddCard(56, 290);
        var picture = board.Child("Picture", -3.6f).Scaled(0.33f);
        return board.Add(
            new Museum_Info_Door
            {
                txtWorldName = card.AddText(null, Text_Style.Heading, 146, 48).WithSize(17).At(2, 2),
                txtArtifactCount = card.AddText(null, Text_Style.Accent, 62, 30).WithSize(17).FromRight(8, 2),
                mapIllustration = picture.Add(new SpriteRenderer { SortOrder = 1 }),
            }
        );
    }

    /// <summary>
    /// Returns the door and hands out its tap area separately, because Museum_Inside holds both.
    /// The same isNext flag sets the side, the switch's direction and, inverted, isGoToPrevious,
    /// which keeps the three in agreement.
    /// </summary>
    static Museum_World_Door AddWorldDoor(Node root, bool isNext, out Node roomSwitch)
    {
        var door = root.Child(isNext ? "Next Door" : "Previous Door", isNext ? SideDoorX : -SideDoorX, WallFoot);
        door.Add<SortingGroup>();
        var locked = door.Child("Locked").AddSprite("exploration/door_locked").Node;
        var open = door.Child("Open").AddSprite("exploration/door_open").Node;
        var view = door.Child("View", z: 0.35f);
        roomSwitch = door.AddTapArea("MuseumRoomSwitch", new Vector2(2.8f, 4.4f), 1.2f);
        roomSwitch.Add(new Museum_Room_Switch { isNextRoom = isNext });
        return door.Add(
            new Museum_World_Door
            {
                isGoToPrevious = !isNext,
                objsLocked = [locked],
                objsUnlocked = [open],
                objsAutumn = [view],
                objNew = door.AddWorldUi("New", 3).AddBadge().Node,
                txtWorldName = AddDoorPlate(root, door.LocalPosition.X, null),
                signMapBox = view.Child("Sign", 0.9f, -0.3f).Scaled(0.4f).Add(new SpriteRenderer { SortOrder = 2 }),
                treeEntrances = [view.Child("Tree").Scaled(0.5f).Add(new SpriteRenderer { SortOrder = 1 })],
            }
        );
    }

    static void AddExit(Node root)
    {
        var door = root.Child("Exit", z: WallFoot);
        door.AddSprite("exploration/door_exit");
        door.AddTapArea("MuseumExit", new Vector2(2.8f, 4.4f), 1.2f);
        AddDoorPlate(root, 0, "museum_exit");
    }

    /// <summary>
    /// The plate hangs on the root and not on the door, so the caller passes the door's x. A null
    /// term leaves the text open; for the side doors Museum_World_Door.SetWorldName fills it in.
    /// </summary>
    static Label AddDoorPlate(Node root, float x, string? term) =>
        root.Child("Door Plate", x, WallFoot + 3.75f)
            .AddWorldUi("Plate", layer: Sort_Layer.Shadow)
            .AddCard(42, 122)
            .AddText(term, Text_Style.Heading, 114, 38)
            .At(0, 1)
            .WithSize(14);

    /// <summary>
    /// The guests are spread over both sections: z = -3 and 2 lie around the first marker at 0, and
    /// z = -13 and -6.5 around the second at -9.5.
    /// </summary>
    static void AddGuests(Node root, Museum_Inside inside)
    {
        (string Look, float X, float Z)[] guests =
        [
            ("villager", -1.2f, -3),
            ("merchant", 1.2f, 2),
            ("farmer", 1, -13),
            ("wiseman", -1, -6.5f),
        ];
        inside.objGroupGuest = root.Child("Guests").Inactive();
        // The position is set after adoption because it is local to the guest group.
        foreach (var (look, x, z) in guests)
            inside.objGroupGuest.Adopt(Worker_Template.Actor(look)).LocalPosition = Maths.OnGround(x, z);
        inside.guests = [.. inside.objGroupGuest.GetAllInChildren<Worker>(includeInactive: true)];
    }
}
