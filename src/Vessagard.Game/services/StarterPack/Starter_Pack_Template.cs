/*
 * Builds the starter-pack shop panel as a node tree and wires its parts into the fields of an
 * IAP_Starter_Pack_Panel. Three buy buttons share one spot, and two of them start hidden. The item
 * slots are made without pictures or text, so their content has to be set later through the stored
 * fields.
 */
namespace Vessagard.Game;

public static class Starter_Pack_Template
{
    const float PictureScale = 0.27f;

    public static Node Panel()
    {
        var panel = new IAP_Starter_Pack_Panel();
        var ui = Kit.Panel(panel, null, 462, "shop/pack_starter", tone: Tone.Coral);
        var body = ui.Body;
        panel.txtsPackTitle = [ui.Title];
        panel.animator!.When("key", 2, "Hide");

        body.AddText("starter_pack_pitch", height: 56).FromTop(0);
        var contents = body.AddInset(262).FromTop(62);
        var upper = contents.AddRow(132, 8).FromTop(8);
        var lower = contents.AddRow(108, 8).FromBottom(8);
        // Slots are numbered in creation order: 0 and 1 in the upper row, 2 to 4 in the lower.
        panel.iAP_Starter_Pack_Items = [Slot(upper), Slot(upper), Slot(lower), Slot(lower), Slot(lower)];

        panel.txtTimer = body.AddCountdown(130);
        panel.objTimer = panel.txtTimer.Node.Parent!.FromTop(342);
        panel.btnNo = body.AddButton("common_no", Tone.Coral, 150).FromBottom(0, -133);

        var yes = BuyButton(body, "Buy Starter Pack", Tone.Green);
        var notEnough = BuyButton(body, "Not Enough", Tone.Grey).Hidden();
        var free = BuyButton(body, "Free", Tone.Gold).Hidden();
        (panel.btnYes, panel.objYes) = (yes, yes.Node);
        (panel.btnYesNotEnough, panel.objYesNotEnough) = (notEnough, notEnough.Node);
        (panel.btnYesFree, panel.objYesFree) = (free, free.Node);
        panel.txtsCost = [yes.Caption, notEnough.Caption, free.Caption];
        return ui.Root;
    }

    /// <summary>
    /// Measured from the centre, 252 wide at 82 covers -44 to 208, while the 150 wide "no" button
    /// at -133 covers -208 to -58; a wider caption button would close the gap of 14.
    /// </summary>
    static Kit_Button BuyButton(Node body, string name, Tone tone) =>
        body.AddButton(null, tone, 252).Named(name).FromBottom(0, 82);

    static IAP_Starter_Pack_Item Slot(Node row)
    {
        var slot = row.AddCard(row.Rect.SizeDelta.Y, 128);
        var pictures = slot.AddScaled(PictureScale, 0, 16);
        // Added before the picture, so the shadow comes first among the children of the same node.
        var shadow = pictures.AddIcon(null).Tinted(Theme.Ink.WithAlpha(0.14f)).At(12, -16);
        return slot.Add(
            new IAP_Starter_Pack_Item
            {
                obj = slot,
                img2 = shadow,
                img = pictures.AddIcon(null),
                txt = slot.AddText(null, Text_Style.Outlined, 116, 30).FromBottom(8),
            }
        );
    }
}
