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
    public static void TryShow(string title, string text, string button)
    {
        if (!Display.IsNamed)
            return;
        Sdl.Resolve();
        nint[] texts =
        [
            Marshal.StringToCoTaskMemUTF8(title),
            Marshal.StringToCoTaskMemUTF8(Wrapped(text)),
            Marshal.StringToCoTaskMemUTF8(button),
        ];
        try
        {
            var buttons = new[] { new ButtonData(EnterAndEscape, 0, texts[2]) };
            var handle = GCHandle.Alloc(buttons, GCHandleType.Pinned);
            try
            {
                var box = new BoxData(ErrorIcon, 0, texts[0], texts[1], 1, handle.AddrOfPinnedObject(), 0);
                _ = SDL_ShowMessageBox(in box, out _);
            }
            finally
            {
                handle.Free();
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
        finally
        {
            foreach (var pointer in texts)
                Marshal.FreeCoTaskMem(pointer);
        }
    }

    /// <summary>The one button answers both the Enter and the Escape key.</summary>
    private const uint EnterAndEscape = 0x3;

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct ButtonData(uint Flags, int Id, nint Text);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct BoxData(
        uint Flags,
        nint Window,
        nint Title,
        nint Message,
        int ButtonCount,
        nint Buttons,
        nint Colours
    );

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
    private static extern int SDL_ShowMessageBox(in BoxData box, out int pressed);
}
