namespace Vessagard.Desktop;

/// <summary>A reason not to start, worded for the player in one line.</summary>
public sealed class LaunchException(
    string message,
    bool isUsage = false,
    bool isShownInBox = false,
    string boxButton = "OK"
) : Exception(message)
{
    /// <summary>The words on the box's one button, in the player's language.</summary>
    public string BoxButton { get; } = boxButton;

    public bool IsUsage { get; } = isUsage;

    /// <summary>Also shown in a message box, for a player who did not start the game from a console.</summary>
    public bool IsShownInBox { get; } = isShownInBox;
}
