namespace Vessagard.Game;

public static class AndroidManager
{
    /// <summary>The short key-press buzz, on devices that have one.</summary>
    public static void HapticFeedback() => App.Vibrate();
}
