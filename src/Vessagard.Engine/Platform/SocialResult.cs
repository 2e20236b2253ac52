using System.Text.Json.Nodes;

namespace Vessagard.Engine;

/// <summary>A social network's answer: a JSON text, or an error.</summary>
public sealed record SocialResult(string RawResult, string? Error = null)
{
    public static SocialResult Cancellation => new("""{"cancelled":true}""");

    /// <summary>The answer's members; empty when the text is not a JSON object.</summary>
    public JsonObject Members => JsonReply.ParseObject(RawResult) ?? [];

    public bool IsCancelled => Members.ContainsKey("cancelled");
}
