namespace Vessagard.Game;

/// <summary>The game's files in the data folder.</summary>
public static class Data_File
{
    public const string Save = "/vsg";
    public const string Backup = "/vsg_bk";
    public const string TermsAccepted = "/vsg_term_of_use";
    public const string ConsentGiven = "/vsg_att";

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
            Log.Warning($"[Save]Failed to write {name}: {error.Message}");
            var fault = DataFolder.FaultOf(error);
            App.Post(() => onWriteFailed?.Invoke(name, fault));
            return false;
        }
    }
}
