/*
 * Finishes its site as soon as World_Controller.onInit is raised. Grant clears the ground, deals a
 * finishing hit and writes the records a paid building would have, while a site that already
 * stands goes straight to the first-house mark. With isNotAffectBuildingOrder set, only the hit
 * and its particles remain.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>Finishes one site for nothing when the world is ready: the village's first house.</summary>
public class Free_Building : Game_Component
{
    public Object_Resources? objRes;

    /// <summary>Leaves the surroundings, the build order, the building record and the first-house mark alone.</summary>
    public bool isNotAffectBuildingOrder;

    /// <summary>
    /// Handlers run in the order they subscribed, and House_Template relies on this one coming
    /// before the queue's and the offer's.
    /// </summary>
    protected override void OnCreate() => World_Controller.onInit += World_Controller_onInit;

    void World_Controller_onInit()
    {
        if (objRes == null)
        {
            Log.Warning("Free building is null.");
            return;
        }

        // A built site is no longer alive, so a house that already stands is not granted again.
        if (objRes.m_IsAlive)
            Grant(objRes);
        // Written only while blank, so the first house recorded keeps the mark.
        if (!isNotAffectBuildingOrder && string.IsNullOrWhiteSpace(m_WorldData.firstHouseBuiltUID))
            m_WorldData.firstHouseBuiltUID = objRes.m_UID;
    }

    void Grant(Object_Resources site)
    {
        if (!isNotAffectBuildingOrder)
            ClearGround(site);
        site.Gathering(Building_Built.FinishingDamage);
        if (!isNotAffectBuildingOrder)
            RecordAsFirstInOrder(site);
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(site.Position, 1);
    }

    static void ClearGround(Object_Resources site)
    {
        foreach (var blocker in site.object_Resources_Clean_Detector.GetAllStumpRemaining)
        {
            bool isGathered =
                blocker.worker_Group_Type
                is Worker_Group_Type.Harvester
                    or Worker_Group_Type.Miner
                    or Worker_Group_Type.Woodcutter;
            if (!blocker.m_IsAlive || !isGathered)
                continue;
            // Gathering brings the blocker down and Cleaning then removes what is left, so both
            // are needed to free the ground.
            blocker.Gathering(Building_Built.FinishingDamage);
            blocker.Cleaning(Building_Built.FinishingDamage);
            State_Change_Particle_Pooling.Instance.SpawnAtPosition(blocker.Position, 1);
        }
    }

    void RecordAsFirstInOrder(Object_Resources site)
    {
        var holder = m_ScriptableObjectHolder;
        var order = holder.m_NewBuildingOrder;
        if (order.datas.Count == 0)
            return;
        // Upgrade_Controller needs both entries: the built row in the order, and a record carrying
        // that row's building id.
        m_WorldData.build_Order_Inventory.Built(0);
        m_WorldData.building_Inventory.StoreBuildingCost(
            site.m_UID,
            "wood",
            holder.GetBuilderActionCost(0, site),
            order.GetTimeCost(0, holder),
            order.datas[0].id
        );
    }
}
