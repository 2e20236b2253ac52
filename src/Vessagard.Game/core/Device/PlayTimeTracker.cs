/*
 * Tracks play sessions through dates and a counter kept in the preferences. OnStart compares the
 * present time with the stored end of the last session to decide whether a new one begins, and
 * OnAppQuit stores that end for the next start. The first tracker created stays across scenes, and
 * later ones destroy themselves.
 */
using System.Globalization;

namespace Vessagard.Game;

/// <summary>Counts play sessions and the days since the first start. A short break does not end a session.</summary>
public class PlayTimeTracker : Component
{
    const string FirstStartKey = "DateInitialized";
    const string SessionEndKey = "LastSessionEndTime";
    const string SessionCountKey = "SessionCountInitialized";
    const int SessionGapMinutes = 30;

    public static PlayTimeTracker instance = null!;

    public float timePlaying;
    public int cachedSessionCount;
    public int cachedDayPassed;

    public static int GetSessionCount() => Prefs.GetInt(SessionCountKey, 0);

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        var firstStart = ReadDate(FirstStartKey);
        if (firstStart == null)
            StoreNow(FirstStartKey);
        CountSession();
        // Rounds to the nearest day instead of cutting off, so 14 hours after the first start
        // already gives 1. On the very first run firstStart is null and the result is 0.
        cachedDayPassed = (int)Math.Round((Clock.LocalNow - (firstStart ?? Clock.LocalNow)).TotalDays);
    }

    protected override void OnUpdate() => timePlaying += Time.UnscaledDelta;

    protected override void OnAppQuit()
    {
        StoreNow(SessionEndKey);
        Prefs.Flush();
    }

    /// <summary>
    /// With no stored count the session is counted at once. Otherwise a break of 29 minutes
    /// continues the old session and one of 30 starts a new one, as does an end date that can't be
    /// read.
    /// </summary>
    void CountSession()
    {
        if (Prefs.Has(SessionCountKey))
        {
            if (ReadDate(SessionEndKey) is { } end && (Clock.LocalNow - end).TotalMinutes < SessionGapMinutes)
                return;
            StoreNow(SessionEndKey);
        }
        cachedSessionCount = GetSessionCount() + 1;
        Prefs.SetInt(SessionCountKey, cachedSessionCount);
    }

    /// <summary>
    /// Reads with the same invariant culture that StoreNow writes with, so a change of the device's
    /// language can't make stored dates unreadable. A missing date gives null.
    /// </summary>
    static DateTime? ReadDate(string key) =>
        DateTime.TryParse(Prefs.GetString(key, ""), CultureInfo.InvariantCulture, out var date) ? date : null;

    static void StoreNow(string key) => Prefs.SetString(key, Clock.LocalNow.ToString(CultureInfo.InvariantCulture));
}
