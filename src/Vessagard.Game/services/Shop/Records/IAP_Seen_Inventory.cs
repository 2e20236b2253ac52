namespace Vessagard.Game;

/// <summary>Which offers the player has seen in one world. The shop button's badge shows while any is unseen.</summary>
public class IAP_Seen_Inventory
{
    public List<Data> datas = [];

    public delegate void OnSeenChange(int count);

    /// <summary>Carries the number of unseen offers.</summary>
    public static event OnSeenChange? onSeenChange;

    public void AddData(string uid)
    {
        if (!datas.Exists(data => data.uid == uid))
            datas.Add(new Data { uid = uid });
    }

    public void SeenAll()
    {
        foreach (var data in datas)
            data.isSeen = true;
        FireSeenChange();
    }

    public void FireSeenChange() => onSeenChange?.Invoke(datas.Count(data => !data.isSeen));

    public class Data
    {
        public string uid = "";
        public bool isSeen;
    }
}
