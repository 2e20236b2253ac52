using nietras.SeparatedValues;

namespace Vessagard.Engine;

public static class Csv
{
    /// <summary>Every row, the first included, with as many cells as it has.</summary>
    public static List<string[]> Read(string text)
    {
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromText(text);
        List<string[]> rows = [];
        foreach (var row in reader)
            rows.Add(row[..].ToStringsArray());
        return rows;
    }
}
