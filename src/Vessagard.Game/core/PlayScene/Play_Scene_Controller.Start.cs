/*
 * Brings a loaded save up to the present and opens the session. OnGameProgressionLoaded catches up
 * the timers or sets up a new player, applies a new day, arms the visitors and then replays the
 * work done while away. ReplayWork receives OnTimePass as its continuation, and that raises the
 * events on which the scene initializes. The order matters, since later steps read what earlier
 * ones wrote to the save.
 */
namespace Vessagard.Game;

public partial class Play_Scene_Controller
{
    const float CheatSeconds = 99999;
    const float MerchantDelay = 60;

    /// <summary>The start routine. The save has been loaded and repaired, and the current world has its record.</summary>
    public void OnGameProgressionLoaded()
    {
        Prefs.SetInt(Pref_Key.SessionCount, Prefs.GetInt(Pref_Key.SessionCount, 0) + 1);
        SaveStatic.m_Save = m_Save;
        // The argument runs first, so listeners of onTimePassed hear of the time away before
        // CatchUpTimers moves any timer.
        if (m_Save.IsReturningPlayer)
            CatchUpTimers(AnnounceTimeAway(isFromFocus: false));
        else
            SetUpNewPlayer();

        // The request moves from the save into the static flag, which OnTimePass reads later.
        // Clearing it in the save keeps the show from playing again at the next start.
        isCameraZoomWorldSwitching = m_Save.isPortalWarp;
        m_Save.isPortalWarp = false;
        if (Times.IsNewDay)
            StartNewDay();

        m_Save.iap_Inventory.PauseTimeOut();
        m_WorldData.build_Order_Inventory.UnmarkAll();
        ArmVisitors();
        Save_Migrations.Run(m_Save);

        // Comes after AnnounceTimeAway, which has by now worked out the time since the player
        // left.
        Times.SetDateTimeOnEnterGame();
        m_Save.CleanUpFloorDrop();
        ReplayWork(Times.totalSecondPassed, OnTimePass, isFromFocus: false);
    }

    public void OnTimePass()
    {
        onPlaySceneInitialize?.Invoke();
        onInit?.Invoke();
        if (isCameraZoomWorldSwitching)
            StartWarpShow();
        SFX_Controller.Instance.PlayForestAmbience();
    }

    void CatchUpTimers(int seconds)
    {
        m_Save.dungeon_Inventory.OnTimePass(seconds);
        m_Save.iap_Inventory.OnTimePass(seconds);

        var world = m_WorldData;
        // The two time-out entries are deleted before the seconds are applied, so the catch-up
        // does not run on them.
        world.wiseman_Inventory.DeleteTimeOut("wiseman_time_out");
        world.merchant_Inventory.DeleteTimeOut("merchant_time_out");
        world.merchant_Inventory.OnTimePass(seconds);
        world.wiseman_Inventory.OnTimePass(seconds);

        // The cheat value reaches only building and healing; the timers above receive the seconds
        // as passed in.
        float progress = m_Settings.isCheatProgressionTimer ? CheatSeconds : seconds;
        world.building_Inventory.TimePass(progress);
        world.save_Workers.Healing(progress);
    }

    void SetUpNewPlayer()
    {
        // A new game starts in world 0, and the portal record of the same number is added and
        // unlocked below.
        var world = m_Save.GetWorldData(0);
        world.inventory = new Inventory();
        world.inventory.StoreResourcesInStorage(m_Tuning.initialFood, Currency_Type.Food);
        world.aggressiveBeastTimer = m_Tuning.aggressiveBeastSpawnTimer;
        world.iapWorkerTimer = m_Tuning.iapWorkersTimer;

        m_Save.portal_Inventory.AddData(0);
        m_Save.portal_Inventory.Unlock(0);
        Times.SetDateTimeOnFirstTimeInstall();
        m_Save.isInitialize = true;
    }

    /// <summary>
    /// Runs at most once per start, however long the absence: after three days away,
    /// dayStackForDaily still grows by 1.
    /// </summary>
    void StartNewDay()
    {
        m_Save.merchant_Daily_Save.RefreshDailyItem(m_Database.merchant_Request.datas, m_ScriptableObjectHolder);
        m_Save.dungeon_Inventory.NextDay();
        // Counted up before the unlocks are checked, as they compare against it. With a count of
        // 2, a feature with unlock day 3 becomes due on this start.
        m_Save.dayStackForDaily++;
        Daily_Unlocks.ReadyWhatIsDue(
            Unlock_List.Unlock_Type.boar,
            Unlock_List.Unlock_Type.miner,
            Unlock_List.Unlock_Type.museum
        );

        m_WorldData.save_Workers.HealOnNewDay();
        m_WorldData.stamina_Inventory.HealOnNewDay();
        if (m_Save.portal_Inventory.CompleteWorking())
            m_Save.portalToken = Currency_Sum.Add(m_Save.portalToken, 1);

        // Goes through every world, not just the current one, and raises the event once for each
        // museum that was waiting. The flag is cleared first, so listeners already see the new
        // state.
        foreach (var world in m_Save.datas.Where(world => world.museum_Inventory.isWaitNextDay))
        {
            world.museum_Inventory.isWaitNextDay = false;
            onMuseumBuilt?.Invoke();
        }
        Times.SetNewDay();
    }

    void ArmVisitors()
    {
        var tuning = m_Tuning;
        // Until the first wiseman has passed, the wait is a fixed cooldown; after that it is drawn
        // at random from the tuned range. The speed wiseman below follows the same rule with its
        // own flag.
        float wiseman = m_Save.isFirstWisemanPass
            ? Rng.Range(tuning.wisemanAdditionalCooldownMin, tuning.wisemanAdditionalCooldownMax)
            : tuning.wisemanCooldown;
        float speedWiseman = m_Save.isFirstWisemanSpeedPass
            ? Rng.Range(tuning.wisemanSpeedAdditionalCooldownMin, tuning.wisemanSpeedAdditionalCooldownMax)
            : tuning.wisemanSpeedCooldown;
        ArmUnlessRunning(m_Save.reviewManInventory, "reviewManSpawn", tuning.reviewManTimeToSpawn);
        ArmUnlessRunning(m_WorldData.wiseman_Inventory, "wiseman", wiseman);
        ArmUnlessRunning(m_WorldData.wiseman_Inventory, "wisemanSpeedTimer", speedWiseman);

        // The merchant starts from an empty inventory at each start, so his delay counts from the
        // full 60 seconds again, and only for a save with iap data.
        m_WorldData.merchant_Inventory = new Merchant_Inventory();
        if (m_Save.iap_Inventory.IsHadAnyData)
            m_WorldData.merchant_Inventory.AddTimeOut("merchant", MerchantDelay, isRenewable: true);
    }

    /// <summary>
    /// Renews a timer only once it has run out. One that is still running keeps its remaining time,
    /// so restarting the game does not put a visitor off.
    /// </summary>
    static void ArmUnlessRunning(Base_Timer_Inventory timers, string uid, float seconds) =>
        timers.AddTimeOut(uid, seconds, isRenewable: true, isRenewWhenTimeOutOnly: true);
}
