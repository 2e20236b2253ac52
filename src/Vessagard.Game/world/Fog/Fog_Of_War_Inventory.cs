namespace Vessagard.Game;

/// <summary>What has been uncovered of one world.</summary>
public class Fog_Of_War_Inventory
{
    public class FoWSaveData
    {
        /// <summary>A whole PNG file.</summary>
        public byte[] texture2D = [];
    }

    public class VisibleData : Serializable_Dictionary<string, bool>;

    public class VisibleFoWSaveData : Serializable_Dictionary<string, FoWSaveData>;

    /// <summary>The keys of everything revealed; the values mean nothing.</summary>
    public VisibleData datas = new();

    /// <summary>One mask for each fog tile.</summary>
    public VisibleFoWSaveData fowSaveDatas = new();

    public bool IsHadData(string uid) => datas.ContainsKey(uid);

    public FoWSaveData? GetFoWSaveData(string uid) => fowSaveDatas.TryGetValue(uid, out var saved) ? saved : null;

    public void UpdateFoWSaveData(string uid, byte[] texture2D) =>
        fowSaveDatas[uid] = new FoWSaveData { texture2D = texture2D };
}
