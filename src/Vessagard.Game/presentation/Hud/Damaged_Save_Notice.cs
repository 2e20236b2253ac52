namespace Vessagard.Game;

/// <summary>
/// Tells the player, once, that a save file could not be read, that no file held a village, or that another village was
/// kept aside for the one loaded, so that lost or changed progress has an explanation.
/// </summary>
public class Damaged_Save_Notice : Component
{
    const float ShowSeconds = 6;

    protected override void OnCreate() => World_Controller.onInit += World_Controller_onInit;

    void World_Controller_onInit()
    {
        if (
            Save_Copy.isDamageUnreported
            || Save_Copy.isNoVillageUnreported
            || Save_Kept_Beside.isOtherVillageUnreported
        )
            StartRoutine(TellOnceInView());
    }

    static IEnumerator<Wait> TellOnceInView()
    {
        while (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen)
            yield return Wait.Frame;
        // A new village that follows lost files needs its own reason, or it looks like the game forgot the player.
        string text =
            Save_Copy.isNoVillageUnreported ? "toast_save_new_village"
            // Two villages met in one folder: the player must learn that the other one is kept, not lost.
            : Save_Kept_Beside.isOtherVillageUnreported ? "toast_save_other_village"
            : "toast_save_set_aside";
        Save_Copy.isDamageUnreported = Save_Copy.isNoVillageUnreported = false;
        Save_Kept_Beside.Reported();
        Not_Enough_Cost.Instance.ShowFor(Localization.Translate(text), ShowSeconds);
    }
}
