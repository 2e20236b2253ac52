namespace Vessagard.Desktop;

public static class Display
{
    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    /// <summary>Whether the environment names a display to open windows on. Only Linux needs one named.</summary>
    public static bool IsNamed =>
        !OperatingSystem.IsLinux()
        || DisplayVariables.Any(name => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)));

    /// <summary>Without this check the window library would quietly open a window that nobody can see.</summary>
    public static void Require()
    {
        if (!IsNamed)
            throw new LaunchException("There is no display to open a window on (DISPLAY is not set).");
    }
}
