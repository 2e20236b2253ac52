/*
 * Sends the hurt and tired members of a group to the houses of a healing job. AddQueueListHealing
 * opens the job and marks the houses on the holder, from which RunFromWorkHolderHealing hands them
 * to AssignEqualWorkHealing. That method picks those who need a bed, lets ShareOut divide them,
 * and passes each share to its house's queue. Those left over go to Healing_No_House_Queue.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// A healing or resting job: sharing the members out among houses.
public partial class Worker_Group
{
    /// <summary>Some member has gone into a house on this job.</summary>
    public bool isAlreadyUsingLargeHouse;

    public bool m_IsAlreadyUsingLargeHouse
    {
        get => isAlreadyUsingLargeHouse;
        set => isAlreadyUsingLargeHouse = value;
    }

    /// <summary>Starts a heal or a rest in the given houses. Such a job is never saved.</summary>
    public void AddQueueListHealing(
        Trade worker_Group_Type,
        List<Object_Resources> object_Resources,
        bool isNotShowAcceptedHover = false
    )
    {
        // BeginJob clears isHealing, so the flag has to be set after it.
        BeginJob(isUpgrading: false, isCleaning: false, NoTier, farmTier: 0);
        isHealing = true;
        isAlreadyUsingLargeHouse = false;
        work.AddWork(worker_Group_Type, object_Resources);
        // The first member's uid is needed, so an empty group marks no houses. As nothing is
        // saved, MarkResources returns early and the group's eta keeps its earlier value.
        if (workers.Count > 0)
            MarkResources(workers[0].saveData.uid, true, false, false, NoTier, NoTier, isNotSave: true, eta: 0);
        Holder.isHealing = true;

        RunFromWorkHolderHealing();
        ShowAcceptedMarker(isNotShowAcceptedHover);
    }

    public void RunFromWorkHolderHealing()
    {
        if (workers.Count > 0 && Holder.object_Resources.Count > 0)
            AssignEqualWorkHealing(Holder.object_Resources, workers);
    }

    public void AssignEqualWorkHealing(List<Object_Resources> objRes, List<Worker> w)
    {
        if (w.Count == 0)
            return;
        // Without houses all the given workers are listed as waiting, with no check of who needs a
        // bed.
        if (objRes.Count == 0)
        {
            WaitForHouse(w);
            return;
        }

        // The houses with the fewest users come first and so get first pick in both rounds of
        // ShareOut. The list is sorted in place, and may be the holder's own.
        SortBy(objRes, house => house.house_Queue!.usingWorkers.Count);
        w.ForEach(worker => worker.saveData.isOrderToHeal = true);
        objRes.ForEach(house => house.house_Queue!.InitializeHouseQueue());

        // FindAll makes a new list, so ShareOut can take admitted patients out of it without
        // touching the group's members. Whoever is still in it afterwards found no room.
        var patients = w.FindAll(NeedsBed);
        var wards = ShareOut(patients, objRes);
        WaitForHouse(patients);
        foreach (var ward in wards)
            ward.house.house_Queue!.Add(ward.w);
    }

    /// <summary>
    /// Leaves out those already in a house queue and those whose heal timer is still running, who
    /// would otherwise be given a second bed.
    /// </summary>
    static bool NeedsBed(Worker worker) =>
        !Wiseman_Healing_Controller.Instance.IsAlreadyAssignToHouseQueue(worker)
        && (worker.saveData.isHurt || worker.saveData.isTire)
        && worker.worker_Hurt.healTimer <= 0;

    static void WaitForHouse(List<Worker> patients)
    {
        // Loops over a copy, as the list passed in may be the group's live one.
        foreach (var worker in patients.ToArray())
            Healing_No_House_Queue.Instance.AddWaiting(worker);
    }

    // Each open house takes an even share, and at least one; then they are topped up. Who finds no room stays listed.
    List<SplitGroupToHeal> ShareOut(List<Worker> patients, List<Object_Resources> houses)
    {
        // Seven patients and three houses with ample room give 2 each, and the top-up makes it 3,
        // 2, 2. Two patients give a share of 0, raised to 1, so the third house gets nobody and is
        // dropped at the end.
        var share = patients.Count / houses.Count;
        var wards = houses
            .Where(house => !house.house_Queue!.IsFull)
            .Select(house => new SplitGroupToHeal { house = house })
            .ToList();

        foreach (var ward in wards)
            Admit(ward, patients, Math.Max(1, Math.Min(share, RoomIn(ward.house))));
        // The limit is the ward's total, not an addition: users are not counted up until the
        // queues are filled later, so a ward of 2 in a house with room for 4 takes 2 more.
        foreach (var ward in wards)
            Admit(ward, patients, RoomIn(ward.house));
        return wards.FindAll(ward => ward.w.Count > 0);
    }

    int RoomIn(Object_Resources house) => StaminaRules.houseMaxQueuing - house.house_Queue!.usingWorkers.Count;

    static void Admit(SplitGroupToHeal ward, List<Worker> patients, int upTo)
    {
        while (ward.w.Count < upTo && patients.Count > 0)
        {
            // Patients are taken from the end of the list, so those left waiting are the ones at
            // its front.
            ward.w.Add(patients[^1]);
            patients.RemoveAt(patients.Count - 1);
        }
    }
}
