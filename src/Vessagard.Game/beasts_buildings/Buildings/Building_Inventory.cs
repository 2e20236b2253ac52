namespace Vessagard.Game;

/// <summary>One record for every building of a world that was paid for or granted.</summary>
public class Building_Inventory
{
    public List<Data> datas = [];

    public Data? GetData(string uid) => datas.Find(data => data.uid == uid);

    public Data? GetData(int buildingId) => datas.Find(data => data.buildingId == buildingId);

    public void StoreBuildingCost(string uid, string currencyType, float cost, float timeCost, int buildingId)
    {
        var data = GetData(uid);
        if (data == null)
        {
            data = new Data { uid = uid };
            datas.Add(data);
        }
        data.currencyType = currencyType;
        data.cost = cost;
        data.timeCost = timeCost;
        data.buildingId = buildingId;
    }

    public void StoreBuiltTimer(string uid, float builtTimer) => GetData(uid)?.builtTimer = builtTimer;

    public void StoreUpgradeTimer(string uid, float upgradeTimer) => GetData(uid)?.upgradeTimer = upgradeTimer;

    public void StoreRepairTimer(string uid, float repairTimer) => GetData(uid)?.repairTimer = repairTimer;

    /// <summary>Takes the time the game was closed off every running build.</summary>
    public void TimePass(float second)
    {
        foreach (var data in datas.Where(data => data.builtTimer > 0))
            data.builtTimer = Math.Max(0, data.builtTimer - second);
    }

    public class Data
    {
        public string uid = "";
        public string currencyType = "";
        public int buildingId;
        public float cost;
        public float timeCost;
        public float builtTimer;
        public float upgradeTimer;
        public float repairTimer;

        /// <summary>Healing upgrades bought at the current tier.</summary>
        public int upgradeCount;

        /// <summary>Healing upgrades bought at every tier together.</summary>
        public int upgradeCountSaveNonReset;
    }
}
