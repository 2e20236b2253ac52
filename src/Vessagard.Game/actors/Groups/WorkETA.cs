/*
 * Adds up hitting time and walking time for a list of targets, without changing any of them. The
 * two typed entry points turn resources or beasts into nodes and hand them to GetETA, which pairs
 * targets with workers by index. For each node, GetObjHp and GetDropAmount look up which kind of
 * target it carries. The reward totals use the same drop lookup, but need no workers.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>Estimates how long a job will take, in seconds at game speed 1, and what it will yield.</summary>
public static class WorkETA
{
    public static float GetWorkerETA(
        List<Object_Resources> resources,
        List<Worker> workers,
        Nav_Agent agent,
        float carrySpeed,
        float dropoffDistance
    ) => GetETA(resources.ConvertAll(resource => resource.Node), workers, agent, carrySpeed, dropoffDistance);

    public static float GetHunterETA(
        List<Beast> beasts,
        List<Worker> workers,
        Nav_Agent agent,
        float carrySpeed,
        float dropoffDistance
    ) => GetETA(beasts.ConvertAll(beast => beast.Node), workers, agent, carrySpeed, dropoffDistance);

    /// <summary>The average time of a target, as they are worked side by side; a farm is one farmer's long row.</summary>
    public static float GetETA(
        List<Node> allRes,
        List<Worker> workers,
        Nav_Agent agent,
        float carrySpeed,
        float dropoffDistance
    )
    {
        // Without workers the index below would be -1, and without targets the average would
        // divide by zero.
        if (allRes.Count == 0 || workers.Count == 0)
            return 0;

        // Targets beyond the last worker all fall to that worker: five targets and three workers
        // give 0, 1, 2, 2, 2.
        Worker WorkerOn(int target) => workers[Math.Min(target, workers.Count - 1)];
        float Walking(int target) => WalkSeconds(allRes[target], WorkerOn(target), agent, carrySpeed, dropoffDistance);

        var last = allRes.Count - 1;
        // One worker's damage stands for everybody's: the one paired with the last target.
        var hitting = allRes.Sum(GetObjHp) / DamagePerSecond(WorkerOn(last));
        if (workers[0].worker_Group_Type == Trade.Farmer)
            return hitting + 2 * Walking(last);
        // Three targets of 10 hp at 5 damage per second take 6 seconds of hitting; with walks of
        // 4, 6 and 8 the result is (6 + 18) / 3 = 8. Farmers would get 6 + 2 * 8 = 22.
        return (hitting + Enumerable.Range(0, allRes.Count).Sum(Walking)) / allRes.Count;
    }

    public static int GetTotalRewardAmount(List<Object_Resources> resources) =>
        resources.Sum(resource => GetDropAmount(resource.Node));

    public static int GetTotalRewardAmount(List<Beast> beasts) => beasts.Sum(beast => GetDropAmount(beast.Node));

    public static int GetDropAmount(Node obj)
    {
        if (obj.Get<Beast>() is { } beast)
            return beast.beast_Data.maxDrop;
        if (obj.Get<Object_Resources>() is { } resource)
            return resource.object_Resources_Data.m_MaxDrop;

        // An unknown node adds nothing to the total, and the estimate goes on.
        Log.Warning("Drop data not found on : " + obj.Name);
        return 0;
    }

    public static float GetObjHp(Node obj)
    {
        if (obj.Get<Beast>() is { } beast)
            return beast.hp;
        // Only what is left counts: 100 hp with 40 damage done gives 60.
        if (obj.Get<Object_Resources>() is { } resource)
            return resource.maxHp - resource.damage;

        Log.Warning("Hp data not found on : " + obj.Name);
        return 0;
    }

    static float DamagePerSecond(Worker worker)
    {
        var damage = worker.worker_Hunter != null ? worker.worker_Hunter.m_AttackDamage : worker.m_Damage;
        // The action speed serves as seconds per hit, so 10 damage at 2 makes 5 per second. As
        // with the walking speed, tiredness is left out.
        return damage / worker.m_ActionSpeedWithoutStaminaPenalty;
    }

    // Out to the target once, laden to the King with every drop, and back again for all but the last.
    static float WalkSeconds(Node target, Worker worker, Nav_Agent agent, float carrySpeed, float dropoffDistance)
    {
        var drops = GetDropAmount(target);
        var speed = worker.m_ObjectMovement.m_MoveSpeedWithoutStaminaPenalty;
        // The way out starts at the agent for every worker, wherever that worker stands.
        var wayOut = Nav_Path_Length.CalculatePathLength(target.Position, agent.Position, agent);
        // The haul ends short of the King, at the drop-off distance.
        var haul =
            Nav_Path_Length.CalculatePathLength(target.Position, King.Instance.Position, agent) - dropoffDistance;

        var laden = drops * (haul / (speed * carrySpeed) - dropoffDistance);
        return wayOut / speed + laden + haul / speed * (drops - 1);
    }
}
