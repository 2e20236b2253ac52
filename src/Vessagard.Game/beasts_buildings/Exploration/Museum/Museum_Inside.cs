/*
 * Manages the rooms, section markers, doors and guests of the interior. currentRoom is the shared
 * state: it picks the visible room, the door locks and the counts on the info door.
 * SetActiveRoomByWorld sets it to the world being played and shows that room at once, while
 * NextRoom and PreviousRoom go through FadeToRoom and swap the rooms behind a fade. Museum calls
 * in from outside to mark sections, find altars and start or stop the guests.
 */
namespace Vessagard.Game;

/// <summary>The museum's interior: one room of altars for each world, with doors between them and strolling guests.</summary>
public class Museum_Inside : Game_Component
{
    /// <summary>
    /// Array.IndexOf also returns -1 for a node it cannot find, so an unknown marker has the same
    /// effect as choosing no section.
    /// </summary>
    public const int NoSection = -1;
    const float GuestSpeed = 2;
    const float RoomFadeSeconds = 0.5f;
    const float RoomSwitchSeconds = 1;
    const float JumpSeconds = 0.01f;

    public static Museum_Inside Instance = null!;

    /// <summary>The centre of each section, which is also the marker that pans there.</summary>
    public Node[] museumCenterPoints = [];
    public Node objGroupGuest = null!;
    public Worker[] guests = [];
    public BoxCollider walkableArea = null!;
    public bool isGuestWalkable;
    public float reorderTiming;
    public float reorderTimingMax;
    public Museum_Altar[] museum_Altars = [];
    public Node[] objsMuseumRoom = [];
    public int currentRoom;
    public Node objPreviousRoom = null!;
    public Node objNextRoom = null!;
    public Museum_Info_Door museum_Info_Door = null!;
    public Museum_World_Door museum_World_Door_Next = null!;
    public Museum_World_Door museum_World_Door_Previous = null!;
    public bool isPrintDebug;

    public Node[] m_MuseumCenterPoints => museumCenterPoints;
    public Node m_ObjGroupGuest => objGroupGuest;

    /// <summary>
    /// There is one room for each saved world, so three entries make 2 the last index.
    /// </summary>
    int LastRoom => m_Save.datas.Count - 1;

    protected override void OnCreate()
    {
        Instance = this;
        Touch_Tap.onMuseumRoomSwitchTap += Touch_Tap_onMuseumRoomSwitchTap;
    }

    // Not on creation: the altars hide their artifacts in their own creation hooks, which come after this node's.
    protected override void OnStart()
    {
        foreach (var guest in guests)
            guest.InitializeByCutscene(GuestSpeed);
        RefreshAllAltarState();
        RefreshAllAltarIcon();
    }

    protected override void OnUpdate()
    {
        // An interval of 0 or less switches the strolling off altogether, even when guests may
        // walk.
        if (!isGuestWalkable || reorderTiming <= 0)
            return;
        Countdown(ref reorderTiming);
        if (reorderTiming > 0)
            return;
        TraceGuests("Order to move #1: ");
        foreach (var guest in guests)
            guest.m_ObjectCommand.OrderToMove(RandomSpot(walkableArea.Bounds), null);
        TraceGuests("Order to move #2: ");
        // Starts the next round with the full interval that SetGuestWalkable stored.
        reorderTiming = reorderTimingMax;
    }

    public void RefreshAllAltarIcon()
    {
        foreach (var altar in museum_Altars)
            altar.RefreshIcon();
    }

    /// <summary>
    /// Besides refreshing the altars, this returns the view to the room of the world being played.
    /// </summary>
    public void RefreshAllAltarState()
    {
        foreach (var altar in museum_Altars)
            altar.RefreshState();
        SetActiveRoomByWorld();
    }

    /// <summary>
    /// Altars in hidden rooms are not found, so the right room must be shown first; the result is
    /// null otherwise.
    /// </summary>
    public Museum_Altar? GetAltarByUID(string uid) =>
        Array.Find(museum_Altars, altar => altar.Node.ActiveInScene && altar.GetUID == uid);

    public void TapMuseumSection(Node obj) => TapMuseumSection(Array.IndexOf(museumCenterPoints, obj));

    /// <summary>
    /// Hides the marker of the section in view and shows the others.
    /// </summary>
    public void TapMuseumSection(int index)
    {
        for (int section = 0; section < museumCenterPoints.Length; section++)
            museumCenterPoints[section].SetActive(section != index);
    }

    public void RefreshInfoDoor() => museum_Info_Door.Refresh(currentRoom);

    public void SetGuestWalkable(bool isGuestWalkable, float reorderTiming)
    {
        this.isGuestWalkable = isGuestWalkable;
        this.reorderTiming = reorderTiming;
        reorderTimingMax = reorderTiming;
    }

    public void SetActiveRoomByWorld()
    {
        currentRoom = m_Save.currentWorld;
        ShowCurrentRoom();
        SetRoomSwitch();
    }

    /// <summary>
    /// Clamped at the last room: with three rooms, going on from room 2 fades and comes back to
    /// room 2.
    /// </summary>
    public void NextRoom() => FadeToRoom(Math.Min(currentRoom + 1, LastRoom));

    public void PreviousRoom() => FadeToRoom(Math.Max(currentRoom - 1, 0));

    /// <summary>
    /// The first room locks the door back and the last room locks the door onward; with a single
    /// world both are locked.
    /// </summary>
    public void SetRoomSwitch()
    {
        RefreshInfoDoor();
        SetDoor(museum_World_Door_Previous, objPreviousRoom, currentRoom > 0);
        SetDoor(museum_World_Door_Next, objNextRoom, currentRoom < LastRoom);
    }

    void SetDoor(Museum_World_Door door, Node roomSwitch, bool isOpen)
    {
        roomSwitch.SetActive(isOpen);
        if (isOpen)
            door.SetToUnlocked();
        else
            door.SetToLocked();
        door.SetWorldName(currentRoom);
    }

    void Touch_Tap_onMuseumRoomSwitchTap(Node tapped)
    {
        // A tapped node without a Museum_Room_Switch counts as a step back.
        if (tapped.Get<Museum_Room_Switch>() is { isNextRoom: true })
            NextRoom();
        else
            PreviousRoom();
    }

    void FadeToRoom(int room)
    {
        // The index changes at once, but the old room stays visible until OnRoomSwitched. That
        // runs after 1 second, when the half-second fade is over, so the swap is not seen.
        currentRoom = room;
        Fade_Screen.Instance.Fade(true, RoomFadeSeconds);
        CallLater(OnRoomSwitched, RoomSwitchSeconds);
    }

    void OnRoomSwitched()
    {
        Log.Info("currentRoom: " + currentRoom);
        SetRoomSwitch();
        // A glide of 0.01 seconds is in effect a jump, made while the screen is still faded.
        Camera_Lerp_To_Target.Instance.LerpTo(museumCenterPoints[0].Position, JumpSeconds);
        ShowCurrentRoom();
        Fade_Screen.Instance.Fade(false, RoomFadeSeconds);
    }

    void ShowCurrentRoom()
    {
        for (int room = 0; room < objsMuseumRoom.Length; room++)
            objsMuseumRoom[room].SetActive(room == currentRoom);
    }

    static Vector3 RandomSpot(Box area) =>
        Maths.OnGround(Rng.Range(area.Min.X, area.Max.X), Rng.Range(area.Min.Y, area.Max.Y));

    void TraceGuests(string line)
    {
        if (isPrintDebug)
            Log.Info(line + Time.RealNow);
    }
}
