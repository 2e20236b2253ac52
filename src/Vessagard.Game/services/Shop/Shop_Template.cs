/*
 * Builds the shop panel and its two entrances on the HUD, the shop button and the speed offer.
 * Panel turns the offers of the game database into rows, large ones for packs and one-off items
 * and tiles for hires and gems, and collects them in the panel's lists. It reads
 * Scriptable_Object_Holder.Instance, which must be set before the call.
 */
namespace Vessagard.Game;

public static class Shop_Template
{
    const float ListHeight = 686;

    public static Node Panel()
    {
        var database = Scriptable_Object_Holder.Instance.game_Database;
        var panel = new IAP_Panel();
        // The extra 56 leaves a strip above the list for the gem counter and its plus button,
        // since the list is anchored to the bottom.
        var ui = Sheet_Template.Panel(panel, "shop_title", ListHeight + 56, Tone.Purple);

        panel.currencyGem = ui.Body.AddCurrencyCounter(Currency_Type.Gem, 170);
        panel.currencyGem.Node.FromTop(4, -22);
        ui.Body.AddIconButton("icons/plus", Tone.Green, 44).Named("More Gems").FromTop(0, 92).Clicked +=
            panel.OnPlusGemButtonTap;

        var scroll = ui.Body.AddScrollList(ListHeight).FromBottom(0);
        var list = panel.contentPanel = scroll.Content;
        panel.auto_Scroll = scroll.Node.Add(new Auto_Scroll { scrollRect = scroll });

        // The seller and the spring itself make these two offers.
        foreach (var pack in database.iap_Pack_Datas.Where(pack => pack.uid != Offer_Uid.StarterPack))
            panel.iapLargeItems.Add(Shop_Row_Template.Pack(list, pack));
        // Rows are built for inactive offers as well. Each row decides in Initialize whether it
        // shows, so filtering by isActive is not needed here.
        foreach (var item in database.iap_Other_Datas.Where(item => item.uid != Offer_Uid.Hotspring))
            panel.iapLargeItems.Add(Shop_Row_Template.OneOff(list, item));

        // The list is filled in the order of these calls, so a heading must be added before its
        // tiles.
        AddHeading(list, "shop_hiring_board", Tone.Blue);
        panel.iapSmallItems.AddRange(
            Sheet_Template.AddTiles(
                list,
                database.iap_Hiring_Board_Datas,
                Shop_Row_Template.TileHeight,
                Shop_Row_Template.Hire
            )
        );
        AddHeading(list, "shop_gems", Tone.Purple);
        panel.iapSmallItems.AddRange(
            Sheet_Template.AddTiles(list, database.iap_Gem_Datas, Shop_Row_Template.TileHeight, Shop_Row_Template.Gems)
        );

        list.AddText("shop_note", Text_Style.Small, Sheet_Template.RowWidth, 44);
        panel.btnBackToTop = list.AddButton("shop_back_to_top", Tone.Cream, 240, 54, "icons/arrow_up");
        return ui.Root;
    }

    public static void AddHudButton(Hud_Layout hud, Node alwaysActive)
    {
        var button = hud.AddLowerButton(new IAP_UI(), "shop_title", "icons/shop", 0).Hidden();
        button.Node.AddAlert(new IAP_Button_Alert());
        // The condition sits on alwaysActive and not on the button it is given, so hiding the
        // button leaves the condition on an active node.
        alwaysActive.Add(new IAP_Button_Condition { objIAPButton = button.Node });
    }

    /// <summary>
    /// The offer type is fixed to IAPSpeedBoost whatever data is passed, so the caller must pass
    /// the speed offer. The widget starts inactive and is handed to IAP_Offer through objOffers.
    /// </summary>
    public static void AddHudOffer(Hud_Layout hud, Node alwaysActive, IAP_Other_Data offer)
    {
        var widget = hud.RightColumn.Ui("Speed Offer").Sized(84, 100).Inactive();
        var button = widget.AddBlankButton("Speed Offer Button", Tone.Gold, 76, 76, "ui/round").FromTop(0);
        var icon = button.Content.AddIcon(null, 58);
        icon.Sprite = offer.icon;
        icon.Node.Wiggling();
        var time = widget
            .AddPill(84, 28, dark: true)
            .FromBottom(2)
            .AddText(null, Text_Style.Outlined, 80, 26)
            .WithSize(15);
        alwaysActive.Add(
            new IAP_Offer
            {
                data = offer,
                objOffers = [widget],
                txtTimeOut = time,
                btn = button,
                offerType = Base_Offer.OfferType.IAPSpeedBoost,
            }
        );
    }

    static void AddHeading(Node list, string term, Tone tone) => list.AddRibbon(term, tone, 330).WithSize(22);
}
