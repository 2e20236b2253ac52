/*
 * Gathers the design records in one object that the rest of the game reads. Records and tables
 * start as new objects or arrays, and Design_Data reads their values from JSON through its
 * database member. The templates and the save are marked JsonIgnore, so code has to set them.
 * m_NewBuildingOrder and m_NewWorkerOrder pick the entry for the save's current world and
 * therefore need the save first. The lookups of this class search these same fields.
 */
using System.Text.Json.Serialization;

namespace Vessagard.Game;

/// <summary>
/// Every design table and record of the game. The templates are code, not data: the area that owns one puts it here
/// when it installs itself into the play scene.
/// </summary>
public partial class Game_Database
{
    /// <summary>The worlds are those that the layouts name: the one list that the sheets, tables and art follow.</summary>
    public static int WorldCount => World_Layout.Names.Count;

    /// <summary>
    /// Delegates cannot be stored as JSON, so the attribute keeps the reader and writer away from
    /// them.
    /// </summary>
    [JsonIgnore]
    public Func<Node>[] objsWorld = [];
    public Resources_State_Data[] resources_State_Datas = [];
    public Resources_Drop_Data[] resources_Drop_Datas = [];

    public Resources_Data woodData = new();
    public Resources_Data stoneData = new();
    public Resources_Data foodData = new();
    public Resources_Data gemData = new();
    public Resources_Data copperData = new();
    public Resources_Data treasureHoleData = new();
    public Resources_Data watchAdData = new();

    public Worker_Data miner = new();
    public Worker_Data harvester = new();
    public Worker_Data woodcutter = new();
    public Worker_Data builder = new();
    public Worker_Data farmer = new();
    public Worker_Data hunter = new();
    public Worker_Data iapWorker01 = new();
    public Worker_Data explorerWorker = new();
    public Worker_Data merchantWorker = new();
    public Worker_Data wisemanWorker = new();
    public Worker_Data dailymanWorker = new();

    public Deck_Data deck_Data = new();
    /// <summary>
    /// Order matters where levels repeat: GetBeastDropCountByLv takes the first beast that fits.
    /// </summary>
    public Beast_Data[] beast_Data = [];

    [JsonIgnore]
    public Func<Node>[] beastPrefabs = [];
    public IAP_Hiring_Board_Data[] iap_Hiring_Board_Datas = [];
    public IAP_Pack_Data[] iap_Pack_Datas = [];
    public IAP_Gem_Data[] iap_Gem_Datas = [];
    public IAP_Other_Data[] iap_Other_Datas = [];
    /// <summary>
    /// GetPortalDataByIndex uses the position in this array, so reordering it changes which portal
    /// an index means.
    /// </summary>
    public Portal_Data[] portal_Datas = [];
    public Artifact_Data[] artifact_Datas = [];
    public Map_Generator_Data map_Generator_Data = new();

    /// <summary>
    /// The attribute covers all four fields of this declaration. They are null until set, so
    /// nothing may call them before their owner has installed itself.
    /// </summary>
    [JsonIgnore]
    public Func<Node> treePrefab = null!,
        bushPrefab = null!,
        rockPrefab = null!,
        copperPrefab = null!;

    public Icon_Data iconBuilderBuild = new();
    public Icon_Data iconBuilderBuildStone = new();
    public Icon_Data iconBuilderBuildMarble = new();
    public Icon_Data iconBuilderBuildDecorationSmall = new();
    public Icon_Data iconBuilderBuildDecorationMedium = new();
    public Icon_Data iconBuilderBuildFarm = new();
    public Icon_Data iconBuilderRepairWoodHouse = new();
    public Icon_Data iconBuilderRepairStoneHouse = new();
    public Icon_Data iconBuilderRepairMarbleHouse = new();
    public Icon_Data iconBuilderRepairDecorationSmall = new();
    public Icon_Data iconBuilderRepairDecorationMedium = new();
    public Icon_Data iconBuilderUpgradeToStoneHouse = new();
    public Icon_Data iconBuilderUpgradeToMarbleHouse = new();
    public Icon_Data iconBuilderUpgradeFarmToLevel2 = new();
    public Icon_Data iconBuilderUpgradeFarmToLevel3 = new();

    /// <summary>
    /// Player state, not design data, so it stays out of the JSON. It is null until assigned, and
    /// the current-world properties and GetCurrentArtifactCount fail without it.
    /// </summary>
    [JsonIgnore]
    public Save save = null!;
    /// <summary>
    /// Sized when the database is constructed, so World_Layout.Names must be complete by then. A
    /// world added later gets no entry here.
    /// </summary>
    public New_Building_Order[] new_Building_Order = OnePerWorld<New_Building_Order>();
    public New_Worker_Order[] new_Worker_Order = OnePerWorld<New_Worker_Order>();
    public Merchant_Request merchant_Request = new();
    public Worker_Request worker_Request = new();
    public Beast_Spawn_List beast_Spawn_List = new();
    public Decoration_List decoration_List = new();
    public Wiseman_Request_List wiseman_Request_List = new();
    public Stamina_List stamina_List = new();
    public Unlock_List unlock_List = new();
    public InviteFriendsData inviteFriendsData = new();

    /// <summary>Carrot, meat, tomato, stone, wood, marble and gem: the rewards that fly to the counters.</summary>
    public Base_Scriptable_Object[] flyData = [];

    public Color[] baseMapGroundColors = [];
    public Color[] subMapGroundColors = [];
    public Color[] kingGroundColors = [];
    public Color[] wandererIdlePositionColors = [];
    public Color[] specialWorkerIdlePositionColors = [];

    public New_Building_Order m_NewBuildingOrder => OfCurrentWorld(new_Building_Order);
    public New_Worker_Order m_NewWorkerOrder => OfCurrentWorld(new_Worker_Order);
    /// <summary>
    /// This and the m_ properties below return the field's own object, not a copy, so a change made
    /// through one name shows through the other.
    /// </summary>
    public Worker_Data m_Miners => miner;
    public Worker_Data m_Harvester => harvester;
    public Worker_Data m_Woodcutter => woodcutter;
    public Worker_Data m_Builder => builder;
    public Worker_Data m_Farmer => farmer;
    public Worker_Data m_Hunter => hunter;
    public Worker_Data m_IAPWorker01 => iapWorker01;
    public Worker_Data m_ExplorerWorker => explorerWorker;
    public Worker_Data m_MerchantWorker => merchantWorker;
    public Worker_Data m_WisemanWorker => wisemanWorker;
    public Worker_Data m_DailymanWorker => dailymanWorker;
    public Merchant_Request m_MerchantRequest => merchant_Request;
    public Worker_Request m_WorkerRequest => worker_Request;
    public Beast_Spawn_List m_BeastSpawnList => beast_Spawn_List;
    public Decoration_List m_DecorationList => decoration_List;
    public Wiseman_Request_List m_WisemanRequestList => wiseman_Request_List;
    public Stamina_List m_StaminaList => stamina_List;
    public Unlock_List m_UnlockList => unlock_List;
    public InviteFriendsData m_InviteFriendsData => inviteFriendsData;
    public Base_Scriptable_Object[] m_FlyData => flyData;

    /// <summary>
    /// Calls the constructor once per world, so each entry is a separate object and editing one
    /// world's table leaves the others alone.
    /// </summary>
    static T[] OnePerWorld<T>()
        where T : new() => [.. Enumerable.Range(0, WorldCount).Select(_ => new T())];

    /// <summary>
    /// A world outside the tables gets the nearest one: with 3 tables, world 5 reads index 2 and
    /// world -1 reads index 0. The array must hold at least one entry, because with none the upper
    /// bound is -1 and Math.Clamp throws when the bounds are reversed.
    /// </summary>
    T OfCurrentWorld<T>(T[] tables) => tables[Math.Clamp(save.currentWorld, 0, tables.Length - 1)];
}
