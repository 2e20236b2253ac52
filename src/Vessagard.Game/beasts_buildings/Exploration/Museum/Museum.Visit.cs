/*
 * Runs a visit as chains of CallLater steps. FlyIn, OnZoomIn and OnEnterMuseum bring the player
 * inside; SeenNewArtifactNow, SeenNewArtifactNow2 and OnEnterMuseum2 then repeat while unseen
 * artifacts remain, and OnDoneViewNewArtifact gives control back. Leaving runs through
 * OnExitMuseum, OnExitMuseum2 and OnExitMuseum3. isUsing holds from FlyIn to the last exit step,
 * whereas the scene lock covers only the entry and exit chains, so the player can pan between
 * them.
 */
namespace Vessagard.Game;

// The player's visit: flying in, revealing new artifacts, panning and leaving. Each step is a delayed call.
public partial class Museum
{
    const float RoomZoom = 11.5f;
    const float AltarZoom = 9;
    const float OutsideZoom = 19;
    const float FlightSeconds = 2;
    const float StepSeconds = 1;
    const float CutSeconds = 0.1f;
    const float ExitPanSeconds = 3;
    const float ExitOvershoot = 6;
    const float EntranceOffset = -2;
    const float GuestStrollSeconds = 8;
    const float ExplorerHintRange = 2;

    public bool _isMuseumInsideCreated;
    public bool isPanning;
    public bool isLerping;
    public Vector3 exitTapPosition;
    public Museum_Altar? altar;

    Routine? panningRoutine;

    static Museum_Inside Inside => Museum_Inside.Instance;
    static Camera_Lerp_To_Target Pan => Camera_Lerp_To_Target.Instance;
    static Vector3 FirstSection => Inside.museumCenterPoints[0].Position;

    void Touch_Tap_onMuseumBubbleTap(Node tapped)
    {
        // A second tap while flying in would run the whole entrance twice.
        if (isNotTapable || isUsing || !fowSetActive.m_IsActive)
            return;
        // The missing explorer is checked first, so even an open museum cannot be entered without
        // one.
        if (GetExplorerCount == 0)
            ExplainMissingExplorer();
        else if (IsMuseumUnlocked)
            FlyIn();
        else
            Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("museum_wait_tomorrow"));
    }

    static void ExplainMissingExplorer()
    {
        var waiting = King.Instance.king_Explorer_Worker_Holder.GetFirstExplorer;
        if (waiting != null)
            Request_Panel.Instance.OnHintBuilder(waiting.Position + Vector3.UnitZ, ExplorerHintRange);
        Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("warning_explorer_not_avaliable"));
    }

    void FlyIn()
    {
        // OnZoomIn and later steps use Museum_Inside.Instance, so the interior has to exist before
        // they run. The flag keeps later visits from creating it again.
        if (!_isMuseumInsideCreated)
            GameManager.Instance.CreateMuseumInside();
        _isMuseumInsideCreated = true;
        Camera_Follow_Target.Instance.UnfollowTarget();
        isUsing = true;
        LockScene(true);
        Lower_Panel.Instance.ForceHide();
        objMuseumUnlockedBubble.SetActive(false);
        objMuseumBubble.SetActive(false);
        Fade_Screen.Instance.Fade(true, FlightSeconds);
        Camera_Lerp_Zoom.Instance.Zoom(RoomZoom, FlightSeconds);
        Pan.LerpTo(centerOfMuseumPosition.Position, StepSeconds);
        isPanning = false;
        // The delay equals the fade time, so the camera jumps into the interior only once the fade
        // has run its course.
        CallLater(OnZoomIn, FlightSeconds);
    }

    void OnZoomIn()
    {
        Trace(nameof(OnZoomIn));
        altar = null;
        if (Record.GetUnseenArtifactUID is { } uid)
        {
            // The last visit may have ended in another world's room.
            Inside.SetActiveRoomByWorld();
            // GetAltarByUID searches only altars that are active in the scene, which is why the
            // room is switched first.
            altar = Inside.GetAltarByUID(uid);
        }
        // With an altar to reveal, the camera starts right at it. Otherwise it starts 2 units
        // short of the first section, and OnEnterMuseum glides the rest of the way.
        if (altar != null)
        {
            Pan.ForceSetPositionTo(altar.Position + Vector3.UnitZ);
            Camera_Lerp_Zoom.Instance.Zoom(AltarZoom, StepSeconds);
        }
        else
            Pan.ForceSetPositionTo(FirstSection + Maths.OnGround(0, EntranceOffset));
        ShowGuests(true);
        CallLater(OnEnterMuseum, CutSeconds);
    }

    void OnEnterMuseum()
    {
        Trace(nameof(OnEnterMuseum));
        Fade_Screen.Instance.Fade(false, StepSeconds);
        // The reveal route leaves here and meets the plain route again in OnEnterMuseum2.
        if (Record.IsHadUnseenArtifact)
        {
            SeenNewArtifactNow();
            return;
        }
        Inside.TapMuseumSection(0);
        Pan.LerpTo(FirstSection, StepSeconds);
        CallLater(OnEnterMuseum2, StepSeconds);
    }

    /// <summary>
    /// Reveals one artifact per lap: one second to reach the altar, then one second after the pop
    /// before OnEnterMuseum2 looks for another. Two unseen artifacts take 2 + 2 seconds, and one
    /// more second passes before the scene is unlocked.
    /// </summary>
    void SeenNewArtifactNow()
    {
        Trace(nameof(SeenNewArtifactNow));
        if (Record.GetUnseenArtifactUID is not { } uid)
        {
            GiveUpRevealing("Unexpect error >> Had unseen but get unseen artifact uid is null.");
            return;
        }
        altar = Inside.GetAltarByUID(uid);
        if (altar == null)
        {
            GiveUpRevealing("Unexpect error >> Had unseen but get altar by artifact uid is null.");
            return;
        }
        Pan.LerpTo(altar.Position + Vector3.UnitZ, StepSeconds);
        Camera_Lerp_Zoom.Instance.Zoom(AltarZoom, StepSeconds);
        CallLater(SeenNewArtifactNow2, StepSeconds);
    }

    void SeenNewArtifactNow2()
    {
        Trace(nameof(SeenNewArtifactNow2));
        if (altar == null)
        {
            GiveUpRevealing("Unexpect error >> Had unseen but altar is null.");
            return;
        }
        altar.Pop();
        // Has to happen before OnEnterMuseum2 asks for unseen artifacts, or the same one would be
        // revealed again without end.
        Record.SeenArtifact(altar.GetUID);
        Inside.RefreshInfoDoor();
        CallLater(OnEnterMuseum2, StepSeconds);
    }

    void OnEnterMuseum2()
    {
        Trace(nameof(OnEnterMuseum2));
        if (Record.IsHadUnseenArtifact)
            SeenNewArtifactNow();
        else
            CallLater(OnDoneViewNewArtifact, StepSeconds);
    }

    /// <summary>
    /// Still goes on to OnDoneViewNewArtifact, because ending the chain here would leave the scene
    /// locked.
    /// </summary>
    void GiveUpRevealing(string reason)
    {
        Log.Warning(reason);
        CallLater(OnDoneViewNewArtifact, StepSeconds);
    }

    void OnDoneViewNewArtifact()
    {
        Trace(nameof(OnDoneViewNewArtifact));
        Camera_Lerp_Zoom.Instance.Zoom(RoomZoom, StepSeconds);
        LockScene(false);
    }

    void Touch_Tap_onMuseumPanBubbleTap(Node tapped)
    {
        if (!isUsing || Record.IsHadUnseenArtifact || isLerping)
            return;
        isPanning = true;
        // Tapping a node that is not a section centre moves no camera, but it still counts as
        // panning for the next second.
        if (Inside.museumCenterPoints.Contains(tapped))
        {
            isLerping = true;
            Pan.LerpTo(tapped.Position, StepSeconds, () => isLerping = false);
            Inside.TapMuseumSection(tapped);
        }
        // Restarting the routine keeps isPanning set until one second after the latest accepted
        // tap; the exit bubble is ignored that long.
        RestartRoutine(ref panningRoutine, EndPanning());
    }

    IEnumerator<Wait> EndPanning()
    {
        yield return Wait.Seconds(StepSeconds);
        isPanning = false;
    }

    void Touch_Tap_onMuseumExitBubbleTap(Node tapped)
    {
        // While the scene is locked a chain of steps still steers the camera; a second chain would fight it.
        if (!isUsing || isPanning || Cutscene.isUsing)
            return;
        exitTapPosition = tapped.Position;
        OnExitMuseum();
    }

    void OnExitMuseum()
    {
        Trace(nameof(OnExitMuseum));
        Inside.TapMuseumSection(Museum_Inside.NoSection);
        LockScene(true);
        Fade_Screen.Instance.Fade(true, FlightSeconds);
        // The pan is planned for 3 seconds but OnExitMuseum2 cuts it off after 2, so the camera is
        // still moving when the fade completes.
        Pan.LerpTo(exitTapPosition + Maths.OnGround(0, ExitOvershoot), ExitPanSeconds);
        CallLater(OnExitMuseum2, FlightSeconds);
    }

    void OnExitMuseum2()
    {
        Trace(nameof(OnExitMuseum2));
        Pan.ForceSetPositionTo(centerOfMuseumPosition.Position);
        Camera_Lerp_Zoom.Instance.Zoom(OutsideZoom, FlightSeconds);
        ShowGuests(false);
        CallLater(OnExitMuseum3, CutSeconds);
    }

    void OnExitMuseum3()
    {
        Trace(nameof(OnExitMuseum3));
        Fade_Screen.Instance.Fade(false, StepSeconds);
        isUsing = false;
        // A pan that was cut short never calls back.
        isLerping = false;
        LockScene(false);
    }

    /// <summary>
    /// The interval is passed when hiding too, but the false flag stops Museum_Inside from counting
    /// it down.
    /// </summary>
    static void ShowGuests(bool isShown)
    {
        Inside.objGroupGuest.SetActive(isShown);
        Inside.SetGuestWalkable(isShown, GuestStrollSeconds);
    }

    /// <summary>
    /// The lock reaches beyond the museum: Dungeon_Inventory.OnTimePass stands still while
    /// Cutscene.isUsing is set. A chain that locks the scene must therefore end in a step that
    /// unlocks it.
    /// </summary>
    static void LockScene(bool isLocked)
    {
        Cutscene.isUsing = isLocked;
        Cutscene.isScreenFadeInNow = isLocked;
    }
}
