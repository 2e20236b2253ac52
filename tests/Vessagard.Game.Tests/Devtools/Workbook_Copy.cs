namespace Vessagard.Game.Tests;

/// <summary>A copy of a shipped workbook, by default the design's, to tamper with.</summary>
public sealed class Workbook_Copy : IDisposable
{
    public Workbook_Copy(string workbook = GoogleSync.ShippedWorkbook)
    {
        foreach (string file in Directory.GetFiles(Content.PathOf(workbook), "*.csv"))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("workbook-").FullName;

    public string PathOf(string sheet) => Path.Combine(Folder, sheet + ".csv");

    /// <summary>Replaces the first match of a pattern.</summary>
    public void Edit(string sheet, string pattern, string replacement)
    {
        var regex = new System.Text.RegularExpressions.Regex(pattern);
        File.WriteAllText(PathOf(sheet), regex.Replace(File.ReadAllText(PathOf(sheet)), replacement, 1));
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
