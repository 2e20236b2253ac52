using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>A message box of the window system, for a player who started the game without a console to read.</summary>
internal static class MessageBox
{
    private const uint ErrorIcon = 0x10;

    /// <summary>
    /// Waits until the player closes the box. With no display to show it on, it shows nothing and returns at once: the
    /// console has the same words.
    /// </summary>
    public static void TryShow(string title, string text)
    {
        if (!Display.IsNamed)
            return;
        Sdl.Resolve();
        try
        {
            _ = SDL_ShowSimpleMessageBox(ErrorIcon, title, text, 0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // The library reads the strings as UTF-8, and needs no window of its own; it answers -1 when it shows nothing.
    [DllImport(Sdl.Library)]
    private static extern int SDL_ShowSimpleMessageBox(
        uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        nint window
    );
}
