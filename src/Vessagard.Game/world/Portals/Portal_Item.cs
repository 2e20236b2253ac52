/*
 * Shows one world's state on the map and reports taps on it. Refresh reads the save and turns on
 * one of four marks: locked, new, current or unlocked. A tap raises a static event with the world
 * and its lock state, and the listener decides what follows. Nothing here watches the save, so the
 * marks change only when Refresh is called again.
 */
namespace Vessagard.Game;

/// <summary>One world on the world map.</summary>
public class Portal_Item : Base_Item
{
    public delegate void OnPortalMinimapTap(Portal_Data portal_Data, bool isLocked);

    public static event OnPortalMinimapTap? onPortalMinimapTap;

    public Portal_Data portalData = null!;
    public Node objCurrentWorld = null!;
    public Node objLocked = null!;
    public Node objNew = null!;
    public Node objUnlocked = null!;
    public Label[] txtsDiscoveryPercentage = [];

    public Portal_Data m_PortalData => portalData;
    public Node m_ObjCurrentWorld => objCurrentWorld;
    public Node m_ObjLocked => objLocked;
    public Node m_ObjNew => objNew;
    public Node m_ObjUnlocked => objUnlocked;
    public Label[] m_TxtsDiscoveryPercentage => txtsDiscoveryPercentage;

    // An explored portal is not enough: the world stays locked until a token is spent on it.
    bool IsLocked => m_Save.portal_Inventory.GetData(portalData.worldIndex) is not { isUnlocked: true };

    protected override void OnStart() => btn.Clicked += OnButtonTap;

    public void OnButtonTap() => onPortalMinimapTap?.Invoke(portalData, IsLocked);

    /// <param name="currentWorld">The world to mark as the current one; below 0, the save's.</param>
    public void Refresh(int currentWorld)
    {
        var world = m_Save.GetWorldData(portalData.worldIndex);
        // A world is settled once it is unlocked and its save holds at least one worker. Until
        // then it shows as new, even if it is the current world.
        var isSettled = !IsLocked && world?.save_Workers?.datas is { Count: > 0 };
        var isCurrent = portalData.worldIndex == (currentWorld < 0 ? m_Save.currentWorld : currentWorld);

        // A world without an inventory record counts as locked too.
        objLocked.SetActive(IsLocked);
        objNew.SetActive(!IsLocked && !isSettled);
        objCurrentWorld.SetActive(isSettled && isCurrent);
        objUnlocked.SetActive(isSettled && !isCurrent);
        if (!isSettled)
            return;
        // The world cannot be null here, since a settled world has worker data. The discovery
        // value is a fraction: 0.427 is shown as 43%.
        foreach (var label in txtsDiscoveryPercentage)
            label.Text = $"{world!.discoveryPercentage * 100:0}%";
    }
}
