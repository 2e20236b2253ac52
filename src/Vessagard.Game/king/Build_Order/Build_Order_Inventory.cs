namespace Vessagard.Game;

/// <summary>The saved progress through a world's build order, row for row.</summary>
public class Build_Order_Inventory
{
    public List<Data> datas = [];

    public bool IsAllOrderBuilt() => datas.TrueForAll(row => row.isBuilt);

    /// <summary>The first row not built, or the last row once all are.</summary>
    public int GetCurrentBuildOrderIndex()
    {
        var index = datas.FindIndex(row => !row.isBuilt);
        return index >= 0 ? index : datas.Count - 1;
    }

    public bool IsMarked(int index) => RowAt(index) is { isMark: true };

    public bool IsBuilt(int index) => RowAt(index) is { isBuilt: true };

    public void Mark(int index) => RowAt(index)?.isMark = true;

    public void Built(int index) => RowAt(index)?.isBuilt = true;

    public void UnmarkAll() => datas.ForEach(row => row.isMark = false);

    public void UnmarkAsMark(int index) => RowAt(index)?.isMark = false;

    public void UnmarkAsBuilt(int index) => RowAt(index)?.isBuilt = false;

    // A building granted outside the order has no row, and a save may be older than the order.
    Data? RowAt(int index) => index >= 0 && index < datas.Count ? datas[index] : null;

    public class Data
    {
        /// <summary>The row's building has been ordered or placed free.</summary>
        public bool isBuilt;

        /// <summary>A builder's open request holds the row.</summary>
        public bool isMark;
    }
}
