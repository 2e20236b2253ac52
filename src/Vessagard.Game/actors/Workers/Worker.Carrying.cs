/*
 * Runs a worker's haul from the moment its hit drops something until the load is in the world's
 * inventory. A drop event leads to Claim, which queues the drops in pickUpDatas; FetchFirstClaim
 * walks to the first, and OnReachDroppedItems has it removed from the floor and loaded.
 * OnDropItemsPicked then chooses between the next claim and the way home, where Delivery unloads
 * and TakeNextErrand finds further work. The steps are chained by arrival callbacks, so a path
 * that ends without an order or a next errand leaves the worker standing.
 */
namespace Vessagard.Game;

// Claiming what a hit knocks loose, fetching it piece by piece and carrying it to the King.
public partial class Worker
{
    const int ApproachSteps = 100;
    const float PopUpLift = 3.5f;

    /// <summary>The drops that this worker has claimed, in the order it will fetch them.</summary>
    public List<Resources_Drop_Inventory.Data> pickUpDatas = [];

    /// <summary>The items in the load, which the world's list keeps until they are delivered.</summary>
    readonly List<Resources_Drop_Inventory.Data> loadDatas = [];
    public Routine? walkToDropItemsRoutine;
    /// <summary>
    /// Set by each item loaded, so the last one picked decides which type of pile the whole load is
    /// added to.
    /// </summary>
    public Drop_Type lastDropType;

    public Sprite? m_PickedSprite { get; set; }
    public List<Resources_Drop_Inventory.Data> m_PickUpDatas => pickUpDatas;

    /// <summary>Something is still to be fetched or delivered.</summary>
    public bool HasHaul => pickUpDatas.Count > 0 || IsCarrying;

    /// <summary>Where this worker's line of approach meets the circle around its trade's unload position.</summary>
    public Vector3 GetUnloadTransform
    {
        get
        {
            // Tries points from the worker towards the unload position and takes the first inside
            // the drop-off distance. From 10 units away with a distance of 2.05, step 79 is still
            // 2.1 off and step 80 returns the point 8 units along. A worker already inside gets
            // its own position.
            var unload = UnloadPosition;
            for (var step = 0; step < ApproachSteps; step++)
            {
                var point = Vector3.Lerp(Position, unload, step / (float)ApproachSteps);
                if (Vector3.Distance(point, unload) < m_Settings.dropOffDistance)
                    return point;
            }
            return Vector3.Zero;
        }
    }

    Vector3 UnloadPosition => King.Instance.king_Unload_Positions.GetUnloadPosition(worker_Group_Type).Position;
    Resources_Drop_Inventory FloorDrops => m_WorldData.resources_Drop_Inventory;
    bool IsStillHunting => worker_Hunter != null && !worker_Hunter.m_IsFinishHunt;

    public void AddPickUpNode(Resources_Drop_Inventory.Data data)
    {
        pickUpDatas.Add(data);
        WalkToDropItems();
    }

    public void WalkToDropItems() => RestartRoutine(ref walkToDropItemsRoutine, FetchFirstClaim());

    /// <summary>Takes up an interrupted haul: fetches the next claim, or delivers the load.</summary>
    public void ResumeHaul()
    {
        if (pickUpDatas.Count > 0)
            WalkToDropItems();
        else if (IsCarrying)
            ReDelivery();
    }

    public void OnReachDroppedItems()
    {
        if (pickUpDatas.Count == 0)
            return;

        // The claim leaves the list before the pick-up is asked for, so that OnDropItemsPicked
        // counts only what remains to be fetched.
        var claim = pickUpDatas[0];
        pickUpDatas.RemoveAt(0);
        Drop_Resources_Containers.Instance.DeleteDropResource(claim, OnDropItemsPicked);
    }

    /// <param name="pickUpData">None when the item was no longer there.</param>
    public void OnDropItemsPicked(Resources_Drop_Inventory.Data? pickUpData)
    {
        if (pickUpData != null)
            Load(pickUpData);

        // Goes home when the load is full or nothing more is claimed. With room left and two
        // claims waiting, it fetches the next one instead, and with no load at all it looks for
        // other work.
        if (IsCarrying && (object_Inventory.IsInventoryFull || pickUpDatas.Count == 0))
            CarryLoadHome();
        else
            TakeNextErrand();
    }

    public void ReDelivery() => WalkToDeliver(GetUnloadTransform);

    public void Delivery()
    {
        SFX_Controller.Instance.PlayThrowItemToPiles(Position);
        m_ObjectPlate.TurnOff();
        if (object_Inventory.currency_Type is Currency_Type.Collectable or Currency_Type.TreasureHole)
            Museum.Instance.RefreshBubble();
        // An arrival with nothing loaded skips the unloading but still has to go on to the next
        // errand.
        if (IsCarrying)
            Unload();
        TakeNextErrand();
    }

    public void TryToStealOtherPickUpWork(bool isReturnToIdlePositionIfFailedToSteal)
    {
        // The takeover is tried whatever the flag says; the flag only decides whether a failed try
        // sends the worker to its idle place.
        if (!TakeOverClaim() && isReturnToIdlePositionIfFailedToSteal)
            WalkToIdlePlace(m_WorkerGroup, null);
    }

    void Object_Resources_onResourceDropped(Object_Resources source, Worker? worker)
    {
        // Only the worker named in the event claims the drops, so a drop that names nobody is left
        // alone here.
        if (worker == this)
            Claim(FloorDrops.GetDropDatas(source));
    }

    void Beast_onResourceDropped(Beast source, Worker? worker)
    {
        if (worker != this)
            return;
        if (worker_Hunter != null)
            worker_Hunter.beast_HUD.ShowHpHUD(false);
        Claim(FloorDrops.GetDropDatas(source));
    }

    void Claim(List<Resources_Drop_Inventory.Data> drops)
    {
        // With nothing to fetch there would be no delivery to send the worker back to its work.
        if (drops.Count == 0)
            return;

        // Comes before the claims are added, because AddPickUpNode already starts the walk to the
        // first.
        StopAllWork();
        // Nearest first, measured once from where the worker stands now: drops 5, 2 and 9 away are
        // queued as 2, 5, 9. They go behind claims already in the list.
        drops.Sort((a, b) => Vector3.Distance(Position, a.dropPos).CompareTo(Vector3.Distance(Position, b.dropPos)));
        foreach (var drop in drops)
        {
            drop.m_Worker = this;
            AddPickUpNode(drop);
        }
    }

    IEnumerator<Wait> FetchFirstClaim()
    {
        if (pickUpDatas.Count == 0)
            yield break;

        // The claim stays at the head of the list until the worker reaches it, so an interrupted
        // haul can start again with the same item. An item still falling is waited for before the
        // walk is ordered.
        var claim = pickUpDatas[0];
        var item = claim.m_ResourcesDrop;
        claim.isUsed = true;
        while (item != null && item.resources_Drop_State == Resources_Drop.Resources_Drop_State.Dropping)
            yield return Wait.Frame;

        // A hunter with the hunt unfinished does not set off; the claims stay listed for
        // ResumeHaul.
        if (IsStillHunting)
            yield break;
        // An item that is gone takes the same path as one reached, which drops the claim and keeps
        // the haul moving. One that does not fit stays claimed and is fetched after the current
        // load is delivered.
        if (item == null)
            OnReachDroppedItems();
        else if (HasRoomFor(item))
            m_ObjectCommand.OrderToMove(item.Node, null, OnReachDroppedItems);
        else
            CarryLoadHome();
    }

    // A load has one currency, so a gem found among logs travels by itself.
    bool HasRoomFor(Resources_Drop item) =>
        !IsCarrying
        || (
            !object_Inventory.IsInventoryFull
            && object_Inventory.currency_Type == item.resources_Drop_Data.currency_Type
        );

    void Load(Resources_Drop_Inventory.Data claim)
    {
        var item = claim.m_ResourcesDrop;
        FloorDrops.Picked(claim);
        loadDatas.Add(claim);
        m_PickedSprite = claim.m_Sprite;
        m_ObjectPlate.TurnOn(m_PickedSprite, item.plateScale);
        object_Inventory.StoreResource(claim.amount, item.resources_Drop_Data.currency_Type);
        lastDropType = item.resources_Drop_Data.drop_Type;
    }

    /// <summary>
    /// Explorers deliver at the museum; other workers stop at the edge of their trade's unload
    /// circle.
    /// </summary>
    void CarryLoadHome() => WalkToDeliver(IsExplorer ? Museum.Instance.deliveryPosition.Position : GetUnloadTransform);

    void WalkToDeliver(Vector3 dropOffPoint)
    {
        StopAllWork();
        m_ObjectCommand.OrderToMove(dropOffPoint, Delivery);
    }

    /// <summary>
    /// The amount goes into the world's inventory before the items are reported as delivered, and
    /// loadDatas is emptied last so that the next load starts clean.
    /// </summary>
    void Unload()
    {
        var currency = object_Inventory.currency_Type;
        var amount = object_Inventory.Delivery;
        var icon = m_Database.GetResourcesDataByCurrencyType(currency).GetIcon(m_Save.currentWorld);
        Unload_Pop_Up.Instance.ShowWorldPopUp(UnloadPosition + Maths.OnGround(0, PopUpLift), $"+{amount}", icon);
        m_WorldData.inventory.StoreResources(amount, currency);
        m_WorldData.save_Piles.AddLoad(lastDropType);
        loadDatas.ForEach(FloorDrops.Delivered);
        loadDatas.Clear();
    }

    /// <summary>
    /// The order matters: own claims come first, then a worker without a group ends its explorer
    /// order, since the steps below need a group. After that a claim from the group is preferred to
    /// repeating the current work.
    /// </summary>
    void TakeNextErrand()
    {
        if (pickUpDatas.Count > 0)
            WalkToDropItems();
        else if (m_WorkerGroup == null)
            worker_Explorer.OnFinishOrder();
        else if (!TakeOverClaim())
            m_ObjectCommand.RepeatCurrentWork(worker_Group.worker_Group_Work_Holder.isCleaning, false);
    }

    /// <summary>
    /// True means that the walk to the claim has already been started, so the caller must not give
    /// another order.
    /// </summary>
    bool TakeOverClaim()
    {
        var claim = m_WorkerGroup.StealOtherPickUp(this);
        if (claim != null)
            AddPickUpNode(claim);
        return claim != null;
    }
}
