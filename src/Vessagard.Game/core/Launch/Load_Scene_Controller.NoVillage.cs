namespace Vessagard.Game;

// When no stored copy holds a village, the player reads why before a new one begins over the lost one.
public partial class Load_Scene_Controller
{
    public Node objNoVillage = null!;
    public Button btnNoVillageOkay = null!;
    public Animator noVillageAnimator = null!;
    public Animator noVillageBackgroundAnimator = null!;

    void ShowNoVillageNotice()
    {
        btnNoVillageOkay.Clicked += OnNoVillageOkay;
        objNoVillage.SetActive(true);
        noVillageAnimator.Play("Show");
    }

    void OnNoVillageOkay()
    {
        btnNoVillageOkay.Clicked -= OnNoVillageOkay;
        SFX_Controller.Instance.PlayButtonTap();
        // Told here, so the village does not tell it again once it is on screen.
        Save_Copy.isNoVillageUnreported = Save_Copy.isDamageUnreported = false;
        noVillageAnimator.Play("Yes");
        noVillageBackgroundAnimator.Play("Fade Out");
        if (IsFirstRun)
            ATTPanel_onATTPanelNextBtnTap();
        else
        {
            objLoadingBar.SetActive(true);
            CallLater(ReleasePlayScene, TermsCloseSeconds);
        }
    }
}
