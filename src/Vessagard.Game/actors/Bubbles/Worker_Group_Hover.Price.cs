/*
 * Prices the request on offer and checks it against storage. GetCost goes by which hover object is
 * active, rest or heal, and then by the request's step; IsCostEnough goes by the request alone.
 * Builder steps take their own path through BuilderPrice and CanPayBuilder, since their price
 * depends on a site or a building's record.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// What the request on offer costs, and whether storage can pay it.
public partial class Worker_Group_Hover
{
    /// <summary>
    /// Not a plain read: for a builder without a site, BuilderPrice asks for land.
    /// </summary>
    public int GetCost
    {
        get
        {
            if (objHoverRest.ActiveSelf)
                return RestPrice;
            if (objHoverHeal.ActiveSelf)
                return HealPrice;
            if (IsStumpRequest || !IsWorkStep)
                return 0;
            return IsBuilderStep ? BuilderPrice() : WorkPrice;
        }
    }

    public bool IsCostEnough
    {
        get
        {
            // Clearing a stump is free, so it passes before work or healing is looked at.
            if (IsStumpRequest)
                return true;
            if (IsWorkStep && !(IsBuilderStep ? CanPayBuilder() : CanPayWork()))
                return false;
            // A healing request must pass this food check even when its work step could be paid.
            return !request.isHealing || CanPay(worker_Group.isHealingStamina ? RestPrice : HealPrice, "Food");
        }
    }

    bool IsWorkStep => request.step.deck_Action == Deck_Data.Deck_Action.Action;
    bool IsBuilderStep => request.step.worker_Group_Type == Trade.Builder;
    bool IsStumpRequest => request.isCleanUpStump && request.step.worker_Group_Type == Trade.Harvester;
    Worker_Request.Data? PriceRow => m_ScriptableObjectHolder.m_WorkerRequest.GetData(request.step.worker_Group_Type);

    int WorkPrice =>
        PriceRow?.GetPrice(King.Instance.king_Discovery.GetDiscoveryPercentage, worker_Group.workers.Count) ?? 0;

    /// <summary>
    /// With a food cost of 5 and three hurt workers this is 15, or a flat 5 when the count is not
    /// used.
    /// </summary>
    int HealPrice =>
        m_Tuning.healingFoodCost * (m_Tuning.isUseWorkerCountInGroupForHealCost ? worker_Group.GetHurtCount : 1);

    int RestPrice
    {
        get
        {
            var rules = m_ScriptableObjectHolder.m_StaminaList;
            var price = rules.restCostPerWorker * worker_Group.workers.Count;
            var fill = worker_Group.stamina.GetStaminaLeftFillAmount;
            // The fuller the stamina, the cheaper the rest: a price of 40 at a fill of 0.25
            // becomes 30, with fractions dropped. An empty group pays in full.
            return rules.isDynamicRestCost && fill > 0 ? (int)(price * (1 - fill)) : price;
        }
    }

    int BuilderPrice()
    {
        // An upgrade is priced only while its record has no time left on the timer; a running
        // timer or a missing record gives 0.
        if (request.isUpgrade && worker_Group.upgradeTarget != null)
            return RecordOf(worker_Group.upgradeTarget) is { upgradeTimer: <= 0 } record ? UpgradePrice(record) : 0;

        var site = worker_Group.buildTarget;
        if (site == null)
        {
            // Asking keeps a site reserved for the builder, so that no other takes it before the tap.
            if (worker_Group.m_FirstWorkers is { } builder)
                Need_More_Land.Instance.RequestNeedMoreLand(builder, false);
            return 0;
        }

        // A site with a record has been paid for, however much of its time is left.
        if (RecordOf(site) != null)
            return 0;
        return m_ScriptableObjectHolder.GetBuilderActionCost(BuildOrderRowOf(site), site);
    }

    int BuildOrderRowOf(Object_Resources site)
    {
        var order = m_WorldData.build_Order_Inventory;
        // Once the whole order is built, its current index serves for any site. Until then the row
        // is looked up by kind, with exactly one of the three flags set; decoration is tested
        // first, so it wins over farm.
        if (order.IsAllOrderBuilt())
            return order.GetCurrentBuildOrderIndex();

        var isDecoration = site.IsDecoration();
        var isFarm = !isDecoration && site.IsFarmSite();
        return m_ScriptableObjectHolder.GetCurrentBuildOrderIndex(
            isDecoration,
            isFarm,
            !isDecoration && !isFarm,
            false
        );
    }

    /// <summary>
    /// A worker type without a price row costs nothing, matching the 0 from WorkPrice.
    /// </summary>
    bool CanPayWork() => PriceRow is not { } row || CanPay(WorkPrice, row.costType);

    bool CanPayBuilder()
    {
        if (!request.isUpgrade)
        {
            var row = m_WorldData.build_Order_Inventory.GetCurrentBuildOrderIndex();
            return CanPay(m_ScriptableObjectHolder.GetBuilderActionCost(row, worker_Group.buildTarget), "wood");
        }

        // The building comes from King by position and tier, not from the group's upgradeTarget.
        // With no building or no record there is nothing to charge, so the answer is yes.
        var building = King.Instance.GetNextUpgrade([], Position, request.tier);
        if (building == null || RecordOf(building) is not { } record)
            return true;

        // Only tiers other than 0 and 1 take the currency from the record.
        var material = request.tier switch
        {
            0 => "stone",
            1 => "copper",
            _ => record.currencyType,
        };
        return CanPay(UpgradePrice(record), material);
    }

    bool CanPay(int price, string currencyWord) =>
        m_WorldData.inventory.IsResourcesInStorageEnough(
            price,
            Currency_Type_Helper.GetCurrencyTypeFromSpreadSheetsItemType(currencyWord)
        );

    Building_Inventory.Data? RecordOf(Object_Resources building) =>
        m_WorldData.building_Inventory.GetData(building.m_UID);

    /// <summary>
    /// An upgrade costs half the record's cost: 10 gives 5.
    /// </summary>
    static int UpgradePrice(Building_Inventory.Data record) => Maths.CeilToInt(record.cost / 2);
}
