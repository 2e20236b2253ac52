namespace Vessagard.Game;

public static class FacebookEventName
{
    public enum EventName
    {
        VideoWatched,
        EnterGame,
    }

    /// <summary>The name under which the network records the event.</summary>
    public static string Of(EventName eventName) => eventName == EventName.EnterGame ? "enter_game" : "log_events";
}
