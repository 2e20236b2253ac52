namespace Vessagard.Desktop;

/// <summary>A reason not to start, worded for the player in one line.</summary>
public sealed class LaunchException(string message, bool isUsage = false) : Exception(message)
{
    public bool IsUsage { get; } = isUsage;
}
