using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>A message box of the window system, for a player who started the game without a console to read.</summary>
internal static class MessageBox
{
    private const uint ErrorIcon = 0x10;

    /// <summary>The box grows with its longest line and never wraps one itself, so long lines would run off a small screen.</summary>
    private const int LongestLine = 60;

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
            _ = SDL_ShowSimpleMessageBox(ErrorIcon, title, Wrapped(text), 0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>The text in lines of at most <see cref="LongestLine"/> characters, broken between words where it can.</summary>
    public static string Wrapped(string text)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ').SelectMany(Pieces))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LongestLine)
            {
                lines.Add(line);
                line = "";
            }
            line = line.Length == 0 ? word : $"{line} {word}";
        }
        lines.Add(line);
        return string.Join('\n', lines);
    }

    private static IEnumerable<string> Pieces(string word) =>
        word.Chunk(LongestLine).Select(piece => new string(piece));

    // The library reads the strings as UTF-8, and needs no window of its own; it answers -1 when it shows nothing.
    [DllImport(Sdl.Library)]
    private static extern int SDL_ShowSimpleMessageBox(
        uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        nint window
    );
}
