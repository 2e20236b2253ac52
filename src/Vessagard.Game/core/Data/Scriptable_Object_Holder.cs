namespace Vessagard.Game;

/// <summary>Lives for the whole run and hands everyone the save, the settings and the design database.</summary>
public class Scriptable_Object_Holder : Component
{
    public static Scriptable_Object_Holder Instance = null!;

    public bool isInitialzied;

    /// <summary>The reach of the last zone spawned; 0 while there is none.</summary>
    public float maxDistance;
    public Save save = null!;
    public Game_Settings game_Settings = null!;
    public Game_Database game_Database = null!;

    public Save m_Save => save;
    public Game_Settings m_GameSettings => game_Settings;
    public Game_Database m_GameDatabase => game_Database;
    public float m_MaxDistance => maxDistance;
    public New_Building_Order m_NewBuildingOrder => game_Database.m_NewBuildingOrder;
    public New_Worker_Order m_NewWorkerOrder => game_Database.m_NewWorkerOrder;
    public Merchant_Request m_MerchantRequest => game_Database.merchant_Request;
    public Worker_Request m_WorkerRequest => game_Database.worker_Request;
    public Beast_Spawn_List m_BeastSpawnList => game_Database.beast_Spawn_List;
    public Decoration_List m_DecorationList => game_Database.decoration_List;
    public Wiseman_Request_List m_WisemanRequestList => game_Database.wiseman_Request_List;
    public Stamina_List m_StaminaList => game_Database.stamina_List;
    public Unlock_List m_UnlockList => game_Database.unlock_List;

    /// <summary>Carrot, meat, tomato, stone, wood, marble and gem, as they look in the current world.</summary>
    public Sprite[] m_FlySprites =>
        [.. game_Database.flyData.Select(data => data.GetIcon(save.currentWorld, IconElement.IconWeight.icon_30px))];

    public int decorationBuiltCount => CountBuilt(row => row.isDecoration);
    public int farmBuiltCount => CountBuilt(row => row.isFarm);
    public int houseBuiltCount => CountBuilt(row => row.isHouse);

    Build_Order_Inventory BuildProgress => save.GetWorldData().build_Order_Inventory;

    /// <summary>A holder of the shipped design data and of a save that has yet to be loaded.</summary>
    public static Node Template()
    {
        var design = Design_Data.LoadShipped();
        design.database.save = Save.NewGame();
        var node = new Node("Scriptable Object Holder");
        node.Add(
            new Scriptable_Object_Holder
            {
                save = design.database.save,
                game_Settings = design.settings,
                game_Database = design.database,
            }
        );
        return node;
    }

    protected override void OnCreate() => Initialize();

    public void Initialize()
    {
        if (isInitialzied)
            return;
        isInitialzied = true;
        if (Instance != null)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.KeepAcrossScenes();
        Zone.onMaxDistanceChanged += Zone_onMaxDistanceChanged;
    }

    public void Zone_onMaxDistanceChanged(float maxDistance) => this.maxDistance = maxDistance;

    /// <summary>The next build-order row of a kind that is still to be built, or the last row when none is left.</summary>
    public int GetCurrentBuildOrderIndex(bool isDecor, bool isFarm, bool isHouse, bool isMarkCheck = true)
    {
        var rows = m_NewBuildingOrder.datas;
        var progress = BuildProgress;
        for (int i = 0; i < rows.Count; i++)
        {
            if (progress.IsBuilt(i) || (isMarkCheck && progress.IsMarked(i)))
                continue;
            if (rows[i].isDecoration == isDecor && rows[i].isFarm == isFarm && rows[i].isHouse == isHouse)
                return i;
        }
        return rows.Count - 1;
    }

    public int GetBuilderActionCost(int index, Object_Resources? b)
    {
        float cost = m_NewBuildingOrder.GetCost(index, this);
        if (b == null)
            return (int)cost;
        if (b.object_Resources_Data.buildingsType == Object_Resources_Data.BuildingsType.Decoration)
            cost *= game_Settings.gameSettingData.GetBuildingCostMultiplier(b);
        return (int)MathF.Max(1, cost);
    }

    int CountBuilt(Func<New_Building_Order.Data, bool> isOfKind)
    {
        var progress = BuildProgress;
        return m_NewBuildingOrder.datas.Where((row, i) => isOfKind(row) && progress.IsBuilt(i)).Count();
    }
}
