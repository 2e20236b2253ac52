/*
 * Holds the state that the rest of the class works on and connects it to the game's events.
 * OnCreate subscribes the handlers; from then on, sync events fill the registries, world start
 * restores the workers, and panel events become orders. Finders read the registries, while hiring
 * and roster queries share worker_Groups. Nearest is the common distance search, measured from the
 * King's own position.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The centre of the village: the roster of workers and the registry of all they can work on.</summary>
public partial class King : Game_Component
{
    /// <summary>
    /// Set in OnCreate by the first King to get there; a later one does not replace it.
    /// </summary>
    public static King Instance = null!;

    public bool isShowNextPriorityTarget = true;
    public Idle_Position idle_Position = null!;
    /// <summary>
    /// The templates are factories handed to Scene.Spawn. The nodes they make must carry the
    /// component that is read from them at once: a Worker_Group here, a Worker for the two below.
    /// </summary>
    public Func<Node> workerGroupTemplate = null!;
    public Node toParentWorkerGroup = null!;
    public Func<Node> workerTemplate = null!;
    public Func<Node> hunterTemplate = null!;
    /// <summary>
    /// Needs at least one entry, because choosing a colour may fall back on the first.
    /// </summary>
    public string[] workerColorCodes = [];
    public Node wanderingParentTo = null!;
    public King_Wandering_Worker_Positions king_Wandering_Worker_Positions = null!;
    public King_Unload_Positions king_Unload_Positions = null!;
    public Range_Hint? range_Hint;
    public King_IAP_Worker_Holder king_IAP_Worker_Holder = null!;
    public King_Explorer_Worker_Holder king_Explorer_Worker_Holder = null!;
    public King_Wiseman_Worker_Holder king_Wiseman_Worker_Holder = null!;
    public King_Spawn_From_Save king_Spawn_From_Save = null!;
    public King_Discovery king_Discovery = new();
    public Node merchantIdlePosition = null!;
    public Worker_Count worker_Count = null!;
    public Animator kingAnimator = null!;

    /// <summary>Where the first two newcomers stand.</summary>
    public Node[] objWorkers = [];

    /// <summary>The two who stay behind when the intro ends.</summary>
    public List<Worker> wanderWorkers = [];
    public List<Worker> newcomerWorkers = [];
    /// <summary>
    /// The order matters, because lookups return the first group that fits. The length also sets
    /// the number and seat of the next group.
    /// </summary>
    public List<Worker_Group> worker_Groups = [];

    // Nothing ever leaves a registry: the queries test the state of each entry.
    public List<Object_Resources> allCutterResource = [];
    public List<Beast> allBeast = [];
    public List<Object_Resources> buildings = [];
    /// <summary>
    /// Takes in every builder site, which also goes into either buildings or farmBuildings.
    /// Decorations are a subset of buildings, and farms holds plots worked by farmers, not sites.
    /// </summary>
    public List<Object_Resources> buildingsAndFarmBuilding = [];
    public List<Object_Resources> farmBuildings = [];
    public List<Object_Resources> farms = [];
    public List<Object_Resources> decorations = [];

    /// <summary>
    /// This accessor and the ones below return the same objects as the fields, so a caller who
    /// changes a list changes the King's own.
    /// </summary>
    public List<Worker_Group> m_worker_Groups => worker_Groups;
    public Func<Node> m_WorkerGroupTemplate => workerGroupTemplate;
    public Node m_ToParentWorkerGroup => toParentWorkerGroup;
    public King_Wandering_Worker_Positions m_KingWanderingWorkerPositions => king_Wandering_Worker_Positions;
    public King_Unload_Positions m_KingUnloadPositions => king_Unload_Positions;
    public List<Object_Resources> m_AllCutterResource => allCutterResource;
    public List<Beast> m_AllBeast => allBeast;
    public King_IAP_Worker_Holder m_KingIAPWorkerHolder => king_IAP_Worker_Holder;
    public King_Explorer_Worker_Holder m_KingExplorerWorkerHolder => king_Explorer_Worker_Holder;
    public King_Wiseman_Worker_Holder m_KingWisemanWorkerHolder => king_Wiseman_Worker_Holder;
    public King_Spawn_From_Save m_KingSpawnFromSave => king_Spawn_From_Save;
    public King_Discovery m_KingDiscovery => king_Discovery;
    public Node m_MerchantIdlePosition => merchantIdlePosition;
    public Worker_Count m_WorkerCount => worker_Count;
    public Animator m_KingAnimator => kingAnimator;
    public Idle_Position m_IdlePosition => idle_Position;
    public List<Object_Resources> m_Buildings => buildings;
    public List<Object_Resources> m_BuildingsAndFarmBuilding => buildingsAndFarmBuilding;
    public List<Object_Resources> m_FarmBuildings => farmBuildings;
    public List<Object_Resources> m_Farms => farms;
    public List<Object_Resources> m_Decorations => decorations;

    float Discovery => king_Discovery.GetDiscoveryPercentage;

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Object_Resources.onResourceSync += Object_Resources_onResourceSync;
        Beast.onBeastSync += Beast_onBeastSync;
        Request_Panel.onHealing += Request_Panel_onHealing;
        Request_Panel.onOrderOnResources += Request_Panel_onOrderOnResources;
        Request_Panel.onOrderOnBeasts += Request_Panel_onOrderOnBeasts;
        IAP_Inventory.onTimeOut += IAP_Inventory_onTimeOut;
        Worker_Explorer.onExplorerFinishWorking += Worker_Explorer_onExplorerFinishWorking;
        Object_Resources.onDead += Object_Resources_onDead;
        Building_Upgrade.onUpgrade += Building_Upgrade_onUpgrade;
        // The end of a cutscene and the end of the tutorial lead to the same handler, so it can
        // run more than once.
        Cutscene.onEndCutscene += StageFirstNewcomers;
        Tutorial.onTutorialDone += StageFirstNewcomers;
        Dailyman_Controller.onUnlockMiner += Dailyman_Controller_onUnlockMiner;

        if (Instance == null)
            Instance = this;
        // The hint is optional, and in the editor its active state is left as it was set.
        if (range_Hint != null && !App.IsEditor)
            range_Hint.Node.SetActive(isShowNextPriorityTarget);
    }

    /// <summary>
    /// Saved workers come back before the bought ones are added, so existing groups can take them
    /// in. The bought ones are extras and need no free room, which is why capacity can wait until
    /// last.
    /// </summary>
    void World_Controller_onInit()
    {
        king_Spawn_From_Save.SpawnFromSave();
        IAPRewardHelper();
        RecountCapacity();
    }

    void Object_Resources_onResourceSync(Object_Resources resource)
    {
        if (IsWorkerTypeCutter(resource.worker_Group_Type))
        {
            // A resource that is both dead and clean has nothing left to gather or clear, so it
            // stays out. The searches would reject it anyway, and this keeps their list shorter.
            if (resource.m_IsAlive || !resource.isClean)
                allCutterResource.Add(resource);
        }
        else if (resource.worker_Group_Type == Trade.Builder)
            RegisterBuilding(resource);
        else if (resource.worker_Group_Type == Trade.Farmer && resource.object_Resources_Group != null)
            farms.Add(resource);
    }

    /// <summary>
    /// A farm site ends up in two lists, an ordinary building in two and a decoration in three. The
    /// early return keeps farm sites out of buildings and decorations.
    /// </summary>
    void RegisterBuilding(Object_Resources site)
    {
        buildingsAndFarmBuilding.Add(site);
        if (site.IsFarmSite())
        {
            farmBuildings.Add(site);
            return;
        }
        buildings.Add(site);
        if (site.IsDecoration())
            decorations.Add(site);
    }

    void Beast_onBeastSync(Beast beast)
    {
        // A beast may sync more than once; a second entry would make it twice as likely in a
        // random pick.
        if (!allBeast.Contains(beast))
            allBeast.Add(beast);
    }

    /// <summary>
    /// Names the trades one by one, so unlike the range tests elsewhere it does not depend on the
    /// order of the enum.
    /// </summary>
    public bool IsWorkerTypeCutter(Worker_Group.Worker_Group_Type type) =>
        type is Trade.Miner or Trade.Woodcutter or Trade.Harvester;

    /// <summary>The qualifying candidate nearest the King; the first wins a tie.</summary>
    T? Nearest<T>(IEnumerable<T> candidates, Func<T, bool> qualifies)
        where T : Component
    {
        var throne = Position;
        T? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            // Null is tested first because the qualifying tests read the candidate's fields
            // straight away.
            if (candidate == null || !qualifies(candidate))
                continue;
            // Squared distances rank the same as real ones and save a square root: 3 and 4 become
            // 9 and 16. The strict comparison below is what lets the first of two equals win.
            var distance = Vector3.DistanceSquared(throne, candidate.Position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (candidate, distance);
        }
        // Still null when nothing qualified, which callers take as the sign to try their next
        // source.
        return nearest;
    }
}
