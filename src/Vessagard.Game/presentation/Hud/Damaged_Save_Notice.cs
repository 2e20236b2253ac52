namespace Vessagard.Game;

/// <summary>Tells the player, once, that a save file could not be read, so that lost progress has an explanation.</summary>
public class Damaged_Save_Notice : Component
{
    const float ShowSeconds = 6;

    protected override void OnCreate() => World_Controller.onInit += World_Controller_onInit;

    void World_Controller_onInit()
    {
        if (Save_Copy.isDamageUnreported)
            StartRoutine(TellOnceInView());
    }

    static IEnumerator<Wait> TellOnceInView()
    {
        while (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen)
            yield return Wait.Frame;
        Save_Copy.isDamageUnreported = false;
        Not_Enough_Cost.Instance.ShowFor(Localization.Translate("toast_save_set_aside"), ShowSeconds);
    }
}
