using System.Collections.Concurrent;
using System.Text;

namespace Vessagard.Engine;

/// <summary>
/// The player's files. A write either replaces a file whole or fails and leaves it as it was. Writes asked for later
/// are made off the main thread, in the order asked; every other use of the folder waits for them first, so that
/// nobody sees the folder as it was before a write that has been asked for.
/// </summary>
public static class DataFolder
{
    private static readonly Lock gate = new();
    private static readonly ConcurrentQueue<Action> written = [];
    private static readonly Lock remaking = new();
    private const int ReadChunkBytes = 1 << 16;
    private static Task writing = Task.CompletedTask;

    public static string Root { get; internal set; } = "";

    /// <summary>Makes every write fail half-way, as on a full disk.</summary>
    public static bool IsFull { get; set; }

    // What the system reports for a full disk or an exhausted quota, and for a folder that takes no writes.
    private static readonly int[] DiskFullCodes =
        OperatingSystem.IsWindows() ? [unchecked((int)0x80070070), unchecked((int)0x80070027)]
        : OperatingSystem.IsMacOS() ? [28, 69]
        : [28, 122];
    private static readonly int[] ReadOnlyCodes = OperatingSystem.IsWindows() ? [unchecked((int)0x80070013)] : [30];

    /// <summary>Off in tests, whose files need not survive a power cut.</summary>
    internal static bool FlushesToDisk { get; set; } = true;

    /// <summary>
    /// Takes the data folder for this game again, as the launch did, once a write has had to make it anew. Runs on
    /// the writing thread, and throws an <see cref="IOException"/> when the folder cannot be taken.
    /// </summary>
    public static Action? Reclaim { get; private set; }

    /// <summary>Heard on the main thread after a write found the data folder gone and made it again.</summary>
    public static event Action? Remade;

    public static string PathOf(string name) => Path.Combine(Root, name.TrimStart('/'));

    public static EntryKind KindOf(string name)
    {
        WaitForWrites();
        return FileStatus.Of(PathOf(name)).Kind;
    }

    public static bool Exists(string name)
    {
        WaitForWrites();
        return File.Exists(PathOf(name));
    }

    /// <summary>When the file was last replaced, in UTC.</summary>
    public static DateTime WrittenAt(string name)
    {
        WaitForWrites();
        return File.GetLastWriteTimeUtc(PathOf(name));
    }

    public static string ReadText(string name, long longest = long.MaxValue) =>
        Encoding.UTF8.GetString(ReadBytes(name, longest)).TrimStart('\ufeff');

    /// <summary>
    /// Reads a plain file of at most <paramref name="longest"/> bytes. Anything else at that name is never opened, since
    /// a pipe holds the reader until someone writes and a device may never end: it fails as a file that cannot be read.
    /// </summary>
    public static byte[] ReadBytes(string name, long longest = long.MaxValue)
    {
        WaitForWrites();
        var path = PathOf(name);
        var (kind, size) = FileStatus.Of(path);
        if (kind != EntryKind.File)
            throw kind == EntryKind.None
                ? new FileNotFoundException($"There is no file {name}.", path)
                : new IOException($"{name} is not a plain file ({kind}).");
        if (size > longest)
            throw new IOException($"{name} holds {size} bytes, more than the {longest} that it may.");
        try
        {
            return ReadAtMost(path, name, longest);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }

    /// <summary>
    /// The size the system gave is only what the file held when asked: a file can grow before it is read, and some,
    /// as those of the system's own folders, give none and hold far more. The read itself stops at the cap.
    /// </summary>
    private static byte[] ReadAtMost(string path, string name, long longest)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var read = new MemoryStream();
        var buffer = new byte[ReadChunkBytes];
        for (int count; (count = file.Read(buffer)) > 0; )
        {
            if (count > longest - read.Length)
                throw new IOException($"{name} holds more than the {longest} bytes that it may.");
            read.Write(buffer, 0, count);
        }
        return read.ToArray();
    }

    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string name, byte[] bytes)
    {
        WaitForWrites();
        Replace(PathOf(name), bytes, IsFull, FlushesToDisk);
    }

    /// <summary>
    /// Replaces a file whole off the main thread, so that a large file costs a frame nothing. The bytes must not change
    /// after the call. <paramref name="whenWritten"/> runs on the main thread at the start of a later frame, or when the
    /// game is left, with what made the write fail, or null.
    /// </summary>
    public static void WriteBytesLater(string name, byte[] bytes, Action<Exception?> whenWritten)
    {
        var (path, isFull, flushes) = (PathOf(name), IsFull, FlushesToDisk);
        lock (gate)
            writing = writing.ContinueWith(_ => Write(), TaskScheduler.Default);

        void Write()
        {
            Exception? failure = null;
            try
            {
                Replace(path, bytes, isFull, flushes);
            }
            catch (Exception error)
            {
                failure = error;
            }
            written.Enqueue(() => whenWritten(failure));
        }
    }

    /// <summary>Waits for the writes asked for so far, and tells their callers on this thread.</summary>
    public static void FinishWrites()
    {
        WaitForWrites();
        RunWritten();
    }

    /// <summary>Tells the callers of the writes that have finished.</summary>
    internal static void RunWritten()
    {
        while (written.TryDequeue(out var tell))
            Log.Guard(tell);
    }

    /// <summary>A launch hears of a remade folder afresh: the last one's listeners may never have been destroyed.</summary>
    internal static void Reset(Action? reclaim)
    {
        Reclaim = reclaim;
        Remade = null;
    }

    /// <summary>A new launch lets the last one's writes land, but its callers are gone, as after a crash.</summary>
    internal static void ForgetWrites()
    {
        WaitForWrites();
        written.Clear();
    }

    private static void WaitForWrites()
    {
        Task last;
        lock (gate)
            last = writing;
        last.Wait();
    }

    private static void Replace(string path, byte[] bytes, bool isFull, bool flushes)
    {
        var temporary = path + ".tmp";
        MakeAgainIfGone(Path.GetDirectoryName(path)!);
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes, 0, isFull ? bytes.Length / 2 : bytes.Length);
                if (isFull)
                    throw new IOException("No space left on device.", DiskFullCodes[0]);
                file.Flush(flushes);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>A folder removed while the game runs would otherwise take every later save with it.</summary>
    private static void MakeAgainIfGone(string folder)
    {
        lock (remaking)
        {
            if (Directory.Exists(folder))
                return;
            try
            {
                Directory.CreateDirectory(folder);
                Reclaim?.Invoke();
            }
            catch (UnauthorizedAccessException refusal)
            {
                throw new IOException(refusal.Message, refusal);
            }
            written.Enqueue(() => TellRemade(folder));
        }
    }

    private static void TellRemade(string folder)
    {
        Log.Warning($"The data folder {folder} was gone and has been made again.");
        Remade?.Invoke();
    }

    /// <summary>Why a write failed, in terms that the player can act on.</summary>
    public static WriteFault FaultOf(Exception failure)
    {
        if (failure is UnauthorizedAccessException || failure.InnerException is UnauthorizedAccessException)
            return WriteFault.NotAllowed;
        if (DiskFullCodes.Contains(failure.HResult))
            return WriteFault.DiskFull;
        return ReadOnlyCodes.Contains(failure.HResult) ? WriteFault.NotAllowed : WriteFault.Other;
    }

    public static void Delete(string name)
    {
        WaitForWrites();
        File.Delete(PathOf(name));
    }

    /// <summary>
    /// Renames an unreadable entry, whatever its kind, to a name not yet taken, and gives that name. Throws an
    /// <see cref="IOException"/> when it cannot be moved.
    /// </summary>
    public static string SetAside(string name)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{name}.unreadable-{n}")
            .First(free => KindOf(free) == EntryKind.None);
        // KindOf has waited for the writes.
        try
        {
            if (KindOf(name) == EntryKind.Folder)
                Directory.Move(PathOf(name), PathOf(aside));
            else
                File.Move(PathOf(name), PathOf(aside));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
        return aside;
    }
}
