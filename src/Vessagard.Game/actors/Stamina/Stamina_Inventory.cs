namespace Vessagard.Game;

/// <summary>One world's saved stamina, with one record for each worker group, found by the group's name.</summary>
public class Stamina_Inventory
{
    public class Data
    {
        public string workerGroupName = "";
        public int stamina;
        public ReLogin_ReOrder_Data? reLogin_ReOrder_Data;
    }

    // Each group cuts this down to its own maximum when it is set up.
    const int MoreThanFull = 9999;

    public List<Data> datas = [];

    public Data? GetData(string? workerGroupName)
    {
        foreach (var data in datas)
        {
            if (data.workerGroupName == workerGroupName)
                return data;
        }
        return null;
    }

    public void AddData(string workerGroupName, int defaultStamina) =>
        datas.Add(new Data { workerGroupName = workerGroupName, stamina = defaultStamina });

    public void HealOnNewDay()
    {
        foreach (var data in datas)
            data.stamina = MoreThanFull;
    }

    /// <summary>Remembers the latest offer to a group, so that its job can be ordered again after a restart.</summary>
    public void StoreWorkToReOrder(Action_Request request)
    {
        var data = GetData(request.worker_Group.Node.Name);
        if (data != null)
            data.reLogin_ReOrder_Data = ReLogin_ReOrder_Data.Of(request);
    }
}
