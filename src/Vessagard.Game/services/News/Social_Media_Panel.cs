/*
 * Leads the player from following a network to collecting a reward.
 * Setting_Panel_onFollowSocialMedia starts it: it stores the network's code, writes the texts and
 * shows the follow page. The follow button opens a web page and hides the dialog, which returns on
 * its collect page after a short delay. Collecting pays into the current world and lists the code
 * in the save, so a network pays once.
 */
namespace Vessagard.Game;

/// <summary>Follow, then collect: a two-page dialog about one network. Nothing in the game opens it yet.</summary>
public class Social_Media_Panel : Base_Panel
{
    const float SecondsUntilCollect = 1;

    /// <summary>
    /// A Social_Code value. It must be set before collecting, since it decides which network is
    /// marked as paid.
    /// </summary>
    public int currentSocialMediaType;
    public int rewardAmount = 50;
    public Currency_Type rewardType = Currency_Type.Gem;
    public Label txtHeader = null!;
    public Label txtDescription = null!;
    public Label txtDescriptionCollect = null!;
    public Node objFollowPanel = null!;
    public Node objCollectPanel = null!;
    public Button btnClose = null!;
    public Button btnFollow = null!;
    public Button btnCollect = null!;

    public static event OnFly? onFly;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnClose.Clicked += ClosePanel;
        btnFollow.Clicked += OnFollowButtonTap;
        btnCollect.Clicked += OnCollectButtonTap;
    }

    public void Setting_Panel_onFollowSocialMedia(int type)
    {
        currentSocialMediaType = type;
        // A code without a name leaves the texts as they were.
        if (Social_Code.NameOf(type) is { } name)
            WriteTexts(name);
        Log.Info("OpenPanel");
        ShowPage(isCollecting: false);
    }

    void WriteTexts(string name)
    {
        string network = $"<color=#646349>{name.ToUpperInvariant()}</color>";
        // If the currency has no data row, the amount stands without a name.
        string reward =
            $"<color=#FDA11C>{rewardAmount} {(m_Database.GetResourcesDataByCurrencyType(rewardType) is { } kind ? Resource_Name.Title(kind) : "")}</color>";
        txtHeader.Text = name;
        txtDescription.Text = string.Format(Localization.Translate("social_follow_to_get"), network, reward);
        txtDescriptionCollect.Text = string.Format(Localization.Translate("social_followed_got"), network, reward);
    }

    void OnFollowButtonTap()
    {
        Log.Info("OnFollowButtonTap");
        BlockPanelTaps();
        Web_Page.Open(Settings.Get("urlFollow"));
        HidePanel();
        // The delay starts as soon as the page has been requested.
        CallLater(ShowCollectPage, SecondsUntilCollect);
    }

    void ShowCollectPage() => ShowPage(isCollecting: true);

    void ShowPage(bool isCollecting)
    {
        // Shows the whole dialog again, as the follow step has hidden it by the time the collect
        // page is due.
        ShowPanel(SfxOpen);
        objFollowPanel.SetActive(!isCollecting);
        objCollectPanel.SetActive(isCollecting);
    }

    void OnCollectButtonTap()
    {
        // Closes in either case, also when the reward was paid before and nothing more happens.
        ClosePanel();
        if (m_Save.socialMediaFollowed.Contains(currentSocialMediaType))
            return;

        m_Save.socialMediaFollowed.Add(currentSocialMediaType);
        m_WorldData.inventory.StoreResourcesInStorage(rewardAmount, rewardType);
        onFly?.Invoke(new(btnFollow.Node.Rect.ScreenPosition, rewardAmount, Currency_Type.Gem));
        SFX_Controller.Instance.PlayKingTap();
    }

    void ClosePanel()
    {
        Log.Info("ClosePanel");
        HidePanel();
    }
}
