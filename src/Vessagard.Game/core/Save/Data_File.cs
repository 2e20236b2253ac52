namespace Vessagard.Game;

/// <summary>The game's files in the data folder.</summary>
public static class Data_File
{
    public const string Save = "/vsg";
    public const string Backup = "/vsg_bk";
    public const string TermsAccepted = "/vsg_term_of_use";
    public const string ConsentGiven = "/vsg_att";

    /// <summary>Stands while the player has not yet been told that another village was kept in the folder.</summary>
    public const string OtherVillageUnreported = "/vsg_other_village";

    public delegate void OnWriteFailed(string name, WriteFault fault);

    public delegate void OnWritten(string name);

    /// <summary>Heard on the main thread, whichever thread wrote.</summary>
    public static event OnWriteFailed? onWriteFailed;

    /// <summary>Heard on the main thread, whichever thread wrote.</summary>
    public static event OnWritten? onWritten;

    /// <summary>Writes a file whole or not at all. A failure, such as a full disk, is logged and the game goes on.</summary>
    public static bool TryWrite(string name, string text)
    {
        try
        {
            DataFolder.WriteText(name, text);
            App.Post(() => onWritten?.Invoke(name));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warn(name, error);
            var fault = DataFolder.FaultOf(error);
            App.Post(() => onWriteFailed?.Invoke(name, fault));
            return false;
        }
    }

    /// <summary>A write that is made and deleted at once, so that a disk that takes none is known before any save.</summary>
    public static void TryWriteTrial()
    {
        try
        {
            DataFolder.WriteTrial();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warn("a trial file", error);
            onWriteFailed?.Invoke(Save, DataFolder.FaultOf(error));
        }
    }

    /// <summary>
    /// As <see cref="TryWrite"/>, off the main thread; <paramref name="whenDone"/> hears whether it was written. A copy of
    /// the village that another copy of the game keeps from the folder is kept beside it instead, for the next start.
    /// </summary>
    public static void WriteLater(string name, byte[] bytes, Action<bool> whenDone) =>
        DataFolder.WriteBytesLater(
            name,
            bytes,
            error =>
            {
                // Heard on the main thread already, so the listeners are told at once.
                if (error is IOException or UnauthorizedAccessException)
                {
                    Warn(name, error);
                    onWriteFailed?.Invoke(name, DataFolder.FaultOf(error));
                }
                else if (error != null)
                    Log.Exception(error);
                else
                    onWritten?.Invoke(name);
                whenDone(error == null);
            },
            isKeptBesideWhenHeld: name is Save or Backup
        );

    static void Warn(string name, Exception error) => Log.Warning($"[Save]Failed to write {name}: {error.Message}");
}
