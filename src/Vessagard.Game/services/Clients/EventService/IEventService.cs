namespace Quorvin.EventService;

public interface IEventService
{
    void Init(string gameCode, Action<bool>? cb);

    /// <summary>The service's clock at its last good answer, plus the whole real seconds since.</summary>
    long GetNowServerTime();

    /// <summary>Answers with the active events, or with null when the request failed.</summary>
    void GetActiveEventInfo(Action<List<ServerEventInfo>?>? cb, bool forceUpdate);
}
