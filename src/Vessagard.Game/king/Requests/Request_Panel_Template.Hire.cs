/*
 * Builds the page on which newcomers ask to be hired, with one layout for a single newcomer and
 * one for a choice of two. HirePage creates both layouts and stores them in the panel; AddOffers
 * then fills them with figures, and AddIntroduction reads them back from the panel to add the
 * names. The medallion, the well below it and the answers belong to the page and serve both
 * layouts.
 */
namespace Vessagard.Game;

public partial class Request_Panel_Template
{
    /// <summary>
    /// How far each of the two offers stands from the centre. It also sets their width, see
    /// AddOffer.
    /// </summary>
    const float OfferX = 104;

    /// <summary>The parts of one newcomer's place in the scene.</summary>
    readonly record struct Offer(
        Node Place,
        Image Portrait,
        Image Spotlight,
        Node Shadow,
        Animator_Controller Tick,
        Button Button
    );

    Node HirePage()
    {
        var page = AddPage("Hire Page");
        var scene = AddScene(page);
        // Both fields must be set before AddIntroduction runs, which takes the layouts from the
        // panel and not as arguments.
        panel.objNewWorker1Worker = scene.AddPage("One Offer");
        panel.objNewWorker2Worker = scene.AddPage("Two Offers");
        AddTitle(page, "request_newcomer", Tone.Green);

        AddOffers(panel.objNewWorker1Worker, panel.objNewWorker2Worker);
        AddIntroduction(page);

        // The answers are taken apart by position, in the order of the Answers record: no, yes,
        // not enough, free, and last the group around the three accepting faces.
        var answers = AddAnswers(page, "request_hire");
        (
            panel.btnNewWorkerNo,
            panel.btnNewWorkerYes,
            panel.btnNewWorkerYesNotEnough,
            panel.btnNewWorkerYesFree,
            panel.newWorkerYesButton
        ) = answers;
        (panel.objNewWorkerYes, panel.objNewWorkerYesNotEnough, panel.objNewWorkerYesFree) = (
            answers.Yes.Node,
            answers.NotEnough.Node,
            answers.Free.Node
        );
        (panel.newWorkerNoButton, panel.newWorkerNoButtonXPos) = (answers.No.Node, NoX);
        // Both arrows lie on the same spot and start hidden. They are separate nodes, so each can
        // be shown without the other.
        panel.objTutorialNewWorkerHint2 = AddArrow(answers);
        panel.objTutorialNewWorkerHint = AddArrow(answers);
        return page;
    }

    void AddOffers(Node single, Node pair)
    {
        // Both offers are children of the pair layout and so show and hide with it.
        var (left, right) = (AddOffer(pair, -OfferX), AddOffer(pair, OfferX));
        (panel.leftSideImages, panel.rightSideImages) = ([left.Spotlight], [right.Spotlight]);
        (panel.leftSideShadow, panel.rightSideShadow) = (left.Shadow, right.Shadow);
        (panel.leftSideSelectBubbleAnim, panel.rightSideSelectBubbleAnim) = (left.Tick, right.Tick);
        (panel.btnLeftWorker, panel.btnRightWorker) = (left.Button, right.Button);
        (panel.allLeftSideRTs, panel.twoNewWorkerLeftClassXPos) = ([left.Place], -OfferX);
        panel.colorNewWorkerNotSelected = Color.Hex("#dcd9e2");

        // The pointers share one hidden parent, so a single switch shows both, one over each
        // offer.
        panel.objPleaseSelectTutorial = pair.Ui("Choose Arrows").Inactive();
        panel.objPleaseSelectTutorial.AddPointer(48).At(-OfferX, 52);
        panel.objPleaseSelectTutorial.AddPointer(48).At(OfferX, 52);

        // The spotlight at -70 and the figure at -64 keep the same distance of 6 as in AddOffer.
        // Move them together.
        single.AddPicture("requests/spotlight", 142, 192).FromBottom(5, -70);
        AddKing(single);
        // The order is left, right, then the lone newcomer at index 2. None of the three portraits
        // has art yet.
        panel.imgNewWorkerClass = [left.Portrait, right.Portrait, AddFigure(single, null, -64, 164)];
    }

    static Offer AddOffer(Node scene, float x)
    {
        // Each place is 2 * 104 - 8 = 200 wide, so the left one spans -204 to -4 and the right one
        // 4 to 204, with a gap of 8 between them. The sign of x picks the node's name.
        var place = scene.Ui(x < 0 ? "Left Offer" : "Right Offer").Sized(2 * OfferX - 8, SceneHeight).At(x, 0);
        var shadow = place.AddPicture("requests/stand", 140, 38).FromBottom(5).Node;
        var spotlight = place.AddPicture("requests/spotlight", 142, 192).FromBottom(5);
        // AddFigure sets the figure 16 above the bottom; the second FromBottom lowers it to 10,
        // onto the stand.
        var portrait = AddFigure(place, null, 6, 164).FromBottom(10, 6);
        // The empty node holds the position, while the punch runs on the icon inside it.
        var tick = place.Ui("Tick").Sized(0, 0).At(-64, 62);
        var controller = tick.AddIcon("requests/tick", 48).Node.AddPunchController();
        return new(place, portrait, spotlight, shadow, controller, place.Add<Button>());
    }

    /// <summary>The name of the chosen trade and what it is good for; until one is chosen, a call to choose.</summary>
    void AddIntroduction(Node page)
    {
        // The medallion spans 170 to 246 from the top, the names 250 to 294, and the well starts
        // at 304. A change to one of these numbers has to leave room for the others.
        var badge = page.AddIcon("ui/medallion", 76).FromTop(SceneHeight - 30).Node;
        panel.middleClassIcon = badge.AddIcon(null, 50);
        panel.middleNonSelect = badge.AddIcon("icons/question", 50).Node;

        static Label AddName(Node layout) =>
            layout.AddText(null, Text_Style.Heading, Theme.BodyWidth, 44).WithSize(30).FromTop(250);
        // Each layout gets its own name label, which hides with it. The label hangs in the scene
        // but lies below its 200 high frame.
        panel.txt1NewWorkerDescription = AddName(panel.objNewWorker1Worker);
        panel.txtNewWorkerDescription = AddName(panel.objNewWorker2Worker);

        var well = page.AddInset(DealHeight).FromTop(DealTop);
        panel.imgNewWorkerClassIcon = well.AddIcon(null, 76).FromLeft(20);
        panel.txtNewWorkerPitch = well.AddText(null, Text_Style.Body, 290, DealHeight - 16)
            .Aligned(TextAlign.Left)
            .FromRight(14);
        // Takes the same room as the icon and the pitch, so showing it together with them would
        // overlap.
        panel.objPleaseSelect = well.AddText("request_please_select", Text_Style.Body, 380, DealHeight - 16).Node;
    }
}
