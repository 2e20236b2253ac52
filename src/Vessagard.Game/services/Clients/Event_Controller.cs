using Quorvin.EventService;

namespace Vessagard.Game;

/// <summary>Starts the event client and keeps the events that this version of the game can run. No feature uses it yet.</summary>
public class Event_Controller : Component
{
    public static Event_Controller Instance = null!;
    public static bool isInit;

    public EventService eventService = null!;
    public string gameCode = "";
    public List<ServerEventInfo> serverEventInfo = [];

    public delegate void OnEventInit(List<ServerEventInfo> events);

    // Nothing listens: no feature of the game reads the service's timed events yet.
    public static event OnEventInit? onEventInit;

    protected override void OnCreate() => Instance = this;

    /// <summary>Where the client is meant to start. It is not subscribed while no feature reads the events.</summary>
    public void Tutorial_onTutorialDone() => Init();

    public void Init()
    {
        isInit = false;
        eventService.Init(gameCode, OnServiceInit);
    }

    void OnServiceInit(bool isSuccess)
    {
        isInit = isSuccess;
        if (NetworkStatus.IsNetworkOkay)
            eventService.GetActiveEventInfo(OnEvents, forceUpdate: true);
    }

    void OnEvents(List<ServerEventInfo>? events)
    {
        serverEventInfo = events is { Count: > 0 } ? events : [];

        // A version that is not a number compares as neither older nor newer, which keeps the event.
        serverEventInfo.RemoveAll(info => NumberOf(App.Version) < NumberOf(info.AvailVersion));
        onEventInit?.Invoke(serverEventInfo);
    }

    static int? NumberOf(string version) =>
        int.TryParse(version.Replace("_", "").Replace(".", ""), out int number) ? number : null;
}
