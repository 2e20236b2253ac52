namespace Vessagard.Game;

/// <summary>
/// Tells the player that the game's folder was deleted while they played and has been made again, so that a folder
/// that comes back, or the settings that went with it, have an explanation.
/// </summary>
public class Folder_Remade_Notice : Component
{
    const float ShowSeconds = 8;

    bool isTelling;

    protected override void OnCreate() => DataFolder.Remade += DataFolder_Remade;

    protected override void OnDestroy() => DataFolder.Remade -= DataFolder_Remade;

    void DataFolder_Remade()
    {
        if (isTelling)
            return;
        isTelling = true;
        StartRoutine(TellInView());
    }

    IEnumerator<Wait> TellInView()
    {
        while (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen)
            yield return Wait.Frame;
        isTelling = false;
        // Taken back from another copy, the folder held that copy's village, which the player must know is kept.
        string text = Save_Kept_Beside.isOtherVillageUnreported ? "toast_folder_taken_back" : "toast_folder_remade";
        Save_Kept_Beside.Reported();
        Not_Enough_Cost.Instance.ShowFor(Localization.Translate(text), ShowSeconds);
    }
}
