/*
 * Decides when a raid is tried, along two paths that meet in OnRaidTime. A routine counts down a
 * timer kept in the world's save, and at zero the village's size and a discovery roll decide. The
 * first raid is instead forced as soon as a request, a capacity change or the boar unlock finds
 * the village big enough, and until then the countdown does not run.
 */
namespace Vessagard.Game;

/// <summary>Times the raids and decides whether one happens.</summary>
public partial class Aggressive_Beast_Controller : Game_Component
{
    const float RollGrowthWithDiscovery = 9;

    public bool isAggBeastOnMap;
    Routine? huntRoutine;

    bool IsUnlocked => Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.boar);

    bool IsVillageBigEnough =>
        (!m_Tuning.aggBeastHouseCondition || King.Instance.IsHadHouse)
        && (!m_Tuning.aggBeastWorkerCondition || King.Instance.GetCurrentWorkersCount >= m_Tuning.aggBeastWorkerCount);

    protected override void OnCreate()
    {
        World_Controller.onInit += RestartCountdown;
        Beast_Command.onAggressiveFinishHunt += Beast_Command_onAggressiveFinishHunt;
        Beast.onAggressiveDead += Beast_onAggressiveDead;
        Play_Scene_Controller.onTimePassed += Play_Scene_Controller_onTimePassed;
        Touch_Tap.onScareBeastBubbleTap += Touch_Tap_onScareBeastBubbleTap;
        Save.onResetSave += Save_onResetSave;
        Request_Panel.onRequestPanelAccept += Request_Panel_onRequestPanelAccept;
        King.onWorkerCapacityChange += King_onWorkerCapacityChange;
        Dailyman_Controller.onUnlockBoar += CheckFirstRaid;
    }

    /// <summary>
    /// Passed time shortens the countdown but stops at zero: with 300 seconds left, an absence of
    /// 1000 makes one raid due, not three.
    /// </summary>
    void Play_Scene_Controller_onTimePassed(
        int secondPassed,
        int hourPassed,
        int dayPassed,
        int totalSecondPassedStack,
        bool isFromFocus
    ) => m_WorldData.aggressiveBeastTimer = Math.Max(0, m_WorldData.aggressiveBeastTimer - secondPassed);

    void Save_onResetSave(bool isFromDebug)
    {
        if (isFromDebug)
            StopRoutine(huntRoutine);
    }

    void Request_Panel_onRequestPanelAccept(string workerType, string contents, int requestOrder, int workerCount) =>
        CheckFirstRaid();

    void King_onWorkerCapacityChange(bool isFull) => CheckFirstRaid();

    void CheckFirstRaid()
    {
        if (!m_Save.isFirstAggressiveBeastPass && IsVillageBigEnough)
            ForceSpawn();
    }

    /// <summary>Raids at once, whatever the countdown and the conditions say.</summary>
    public void ForceSpawn()
    {
        StopRoutine(huntRoutine);
        // Even a forced raid needs the feature unlocked, and OnRaidTime still refuses while a
        // raider is on the map.
        if (!IsUnlocked)
            return;
        // Must be set before RestartCountdown, whose routine would otherwise end at once.
        m_Save.isFirstAggressiveBeastPass = true;
        OnRaidTime(isForced: true);
        RestartCountdown();
    }

    void RestartCountdown()
    {
        if (m_Settings.isUseAggressiveBeast)
            RestartRoutine(ref huntRoutine, CountDownToRaids());
    }

    IEnumerator<Wait> CountDownToRaids()
    {
        if (!IsUnlocked)
            yield break;
        if (!m_Save.isFirstAggressiveBeastPass)
        {
            Log.Info("Aggressive_Beast_Controller >> Stop timer! Because 1st aggressive didn't spawn yet.");
            yield break;
        }

        while (m_Settings.isUseAggressiveBeast)
        {
            // The wait comes before the test, so a timer that is already at zero still gives up a
            // frame and the outer loop cannot freeze the game.
            do
            {
                if (!Cutscene.isUsing)
                    Countdown(ref m_WorldData.aggressiveBeastTimer);
                yield return Wait.Frame;
            } while (m_WorldData.aggressiveBeastTimer > 0);
            OnRaidTime(isForced: false);
        }
    }

    void OnRaidTime(bool isForced)
    {
        // Reset before the conditions are tested, so a refused raid waits a whole interval for its
        // next chance.
        m_WorldData.aggressiveBeastTimer = m_Tuning.aggressiveBeastSpawnTimer;
        if (!isAggBeastOnMap && (isForced || (IsVillageBigEnough && PassesDiscoveryRoll())))
            TryRaid(isForced);
    }

    // Raids grow likelier as the world is explored, and rarer while many groups are already hurt.
    bool PassesDiscoveryRoll()
    {
        if (!m_Tuning.aggBeastDiscoveryCondition)
            return true;
        // Discovery is a fraction. At 0 the roll cannot pass 1, so no raid comes; at 0.5 it ranges
        // up to 5.5 and passes about 82% of the time, or about 45% with three hurt groups, as it
        // must then exceed 3.
        float roll = Rng.Range(0, 1 + RollGrowthWithDiscovery * King.Instance.m_KingDiscovery.GetDiscoveryPercentage);
        return roll > 1 && roll > King.Instance.GetHurtWorkerGroupCount;
    }
}
