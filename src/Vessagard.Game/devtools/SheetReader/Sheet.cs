using System.Collections;

namespace Zarnow.Gdd;

/// <summary>
/// A worksheet as a grid of texts under its first row. Reading is forgiving: what is missing or unreadable gives a
/// default, and is only noted in <see cref="Faults"/> for the content check.
/// </summary>
public class Sheet : IEnumerable<Row>
{
    readonly string title;
    readonly Dictionary<string, int> header = [];
    readonly string?[,] cells;
    readonly bool[] validRows;
    readonly List<Row> rows;
    readonly int headerRow;

    /// <summary>The row that stands in for a missing one: every cell of it is empty.</summary>
    const int BlankRow = -1;

    public Sheet(WorksheetEntry entry)
    {
        title = entry.Title;
        var listed = entry.FetchCells();
        if (listed.Count == 0)
            throw new InvalidDataException($"{title}: the sheet is empty.");

        headerRow = listed.Min(cell => cell.Row);
        int firstColumn = listed.Min(cell => cell.Column);
        validRows = new bool[listed.Max(cell => cell.Row) - headerRow];
        cells = new string?[validRows.Length, listed.Max(cell => cell.Column) - firstColumn + 1];
        foreach (var cell in listed)
            Place(cell.Row - headerRow - 1, cell.Column - firstColumn, cell.Text);
        rows =
        [
            .. Enumerable.Range(0, validRows.Length).Where(row => validRows[row]).Select(row => new Row(this, row)),
        ];
    }

    public string Title => title;

    /// <summary>What was forgiven so far, each line naming the sheet, the row and the column.</summary>
    public SortedSet<string> Faults { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// When set, a missing row that the import cannot do without is noted in <see cref="Stops"/> and read as an empty
    /// one, so that the rest of the sheet is read for its faults too.
    /// </summary>
    public bool GoesOnPastMissingRows { get; set; }

    /// <summary>The rows that the import could not do without and did not find.</summary>
    public List<string> Stops { get; } = [];

    public string? GetCell(int row, string columnName)
    {
        if (header.TryGetValue(ColumnKey(columnName), out int column))
            return row == BlankRow ? null : cells[row, column];
        Faults.Add($"{title}, row {headerRow}: there is no column \"{columnName}\".");
        return null;
    }

    public Row? RowWhere(string keyName, string keyValue) => rows.Find(row => row.ParseString(keyName) == keyValue);

    /// <summary>As <see cref="RowWhere"/>, for a row without which the import cannot go on.</summary>
    public Row RequireRow(string keyName, string keyValue)
    {
        if (RowWhere(keyName, keyValue) is { } row)
            return row;
        string missing = $"{title}: no row has \"{keyValue}\" in column \"{keyName}\".";
        if (!GoesOnPastMissingRows)
            throw new InvalidDataException(missing);
        Stops.Add(missing);
        return new Row(this, BlankRow);
    }

    public string Locate(int row, string columnName) => $"{title}, row {headerRow + 1 + row}, column \"{columnName}\"";

    public IEnumerator<Row> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static string ColumnKey(string name) => name.ToLowerInvariant().Replace(" ", "");

    void Place(int row, int column, string text)
    {
        if (row >= 0)
        {
            cells[row, column] = text;
            validRows[row] = true;
        }
        else if (ColumnKey(text) != "")
            header.TryAdd(ColumnKey(text), column);
    }
}
