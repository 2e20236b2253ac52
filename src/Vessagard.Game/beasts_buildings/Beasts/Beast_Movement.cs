namespace Vessagard.Game;

/// <summary>A beast's walk. On a hunter it also follows the worker's stamina, buffs and arrivals.</summary>
public class Beast_Movement : Object_Movement
{
    /// <summary>Set on hunters only.</summary>
    public Worker? worker;

    public override float MoveSpeedMultiplier => worker != null ? 1 + worker.m_ObjectBuff.GetMoveSpeedBuff : 1;

    public override float MoveSpeedStaminaPenaltyCalculate(float value)
    {
        if (worker == null || worker.m_WorkerGroup == null)
            return value;
        float penalty = worker.m_WorkerGroup.staminaDataPreviously?.moveSpeedPenalty ?? 0;
        return penalty > 0 ? value / (penalty / 100 + 1) : value;
    }

    public override void OnFinishMoveCallback()
    {
        base.OnFinishMoveCallback();
        if (worker != null && IsIdleAtTemporarySpot(worker))
            worker.OnMoved();
    }

    static bool IsIdleAtTemporarySpot(Worker hunter)
    {
        var group = hunter.m_WorkerGroup;
        if (group == null || group.m_KingIdlePositions == null)
            return false;
        var spot = group.m_KingIdlePositions;
        var holder = group.worker_Group_Work_Holder;
        return !hunter.isWanderingWorker
            && hunter.IsOrderFinished(false)
            && spot.m_IsTemporary
            && !spot.m_IsQueue
            && holder.resources.Count == 0
            && holder.beasts.Count == 0;
    }
}
