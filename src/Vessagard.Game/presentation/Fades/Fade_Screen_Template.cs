namespace Vessagard.Game;

public static class Fade_Screen_Template
{
    /// <summary>A cover over all of <paramref name="parent"/>. It starts clear and never catches a tap.</summary>
    public static Fade_Screen Attach(Node parent, bool isNotSetInstance = false)
    {
        var node = parent.Ui("Fade Screen").Stretched();

        // Both colours are clear, so that changing colour in the middle of a fade in does not flash.
        var black = Color.Hex("#14121c00");
        var blue = Color.Hex("#8fd3f700");
        return node.Add(
            new Fade_Screen
            {
                isNotSetInstance = isNotSetInstance,
                colorBlack = black,
                colorBlue = blue,
                imgFadeScreen = node.Add(new Image { Color = isNotSetInstance ? blue : black, Enabled = false }),
            }
        );
    }
}
