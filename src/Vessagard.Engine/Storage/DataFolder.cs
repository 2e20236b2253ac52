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

    public static string PathOf(string name) => Path.Combine(Root, name.TrimStart('/'));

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

    public static string ReadText(string name) => Encoding.UTF8.GetString(ReadBytes(name)).TrimStart('\ufeff');

    public static byte[] ReadBytes(string name)
    {
        WaitForWrites();
        try
        {
            return File.ReadAllBytes(PathOf(name));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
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

    /// <summary>Renames an unreadable file to a name not yet taken, and gives that name.</summary>
    public static string SetAside(string name)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{name}.unreadable-{n}")
            .First(free => !Exists(free));
        // Exists has waited for the writes.
        File.Move(PathOf(name), PathOf(aside));
        return aside;
    }
}
