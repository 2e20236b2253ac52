using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>
/// Hears the errors of the X display. The X library's own handlers end the process on the spot, as when the window is
/// destroyed from outside and the next picture is shown into nothing, or when the display goes away; the game would
/// then never save on its way out.
/// </summary>
internal static class DisplayErrors
{
    private const string Library = "libX11.so.6";

    // Offsets in the X error event of a 64-bit process.
    private const int ErrorCode = 32,
        RequestCode = 33;

    // Held here, since the X library keeps only a pointer to them.
    private static ErrorHandler? onError;
    private static ConnectionHandler? onLostDisplay;

    /// <summary>The display has refused a request since the window opened, as it does once the window is destroyed.</summary>
    public static bool HasFailed { get; private set; }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(nint display, nint error);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ConnectionHandler(nint display);

    /// <summary>
    /// After an error the game is asked to close, which it does at its next frame, saving. With the display gone no
    /// frame comes, so the game saves at once: the X library ends the process when the handler returns.
    /// </summary>
    public static void Hear(Action close, Action saveAndQuit)
    {
        if (!OperatingSystem.IsLinux() || WindowEvents.VideoDriver != "x11")
            return;
        onError = (_, error) =>
        {
            // One cause, such as a destroyed window, fails every call that follows until the window is closed.
            if (!HasFailed)
                Log.Warning(
                    $"The display refused request {Marshal.ReadByte(error, RequestCode)} with error "
                        + $"{Marshal.ReadByte(error, ErrorCode)}, as when the window is destroyed; the game saves and closes."
                );
            HasFailed = true;
            close();
            return 0;
        };
        onLostDisplay = _ =>
        {
            Log.Warning("The display went away; the game saves and ends.");
            saveAndQuit();
            return 0;
        };
        try
        {
            XSetErrorHandler(onError);
            XSetIOErrorHandler(onLostDisplay);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The display's errors cannot be heard: {failure.Message}");
        }
    }

    [DllImport(Library)]
    private static extern nint XSetErrorHandler(ErrorHandler handler);

    [DllImport(Library)]
    private static extern nint XSetIOErrorHandler(ConnectionHandler handler);
}
