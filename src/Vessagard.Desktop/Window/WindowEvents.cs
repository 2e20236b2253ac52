using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>
/// Hears the window system's events as they come. Polling the mouse once a frame would miss a quick click, and the
/// framework does not tell minimising from losing the keyboard.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    private const string Library = Sdl.Library;

    // Event numbers and field offsets of the SDL 2 binary interface.
    private const int WindowEvent = 0x200,
        MouseMoved = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403;
    private const byte Hidden = 2,
        Shown = 1,
        Minimised = 7,
        Maximised = 8,
        Restored = 9,
        LeftButton = 1;
    private const int WindowEventKind = 12,
        ButtonNumber = 16,
        PointerX = 20,
        PointerY = 24,
        WheelY = 20;

    private readonly Watcher watcher;
    private readonly ConcurrentQueue<(int Kind, Vector2 At, int Notches)> pointerEvents = [];
    private Vector2 pointer;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Watcher(nint userData, nint windowEvent);

    static WindowEvents() => Sdl.Resolve();

    public WindowEvents() => SDL_AddEventWatch(watcher = Hear, 0);

    public bool IsMinimised { get; private set; }

    /// <summary>With no display to reach, the library falls back to windows that nobody can see.</summary>
    public static bool HasDisplay => VideoDriver is not (null or "offscreen" or "dummy");

    /// <summary>The window system that the library talks to, such as "x11" or "wayland".</summary>
    public static string? VideoDriver => Marshal.PtrToStringAnsi(SDL_GetCurrentVideoDriver());

    /// <summary>So that the click which brings the window forward also counts in the game.</summary>
    public static void LetFirstClickThrough()
    {
        const string ClickThrough = "SDL_MOUSE_FOCUS_CLICKTHROUGH";
        if (SDL_SetHint(ClickThrough, "1") == 0)
            Log.Warning(
                $"The window library refused {ClickThrough}: the click that brings the window forward is lost."
            );
    }

    public void ReportPointer(float windowHeight)
    {
        while (pointerEvents.TryDequeue(out var heard))
        {
            var at = new Vector2(heard.At.X, windowHeight - heard.At.Y);
            if (heard.Kind == MouseMoved)
                Pointer.ReportMove(at);
            else if (heard.Kind == MouseWheel)
                Pointer.ReportWheel(at, heard.Notches);
            else
                Pointer.ReportButton(at, isDown: heard.Kind == MouseDown);
        }
    }

    public void Dispose() => SDL_DelEventWatch(watcher, 0);

    private int Hear(nint userData, nint heard)
    {
        var kind = Marshal.ReadInt32(heard);
        if (kind == WindowEvent)
            IsMinimised = Marshal.ReadByte(heard, WindowEventKind) switch
            {
                Minimised or Hidden => true,
                Restored or Maximised or Shown => false,
                _ => IsMinimised,
            };
        else if (kind == MouseWheel)
            pointerEvents.Enqueue((kind, pointer, Marshal.ReadInt32(heard, WheelY)));
        else if (
            kind == MouseMoved
            || (kind is MouseDown or MouseUp && Marshal.ReadByte(heard, ButtonNumber) == LeftButton)
        )
        {
            pointer = new Vector2(Marshal.ReadInt32(heard, PointerX), Marshal.ReadInt32(heard, PointerY));
            pointerEvents.Enqueue((kind, pointer, 0));
        }
        return 0;
    }

    [DllImport(Library)]
    private static extern nint SDL_GetCurrentVideoDriver();

    [DllImport(Library)]
    private static extern void SDL_AddEventWatch(Watcher watcher, nint userData);

    [DllImport(Library)]
    private static extern void SDL_DelEventWatch(Watcher watcher, nint userData);

    [DllImport(Library)]
    private static extern int SDL_SetHint(string name, string value);
}
