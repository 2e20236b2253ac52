namespace Vessagard.Engine;

/// <summary>
/// Runs a game with no window, on a hand-stepped clock, a seeded random source and a temporary data folder.
/// One runs in a process at a time.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    private const int LogLinesKept = 2000;

    private readonly GameDefinition game;
    private readonly bool ownsFolder;
    private readonly List<string> errors = [];
    private readonly Queue<string> log = [];
    private GameLoop loop = null!;
    private int errorsThrown;
    private int launches;

    public HeadlessHost(GameDefinition game, HostOptions? options = null)
    {
        this.game = game;
        options ??= new HostOptions();
        ownsFolder = options.DataFolder is null;
        Options = options with
        {
            DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("headless-").FullName,
        };
        Directory.CreateDirectory(Folder);
        UtcNow = options.StartUtc;
        DataFolder.IsFull = false;
        DataFolder.FlushesToDisk = false;
        Launch();
    }

    /// <summary>What the next launch uses.</summary>
    public HostOptions Options { get; set; }

    public string Folder => Options.DataFolder!;

    /// <summary>The game's clock. Setting it is the user changing the date.</summary>
    public DateTime UtcNow { get; set; }

    public double SimulatedSeconds { get; private set; }
    public IReadOnlyList<string> Errors => errors;
    public IReadOnlyCollection<string> LogLines => log;
    public bool AllowsErrors { get; set; }

    /// <summary>The real time each frame takes, in steps. More than one stands for a machine under heavy load.</summary>
    public int StepsPerFrame { get; set; } = 1;

    private float FrameSeconds => Time.StepSeconds * StepsPerFrame;

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            UtcNow = UtcNow.AddTicks((TimeSpan.TicksPerSecond / 60 + 1) * StepsPerFrame);
            SimulatedSeconds += FrameSeconds;
            loop.Step(FrameSeconds);
            ThrowNewErrors();
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds * 60 / StepsPerFrame));

    public void RunUntil(
        Func<bool> condition,
        float timeoutSeconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryRunUntil(condition, timeoutSeconds))
            throw new TimeoutException(
                $"Not true after {timeoutSeconds} s: {what}\nOn screen: {string.Join(" | ", VisibleTexts())}"
            );
    }

    public bool TryRunUntil(Func<bool> condition, float timeoutSeconds)
    {
        for (var frames = timeoutSeconds * 60 / StepsPerFrame; !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }
        return true;
    }

    public void Resize(int width, int height) => Screen.Resize(new Vector2(width, height));

    public void Minimise() => Report(loop.Leave);

    public void Restore(TimeSpan after = default)
    {
        UtcNow += after;
        Report(loop.Return);
    }

    /// <summary>As closing the window does: the game hears of it and saves.</summary>
    public void Close() => Report(loop.Quit);

    /// <summary>As a crash does: the game hears nothing.</summary>
    public void Kill()
    {
        DataFolder.StopWatching();
        loop = null!;
    }

    /// <summary>Closes the game unless that has happened, and starts it anew on the same data with clean statics.</summary>
    public virtual void Relaunch(TimeSpan after = default)
    {
        if (loop is not null)
            Close();
        UtcNow += after;
        Options = Options with { BeforeLaunch = null };
        Launch();
    }

    public virtual void Dispose()
    {
        // A write still under way would land in the folder as it is deleted.
        DataFolder.StopWatching();
        DataFolder.ForgetWrites();
        Log.Sink = null;
        if (ownsFolder && Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private void Launch()
    {
        Log.Sink = Record;
        StaticState.Restore(game.Assembly);
        loop = new GameLoop(game, Options with { Seed = Options.Seed + 7919 * launches++ }, () => UtcNow);
    }

    private void Report(Action report)
    {
        report();
        ThrowNewErrors();
    }

    private void Record(LogLevel level, string text)
    {
        log.Enqueue(level == LogLevel.Info ? text : $"{level}: {text}");
        if (log.Count > LogLinesKept)
            log.Dequeue();
        if (level == LogLevel.Error)
            errors.Add(text);
    }

    private void ThrowNewErrors()
    {
        if (errorsThrown == errors.Count)
            return;
        var fresh = errors[errorsThrown..];
        errorsThrown = errors.Count;
        if (!AllowsErrors)
            throw new InvalidOperationException($"The game logged:\n{string.Join("\n", fresh.Distinct().Take(3))}");
    }
}
