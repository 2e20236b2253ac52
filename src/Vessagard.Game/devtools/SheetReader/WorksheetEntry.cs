namespace Zarnow.Gdd;

/// <summary>One worksheet of a workbook, not yet fetched.</summary>
public sealed record WorksheetEntry(string Title, Func<string> FetchCsv)
{
    /// <summary>The cells that hold text, with rows and columns counted from 1.</summary>
    public List<Cell> FetchCells() =>
        [
            .. Csv.Read(FetchCsv())
                .SelectMany((texts, row) => texts.Select((text, column) => new Cell(row + 1, column + 1, text)))
                .Where(cell => cell.Text != ""),
        ];

    public readonly record struct Cell(int Row, int Column, string Text);
}
