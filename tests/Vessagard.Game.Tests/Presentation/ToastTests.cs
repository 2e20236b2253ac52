namespace Vessagard.Game.Tests;

public class ToastTests
{
    public enum Refusal
    {
        PatchNotesWithoutAddress,
        HireWithoutGems,
    }

    const string Woodcutter = "IAP_006";

    /// <summary>
    /// The toast comes up where the panel has its title or its buttons, on a phone's screen and on a wide one: it
    /// stands aside, so the player can still read what the panel is and tap it.
    /// </summary>
    [Theory]
    [InlineData(Refusal.PatchNotesWithoutAddress, 540, 960)]
    [InlineData(Refusal.PatchNotesWithoutAddress, 1280, 800)]
    [InlineData(Refusal.HireWithoutGems, 540, 960)]
    [InlineData(Refusal.HireWithoutGems, 1280, 800)]
    public void A_toast_covers_neither_the_title_nor_the_buttons_of_the_open_panel(
        Refusal refusal,
        int width,
        int height
    )
    {
        using var game = Play.ShopVillage();
        game.Resize(width, height);
        var (panel, titles) = refusal switch
        {
            Refusal.PatchNotesWithoutAddress => PatchNotes(game),
            _ => Hire(game),
        };
        game.Run(0.5f);

        var toast = Not_Enough_Cost.Instance.objPopUp;
        Assert.True(toast.ActiveInScene);
        StandsClear();

        // The player wheels the panel while the toast is up: what scrolls under it, it steps away from.
        game.Wheel(-1, panel.Node.Rect.ScreenBounds.Center);
        game.Run(0.2f);
        Assert.True(toast.ActiveInScene);
        StandsClear();

        void StandsClear()
        {
            var covered = toast.Rect.ScreenBounds;
            foreach (var title in titles)
                Assert.False(covered.Overlaps(title.Rect.ScreenBounds), $"The toast covers the title {title.Path}.");
            foreach (var button in panel.Node.GetAllInChildren<Button>().Where(game.CanTap))
                Assert.False(covered.Overlaps(button.Node.Rect.ScreenBounds), $"The toast covers {button.Node.Path}.");
        }
    }

    static (Base_Panel, Node[]) PatchNotes(Play game)
    {
        var news = game.OpenWhatsNew();
        game.Tap(news.btnPatchNotes);
        return (news, [RibbonOf(news, "news_title")]);
    }

    static (Base_Panel, Node[]) Hire(Play game)
    {
        game.World.inventory.UseResourcesFromStorage(game.Gems, Currency_Type.Gem);
        var shop = game.OpenShop();
        game.Run(1);
        game.TapShopOffer(Woodcutter, settle: false);
        return (shop, [RibbonOf(shop, "shop_title"), game.ShopRow(Offer_Uid.DoubleSpeed).txtPackTitle.Node]);
    }

    static Node RibbonOf(Base_Panel panel, string term) =>
        panel.Node.GetAllInChildren<Label>().Single(label => label.Term == term).Node.Parent!;
}
