/*
 * Keeps one entry per house queue and uses the entries to count workers, move waiting ones and
 * track each house's healer. House_Queue's static events fill the list. When a house empties or a
 * new one is built, ShareLongestLineWith takes workers from the longest line for it. OnCreate sets
 * Instance and subscribes, so it must run before houses announce themselves or they are not
 * registered.
 */
namespace Vessagard.Game;

/// <summary>The registry of house queues. It evens out their lines and sends them the wiseman healer.</summary>
public partial class Wiseman_Healing_Controller : Game_Component
{
    public static Wiseman_Healing_Controller Instance = null!;

    /// <summary>The names of the groups whose rest ended while the game was closed.</summary>
    public static List<string> restedWorkerGroup = [];

    public List<Data> datas = [];

    public List<Data> m_Datas => datas;
    public int m_WorkerCountInHouse => datas.Sum(data => data.houseQueue.workersInHouse.Count);
    public int m_WorkerCount => datas.Sum(data => data.houseQueue.usingWorkers.Count);

    Stamina_List Rules => m_ScriptableObjectHolder.m_StaminaList;

    protected override void OnCreate()
    {
        Instance = this;
        restedWorkerGroup = [];
        House_Queue.onAdd += House_Queue_onAdd;
        House_Queue.onAddInitialize += Register;
        House_Queue.onHouseEmpty += House_Queue_onHouseEmpty;
        Wandering_Worker_Bubble.onWisemanHealTapEvent += Wandering_Worker_Bubble_onWisemanHealTapEvent;
        Wiseman_Inventory.onTimeOut += Wiseman_Inventory_onTimeOut;
        Dailyman_Controller.onUnlockStamina += Dailyman_Controller_onUnlockStamina;
    }

    public bool IsAlreadyAssignToHouseQueue(Worker w) => datas.Exists(data => data.houseQueue.usingWorkers.Contains(w));

    public bool IsBuilderUpgradingHouse(Worker builder) => datas.Exists(data => data.houseQueue.m_Builder == builder);

    /// <summary>
    /// True only when the house has a healer bound to it; being registered is not enough.
    /// </summary>
    public bool IsAlreadyAdd(House_Queue house) => EntryOf(house) is { } entry && entry.wiseman != null;

    public void OldHouseEmpty(Object_Resources objRes) => ShareLongestLineWith(objRes);

    public void NewHouseBuilt(Object_Resources objRes) => ShareLongestLineWith(objRes);

    void ShareLongestLineWith(Object_Resources house)
    {
        // MaxBy gives null on an empty list, and the first of the houses that tie. A longest line
        // of zero means nobody waits, so nothing is split.
        var longest = datas.MaxBy(data => data.houseQueue.m_QueuingWorker)?.houseQueue;
        if (longest != null && longest.m_QueuingWorker > 0)
            longest.SplitWorkers(house);
    }

    Data? EntryOf(House_Queue house) => datas.Find(data => data.houseQueue == house);

    void Register(House_Queue house)
    {
        // The check keeps one entry per house, which EntryOf and the worker sums rely on, since
        // both events can name the same house.
        if (EntryOf(house) == null)
            datas.Add(new Data { houseQueue = house });
    }

    void House_Queue_onAdd(House_Queue house)
    {
        // Unlike onAddInitialize, this event registers nothing once the healer limit is reached.
        if (!IsWisemanHealerFull && !IsAlreadyAdd(house))
            Register(house);
    }

    void House_Queue_onHouseEmpty(House_Queue house)
    {
        // The healer of the emptied house leaves before workers from another line are offered its
        // beds.
        if (EntryOf(house) is { } entry && entry.wiseman != null)
            SendAway(entry.wiseman.Get<Worker>()!);
        OldHouseEmpty(house.objRes);
    }

    public class Data
    {
        /// <summary>The healer bound to the house; missing once he has walked away.</summary>
        public Node? wiseman;
        public House_Queue houseQueue = null!;
    }
}
