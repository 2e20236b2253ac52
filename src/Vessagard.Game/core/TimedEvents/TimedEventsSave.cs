/*
 * Wraps the event list that TimedEventsManager stores in its file.
 */
namespace Vessagard.Game;

public class TimedEventsSave
{
    public List<TimedEvent> allEvents = [];
}
