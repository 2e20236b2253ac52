/*
 * Keeps one day's stock and rebuilds it on request. RefreshDailyItem empties both lists, stocks
 * the first video row if there is one, then fills up with random worker rows. Stock appends to
 * items and datas together, and the panel relies on that shared index to match a trade with its
 * entry.
 */
namespace Vessagard.Game;

/// <summary>Today's merchant stock: the free gems first, then workers drawn from the design table.</summary>
public class Merchant_Daily_Save
{
    const int StockSize = 3;
    const int FreeGems = 30;

    public List<Data> datas = [];

    /// <summary>The design rows behind <see cref="datas"/>, in the same order.</summary>
    public List<Merchant_Request.Data> items = [];
    public int day;

    public int GetBoughtCount => datas.Count(data => data.isBought);

    /// <summary>
    /// Fills datas alone; going through Stock keeps items in step.
    /// </summary>
    public void Add(string costType, float cost, string name, float amount) =>
        datas.Add(
            new Data
            {
                costType = costType,
                cost = cost,
                name = name,
                amount = amount,
            }
        );

    public void Bought(Data data) => data.isBought = true;

    public void RefreshDailyItem(
        List<Merchant_Request.Data> merchantDatas,
        Scriptable_Object_Holder m_ScriptableObjectHolder
    )
    {
        day = Clock.UtcNow.Day;
        items = [];
        datas = [];

        if (merchantDatas.Find(row => row.IsForVideo) is { } videoRow)
            Stock(videoRow, FreeGems);

        bool hasMiners = Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.miner);
        var drawable = merchantDatas.FindAll(row =>
            !row.IsForVideo && (hasMiners || row.workerType is not ("miner" or "Miner"))
        );
        // Drawn rows leave the pool, so a row is not picked twice. The stock may end up short: a
        // video row and one drawable row give two entries, not three.
        while (items.Count < StockSize && drawable.Count > 0)
        {
            var row = Rng.Pick(drawable);
            drawable.Remove(row);
            Stock(row, 1);
        }
    }

    void Stock(Merchant_Request.Data row, int amount)
    {
        items.Add(row);
        Add(row.costType, row.initialCost, row.workerType, amount);
    }

    public class Data
    {
        public string costType = "";
        public float cost;
        public bool isBought;
        public string name = "";
        public float amount;
    }
}
