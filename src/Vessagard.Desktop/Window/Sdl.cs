using System.Runtime.InteropServices;

namespace Vessagard.Desktop;

/// <summary>The window library that the framework ships, for the few calls of it that the framework does not offer.</summary>
internal static class Sdl
{
    public const string Library = "SDL2";

    private static int isResolved;

    private static string LibraryFile =>
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    /// <summary>Points this program's calls into the library at the framework's file. Needed before the first call.</summary>
    public static void Resolve()
    {
        if (Interlocked.Exchange(ref isResolved, 1) == 0)
            NativeLibrary.SetDllImportResolver(
                typeof(Sdl).Assembly,
                (name, assembly, path) => name == Library ? NativeLibrary.Load(LibraryFile, assembly, path) : 0
            );
    }
}
