/*
 * Runs the invite sheet, from the HUD button to the paid milestone. A tap on the button fills the
 * sheet and opens it; the invite button then goes through Facebook login to the social controller,
 * whose callback reports who was invited. CountInvites stores that number in the world's inventory
 * and refreshes the items, which claim whatever has now been reached. OnCreate must have run
 * first, since it sets Instance and subscribes to the events.
 */
namespace Vessagard.Game;

/// <summary>The invite milestones of this world. Each one that has been reached is handed out when the list is refreshed.</summary>
public class InviteFriendsPanel : Sheet_Panel
{
    public static InviteFriendsPanel Instance = null!;

    public List<InviteFriendsItem> inviteFriendsItems = [];
    public Button btnInvite = null!;
    public Label txtInviteAmount = null!;
    public Image imgInviteAmountFill = null!;
    public Auto_Scroll autoScroll = null!;
    public Image imgGolden20 = null!;
    public Image imgGolden30 = null!;

    /// <summary>
    /// Creates the inventory when the world has none, so the methods here need no null check.
    /// </summary>
    InviteFriendsInventory Invites => m_WorldData.inviteFriendsInventory ??= new InviteFriendsInventory();

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        btnInvite.Clicked += OnInviteFriendsButtonTap;
        btnClose.Clicked += OnCloseButtonTap;
        InviteFriendsUI.onInviteFriendsButtonTap += InviteFriendsUI_onInviteFriendsButtonTap;
        FacebookController.onNeedLogin += FacebookController_onNeedLogin;
    }

    public void RefreshInviteFriendsItems()
    {
        foreach (var (index, item) in inviteFriendsItems.Index())
            item.Refresh(index, Invites.datas.Count);
        // The medallions repeat the rewards of milestones 20 and 30, so the list must hold at
        // least 30 items. They are read after the refresh because it gives each item its index.
        Highlight(imgGolden20, inviteFriendsItems[19]);
        Highlight(imgGolden30, inviteFriendsItems[29]);
        autoScroll.ForceToTop();
    }

    public void OnInviteFriendsButtonTap()
    {
        Log.Info("OnInviteFriendsButtonTap");
        var social = FacebookController.Instance;
        if (social == null)
        {
            Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("toast_not_available"));
        }
        else if (social.IsLogin())
        {
            social.InviteFriends(InviteFriendsCallback);
        }
        else if (FacebookConnectPanel.Instance == null)
        {
            // With no connect panel to explain the login, it is requested directly.
            social.RequestLogin();
        }
        else
        {
            OnCloseButtonTap();
            FacebookConnectPanel.Instance.ShowPanel(SfxOpen);
        }
    }

    public void InviteFriendsCallback(bool isSuccess, string? invites)
    {
        Log.Info($"InviteFriendsCallback >> isSuccess:{isSuccess},invites:{invites}");
        // The ids arrive in one string separated by commas: "12,15,18" counts as three invites.
        if (isSuccess && invites != null)
            CountInvites(invites.Split(',').Length);
    }

    public void InviteFriendsCallbackiOS(bool isSuccess, string[]? invites)
    {
        Log.Info($"InviteFriendsCallbackiOS >> isSuccess:{isSuccess},invites.Length:{invites?.Length}");
        if (isSuccess && invites != null)
            CountInvites(invites.Length);
    }

    public void OnCloseButtonTap() => SlideAway();

    void CountInvites(int amount)
    {
        Invites.AddInviteFriends(amount);
        // Any claim made in this refresh also closes the sheet.
        RefreshInviteFriendsItems();
        ShowProgress();
    }

    void ShowProgress()
    {
        txtInviteAmount.Text = $"{Invites.datas.Count}/{inviteFriendsItems.Count}";
        // The cast keeps the fraction: 3 of 30 fills 0.1, where whole numbers would give 0.
        imgInviteAmountFill.FillAmount = (float)Invites.datas.Count / inviteFriendsItems.Count;
    }

    static void Highlight(Image image, InviteFriendsItem row)
    {
        image.Sprite = row.RewardSprite;
        if (row.IsWorkerRewarded)
            image.Node.At(5.5f, 35).Sized(125, 125).LocalScale = InviteFriendsItem.Mirrored;
        else
            image.Node.At(6.5f, 15).Sized(75, 75).LocalScale = Vector2.One;
    }

    void InviteFriendsUI_onInviteFriendsButtonTap()
    {
        ShowProgress();
        // Shown last, because a claim during the refresh slides the sheet away.
        RefreshInviteFriendsItems();
        ShowPanel();
    }

    void FacebookController_onNeedLogin()
    {
        Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("toast_login_facebook"));
        OnCloseButtonTap();
    }
}
