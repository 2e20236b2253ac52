using Zarnow.Gdd;

namespace Vessagard.Game;

/// <summary>The ways of laying out rows and writing cells that all design sheets share.</summary>
public static class Sheet_Conventions
{
    /// <summary>The rows numbered without gaps in a key column, in the order of their numbers.</summary>
    public static IEnumerable<Row> NumberedRows(this Sheet sheet, string key, int first = 1) =>
        Enumerable.Range(first, sheet.GetBlocks(key).Count).Select(number => sheet.RequireRow(key, $"{number}"));

    public static float ParsePercent(this Row row, string column)
    {
        try
        {
            return Get_Float_From_Percent_String.Convert(row.ParseString(column));
        }
        catch (FormatException)
        {
            throw row.Failure(column, "is not a percentage");
        }
    }

    public static int ParseTruncated(this Row row, string column) => (int)row.ParseFloat(column);

    /// <summary>The cell must be exactly the name of a member.</summary>
    public static T ParseStrict<T>(this Row row, string column)
        where T : struct, Enum =>
        Member<T>(row.ParseString(column), StringComparison.Ordinal)
        ?? throw row.Failure(column, $"is no {typeof(T).Name}");

    /// <summary>The cell may name a member in any letter case; anything else gives the fallback.</summary>
    public static T ParseLenient<T>(this Row row, string column, T fallback)
        where T : struct, Enum
    {
        string text = row.ParseString(column);
        var member = Member<T>(text, StringComparison.OrdinalIgnoreCase);
        if (member == null && text != "")
            row.NoteFault(column, $"is no {typeof(T).Name}");
        return member ?? fallback;
    }

    static T? Member<T>(string name, StringComparison comparison)
        where T : struct, Enum =>
        Enum.GetValues<T>().Cast<T?>().FirstOrDefault(member => name.Equals(member.ToString(), comparison));
}
