/*
 * Adapts the shared walk to hunters: the worker's buff raises the speed multiplier, its group's
 * stamina penalty slows it, and some arrivals are passed on to the worker. With no worker set, a
 * beast keeps its plain speed and passes nothing on.
 */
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
        // The penalty is a percentage that divides: 25 turns a speed of 5 into 5 / 1.25 = 4. No
        // stamina data counts as 0.
        return penalty > 0 ? value / (penalty / 100 + 1) : value;
    }

    public override void OnFinishMoveCallback()
    {
        base.OnFinishMoveCallback();
        if (worker != null && IsIdleAtTemporarySpot(worker))
            worker.OnMoved();
    }

    /// <summary>
    /// A hunter without a group never qualifies, so OnMoved is not called for it.
    /// </summary>
    static bool IsIdleAtTemporarySpot(Worker hunter)
    {
        var group = hunter.m_WorkerGroup;
        return group != null
            && !hunter.isWanderingWorker
            && hunter.IsOrderFinished(false)
            && group.m_KingIdlePositions.IsSleepingSpot
            && group.worker_Group_Work_Holder.IsEmpty;
    }
}
