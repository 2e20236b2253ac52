namespace Vessagard.Desktop;

public static class Display
{
    /// <summary>Without this check the window library would quietly open a window that nobody can see.</summary>
    public static void Require()
    {
        string[] names = ["DISPLAY", "WAYLAND_DISPLAY"];
        if (
            OperatingSystem.IsLinux()
            && names.All(name => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)))
        )
            throw new LaunchException("There is no display to open a window on (DISPLAY is not set).");
    }
}
