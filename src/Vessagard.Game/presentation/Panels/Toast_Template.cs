/*
 * Builds the toast under a given parent: an inactive picture with a fitted label, driven by a
 * Not_Enough_Cost. That component sits on the stretched holder around the picture, so the holder
 * can stay active while its routine switches the picture on and off.
 */
namespace Vessagard.Game;

public static class Toast_Template
{
    // Room for three lines: a refusal and what to do about it.
    const float TextHeight = 92;

    public static Not_Enough_Cost Attach(Node parent, Node? panelLayer = null)
    {
        var holder = parent.Ui("Toast").Stretched();
        var toast = holder
            .AddPicture("ui/toast", 460, 84)
            .Node.PinnedTo(0.5f, Not_Enough_Cost.UsualHeight)
            .Popping()
            .Inactive();
        var text = toast
            .AddText(null, Text_Style.Heading, 424, TextHeight)
            .WithSize(21)
            .Tinted(Theme.Parchment)
            .At(0, 2);
        toast.Add(new Kit_Text_Fit { Text = text, Margin = new Vector2(52, 32) });
        toast.Add<ClearAllChildRaycast>();
        return holder.Add(
            new Not_Enough_Cost
            {
                objPopUp = toast,
                txtDescription = text,
                panelLayer = panelLayer,
            }
        );
    }
}
