/*
 * Decides when a house may offer another bed, shows the offer and applies the finished upgrade. A
 * tap opens House_Healing_Upgrade_Panel, which takes the price and calls OnRequestAccepted to pass
 * the work to the house's queue. FinishUpgradeProcess then raises the saved count and refreshes
 * everything that depends on it. The count lives in the world's building inventory under the
 * house's uid and starts again at zero with each tier.
 */
namespace Vessagard.Game;

/// <summary>The offer to add a bed to a house, twice at each tier: its bubble, its tap and its price.</summary>
public class House_Healing_Upgrade : Game_Component
{
    public const int UpgradesPerTier = 2;

    const float CameraGlideSeconds = 0.5f;

    public Object_Resources objectResources = null!;
    public Node objBubble = null!;
    public Node objTapListener = null!;

    /// <summary>The bubble's own tap area, which goes with it when it moves aside from other bubbles or the HUD.</summary>
    public Node? objBubbleTap;

    /// <summary>The bubble's picture for each tier.</summary>
    public Sprite[] sprites = [];
    public Image imgOnBubble = null!;

    public static Worker_Group? IdleBuilders =>
        King.Instance.GetIdleWorkerGroup(
            Worker_Group.Worker_Group_Type.Builder,
            isHurtCheck: true,
            isBubbleNotEnableCheck: false,
            isStaminaCheck: true
        );

    public int GetTier => Upgrade.tier;
    public int GetUpgradeCount => Record?.upgradeCount ?? 0;
    public int GetUpgradeCapacityCount => GetCapacityPerUpgrade;
    public int GetCapacityPerUpgrade => Rules.GetCapacityPerUpgrade(objectResources);
    public int GetCapacity => Rules.GetMaxHealPerRound(objectResources);
    public int GetFullCapacityInThisTier => Rules.GetFullCapacityOfCurrentTier(objectResources);
    public float GetUpgradeTimer => Queue.GetHouseHealingUpgradeTimer;

    /// <summary>In gems. The first house's upgrades are free while it is still wooden.</summary>
    public int GetUpgradeCost
    {
        // The count picks the price: 0 upgrades costs gemCostToLv2 and 1 costs gemCostToLv3. The
        // panel shows its Free button when this is zero.
        get
        {
            if (m_Save.m_FirstHouseBuiltUID == objectResources.m_UID && GetTier <= 0)
                return 0;
            return GetUpgradeCount < 1 ? Rules.gemCostToLv2 : Rules.gemCostToLv3;
        }
    }

    /// <summary>
    /// Names a material by tier, with wood for any tier but 1 and 2. The panel charges gems
    /// whatever this returns.
    /// </summary>
    public string GetUpgradeCostCurrency =>
        GetTier switch
        {
            1 => "stone",
            2 => "marble",
            _ => "wood",
        };

    /// <summary>
    /// A house with no saved record gets no offer, because the pattern fails on null. Counts of 0
    /// and 1 pass; 2 means the tier is full.
    /// </summary>
    public bool IsTapListenerCanShow =>
        !objectResources.m_IsAlive && Record is { upgradeCount: < UpgradesPerTier } && !Queue.isUpgrading;

    /// <summary>
    /// Stricter than the tap rule: workers using the house, a mark or a running tier upgrade hide
    /// the bubble, yet a tap on the house can still open the panel.
    /// </summary>
    public bool IsBubbleCannotShow =>
        !IsTapListenerCanShow || Queue.usingWorkers.Count > 0 || objectResources.isMarked || Upgrade.upgradeTimer > 0;

    Stamina_List Rules => m_ScriptableObjectHolder.m_StaminaList;
    House_Queue Queue => objectResources.house_Queue!;
    Building_Upgrade Upgrade => objectResources.building_Upgrade!;
    Building_Inventory.Data? Record => m_WorldData.building_Inventory.GetData(objectResources.m_UID);

    protected override void OnCreate()
    {
        World_Controller.onInit += RefreshHouseHealingUpgradeBubble;
        Touch_Tap.onHouseHealingUpgradeBubbleTap += Touch_Tap_onHouseHealingUpgradeBubbleTap;
        objectResources.onMarkChange += _ => RefreshHouseHealingUpgradeBubble();
        Queue.onQueueChange += _ => RefreshHouseHealingUpgradeBubble();
        Upgrade.onUpgradeNonStatic += Building_Upgrade_onUpgradeNonStatic;
    }

    public void RefreshHouseHealingUpgradeBubble()
    {
        bool canShow = !IsBubbleCannotShow;
        // The tier is used as an index only when the bubble will show, so sprites needs a picture
        // for each tier that can be offered.
        if (canShow)
            imgOnBubble.Sprite = sprites[GetTier];
        objBubble.SetActive(canShow);
        objTapListener.SetActive(true);
    }

    void Building_Upgrade_onUpgradeNonStatic()
    {
        // A new tier brings two new upgrades. The reset must come before the refresh, which reads
        // the count to decide on the bubble. upgradeCountSaveNonReset keeps its running total.
        Record?.upgradeCount = 0;
        Queue.UpdateBar();
        RefreshHouseHealingUpgradeBubble();
    }

    void Touch_Tap_onHouseHealingUpgradeBubbleTap(Node obj)
    {
        // The event is static and reaches every house, so each one answers only to its own two tap
        // areas.
        if (
            (obj != objTapListener && obj != objBubbleTap)
            || objectResources.m_IsAlive
            || Get<Object_Resources_Invisible_Built>() != null
        )
            return;
        Camera_Lerp_To_Target.Instance.LerpTo(objectResources.Position + Vector3.UnitZ, CameraGlideSeconds, null);
        // The camera has already moved by now; a house with no upgrade left is centred but opens
        // no panel.
        if (IsTapListenerCanShow)
            House_Healing_Upgrade_Panel.Instance.OnHouseHealingUpgradeBubbleTap(this);
    }

    public void OnRequestAccepted() => Queue.OrderToUpgrade();

    public void FinishUpgradeProcess()
    {
        if (Record is { } record)
        {
            /// <summary>
            /// Raised before the refresh below, so that a house going from 1 to 2 loses its bubble
            /// at once.
            /// </summary>
            record.upgradeCount++;
            record.upgradeCountSaveNonReset++;
        }
        RefreshHouseHealingUpgradeBubble();
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(Position, 1);
        objectResources.fog_Of_War_Object_SetActive.PlayScaleAnimation();
        Upgrade.VisualizeUpgrade();
        Queue.TryFillQueueAfterUpgrade();
        Queue.UpdateBar();
        // The new bed is room for one more, so the longest line is asked to share its waiting
        // workers, just as when a house empties.
        Wiseman_Healing_Controller.Instance.OldHouseEmpty(objectResources);
    }
}
