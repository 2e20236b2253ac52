using System.Collections;

namespace Zarnow.Gdd;

/// <summary>A run of rows that make one record. Read as a row, it is its first.</summary>
public class Block(List<Row> rows) : Row(rows[0]), IEnumerable<Row>
{
    public readonly List<Row> rows = [.. rows];

    public IEnumerator<Row> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
