using System.Diagnostics.CodeAnalysis;

namespace Vessagard.Engine;

/// <summary>The date and time of day, as the host tells it.</summary>
public static class Clock
{
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The one door to the date, until the host opens its own.")]
    internal static Func<DateTime> Source { get; set; } = () => DateTime.UtcNow;

    public static DateTime UtcNow => Source();
    public static DateTime LocalNow => UtcNow.ToLocalTime();
}
