/*
 * Takes the building from ruin to open museum. The saved record, the feature gates and the
 * explorer count decide its stage, and RefreshSprite and RefreshBubble derive the whole look from
 * them each time. ExplorerTakedownNow marks the record and sends the worker;
 * OnExplorerReachActionPosition starts his work and changes the look. He is released by the unlock
 * event, or by WaitABit if the museum opened while he was walking. World_Controller_onInit
 * restores the look and sends an idle explorer back to an unfinished site.
 */
namespace Vessagard.Game;

using static Unlock_List;

/// <summary>
/// A world's museum building. It starts as a ruin, an explorer takes it down, and it opens on a later day with the
/// museum feature.
/// </summary>
public partial class Museum : Game_Component
{
    const float FinishingSeconds = 2;

    public static Museum Instance = null!;

    /// <summary>The interior is on screen.</summary>
    public static bool isUsing;

    public SpriteRenderer sprRenderer = null!;

    /// <summary>The ruin, the building site and the open museum.</summary>
    public Sprite sprState1 = null!,
        sprState2 = null!,
        sprState3 = null!;
    public Node objDirtState1 = null!;
    public Fog_Of_War_Object_SetActive fowSetActive = null!;
    public Node objMuseumUnlockedBubble = null!;
    public Node objMuseumTomorrowBubble = null!;
    public Node objMuseumTakedownBubble = null!;

    /// <summary>Tells of artifacts that have not been seen yet.</summary>
    public Node objMuseumBubble = null!;
    public Node centerOfMuseumPosition = null!;
    public Node attackMuseumPosition = null!;
    public Node deliveryPosition = null!;
    public bool isAttacking;
    public bool isNotTapable;
    public Worker? currentExplorer;
    public bool isPrintDebug;

    public Vector3 m_MuseumTakeDownBubblePos => objMuseumTakedownBubble.Position;
    public Vector3 m_DeliveryPosition => deliveryPosition.Position;

    /// <summary>
    /// Asks for the feature only; HasExplorer also demands that one has been hired.
    /// </summary>
    public bool IsExplorerUnlocked => Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_Type.explorer);
    public int GetExplorerCount => m_WorldData?.explorerWorkers.GetWorkerCount ?? 0;

    /// <summary>
    /// Three things must hold: the takedown was ordered, its waiting day is over, and the museum
    /// feature is unlocked.
    /// </summary>
    public bool IsMuseumUnlocked =>
        Record is { isWaitNextDay: false, isOrderToBuild: true }
        && Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_Type.museum);

    /// <summary>
    /// Covers the waiting day and any time after it until the feature is ready. For instance, an
    /// ordered museum whose wait is over still counts as building while its feature is missing from
    /// the ready list.
    /// </summary>
    public bool IsMuseumBuilding => Record.isWaitNextDay || (Record.isOrderToBuild && !IsMuseumFeatureReady);

    // An unlocked key stays in the ready list, so this also holds ever after.
    bool IsMuseumFeatureReady =>
        m_ScriptableObjectHolder.m_UnlockList.GetData(Unlock_Type.museum) is { } row
        && m_Save.readyToUnlockedFeatures.Contains(row.unlockFeature);

    bool HasExplorer => IsExplorerUnlocked && GetExplorerCount > 0;
    Museum_Inventory Record => m_WorldData.museum_Inventory;

    protected override void OnCreate()
    {
        Instance = this;
        // A static value outlives the museum, so a new one must not inherit a visit that was under
        // way in the last scene.
        isUsing = false;
        World_Controller.onInit += World_Controller_onInit;
        Request_Panel.onExplorerHired += Request_Panel_onExplorerHired;
        Touch_Tap.onMuseumBubbleTap += Touch_Tap_onMuseumBubbleTap;
        Touch_Tap.onMuseumExitBubbleTap += Touch_Tap_onMuseumExitBubbleTap;
        Touch_Tap.onMuseumPanBubbleTap += Touch_Tap_onMuseumPanBubbleTap;
        Dailyman_Controller.onUnlockMuseum += Dailyman_Controller_onUnlockMuseum;
        fowSetActive.onShow += RefreshSprite;
    }

    protected override void OnDestroy() => fowSetActive.onShow -= RefreshSprite;

    public void RefreshSprite()
    {
        // Without an explorer the ruin is shown, whatever the record says.
        bool isOpen = HasExplorer && IsMuseumUnlocked && !IsMuseumBuilding;
        objDirtState1.SetActive(sprRenderer.Enabled && !isOpen);
        if (isOpen)
            sprRenderer.Sprite = sprState3;
        else
            sprRenderer.Sprite = HasExplorer && IsMuseumBuilding ? sprState2 : sprState1;
    }

    public void RefreshBubble()
    {
        // The opening is announced once: the saved flag is set together with the bubble, so the
        // next refresh hides it and lets the unseen-artifact bubble take its turn.
        bool isOpeningDay = IsMuseumUnlocked && !m_Save.isMuseumUnlockedShow;
        objMuseumUnlockedBubble.SetActive(isOpeningDay);
        if (isOpeningDay)
            m_Save.isMuseumUnlockedShow = true;
        else
            objMuseumBubble.SetActive(Record.IsHadUnseenArtifact);
        // The takedown and tomorrow bubbles exclude each other, since one needs IsMuseumBuilding
        // to be false and the other needs it to be true. Both are gone once the museum is
        // unlocked.
        objMuseumTakedownBubble.SetActive(HasExplorer && !IsMuseumBuilding && !IsMuseumUnlocked);
        objMuseumTomorrowBubble.SetActive(IsMuseumBuilding && !IsMuseumUnlocked);
    }

    public void ExplorerTakedownNow(Worker w)
    {
        Trace(nameof(ExplorerTakedownNow));
        isAttacking = false;
        currentExplorer = w;
        w.m_ObjectCommand.OrderToMove(attackMuseumPosition.Position, OnExplorerReachActionPosition);
        w.worker_Explorer.isWorking = true;
        // Recorded when the order is given, not on arrival, so ResumeExplorerOnDay2 can pick up a
        // walk that was interrupted.
        Record.isOrderToBuild = true;
        Record.isWaitNextDay = true;
        objMuseumTakedownBubble.SetActive(false);
        // Taps stay blocked until ChangeLook runs after the explorer's arrival.
        isNotTapable = true;
    }

    public void CheckMuseumDungeonTutorial()
    {
        if (IsMuseumUnlocked)
            Tutorial.Instance.OnMuseumReady();
    }

    void OnExplorerReachActionPosition()
    {
        Trace(nameof(OnExplorerReachActionPosition));
        currentExplorer!.m_ObjectAnimation.PlayAction();
        isAttacking = true;
        // The order itself set isWaitNextDay, so this holds only if the wait ended during the
        // walk. The explorer then works for 2 seconds and is released; otherwise he keeps working
        // until the unlock event.
        if (IsMuseumUnlocked)
            CallLater(WaitABit, FinishingSeconds);
        else
            ChangeLook();
    }

    void WaitABit()
    {
        ChangeLook();
        ReleaseExplorer();
    }

    void ChangeLook()
    {
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(Position, 1);
        Refresh();
        isNotTapable = false;
    }

    /// <summary>
    /// Clears isAttacking even when there is no explorer, so a second unlock event does not release
    /// again.
    /// </summary>
    void ReleaseExplorer()
    {
        isAttacking = false;
        if (currentExplorer != null)
            currentExplorer.worker_Explorer.OnFinishOrder();
        CheckMuseumDungeonTutorial();
    }

    void Refresh()
    {
        RefreshSprite();
        RefreshBubble();
    }

    void World_Controller_onInit()
    {
        Refresh();
        // The interior is created on the first visit and may not exist yet.
        if (Museum_Inside.Instance != null)
        {
            Museum_Inside.Instance.RefreshAllAltarIcon();
            Museum_Inside.Instance.RefreshAllAltarState();
        }
        ResumeExplorerOnDay2();
        CheckMuseumDungeonTutorial();
    }

    void ResumeExplorerOnDay2()
    {
        if (!IsMuseumBuilding || King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer is not { } explorer)
            return;
        // Added before the move order, so that it is in place when the walk begins.
        explorer.m_ObjectBuff.AddRepositionBuff();
        ExplorerTakedownNow(explorer);
    }

    void Request_Panel_onExplorerHired()
    {
        Refresh();
        if (HasExplorer)
            Tutorial.Instance.OnExplorerHired();
    }

    void Dailyman_Controller_onUnlockMuseum()
    {
        Refresh();
        // An explorer who is still walking has isAttacking false and is left alone; his arrival
        // finds the museum unlocked and finishes through WaitABit.
        if (isAttacking)
            ReleaseExplorer();
    }

    void Trace(string step)
    {
        if (isPrintDebug)
            Log.Info("Museum >> " + step);
    }
}
