/*
 * Turns the cells of one row into typed values. A row holds only its sheet and index and asks the
 * sheet again on each read; null from GetCell means an empty cell or an unknown column. Unreadable
 * numbers and booleans are noted in the sheet's Faults and reading goes on, whereas Failure only
 * builds an exception, which the caller must throw.
 */
using System.Globalization;

namespace Zarnow.Gdd;

/// <summary>One row of a sheet. An empty cell reads as the default, an unreadable number as 0.</summary>
public class Row(Sheet sheet, int row)
{
    public readonly Sheet sheet = sheet;
    public readonly int row = row;

    public Row(Row other)
        : this(other.sheet, other.row) { }

    public string ParseString(string column) => sheet.GetCell(row, column) ?? "";

    public int ParseInt(string column, int defaultValue = 0)
    {
        if (sheet.GetCell(row, column) is not { } text)
            return defaultValue;
        // A failed TryParse sets the value to 0, so defaultValue serves only for a null cell.
        // "1.5" is noted as a fault and gives 0.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            NoteFault(column, "is not a whole number");
        return value;
    }

    public float ParseFloat(string column, float defaultValue = 0)
    {
        if (sheet.GetCell(row, column) is not { } text)
            return defaultValue;
        // The invariant culture takes a point as the decimal sign, and this style allows no
        // thousands separators, so "1,5" is a fault.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            NoteFault(column, "is not a number");
        return value;
    }

    public bool ParseBool(string column)
    {
        // Trimmed and lowered first, so " Yes " is true.
        string text = ParseString(column).Trim().ToLowerInvariant();
        if (text is "true" or "yes" or "y" or "1")
            return true;
        if (text is not ("" or "false" or "no" or "n" or "0"))
            NoteFault(column, "is neither true nor false");
        return false;
    }

    public T[] ParseSequence<T>(string column, Func<string, T> convert) => ParseSequence(column, convert, [',']);

    public T[] ParseSequence<T>(string column, Func<string, T> convert, char[] separators)
    {
        // Spaces go from inside the items too: "red fox, owl" gives "redfox" and "owl". Errors
        // thrown by convert are not caught here.
        if (sheet.GetCell(row, column)?.Replace(" ", "") is not { } text)
            return [];
        // Split with an empty array would cut at white space, so no separators is handled apart:
        // the whole text is one item.
        return separators.Length == 0 ? [convert(text)] : [.. text.Split(separators).Select(convert)];
    }

    /// <summary>Notes a cell that the import forgives but its author can hardly have meant.</summary>
    public void NoteFault(string column, string problem) => sheet.Faults.Add(Describe(column, problem));

    /// <summary>The error for a cell at which the import stops.</summary>
    public InvalidDataException Failure(string column, string problem) => new(Describe(column, problem));

    /// <summary>
    /// Quotes the raw cell after its place, for example: Shop, row 5, column "Active": "maybe" is
    /// neither true nor false.
    /// </summary>
    string Describe(string column, string problem) =>
        $"{sheet.Locate(row, column)}: \"{ParseString(column)}\" {problem}.";
}
