namespace Vessagard.Engine;

/// <summary>The date and time of day, as the host tells it.</summary>
public static class Clock
{
    internal static Func<DateTime> Source { get; set; } = () => DateTime.UtcNow;

    public static DateTime UtcNow => Source();
    public static DateTime LocalNow => UtcNow.ToLocalTime();
}
