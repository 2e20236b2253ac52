namespace Vessagard.Game;

/// <summary>Rebuilds the saved roster when the world is ready, and sets it back to work.</summary>
public class King_Spawn_From_Save : Game_Component
{
    public void SpawnFromSave()
    {
        var king = King.Instance;
        foreach (var record in m_WorldData.save_Workers.datas)
            king.AddWorker(record.worker_Group_Type, saveData: record);

        foreach (var group in king.worker_Groups)
            group.ReloginReposition();
        foreach (var group in king.worker_Groups)
            group.ReplenishHealthyFromOfflineTimePass();
        foreach (var group in king.worker_Groups)
            group.SeperateWorker(true);

        if (ReLogin_ReOrder.Instance != null)
            ReLogin_ReOrder.Instance.ContinueRunOldWorkNow();
    }
}
