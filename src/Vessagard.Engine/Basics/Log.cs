namespace Vessagard.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log. An error means a fault in the game: it fails tests and play-throughs.</summary>
public static class Log
{
    /// <summary>Where lines go; set by the host.</summary>
    public static Action<LogLevel, string>? Sink { get; set; }

    public static void Info(string text) => Sink?.Invoke(LogLevel.Info, text);

    public static void Warning(string text) => Sink?.Invoke(LogLevel.Warning, text);

    /// <summary>Raised after an error has gone to the sink, so that a part that cannot go on can notice.</summary>
    public static event Action<string>? ErrorLogged;

    public static void Error(string text)
    {
        Sink?.Invoke(LogLevel.Error, text);
        ErrorLogged?.Invoke(text);
    }

    public static void Exception(Exception exception, object? source = null) =>
        Error(source is null ? exception.ToString() : $"{source}: {exception}");

    /// <summary>Runs the action; an exception is logged and ends only that action.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
