/*
 * Builds the nodes of a shop row and wires them into an IAP_Panel_Item. Pack and OneOff start from
 * LargeRow, Hire and Gems from Tile. The shared step makes the card, the button and the component;
 * the public method then sets the one offer field of its kind and places what is special to it.
 * Because the component is added to its card before that field is set, nothing that runs on adding
 * may rely on the row's offer, while btn is already there.
 */
namespace Vessagard.Game;

/// <summary>The four kinds of row in the shop.</summary>
public static class Shop_Row_Template
{
    public const float TileHeight = 184;

    /// <summary>
    /// The slot counts are fixed, whatever the pack holds. Three currency slots of 72 and two
    /// worker slots of 68 take 352 of the 372 wide row, so a sixth slot would not fit.
    /// </summary>
    const int CurrencySlots = 3;
    const int WorkerSlots = 2;

    public static IAP_Panel_Item Pack(Node list, IAP_Pack_Data pack)
    {
        var row = LargeRow(list, pack, 226, "shop/card_gold");
        var card = row.obj;
        row.packData = pack;
        row.imgReward.Sized(76, 76).FromTop(0, -152);
        row.txtPackTitle.Sized(176, 56).FromTop(12, -22);
        // The countdown's text sits inside a parent node, and it is the parent that is moved, so
        // that the whole countdown moves and not just its text.
        row.txtPackTimer!.Node.Parent!.FromTop(22, 126);

        var contents = card.AddInset(82, 372).FromTop(74).AddRow(82, 2, 372);
        row.workers = [.. Enumerable.Range(0, WorkerSlots).Select(_ => WorkerSlot(contents))];
        row.packItems = [.. Enumerable.Range(0, CurrencySlots).Select(_ => CurrencySlot(contents))];

        var saving = card.AddPicture("shop/tag", 132, 40).FromBottom(20, -120).Node;
        row.txtDiscountPercentage = saving.AddText(null, Text_Style.Outlined, 104, 32).WithSize(16).At(10, 0);
        row.txtPackCostIncreased = card.AddText(null, Text_Style.Small, 64).WithSize(19).FromBottom(22, -12);
        // The strike is a child of the raised price, so it moves and hides together with that
        // text.
        row.txtPackCostIncreased.Node.Ui("Strike").Sized(58, 2.5f).Add(new Image { Color = Theme.Red });
        return row;
    }

    public static IAP_Panel_Item OneOff(Node list, IAP_Other_Data item)
    {
        var row = LargeRow(list, item, 164, "shop/card_blue");
        row.otherData = item;
        row.imgReward.Sized(96, 96).FromTop(10, -134);
        row.txtPackTitle.Sized(256, 34).FromTop(12, 54);
        row.txtPackTimer!.Node.Parent!.FromBottom(22, -124);
        // The term is derived from the title: a title "speed" looks up "speed_pitch". A new
        // one-off item therefore needs that term too.
        row.obj.AddText(item.title + "_pitch", Text_Style.Small, 256, 48).Aligned(TextAlign.Left).FromTop(44, 54);
        return row;
    }

    public static IAP_Panel_Item Hire(Node parent, IAP_Hiring_Board_Data hire)
    {
        var row = Tile(parent, hire, Tone.Green);
        row.hiringBoardData = hire;
        row.animator = Portrait_Idle.AddTo(row.imgReward.Node);
        row.txt.Term = hire.title;

        // The cast is needed to reach Content, and it holds only while Tile makes its button with
        // AddButton.
        var button = (Kit_Button)row.btn;
        row.imgCostType = button.Content.AddIcon("icons/gem", 28).FromLeft(12);
        row.txtCost.Sized(62, 32).FromRight(8);

        // The lock starts hidden at the same height above the card's bottom as the button and is
        // as wide. The two go into opposite lists, so SetActiveInActiveObjects always shows one in
        // place of the other.
        var locked = row.obj.Ui("Locked").Sized(110, 48).FromBottom(12).Inactive();
        locked.AddInset(46, 110).AddIcon("icons/lock", 34);
        row.objsInActive = [locked];
        row.objsHideWhenInActive = [button.Node];
        return row;
    }

    public static IAP_Panel_Item Gems(Node parent, IAP_Gem_Data gems)
    {
        var row = Tile(parent, gems, Tone.Gold);
        row.gemData = gems;
        // txtReward and txt are the same text object here, so writing to one overwrites the other.
        // In a hire tile, txt holds the title instead.
        row.txtReward = row.txt.WithSize(19);
        return row;
    }

    static IAP_Panel_Item LargeRow(Node list, IAP_Offer_Data offer, float height, string cardArt)
    {
        var card = list.AddPicture(cardArt, Sheet_Template.RowWidth, height).Named(offer.uid).Node;
        var button = card.AddButton(null, Tone.Green, 152, 54).Named("Buy " + offer.uid).FromBottom(12, 110);
        var picture = card.AddIcon(null);
        picture.Sprite = offer.icon;
        var timer = card.AddCountdown();
        // Settled once, when the row is built: an offer with a showTimer of 0 or less gets no
        // visible countdown.
        timer.Node.Parent!.SetActive(offer.showTimer > 0);
        return card.Add(
            new IAP_Panel_Item
            {
                obj = card,
                btn = button,
                imgReward = picture,
                txtPackTitle = card.AddText(null, Text_Style.Heading).WithSize(22).Aligned(TextAlign.Left),
                txtPackCost = button.Caption,
                txtPackTimer = timer,
            }
        );
    }

    /// <summary>
    /// Leaves the offer field to the caller. The button's caption doubles as the price text, so no
    /// other code may use it as a label.
    /// </summary>
    static IAP_Panel_Item Tile(Node parent, IAP_Offer_Data offer, Tone tone)
    {
        var card = parent.AddCard(TileHeight, Sheet_Template.TileWidth);
        card.Name = offer.uid;
        card.AddIcon("ui/rays", 116).At(0, 14);
        var button = card.AddButton(null, tone, 110, 48).Named("Buy " + offer.uid).FromBottom(12);
        return card.Add(
            new IAP_Panel_Item
            {
                obj = card,
                btn = button,
                imgReward = card.AddIcon(null, 88).At(0, 14),
                txt = card.AddText(null, Text_Style.Heading, 116, 28).WithSize(16).FromTop(6),
                txtCost = button.Caption.WithSize(20),
            }
        );
    }

    static IAP_Starter_Pack_Item WorkerSlot(Node contents)
    {
        var slot = contents.Ui("Worker").Sized(68, 76);
        var picture = slot.AddIcon(null, 72);
        return slot.Add(
            new IAP_Starter_Pack_Item
            {
                obj = slot,
                img = picture,
                animator = Portrait_Idle.AddTo(picture.Node),
            }
        );
    }

    static IAP_Starter_Pack_Item CurrencySlot(Node contents)
    {
        var slot = contents.Ui("Currency").Sized(72, 76);
        // The sparkle fills a slot without a currency. It and the picture with its amount go into
        // opposite lists, so one can stand in for the other.
        var empty = slot.AddIcon("ui/sparkle", 28).Node;
        var picture = slot.AddIcon(null, 46).FromTop(4);
        var amount = slot.AddText(null, Text_Style.Outlined, 72, 28).WithSize(22).FromBottom(0);
        return slot.Add(
            new IAP_Starter_Pack_Item
            {
                obj = slot,
                img = picture,
                txt = amount,
                objsInActive = [empty],
                objsHideWhenInActive = [picture.Node, amount.Node],
            }
        );
    }
}
