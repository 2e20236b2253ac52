/*
 * Leads a portal from hidden in fog, through an explorer's work, to open. Progress lives in the
 * save's portal entry and unlocked features, and Refresh turns it into the nodes that are shown. A
 * tap opens the entrance panel, whose success calls ExplorerTakedownNow; the explorer walks over,
 * starts the action on arrival, and is released once the portal is unlocked. After loading,
 * World_Controller_onInit either readies the finished portal's feature or sends the explorer back
 * to work.
 */
namespace Vessagard.Game;

/// <summary>The site that leads to the next world. An explorer opens it overnight.</summary>
public class Portal : Game_Component
{
    const float StopDistance = 0.1f;
    const float CatchUpSpeed = 9999;
    const float CatchUpSeconds = 1;

    public delegate void OnPortalTap();

    public static event OnPortalTap? onPortalTap;

    /// <summary>The world that this portal opens.</summary>
    public Portal_Data portalData = null!;
    public Object_Resources object_Resources = null!;
    public Fog_Of_War_Object_SetActive fog_Of_War_Object_SetActive = null!;
    public Node objTakedown = null!;
    public Node objTomorrow = null!;
    public Node objPortal = null!;
    public bool isAttacking;
    public Worker? currentExplorer;
    public Node attackPosition = null!;
    public Node objLocked = null!;
    public Node objUnlocked = null!;

    public Portal_Data m_PortalData => portalData;
    public Object_Resources m_ObjectResources => object_Resources;
    public int m_PortalWorldIndex => portalData.worldIndex;
    public bool m_IsSeen => m_WorldData != null && m_WorldData.fog_Of_War_Inventory.IsHadData(object_Resources.m_UID);
    /// <summary>
    /// Without an entry the pattern fails, so an unrecorded portal counts as neither unlocked,
    /// working nor complete.
    /// </summary>
    public bool IsUnlocked => Entry is { m_IsUnlocked: true };
    public bool IsPortalDailymanUnlocked => m_Save.unlockedFeatures.Contains(FeatureKey);
    public bool IsWorking => Entry is { m_IsUnlocked: false, isWorking: true };
    public bool IsCompleted => Entry is { isComplete: true };

    /// <summary>Whether an explorer can be sent now. Says so on screen when only the explorer is missing.</summary>
    public bool IsTapable
    {
        // Reading this can put a message on screen, so ask only in answer to a tap, not on every
        // frame.
        get
        {
            if (!m_IsSeen || IsWorking)
                return false;
            if (IdleExplorer != null)
                return true;

            Not_Enough_Cost.Instance.Show(Localization.Translate("portal_no_explorer"));
            return false;
        }
    }

    Portal_Inventory.Data? Entry => m_Save.portal_Inventory.GetData(m_PortalWorldIndex);
    string FeatureKey => m_ScriptableObjectHolder.m_UnlockList.GetData(Unlock_List.Unlock_Type.portal)!.unlockFeature;
    /// <summary>
    /// True between the unlocking of the entry and the moment the feature joins unlockedFeatures.
    /// Meanwhile taps are ignored and no bubble shows.
    /// </summary>
    bool AwaitsAnnouncement => IsUnlocked && !IsPortalDailymanUnlocked;
    static Worker? IdleExplorer => King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer;

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Dailyman_Controller.onUnlockPortal += Dailyman_Controller_onUnlock;
        Touch_Tap.onPortalEntranceTap += Touch_Tap_onPortalEntranceTap;
        // The handler belongs to this one fog object, which must be assigned before OnCreate;
        // OnDestroy takes it off again.
        fog_Of_War_Object_SetActive.onShow += Fog_Of_War_Object_SetActive_onShow;
        if (!m_Settings.isUsePortal)
            Node.SetActive(false);
    }

    protected override void OnDestroy() => fog_Of_War_Object_SetActive.onShow -= Fog_Of_War_Object_SetActive_onShow;

    public void RefreshBubble()
    {
        // At most one of the three shows, because IsWorking already excludes IsUnlocked. An unseen
        // portal shows none.
        objPortal.SetActive(m_IsSeen && IsUnlocked && !AwaitsAnnouncement);
        objTomorrow.SetActive(m_IsSeen && IsWorking);
        objTakedown.SetActive(m_IsSeen && !IsUnlocked && !IsWorking);
    }

    public void RefreshSprite()
    {
        objLocked.SetActive(!IsUnlocked);
        objUnlocked.SetActive(IsUnlocked);
    }

    /// <summary>Puts the explorer back to work after a restart.</summary>
    public void ResumeExplorer()
    {
        var explorer = IdleExplorer;
        if (!IsWorking || explorer == null)
            return;

        // A burst of speed for one second stands in for the walk made before the restart. It has
        // to be in place when the move is ordered.
        explorer.object_Buff.AddMoveSpeedBuff(CatchUpSpeed, CatchUpSeconds);
        ExplorerTakedownNow(explorer);
    }

    public void OnPortalEntrancePanelButtonTap(bool isSuccess)
    {
        // Looked up afresh, since the explorer seen when the panel opened may no longer be idle.
        // Without one, success has no effect.
        var explorer = IdleExplorer;
        if (isSuccess && explorer != null)
            ExplorerTakedownNow(explorer);
    }

    public void ExplorerTakedownNow(Worker w)
    {
        isAttacking = false;
        currentExplorer = w;
        w.m_ObjectCommand.OrderToMove(attackPosition.Position, OnExplorerReachActionPosition, StopDistance);
        w.worker_Explorer.isWorking = true;
        // Kept in the saved entry, so that IsWorking holds after a restart and ResumeExplorer can
        // pick the work up.
        if (Entry != null)
            Entry.isWorking = true;
        // Only this bubble is hidden now; the one for tomorrow waits for the Refresh on arrival.
        objTakedown.SetActive(false);
    }

    public void OnExplorerReachActionPosition()
    {
        Refresh();
        currentExplorer!.m_ObjectAnimation.PlayAction();
        currentExplorer.m_ObjectFacing.FacingToDirection(Position);
        isAttacking = true;
        // The unlock may have come while the explorer was still walking. isAttacking was false
        // then, so Dailyman_Controller_onUnlock let nobody go, and it is done here.
        if (IsUnlocked)
            ReleaseExplorer();
    }

    void World_Controller_onInit()
    {
        Refresh();
        if (IsCompleted)
        {
            Dailyman_Controller.Instance.ReadyToUnlock(FeatureKey);
            m_Save.isPortalLowerPanelUnlock = true;
        }
        else
        {
            ResumeExplorer();
        }
    }

    void Fog_Of_War_Object_SetActive_onShow()
    {
        // The entry must exist before Refresh, which reads the portal's state from it.
        m_Save.portal_Inventory.AddData(m_PortalWorldIndex);
        Refresh();
    }

    void Dailyman_Controller_onUnlock()
    {
        Refresh();
        // Set only on arrival, so currentExplorer is known here. An explorer still on the way is
        // released when it gets there.
        if (isAttacking)
            ReleaseExplorer();
    }

    void Touch_Tap_onPortalEntranceTap(Node obj)
    {
        // The event carries the tapped node, so each portal has to pick out its own.
        if (obj != Node || !m_IsSeen || AwaitsAnnouncement)
            return;

        // IsTapable comes last because it may show a message of its own, which would be wrong for
        // an open or busy portal.
        if (IsUnlocked)
            onPortalTap?.Invoke();
        else if (IsWorking)
            Not_Enough_Cost.Instance.Show(Localization.Translate("portal_wait"));
        else if (IsTapable)
            Portal_Entrance_Panel.Instance.OpenPanel(OnPortalEntrancePanelButtonTap);
    }

    void ReleaseExplorer()
    {
        // Cleared first, so that a later unlock event does not finish the same order twice.
        isAttacking = false;
        currentExplorer!.worker_Explorer.OnFinishOrder();
    }

    void Refresh()
    {
        RefreshBubble();
        RefreshSprite();
    }
}
