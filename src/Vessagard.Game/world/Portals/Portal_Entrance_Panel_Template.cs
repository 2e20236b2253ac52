namespace Vessagard.Game;

public static class Portal_Entrance_Panel_Template
{
    const float ButtonOffset = 105;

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

        var yes = ui.Body.AddPriceButton("common_yes", "icons/food").FromBottom(0, ButtonOffset);
        var tooDear = ui
            .Body.AddPriceButton("common_yes", "icons/food")
            .Named("Not Enough")
            .FromBottom(0, ButtonOffset);
        tooDear.Tone = Tone.Grey;
        panel.btnYes = yes;
        panel.btnYesNotEnough = tooDear;
        panel.btnYesFree = ui.Body.AddButton("portal_free").FromBottom(0, ButtonOffset);
        panel.btnNo = ui.Body.AddButton("common_no", Tone.Coral).FromBottom(0, -ButtonOffset);
        panel.imgsCurrencyCost = [yes.Icon, tooDear.Icon];
        panel.txtsCurrencyCost = [yes.Price, tooDear.Price];
        return ui.Root;
    }
}
