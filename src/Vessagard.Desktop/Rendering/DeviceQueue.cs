using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>
/// Lets the graphics device start on the drawing queued so far without waiting for it, so that the game can take its
/// next step while the picture is made. A device that computes on the processor otherwise only starts when the picture
/// is shown or read back.
/// </summary>
internal static unsafe class DeviceQueue
{
    // The window library opens its windows and their OpenGL contexts through this library, under one of these names.
    private static readonly string[] WindowLibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib"];

    private static delegate* unmanaged<void> flush;
    private static bool isLookedUp;

    /// <summary>Safe to call before a context is current, and where the call cannot be found: it then does nothing.</summary>
    public static void Start()
    {
        if (!isLookedUp)
        {
            flush = LookUp();
            isLookedUp = true;
        }
        if (flush != null)
            flush();
    }

    private static delegate* unmanaged<void> LookUp()
    {
        foreach (var name in WindowLibraryNames)
        {
            if (
                NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GL_GetProcAddress", out var getProcAddress)
            )
            {
                var find = (delegate* unmanaged<byte*, nint>)getProcAddress;
                fixed (byte* glFlush = "glFlush\0"u8)
                    return (delegate* unmanaged<void>)find(glFlush);
            }
        }
        Log.Info("The graphics device cannot be asked to start early; each picture is made as it is shown.");
        return null;
    }
}
