/*
 * Goes through the shop, the video, the mailbox, the friends, the visitors and the hotspring in a
 * single village, photographing the panels on the way. Since the village is shared, whatever a
 * step leaves open, connected or spent is still so for the next one, and the order in Run counts.
 * A purchase or a sign-in opens a sheet that AnswerSheet has to answer before play goes on. The
 * step that empties the gems comes last, so that no other step has to do without them.
 */
namespace Vessagard.Playtest;

/// <summary>The shop and its offers, the mailbox, the social panels and the stand-ins' screens.</summary>
public class ServicesChapter : ITourChapter
{
    const string Woodcutter = "IAP_006";

    public string Name => "services";

    public void Run(Photographer camera)
    {
        using var game = Play.ShopVillage();
        News(game, camera);
        StarterPack(game, camera);
        Shop(game, camera);
        Video(game, camera);
        Mail(game, camera);
        Friends(game, camera);
        Visitors(game, camera);
        Spring(game, camera);
        HireWithoutGems(game, camera);
    }

    static void News(Play game, Photographer camera)
    {
        var news = game.OpenWhatsNew();
        camera.Shot("whats-new");
        game.Tap(news.btnPatchNotes);
        game.Run(0.5f);
        camera.ShotAtBothSizes(game, "patch-notes-unset");
        game.TapAndSettle(WhatNewPanel.Instance.btnQuorvin);
        camera.Shot("more-games");
        game.TapAndSettle(MoreGamesPanel.Instance.btnClose);

        var follow = Scene.Find<Social_Media_Panel>()!;
        // The handler is called directly, so the follow panel opens without a trip through the
        // settings.
        follow.Setting_Panel_onFollowSocialMedia(Social_Code.Instagram);
        game.Run(0.5f);
        camera.Shot("follow");
        game.TapAndSettle(follow.btnClose);
    }

    static void StarterPack(Play game, Photographer camera)
    {
        // The camera goes to the seller first, so that he is in the picture and can be tapped.
        game.PanTo(game.MeetSeller().Position);
        camera.Shot("seller");
        game.TapSeller();
        camera.Shot("starter-pack");
        game.TapAndSettle("Buy Starter Pack");
        camera.Shot("store");
        game.AnswerSheet();
    }

    static void Shop(Play game, Photographer camera)
    {
        var shop = game.OpenShop();
        camera.Shot("shop", wide: true);
        // With the shop open the wheel scrolls its list, here down to the hiring offers.
        game.Wheel(-6);
        game.Run(1);
        camera.Shot("shop-hiring");
        game.TapAndSettle("More Gems");
        camera.Shot("shop-gems");
        game.TapAndSettle(shop.btnClose);
    }

    static void Video(Play game, Photographer camera)
    {
        Ads.Instance.ShowVideoAds();
        game.Run(1);
        camera.Shot("video-start");
        // Timed from the start of the video: this brings it to 4.4, near the end, and the last run
        // below takes it to 5.4 so that it is gone before the mailbox is opened.
        game.Run(3.4f);
        camera.Shot("video-end");
        game.Run(1);
    }

    static void Mail(Play game, Photographer camera)
    {
        game.TapAndSettle(game.OpenSettings().btnMailBox);
        camera.Shot("mailbox");
        game.TapAndSettle("Claim Mail");
        // Opened again from the settings, so the second picture shows the mailbox after its mail
        // has been claimed.
        game.TapAndSettle(game.OpenSettings().btnMailBox);
        camera.Shot("mailbox-empty");
        game.TapAndSettle(MailBoxPanel.Instance.btnClose);
    }

    static void Friends(Play game, Photographer camera)
    {
        // The first invitation leads to the connect panel, because no account is connected yet.
        // Once the login has been answered, the same button further down leads to the friend
        // picker, so the two passes cannot be swapped.
        game.OpenInvites();
        game.TapAndSettle(InviteFriendsPanel.Instance.btnInvite);
        camera.Shot("connect");
        game.TapAndSettle(FacebookConnectPanel.Instance.btnConnect);
        camera.Shot("login");
        game.AnswerSheet();
        game.TapAndSettle(FacebookConnectPanel.Instance.btnOkay);

        game.OpenInvites();
        game.TapAndSettle(InviteFriendsPanel.Instance.btnInvite);
        game.Tap("Ansa");
        game.TapAndSettle("Cedda");
        camera.Shot("friend-picker");
        // The answer sends the chosen friends, so the invites opened next are pictured with them.
        game.AnswerSheet();
        game.OpenInvites();
        camera.Shot("invites");
        game.TapAndSettle(InviteFriendsPanel.Instance.btnClose);
    }

    static void Visitors(Play game, Photographer camera)
    {
        var merchant = game.OpenMerchant();
        camera.Shot("merchant");
        game.TapAndSettle(merchant.btnNo);

        // The visitor's bubble is kept because tapping it is what opens the rating panel.
        var bubble = game.MeetRatingVisitor();
        camera.Shot("rating-visitor");
        game.TapAndSettle(bubble);
        camera.Shot("rate-us");
        game.TapAndSettle(ReviewManPanel.Instance.btn5Star);
        camera.Shot("review");
        game.AnswerSheet();
    }

    static void Spring(Play game, Photographer camera)
    {
        var spring = game.VisitHotspring();
        camera.Shot("hotspring-dry");
        // The spring is photographed dry before this tap, since the purchase that follows changes
        // it for good.
        game.TapAndSettle(spring.objBuyBubble.Get<Kit_Bubble>()!);
        camera.Shot("hotspring-offer");
        game.TapAndSettle("Buy Hotspring");
        game.AnswerSheet();
        game.Run(3.5f);
        camera.Shot("hotspring-show");

        // The show's actors must have left before workers are sent to bathe, or the next picture
        // would mix the two.
        game.RunUntil(() => spring.baseSpecialWorkerAnim.actors.Count == 0);
        game.SendToHotspring();
        game.Run(2);
        camera.Shot("hotspring-bathing");
    }

    static void HireWithoutGems(Play game, Photographer camera)
    {
        // Spends every gem held, so that the hire tapped below cannot be paid for.
        game.World.inventory.UseResourcesFromStorage(game.Gems, Currency_Type.Gem);
        var shop = game.OpenShop();
        game.Run(1);
        // The tap does not wait for things to settle; the run of 0.5 after it sets the moment of
        // the picture instead.
        game.TapShopOffer(Woodcutter, settle: false);
        game.Run(0.5f);
        camera.ShotAtBothSizes(game, "hire-without-gems");
        game.TapAndSettle(shop.btnClose);
    }
}
