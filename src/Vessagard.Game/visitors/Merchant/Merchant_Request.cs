namespace Vessagard.Game;

/// <summary>The design table from which the merchant's daily stock is drawn.</summary>
public class Merchant_Request
{
    public List<Data> datas = [];

    /// <summary>The rows that sell this trade for gems.</summary>
    public List<Data> GetGemDatabase(string workerType) =>
        Select(row => row.IsForGems && string.Equals(row.workerType, workerType, StringComparison.OrdinalIgnoreCase));

    /// <summary>The rows that sell this trade for anything but gems.</summary>
    public List<Data> GetDatabase(string workerType) => Select(row => !row.IsForGems && row.workerType == workerType);

    public static bool IsVideoCost(string? costType) => costType?.ToLowerInvariant() is "ad" or "ads";

    List<Data> Select(Predicate<Data> match)
    {
        var rows = datas.FindAll(match);
        Log.Info("datas.Count: " + rows.Count);
        return rows;
    }

    public class Data
    {
        public int id;
        public string workerType = "";
        public string costType = "";
        public float initialCost;

        public bool IsForGems => costType.Equals("gem", StringComparison.OrdinalIgnoreCase);
        public bool IsForVideo => IsVideoCost(costType);
    }
}
