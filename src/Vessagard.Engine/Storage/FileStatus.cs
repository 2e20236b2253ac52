using System.Runtime.InteropServices;

namespace Vessagard.Engine;

/// <summary>
/// The kind and size of an entry, asked of the system without opening it: opening a pipe for reading waits until
/// someone writes to it, and no managed call tells a pipe or a device from a plain file.
/// </summary>
internal static class FileStatus
{
    // The runtime's own portable view of stat: the same layout on every system it runs on.
    private const int StatusBytes = 256;
    private const int ModeOffset = 4;
    private const int SizeOffset = 16;

    private const int TypeBits = 0xF000;
    private const int PlainFile = 0x8000;
    private const int Directory = 0x4000;

    public static (EntryKind Kind, long Size) Of(string path)
    {
        if (OperatingSystem.IsWindows())
            return OfWindowsPath(path);
        var status = new byte[StatusBytes];
        if (Stat(path, status) != 0)
            // A link whose target is gone still stands in the folder.
            return (LinkStat(path, new byte[StatusBytes]) == 0 ? EntryKind.Other : EntryKind.None, 0);
        var kind = (BitConverter.ToInt32(status, ModeOffset) & TypeBits) switch
        {
            PlainFile => EntryKind.File,
            Directory => EntryKind.Folder,
            _ => EntryKind.Other,
        };
        return (kind, BitConverter.ToInt64(status, SizeOffset));
    }

    private static (EntryKind, long) OfWindowsPath(string path) =>
        File.Exists(path) ? (EntryKind.File, new FileInfo(path).Length)
        : System.IO.Directory.Exists(path) ? (EntryKind.Folder, 0)
        : (EntryKind.None, 0);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
