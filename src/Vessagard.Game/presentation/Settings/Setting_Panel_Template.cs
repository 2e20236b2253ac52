/*
 * Builds the settings panel's node tree and fills the fields that Setting_Panel uses for its
 * buttons, toggles, badge and reward marks. Build stacks four areas in a body 622 high: the
 * options, two columns of links, the networks and the version line. The helpers create the
 * controls to be stored on the panel; a button left out here would be null when
 * Setting_Panel.OnCreate attaches its handlers. Positions are fixed numbers, so a change of height
 * in one area has to be carried into the next.
 */
namespace Vessagard.Game;

public static class Setting_Panel_Template
{
    const float LinkWidth = 202;
    const float LinkHeight = 58;
    /// <summary>
    /// Leaves 8 between links, as they are 58 high. Four rows from LinkTop end at 186 + 3 * 66 + 58
    /// = 442, above the networks at 454.
    /// </summary>
    const float LinkPitch = 66;
    const float LinkTop = 186;
    /// <summary>
    /// Column centres lie 214 apart, which leaves 12 between links 202 wide.
    /// </summary>
    const float LinkX = 107;

    public static Node Build()
    {
        var panel = new Setting_Panel();
        var ui = Kit.Panel(panel, "setting_panel_title", bodyHeight: 622, close: true);
        panel.btnClose = ui.Close;
        AddOptions(panel, ui.Body.AddInset(170).FromTop(0));
        AddLinks(panel, ui.Body);
        AddNetworks(panel, ui.Body.AddInset(136).FromTop(454));
        ui.Body.AddText(null, Text_Style.Small, height: 24).Saying($"Vessagard {App.Version}").FromBottom(0);
        return ui.Root;
    }

    static void AddOptions(Setting_Panel panel, Node well)
    {
        panel.sfxToggle = AddOption(panel, well, 0, "icons/sound", new() { isSfx = true });
        panel.bgmToggle = AddOption(panel, well, 1, "icons/music", new() { isBgm = true });
        panel.shakeToggle = AddOption(panel, well, 2, "icons/haptics", new() { isShake = true });
        // The fourth row would reach 10 + 3 * 51 + 50 = 213, past the 170 of the well, but
        // Setting_Toggle hides the notification row; the other three end at 162.
        panel.notificationToggle = AddOption(panel, well, 3, "icons/bell", new() { isNotification = true });
    }

    static Setting_Toggle AddOption(Setting_Panel panel, Node well, int line, string icon, Setting_Toggle toggle)
    {
        var row = well.Ui("Option").Sized(Theme.BodyWidth - 32, 50).FromTop(10 + line * 51);
        row.AddIcon(icon, 38).FromLeft(0);
        toggle.txtToggleStatus = row.AddText(null, Text_Style.Heading, 240)
            .WithSize(20)
            .Aligned(TextAlign.Left)
            .FromLeft(52);
        row.AddSwitchFor(toggle).FromRight(0);
        // The whole row, so hiding the option takes its icon, caption and switch along.
        toggle.objsToggle = [row];

        // On the root, since the options are applied when the world is ready, long before the panel first shows.
        return panel.Node.Add(toggle);
    }

    static void AddLinks(Setting_Panel panel, Node body)
    {
        panel.btnLanguages = AddLink(body, 0, "setting_panel_language", "icons/globe", Tone.Blue);
        var mail = AddLink(body, 1, "setting_panel_mail", "icons/mail", Tone.Blue);
        // Hidden until MailBoxPanel reports a count above zero.
        var badge = mail.Node.AddBadge().Hidden();
        panel.btnMailBox = mail;
        panel.objMailBoxRedDot = badge.Node;
        panel.txtMailAmount = badge.Count;
        panel.animMailBoxButton = mail.Icon.Node.AddPunchController();

        panel.btnGoogleOrAppleConnect = AddLink(body, 2, "setting_panel_sign_in", "icons/trophy");
        panel.btnFacebookConnect = AddLink(body, 3, "setting_panel_connect", "icons/link");
        panel.objFacebookConnect = panel.btnFacebookConnect.Node;
        panel.objFacebookConnectBubbleReward = AddRewardTag(panel.objFacebookConnect, panel.rewardAmount);
        panel.btnRateUs = AddLink(body, 4, "setting_panel_rate", "icons/star");
        panel.btnMoreGames = AddLink(body, 5, "setting_panel_more_games", "icons/gamepad");
        panel.btnEmail = AddLink(body, 6, "setting_panel_email", "icons/chat").WithCoolDown();
        panel.btnTerms = AddLink(body, 7, "setting_panel_privacy", "icons/scroll").WithCoolDown();
    }

    static Kit_Button AddLink(Node body, int place, string term, string icon, Tone tone = Tone.Cream)
    {
        var button = body.AddButton(term, tone, LinkWidth, LinkHeight, icon);
        button.Caption.FontSize = 19;
        // Integer division gives the row and the remainder the column: place 5 lands in row 2, at
        // 186 + 2 * 66 = 318, on the right.
        return button.FromTop(LinkTop + place / 2 * LinkPitch, place % 2 == 0 ? -LinkX : LinkX);
    }

    static void AddNetworks(Setting_Panel panel, Node well)
    {
        well.AddText("setting_panel_follow", Text_Style.Accent, 380, 28).FromTop(8);
        (panel.btnTwitter, panel.objTwitterBubbleReward, panel.objTwitterBubbleRewarded) = AddNetwork(
            "Twitter",
            "icons/bird",
            -130
        );
        (panel.btnInstagram, panel.objInstagramBubbleReward, panel.objInstagramBubbleRewarded) = AddNetwork(
            "Instagram",
            "icons/camera",
            0
        );
        (panel.btnFacebook, panel.objFacebookBubbleReward, panel.objFacebookBubbleRewarded) = AddNetwork(
            "Facebook",
            "icons/friends",
            130
        );

        (Button, Node Offer, Node PaidMark) AddNetwork(string name, string icon, float x)
        {
            var button = well.AddTileButton(null, icon, 116, 80).Saying(name).Named(name).FromBottom(10, x);
            var paid = button.Node.AddIcon("icons/check", 32).Node.PinnedTo(1, 1).At(-12, -10).Popping();
            // Both marks are made here; RefreshBubble leaves one of them active, by whether the
            // reward was paid.
            return (button, AddRewardTag(button.Node, panel.rewardAmount), paid);
        }
    }

    /// <summary>
    /// The number is fixed when the tag is built, so a later change of rewardAmount does not reach
    /// it.
    /// </summary>
    static Node AddRewardTag(Node button, int gems)
    {
        var tag = button.AddPill(56, 26, dark: true).PinnedTo(1, 1).At(-16, -1).Pulsing();
        tag.AddPrice("icons/gem", 50, 22).Saying(gems.ToString()).Amount.WithSize(15).Tinted(Color.White);
        return tag;
    }
}
