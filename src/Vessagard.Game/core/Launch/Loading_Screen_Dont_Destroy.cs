/*
 * Holds the loading overlay in place until the play scene is ready, then fades it out. The first
 * instance subscribes to two static events of Load_Scene_Controller: one puts the overlay back at
 * full strength, the other starts BlendOut. That routine polls flags set by ReLogin_ReOrder and
 * the intro code, and isStillOnLoadingScreen stays true until its fade has ended.
 */
namespace Vessagard.Game;

/// <summary>The overlay that covers the play scene until the world is built and everyone is back at work.</summary>
public class Loading_Screen_Dont_Destroy : Component
{
    public const float BlendSeconds = 1;

    public static Loading_Screen_Dont_Destroy Instance = null!;
    public static bool isStillOnLoadingScreen;

    public Animator animator = null!;
    public UiGroup canvasGroup = null!;

    Routine? blend;

    protected override void OnCreate()
    {
        isStillOnLoadingScreen = true;
        if (Instance != null)
        {
            // A second copy leaves before it subscribes, so it never answers the events.
            Node.Destroy();
            return;
        }
        Instance = this;
        Load_Scene_Controller.onLoadScene += Load_Scene_Controller_onLoadScene;
        Load_Scene_Controller.onDestroyLoadingScreen += Load_Scene_Controller_onDestroyLoadingScreen;
    }

    void Load_Scene_Controller_onLoadScene()
    {
        // A blend still running from the last load would otherwise hide the overlay in the middle
        // of this one.
        StopRoutine(blend);
        Node.SetActive(true);
        isStillOnLoadingScreen = true;
        StopBlending();
    }

    void Load_Scene_Controller_onDestroyLoadingScreen() => RestartRoutine(ref blend, BlendOut());

    IEnumerator<Wait> BlendOut()
    {
        Log.Info($"Time loading screen dont destroy #1:{Time.RealNow}");
        // Waits for the reorder to begin before waiting for its end; the flag is also false
        // beforehand, and the next loop alone could pass too early.
        while (!ReLogin_ReOrder.isReorderNow)
            yield return Wait.Frame;
        while (ReLogin_ReOrder.isReorderNow || !Cutscene.isScreenFadeInNow)
            yield return Wait.Frame;
        Log.Info($"Time loading screen dont destroy #3:{Time.RealNow}");

        animator.Enabled = true;
        yield return Wait.Seconds(BlendSeconds);

        isStillOnLoadingScreen = false;
        StopBlending();
        Node.SetActive(false);
        Load_Scene_Controller.Instance.Node.SetActive(false);
    }

    /// <summary>
    /// The animator stops first, so it cannot overwrite the alpha, which returns to 1 for the next
    /// load.
    /// </summary>
    void StopBlending()
    {
        animator.Enabled = false;
        canvasGroup.Alpha = 1;
    }
}
