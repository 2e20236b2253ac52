using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>
/// Holds the window at no less than the smallest size. The framework has no word for a least size, so this asks the
/// window library directly; where that library lacks the call the window is only grown back after a resize.
/// </summary>
internal sealed class WindowLimits
{
    private readonly IntPtr window;
    private readonly bool canSize;

    public WindowLimits(IntPtr window)
    {
        this.window = window;
        Sdl.Resolve();
        try
        {
            SDL_SetWindowMinimumSize(window, (int)ScreenSize.Least.X, (int)ScreenSize.Least.Y);
            canSize = true;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Grows a window that was made smaller anyway, as a screen without a window manager allows.</summary>
    public void Hold(Vector2 clientSize)
    {
        var allowed = ScreenSize.AtLeast(clientSize);
        if (canSize && allowed != clientSize)
            SDL_SetWindowSize(window, (int)allowed.X, (int)allowed.Y);
    }

    [DllImport(Sdl.Library)]
    private static extern void SDL_SetWindowMinimumSize(IntPtr window, int width, int height);

    [DllImport(Sdl.Library)]
    private static extern void SDL_SetWindowSize(IntPtr window, int width, int height);
}
