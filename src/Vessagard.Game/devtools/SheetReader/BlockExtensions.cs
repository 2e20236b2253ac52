namespace Zarnow.Gdd;

public static class BlockExtensions
{
    /// <summary>Cuts rows into blocks, each starting at a row with a value in the column.</summary>
    public static List<Block> GetBlocks(this IEnumerable<Row> rows, string column)
    {
        var blocks = new List<Block>();
        foreach (var row in rows)
        {
            if (row.ParseString(column) != "")
                blocks.Add(new Block([row]));
            else
                blocks.LastOrDefault()?.rows.Add(row);
        }
        return blocks;
    }
}
