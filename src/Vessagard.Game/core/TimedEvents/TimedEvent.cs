namespace Vessagard.Game;

/// <summary>An event that falls due a fixed span of wall-clock time after its start.</summary>
public class TimedEvent
{
    public string eventTitle = "Event Title";
    public bool repeating = true;
    public int days;
    public int hours;
    public int minutes;

    /// <summary>A listener sets this to stop the announcements of the current span.</summary>
    public bool completed;
    public int eventStartUnix = NowUnix;

    public static int NowUnix => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public bool IsDue =>
        (Clock.UtcNow - TimedEventsManager.UnixTimeStampToDateTime(eventStartUnix)).TotalMinutes
        > (days * 24.0 + hours) * 60 + minutes;
}
