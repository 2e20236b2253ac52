/*
 * Spreads a group's workers over targets, or its hunters over beasts, with orders that report
 * their end to OnWorkersJobDone. Both entry points sort the passed list in place by the leader's
 * walking distance, then man the targets that nobody is on, and last send whoever is still free to
 * the nearest open one. An upgrade sends that last batch to the first target in the list instead.
 * Without targets, workers walk to their idle place.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// Who goes to which target: every untouched one gets a worker first, and the rest help at the nearest.
public partial class Worker_Group
{
    /// <param name="farmGroupTier">The growth stage that a farmer works to, or -1 for any other job.</param>
    /// <param name="isForce">Orders the workers even when they are busy.</param>
    public void AssignEqualWork(
        List<Object_Resources> object_Resources,
        List<Worker> workers,
        int farmGroupTier,
        bool isForce
    )
    {
        if (object_Resources.Count == 0)
        {
            // Busy workers are sent too, while the empty case for beasts moves only hunters whose
            // order is finished.
            workers.ForEach(worker => worker.WalkToIdlePlace(this, null));
            return;
        }

        // The order decides who goes short: with 2 workers and 3 untouched targets, the farthest
        // gets nobody in the first pass.
        SortByWalk(object_Resources);
        ManUntouchedTargets(object_Resources, workers, farmGroupTier, isForce);
        foreach (var worker in workers)
        {
            // Keeps a running order from being replaced; a forced call sends everyone again here.
            if (!isForce && !worker.IsOrderFinished(false))
                continue;

            var target = isUpgrading ? object_Resources[0] : GetNearestWork(object_Resources, worker.Position, true);
            if (target != null)
                SendToWork(worker, target, isStoppedFirst: farmGroupTier >= 0);
        }
    }

    public void AssignEqualBeast(List<Beast> beasts, List<Worker> workers)
    {
        // FindAll returns a new list, so the removals below leave the caller's list intact.
        var free = workers.FindAll(static worker => worker.IsOrderFinished(false));
        if (beasts.Count == 0)
        {
            free.ForEach(worker => worker.WalkToIdlePlace(this, null));
            return;
        }

        free.RemoveAll(static worker => worker.worker_Hunter.m_IsDead);
        SortByWalk(beasts);
        ManUnopposedBeasts(beasts, free);
        foreach (var worker in free)
        {
            var beast = GetNearestBeast(beasts, worker.Position);
            if (beast != null)
                worker.m_ObjectCommand.OrderToAction(beast, OnWorkersJobDone);
        }
    }

    /// <summary>
    /// Compares straight lines, not walks, so it may disagree with SortByWalk. Null when the filter
    /// leaves nothing, and the worker then gets no new order.
    /// </summary>
    public Object_Resources? GetNearestWork(
        List<Object_Resources> objResources,
        Vector3 pos,
        bool isCheckAlreadyDone
    ) =>
        objResources
            .Where(resource => !isCheckAlreadyDone || !IsAlreadyDone(resource))
            .MinBy(resource => Vector3.Distance(resource.Position, pos));

    /// <summary>
    /// Searches the holder's own beasts; the passed list only sets how many of them are looked at.
    /// Null when those are all dead.
    /// </summary>
    public Beast? GetNearestBeast(List<Beast> allBeast, Vector3 pos) =>
        Holder
            .beasts.Take(allBeast.Count)
            .Where(beast => !beast.m_IsDead)
            .MinBy(beast => Vector3.Distance(beast.Position, pos));

    public bool IsAlreadyDone(Object_Resources resource)
    {
        // A building under upgrade is not alive, so the last rule would call it done at once; its
        // timer decides instead. With 5 left on the timer it is still open, at 0 it is done.
        var upgrade = resource.building_Upgrade;
        if (worker_Group_Type == Trade.Builder && upgrade != null && upgrade.m_IsNeedUpgrade && !resource.m_IsAlive)
            return upgrade.upgradeTimer <= 0;
        return Holder.isCleaning ? resource.isClean : !resource.m_IsAlive;
    }

    void ManUntouchedTargets(List<Object_Resources> targets, List<Worker> hands, int farmGroupTier, bool isForce)
    {
        // A lone target takes every available hand, even if someone is already on it; with
        // several, each takes one.
        var isOnlyTarget = targets.Count == 1;
        var assigned = 0;
        foreach (var target in targets)
        {
            if (assigned >= hands.Count)
                return;
            if (IsAlreadyDone(target) || (!isOnlyTarget && !target.IsNotHadAnyWorkersWorkOn))
                continue;

            for (var i = hands.Count - 1; i >= 0; i--)
            {
                // Farmers at tier 1 or higher are taken even when busy. Tier 0 and the -1 of other
                // jobs need a finished order, unless forced.
                if (farmGroupTier <= 0 && !isForce && !hands[i].IsOrderFinished(false))
                    continue;

                SendToWork(hands[i], target, isStoppedFirst: farmGroupTier >= 0);
                assigned++;
                if (!isOnlyTarget)
                    break;
            }
        }
    }

    // Takes the hunters that it sends off the end of the list.
    void ManUnopposedBeasts(List<Beast> beasts, List<Worker> free)
    {
        var isOnlyBeast = beasts.Count == 1;
        // Read once, before the loop shrinks the list. The first beast's limit serves for all: 5
        // hunters, 2 beasts and a limit of 2 send 2 to each and leave 1 over. A limit of 0 still
        // sends one.
        var limit = isOnlyBeast ? free.Count : Math.Max(1, beasts[0].beast_Data.maxAttackerInit);
        foreach (var beast in beasts)
        {
            var isFighting = beast.targetEnemy != null && !beast.targetEnemy.m_IsDead;
            if (beast.m_IsDead || (isFighting && !isOnlyBeast))
                continue;

            for (var sent = 0; sent < limit && free.Count > 0; sent++)
            {
                var worker = free[^1];
                free.RemoveAt(free.Count - 1);
                worker.m_ObjectCommand.OrderToAction(beast, OnWorkersJobDone);
            }
        }
    }

    void SendToWork(Worker worker, Object_Resources target, bool isStoppedFirst = false)
    {
        if (isStoppedFirst)
            worker.StopAllWork();
        worker.m_ObjectCommand.OrderToAction(target, OnWorkersJobDone, false);
    }

    void SortByWalk<T>(List<T> targets)
        where T : Component
    {
        // Without a leader there is no starting point, so the list keeps its order.
        var leader = m_FirstWorkers;
        if (leader == null)
            return;

        var agent = leader.m_ObjectMovement.agent;
        SortBy(targets, target => Nav_Path_Length.CalculatePathLength(target.Position, leader.Position, agent));
    }

    // Sorts in place, measuring each item once: a measure may be a whole path search.
    static void SortBy<T>(List<T> items, Func<T, float> measure)
    {
        if (items.Count < 2)
            return;

        // The sort is finished in an array before anything is written back to the list it reads
        // from. Equal measures keep their order.
        var sorted = items.OrderBy(measure).ToArray();
        for (var i = 0; i < sorted.Length; i++)
            items[i] = sorted[i];
    }
}
