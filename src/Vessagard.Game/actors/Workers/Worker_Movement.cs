/*
 * Gives the shared movement code a worker's speed factors, and lets a free worker in a sleeping
 * place lie down on arrival.
 */
namespace Vessagard.Game;

/// <summary>A worker's walk: slower when tired, laden or hurt, faster when buffed.</summary>
public class Worker_Movement : Object_Movement
{
    public Worker worker = null!;

    public override float MoveSpeedMultiplier => 1 + worker.m_ObjectBuff.GetMoveSpeedBuff;
    public override bool IsUseCarryMovementSpeed => worker.IsCarrying;
    public override bool IsUseHurtMovementSpeed => worker.IsHurt;

    public override float MoveSpeedStaminaPenaltyCalculate(float value)
    {
        var group = worker.m_WorkerGroup;
        var penalty = group == null ? 0 : group.staminaDataPreviously.moveSpeedPenalty;
        // A penalty of 100 halves the speed, from 3 to 1.5; zero or less changes nothing.
        return penalty > 0 ? value / (1 + penalty / 100) : value;
    }

    public override void OnFinishMoveCallback()
    {
        base.OnFinishMoveCallback();

        var group = worker.m_WorkerGroup;
        if (group == null || worker.isWanderingWorker || !worker.IsOrderFinished(false))
            return;
        // Held work keeps the worker awake, even when it is free at this moment.
        if (group.m_KingIdlePositions.IsSleepingSpot && group.worker_Group_Work_Holder.IsEmpty)
            worker.OnMoved();
    }
}
