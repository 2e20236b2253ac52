namespace Vessagard.Game;

/// <summary>Which trades a newcomer may have and what hiring costs, one row for each size of the village.</summary>
public class New_Worker_Order
{
    public List<Data> datas = [];

    /// <summary>The last row serves every count beyond the table.</summary>
    public Data GetData(int workerCount) => datas[Math.Min(workerCount, datas.Count - 1)];

    public class Data
    {
        public int workerAmount;
        public bool isWoodcutterIncluded;
        public bool isHarvesterIncluded;
        public bool isMinerIncluded;
        public bool isHunterIncluded;
        public bool isFarmerIncluded;
        public bool isBuilderIncluded;
        public int resource_Need;

        /// <summary>The relative spread of the price, as a fraction.</summary>
        public float fluctuation;
    }
}
