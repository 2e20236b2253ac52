/*
 * Plays the social features through the game's own panels and checks what reaches the player and
 * the save: signing in, inviting friends, following networks, store pages, the news, the rating
 * visitor and the support mail. A test starts a village through Play, adjusts its save, database
 * or settings where the case needs it, then taps buttons and lets game time run before it looks at
 * the result. Sign-in, invitations and the five-star review bring up a sheet that AnswerSheet must
 * confirm or decline before the flow goes on. Rewards are compared with amounts read earlier in
 * the same test, and links are read back from App.OpenedUrls.
 */
using static Vessagard.Game.Currency_Type;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class SocialTests
{
    [Fact]
    public void Login_pays_once_and_two_invites_pay_two_milestones()
    {
        using var game = Play.ShopVillage();
        // Both amounts are read before the first tap, so the later sums hold whatever the shop
        // village starts with.
        var (gems, food) = (game.Gems, game.Stored(Food));

        game.OpenInvites();
        // Nobody is signed in yet, so the invite button leads to the connect panel and not to the
        // friend picker.
        game.TapAndSettle(InviteFriendsPanel.Instance.btnInvite);
        game.TapAndSettle(FacebookConnectPanel.Instance.btnConnect);
        // The game stands still while the sign-in sheet is open. Declining it must set the time
        // scale back to 1 and pay nothing, and the connect button must still work for a second
        // try.
        Assert.Equal(0, Time.Scale);
        game.AnswerSheet(confirm: false);
        Assert.Equal((gems, 1), (game.Gems, Time.Scale));
        game.TapAndSettle(FacebookConnectPanel.Instance.btnConnect);
        game.AnswerSheet();
        game.TapAndSettle(FacebookConnectPanel.Instance.btnOkay);
        Assert.Equal(gems + 50, game.Gems);

        game.OpenInvites();
        // The first round picks both friends but declines the sheet, the second confirms it. The
        // count of 2/30 checked below therefore comes from one sent invitation to two friends; had
        // the declined one counted too, it would not be 2.
        foreach (bool send in new[] { false, true })
        {
            game.TapAndSettle(InviteFriendsPanel.Instance.btnInvite);
            // The picker's title stands over the invitation that the friends get.
            Assert.Equal(
                ["Let's play it!", "Let's play Vessagard!"],
                game.VisibleTexts().Where(text => text.StartsWith("Let's play", StringComparison.Ordinal))
            );
            game.Tap("Invite Ansa");
            game.Tap("Borin");
            game.AnswerSheet(send);
        }
        game.OpenInvites();
        Assert.Contains("2/30", game.VisibleTexts());

        // Signing out and in again must not pay the 50 gems a second time. The final sum is 50
        // gems for the first login plus 10 gems and 50 food from the two milestones.
        FacebookController.Instance.Logout();
        FacebookController.Instance.RequestLogin();
        game.Run(0.5f);
        game.AnswerSheet();
        Assert.Equal((gems + 50 + 10, food + 50), (game.Gems, game.Stored(Food)));
    }

    [Fact]
    public void The_profile_queries_fill_their_records_and_fetch_the_picture()
    {
        // A local service hands out an 8 by 4 image, so the size checked at the end proves that
        // the picture came from the download.
        using var pictures = new LoopbackService("") { File = new AlphaImage(8, 4).ToPng() };
        using var game = Play.ShopVillage();
        Settings.Set("urlProfilePicture", pictures.Url + "/me.png");
        var social = FacebookController.Instance;
        // Asked before any login, the name query leaves an empty name instead of failing.
        social.GetFacebookName();
        Assert.Equal("", social.facebookNameData.name);

        social.RequestLogin();
        game.Run(0.5f);
        game.AnswerSheet();
        social.GetFacebookName();
        pictures.Status = 500;
        social.GetFacebookProfilePicture();
        // The failure has to be logged before the status goes back to 200. Otherwise the first
        // request might still be answered with success, and the failing case would go untested.
        LoopbackService.Await(game, () => game.LogLines.Any(line => line.Contains("Failed to download")));
        pictures.Status = 200;
        // A failed download must not block a later one: the same query is simply made again and
        // now fills the record.
        social.GetFacebookProfilePicture();
        LoopbackService.Await(game, () => social.facebookProfilePictureData.profilePicture != null);

        Assert.Equal("Village Chief", social.facebookNameData.name);
        Assert.Equal(new Vector2(8, 4), social.facebookProfilePictureData.profilePicture!.Size);
    }

    [Fact]
    public void Milestones_reached_earlier_are_claimed_by_opening_the_list_which_stays_open()
    {
        // The three invitations are put into the save before the game starts, so no sending
        // happens here and opening the list is what claims the rewards.
        using var game = Play.ShopVillage(save => save.GetWorldData().inviteFriendsInventory.AddInviteFriends(3));
        game.OpenInvites();

        // Milestones count from index 0 and each needs one more friend than its index, so three
        // friends reach 0, 1 and 2.
        Assert.Equal([0, 1, 2], game.World.inviteFriendsInventory.claimedIndex);
        Assert.Equal(2, game.World.save_Workers.GetWorkerCountByType(Trade.Harvester, false));
        Assert.True(game.CanTap(InviteFriendsPanel.Instance.btnInvite));
        var rows = InviteFriendsPanel.Instance.inviteFriendsItems;
        // A claimed row has a frozen worker and the second reward colour. Row 3, which needs a
        // fourth friend, still moves and has the first colour.
        Assert.All(
            rows[..3],
            row => Assert.Equal((0f, row.rewardColors[1]), (row.workerAnimator.Speed, row.imgReward.Color))
        );
        Assert.Equal((1f, rows[3].rewardColors[0]), (rows[3].workerAnimator.Speed, rows[3].imgReward.Color));
    }

    [Fact]
    public void A_reached_milestone_with_nothing_to_give_stays_unmarked_and_the_bar_fills_by_the_count()
    {
        using var game = Play.ShopVillage(save => save.GetWorldData().inviteFriendsInventory.AddInviteFriends(2));
        // Index 1 is the milestone for the second friend. It is emptied before the list opens,
        // because opening is what claims it.
        var empty = game.Database.inviteFriendsData.GetData(1)!;
        (empty.workerAmount, empty.resourcesAmount) = (0, 0);

        game.OpenInvites();

        var panel = InviteFriendsPanel.Instance;
        // Two friends reach milestones 0 and 1, but only 0 gives anything, so only 0 is stored as
        // claimed and shows its marks.
        Assert.Equal([0], game.World.inviteFriendsInventory.claimedIndex);
        Assert.All(panel.inviteFriendsItems[0].objsClaimed, mark => Assert.True(mark.ActiveSelf));
        Assert.All(panel.inviteFriendsItems[1].objsClaimed, mark => Assert.False(mark.ActiveSelf));
        // The fill is friends invited divided by the number of rows, not by rewards claimed: with
        // 30 rows, 2 / 30 is about 0.067, though one milestone was claimed.
        Assert.Equal(2f / panel.inviteFriendsItems.Count, panel.imgInviteAmountFill.FillAmount, 0.001f);
    }

    [Fact]
    public void The_invite_button_waits_for_the_end_of_the_main_tutorial()
    {
        using var game = Play.ShopVillage();
        var button = Scene.Find<InviteFriendsButtonCondition>()!;
        Assert.True(button.objButton.ActiveSelf);

        // The tutorial is set back to unfinished in the save, and the return to the game makes the
        // condition judge it afresh.
        game.Save.tutorial_Inventory.UpdateData(Tutorial_Inventory.MainTutorialId, 0, isDone: false);
        game.ComeBack(TimeSpan.FromSeconds(5));

        // The condition is looked up again, since the object found before the return need not be
        // the one now in the scene.
        Assert.False(Scene.Find<InviteFriendsButtonCondition>()!.objButton.ActiveSelf);
    }

    [Fact]
    public void The_connect_panel_opens_on_its_question_even_after_an_earlier_connection()
    {
        using var game = Play.ShopVillage();
        var panel = FacebookConnectPanel.Instance;
        game.OpenInvites();
        game.TapAndSettle(InviteFriendsPanel.Instance.btnInvite);
        game.TapAndSettle(panel.btnConnect);
        game.AnswerSheet();
        // After a successful login the panel has swapped its question for the connected view. This
        // is the state that must not linger until the next opening.
        Assert.Equal((false, true), (panel.objFacebookConnect.ActiveSelf, panel.objFacebookConnected.ActiveSelf));
        game.TapAndSettle(panel.btnOkay);

        // Without the logout the invite button would have no reason to lead to the connect panel
        // again.
        FacebookController.Instance.Logout();
        game.OpenInvites();
        game.TapAndSettle(InviteFriendsPanel.Instance.btnInvite);

        Assert.True(panel.IsShow);
        Assert.Equal((true, false), (panel.objFacebookConnect.ActiveSelf, panel.objFacebookConnected.ActiveSelf));
    }

    [Fact]
    public void A_player_already_signed_in_is_not_asked_to_sign_in_again()
    {
        using var game = Play.ShopVillage();
        var social = FacebookController.Instance;
        social.RequestLogin();
        game.Run(0.5f);
        game.AnswerSheet();
        Assert.True(social.IsLogin());

        // The second request gets the same half second that was enough for the first sheet to
        // appear, so a missing confirm button means that no sheet was asked for.
        social.RequestLogin();
        game.Run(0.5f);
        Assert.False(game.CanTap("Sheet Confirm"));
    }

    [Fact]
    public void A_worker_milestone_brings_all_its_workers_even_into_a_full_village()
    {
        using var game = Play.ShopVillage(save => save.GetWorldData().inviteFriendsInventory.AddInviteFriends(3));
        var milestone = game.Database.inviteFriendsData.GetData(2)!;
        Assert.Equal(Trade.Harvester, milestone.worker);
        // Two workers against a cap of one means that at least one has no room. Seeing both arrive
        // shows that the milestone ignores the cap and does not cut its reward short.
        milestone.workerAmount = 2;
        (King.Instance.maxWorker, King.Instance.isMaxWorkersCalculated) = (1, true);
        // The count is read before the list opens, because opening it claims the milestone.
        int before = game.World.save_Workers.GetWorkerCountByType(Trade.Harvester, false);

        game.OpenInvites();
        Assert.Equal(before + 2, game.World.save_Workers.GetWorkerCountByType(Trade.Harvester, false));
    }

    [Fact]
    public void Each_network_pays_for_a_follow_once_wherever_it_is_followed()
    {
        using var game = Play.ShopVillage();
        Settings.Set("urlTwitter", "https://example.com/birds");
        int before = game.Gems;
        var news = WhatNewPanel.Instance;

        news.ShowPanel();
        game.Run(0.5f);
        game.TapAndSettle(news.btnTwitter);
        game.TapAndSettle(news.btnTwitter);
        // The second tap still opens the page although it pays nothing. Only the reward bubble of
        // the followed network goes away; the Facebook one stays.
        Assert.Equal(["https://example.com/birds", "https://example.com/birds"], App.OpenedUrls);
        Assert.Equal((false, true), (news.objTwitterBubbleReward.ActiveSelf, news.objFacebookBubbleReward.ActiveSelf));
        game.TapAndSettle(news.btnClose);

        var follow = Scene.Find<Social_Media_Panel>()!;
        // Twitter was already followed in the news panel, and Tiktok comes twice in a row. Five
        // follows over both panels must thus store two networks and pay 2 x 50 = 100 gems.
        foreach (int code in new[] { Social_Code.Twitter, Social_Code.Tiktok, Social_Code.Tiktok })
        {
            follow.Setting_Panel_onFollowSocialMedia(code);
            game.Run(0.5f);
            game.TapAndSettle(follow.btnFollow);
            game.TapAndSettle(follow.btnCollect);
        }
        Assert.Equal([Social_Code.Twitter, Social_Code.Tiktok], game.Save.socialMediaFollowed);
        Assert.Equal(before + 100, game.Gems);
    }

    [Fact]
    public void Each_game_button_opens_its_own_store_page_and_the_follow_dialog_names_its_network()
    {
        using var game = Play.ShopVillage();
        var games = MoreGamesPanel.Instance;
        Button[] buttons =
        [
            games.btnGame1,
            games.btnGame2,
            games.btnGame3,
            games.btnGame4,
            games.btnGame5,
            games.btnGame6,
        ];
        // The settings keys count from 1 while the arrays count from 0, so button 0 must open the
        // address under urlGame1.
        string[] pages = [.. Enumerable.Range(1, buttons.Length).Select(game => $"https://example.com/game{game}")];
        for (int i = 0; i < pages.Length; i++)
            Settings.Set($"urlGame{i + 1}", pages[i]);
        games.ShowPanel();
        game.Run(0.5f);
        foreach (var button in buttons)
            game.Tap(button);
        // Comparing the whole list in order also catches two buttons with swapped addresses, which
        // a mere count would miss.
        Assert.Equal(pages, App.OpenedUrls);

        var follow = Scene.Find<Social_Media_Panel>()!;
        string gems = game.Database.GetResourcesDataByCurrencyType(Currency_Type.Gem)!.title;
        // The order matters: code 9 comes after Tiktok and must leave the texts of Tiktok
        // standing, so the dialog is read only after both calls.
        foreach (int code in new[] { Social_Code.Tiktok, 9 })
            follow.Setting_Panel_onFollowSocialMedia(code);
        Assert.Equal(
            (
                "Tiktok",
                $"Follow <color=#646349>TIKTOK</color> \nTo get <color=#FDA11C>50 {gems}</color>!",
                $"Thank for follow <color=#646349>TIKTOK</color> \nYou get <color=#FDA11C>50 {gems}</color>!"
            ),
            (follow.txtHeader.Text, follow.txtDescription.Text, follow.txtDescriptionCollect.Text)
        );
    }

    [Fact]
    public void The_news_comes_as_a_world_is_ready_and_hands_over_to_the_other_games()
    {
        using var game = Play.NewVillage();
        // The flag is set before the return, because the news appears when the world becomes ready
        // again.
        game.ShowsWhatsNew = true;
        game.ComeBack(TimeSpan.FromSeconds(5));
        var news = WhatNewPanel.Instance;
        game.RunUntil(() => news.IsShow, 4);
        game.Run(0.5f);

        game.TapAndSettle(news.btnQuorvin);

        // The button closes the news as it opens the other panel, so the two are not left on top
        // of each other.
        Assert.Equal((false, true), (news.IsShow, MoreGamesPanel.Instance.IsShow));
    }

    [Fact]
    public void The_news_held_back_by_an_announcement_follows_its_unlock()
    {
        using var game = Play.NewVillage(prepare: save => save.readyToUnlockedFeatures.Add("IAP"));
        game.ShowsWhatsNew = true;
        game.ComeBack(TimeSpan.FromSeconds(5));
        // Five seconds is longer than the four in which the news must appear when no announcement
        // is waiting, so its absence here is no mere delay.
        game.Run(5);
        Assert.False(WhatNewPanel.Instance.IsShow);

        game.TapAndSettle(Dailyman_Panel.Instance.btnTapToPopPanel);
        game.TapAndSettle("OK");
        Assert.True(WhatNewPanel.Instance.IsShow);
    }

    [Fact]
    public void The_news_waits_for_the_last_of_several_announcements()
    {
        // With two features waiting, the end of the first announcement is not enough: the news may
        // come only when the list has been worked through.
        using var game = Play.NewVillage(prepare: save => save.readyToUnlockedFeatures.AddRange(["IAP", "THRONE"]));
        game.ShowsWhatsNew = true;
        game.ComeBack(TimeSpan.FromSeconds(5));
        game.Run(5);
        var news = WhatNewPanel.Instance;

        game.ConfirmAnnouncement();
        game.HearTheKingOut();
        // Makes sure that the second announcement is really pending. Without it the news could be
        // absent for some other reason.
        Assert.True(game.IsHeraldWaiting);
        game.Run(5);
        Assert.False(news.IsShow);

        game.ConfirmAnnouncement();
        Assert.True(news.IsShow);
    }

    [Fact]
    public void The_rating_visitor_leads_to_a_review_and_never_comes_after_one()
    {
        using var game = Play.ShopVillage();
        var visits = Scene.Find<ReviewManController>()!;
        game.TapAndSettle(game.MeetRatingVisitor());

        // Five stars given without a connection must not count as a review, or the visitor would
        // stop coming though nothing was rated.
        App.IsReachable = false;
        game.TapAndSettle(ReviewManPanel.Instance.btn5Star);
        Assert.False(game.Save.isReview5Star);
        App.IsReachable = true;
        game.TapAndSettle(ReviewManPanel.Instance.btn5Star);
        game.AnswerSheet();
        Assert.True(game.Save.isReview5Star);

        // The current visitor has to leave first. If he were still in the list, the last check
        // would fail even though no new one was spawned.
        game.RunUntil(() => visits.reviewMans.Count == 0);
        visits.SpawnReviewMan();
        Assert.Empty(visits.reviewMans);
    }

    [Fact]
    public void Fewer_stars_lead_to_a_support_mail()
    {
        using var game = Play.ShopVillage();
        Settings.Set("supportEmail", "help@example.com");
        game.TapAndSettle(game.OpenSettings().btnRateUs);
        game.TapAndSettle(ReviewManPanel.Instance.btnNo5Star);
        game.TapAndSettle(ReviewManPanel.Instance.btnSendFeedback);

        string link = Assert.Single(App.OpenedUrls);
        Assert.StartsWith("mailto:help@example.com?subject=Support%3A%20Vessagard&body=%0A--------DO%20NOT", link);
        // Spaces must be written as %20. A plus sign is form encoding, and a mail program would
        // show it literally in the text.
        Assert.DoesNotContain("+", link);
        // The 6 is the length of "&body=", so the slice starts at the first character of the
        // encoded body.
        string body = Uri.UnescapeDataString(link[(link.IndexOf("&body=") + 6)..]);
        Assert.StartsWith("\n--------DO NOT DELETE!--------\n \nUTC Time:", body);
        Assert.Contains($"\nGame:Vessagard\nVersion:{App.Version}\nReference ID:{App.DeviceId}\n", body);
        Assert.EndsWith("\n \n--------DO NOT DELETE!--------\n", body);
        Assert.False(ReviewManPanel.Instance.IsShow);
    }

    [Fact]
    public void A_link_that_cannot_be_opened_shows_its_address_and_a_mail_with_no_address_says_so()
    {
        // Every attempt to open a link is refused, which drives the buttons into their fallback
        // messages.
        using var game = Play.NewVillage(options: new HostOptions { OpenLink = _ => false });
        var settings = game.OpenSettings();
        // Strips the rich text tags, so the checks compare only the words the player reads.
        string Toast() => RichText.Plain(Not_Enough_Cost.Instance.txtDescription.Text);
        void Click(Button button)
        {
            game.Tap(button);
            game.Run(0.5f);
            Assert.True(Not_Enough_Cost.Instance.objPopUp.ActiveInScene);
        }

        Click(settings.btnEmail);
        Assert.Equal("No support address is set, so no mail can be written.", Toast());
        // With no address set, not even an attempt to open a mail may be made.
        Assert.Empty(App.OpenedUrls);

        Settings.Set("supportEmail", "help@example.com");
        Click(settings.btnEmail);
        Assert.Equal("The mail could not be opened. Write to:\nhelp@example.com", Toast());

        Settings.Set("urlPrivacyPolicy", "https://example.com/privacy");
        Click(settings.btnTerms);
        Assert.Equal("The page could not be opened. Its address is:\nhttps://example.com/privacy", Toast());
        // Together with the half second in Click, the message has been up for 4.5 seconds and must
        // still be readable.
        game.Run(4);
        Assert.True(Not_Enough_Cost.Instance.objPopUp.ActiveInScene);
    }
}
