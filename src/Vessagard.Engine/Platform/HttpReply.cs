using System.Text;

namespace Vessagard.Engine;

/// <summary>How a request ended. It counts as finished whenever the server answered, whatever the status.</summary>
public sealed record HttpReply(HttpOutcome Outcome, int Status, byte[] Body, Exception? Error = null)
{
    public string Text => Encoding.UTF8.GetString(Body);

    public static HttpReply Ok(string text) => new(HttpOutcome.Finished, 200, Encoding.UTF8.GetBytes(text));
}

public enum HttpOutcome
{
    Finished,
    Error,
    TimedOut,
}
