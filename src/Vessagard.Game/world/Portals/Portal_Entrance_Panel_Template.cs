/*
 * Builds the panel's nodes in code, hands the controls to the component's fields and returns the
 * root. The three yes buttons are stacked on one spot, which relies on the panel's refresh leaving
 * just one of them active.
 */
namespace Vessagard.Game;

public static class Portal_Entrance_Panel_Template
{
    const float NoWidth = 160;
    const float YesWidth = 244;

    public static Node Create()
    {
        var panel = new Portal_Entrance_Panel();
        var ui = Kit.Panel(
            panel,
            "portal_entrance_title",
            bodyHeight: 340,
            portrait: "portraits/explorer",
            tone: Tone.Purple
        );
        ui.Body.AddText("portal_entrance_text", Text_Style.Body, Theme.BodyWidth, 78).FromTop(2);

        var story = ui.Body.AddInset(164).FromTop(90);
        story.AddIcon("portals/sealed", 136).At(-128, 0);
        story.AddText("portal_tomorrow", Text_Style.Accent, 124, 30).At(0, 34);
        story.AddIcon("icons/arrow_right", 56).At(0, -10);
        story.AddIcon("portals/open", 136).At(128, 0);

        // Offsets count from the middle of the body, so half the spare width puts a button against
        // an edge. In a body 420 wide, yes would sit at 88 and no at -130.
        const float yesX = (Theme.BodyWidth - YesWidth) / 2;
        var yes = ui.Body.AddPriceButton("common_yes", "icons/food", width: YesWidth).FromBottom(0, yesX);
        var tooDear = ui
            .Body.AddPriceButton("common_yes", "icons/food", width: YesWidth)
            .Named("Not Enough")
            .FromBottom(0, yesX);
        tooDear.Tone = Tone.Grey;
        panel.btnYes = yes;
        panel.btnYesNotEnough = tooDear;
        panel.btnYesFree = ui.Body.AddButton("portal_free", width: YesWidth).FromBottom(0, yesX);
        panel.btnNo = ui
            .Body.AddButton("common_no", Tone.Coral, NoWidth)
            .FromBottom(0, (NoWidth - Theme.BodyWidth) / 2);
        // Both priced buttons are listed, so a refresh fills in the icon and cost whichever of
        // them is showing.
        panel.imgsCurrencyCost = [yes.Icon, tooDear.Icon];
        panel.txtsCurrencyCost = [yes.Price, tooDear.Price];
        return ui.Root;
    }
}
