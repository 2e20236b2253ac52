/*
 * Fetches the timed events over a replaceable transport and caches them with the service's clock.
 * GetActiveEventInfo answers from the cache while it holds, and otherwise sends a request whose
 * reply passes through Receive to Keep. Keep replaces clock and events together and shortens the
 * cache's life to the nearest event end. Init must come before the first request, since it sets
 * the game code and platform that are sent.
 */
using System.Text.Json.Nodes;

namespace Quorvin.EventService;

/// <summary>The client of the event service: which timed events are active, and what time it is there.</summary>
public class EventService : Component, IEventService
{
    public const string Develop = "dev";
    public const float WAIT_NEXT_UPDATE_TIME = 1800;

    public string Version = "1_0_0";
    public bool IsDev = true;
    public string baseUrl = "";
    public ServiceTransport transport = ServiceCall.OverHttp;

    readonly List<ServerEventInfo> activeEventInfo = [];
    string? gameCode;
    string platform = "";
    Action<bool>? initCB;
    float lastGetMailTime;
    float nextUpdateTime;
    long serverTime;
    float lastGetServerTime;

    public static EventService Instance
    {
        get
        {
            var existing = Scene.Find<EventService>();
            return existing != null ? existing : Scene.Spawn(new Node("EventService")).Add<EventService>();
        }
    }

    /// <summary>
    /// Sends nothing: the callback gets true before Init returns.
    /// </summary>
    public void Init(string gameCode, Action<bool>? cb)
    {
        this.gameCode = IsDev ? $"{gameCode}_dev" : gameCode;
        initCB = cb;
        platform = ServiceCall.Platform;
        initCB?.Invoke(true);
    }

    /// <summary>
    /// With a server time of 1000 received at real time 50.0, a call at 53.7 gives 1003, as the
    /// cast drops the fraction.
    /// </summary>
    public long GetNowServerTime() => serverTime + (long)(Time.RealNow - lastGetServerTime);

    public void GetActiveEventInfo(Action<List<ServerEventInfo>?>? cb, bool forceUpdate)
    {
        if (!forceUpdate && lastGetMailTime > 0 && Time.Now - lastGetMailTime < nextUpdateTime)
        {
            cb?.Invoke(activeEventInfo);
            return;
        }

        // Set before sending, so unforced calls during the request get the cached list, and a
        // failed request also waits the full time. Keep can only lower this wait.
        lastGetMailTime = Time.Now;
        nextUpdateTime = WAIT_NEXT_UPDATE_TIME;
        var request = new JsonObject { ["game_code"] = gameCode, ["platform"] = platform };
        ServiceCall.Send(
            this,
            transport,
            $"{baseUrl}/{(IsDev ? Develop : Version)}/",
            request,
            reply =>
            {
                if (reply != null)
                    Receive(reply);
                // Null means no usable reply came. A reply that Receive rejects still hands over
                // the events kept before.
                cb?.Invoke(reply != null ? activeEventInfo : null);
            }
        );
    }

    void Receive(string text)
    {
        if (JsonReply.ParseObject(text) is not { } reply)
            Log.Warning("Event service dict is null");
        else if (reply.Long("error_code") is > 0 and var errorCode)
            Log.Warning("Event service error code:" + errorCode);
        else if (reply["data"] is JsonObject data && data.Long("server_time") is { } now)
            Keep(now, data.Objects("event_list").Select(ServerEventInfo.FromReply).OfType<ServerEventInfo>());
    }

    /// <summary>
    /// Ended events are skipped, as they would make the wait negative. At server time 1000, events
    /// ending at 900 and 1600 give a wait of min(1800, 600) = 600 seconds.
    /// </summary>
    void Keep(long now, IEnumerable<ServerEventInfo> events)
    {
        serverTime = now;
        lastGetServerTime = Time.RealNow;
        activeEventInfo.Clear();
        activeEventInfo.AddRange(events);

        // The answer holds until the first of its events ends.
        foreach (var running in activeEventInfo.Where(info => info.EndTime >= serverTime))
            nextUpdateTime = Math.Min(nextUpdateTime, running.EndTime - serverTime);
    }
}
