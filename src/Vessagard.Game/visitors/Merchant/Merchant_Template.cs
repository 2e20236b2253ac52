/*
 * Builds the merchant's panel and fills the fields that Merchant_Panel works through. Row makes
 * the stock cards, which start hidden and without names or amounts; the panel fills and shows
 * those that have an entry when it opens. SoldMark supplies the cover that the panel switches on
 * for a bought entry.
 */
namespace Vessagard.Game;

public static class Merchant_Template
{
    const int Rows = 3;
    const float RowHeight = 112;
    const float ShelfHeight = 400;

    public static Node Panel()
    {
        var panel = new Merchant_Panel();
        var ui = Kit.Panel(panel, "merchant_title", ShelfHeight + 124, "portraits/merchant", tone: Tone.Purple);
        panel.txtTitle = ui.Title;
        // The 2 must equal KeySold in Merchant_Panel, which sets this key after a sale to play the
        // hiding.
        panel.animator!.When("key", 2, "Hide");
        ui.Body.AddText("merchant_pitch").FromTop(0);

        // The posts of the stall are longer than any stock, and cut off by the shelf's edge.
        var shelf = ui.Body.AddInset(ShelfHeight).FromTop(42);
        shelf.Add<ClipRect>();
        panel.rectTransformsWood = [Post(shelf, -150), Post(shelf, 150)];

        var column = shelf.AddColumn(ShelfHeight, 16);
        // Three rows match the daily stock size. At 112 high they take 336 of the shelf's 400.
        panel.merchant_Items = [.. Enumerable.Range(0, Rows).Select(index => Row(column, index))];
        // The whole column counts as one piece, so the panel's loop over pieces shows the rows'
        // container.
        panel.objsPiece = [column];
        panel.btnNo = ui.Body.AddButton("merchant_no", Tone.Coral, 240).FromBottom(0);
        return ui.Root;
    }

    static Node Post(Node shelf, float x) => shelf.AddPicture("services/post", 26, ShelfHeight).At(x, 0).Node;

    static Merchant_Item Row(Node column, int index)
    {
        var card = column.AddCard(RowHeight, 392).Inactive();
        // Row 0 is the free gems. The video icon is given to all rows, but the panel replaces it
        // on those that sell workers.
        var button = card.AddPriceButton(null, "icons/video", index == 0 ? Tone.Gold : Tone.Green, 138, 58)
            .Named($"Merchant Buy {index}")
            .FromRight(12);
        // The sold mark is created last so that it lies over the texts and the button.
        var item = new Merchant_Item
        {
            obj = card,
            img = card.AddIcon("shop/gems_1", 90).FromLeft(12, 2),
            txt = card.AddText(null, Text_Style.Heading, 130).WithSize(20).Aligned(TextAlign.Left).FromLeft(108, 18),
            txtAmount = card.AddText(null, Text_Style.Accent, 130)
                .WithSize(24)
                .Aligned(TextAlign.Left)
                .FromLeft(108, -16),
            btn = button,
            imgCost = button.Icon,
            txtCost = button.Price,
            objBought = SoldMark(card),
        };
        return card.Add(item);
    }

    /// <summary>Covers the row, and so keeps it from being bought twice.</summary>
    static Node SoldMark(Node card)
    {
        var cover = card.AddPicture("ui/card", 392, RowHeight).Tinted(Color.White.WithAlpha(0.75f)).Hidden();
        cover.CatchesPointer = true;
        cover.Node.AddRibbon("merchant_sold", Tone.Coral, 240);
        return cover.Node;
    }
}
