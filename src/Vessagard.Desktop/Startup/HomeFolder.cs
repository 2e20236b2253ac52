namespace Vessagard.Desktop;

/// <summary>The data folder, held against a second copy of the game, and the log file in it.</summary>
internal sealed class HomeFolder : IDisposable
{
    private const string LockFile = "lock";
    private const string LogName = "log.txt";
    private const string PreviousLogName = "log.previous.txt";

    private readonly string folder;
    private readonly Lock reopening = new();
    private FileStream claim;
    private FileStream? logStream;
    private bool isLogKept;

    private HomeFolder(string folder, FileStream claim) => (this.folder, this.claim) = (folder, claim);

    /// <summary>Its lines wait until <see cref="KeepLog"/>.</summary>
    public LogFile LogFile { get; } = new();

    private string LockPath => Path.Combine(folder, LockFile);
    private string LogPath => Path.Combine(folder, LogName);

    public static HomeFolder Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // A folder that takes no new files must not be mistaken for one that another copy holds.
            ProveWritable(folder);
            return new HomeFolder(folder, Lock(Path.Combine(folder, LockFile), folder));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw FolderRefusal.Explain(folder, failure);
        }
    }

    /// <summary>
    /// Holds the folder again after it was deleted and made anew while the game ran, or after its lock file went: the
    /// old lock went with it, and a second copy started now would otherwise share the folder. False when another copy
    /// holds it now. The log is made again with the folder.
    /// </summary>
    public bool Reclaim()
    {
        try
        {
            var fresh = Lock(LockPath, folder);
            var old = Interlocked.Exchange(ref claim, fresh);
            old.Dispose();
        }
        catch (LaunchException)
        {
            return false;
        }
        // The log went with a deleted folder, or another copy that held the folder meanwhile wrote its own there.
        if (isLogKept && (logStream is null || !FileIdentity.IsAt(logStream.SafeFileHandle, LogPath)))
            KeepLog();
        return true;
    }

    /// <summary>Whether the lock file that this copy holds still stands at its name.</summary>
    public bool Holds() => FileIdentity.IsAt(claim.SafeFileHandle, LockPath);

    /// <summary>Once the game has started, its log takes the place of the last session's, which is kept beside it.</summary>
    public void KeepLog()
    {
        var logFile = Path.Combine(folder, LogName);
        lock (reopening)
        {
            try
            {
                if (FileIdentity.KindAt(logFile) == EntryKind.File)
                    File.Move(logFile, Path.Combine(folder, PreviousLogName), overwrite: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The last session's log was not kept: {failure.Message}");
            }
            isLogKept = true;
            OpenLog();
        }
    }

    /// <summary>
    /// The log is a plain file made new: a link left at its name is not followed, and a pipe, which would hold the game
    /// until someone read it, is taken away unopened.
    /// </summary>
    private void OpenLog()
    {
        var logFile = Path.Combine(folder, LogName);
        try
        {
            if (FileIdentity.KindAt(logFile) != EntryKind.Folder)
                File.Delete(logFile);
            logStream = new FileStream(logFile, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            LogFile.Open(logStream);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The game plays on without a log: {failure.Message}");
        }
    }

    public void Dispose()
    {
        Log.Sink = null;
        LogFile.Dispose();
        claim.Dispose();
    }

    /// <summary>A name of its own each time, so that nothing left in the folder can stand where the trial goes.</summary>
    private static void ProveWritable(string folder)
    {
        using var trial = new FileStream(
            Path.Combine(folder, $"write-test-{Path.GetRandomFileName()}"),
            FileMode.CreateNew,
            FileAccess.Write,
            FileShare.None,
            1,
            FileOptions.DeleteOnClose
        );
    }

    /// <summary>
    /// The lock is only held, never written, so a lock file that was made read-only holds the folder as well as any.
    /// The game only ever makes a plain file there: a pipe, which would hold the start (or the watch) until someone
    /// wrote to it, or a link, which would lock a file of someone else's, is taken away unopened.
    /// </summary>
    private static FileStream Lock(string file, string folder)
    {
        try
        {
            if (FileIdentity.KindAt(file) == EntryKind.Other)
                File.Delete(file);
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw FolderRefusal.HeldBy(folder);
        }
        catch (UnauthorizedAccessException) when (Directory.Exists(file))
        {
            throw FolderRefusal.LockBlocked(folder, LockFile);
        }
    }
}
