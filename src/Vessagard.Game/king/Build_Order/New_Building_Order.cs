/*
 * Prices a row of the build order: PriceOf reads the row's flags to choose a cost list and the
 * holder's count of that kind already built to choose the entry in it, and GetCost and GetTimeCost
 * each take one figure from the result.
 */
namespace Vessagard.Game;

/// <summary>A world's fixed order of buildings, and what the next building of each kind costs.</summary>
public class New_Building_Order
{
    public List<Data> datas = [];
    public List<CostData> decorationData = [];
    public List<CostData> farmData = [];
    public List<CostData> houseData = [];

    public float GetCost(int index, Scriptable_Object_Holder scriptable_Object_Holder) =>
        PriceOf(index, scriptable_Object_Holder)?.cost ?? 0;

    public float GetTimeCost(int index, Scriptable_Object_Holder scriptable_Object_Holder) =>
        PriceOf(index, scriptable_Object_Holder)?.timeCost ?? 0;

    public CostData GetDecorationData(int builtCount) => RowOrLast(decorationData, builtCount);

    public CostData GetFarmData(int builtCount) => RowOrLast(farmData, builtCount);

    public CostData GetHouseData(int builtCount) => RowOrLast(houseData, builtCount);

    /// <summary>
    /// Decoration is tested before farm, and farm before house; a row with no flag has no price,
    /// which both callers turn into 0.
    /// </summary>
    CostData? PriceOf(int index, Scriptable_Object_Holder holder) =>
        RowOrLast(datas, index) switch
        {
            { isDecoration: true } => GetDecorationData(holder.decorationBuiltCount),
            { isFarm: true } => GetFarmData(holder.farmBuiltCount),
            { isHouse: true } => GetHouseData(holder.houseBuiltCount),
            _ => null,
        };

    /// <summary>
    /// With 3 rows, index 7 becomes Min(7, 2) = 2, so the last row repeats; an empty list gives -1
    /// and throws.
    /// </summary>
    static T RowOrLast<T>(List<T> rows, int index) => rows[Math.Min(index, rows.Count - 1)];

    public class Data
    {
        public int id;
        public bool isDecoration;
        public bool isFarm;
        public bool isHouse;
    }

    public class CostData
    {
        public float cost;
        public float timeCost;
    }
}
