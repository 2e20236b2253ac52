/*
 * Keeps a plain list of uncleaned stumps, each with the trade recorded for it; AddData ignores a
 * uid that is already listed, whatever its trade, and Clean raises the static onCleaned once for
 * each entry it removes.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The stumps of one world that still wait for a cleaner.</summary>
public class Stump_Inventory
{
    public class Data
    {
        public string uid = "";
        public Trade worker_Group_Type;
    }

    public static event Action? onCleaned;

    public List<Data> datas = [];

    public bool IsHadUncleanStump => datas.Count > 0;

    public void AddData(string uid, Trade worker_Group_Type)
    {
        if (!datas.Exists(data => data.uid == uid))
            datas.Add(new Data { uid = uid, worker_Group_Type = worker_Group_Type });
    }

    public void Clean(string uid)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked. The entry is
        // gone before onCleaned is raised, so listeners already see the shorter list.
        for (var i = datas.Count - 1; i >= 0; i--)
        {
            if (datas[i].uid != uid)
                continue;
            datas.RemoveAt(i);
            onCleaned?.Invoke();
        }
    }

    public bool IsHadUncleanStumpSpecificType(Trade worker_Group_Type) =>
        datas.Exists(data => data.worker_Group_Type == worker_Group_Type);

    public Data? GetData(string uid, Trade worker_Group_Type) =>
        datas.Find(data => data.uid == uid && data.worker_Group_Type == worker_Group_Type);
}
