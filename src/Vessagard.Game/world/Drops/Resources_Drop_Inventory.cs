using System.Globalization;
using System.Text.Json.Serialization;

namespace Vessagard.Game;

/// <summary>The items lying on a world's floor, in the order they fell. Emptied at every start.</summary>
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

        public Worker? m_Worker { get; set; }
        public Resources_Drop m_ResourcesDrop { get; set; } = null!;
        public string GetDictName => string.Create(CultureInfo.InvariantCulture, $"X_{dropPos.X:G7}_Z_{dropPos.Z:G7}");
        public string GetPosDictName => "DROP_" + GetDictName;
        public Sprite? m_Sprite => m_ResourcesDrop.GetSpriteFromSpriteRenderer;
    }

    public List<Data> datas = [];

    public void AddDropData(Data data) => datas.Add(data);

    public void Picked(Data data) => datas.Remove(data);

    public Data? GetDropData(Object_Resources source) => GetDropDatas(source).FirstOrDefault();

    public Data? GetDropData(Beast source) => GetDropDatas(source).FirstOrDefault();

    public List<Data> GetDropDatas(Object_Resources source) =>
        datas.FindAll(data => data.object_Resources == source && data.m_Worker == null);

    public List<Data> GetDropDatas(Beast source) =>
        datas.FindAll(data => data.beast == source && data.m_Worker == null);
}
