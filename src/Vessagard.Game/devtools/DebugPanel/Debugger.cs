/*
 * Drives the developer panel: it shows the readouts, and turns clicks, toggles and the speed
 * slider into changes of settings, tuning and save. Debug_Panel_Template fills the control fields,
 * OnCreate clears the shared flags and subscribes to game events, and OnStart sets the first
 * values before it binds the controls. Game code hears of some changes through the static events.
 * The HUD button is not made by the template; it has to be assigned before SetDebuggerButton is
 * called.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The developer's cheats and readouts. The panel exists only in debug builds; the statics in every build.</summary>
public partial class Debugger : Game_Component
{
    public delegate void NoArg();

    public delegate void OnToggle(bool isOn);

    /// <summary>Game time played on this save, in seconds. <see cref="Playing_Time"/> keeps it.</summary>
    public static float totalSeconds;

    /// <summary>A cheat is killing or clearing without pauses, so effects are skipped.</summary>
    public static bool isCheatFastKillingResource;

    /// <summary>A reset or a design import is under way and the scene is about to be replaced.</summary>
    public static bool isReloadingScene;

    /// <summary>
    /// The null! only quiets the compiler: the controls are null until the template assigns them.
    /// </summary>
    public Node objDebugPanel = null!;
    public Label txtDiscovery = null!;
    public Label txtProgression = null!;
    public Label txtEmergencyFund = null!;
    public Label txtTimeScale = null!;
    public Slider sliderTimeScale = null!;
    public Toggle toggleAutoOrder = null!;
    public Toggle toggleShowDebugButtons = null!;
    public Toggle toggleFoW = null!;

    /// <summary>The HUD button that opens the panel.</summary>
    public Button btnDebugButtons = null!;
    public Button btnClose = null!;
    public Button btnUseVusBalancing = null!;
    public Button btnOpenPassiveIncomePanel = null!;
    public Button btnSpawnHarvester = null!;
    public Button btnSpawnMiner = null!;
    public Button btnSpawnWoodcutter = null!;
    public Button btnSpawnBuilder = null!;
    public Button btnSpawnFarmer = null!;
    public Button btnSpawnHunter = null!;
    public Button btnAdd50FloorResources = null!;
    public Button btnAddFloorResources = null!;
    public Button btnDelFloorResources = null!;
    public Button btnCleanStumpAllResources = null!;
    public Button btnAllTreesRocksFruitsDead = null!;
    public Button btnBuildAll = null!;
    public Button btnDestoryResourcesOnBuilding = null!;
    public Button btnResetTimeScale = null!;
    public Button btnResetSave = null!;
    public Button btnUnlockAllWorld = null!;
    public Button btnNextDailymanUnlock = null!;

    /// <summary>
    /// These are raised with ?. and so do nothing while no one listens.
    /// </summary>
    public static event NoArg? onOpenPassiveIncomePanel;
    public static event OnToggle? onAutoOrder;
    public static event OnToggle? onFowChange;

    protected override void OnCreate()
    {
        // Statics outlive a scene. Without this, the flag set by a reset would still be up in the
        // newly loaded game.
        isReloadingScene = false;
        isCheatFastKillingResource = false;
        googleSync = GoogleSync.Into(m_ScriptableObjectHolder);
        // Sets the setting and its tick together. OnFoW is not bound until OnStart, so onFowChange
        // is not raised from here.
        toggleFoW.IsOn = m_Settings.isUseFogOfWar = true;

        // The end of an import: ReloadGame replaces the scene once the new design is in.
        GoogleSync.onSynced += ReloadGame;
        GoogleSyncProgressBar.onSync += GoogleSyncProgressBar_onSync;
        Save.onResetSave += Save_onResetSave;
        King_Discovery.onDiscoveryPercentageChanged += King_Discovery_onDiscoveryPercentageChanged;
        Emergency_Fund.onEmergencyFundState += Emergency_Fund_onEmergencyFundState;
    }

    protected override void OnStart()
    {
        // Each start turns automatic orders off, whatever the tuning held before.
        toggleAutoOrder.IsOn = m_Tuning.isAutomaticOrder = false;
        toggleShowDebugButtons.IsOn = true;
        OnResetTimeScale();
        // Opens the panel at once in the editor; elsewhere it waits for the HUD button.
        objDebugPanel.SetActive(App.IsEditor);
        // Binding comes after the first values are set, so that setting them can't run the
        // handlers.
        BindCheats();
        BindSwitches();
    }

    public void SetDebuggerButton() => btnDebugButtons.Clicked += () => OnDebugButtonsTap(true);

    /// <summary>
    /// Also closes the panel, when given false. The progress text is a snapshot taken at this call
    /// and doesn't follow the game while the panel is open. Before there is world data, only the
    /// visibility changes.
    /// </summary>
    public void OnDebugButtonsTap(bool isShowPanel)
    {
        objDebugPanel.SetActive(isShowPanel);
        if (m_WorldData == null)
            return;
        var holder = m_ScriptableObjectHolder;
        txtProgression.Text =
            $"Current Build order: {m_WorldData.build_Order_Inventory.GetCurrentBuildOrderIndex()}"
            + $"\nHouse: {holder.houseBuiltCount}\nFarm: {holder.farmBuiltCount}\nDecor: {holder.decorationBuiltCount}";
    }

    public void OnToggleAutoOrder(bool isOn)
    {
        CheatToggleAutoOrder(isOn);
        onAutoOrder?.Invoke(isOn);
    }

    /// <summary>
    /// Changes the tuning without raising onAutoOrder; OnToggleAutoOrder does both.
    /// </summary>
    public void CheatToggleAutoOrder(bool isOn)
    {
        Log.Info($"Debugger >> CheatToggleAutoOrder >> isOn: {isOn}");
        m_Tuning.isAutomaticOrder = isOn;
    }

    public void OnShowDebugButtons(bool isOn) => btnDebugButtons.Node.SetActive(isOn);

    public void OnFoW(bool isOn)
    {
        m_Settings.isUseFogOfWar = isOn;
        onFowChange?.Invoke(isOn);
    }

    public void OnResetTimeScale()
    {
        sliderTimeScale.Value = 1;
        // Called directly because the first reset, from OnStart, comes before the slider is bound.
        OnTimeScaleChange(1);
    }

    public void OnTimeScaleChange(float value)
    {
        realSpeedChange = value;
        // Only the text is rounded: 2.46 reads "x2.5 Speed", while listeners get 2.46.
        txtTimeScale.Text = $"x{value:f1} Speed";
        onSpeedChange?.Invoke(value);
    }

    public void OnOpenPassiveIncomePanel()
    {
        // Moves the moment the game lost focus to one hour ago. It must be written before the
        // event, so that listeners find the new stamp.
        m_Save.save_Time_Inventory.dtOnUnfocusGame = Date_Stamp.Write(Clock.UtcNow.AddHours(-1));
        onOpenPassiveIncomePanel?.Invoke();
    }

    public void OnSpawnHarvester() => CheatAddWorkerNow(Trade.Harvester);

    public void OnSpawnMiner() => CheatAddWorkerNow(Trade.Miner);

    public void OnSpawnWoodcutter() => CheatAddWorkerNow(Trade.Woodcutter);

    public void OnSpawnBuilder() => CheatAddWorkerNow(Trade.Builder);

    public void OnSpawnFarmer() => CheatAddWorkerNow(Trade.Farmer);

    public void OnSpawnHunter() => CheatAddWorkerNow(Trade.Hunter);

    /// <summary>
    /// Meant to run once for each panel: += adds a handler again, and a second call would make each
    /// click cheat twice.
    /// </summary>
    void BindCheats()
    {
        btnSpawnHarvester.Clicked += OnSpawnHarvester;
        btnSpawnMiner.Clicked += OnSpawnMiner;
        btnSpawnWoodcutter.Clicked += OnSpawnWoodcutter;
        btnSpawnBuilder.Clicked += OnSpawnBuilder;
        btnSpawnFarmer.Clicked += OnSpawnFarmer;
        btnSpawnHunter.Clicked += OnSpawnHunter;
        btnAdd50FloorResources.Clicked += OnAdd50FloorResources;
        btnAddFloorResources.Clicked += OnAddFloorResources;
        btnDelFloorResources.Clicked += OnDelFloorResources;
        btnCleanStumpAllResources.Clicked += OnCleanStumpAllResource;
        btnAllTreesRocksFruitsDead.Clicked += OnAllTreesRocksFruitsDead;
        btnBuildAll.Clicked += OnBuildAll;
        btnDestoryResourcesOnBuilding.Clicked += OnDestoryResourcesOnBuilding;
        btnOpenPassiveIncomePanel.Clicked += OnOpenPassiveIncomePanel;
        btnNextDailymanUnlock.Clicked += OnNextDailymanUnlockButtonTap;
        btnUnlockAllWorld.Clicked += OnUnlockAllWorld;
    }

    void BindSwitches()
    {
        // The lambda supplies the flag, which Clicked does not pass.
        btnClose.Clicked += () => OnDebugButtonsTap(false);
        toggleAutoOrder.Changed += OnToggleAutoOrder;
        toggleShowDebugButtons.Changed += OnShowDebugButtons;
        toggleFoW.Changed += OnFoW;
        sliderTimeScale.Changed += OnTimeScaleChange;
        btnResetTimeScale.Clicked += OnResetTimeScale;
        btnResetSave.Clicked += OnResetSave;
        btnUseVusBalancing.Clicked += OnUseVusBalancing;
    }

    /// <summary>
    /// Takes a fraction: 0.256 is shown as "Discovery: 25.60%".
    /// </summary>
    void King_Discovery_onDiscoveryPercentageChanged(float percentage) =>
        txtDiscovery.Text = $"Discovery: {percentage * 100:f2}%";

    void Emergency_Fund_onEmergencyFundState(string text) => txtEmergencyFund.Text = text;
}
