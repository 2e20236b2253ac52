namespace Vessagard.Engine;

/// <summary>A service that records named events.</summary>
public interface IAnalytics
{
    AnalyticsLogLevel LogLevel { get; set; }

    void Start();
    void Record(AnalyticsEvent analyticsEvent);
}

public enum AnalyticsLogLevel
{
    Quiet,
    Debug,
}

/// <summary>A name and its parameters, in order. Values are strings, integers or booleans.</summary>
public sealed class AnalyticsEvent(string name)
{
    public string Name { get; } = name;
    public List<(string Name, object Value)> Parameters { get; } = [];
}
