namespace Vessagard.Game;

/// <summary>The version, the follow buttons with their one-time rewards, and the way to the maker's pages.</summary>
public class WhatNewPanel : Base_Panel
{
    const float FlyDelay = 0.1f;

    public static WhatNewPanel Instance = null!;

    public Button btnInstagram = null!;
    public Button btnFacebook = null!;
    public Button btnTwitter = null!;
    public Button btnQuorvin = null!;
    public Button btnPatchNotes = null!;
    public Button btnClose = null!;
    public Label txtVersion = null!;
    public Node objTwitterBubbleReward = null!;
    public Node objInstagramBubbleReward = null!;
    public Node objFacebookBubbleReward = null!;
    public int rewardAmount = 50;
    public Currency_Type rewardType = Currency_Type.Gem;

    Vector2 fireParticlePos;

    public static event OnFly? onFly;
    public static event Action<int>? onFollowSocialMedia;

    List<int> Followed => m_Save.socialMediaFollowed ??= [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        txtVersion.Text = string.Format(Localization.Translate("news_version"), App.Version);
    }

    protected override void OnStart()
    {
        btnInstagram.Clicked += OnInstagramButtonTap;
        btnFacebook.Clicked += OnFacebookButtonTap;
        btnTwitter.Clicked += OnTwitterButtonTap;
        btnQuorvin.Clicked += OnQuorvinButtonTap;
        btnPatchNotes.Clicked += OnPatchNotesButtonTap;
        btnClose.Clicked += OnCloseButtonTap;
    }

    public override void OnShowPanel()
    {
        base.OnShowPanel();
        RefreshBubble();
    }

    public void RefreshBubble()
    {
        objTwitterBubbleReward.SetActive(!Followed.Contains(Social_Code.Twitter));
        objInstagramBubbleReward.SetActive(!Followed.Contains(Social_Code.Instagram));
        objFacebookBubbleReward.SetActive(!Followed.Contains(Social_Code.Facebook));
    }

    void OnTwitterButtonTap() => Follow(Social_Code.Twitter, "urlTwitter", btnTwitter);

    void OnInstagramButtonTap() => Follow(Social_Code.Instagram, "urlInstagram", btnInstagram);

    void OnFacebookButtonTap() => Follow(Social_Code.Facebook, "urlFacebook", btnFacebook);

    void Follow(int code, string urlSetting, Button button)
    {
        Web_Page.Open(Settings.Get(urlSetting));
        if (Followed.Contains(code))
            return;

        Followed.Add(code);
        m_WorldData.inventory.StoreResourcesInStorage(rewardAmount, rewardType);
        fireParticlePos = button.Node.Rect.ScreenPosition;
        CallLater(OnFollow, FlyDelay);
        onFollowSocialMedia?.Invoke(code);
    }

    void OnFollow()
    {
        onFly?.Invoke(new(fireParticlePos, rewardAmount, Currency_Type.Gem));
        SFX_Controller.Instance.PlayKingTap();
        RefreshBubble();
    }

    void OnQuorvinButtonTap()
    {
        if (MoreGamesPanel.Instance == null)
        {
            Web_Page.Open(Settings.Get("urlQuorvin"));
            return;
        }
        HidePanel();
        MoreGamesPanel.Instance.ShowPanel(SfxOpen);
    }

    void OnPatchNotesButtonTap() => Web_Page.Open(Settings.Get("urlPatchNotes"));

    void OnCloseButtonTap() => HidePanel();
}
