/*
 * Keeps one world's worker records in a single list and answers questions on them by searching it.
 * AddWorker appends a record under a uid, and the lookups, injuries and farm assignments then find
 * it by that uid. The farm methods go through the farmers only, so the uid of another trade has no
 * effect there. A uid that is not found changes nothing and raises no error.
 */
namespace Vessagard.Game;

/// <summary>A world's hired workers.</summary>
public class Save_Workers
{
    public List<Data> datas = [];

    public bool IsHadMiner => GetWorkerCountByType(Worker_Group.Worker_Group_Type.Miner, false) > 0;
    public bool IsHadFarmer => GetWorkerCountByType(Worker_Group.Worker_Group_Type.Farmer, false) > 0;
    public int GetWorkerCount => datas.Count(data => !data.isExtra);
    public int GetWorkerCountWithExtra => datas.Count;

    IEnumerable<Data> Farmers => datas.Where(data => data.worker_Group_Type == Worker_Group.Worker_Group_Type.Farmer);

    public Data? GetData(string uid) => datas.Find(data => data.uid == uid);

    /// <summary>
    /// With the flag false, extras count too: of three miners with one extra among them, false
    /// gives 3 and true gives 2. IsHadMiner and IsHadFarmer pass false, so an extra alone satisfies
    /// them.
    /// </summary>
    public int GetWorkerCountByType(
        Worker_Group.Worker_Group_Type worker_Group_Type,
        bool isCheckWorkerNotExtra = false
    ) => datas.Count(data => data.worker_Group_Type == worker_Group_Type && !(isCheckWorkerNotExtra && data.isExtra));

    public Data AddWorker(Worker worker, string workerCount, string workerGroupName, bool isExtra, string colorCode) =>
        AddWorker(worker.worker_Group_Type, workerCount, workerGroupName, isExtra, colorCode);

    public Data AddWorker(
        Worker_Group.Worker_Group_Type worker_Group_Type,
        string workerCount,
        string workerGroupName,
        bool isExtra,
        string colorCode
    )
    {
        // The uid is built from workerCount with no check for a duplicate. The caller must pass a
        // value not yet in use, since GetData stops at the first match and Save_Repair drops later
        // records with the same uid.
        var data = new Data
        {
            uid = "WORKER_" + workerCount,
            workerGroupName = workerGroupName,
            worker_Group_Type = worker_Group_Type,
            isExtra = isExtra,
            colorCode = colorCode,
        };
        datas.Add(data);
        return data;
    }

    /// <summary>Counts time away off the workers who are in bed.</summary>
    public void Healing(float timePass)
    {
        foreach (var data in datas.Where(data => data.healTimer > 0))
        {
            // A timer of 5 with 8 passed falls to -3, and Heal then sets it to 0, so the worker's
            // group is reported as rested once.
            data.healTimer -= timePass;
            if (data.healTimer > 0)
                continue;
            data.Heal();
            Wiseman_Healing_Controller.restedWorkerGroup.Add(data.workerGroupName);
        }
    }

    /// <summary>
    /// Clears workers without a running timer too, such as tired ones, and does not add their
    /// groups to restedWorkerGroup.
    /// </summary>
    public void HealOnNewDay() => datas.ForEach(data => data.Heal());

    public void TakeDamage(string uid, float healTimer)
    {
        if (GetData(uid) is not { } data)
            return;
        data.isHurt = true;
        data.healTimer = healTimer;
    }

    public void SetHealTimer(string uid, float healTimer) => GetData(uid)?.healTimer = healTimer;

    public void SetFarmToFarmer(string farmerUID, string farmUID) => FindFarmer(farmerUID)?.farmUID = farmUID;

    /// <summary>1 when the farmer has a farm, else -1.</summary>
    public int IsFarmerHadOccupiedFarm(string farmerUID) => GetFarmerOccupiedFarmUID(farmerUID) != null ? 1 : -1;

    public string? GetFarmerOccupiedFarmUID(string farmerUID) =>
        FindFarmer(farmerUID)?.farmUID is { Length: > 0 } farmUID ? farmUID : null;

    public bool IsFarmOccupied(string farmUID) => Farmers.Any(farmer => farmer.farmUID == farmUID);

    Data? FindFarmer(string uid) => Farmers.FirstOrDefault(farmer => farmer.uid == uid);

    public class Data
    {
        public string uid = "";
        public string workerGroupName = "";
        public Worker_Group.Worker_Group_Type worker_Group_Type;
        public bool isHurt;
        public bool isTire;
        public float healTimer;
        public bool isOrderToHeal;
        public string farmUID = "";

        /// <summary>An extra worker takes up no room in the village.</summary>
        public bool isExtra;
        public string colorCode = "";

        public void Heal()
        {
            isHurt = isTire = isOrderToHeal = false;
            healTimer = 0;
        }
    }
}
