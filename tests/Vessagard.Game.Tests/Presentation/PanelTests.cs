/*
 * Plays through the settings and the panels reached from them in a full game, checking what a
 * player's taps do and what reaches the save. The first tests cover what panels share: shielding
 * the world, the tap blocker's timing and the camera letting go of its target. The later ones
 * follow single settings from tap to visible text, stored value and, for music and language, the
 * state after a relaunch. Waits after a tap leave time for panels to open or close and for rewards
 * to fly.
 */
namespace Vessagard.Game.Tests;

public class PanelTests
{
    [Fact]
    public void A_panel_shields_the_world_and_a_double_click_on_it_acts_once()
    {
        using var game = Play.NewVillage();
        var settings = game.OpenSettings();
        var (worldTaps, hides) = (0, 0);
        Touch_Tap.onAnyTap += _ => worldTaps++;
        Base_Panel.onHidePanel += () => hides++;
        game.WakeHud();
        game.Wheel(5, at: new Vector2(4, 200));
        // The centre is taken once and tapped as a bare screen point, so the later taps land there
        // whatever the panel is doing by then.
        var close = settings.btnClose.Node.Rect.ScreenBounds.Center;
        game.TapAt(close);
        game.TapAt(close);
        game.Run(0.25f);
        game.TapAt(close);
        Assert.True(settings.IsShow);
        // One hide event for three taps means that the second and third did not restart the close,
        // and a camera size still at 17 means that the wheel did not zoom the world behind the
        // panel.
        Assert.Equal((0, 1, 17f), (worldTaps, hides, Camera.Main.Size));

        // Showing a panel that is closing calls the close off.
        settings.OpenPanel();
        // A second is longer than a close takes, so a close that had not been called off would
        // leave no button to tap on the next line.
        game.Run(1);
        game.Tap(settings.btnClose);
        game.Run(0.6f);
        Assert.False(settings.IsShow || settings.m_IsAnyPanelOpened);
    }

    [Fact]
    public void The_tap_blocker_covers_a_button_until_its_latest_end_and_outlives_a_destroyed_row()
    {
        using var game = Play.NewVillage();
        var layer = Scene.Find<Panel_Spawner>()!.panelParentTo;
        var row = layer.AddButton("common_ok");
        // The block would last 99 seconds, but its row is destroyed under it; the blocker has to
        // get past that and still serve the next button.
        Tap_Blocker.Instance.BlockNow(row.Node, 99);
        row.Node.Destroy();
        game.Step();

        var (button, clicks) = (layer.AddButton("common_ok"), 0);
        button.Clicked += () => clicks++;
        Tap_Blocker.Instance.BlockNow(button.Node, 0.5f);
        game.TapAt(Screen.Size / 2);
        game.Run(0.6f);
        game.TapAt(Screen.Size / 2);
        // The tap during the half-second block is swallowed and the one at 0.6 seconds gets
        // through, which leaves one click of the two.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_block_lasts_to_its_latest_call_lifts_when_any_panel_shows_and_is_never_laid_in_automatic_play()
    {
        using var game = Play.NewVillage();
        var layer = Scene.Find<Panel_Spawner>()!.panelParentTo;
        var (button, clicks) = (layer.AddButton("common_ok"), 0);
        button.Clicked += () => clicks++;
        game.Step();
        // Returns the clicks gained by one tap, 0 when blocked and 1 when not, so each check
        // stands apart from earlier clicks.
        int ClicksOfATap()
        {
            var before = clicks;
            game.TapAt(button.Node.Rect.ScreenBounds.Center);
            return clicks - before;
        }

        Tap_Blocker.Instance.BlockNow(button.Node, 1.5f);
        game.Run(1);
        Tap_Blocker.Instance.BlockNow(button.Node, 1.5f);
        // Two seconds after the first call its block would have ended at 1.5, while the second,
        // laid at 1, holds until 2.5; the tap must therefore fail.
        game.Run(1);
        Assert.Equal(0, ClicksOfATap());

        Tap_Blocker.Instance.BlockNow(button.Node, 99);
        var settings = Scene.Find<Setting_Panel>()!;
        settings.ShowPanel();
        // Hidden again with no delay, so the settings do not cover the button themselves and the
        // tap tests the blocker alone.
        settings.HidePanel(timer: 0);
        Assert.Equal(1, ClicksOfATap());

        game.Tuning.isAutomaticOrder = true;
        Tap_Blocker.Instance.BlockNow(button.Node, 99);
        Assert.Equal(1, ClicksOfATap());
    }

    [Fact]
    public void Opening_a_panel_lets_go_of_what_the_camera_follows()
    {
        using var game = Play.NewVillage();
        Camera_Follow_Target.Instance.FollowTarget(King.Instance.Node);
        game.OpenSettings();
        Assert.Null(Camera_Follow_Target.Instance.target);
    }

    [Fact]
    public void Music_switched_off_and_the_chosen_language_survive_a_restart()
    {
        using var game = Play.NewVillage();
        Assert.Equal((1f, 1f, 1), (game.Save.sfxVol, game.Save.bgmVol, game.Save.isShake));
        var settings = game.OpenSettings();
        Assert.False(game.CanTap(settings.notificationToggle.btnOn));
        Assert.DoesNotContain(game.VisibleTexts(), text => text.StartsWith("Notifications"));
        // Each toggle has two buttons, and btnOn is the one to tap while the option is on; tapping
        // it switches the option off.
        game.Tap(settings.bgmToggle.btnOn);
        Assert.Contains("Music: Off", game.VisibleTexts());
        game.Tap("Language");
        game.Run(0.7f);
        game.Tap(LanguagePanel.Instance.languageItems.Single(item => item.languageCode == "es").btn);

        game.Relaunch(TimeSpan.Zero);
        // Three steps come before the wait for the world, so the saved volumes must already be on
        // the mixers while the game is loading. Music at -80 decibels is muted and effects at 0
        // are at full level.
        game.Step(3);
        var audio = BGM_Controller.Instance.m_AudioController;
        Assert.Equal((-80f, 0f), (audio.bgmMixer.VolumeDb, audio.sfxMixer.VolumeDb));
        game.WaitForWorld();
        game.OpenSettings();
        Assert.Contains("Música: No", game.VisibleTexts());
        Assert.Equal(-80, audio.bgmMixer.VolumeDb);
    }

    [Fact]
    public void The_vibration_switch_stores_each_way_it_is_turned_and_says_so()
    {
        using var game = Play.NewVillage();
        var toggle = game.OpenSettings().shakeToggle;
        game.Tap(toggle.btnOn);
        Assert.Equal(0, game.Save.isShake);
        Assert.Contains("Vibration: Off", game.VisibleTexts());
        game.Tap(toggle.btnOff);
        Assert.Equal(1, game.Save.isShake);
        Assert.Contains("Vibration: On", game.VisibleTexts());
    }

    [Fact]
    public void A_follow_pays_once_and_a_page_without_an_address_says_so()
    {
        using var game = Play.NewVillage();
        var gems = game.Stored(Currency_Type.Gem);
        var settings = game.OpenSettings();
        settings.urlTwitter = "https://example.org/follow";
        // Both rounds open the address, but the 50 gems are paid in the first only. The wait in
        // each round lets the reward reach the counter, so that shown and stored amounts can be
        // compared.
        for (var i = 0; i < 2; i++)
        {
            game.Tap("Twitter");
            game.Run(2.5f);
        }
        Assert.Equal($"{gems + 50}", game.Counter(Currency_Type.Gem));
        Assert.Equal(gems + 50, game.Stored(Currency_Type.Gem));
        Assert.Equal([settings.urlTwitter, settings.urlTwitter], App.OpenedUrls);
        var badge = Scene.Find<Setting_Alert>()!;
        // Twitter is followed, which leaves Instagram and Facebook to count.
        Assert.Equal("2", badge.txtAlertCount.Text);

        // With every network followed there is nothing left to count, and the badge goes.
        (settings.urlInstagram, settings.urlFacebook) = (settings.urlTwitter, settings.urlTwitter);
        foreach (var network in new[] { "Instagram", "Facebook" })
        {
            game.Tap(network);
            game.Run(2.5f);
        }
        Assert.False(badge.objAlert.ActiveSelf);

        game.Tap("Privacy");
        Assert.Contains("No address is set for this page.", game.VisibleTexts());
    }

    [Theory]
    [InlineData("Mail", typeof(MailBoxPanel))]
    [InlineData("Connect", typeof(FacebookConnectPanel))]
    [InlineData("Rate us", typeof(ReviewManPanel))]
    [InlineData("More games", typeof(MoreGamesPanel))]
    public void Settings_give_way_to_the_panel_that_a_link_opens(string link, Type panel)
    {
        using var game = Play.NewVillage();
        game.OpenSettings();
        game.Tap(link);
        // The pattern matches only when exactly one panel is showing, so the settings must have
        // closed as well as the linked panel opened, within five seconds.
        game.RunUntil(
            () => Scene.FindAll<Base_Panel>().FindAll(open => open.IsShow) is [var only] && only.GetType() == panel,
            5
        );
    }

    [Fact]
    public void Signing_in_prompts_only_until_it_is_done()
    {
        using var game = Play.NewVillage();
        var settings = game.OpenSettings();
        var prompt = Scene.Find<Local_Game_Services>()!;
        game.Tap(settings.btnGoogleOrAppleConnect);
        game.Run(0.4f);
        game.Tap(prompt.btnSignIn);
        game.Run(2);
        game.Tap(settings.btnGoogleOrAppleConnect);
        // After signing in, the same button answers with a message and leaves the prompt closed.
        Assert.False(prompt.IsShow);
        Assert.Contains("Signed in as a local player.", game.VisibleTexts());
    }
}
