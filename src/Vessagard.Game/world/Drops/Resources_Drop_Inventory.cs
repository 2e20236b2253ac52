using System.Globalization;
using System.Text.Json.Serialization;

namespace Vessagard.Game;

/// <summary>
/// The items lying on a world's floor, in the order they fell, and those that workers carry to the King. A start pays
/// them all into the piles, so that nothing that fell is lost when the game closes.
/// </summary>
public class Resources_Drop_Inventory
{
    public class Data
    {
        [JsonIgnore]
        public Object_Resources? object_Resources;

        [JsonIgnore]
        public Beast? beast;

        public int amount;
        public Vector3 dropPos;
        public bool isUsed;

        /// <summary>What the item is worth; none in saves from before it was kept, whose items are not paid.</summary>
        public Currency_Type currency_Type = Currency_Type.None;
        public Drop_Type drop_Type;

        public Worker? m_Worker { get; set; }
        public Resources_Drop m_ResourcesDrop { get; set; } = null!;
        public string GetDictName => string.Create(CultureInfo.InvariantCulture, $"X_{dropPos.X:G7}_Z_{dropPos.Z:G7}");
        public string GetPosDictName => "DROP_" + GetDictName;
        public Sprite? m_Sprite => m_ResourcesDrop.GetSpriteFromSpriteRenderer;
    }

    public List<Data> datas = [];

    /// <summary>Items that a worker has picked up and not yet delivered.</summary>
    public List<Data> carried = [];

    public void AddDropData(Data data) => datas.Add(data);

    /// <summary>The item leaves the floor for a worker's load, where it is kept until it is delivered.</summary>
    public void Picked(Data data)
    {
        if (datas.Remove(data))
            carried.Add(data);
    }

    public void Delivered(Data data) => carried.Remove(data);

    /// <summary>Pays every item on the floor or on the way into the piles, and empties both lists.</summary>
    public void PayIntoPiles(Save.Data world)
    {
        foreach (var item in datas.Concat(carried))
            world.PayIntoPiles(item.amount, item.currency_Type, item.drop_Type);
        datas = [];
        carried = [];
    }

    public Data? GetDropData(Object_Resources source) => GetDropDatas(source).FirstOrDefault();

    public Data? GetDropData(Beast source) => GetDropDatas(source).FirstOrDefault();

    public List<Data> GetDropDatas(Object_Resources source) =>
        datas.FindAll(data => data.object_Resources == source && data.m_Worker == null);

    public List<Data> GetDropDatas(Beast source) =>
        datas.FindAll(data => data.beast == source && data.m_Worker == null);
}
