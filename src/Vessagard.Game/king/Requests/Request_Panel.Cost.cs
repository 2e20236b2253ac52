/*
 * Works out what a request costs, shows the price and picks the face of the accept button.
 * OnSetCost must run before CheckCost, because it fills costs, which CheckCost tests and PayCost
 * later spends. An empty list means free and counts as affordable unless a hint blocks the
 * request. The building records double as receipts: a site that has one is not charged for again.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    /// <summary>An upgrade takes this share of what the building cost, in material and in time.</summary>
    const float UpgradeShare = 0.5f;

    public Label[] txtCosts = [];
    public Image[] imgCosts = [];

    // The three faces of each page's accept button. Free is shown together with Yes and covers it.
    public Node objActionYes = null!;
    public Node objActionYesNotEnough = null!;
    public Node objActionYesFree = null!;
    public Node objNewWorkerYes = null!;
    public Node objNewWorkerYesNotEnough = null!;
    public Node objNewWorkerYesFree = null!;
    public Node objExplorerYes = null!;
    public Node objExplorerYesNotEnough = null!;
    public Node objExplorerYesFree = null!;
    public Node objExplorerYesNotEnoughFree = null!;
    public Node objHealingYes = null!;
    public Node objHealingYesNotEnough = null!;
    public Node objHealingYesFree = null!;

    /// <summary>The price; empty when the request is free.</summary>
    public List<Deck_Data.Data.Step.Cost> costs = [];
    public bool isCostEnough;

    // A hire keeps its price until the village grows, so that reopening the panel cannot haggle it down.
    public int lastWorkerCount = -1;
    /// <summary>
    /// The share by which the hire price is moved up or down, rolled again when the worker count
    /// changes.
    /// </summary>
    public float lastFluctuation;

    public void OnSetCost(bool isForceFree)
    {
        // At login the default pair has quantity 0, which makes the restored request free.
        var (item, quantity) = m_IsFromLogin ? default : Price();
        costs = quantity > 0 ? [new() { item = item, quantity = quantity }] : [];
        costs.ForEach(ShowCost);
        // The price is already on the labels; emptying the list now means that stump work is
        // neither tested nor charged.
        if (IsStumpWork)
            costs = [];

        // isForceFree uncovers the Free face but leaves costs as they are. An exploration without
        // an explorer counts as payable even at no cost, because otherwise the Free face would
        // offer a trip that nobody can make.
        var isPayable =
            (costs.Count > 0 && !isForceFree) || (step.deck_Action == Deck_Action.Explore && workers.Count == 0);
        new[] { objActionYesFree, objNewWorkerYesFree, objExplorerYesFree, objHealingYesFree }.SetActive(!isPayable);
        SetActiveAllRewardedRequest(
            worker_Group != null && worker_Group.worker_Group_Ads.IsLive && HasTarget && !isHealing
        );
    }

    public void CheckCost()
    {
        var isUnblocked = string.IsNullOrEmpty(hint);
        // With no costs the test passes at once, so a free request is held back by a hint alone.
        isCostEnough = isUnblocked && costs.Take(1).All(CanPay);
        if (worker_Group_Hover != null)
            worker_Group_Hover.costs = isUnblocked ? [.. costs.Take(1)] : [];

        // Healing has its own page, so the deck action is set to null and the faces of the other
        // pages go dark.
        var action = isHealing ? null : (Deck_Action?)step.deck_Action;
        ShowAffordable(isHealing, objHealingYes, objHealingYesNotEnough);
        ShowAffordable(action is Deck_Action.Action, objActionYes, objActionYesNotEnough);
        ShowAffordable(
            action is Deck_Action.NewWorker or Deck_Action.Explore,
            objNewWorkerYes,
            objNewWorkerYesNotEnough
        );
        ShowAffordable(action is Deck_Action.Explore, objExplorerYes, objExplorerYesNotEnough);
        objExplorerYesNotEnoughFree.SetActive(objExplorerYesNotEnough.ActiveSelf);
    }

    public void PayCost()
    {
        foreach (var cost in costs)
            m_WorldData.inventory.UseResourcesFromStorage(cost.quantity, cost.Currency, false);
    }

    (string Item, int Quantity) Price()
    {
        // The cases run from special to general, and a default result means free. Rest is tested
        // before healing so that it gets its own price.
        if (IsResting)
            return ("Food", RestPrice(worker_Group!));
        // At 5 food a head and three hurt workers this is 15, or 5 when the head count is switched
        // off in the tuning.
        if (isHealing)
            return (
                "Food",
                m_Tuning.healingFoodCost
                    * (m_Tuning.isUseWorkerCountInGroupForHealCost ? worker_Group!.GetHurtCount : 1)
            );
        // An explorer who is not yet bought costs its purchase price. A bought one costs more with
        // each dungeon run: at a price of 20 and 2 earlier runs, 20 * (2 + 1) = 60. Other places
        // count as 0 runs.
        if (step.deck_Action == Deck_Action.Explore && workers.FirstOrDefault() is { worker_Explorer: { } explorer })
            return ExplorerPrice(explorer);
        if (step.deck_Action != Deck_Action.Action)
            return ("food", HirePrice());
        // An upgrade reads holdingResources[0], so the target must be set before the price is
        // asked for.
        if (step.worker_Group_Type == Trade.Builder)
            return isUpgrading ? UpgradePrice(holdingResources[0]) : ConstructionPrice();

        var row = m_ScriptableObjectHolder.m_WorkerRequest.GetData(step.worker_Group_Type);
        return row == null
            ? default
            : (
                row.costType,
                row.GetPrice(King.Instance.king_Discovery.GetDiscoveryPercentage, worker_Group!.workers.Count)
            );
    }

    int RestPrice(Worker_Group group)
    {
        var rules = m_ScriptableObjectHolder.m_StaminaList;
        var full = rules.restCostPerWorker * group.workers.Count;
        // With 10 per worker and four workers the full price is 40; at 0.75 stamina left, the
        // dynamic price is 0.25 * 40 = 10. Fractions are dropped, and the Max keeps a negative
        // fill from raising the price above the full one.
        return rules.isDynamicRestCost ? (int)((1 - Math.Max(0, group.stamina.GetStaminaLeftFillAmount)) * full) : full;
    }

    int HirePrice()
    {
        var row = m_ScriptableObjectHolder.m_NewWorkerOrder.GetData(WorkerCount);
        // The initial count of -1 forces a first roll. With a need of 50, a fluctuation of 0.5 and
        // a roll of 0.5, the share is 0.25 and the price is 62.5, rounded down to 62.
        if (lastWorkerCount != WorkerCount)
            (lastWorkerCount, lastFluctuation) = (WorkerCount, row.fluctuation * Rng.Range(-1f, 1f));
        return Maths.FloorToInt((1 + lastFluctuation) * row.resource_Need);
    }

    (string Item, int Quantity) ExplorerPrice(Worker_Explorer explorer) =>
        explorer.isBought
            ? (m_Tuning.explorerRequestCurrencyCost, m_Tuning.explorerRequestPrice * ((DungeonRuns ?? 0) + 1))
            : (m_Tuning.explorerCurrencyCost, m_Tuning.explorerPrice);

    (string Item, int Quantity) UpgradePrice(Object_Resources building)
    {
        // No price without a record, nor while upgradeTimer is above 0, so an upgrade under way is
        // not charged again.
        if (RecordOf(building) is not { upgradeTimer: <= 0 } record)
            return default;

        var material = TierOf(building) switch
        {
            0 => "stone",
            1 => "copper",
            _ => record.currencyType,
        };
        // Rounds up: a recorded cost of 15 gives 7.5, so 8 are asked.
        return (material, Maths.CeilToInt(record.cost * UpgradeShare));
    }

    (string Item, int Quantity) ConstructionPrice()
    {
        var target = GetBuilderTarget;
        // A site gets its record when it is paid for, whatever has become of its timer since.
        if (target != null && target.m_IsAlive && RecordOf(target) != null)
            return default;

        var progress = m_WorldData.build_Order_Inventory;
        // Past the end of the build order there is no next row, so the last one sets the price.
        if (progress.IsAllOrderBuilt())
            return ("wood", m_ScriptableObjectHolder.GetBuilderActionCost(progress.datas.Count - 1, target));

        var row = BuildOrderRowFor(target != null ? target : BuilderCandidate, isMarkCheck: false);
        var site = worker_Group!.buildTarget;
        var material = site != null ? site.object_Resources_Data.decorationType.ToString().ToLowerInvariant() : "wood";
        return (material, m_ScriptableObjectHolder.GetBuilderActionCost(row, target));
    }

    /// <summary>
    /// Null for no building and for one without a record. StartConstruction writes the record when
    /// it begins a new site.
    /// </summary>
    Building_Inventory.Data? RecordOf(Object_Resources? building) =>
        building != null ? m_WorldData.building_Inventory.GetData(building.m_UID) : null;

    bool CanPay(Deck_Data.Data.Step.Cost cost) =>
        m_WorldData.inventory.IsResourcesInStorageEnough(cost.quantity, cost.Currency);

    void ShowCost(Deck_Data.Data.Step.Cost cost)
    {
        Show(txtCosts, cost.quantity.ToString());
        Show(
            imgCosts,
            IconOf(m_Database.GetResourcesDataByCurrencyType(cost.Currency), IconElement.IconWeight.icon_20px)
        );
    }

    /// <summary>
    /// On a page that is not in use both faces go off, so calling this for each page leaves no
    /// stale button behind.
    /// </summary>
    void ShowAffordable(bool isThisPage, Node enough, Node notEnough)
    {
        enough.SetActive(isThisPage && isCostEnough);
        notEnough.SetActive(isThisPage && !isCostEnough);
    }
}
