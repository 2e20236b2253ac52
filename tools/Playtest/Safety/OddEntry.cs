using System.Runtime.InteropServices;

namespace Vessagard.Playtest;

/// <summary>
/// Puts something other than a plain file at the name of a stored file, as a tool, a player or a bad disk can. A pipe
/// is watched: whoever opens it for reading is noticed, and let go, so that a fault shows as a failed check and not
/// as a test that never ends.
/// </summary>
public sealed class OddEntry : IDisposable
{
    public const string Pipe = "pipe";
    public const string LinkToPipe = "link to a pipe";
    public const string LinkToZeros = "link to /dev/zero";
    public const string Folder = "folder";
    public const string TooLarge = "file far larger than any village's";

    public static readonly string[] Kinds = [Pipe, LinkToPipe, LinkToZeros, Folder, TooLarge];

    // Linux's flags: open for writing without waiting, which fails while nobody has the pipe open for reading.
    const int WriteWithoutWaiting = 0x1 | 0x800;
    const int OwnerReadsAndWrites = 0x180;
    const int WatchMilliseconds = 20;

    readonly string? pipe;
    readonly string? pipeFolder;
    readonly Thread? watcher;
    volatile bool isOver;

    OddEntry(string? pipe, string? pipeFolder = null)
    {
        (this.pipe, this.pipeFolder) = (pipe, pipeFolder);
        if (pipe == null)
            return;
        watcher = new Thread(Watch) { IsBackground = true };
        watcher.Start();
    }

    /// <summary>Someone opened the pipe for reading.</summary>
    public bool WasOpened { get; private set; }

    /// <summary>Replaces whatever is at <paramref name="path"/> with an entry of that kind.</summary>
    public static OddEntry Place(string path, string kind)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);
        switch (kind)
        {
            case Pipe:
                MakePipe(path);
                return new OddEntry(path);
            case LinkToPipe:
                string folder = Directory.CreateTempSubdirectory("pipe-").FullName;
                string target = Path.Combine(folder, "pipe");
                MakePipe(target);
                File.CreateSymbolicLink(path, target);
                return new OddEntry(target, folder);
            case LinkToZeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case TooLarge:
                // Sparse: it takes no room on the disk.
                using (var file = File.Create(path))
                    file.SetLength(Save_Copy.LargestFileBytes + 1);
                break;
            default:
                throw new ArgumentException($"No such kind: {kind}", nameof(kind));
        }
        return new OddEntry(pipe: null);
    }

    public void Dispose()
    {
        isOver = true;
        watcher?.Join();
        if (pipeFolder != null)
            Directory.Delete(pipeFolder, recursive: true);
    }

    void Watch()
    {
        while (!isOver)
        {
            int opened = Open(pipe!, WriteWithoutWaiting);
            if (opened >= 0)
            {
                WasOpened = true;
                // Only the open is the news; a close that fails leaves nothing to undo.
                _ = Close(opened);
            }
            Thread.Sleep(WatchMilliseconds);
        }
    }

    static void MakePipe(string path)
    {
        if (MakeFifo(path, OwnerReadsAndWrites) != 0)
            throw new IOException($"No pipe could be made at {path}.");
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int descriptor);
}
