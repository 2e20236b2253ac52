/*
 * Turns a number of seconds into text, either as clock digits or as one amount set into a
 * translated unit. The seconds go through Span, and the callers read single components of the
 * result; only the decimal branch for short times bypasses it. No state is kept between calls.
 */
using System.Globalization;

namespace Vessagard.Game;

/// <summary>Durations as text.</summary>
public static class Get_Timer_By_Second
{
    public static string GetPureH => BareUnit("h");
    public static string GetPureM => BareUnit("m");
    public static string GetPureS => BareUnit("s");
    public static string GetPureHour => Localization.Translate("hour");
    public static string GetPureHours => Localization.Translate("hours");
    public static string GetPureMinute => Localization.Translate("minute");
    public static string GetPureMinutes => Localization.Translate("minutes");
    public static string GetPureSecond => Localization.Translate("second");
    public static string GetPureSeconds => Localization.Translate("seconds");

    /// <summary>The two largest units, such as 01:05, or the bare seconds below a minute.</summary>
    public static string GetTimerBySecond(float second, bool isLessThanOneUseDecimal = false)
    {
        // Tests the raw value, so with the flag 0.96 gives 1.0, and without it 0.
        if (second < 1 && isLessThanOneUseDecimal)
            return second.ToString("f1", CultureInfo.InvariantCulture);

        var span = Span(second);
        // The text does not name its units: 65 seconds and 3900 seconds both give 01:05.
        if (span.Days > 0)
            return $"{span.Days:00}:{span.Hours:00}";
        if (span.Hours > 0)
            return $"{span.Hours:00}:{span.Minutes:00}";
        return span.Minutes > 0 ? $"{span.Minutes:00}:{span.Seconds:00}" : $"{span.Seconds}";
    }

    public static string GetTimeSpanBySecond(float second) => Span(second).ToString("hh':'mm':'ss");

    /// <summary>
    /// Takes the hours component, not the total: 3900 seconds gives 1 here and 5 in GetM.
    /// </summary>
    public static string GetH(float second) => WithUnit("h", Span(second).Hours);

    public static string GetM(float second) => WithUnit("m", Span(second).Minutes);

    public static string GetS(float second) => WithUnit("s", Span(second).Seconds);

    public static string GetHour(float second) => WithUnit("hour", Span(second).Hours);

    public static string GetMinute(float second) => WithUnit("minute", Span(second).Minutes);

    public static string GetSecond(float second) => WithUnit("second", Span(second).Seconds);

    public static string GetHours(float second) => WithUnit("hours", Span(second).Hours);

    public static string GetMinutes(float second) => WithUnit("minutes", Span(second).Minutes);

    public static string GetSeconds(float second) => WithUnit("seconds", Span(second).Seconds);

    /// <summary>
    /// Rounding to whole milliseconds absorbs float error before the split into units, so 59.9996
    /// counts as a full minute.
    /// </summary>
    static TimeSpan Span(float second) => TimeSpan.FromMilliseconds(Math.Round(second * 1000.0));

    static string WithUnit(string term, int amount) => string.Format(Localization.Translate(term), amount);

    /// <summary>
    /// The translation doubles as the format string of WithUnit, so its placeholder is cut out to
    /// leave the bare unit.
    /// </summary>
    static string BareUnit(string term) => Localization.Translate(term).Replace("{0}", "");
}
