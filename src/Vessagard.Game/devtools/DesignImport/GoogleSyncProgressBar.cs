using Zarnow.Gdd;

namespace Vessagard.Game;

/// <summary>Reads a workbook one worksheet a frame, so that a progress bar can be drawn between them.</summary>
public class GoogleSyncProgressBar : Component
{
    Routine? reading;

    public delegate void OnSync(float progress, string message);

    /// <summary>The share of the workbook reached, and the title about to be fetched.</summary>
    public static event OnSync? onSync;

    public void Parse(List<WorksheetEntry> feed, Action<Dictionary<string, Sheet>>? callback) =>
        RestartRoutine(ref reading, Read(feed, callback));

    static IEnumerator<Wait> Read(List<WorksheetEntry> feed, Action<Dictionary<string, Sheet>>? callback)
    {
        var sheets = new Dictionary<string, Sheet>();
        foreach (var entry in feed)
        {
            onSync?.Invoke((sheets.Count + 1f) / feed.Count, entry.Title);
            sheets.Add(entry.Title, new Sheet(entry));
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        callback?.Invoke(sheets);
    }
}
