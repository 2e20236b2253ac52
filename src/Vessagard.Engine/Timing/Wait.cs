namespace Vessagard.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    internal enum Kind
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Routine,
    }

    internal Kind Until { get; private init; }
    internal float Length { get; private init; }
    internal object? Other { get; private init; }

    public static Wait Frame => default;
    public static Wait EndOfFrame => new() { Until = Kind.EndOfFrame };

    public static Wait Seconds(float seconds) => new() { Until = Kind.Seconds, Length = seconds };

    public static Wait RealSeconds(float seconds) => new() { Until = Kind.RealSeconds, Length = seconds };

    /// <summary>Until the other routine has ended or was stopped.</summary>
    public static Wait For(Routine? routine) => new() { Until = Kind.Routine, Other = routine };

    /// <summary>Runs the body as a stretch of the waiting routine, so that stopping one stops both.</summary>
    public static Wait For(IEnumerator<Wait> body) => new() { Until = Kind.Routine, Other = body };
}
