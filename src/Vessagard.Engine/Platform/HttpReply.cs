using System.Text;

namespace Vessagard.Engine;

/// <summary>How a request ended. It counts as finished whenever the server answered, whatever the status.</summary>
public sealed record HttpReply(HttpOutcome Outcome, int Status, byte[] Body, Exception? Error = null)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The server answered with a success status. Only then does the body hold what was asked for.</summary>
    public bool IsSuccess => Outcome == HttpOutcome.Finished && Status is >= 200 and < 300;

    public static HttpReply Ok(string text) => new(HttpOutcome.Finished, 200, Encoding.UTF8.GetBytes(text));
}

public enum HttpOutcome
{
    Finished,
    Error,
    TimedOut,
}
