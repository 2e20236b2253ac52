namespace Vessagard.Desktop;

/// <summary>The data folder, held against a second copy of the game, and the log file in it.</summary>
internal sealed class HomeFolder : IDisposable
{
    private const string TrialFile = "write-test";
    private const string LockFile = "lock";

    private readonly string folder;
    private FileStream claim;

    private HomeFolder(string folder, FileStream claim) => (this.folder, this.claim) = (folder, claim);

    /// <summary>Its lines wait until <see cref="KeepLog"/>.</summary>
    public LogFile LogFile { get; } = new();

    public static HomeFolder Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // A folder that takes no new files must not be mistaken for one that another copy holds.
            ProveWritable(Path.Combine(folder, TrialFile));
            return new HomeFolder(folder, Lock(Path.Combine(folder, LockFile), folder));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw FolderRefusal.Explain(folder, failure);
        }
    }

    /// <summary>
    /// Holds the folder again after it was deleted and made anew while the game ran: the old lock went with the
    /// folder, and a second copy started now would otherwise share it.
    /// </summary>
    public void Reclaim()
    {
        try
        {
            var fresh = Lock(Path.Combine(folder, LockFile), folder);
            var old = Interlocked.Exchange(ref claim, fresh);
            old.Dispose();
        }
        catch (LaunchException held)
        {
            throw new IOException(held.Message);
        }
    }

    /// <summary>Once the game has started, its log takes the place of the last session's, which is kept beside it.</summary>
    public void KeepLog()
    {
        var logFile = Path.Combine(folder, "log.txt");
        try
        {
            if (File.Exists(logFile))
                File.Move(logFile, Path.Combine(folder, "log.previous.txt"), overwrite: true);
            LogFile.Open(new FileStream(logFile, FileMode.Create, FileAccess.Write, FileShare.Read));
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

    private static void ProveWritable(string file)
    {
        using var trial = new FileStream(
            file,
            FileMode.Create,
            FileAccess.Write,
            FileShare.ReadWrite | FileShare.Delete,
            1,
            FileOptions.DeleteOnClose
        );
    }

    private static FileStream Lock(string file, string folder)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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
