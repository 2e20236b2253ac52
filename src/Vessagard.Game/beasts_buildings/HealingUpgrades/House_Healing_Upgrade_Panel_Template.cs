/*
 * Builds the upgrade panel's node tree in code and hands each part to the panel's fields. Build
 * makes the frame and texts, then calls AddBeforeAndAfter for the pictures and bed row and
 * AddButtons for the answers. Texts and pictures left null are filled when the panel opens. The
 * panel's OnCreate subscribes to the buttons, so they must be assigned before it runs.
 */
namespace Vessagard.Game;

public static class House_Healing_Upgrade_Panel_Template
{
    /// <summary>
    /// One bed to start with plus the two upgrades of a tier. A higher UpgradesPerTier would need
    /// more cards here.
    /// </summary>
    const int MostBeds = 3;
    const float HousePictureSize = 140;
    const float AcceptWidth = 252;
    const float AcceptX = 82;

    public static Node Build()
    {
        var panel = new House_Healing_Upgrade_Panel();
        var ui = Kit.Panel(panel, "house_healing_upgrade_title", bodyHeight: 404, portrait: "portraits/builder");
        panel.txtsRequestReward = ui.Body.AddText(height: 58).FromTop(0);
        AddBeforeAndAfter(panel, ui.Body.AddInset(232).FromTop(62));
        panel.objNeedMoreBuilder = ui
            .Body.AddText("warning_builder_not_free", Text_Style.Small, height: 28)
            .Tinted(Theme.Red)
            .FromBottom(74)
            .Node;
        AddButtons(panel, ui.Body);
        // OnNotEnoughButtonTap writes to this hint without a null check, so it has to be attached
        // here.
        panel.not_Enough_Cost_Hint = Not_Enough_Cost_Hint_Template.Attach(ui.Body, -114);
        return ui.Root;
    }

    static void AddBeforeAndAfter(House_Healing_Upgrade_Panel panel, Node inset)
    {
        panel.imgHouseNow = inset.AddIcon(null, HousePictureSize).At(-126, 34);
        inset.AddRays(190).At(126, 34);
        panel.imgHouseAfter = inset.AddIcon(null, HousePictureSize).At(126, 34);
        panel.txtUpgradeTo = inset.AddText(null, Text_Style.Heading, 110, 30).WithSize(18).At(0, 62);
        inset.AddIcon("icons/arrow_right", 52).At(0, 20);

        var beds = inset.AddRow(64, spacing: 10, width: 300).FromBottom(10);
        panel.bedItems = [.. Enumerable.Range(0, MostBeds).Select(_ => AddBed(beds))];
    }

    static House_Healing_Upgrade_Item AddBed(Node row)
    {
        var card = row.AddCard(60, 78);
        card.AddIcon("buildings/bed_used", 56);
        // The lock is a child of the dark cover, so switching objDotDark off removes both and
        // leaves the bed picture in view.
        var dark = card.AddPicture("ui/card", 78, 60).Tinted(Theme.SoftInk.WithAlpha(0.8f)).Node;
        dark.AddIcon("icons/lock", 30);
        return card.Add(new House_Healing_Upgrade_Item { objDotDark = dark });
    }

    // The three ways to accept share one place, and Free covers the others.
    static void AddButtons(House_Healing_Upgrade_Panel panel, Node body)
    {
        panel.btnNo = body.AddButton("common_no", Tone.Coral, 150).FromBottom(0, -133);
        var enough = body.AddPriceButton("common_yes", "icons/gem", Tone.Green, AcceptWidth).FromBottom(0, AcceptX);
        var notEnough = body.AddPriceButton("common_yes", "icons/gem", Tone.Grey, AcceptWidth).FromBottom(0, AcceptX);
        panel.objFree = body.AddButton("common_free", Tone.Gold, AcceptWidth).FromBottom(0, AcceptX);
        panel.objEnough = enough;
        panel.objNotEnough = notEnough;
        // Both price buttons carry the same cost and icon, so ParseCost can fill them without
        // knowing which will show. Free has no price label.
        panel.txtCosts = [enough.Price, notEnough.Price];
        panel.imgCosts = [enough.Icon, notEnough.Icon];
    }
}
