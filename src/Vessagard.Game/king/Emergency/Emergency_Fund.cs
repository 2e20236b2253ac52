/*
 * Watches for a player without a usable request bubble and, after a waiting period, spawns a
 * wiseman, a healer or both. Bubble requests and house queue events call Check, which goes through
 * the reasons not to help and stops at the first that applies. If none does, the stuck timer
 * starts; OnUpdate counts it down and checks again, so help comes only if the player is still
 * stuck at the end. Sending help starts a cooldown that is kept in the save.
 */
namespace Vessagard.Game;

/// <summary>Sends a wiseman to a player who has been unable to afford anything for a while.</summary>
public class Emergency_Fund : Game_Component
{
    public static Emergency_Fund Instance = null!;

    public delegate void OnEmergencyFundState(string state);

    /// <summary>Status lines for the debug panel.</summary>
    public static event OnEmergencyFundState? onEmergencyFundState;

    /// <summary>The time left before being stuck counts.</summary>
    public float stuckDuration;
    /// <summary>
    /// Tells a wait that has just run out from no wait at all, since stuckDuration is zero in both
    /// cases.
    /// </summary>
    public bool isWaitForStuckDuration;

    Stamina_List Rules => m_ScriptableObjectHolder.m_StaminaList;

    static King_Wiseman_Worker_Holder Wisemen => King.Instance.king_Wiseman_Worker_Holder;

    protected override void OnCreate()
    {
        Instance = this;
        Worker_Group_Hover.onRequestBubbleShow += Worker_Group_Hover_onRequestBubbleShow;
        House_Queue.onAddForEmergency += House_Queue_onAddForEmergency;
    }

    protected override void OnUpdate()
    {
        if (isWaitForStuckDuration && stuckDuration > 0)
            Countdown(ref stuckDuration);
        else if (isWaitForStuckDuration)
        {
            // Cleared before the check, so each wait ends in one final check and not in one at
            // every frame.
            isWaitForStuckDuration = false;
            Check(true);
        }

        if (m_ScriptableObjectHolder != null && m_Save.emergencyFundCooldown > 0)
        {
            Countdown(ref m_Save.emergencyFundCooldown);
            ReportCooldown();
        }
    }

    /// <summary>
    /// The argument decides only the last step: true sends help at once, false starts the wait or
    /// lets it run on. A single shown bubble that is usable and needs no healer is enough to call
    /// help off.
    /// </summary>
    public void Check(bool isFromStuckDurationWaiting)
    {
        Report("Emergency Fund: Start checking now.");
        if (!Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.stamina))
            Report("Emergency Fund: Stamina not unlock yet.");
        else if (m_Save.emergencyFundCooldown > 0)
            ReportCooldown();
        else if (ShownBubbles().Any(bubble => !NeedsHealer(bubble) && IsUsable(bubble)))
            Report("Emergency Fund: Still had available bubble.");
        else if (Rules.isEmergencyFundCheckWisemanAmount && Wisemen.parentTo.Children.Count > 0)
            Report("Emergency Fund: Still had wiseman.");
        else if (isFromStuckDurationWaiting)
            SendHelp();
        else
            WaitAndSee();
    }

    public void SpawnWisemanHealer(bool isPrintDebug)
    {
        // Spawns only when no healer is present, so calling this repeatedly does not pile up
        // healers.
        var isNeeded = Wisemen.wisemanHealers.Count == 0;
        if (isNeeded)
            Wiseman_Healing_Controller.Instance.ForceSpawnWisemanHealer();
        if (isPrintDebug)
            Log.Info(
                isNeeded
                    ? "Emergency Fund: Spawn wiseman healer success."
                    : "Emergency Fund: Wiseman healer already had."
            );
    }

    public void SpawnWiseman(bool isPrintDebug)
    {
        var isNeeded = Wisemen.wisemans.Count == 0;
        if (isNeeded)
            Wiseman_Controller.Instance.ForceSpawnWiseman();
        if (isPrintDebug)
            Log.Info(isNeeded ? "Emergency Fund: Spawn wiseman success." : "Emergency Fund: Wiseman already had.");
    }

    void SendHelp()
    {
        // A shown bubble that needs a healer brings the healer, and otherwise the plain wiseman
        // comes. With isEmergencyFundSpawnBothWiseman set, both conditions pass and both are
        // requested.
        var isHealerNeeded = ShownBubbles().Any(NeedsHealer);
        if (isHealerNeeded || Rules.isEmergencyFundSpawnBothWiseman)
            SpawnWisemanHealer(false);
        if (!isHealerNeeded || Rules.isEmergencyFundSpawnBothWiseman)
            SpawnWiseman(false);
        Report("Emergency Fund: Success spawned.");
        m_Save.emergencyFundCooldown = Rules.emergencyFundCooldown;
    }

    void WaitAndSee()
    {
        // A running wait is not restarted, or frequent bubbles would keep putting help off. With
        // 12 seconds left, another check leaves it at 12.
        if (stuckDuration <= 0)
        {
            stuckDuration = Rules.emergencyFundPlayerStuckDuration;
            isWaitForStuckDuration = true;
        }
        Report(FormattableString.Invariant($"Emergency Fund: Need to wait stuck duration: {stuckDuration}s"));
    }

    /// <summary>
    /// Each test has its own switch in the rules. With both switched off, every bubble counts as
    /// usable.
    /// </summary>
    bool IsUsable(Worker_Group_Hover bubble) =>
        !(Rules.isEmergencyFundCheckRedIcon && bubble.isRedIconUsing)
        && (!Rules.isEmergencyFundCheckCostNotEnough || bubble.IsCostEnough);

    void ReportCooldown() =>
        onEmergencyFundState?.Invoke(
            FormattableString.Invariant($"Emergency Fund: Still on cooldown: {m_Save.emergencyFundCooldown}s")
        );

    void Worker_Group_Hover_onRequestBubbleShow(
        string workerType,
        string requestContents,
        int requestOrder,
        int currentWorkerAmount
    ) => Check(false);

    void House_Queue_onAddForEmergency(House_Queue house_Queue) => Check(false);

    static void Report(string currentState) => onEmergencyFundState?.Invoke(currentState);

    /// <summary>
    /// A heal or rest bubble needs a healer only while no house is available. With a house free, it
    /// is judged by IsUsable like the others.
    /// </summary>
    static bool NeedsHealer(Worker_Group_Hover bubble) =>
        bubble.IsHealOrRestBubbleUsing && !King.Instance.IsHadAvailableHouse();

    /// <summary>
    /// Evaluated lazily, so each caller walks the King's current groups anew. Null entries are
    /// dropped before their bubble is read.
    /// </summary>
    static IEnumerable<Worker_Group_Hover> ShownBubbles() =>
        King
            .Instance.worker_Groups.Where(group => group != null)
            .Select(group => group.worker_Group_Hover)
            .Where(bubble => bubble.IsBubbleEnable);
}
