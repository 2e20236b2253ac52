using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vessagard.Engine;

/// <summary>
/// Which file on the disk a name or an open handle stands for. A file that is open can be deleted and another made at
/// its name; only the device and the node number tell the two apart.
/// </summary>
public static class FileIdentity
{
    // The runtime's own portable view of stat, as in FileStatus.
    private const int StatusBytes = 256;
    private const int DeviceOffset = 88;
    private const int NodeOffset = 104;

    /// <summary>Whether the file open in <paramref name="handle"/> is still the one at <paramref name="path"/>.</summary>
    public static bool IsAt(SafeFileHandle handle, string path)
    {
        // Windows keeps an open file from being deleted or replaced.
        if (OperatingSystem.IsWindows())
            return File.Exists(path);
        byte[] held = new byte[StatusBytes],
            named = new byte[StatusBytes];
        if (FileStat(handle, held) != 0 || LinkStat(path, named) != 0)
            return false;
        return Of(held) == Of(named);
    }

    /// <summary>The kind of the entry itself: a link, to whatever it leads, is <see cref="EntryKind.Other"/>.</summary>
    public static EntryKind KindAt(string path) =>
        new FileInfo(path).LinkTarget is not null ? EntryKind.Other : FileStatus.Of(path).Kind;

    private static (long Device, long Node) Of(byte[] status) =>
        (BitConverter.ToInt64(status, DeviceOffset), BitConverter.ToInt64(status, NodeOffset));

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat")]
    private static extern int FileStat(SafeFileHandle handle, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
