/*
 * Keeps one row per tutorial id, found by a linear search; a tutorial that has no row yet counts
 * as not done.
 */
namespace Vessagard.Game;

/// <summary>The saved progress of the numbered tutorials.</summary>
public class Tutorial_Inventory
{
    public const int MainTutorialId = 1;

    public class Data
    {
        public int id;
        public int progress;
        public bool isDone;
    }

    public List<Data> datas = [];

    public bool IsMainTutorialDone => GetData(MainTutorialId) is { isDone: true };

    public Data? GetData(int id) => datas.Find(data => data.id == id);

    public void UpdateData(int id, int progress, bool isDone)
    {
        var data = GetData(id);
        // The first update of an id adds its row; later ones overwrite it, so progress can also go
        // down.
        if (data == null)
        {
            data = new Data { id = id };
            datas.Add(data);
        }
        data.progress = progress;
        data.isDone = isDone;
    }
}
