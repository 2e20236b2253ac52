using System.Text.Json.Nodes;

namespace Quorvin.EventService;

/// <summary>One active event. Its times are seconds on the service's clock.</summary>
/// <param name="AvailVersion">The lowest app version that the event needs; empty for any.</param>
public sealed record ServerEventInfo(
    int EventId,
    long StartTime,
    long StartBuyTime,
    long EndTime,
    bool Iap,
    string AvailVersion
)
{
    /// <summary>Null for an event that lacks one of its three required members.</summary>
    public static ServerEventInfo? FromReply(JsonObject sent)
    {
        if (
            sent.Int("event_id") is not { } id
            || sent.Long("start_buy_time") is not { } buy
            || sent.Long("end_time") is not { } end
        )
            return null;
        return new(id, sent.Long("start_time") ?? 0, buy, end, sent.Long("iap") > 0, sent["version"]?.ToString() ?? "");
    }
}
