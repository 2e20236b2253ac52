using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>A message box of the window system, for a player who started the game without a console to read.</summary>
internal static class MessageBox
{
    private const uint ErrorIcon = 0x10;

    /// <summary>The box grows with its longest line and never wraps one itself, so long lines would run off a small screen.</summary>
    private const int LongestLine = 60;

    private const string ProcessList = "/proc";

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

    /// <summary>
    /// Ends the box on screen. The library shows it from a child process, which nothing else ends: once the game is
    /// gone its parent is the system's first process, and it heeds no signal but a kill.
    /// </summary>
    public static void CloseShown()
    {
        foreach (var child in ChildProcesses())
            try
            {
                using var process = Process.GetProcessById(child);
                process.Kill();
            }
            catch (Exception gone) when (gone is ArgumentException or InvalidOperationException or Win32Exception) { }
    }

    /// <summary>The system's list of processes, each of which names its parent after the closing bracket of its name.</summary>
    private static IEnumerable<int> ChildProcesses()
    {
        if (!OperatingSystem.IsLinux())
            yield break;
        var self = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        foreach (var entry in Directory.EnumerateDirectories(ProcessList))
        {
            if (!int.TryParse(Path.GetFileName(entry), out var id))
                continue;
            string status;
            try
            {
                status = File.ReadAllText(Path.Combine(entry, "stat"));
            }
            catch (IOException)
            {
                continue;
            }
            var fields = status[(status.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 1 && fields[1] == self)
                yield return id;
        }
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
