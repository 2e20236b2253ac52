/*
 * Keeps one record per world, created at that world's first boss kill.
 */
namespace Vessagard.Game;

/// <summary>Which boss of a world's sequence stands now.</summary>
public class Map_Boss_Inventory
{
    public List<Data> datas = [];

    public Data? GetData(int worldIndex) => datas.Find(data => data.worldIndex == worldIndex);

    public void BossKilled(int worldIndex)
    {
        // A world without a record is at boss 0, so its first kill creates one at 1.
        if (GetData(worldIndex) is { } data)
            data.bossIndex++;
        else
            datas.Add(new Data { worldIndex = worldIndex, bossIndex = 1 });
    }

    public class Data
    {
        public int worldIndex;
        public int bossIndex;
    }
}
