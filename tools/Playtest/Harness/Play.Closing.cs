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
