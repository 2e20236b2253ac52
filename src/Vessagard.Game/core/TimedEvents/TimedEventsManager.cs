/*
 * Checks a list of wall-clock events at a fixed interval and raises OnTimedEventComplete for those
 * due. The first instance stays across scenes and loads the list before the checks begin; a later
 * one destroys itself. The list is written when no stored one could be used and when the game
 * quits.
 */
using System.Text.Json;

namespace Vessagard.Game;

/// <summary>Announces wall-clock events as they fall due. It keeps them in a file of its own, apart from the save.</summary>
public class TimedEventsManager : Component
{
    public static TimedEventsManager instance = null!;

    public float eventCheckInterval = 2;
    public TimedEventsSave timedEvents = new();
    public string fileName = "TimeEvents";

    // Nothing listens: no feature of the game is timed by these events yet.
    public static event Action<TimedEvent>? OnTimedEventComplete;

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        DateTime.UnixEpoch.AddSeconds(unixTimeStamp);

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Node.KeepAcrossScenes();
        LoadTimedEvents();
        CallRepeating(CheckTimedRefresh, 0, eventCheckInterval);
    }

    protected override void OnAppQuit() => SaveTimedEvents();

    /// <summary>Without a readable file, the scene's own events start now.</summary>
    public void LoadTimedEvents()
    {
        if (ReadFile() is { allEvents: not null } stored)
        {
            Record_Fields.Repair(stored);
            timedEvents = stored;
            return;
        }
        ResetTimedEvents();
        SaveTimedEvents();
    }

    public void SaveTimedEvents() => Data_File.TryWrite(fileName, Json.Write(timedEvents));

    public void ResetTimedEvents() => timedEvents.allEvents.ForEach(timed => timed.eventStartUnix = TimedEvent.NowUnix);

    public void CheckTimedRefresh()
    {
        // The query runs while the loop does, so a listener must not add or remove events in
        // allEvents: the loop would end with an exception.
        foreach (var timed in timedEvents.allEvents.Where(timed => timed.IsDue))
        {
            if (!timed.completed)
                OnTimedEventComplete?.Invoke(timed);
            // A one-off event stays due, so it is announced at each check until a listener sets
            // completed.
            if (!timed.repeating)
                continue;
            // The next span starts now, not at the missed due time: an hourly event found five
            // hours late is announced once and falls due again an hour from now.
            timed.eventStartUnix = TimedEvent.NowUnix;
            timed.completed = false;
        }
    }

    TimedEventsSave? ReadFile()
    {
        try
        {
            return DataFolder.Exists(fileName) ? Json.Read<TimedEventsSave>(DataFolder.ReadText(fileName)) : null;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning($"TimedEventsManager >> {fileName} cannot be read: {error.Message}");
            return null;
        }
    }
}
