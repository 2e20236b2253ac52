using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

// Hunts, raids, healing and building.
public partial class Play
{
    public Object_Resources FreeHouse => Scene.Find<Free_Building>()!.objRes!;

    public Beast? Raider => Scene.FindAll<Beast>().FirstOrDefault(beast => beast.isAggressive);

    /// <summary>A village that also has that many workers of one more trade, in one group.</summary>
    public static Play VillageWith(Trade trade, int count, int seed = 1, Action<Save>? prepare = null) =>
        NewVillage(
            seed,
            save =>
            {
                for (int i = 0; i < count; i++)
                    AddWorker(save, trade);
                prepare?.Invoke(save);
            }
        );

    /// <summary>Puts the camera over a point at once.</summary>
    public void CentreOn(Vector3 point)
    {
        Camera_Follow_Target.Instance.UnfollowTarget();
        Camera_Lerp_To_Target.Instance.ForceSetPositionTo(point);
        Step(2);
    }

    /// <summary>Waits for a group's bubble, taps it and accepts what the panel offers.</summary>
    public void SayYesTo(Worker_Group group)
    {
        var hover = group.worker_Group_Hover;
        RunUntil(() => hover.IsBubbleEnable && !hover.isRedIconUsing && !group.m_KingIdlePositions.m_IsTemporary, 120);
        TapInWorld(hover.objTapListener);
        Accept();
    }

    /// <summary>Lifts the fog from every site of a kind and fells and clears what grows there; gives the nearest.</summary>
    public Object_Resources ClearNearestSite(Func<Object_Resources, bool> isWanted)
    {
        var site = King
            .Instance.buildingsAndFarmBuilding.Where(site => site.m_IsAlive && isWanted(site))
            .MinBy(site => site.Position.Length())!;
        foreach (var growth in site.object_Resources_Clean_Detector.GetAllStumpRemaining)
        {
            growth.isCannotBeAttack = false;
            growth.Gathering(Building_Built.FinishingDamage);
            growth.Cleaning(Building_Built.FinishingDamage);
        }
        site.fog_Of_War_Object_SetActive.SetRendererActive(true);
        return site;
    }

    /// <summary>Has the builders' next request be for this site, whatever the build order has next.</summary>
    public void ReserveForBuilders(Object_Resources site)
    {
        var builders = GroupOf(Trade.Builder);
        RunUntil(() => builders.worker_Group_Hover.IsBubbleEnable, 120);
        Need_More_Land.Instance.needMoreLandRequestLists =
        [
            new() { worker = builders.workers[0], object_Resources = site },
        ];
        Tuning.newHouseP = 1;
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(builders, true);
    }

    /// <summary>Empties a group's stamina while it asks, so that the director asks it to rest instead.</summary>
    public void TireOut(Worker_Group group)
    {
        RunUntil(() => group.worker_Group_Hover.IsBubbleEnable && !group.m_KingIdlePositions.m_IsTemporary, 120);
        group.stamina.m_StaminaInventory!.stamina = 0;
        group.RefreshStaminaData();
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(group, true);
    }

    /// <summary>Knocks out every worker of a group, and gives them back in their order.</summary>
    public List<Worker> HurtAllOf(Worker_Group group)
    {
        var victims = group.workers.ToList();
        victims.ForEach(worker => worker.worker_Hurt.TakeDamage(null, Hunter.AllHitPoints));
        return victims;
    }

    /// <summary>Hurts a whole group and accepts each member's request to be healed.</summary>
    public List<Worker> SendToBed(Worker_Group group)
    {
        var patients = HurtAllOf(group);
        var asking = patients.ConvertAll(worker => worker.m_WorkerGroup);
        while (asking.Count > 0)
        {
            Worker_Group? Ready() =>
                asking.Find(next => next.worker_Group_Hover.IsBubbleEnable && !next.m_KingIdlePositions.m_IsTemporary);
            RunUntil(() => Ready() != null, 120);
            SayYesTo(Ready()!);
            asking.RemoveAll(next => next == null || next.isHealing);
        }
        return patients;
    }
}
