using System.Text.Json;

namespace Vessagard.Game;

/// <summary>Keeps analytics events as JSON lines in the data folder. Nothing leaves the machine.</summary>
public sealed class Local_Analytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.older.jsonl";

    /// <summary>A file of this size replaces the older one, so that the two together stay bounded.</summary>
    public const int FullBytes = 256 * 1024;

    bool isStarted;

    public AnalyticsLogLevel LogLevel { get; set; }

    public void Start() => isStarted = true;

    public void Record(AnalyticsEvent analyticsEvent)
    {
        if (!isStarted)
            return;

        string line = JsonSerializer.Serialize(
            new
            {
                time = Clock.UtcNow.ToString("s") + "Z",
                name = analyticsEvent.Name,
                parameters = analyticsEvent.Parameters.ToDictionary(),
            }
        );
        try
        {
            Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (LogLevel == AnalyticsLogLevel.Debug)
                Log.Warning($"Analytics event {analyticsEvent.Name} was dropped: {e.Message}");
        }
    }

    static void Append(string line)
    {
        string path = DataFolder.PathOf(FileName);
        if (new FileInfo(path) is { Exists: true, Length: >= FullBytes })
            File.Move(path, DataFolder.PathOf(OlderFileName), overwrite: true);
        DataFolder.AppendText(FileName, line + "\n");
    }
}
