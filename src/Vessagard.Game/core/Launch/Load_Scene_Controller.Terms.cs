/*
 * Takes the player from consent to the terms and on to the play scene. HookConsent wires the
 * buttons and the consent event, whose handler records consent and opens the terms; confirming
 * them records that as well and releases the scene a second later. On a first run the loading code
 * calls the same handler directly, so the terms open without the tracking panel.
 */
namespace Vessagard.Game;

// On a first run the play scene is held back until the terms are confirmed.
public partial class Load_Scene_Controller
{
    /// <summary>What the first-run files hold.</summary>
    public const string Marker = "1";
    const float TermsCloseSeconds = 1;

    public Node objTermOfUse = null!;
    public Node objATT = null!;
    public Button btnPrivacyPolicy = null!;
    public Button btnTermOfUseOkay = null!;
    public Animator termOfUseAnimator = null!;
    public Animator termOfUseBackgroundAnimator = null!;
    public Animator ATTAnimator = null!;
    public Animator ATTBackgroundAnimator = null!;

    /// <summary>For platforms that ask consent to tracking first. The desktop does not.</summary>
    public void ShowATTPanel() => StartRoutine(ShowATTPanelNextFrame());

    void HookConsent()
    {
        ATTPanel.onATTPanelNextBtnTap += ATTPanel_onATTPanelNextBtnTap;
        btnPrivacyPolicy.Clicked += ATTPanel.OpenPrivacyPolicy;
        btnTermOfUseOkay.Clicked += OnTermOfUseOkay;
    }

    IEnumerator<Wait> ShowATTPanelNextFrame()
    {
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        objATT.SetActive(true);
        ATTAnimator.Play("Show");
    }

    void ATTPanel_onATTPanelNextBtnTap()
    {
        // IsFirstRun looks for this file and the one for the terms, so if either is missing at the
        // next start, the terms are shown again.
        Data_File.TryWrite(Data_File.ConsentGiven, Marker);
        objATT.SetActive(false);
        ATTBackgroundAnimator.Play("Fade Out");
        objTermOfUse.SetActive(true);
        termOfUseAnimator.Play("Show");
    }

    void OnTermOfUseOkay()
    {
        // A second tap while the release is pending is ignored, so the sound, the file and the
        // animations are not repeated.
        if (IsCallPending(ReleasePlayScene))
            return;
        SFX_Controller.Instance.PlayRequestPanelOpen();
        objLoadingBar.SetActive(true);
        Data_File.TryWrite(Data_File.TermsAccepted, Marker);
        termOfUseAnimator.Play("Yes");
        termOfUseBackgroundAnimator.Play("Fade Out");
        Log.Info($"<color=yellow>Tap policy: </color>{Time.RealNow}");
        CallLater(ReleasePlayScene, TermsCloseSeconds);
    }

    /// <summary>
    /// Ends both the terms and the no-village notice, hence hides both panels.
    /// </summary>
    void ReleasePlayScene()
    {
        ao?.AllowActivation = true;
        objTermOfUse.SetActive(false);
        objNoVillage.SetActive(false);
    }
}
