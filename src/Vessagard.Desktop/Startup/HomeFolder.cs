using System.Globalization;

namespace Vessagard.Desktop;

/// <summary>The data folder, held against a second copy of the game, and the log file in it.</summary>
internal sealed class HomeFolder : IDisposable
{
    private const long LongestLog = 4 << 20;

    private readonly FileStream claim;
    private readonly StreamWriter log;

    private HomeFolder(FileStream claim, StreamWriter log) => (this.claim, this.log) = (claim, log);

    public static HomeFolder Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var claim = Lock(Path.Combine(folder, "lock"), folder);
            var logFile = Path.Combine(folder, "log.txt");
            if (File.Exists(logFile))
                File.Move(logFile, Path.Combine(folder, "log.previous.txt"), overwrite: true);
            return new HomeFolder(claim, new StreamWriter(logFile) { AutoFlush = true });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {folder} cannot be written to: {failure.Message}");
        }
    }

    public void Write(LogLevel level, string text)
    {
        try
        {
            lock (log)
            {
                // A fault that repeats every frame must not fill the disk.
                if (log.BaseStream.Position > LongestLog)
                    log.BaseStream.SetLength(0);
                log.WriteLine($"{DateTime.UtcNow.ToString("s", CultureInfo.InvariantCulture)} {level}: {text}");
            }
        }
        catch (IOException)
        {
            // With the disk full there is nowhere left to say so; the game plays on.
        }
    }

    public void Dispose()
    {
        Log.Sink = null;
        log.Dispose();
        claim.Dispose();
    }

    private static FileStream Lock(string file, string folder)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException($"Vessagard is already running on {folder}.");
        }
    }
}
