using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>The whole game without a window, with the words a test needs. Each area adds its own in a partial file.</summary>
public partial class Play : HeadlessHost
{
    public static readonly Trade[] FirstWorkers = [Trade.Woodcutter, Trade.Harvester, Trade.Builder];

    const int StockOfGoods = 100;
    const float LoadTimeout = 30;

    WhatNewController? whatsNew;

    Play(HostOptions options)
        : base(Vessagard_Game.Definition, options) { }

    public Scriptable_Object_Holder Holder => Scriptable_Object_Holder.Instance;
    public Save Save => Holder.save;
    public Save.Data World => Save.GetWorldData();
    public GameSettingData Tuning => Holder.game_Settings.gameSettingData;
    public Game_Database Database => Holder.game_Database;

    /// <summary>The world is built and the loading overlay has lifted.</summary>
    public bool IsPlaying =>
        Scene.ActiveIndex == Scene_Index.Play && !Loading_Screen_Dont_Destroy.isStillOnLoadingScreen;

    /// <summary>Lets the what's-new panel open after the next load. It would cover whatever a test wants to tap.</summary>
    public bool ShowsWhatsNew { get; set; }

    /// <summary>When set, every game starts in this language, as it would for a player who chose it long ago.</summary>
    public static string? LanguageCode { get; set; }

    /// <summary>A first launch, standing at the title: an empty data folder, and nothing skipped.</summary>
    public static Play Launch(int seed = 1, HostOptions? options = null)
    {
        var chosen = options ?? new();
        var language = LanguageCode;
        return new(
            chosen with
            {
                Seed = seed,
                BeforeLaunch = () =>
                {
                    if (language is not null)
                    {
                        Localization.SetLanguage("", language);
                        Prefs.SetInt(Pref_Key.LanguageInitialised, 1);
                    }
                    chosen.BeforeLaunch?.Invoke();
                },
            }
        );
    }

    /// <summary>
    /// A village just past the intro and the tutorial, with a woodcutter, a harvester, a builder and some food and
    /// wood. <paramref name="prepare"/> changes the save before the game loads it.
    /// </summary>
    public static Play NewVillage(int seed = 1, Action<Save>? prepare = null, HostOptions? options = null)
    {
        var game = Launch(seed, options);
        try
        {
            game.WriteVillage(prepare);
            game.WaitForWorld();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Adds a saved worker, by default to the one group of its trade.</summary>
    public static Save_Workers.Data AddWorker(Save save, Trade trade, int? group = null)
    {
        var workers = save.GetWorldData().save_Workers;
        string name = $"Worker Group #{group ?? (int)trade}";
        return workers.AddWorker(trade, $"{workers.datas.Count}", name, isExtra: false, Worker_Template.SkinCodes[0]);
    }

    /// <summary>Marks features as announced and confirmed.</summary>
    public static void Unlock(Save save, params Unlock_List.Unlock_Type[] features)
    {
        var words = features
            .Select(feature => feature.ToString().ToUpperInvariant())
            .Except(save.unlockedFeatures)
            .ToList();
        save.readyToUnlockedFeatures.AddRange(words);
        save.unlockedFeatures.AddRange(words);
    }

    public int Floor(Currency_Type currency) => World.inventory.GetOnTheFloorResourceType(currency);

    public int Stored(Currency_Type currency) => World.inventory.GetStorageAmount(currency);

    public void Give(int amount, Currency_Type currency) => World.inventory.StoreResourcesInStorage(amount, currency);

    public void WaitForWorld()
    {
        Stepped += HoldBackWhatsNew;
        RunUntil(() => IsPlaying, LoadTimeout);
        Stepped -= HoldBackWhatsNew;
    }

    void HoldBackWhatsNew()
    {
        if (ShowsWhatsNew || !ReLogin_ReOrder.isReorderNow)
            return;
        // Looking for it through the whole scene at every frame of a load was most of what a test took.
        if (whatsNew == null || !whatsNew.Node.ActiveInScene)
            whatsNew = Scene.Find<WhatNewController>();
        if (whatsNew is not { } news)
            return;
        news.CancelAllCalls();
        news.isDailyUnlockUsing = false;
    }

    /// <summary>From the title of a first launch to the moment the intro is on screen.</summary>
    public void AcceptTerms()
    {
        RunUntil(() =>
            Load_Scene_Controller.Instance != null && CanTap(Load_Scene_Controller.Instance.btnTermOfUseOkay)
        );
        Run(0.5f);
        Tap(Load_Scene_Controller.Instance.btnTermOfUseOkay);
        WaitForWorld();
    }

    /// <summary>Closes the game, starts it again after a while, and waits until the world is on screen.</summary>
    public void ComeBack(TimeSpan after)
    {
        Relaunch(after);
        WaitForWorld();
    }

    void WriteVillage(Action<Save>? prepare)
    {
        Step();
        var save = SaveStatic.m_Save = Save.NewGame();
        save.isInitialize = save.isGemMigrated = save.isExplorerMigrated = save.isMuseumMigrated = true;
        save.isShowUpperPanelFirstTime = 1;
        save.loginCount = 1;
        save.cutSceneWatched.Add(Save.IntroCutsceneId);
        save.tutorial_Inventory.UpdateData(Tutorial_Inventory.MainTutorialId, 0, isDone: true);
        // The builder has earned this, and its announcement would stop the village.
        Unlock(save, Unlock_List.Unlock_Type.stamina);
        save.portal_Inventory.AddData(0);
        save.portal_Inventory.Unlock(0);
        save.save_Time_Inventory.SetDateTimeOnFirstTimeInstall();

        save.InitializeWorldData(0, Database.stamina_List.freeStaminaRequestPerUser);
        var world = save.GetWorldData();
        world.FillBuildOrder(Database.new_Building_Order[0]);
        world.aggressiveBeastTimer = Tuning.aggressiveBeastSpawnTimer;
        world.iapWorkerTimer = Tuning.iapWorkersTimer;
        world.inventory.food_Inventory.storageAmount = world.inventory.wood_Inventory.storageAmount = StockOfGoods;
        foreach (var trade in FirstWorkers)
            AddWorker(save, trade);

        prepare?.Invoke(save);
        // Without an unfocus stamp, no time has been spent away.
        Data_File.TryWrite(Data_File.Save, Json.Write(save));
        Data_File.TryWrite(Data_File.TermsAccepted, "1");
        Data_File.TryWrite(Data_File.ConsentGiven, "1");
    }
}
