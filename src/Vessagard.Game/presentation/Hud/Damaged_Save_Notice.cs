namespace Vessagard.Game;

/// <summary>
/// Tells the player, once, that a save file could not be read, or that no file held a village, so that lost progress
/// has an explanation.
/// </summary>
public class Damaged_Save_Notice : Component
{
    const float ShowSeconds = 6;

    protected override void OnCreate() => World_Controller.onInit += World_Controller_onInit;

    void World_Controller_onInit()
    {
        if (Save_Copy.isDamageUnreported || Save_Copy.isNoVillageUnreported)
            StartRoutine(TellOnceInView());
    }

    static IEnumerator<Wait> TellOnceInView()
    {
        while (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen)
            yield return Wait.Frame;
        // A new village that follows lost files needs its own reason, or it looks like the game forgot the player.
        string text = Save_Copy.isNoVillageUnreported ? "toast_save_new_village" : "toast_save_set_aside";
        Save_Copy.isDamageUnreported = Save_Copy.isNoVillageUnreported = false;
        Not_Enough_Cost.Instance.ShowFor(Localization.Translate(text), ShowSeconds);
    }
}
