namespace Vessagard.Engine;

public static class Keyboard
{
    /// <summary>Left Shift; set by the host.</summary>
    public static bool IsShiftHeld { get; set; }
}
