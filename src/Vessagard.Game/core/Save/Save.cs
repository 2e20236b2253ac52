namespace Vessagard.Game;

/// <summary>The whole persistent state of the game. The fields' names and order are the save file's format.</summary>
public partial class Save
{
    /// <summary>Stands for the current world in <see cref="GetWorldData"/>.</summary>
    public const int CurrentWorld = -1;

    public const int IntroCutsceneId = 0;

    /// <summary>The debug reset under way is to be followed by a design import.</summary>
    public static bool isBalancingChanged;

    public bool isSplitSaveMigrated;
    public bool isPortalWarp;
    public bool isInitialize;
    public List<Data> datas = [];
    public IAP_Inventory iap_Inventory = new();
    public Portal_Inventory portal_Inventory = new();
    public Save_Time_Inventory save_Time_Inventory = new();
    public Tutorial_Inventory tutorial_Inventory = new();
    public Merchant_Daily_Save merchant_Daily_Save = new();
    public Dailyman_Text_Inventory dailyman_Text_Inventory = new();

    /// <summary>The museum of saves made before each world had its own.</summary>
    public Museum_Inventory museum_Inventory = new();
    public bool isMuseumMigrated;
    public Dungeon_Inventory dungeon_Inventory = new();
    public ReviewManInventory reviewManInventory = new();
    public bool isReview5Star;
    public int gem;
    public bool isGemMigrated;
    public int portalToken;
    public bool isPortalLowerPanelUnlock;
    public bool isSpeedBoostActive;
    public Mail_Box_Inventory mail_Box_Inventory = new();
    public List<int> socialMediaFollowed = [];
    public FacebookInventory facebookInventory = new();
    public int currentWorld;

    /// <summary>Seconds away that the offline-income panel has yet to pay for.</summary>
    public int passiveIncomeSecondStack;
    public List<int> cutSceneWatched = [];
    public int requestOrder;
    public int loginCount;
    public List<string> tutorialFunnel = [];
    public int additioncalCurrenctHasOpened;

    /// <summary>0 or 1.</summary>
    public int isShowUpperPanelFirstTime;
    public bool isFirstWisemanPass;
    public bool isFirstWisemanSpeedPass;
    public bool isFirstAggressiveBeastPass;
    public bool isUseVusBalancing;
    public bool isStoneIconSeen;
    public bool isMarbleIconSeen;
    public bool isGemIconSeen;
    public int wisemanTutorial;
    public int explorerTutorial;
    public int museumTutorial;
    public int iapMerchantTutorial;
    public int aggBeastTutorial;
    public int restTutorial;
    public int wisemanHealerTutorial;
    public int wisemanSpeedTutorial;

    /// <summary>The number of days on which the game was started.</summary>
    public int dayStackForDaily;
    public List<string> readyToUnlockedFeatures = [];
    public List<string> unlockedFeatures = [];
    public float emergencyFundCooldown;

    /// <summary>The explorers of saves made before each world had its own.</summary>
    public int explorerCount;
    public bool isExplorerMigrated;
    public bool isMuseumUnlockedShow;

    /// <summary>The first house of saves made before each world had its own.</summary>
    public string firstHouseBuiltUID = "";
    public bool isFirstHouseBuiltUIDMigrated;
    public bool isFreeMinerGet;
    public bool isTwoNewWorkerTutorialSeen;
    public bool isSaveOnPersistanceDataPath;

    /// <summary>A player who quit during the intro starts anew.</summary>
    public bool IsReturningPlayer => isInitialize && cutSceneWatched.Contains(IntroCutsceneId);

    public string m_FirstHouseBuiltUID
    {
        get => GetWorldData(CurrentWorld).firstHouseBuiltUID;
        set => GetWorldData(CurrentWorld).firstHouseBuiltUID = value;
    }

    public float sfxVol
    {
        get => Prefs.GetFloat(Pref_Key.Sfx, 0);
        set => Prefs.SetFloat(Pref_Key.Sfx, value);
    }

    public float bgmVol
    {
        get => Prefs.GetFloat(Pref_Key.Bgm, 0);
        set => Prefs.SetFloat(Pref_Key.Bgm, value);
    }

    public int isShake
    {
        get => Prefs.GetInt(Pref_Key.Shake, 0);
        set => Prefs.SetInt(Pref_Key.Shake, value);
    }

    public int isNotification
    {
        get => Prefs.GetInt(Pref_Key.Notification, 0);
        set => Prefs.SetInt(Pref_Key.Notification, value);
    }

    /// <summary>
    /// A world's record; -1 is the current world. It is null for a world never entered, and for the current one only
    /// before the load and after a reset, which is why most callers need not test it.
    /// </summary>
    public Data GetWorldData(int world = CurrentWorld)
    {
        if (world == CurrentWorld)
            world = currentWorld;
        foreach (var data in datas)
        {
            if (data.world == world)
                return data;
        }
        return null!;
    }

    public void InitializeWorldData(int world, int freeStaminaRequest)
    {
        var data = new Data { world = world };
        data.NewWorldInitialize(freeStaminaRequest);
        datas.Add(data);
    }

    public bool IsIconSeen(Currency_Type currency_Type) =>
        currency_Type switch
        {
            Currency_Type.Stone => isStoneIconSeen,
            Currency_Type.Gem => isGemIconSeen,
            Currency_Type.Marble => isMarbleIconSeen,
            _ => true,
        };

    /// <summary>The items of the last run are gone from the floor; what they were worth waits in the piles.</summary>
    public void CleanUpFloorDrop()
    {
        if (GetWorldData() is { } world)
            world.resources_Drop_Inventory.PayIntoPiles(world);
    }

    public void BackupWorkers()
    {
        if (Scene_Exit.IsUnderWay)
            return;
        if (GetWorldData() is { save_Workers.datas.Count: > 0 } world)
            Prefs.SetString(Pref_Key.WorkerBackup(currentWorld), Json.Write(world.save_Workers));
    }

    public void PraskCheatDeleteWorker(int world) => Prefs.Delete(Pref_Key.WorkerBackup(world));
}
