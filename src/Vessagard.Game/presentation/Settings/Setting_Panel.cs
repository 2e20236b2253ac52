/*
 * Runs the settings panel: it opens on the HUD button's event, passes switch changes on as static
 * events, and sends its buttons to other panels, web pages or the sign-in. OnCreate attaches the
 * handlers, so the buttons and toggles must be assigned before it runs. OpenPanel brings the
 * switches and reward bubbles up to date before showing. Mail runs beside this: a fetch starts
 * when the world is ready and on onUnlockIAP, MailBoxPanel reports the count for the badge, and
 * its loaded event closes this panel.
 */
namespace Vessagard.Game;

/// <summary>The player's options and the ways out of the game.</summary>
public partial class Setting_Panel : Base_Panel
{
    /// <summary>Long enough for any answer; the mail panel lifts the block when it shows.</summary>
    const float MailWaitSeconds = 99;

    public Button btnClose = null!;
    public Setting_Toggle sfxToggle = null!;
    public Setting_Toggle bgmToggle = null!;
    public Setting_Toggle shakeToggle = null!;
    public Setting_Toggle notificationToggle = null!;
    public Button btnEmail = null!;
    public Button btnMailBox = null!;
    public Node objMailBoxRedDot = null!;
    public Label txtMailAmount = null!;
    public Animator_Controller animMailBoxButton = null!;
    public Button btnTerms = null!;
    public Button btnLanguages = null!;
    public Button btnRateUs = null!;
    public Button btnMoreGames = null!;
    public Button btnGoogleOrAppleConnect = null!;
    public string urlQuorvin = Settings.Get("urlQuorvin");
    public string urlPatchNotes = Settings.Get("urlPatchNotes");

    public static event Action<float>? onSfxChanged;
    public static event Action<float>? onBgmChanged;

    // The desktop has neither vibration nor notifications, so nothing listens to these two switches.
    public static event Action<bool>? onShakeChanged;
    public static event Action<bool>? onNotificationChanged;

    Setting_Toggle[] Toggles => [sfxToggle, bgmToggle, shakeToggle, notificationToggle];

    protected override void OnCreate()
    {
        base.OnCreate();
        WireToggles();
        WireButtons();
        WireSocialNetworks();
        Setting_UI.onWorldButtonTap += OpenPanel;
        World_Controller.onInit += FetchMailInBackground;
        Dailyman_Controller.onUnlockIAP += FetchMailInBackground;
        MailBoxPanel.onMailCountRefresh += MailBoxPanel_onMailCountRefresh;
        MailBoxPanel.onMailLoaded += MailBoxPanel_onMailLoaded;
    }

    public void OpenPanel()
    {
        // Refreshing also stores each option again and raises its change event, so listeners hear
        // the current values on opening even when nothing changed.
        RefreshToggle();
        RefreshBubble();
        ShowPanel(SfxOpen);
    }

    public void ClosePanel() => HidePanel();

    public void RefreshToggle()
    {
        foreach (var toggle in Toggles)
            toggle.World_Controller_onInit();
    }

    /// <summary>Sound and music are switches, so there is no slider to bring up to date.</summary>
    public void RefreshAudioSlider() { }

    void WireToggles()
    {
        // Setting_Toggle stores the new value before its base handler runs, so these lambdas read
        // the value after the tap, 0 or 1.
        sfxToggle.onToggleTap += () => onSfxChanged?.Invoke(m_Save.sfxVol);
        bgmToggle.onToggleTap += () => onBgmChanged?.Invoke(m_Save.bgmVol);
        shakeToggle.onToggleTap += () => onShakeChanged?.Invoke(m_Save.isShake == 1);
        notificationToggle.onToggleTap += () => onNotificationChanged?.Invoke(m_Save.isNotification == 1);
    }

    void WireButtons()
    {
        btnClose.Clicked += ClosePanel;
        btnEmail.Clicked += OnEmailButtonTap;
        btnMailBox.Clicked += OnMailBoxButtonTap;
        btnTerms.Clicked += () => Web_Page.Open(Settings.Get("urlPrivacyPolicy"));
        // The other panel's Instance is looked up at the tap, not here, so that panel may be
        // created after this one.
        btnLanguages.Clicked += () => LeaveFor(() => LanguagePanel.Instance.ShowPanel());
        btnRateUs.Clicked += OnRateUsButtonTap;
        btnMoreGames.Clicked += () => LeaveFor(() => MoreGamesPanel.Instance.ShowPanel(SfxOpen));
        btnGoogleOrAppleConnect.Clicked += () => GooglePlayGamesController.Instance.Login();
    }

    void OnRateUsButtonTap() => LeaveFor(() => ReviewManPanel.Instance.OnReviewManBubbleTap());

    void OnEmailButtonTap() => ReviewManPanel.Instance.EmailUs();

    void LeaveFor(Action showOther)
    {
        ClosePanel();
        showOther();
    }

    void OnMailBoxButtonTap()
    {
        // Checked before the taps are blocked, as offline no mail panel would open to lift the
        // block.
        if (!NetworkStatus.IsNetworkOkay)
        {
            Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("toast_check_network"));
            return;
        }
        BlockPanelTaps(MailWaitSeconds);
        MailBoxPanel.Instance.OpenPanel();
    }

    /// <summary>
    /// Offline this does nothing and shows no toast, unlike the mail button.
    /// </summary>
    void FetchMailInBackground()
    {
        if (NetworkStatus.IsNetworkOkay)
            MailBoxPanel.Instance.GetMailListInitialize();
    }

    /// <summary>
    /// A count of 0 hides the red dot and clears the animation's isTriggerOnEnable; a count of 3
    /// sets both and shows 3.
    /// </summary>
    void MailBoxPanel_onMailCountRefresh(int mailCount)
    {
        objMailBoxRedDot.SetActive(mailCount > 0);
        txtMailAmount.Text = mailCount.ToString();
        animMailBoxButton.isTriggerOnEnable = mailCount > 0;
    }

    void MailBoxPanel_onMailLoaded()
    {
        if (m_IsAnyPanelOpened)
            ClosePanel();
    }
}
