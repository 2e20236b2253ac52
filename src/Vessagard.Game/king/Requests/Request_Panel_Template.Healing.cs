/*
 * Builds one page with two layouts, one for healing a hurt worker and one for resting tired ones.
 * The house, the sentence and the answers belong to the page and serve both layouts, while each
 * layout brings its own scene, title and deal.
 */
namespace Vessagard.Game;

public partial class Request_Panel_Template
{
    Node HealingPage()
    {
        var page = AddPage("Healing Page");
        AddScene(page).AddIcon("buildings/house_small_wood_0", 150).FromBottom(16, SubjectX + 10);
        // Heal is built before Rest, and AddDeal appends to txtFinishIn, so the healing time comes
        // before the resting time in that list. Swapping the calls would swap the two entries.
        panel.objHealingGroup = HealLayout(page.AddPage("Heal"));
        panel.objRestingGroup = RestLayout(page.AddPage("Rest"));
        AddSentence(page);

        var answers = AddAnswers(page, "common_yes");
        (panel.btnHealingNo, panel.btnHealingYes, panel.btnHealingYesNotEnough, panel.btnHealingYesFree, _) = answers;
        (panel.objHealingYes, panel.objHealingYesNotEnough, panel.objHealingYesFree) = (
            answers.Yes.Node,
            answers.NotEnough.Node,
            answers.Free.Node
        );
        return page;
    }

    Node HealLayout(Node layout)
    {
        var scene = AddScene(layout);
        AddKing(scene);
        panel.imgHurtWorker = AddFigure(scene, null, PetitionerX + 10).Tinted(Color.Hex("#ffc4bc"));
        // The bandage is a child of the portrait, so it swells and sinks with the breathing of the
        // figure.
        panel.imgHurtWorker.Node.AddIcon("requests/bandage", 34).At(-26, 18);
        AddTitle(layout, "request_heal_title", Tone.Coral);
        AddDeal(layout, "requests/bandage", "icons/heart");
        return layout;
    }

    Node RestLayout(Node layout)
    {
        var scene = AddScene(layout);
        AddKing(scene);
        // One sleeper for each trade, all on the same spot. The fields below are filled by
        // position, so IllustratedTrades must hold at least six trades in the order builder,
        // farmer, harvester, hunter, miner, woodcutter.
        var sleepers = Array.ConvertAll(
            Request_Panel.IllustratedTrades,
            trade => AddFigure(scene, PortraitOf(trade), PetitionerX + 10).Node
        );
        (panel.objRestingHeaderBuilder, panel.objRestingHeaderFarmer, panel.objRestingHeaderHarvester) = (
            sleepers[0],
            sleepers[1],
            sleepers[2]
        );
        (panel.objRestingHeaderHunter, panel.objRestingHeaderMiner, panel.objRestingHeaderWoodcutter) = (
            sleepers[3],
            sleepers[4],
            sleepers[5]
        );
        scene.AddIcon("icons/sleep", 44).At(58, 66).Node.Bobbing(8);
        AddTitle(layout, "request_rest_title", Tone.Purple);

        // The plate starts at 200 - 22 = 178 and is 40 high, so it crosses the lower edge of the
        // scene and ends at 218, above the sentence at 238.
        var plate = layout.AddPill(360, 40).FromTop(SceneHeight - 22);
        plate.AddIcon("icons/bolt", 30).FromLeft(10);
        panel.txtRestingWorkerCount = plate.AddText(null, Text_Style.Heading, 140, 28).WithSize(18).FromLeft(42);
        panel.imgCurrentStaminaFillAmount = plate.AddBar(160, 22, Tone.Coral).FromRight(14).Fill;
        AddDeal(layout, "requests/rest", "icons/bolt");
        return layout;
    }
}
