/*
 * Pays a one-time reward for following on three networks or logging in to Facebook, and shows
 * which rewards are still open. The codes saved in m_Save.socialMediaFollowed are the record of
 * what was paid; the bubbles and the choice in Follow are read from it. A payment goes through
 * Pay, which changes the save, and then Celebrate, which announces it and lets the gems fly a
 * moment later. WireSocialNetworks is called from OnCreate and needs the buttons assigned by then.
 */
namespace Vessagard.Game;

/// <summary>Following the game on a social network, and logging in to one: each pays once.</summary>
public partial class Setting_Panel
{
    public const int TwitterCode = 1;
    public const int InstagramCode = 2;
    public const int FacebookCode = 4;
    public const int LoginCode = -1;

    const float FlyDelay = 0.1f;

    public Node objTwitterBubbleReward = null!;
    public Node objInstagramBubbleReward = null!;
    public Node objFacebookBubbleReward = null!;
    public Node objFacebookConnectBubbleReward = null!;
    public Node objTwitterBubbleRewarded = null!;
    public Node objInstagramBubbleRewarded = null!;
    public Node objFacebookBubbleRewarded = null!;
    public bool isUsePanelForSocialMediaFollow;
    public int rewardAmount = 50;
    public Currency_Type rewardType = Currency_Type.Gem;
    public Button btnTwitter = null!;
    public Button btnInstagram = null!;
    public Button btnFacebook = null!;
    public Vector2 fireParticlePos;
    public Button btnFacebookConnect = null!;
    public Node objFacebookConnect = null!;
    public string urlTwitter = Settings.Get("urlTwitter");
    public string urlInstagram = Settings.Get("urlInstagram");
    public string urlFacebook = Settings.Get("urlFacebook");

    public static event Action<int>? onFollowSocialMedia;
    public static event OnFly? onFly;

    public void RefreshBubble()
    {
        ShowRewardState(TwitterCode, objTwitterBubbleReward, objTwitterBubbleRewarded);
        ShowRewardState(InstagramCode, objInstagramBubbleReward, objInstagramBubbleRewarded);
        ShowRewardState(FacebookCode, objFacebookBubbleReward, objFacebookBubbleRewarded);
        objFacebookConnectBubbleReward.SetActive(!IsPaid(LoginCode));
    }

    public void OnFollow()
    {
        onFly?.Invoke(new(fireParticlePos, rewardAmount, Currency_Type.Gem));
        SFX_Controller.Instance.PlayKingTap();
        RefreshBubble();
    }

    void WireSocialNetworks()
    {
        objFacebookConnect.SetActive(true);
        btnTwitter.Clicked += () => Follow(TwitterCode, urlTwitter, btnTwitter);
        btnInstagram.Clicked += () => Follow(InstagramCode, urlInstagram, btnInstagram);
        btnFacebook.Clicked += () => Follow(FacebookCode, urlFacebook, btnFacebook);
        btnFacebookConnect.Clicked += OnFacebookConnectButtonTap;
        // Login has two signals: this one pays, while the connect panel's event only celebrates.
        FacebookController.onLoginSuccess += FacebookController_onLoginSuccess;
        FacebookConnectPanel.onFacebookConnected += FacebookConnectPanel_onFacebookConnected;
    }

    bool IsPaid(int code) => m_Save.socialMediaFollowed.Contains(code);

    void ShowRewardState(int code, Node offer, Node paidMark)
    {
        offer.SetActive(!IsPaid(code));
        paidMark.SetActive(IsPaid(code));
    }

    /// <summary>
    /// A network already paid for just opens its page. An unpaid one closes the panel, with no page
    /// and no reward, when isUsePanelForSocialMediaFollow is set; otherwise it opens the page and
    /// pays at once.
    /// </summary>
    void Follow(int code, string url, Button button)
    {
        if (IsPaid(code))
            Web_Page.Open(url);
        else if (isUsePanelForSocialMediaFollow)
            ClosePanel();
        else
        {
            BlockPanelTaps();
            Web_Page.Open(url);
            // Paid first, because Setting_Alert recounts the saved codes as soon as Celebrate
            // raises the event.
            Pay(code);
            Celebrate(code, button.Node);
        }
    }

    /// <summary>
    /// Does not look for an earlier payment, so callers must check IsPaid first or the reward is
    /// stored twice.
    /// </summary>
    void Pay(int code)
    {
        m_Save.socialMediaFollowed.Add(code);
        m_WorldData.inventory.StoreResourcesInStorage(rewardAmount, rewardType);
    }

    void Celebrate(int code, Node from)
    {
        // Kept in a field because OnFollow runs FlyDelay, 0.1 seconds, later and starts the flight
        // from here.
        fireParticlePos = from.Rect.ScreenBounds.Center;
        CallLater(OnFollow, FlyDelay);
        onFollowSocialMedia?.Invoke(code);
    }

    /// <summary>
    /// Without a connect panel the login is requested directly; with one, this panel closes and
    /// that one takes over.
    /// </summary>
    void OnFacebookConnectButtonTap()
    {
        BlockPanelTaps();
        if (FacebookController.Instance == null)
            Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("toast_not_available"));
        else if (FacebookController.Instance.IsLogin())
            Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("toast_already_logged"));
        else if (FacebookConnectPanel.Instance == null)
            FacebookController.Instance.RequestLogin();
        else
            LeaveFor(() => FacebookConnectPanel.Instance.ShowPanel(SfxOpen));
    }

    /// <summary>
    /// A later login finds LoginCode saved and pays nothing.
    /// </summary>
    void FacebookController_onLoginSuccess()
    {
        if (!IsPaid(LoginCode))
            Pay(LoginCode);
    }

    void FacebookConnectPanel_onFacebookConnected(Node btnOkay) => Celebrate(LoginCode, btnOkay);
}
