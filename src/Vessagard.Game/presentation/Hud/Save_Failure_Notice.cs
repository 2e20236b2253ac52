namespace Vessagard.Game;

/// <summary>
/// Tells the player that the village could not be saved, and why, and keeps saying it until a save goes through: a
/// player who looked away must still learn that the play since is at risk. A disk that is full, or a folder that takes
/// no writes, is found by a trial write at the start, rather than at the first save half a minute in.
/// </summary>
public class Save_Failure_Notice : Component
{
    public Node objBanner = null!;
    public Label txtDescription = null!;

    WriteFault? shownFault;
    Routine? tellRoutine;

    protected override void OnCreate()
    {
        Data_File.onWriteFailed += Data_File_onWriteFailed;
        Data_File.onWritten += Data_File_onWritten;
        DataFolder.TakenByAnother += DataFolder_TakenByAnother;
        World_Controller.onInit += World_Controller_onInit;
    }

    protected override void OnDestroy()
    {
        Data_File.onWriteFailed -= Data_File_onWriteFailed;
        Data_File.onWritten -= Data_File_onWritten;
        DataFolder.TakenByAnother -= DataFolder_TakenByAnother;
        World_Controller.onInit -= World_Controller_onInit;
    }

    void World_Controller_onInit()
    {
        if (!DataFolder.IsHeldElsewhere)
            Data_File.TryWriteTrial();
    }

    void DataFolder_TakenByAnother() => Data_File_onWriteFailed(Data_File.Save, WriteFault.HeldElsewhere);

    void Data_File_onWriteFailed(string name, WriteFault fault)
    {
        if (shownFault == fault)
            return;
        shownFault = fault;
        RestartRoutine(ref tellRoutine, TellInView(fault));
    }

    void Data_File_onWritten(string name)
    {
        if (DataFolder.IsHeldElsewhere)
            return;
        shownFault = null;
        StopRoutine(tellRoutine);
        objBanner.SetActive(false);
    }

    IEnumerator<Wait> TellInView(WriteFault fault)
    {
        while (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen)
            yield return Wait.Frame;
        // Held by another copy, the village is not lost but kept beside the folder, and the player is told that.
        txtDescription.Text =
            fault == WriteFault.HeldElsewhere
                ? Localization.Translate("toast_save_kept_beside")
                : string.Format(Localization.Translate("toast_save_failed"), Localization.Translate(ReasonOf(fault)));
        objBanner.SetActive(true);
    }

    static string ReasonOf(WriteFault fault) =>
        fault switch
        {
            WriteFault.DiskFull => "save_failed_disk_full",
            WriteFault.NotAllowed => "save_failed_not_allowed",
            _ => "save_failed_other",
        };
}
