using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvin;

/// <summary>Carries a request's body to an address, and answers exactly once on the main thread.</summary>
public delegate void ServiceTransport(string url, string body, Action<HttpReply> onDone);

/// <summary>The wire format that the mail and event services share.</summary>
public static class ServiceCall
{
    public const string Platform = "android";

    static readonly JsonSerializerOptions PlainEscapes = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void OverHttp(string url, string body, Action<HttpReply> onDone) =>
        Http.Post(url, Encoding.UTF8.GetBytes(body), onDone);

    /// <summary>A request travels as JSON text inside the string member "data".</summary>
    public static string Wrap(JsonObject request) =>
        new JsonObject { ["data"] = request.ToJsonString(PlainEscapes) }.ToJsonString(PlainEscapes);

    public static JsonObject? Unwrap(string body) => JsonReply.ParseObject(JsonReply.ParseObject(body)?.Text("data"));

    /// <summary>Sends a request. The answer is the reply's text, or null when none came or the server failed.</summary>
    public static void Send(
        Component sender,
        ServiceTransport transport,
        string url,
        JsonObject request,
        Action<string?> onAnswer
    )
    {
        string body = Wrap(request);
        Log.Info(body);
        transport(
            url,
            body,
            reply =>
            {
                // The scene may have changed while the request was under way.
                if (sender != null)
                    onAnswer(TextOf(reply));
            }
        );
    }

    static string? TextOf(HttpReply reply)
    {
        if (reply.IsSuccess)
        {
            Log.Info("Request Finished Successfully!\n" + reply.Text);
            return reply.Text;
        }
        // The body of a failure is the server's error page, whatever it looks like: it must not be read as an answer.
        if (reply.Outcome == HttpOutcome.Finished)
            Log.Warning($"Request Finished with Error! HTTP {reply.Status}");
        // A server that fails or cannot be reached is the world outside, not a fault of the game, which carries on
        // with what it has; a logged error would fail every test and playtest that runs without a network.
        if (reply.Outcome == HttpOutcome.Error)
            Log.Warning(
                "Request Finished with Error! "
                    + (reply.Error is { } e ? $"{e.Message}\n{e.StackTrace}" : "No Exception")
            );
        return null;
    }
}
