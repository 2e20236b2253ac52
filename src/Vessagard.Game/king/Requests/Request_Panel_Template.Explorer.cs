/*
 * Builds the page on which an explorer asks to set out, and hands its nodes to the panel. The
 * constructor calls it after the hire and healing pages, so its sentence, finish time and costs
 * follow theirs in the panel's shared lists.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel_Template
{
    static readonly string[] PlacePictures =
    [
        "portals/sealed",
        "exploration/dungeon_sealed",
        "exploration/museum_ruin",
        "exploration/hole_marked",
    ];

    Node ExplorerPage()
    {
        var page = AddPage("Explorer Page");
        var scene = AddScene(page);
        // All the pictures stand on the same spot. The array keeps the order of PlacePictures, so
        // an index into one fits the other.
        panel.objsExplorerRequest = Array.ConvertAll(
            PlacePictures,
            art => scene.AddPicture(art, 200, 166).FromBottom(12, 84).Node
        );
        AddFigure(scene, PortraitOf(Trade.Explorer), -104);
        panel.txtExplore = AddTitle(page, null, Tone.Gold);
        AddSentence(page);

        var (_, reward) = AddDeal(page, "icons/map", null);
        // Appended rather than assigned, so that icons already in the array keep their indexes.
        panel.imgRewardFromResource = [.. panel.imgRewardFromResource, reward.Icon];

        var answers = AddAnswers(page, "request_go");
        (panel.btnExplorerNo, panel.btnExplorerYes, panel.btnExplorerYesNotEnough, panel.btnExplorerYesFree, _) =
            answers;
        (panel.objExplorerYes, panel.objExplorerYesNotEnough, panel.objExplorerYesFree) = (
            answers.Yes.Node,
            answers.NotEnough.Node,
            answers.Free.Node
        );
        // The lock hangs on the group and not on one face of the button, at x = 252 / 2 - 10 =
        // 116, so it can be shown apart from the three faces.
        panel.objExplorerYesNotEnoughFree = answers
            .YesGroup.AddIcon("icons/lock", 34)
            .At(YesWidth / 2 - 10, Theme.ButtonHeight / 2 - 6)
            .Node;
        panel.objTutorialExplorerHint = AddArrow(answers);
        return page;
    }
}
