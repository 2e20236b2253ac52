/*
 * Builds the node tree of one work timer: a world canvas with a gold bar and a label above it,
 * driven by an Action_Timer on the root. The label and fill are handed to that component, which
 * writes to them from then on.
 */
namespace Vessagard.Game;

public static class Action_Timer_Template
{
    public static Node Timer()
    {
        var root = new Node("Action Timer");
        root.Add<Pooling_Returner>();
        var canvas = root.AddWorldUi("Canvas", order: -1);
        var fill = Progress_Bar_Template.Build(canvas, 66, 14, Theme.Gold);
        // Build returns a full bar, so it is emptied here.
        fill.FillAmount = 0;

        // Set on its baseline, so that the larger dots do not make the words jump.
        var label = new Label
        {
            FontSize = 15,
            Color = Color.White,
            Outline = 2.5f,
            OutlineColor = Theme.Ink,
            VerticalAlign = VerticalAlign.Bottom,
            Wraps = false,
        };
        canvas.Ui("Label").Sized(220, 40).At(0, 27).Add(label);
        root.Add(new Action_Timer { txt = label, imgFillAmount = fill });
        return root;
    }
}
