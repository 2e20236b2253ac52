namespace Vessagard.Game;

/// <summary>Which beasts belong to each hunting level, and how much must be explored before they appear.</summary>
public class Beast_Spawn_List
{
    public List<Data> datas = [];

    /// <summary>The row at that list index, which is its level minus one.</summary>
    public Data GetData(int lv) => datas[lv];

    public float GetDiscoveryPercentageNeedByLevel(int lv) => (RowOfLevel(lv)?.targetedExplorePercentage ?? 0) / 100;

    public int GetResourcesPerHunterByLevel(int lv) => RowOfLevel(lv)?.resourcesPerHunter ?? 0;

    Data? RowOfLevel(int lv) => datas.Find(row => row.lv == lv);

    public class Data
    {
        public int lv;
        public float targetedExplorePercentage;
        public string huntedMob1 = "";
        public string huntedMob2 = "";
        public string huntedMob3 = "";
        public string huntedMob4 = "";
        public string huntedMob5 = "";
        public string huntedMob6 = "";
        public string huntedMob7 = "";
        public int resourcesPerHunter;

        /// <summary>The kind in a column, counted from 1.</summary>
        public string HuntedMob(int column) =>
            new[] { huntedMob1, huntedMob2, huntedMob3, huntedMob4, huntedMob5, huntedMob6, huntedMob7 }[column - 1];
    }
}
