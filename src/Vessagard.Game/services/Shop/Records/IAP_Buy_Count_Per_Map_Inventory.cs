namespace Vessagard.Game;

/// <summary>How often each offer has been bought in one world. Hired workers grow dearer by it.</summary>
public class IAP_Buy_Count_Per_Map_Inventory
{
    public List<Data> datas = [];

    public Data? GetData(string uid) => datas.Find(data => data.uid == uid);

    public void Buy(string uid)
    {
        if (GetData(uid) is { } data)
            data.buyCount++;
        else
            datas.Add(new Data { uid = uid, buyCount = 1 });
    }

    public class Data
    {
        public string uid = "";
        public int buyCount;
    }
}
