namespace Vessagard.Game;

/// <summary>
/// Tells the player that the village could not be saved, and why. The saves go on at their usual moments, so the player
/// is told once, and again only if a save has gone through in between.
/// </summary>
public class Save_Failure_Notice : Component
{
    const float ShowSeconds = 8;

    static bool isTold;
    bool isTelling;

    protected override void OnCreate()
    {
        Data_File.onWriteFailed += Data_File_onWriteFailed;
        Data_File.onWritten += Data_File_onWritten;
    }

    protected override void OnDestroy()
    {
        Data_File.onWriteFailed -= Data_File_onWriteFailed;
        Data_File.onWritten -= Data_File_onWritten;
    }

    void Data_File_onWriteFailed(string name, WriteFault fault)
    {
        if (isTold || isTelling)
            return;
        isTelling = true;
        StartRoutine(TellInView(fault));
    }

    static void Data_File_onWritten(string name) => isTold = false;

    IEnumerator<Wait> TellInView(WriteFault fault)
    {
        while (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen)
            yield return Wait.Frame;
        (isTold, isTelling) = (true, false);
        string why = Localization.Translate(ReasonOf(fault));
        Not_Enough_Cost.Instance.ShowFor(string.Format(Localization.Translate("toast_save_failed"), why), ShowSeconds);
    }

    static string ReasonOf(WriteFault fault) =>
        fault switch
        {
            WriteFault.DiskFull => "save_failed_disk_full",
            WriteFault.NotAllowed => "save_failed_not_allowed",
            _ => "save_failed_other",
        };
}
