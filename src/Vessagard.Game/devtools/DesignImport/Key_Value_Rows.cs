using Zarnow.Gdd;

namespace Vessagard.Game;

/// <summary>The named settings of a sheet, in its "Key" and "Value" columns. A missing name stops the import.</summary>
public sealed class Key_Value_Rows(Sheet sheet)
{
    const string Key = "Key";
    const string Value = "Value";

    public bool IsEmpty => sheet.GetBlocks(Key).Count == 0;

    public bool Bool(string key) => RowOf(key).ParseBool(Value);

    public int Int(string key) => RowOf(key).ParseInt(Value);

    public float Float(string key) => RowOf(key).ParseFloat(Value);

    public float Percent(string key) => RowOf(key).ParsePercent(Value);

    public string Text(string key) => RowOf(key).ParseString(Value);

    /// <summary>Notes each row whose key is none of the given ones: a misspelt key feeds nothing.</summary>
    public void NoteKeysOutside(IReadOnlySet<string> keys, string problem)
    {
        foreach (var row in sheet.Where(row => row.ParseString(Key) is { Length: > 0 } key && !keys.Contains(key)))
            row.NoteFault(Key, problem);
    }

    /// <summary>Notes each wanted key that no row has, with what it would fill, so that the check names them all at once.</summary>
    public void NoteKeysMissing(IEnumerable<(string Key, string Fills)> wanted)
    {
        foreach (var (key, fills) in wanted.Where(wanted => sheet.RowWhere(Key, wanted.Key) is null))
            sheet.Faults.Add($"{sheet.Title}: no row has \"{key}\", so nothing fills {fills}.");
    }

    Row RowOf(string key) => sheet.RequireRow(Key, key);
}
