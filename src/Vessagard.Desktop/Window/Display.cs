namespace Vessagard.Desktop;

public static class Display
{
    /// <summary>Whether the environment names a display to open windows on. Only Linux needs one named.</summary>
    public static bool IsNamed =>
        !OperatingSystem.IsLinux()
        || new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Any(name =>
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))
        );

    /// <summary>Without this check the window library would quietly open a window that nobody can see.</summary>
    public static void Require()
    {
        if (!IsNamed)
            throw new LaunchException("There is no display to open a window on (DISPLAY is not set).");
    }
}
