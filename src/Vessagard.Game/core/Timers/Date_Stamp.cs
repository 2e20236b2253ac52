using System.Globalization;

namespace Vessagard.Game;

/// <summary>The one text form of a UTC time in saved data.</summary>
public static class Date_Stamp
{
    const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string Now => Write(Clock.UtcNow);

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Null for an empty or unreadable stamp.</summary>
    public static DateTime? Read(string? stamp)
    {
        string? text = stamp?.Replace('_', ':').Replace('-', '/');
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, AsUtc, out var time) ? time : null;
    }
}
