using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>
/// Flushes a folder's list of names to the disk. A rename is only a change to that list: until it is flushed, a power
/// cut can bring back the copy that the rename replaced.
/// </summary>
internal static class FolderSync
{
    // The runtime's portable open flags: read only, and not inherited by a child process.
    private const int ReadOnlyNotInherited = 0x0010;

    /// <summary>Heard with each folder once it has been flushed, for a test that sees when the flush came.</summary>
    public static Action<string>? Flushed { get; set; }

    public static void Flush(string folder)
    {
        // Windows has no handle to a folder to flush; its renames are written through.
        if (OperatingSystem.IsWindows())
            return;
        var handle = Open(folder, ReadOnlyNotInherited, 0);
        if (handle < 0)
            throw new IOException($"The folder {folder} cannot be opened to flush it.", Marshal.GetLastPInvokeError());
        try
        {
            if (Sync(handle) != 0)
                throw new IOException($"The folder {folder} cannot be flushed.", Marshal.GetLastPInvokeError());
            Flushed?.Invoke(folder);
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Open", SetLastError = true)]
    private static extern nint Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FSync", SetLastError = true)]
    private static extern int Sync(nint handle);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Close")]
    private static extern int Close(nint handle);
}
