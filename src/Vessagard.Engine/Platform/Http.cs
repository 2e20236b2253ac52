/*
 * Runs requests on the thread pool through one shared client and hands the reply back through
 * App.Post. Get and Post wrap the request in a factory, Start schedules it, and Send turns
 * success, timeout and failure alike into an HttpReply, so callers learn of errors from the reply
 * and not from an exception.
 */
namespace Vessagard.Engine;

/// <summary>HTTP requests that run in the background and complete on the main thread, exactly once.</summary>
public static class Http
{
    public const float DefaultTimeoutSeconds = 10;
    const float ConnectTimeoutSeconds = 5;
    const int LargestReplyBytes = 4 * 1024 * 1024;

    static readonly HttpClient Client = new(
        new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(ConnectTimeoutSeconds) }
    )
    {
        // The client's own limit would apply to all requests alike; Send sets one per request
        // instead.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestReplyBytes,
    };

    public static void Get(string url, Action<HttpReply> onDone, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(() => new HttpRequestMessage(HttpMethod.Get, url), onDone, timeoutSeconds);

    /// <summary>Posts a raw body, with no headers of its own.</summary>
    public static void Post(
        string url,
        byte[] body,
        Action<HttpReply> onDone,
        float timeoutSeconds = DefaultTimeoutSeconds
    ) =>
        Start(
            () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) },
            onDone,
            timeoutSeconds
        );

    /// <summary>
    /// The body passed to Post is not copied, so the caller must leave it unchanged until the reply
    /// arrives.
    /// </summary>
    static void Start(Func<HttpRequestMessage> makeRequest, Action<HttpReply> onDone, float timeoutSeconds) =>
        Task.Run(async () =>
        {
            var reply = await Send(makeRequest, timeoutSeconds);
            App.Post(() => onDone(reply));
        });

    static async Task<HttpReply> Send(Func<HttpRequestMessage> makeRequest, float timeoutSeconds)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            // Built inside the try, so a malformed address also becomes an Error reply.
            using var request = makeRequest();
            // Completes once the body is buffered, so the timeout covers the download too, and a
            // reply over 4 MB ends as an Error.
            using var response = await Client.SendAsync(request, timeout.Token);
            // Finished means that the server answered: a 404 arrives here too, with its status
            // code.
            return new HttpReply(
                HttpOutcome.Finished,
                (int)response.StatusCode,
                await response.Content.ReadAsByteArrayAsync()
            );
        }
        catch (OperationCanceledException)
        {
            return new HttpReply(HttpOutcome.TimedOut, 0, []);
        }
        catch (Exception e)
        {
            // Whatever went wrong, a bad address included, the caller is waiting for an answer.
            return new HttpReply(HttpOutcome.Error, 0, [], e);
        }
    }
}
