using Zarnow.Gdd;

namespace Vessagard.Game;

/// <summary>The design import: fills the design database and the tuning record from the workbook, in memory.</summary>
public partial class GoogleSync : Worksheet
{
    /// <summary>The workbook that ships, relative to the content folder.</summary>
    public const string ShippedWorkbook = "design";

    public Game_Settings game_Settings = null!;
    public Game_Database game_Database = null!;
    public List<ResourceStateDataForSync> resourceStateDataForSyncs = [];

    Dictionary<string, Sheet> workbook = [];

    /// <summary>Raised after a complete import, and never after a failed one.</summary>
    public static event Action? onSynced;

    public bool IsSynced { get; private set; }

    List<string> stops = [];

    /// <summary>What the last import forgave.</summary>
    public IEnumerable<string> Faults => workbook.Values.SelectMany(sheet => sheet.Faults);

    /// <summary>
    /// Set, the import reads every sheet to its end whatever it meets, and lists in <see cref="Stops"/> each fault at
    /// which it would have stopped: so the build names all of them at once. It is never synced then with a stop.
    /// </summary>
    public bool NamesEveryFault { get; init; }

    /// <summary>What the last import stopped at, or would have stopped at without <see cref="NamesEveryFault"/>.</summary>
    public IEnumerable<string> Stops =>
        Failure is { } failure && !IsSynced && !stops.Contains(failure) ? [.. stops, failure] : stops;

    public New_Building_Order[] new_Building_Order => game_Database.new_Building_Order;
    public New_Worker_Order[] new_Worker_Order => game_Database.new_Worker_Order;
    public Merchant_Request merchant_Request => game_Database.merchant_Request;
    public Worker_Request worker_Request => game_Database.worker_Request;
    public Beast_Spawn_List beast_Spawn_List => game_Database.beast_Spawn_List;
    public Decoration_List decoration_List => game_Database.decoration_List;
    public Wiseman_Request_List wiseman_Request_List => game_Database.wiseman_Request_List;
    public Stamina_List stamina_List => game_Database.stamina_List;
    public Unlock_List unlock_List => game_Database.unlock_List;
    public InviteFriendsData inviteFriendsData => game_Database.inviteFriendsData;

    /// <summary>An import into the running game, from the workbooks that the settings name.</summary>
    public static GoogleSync Into(Scriptable_Object_Holder holder) =>
        new()
        {
            save = holder.save,
            game_Settings = holder.game_Settings,
            game_Database = holder.game_Database,
            orlevSheet = Settings.Get("designWorkbook", ShippedWorkbook),
            vusSheet = Settings.Get("balancingWorkbook", ShippedWorkbook),
        };

    /// <summary>Imports a workbook at once, outside the running game.</summary>
    public static GoogleSync ImportNow(
        Design_Data design,
        string workbook = ShippedWorkbook,
        bool namesEveryFault = false
    )
    {
        var import = new GoogleSync
        {
            IsDesignTime = true,
            NamesEveryFault = namesEveryFault,
            orlevSheet = workbook,
            game_Settings = design.settings,
            game_Database = design.database,
        };
        import.SyncAll();
        return import;
    }

    public void SyncAll() => API.Sync(this);

    /// <summary>Nothing is to be marked: the import changes the data in memory only.</summary>
    public void SetDirtyAll() { }

    public override void Parse(Dictionary<string, Sheet> sheets)
    {
        workbook = sheets;
        stops = [];
        IsSynced = false;
        foreach (var sheet in sheets.Values)
            sheet.GoesOnPastMissingRows = NamesEveryFault;
        Read("Beast_List", ParseBeastData);
        Read("Hunter_Request_Beast", ParseHunterRequestBeast);
        Read("Resource_List", ParseResourceList);
        Read("Resource_Drop_List", ParseResourceDropList);
        ForEachWorld("New_Worker_Order", ParseNewWorkerOrder);
        Read("Action_Request_Cost", ParseActionRequestCost);
        ForEachWorld("New_Building_Order", ParseNewBuildingOrder);
        Read("Decoration_List", ParseDecorationList);
        Read("Wiseman_Request_List", ParseWisemanRequestList);
        Read("Merchant_Request_List", ParseMerchantRequestList);
        Read("Stamina_List", ParseStaminaList);
        Read("Unlock_List", ParseUnlockList);
        Read("Invite_Friends_Order", ParseInviteFriendsOrder);
        game_Database.map_Generator_Data.maps = [];
        ForEachWorld("Map", (sheet, _) => ParseMap(sheet));
        Read("IAP", ParseIAP);
        Read("Game_Settings", ParseGameSettings);
        ParseDeck();
        stops.AddRange(sheets.Values.SelectMany(sheet => sheet.Stops));
        if (stops.Count > 0)
            return;
        IsSynced = true;
        onSynced?.Invoke();
    }

    Sheet Titled(string title) =>
        workbook.GetValueOrDefault(title) ?? throw new InvalidDataException($"The workbook has no sheet \"{title}\".");

    /// <summary>Parses one sheet. A fault that stops it stops the import, unless every fault is to be named.</summary>
    void Read(string title, Action<Sheet> parse)
    {
        if (!NamesEveryFault)
        {
            parse(Titled(title));
            return;
        }
        try
        {
            parse(Titled(title));
        }
        catch (InvalidDataException stop)
        {
            stops.Add(stop.Message);
        }
    }

    void ForEachWorld(string title, Action<Sheet, int> parse)
    {
        for (int world = 0; world < Game_Database.WorldCount; world++)
        {
            int each = world;
            Read($"{title}{world + 1}", sheet => parse(sheet, each));
        }
        NoteSheetsBeyondTheWorlds(title);
    }

    /// <summary>Nothing reads a sheet numbered past the last world: most likely the list of worlds lacks one.</summary>
    void NoteSheetsBeyondTheWorlds(string title)
    {
        int number = Game_Database.WorldCount + 1;
        while (workbook.TryGetValue($"{title}{number}", out var sheet))
        {
            string worlds = string.Join(", ", World_Layout.Names);
            sheet.Faults.Add($"{sheet.Title}: there is no world {number}; the worlds are {worlds}.");
            number++;
        }
    }

    /// <summary>The rows of one block, kept until they are matched with their record.</summary>
    public class ResourceStateDataForSync
    {
        public string uid = "";
        public List<Resource_State_Data> datas = [];
        public List<Unlock_List.Data.Notification> datas2 = [];
    }
}
