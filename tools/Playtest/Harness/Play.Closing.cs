namespace Vessagard.Playtest;

/// <summary>The ways a game ends: the window closed (as SIGTERM and Ctrl-C do), or a crash just after a backup.</summary>
public enum Close_Kind
{
    Quit,
    KillAfterBackup,
}

public partial class Play
{
    /// <summary>Backups come at growing gaps; the longest in a short session is well under this.</summary>
    const float BackupTimeout = 600;

    /// <summary>Plays on until the backup copy is written afresh.</summary>
    public void WaitForBackup()
    {
        var before = DataFolder.Exists(Data_File.Backup) ? DataFolder.WrittenAt(Data_File.Backup) : DateTime.MinValue;
        RunUntil(
            () => DataFolder.Exists(Data_File.Backup) && DataFolder.WrittenAt(Data_File.Backup) != before,
            BackupTimeout
        );
    }

    /// <summary>What happens on the disk or in another process is heard on the game's watch within this.</summary>
    static readonly TimeSpan OutsideTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Plays on in real time until <paramref name="condition"/> holds, for what the game hears of on its own clock
    /// rather than in its frames: its folder deleted, or taken by another copy. Fails after a generous while.
    /// </summary>
    public void AwaitOutside(
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > OutsideTimeout)
                throw new TimeoutException(
                    $"Not true in real time: {what}\nOn screen: {string.Join(" | ", VisibleTexts())}"
                );
            Step();
            Thread.Sleep(OutsideFrame);
        }
    }

    static readonly TimeSpan OutsideFrame = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>
    /// Starts the game again and lets it make only <paramref name="changes"/> changes to its folder, the rest refused, so
    /// that the folder is left as a kill at that moment would leave it. It plays until the world is on screen or a change
    /// was refused, and a moment more, then ends as a crash does. Gives the texts on screen at the end, and whether a
    /// change was refused.
    /// </summary>
    public (List<string> OnScreen, bool IsStopped) RelaunchKilledAfter(int changes)
    {
        Kill();
        bool allowed = AllowsErrors;
        // What fails once the folder takes no more changes may be logged as an error: the game is gone by then.
        AllowsErrors = true;
        DataFolder.ChangesBeforeStop = changes;
        try
        {
            Relaunch();
            TryRunUntil(() => IsPlaying || DataFolder.ChangesBeforeStop == 0, LoadTimeout);
            Run(1);
            bool isStopped = DataFolder.ChangesBeforeStop == 0;
            var onScreen = VisibleTexts();
            Kill();
            return (onScreen, isStopped);
        }
        finally
        {
            DataFolder.ChangesBeforeStop = null;
            AllowsErrors = allowed;
        }
    }

    /// <summary>
    /// Ends the game in that way, starts it again after a while, and waits until the world is on screen. The backup
    /// before a kill is written at once, as its timer would if it ran out at this moment.
    /// </summary>
    public void CloseAndComeBack(Close_Kind kind, TimeSpan after)
    {
        if (kind == Close_Kind.KillAfterBackup)
        {
            Save.SaveGameProgressBackup();
            Kill();
        }
        ComeBack(after);
    }
}
