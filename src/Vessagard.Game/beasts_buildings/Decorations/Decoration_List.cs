namespace Vessagard.Game;

/// <summary>What each decoration pays once, and what it grows afterwards.</summary>
public class Decoration_List
{
    public List<Data> datas = [];

    public Data? GetData(string uid) => datas.FindLast(row => row.uid == uid);

    public class Data
    {
        public int order;
        public string name = "";
        public string uid = "";
        public string dropType = "";
        public int minDrop;
        public int maxDrop;
        public float produceTime;
        public int bonusGem;
    }
}
