/*
 * Keeps a first-come list of workers without a bed. Whenever a house reports a change, or an
 * instant heal takes place, AddToHouseQueue moves workers from the front of the list into that
 * house until its line is full.
 */
namespace Vessagard.Game;

/// <summary>Hurt and tired workers for whom no house has room. They sleep where they stand until one has.</summary>
public class Healing_No_House_Queue : Game_Component
{
    public static Healing_No_House_Queue Instance = null!;

    public List<Worker> workersWaitForHouse = [];

    public List<Worker> m_WorkersWaitForHouse
    {
        get => workersWaitForHouse;
        set => workersWaitForHouse = value;
    }

    protected override void OnCreate()
    {
        Instance = this;
        House_Queue.onQueueChangeStatic += AddToHouseQueue;
        Wiseman_Healer_Panel.onInstaHeal += AddToHouseQueue;
    }

    public bool IsWorkerWaiting(Worker w) => workersWaitForHouse.Contains(w);

    public void AddWaiting(Worker w)
    {
        if (IsWorkerWaiting(w))
            return;
        workersWaitForHouse.Add(w);
        w.GoToSleep();
    }

    public void AddToHouseQueue(House_Queue house_Queue)
    {
        while (workersWaitForHouse.Count > 0 && !house_Queue.IsFull)
        {
            var worker = workersWaitForHouse[0];
            house_Queue.Add([worker]);
            // The house passes over anyone who needs no rest or already has a house. Removing the
            // worker in either case shortens the list on each pass, so the loop ends.
            workersWaitForHouse.Remove(worker);
        }
    }
}
