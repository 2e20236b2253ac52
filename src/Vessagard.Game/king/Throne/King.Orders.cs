/*
 * Turns what the player confirms in the request panel into queued work for a group. A resource
 * order is copied into a ComplicateWorkData and goes either to OrderWork, which also hands over
 * farms, or to OrderCleanUpThenBuild, which keeps the building phase for after the stumps. Both
 * normally end in Queue, which passes the order to the group's AddQueueList. Beast and healing
 * orders go to the group directly.
 */
namespace Vessagard.Game;

public partial class King
{
    const int NoTier = -1;

    /// <summary>A builder's job in two phases: clear the stumps, then build on the site.</summary>
    public class ComplicateWorkData
    {
        public Worker_Group worker_Group = null!;
        public List<Object_Resources> object_Resources = [];
        public bool isUpgrading;
        public bool isCleaning;
        public int upgradeToTier;
        public int farmTier;
        public bool isHealing;
        public List<Object_Resources> resAfterClean = [];
    }

    void Request_Panel_onOrderOnResources(Resource_Order ordered)
    {
        // A missing resAfterClean becomes an empty list, so later steps can read its Count without
        // a null check.
        var order = new ComplicateWorkData
        {
            worker_Group = ordered.worker_Group,
            object_Resources = ordered.object_Resources,
            isUpgrading = ordered.isUpgrading,
            isCleaning = ordered.isCleaning,
            upgradeToTier = ordered.upgradeToTier,
            farmTier = ordered.farmTier,
            isHealing = ordered.isHealing,
            resAfterClean = ordered.resAfterClean ?? [],
        };
        if (ordered.isAutomaticAfterClean)
            OrderCleanUpThenBuild(order, ordered.eta);
        else
            OrderWork(order, ordered.eta);
    }

    void OrderWork(ComplicateWorkData order, float eta)
    {
        // The first target decides how the whole order is treated, so the list must not be empty.
        var target = order.object_Resources[0];
        var buildStep = target.Get<Object_Resources_Invisible_Built>();
        var farm = target.object_Resources_Group;
        // A build step that leads to a farm only assigns that farm and leaves the order as it is.
        // A plot in a same-tier farm widens the order to the farm's plots and clears its upgrade
        // and cleaning settings.
        if (buildStep != null && buildStep.targetGroup != null)
            GiveFarm(buildStep.targetGroup, order.worker_Group);
        else if (farm != null && farm.isUseSameTier)
        {
            GiveFarm(farm, order.worker_Group);
            // A copy, because the group sorts its targets in place. A harvest resumed after a restart keeps to the
            // plots that it has left, or those it finished while the game was closed would pay twice.
            if (!Request_Panel.Instance.m_IsFromLogin)
                order.object_Resources = [.. farm.resources];
            (order.isUpgrading, order.isCleaning, order.upgradeToTier) = (false, false, NoTier);
        }
        Queue(order, eta);
    }

    void OrderCleanUpThenBuild(ComplicateWorkData order, float eta)
    {
        var group = order.worker_Group;
        // Also true for an empty list, so an order without stumps goes straight to building.
        if (order.object_Resources.TrueForAll(stump => stump.isClean))
        {
            group.AddQueueList(
                group.worker_Group_Type,
                order.resAfterClean,
                false,
                false,
                NoTier,
                order.farmTier,
                false,
                false,
                eta
            );
            return;
        }

        // Queued before the save call below, which reads the group's workData as queuing has left
        // it.
        Queue(order, eta);
        group.complicateWorkData = order;
        // The check protects the [0] below: only the first site is saved, under the uid of the
        // group's first worker.
        if (order.resAfterClean.Count > 0)
            m_WorldData.save_Work_Lists.AddComplicateWork(
                group.work.workData,
                order.resAfterClean[0],
                eta,
                group.m_FirstWorkers!.saveData.uid
            );
    }

    /// <summary>
    /// The farm is saved under the uid of the group's first worker, so the group must have one.
    /// </summary>
    void GiveFarm(Object_Resources_Group farm, Worker_Group group)
    {
        m_WorldData.save_Workers.SetFarmToFarmer(group.m_FirstWorkers!.saveData.uid, farm.m_UID);
        farm.lastWorkerGroup = group;
    }

    /// <summary>
    /// The arguments go by position, with flags and tiers side by side: swapping two of the same
    /// type still compiles but changes the order.
    /// </summary>
    static void Queue(ComplicateWorkData order, float eta) =>
        order.worker_Group.AddQueueList(
            order.worker_Group.worker_Group_Type,
            order.object_Resources,
            order.isUpgrading,
            order.isCleaning,
            order.upgradeToTier,
            order.farmTier,
            order.isHealing,
            false,
            eta
        );

    void Request_Panel_onOrderOnBeasts(Worker_Group worker_Group, List<Beast> beasts, float eta) =>
        worker_Group.AddQueueList(worker_Group.worker_Group_Type, beasts, false, eta);

    /// <summary>
    /// A temporary group queues the healing for itself, while a regular one has its resting workers
    /// split off.
    /// </summary>
    void Request_Panel_onHealing(Resource_Order order)
    {
        var group = order.worker_Group;
        if (group.isTemporaryGroup)
            group.AddQueueListHealing(group.worker_Group_Type, order.object_Resources, false);
        else
            group.SeperateRestWorker(order.object_Resources);
    }

    /// <summary>
    /// The event passes only a worker, and C# does not let a method with an extra optional
    /// parameter subscribe to it directly.
    /// </summary>
    void Worker_Explorer_onExplorerFinishWorking(Worker explorer) => SendToWaitingSlot(explorer);

    public void SendToWaitingSlot(Worker worker, Action? onArrived = null) =>
        worker.m_ObjectCommand.OrderToAnySlot(king_Wandering_Worker_Positions, onArrived);
}
