/*
 * Builds the nodes of the rating feature and wires them to their components. Panel makes the
 * rating dialog with two pages in one body, of which only the rating page starts out active.
 * Controller makes the node that runs the visitor, and hands it Bubble as a function, so no bubble
 * exists until the controller spawns one.
 */
namespace Vessagard.Game;

public static class Rating_Template
{
    public static Node Panel(IReviewService reviewService)
    {
        var panel = new ReviewManPanel { reviewService = reviewService };
        var ui = Kit.Panel(panel, "rate_title", 290, "portraits/dailyman", close: true, tone: Tone.Gold);
        panel.btnClose = ui.Close;

        var rate = panel.objRateUsPanel = ui.Body.AddPage("Rate Us");
        rate.AddText("rate_question", height: 84).FromTop(0);
        var stars = rate.AddInset(104).FromTop(96).AddRow(104, 10);
        // The last value runs from 1.1 for the first star to 1.62 for the fifth, which keeps the
        // stars from bobbing in step.
        for (int i = 0; i < 5; i++)
            stars.Ui("Star").Sized(66, 66).AddIcon("icons/star", 66).Node.Bobbing(6, 1.1f + 0.13f * i);
        panel.btnNo5Star = rate.AddButton("rate_fewer", Tone.Cream, 186).FromBottom(0, -115);
        panel.btn5Star = rate.AddButton("rate_five", Tone.Green, 216, icon: "icons/star").FromBottom(0, 100);

        var feedback = panel.objEmailUsPanel = ui.Body.AddPage("Feedback").Inactive();
        feedback.AddText("rate_feedback", height: 84).FromTop(0);
        var letter = feedback.AddInset(104).FromTop(96).AddIcon("icons/mail", 88).Node;
        // The state must be called "Show", the name that SwitchToFeedbackPanel plays when it turns
        // this page on.
        panel.animEmailUsPanel = feedback.Add(new Animator().State("Show", Kit_Clips.Pop(letter)));
        panel.btnOkayFeedback = feedback.AddButton("common_ok", Tone.Cream, 156).FromBottom(0, -130);
        panel.btnSendFeedback = feedback.AddButton("rate_send", Tone.Green, 246).FromBottom(0, 85);
        return ui.Root;
    }

    public static Node Controller()
    {
        var node = new Node("Reviewman Controller");
        // Visitor and bubble are both spawned under the controller's own node, side by side, so
        // neither is a child of the other.
        node.Add(
            new ReviewManController
            {
                visitorTemplate = Worker_Template.Worker,
                workerSpawnParentTo = node,
                bubbleTemplate = Bubble,
                bubbleSpawnParentTo = node,
                agent = node.Child("Agent", 0, -4).Add<Nav_Agent>(),
            }
        );
        return node;
    }

    static Node Bubble()
    {
        var node = new Node("Reviewman Bubble");
        var bubble = node.AddBubble("icons/star", 0, "ReviewmanBubble", height: 78, keepsClear: true);
        bubble.Icon.Sized(44, 44).At(0, 9);
        var stay = bubble.Frame.Node.AddBar(52, 14).FromBottom(10);
        node.Add(new ReviewManBubble { objBubble = bubble.Node, imgFillAmount = stay.Fill });
        return node;
    }
}
