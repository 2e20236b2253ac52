using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>
/// Holds the window at no less than the smallest size. The window library has no word for a least size, so this asks
/// its own native library directly; where that library cannot be found the window is only grown back after a resize.
/// </summary>
internal sealed class WindowLimits
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetSize(IntPtr window, int width, int height);

    private readonly IntPtr window;
    private readonly SetSize? setMinimum;
    private readonly SetSize? setSize;

    public WindowLimits(IntPtr window)
    {
        this.window = window;
        if (LibraryNames.Select(Load).FirstOrDefault(library => library != IntPtr.Zero) is not (var library and not 0))
            return;
        setMinimum = Function(library, "SDL_SetWindowMinimumSize");
        setSize = Function(library, "SDL_SetWindowSize");
        setMinimum?.Invoke(window, (int)ScreenSize.Least.X, (int)ScreenSize.Least.Y);
    }

    /// <summary>Grows a window that was made smaller anyway, as a screen without a window manager allows.</summary>
    public void Hold(Vector2 clientSize)
    {
        var allowed = ScreenSize.AtLeast(clientSize);
        if (allowed != clientSize)
            setSize?.Invoke(window, (int)allowed.X, (int)allowed.Y);
    }

    private static IntPtr Load(string name) => NativeLibrary.TryLoad(name, out var library) ? library : IntPtr.Zero;

    private static SetSize? Function(IntPtr library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<SetSize>(address)
            : null;
}
