namespace Vessagard.Game;

/// <summary>A notice of its own above the toast, since the toast gives way to every passing message.</summary>
public static class Save_Failure_Notice_Template
{
    public static Save_Failure_Notice Attach(Node parent)
    {
        var holder = parent.Ui("Save Failure Notice").Stretched();
        var banner = holder.AddPicture("ui/toast", 460, 84).Node.PinnedTo(0.5f, 0.7f).Popping().Inactive();
        var text = banner.AddText(null, Text_Style.Heading, 424, 62).WithSize(21).Tinted(Theme.Parchment).At(0, 2);
        banner.Add(new Kit_Text_Fit { Text = text, Margin = new Vector2(52, 32) });
        banner.Add<ClearAllChildRaycast>();
        return holder.Add(new Save_Failure_Notice { objBanner = banner, txtDescription = text });
    }
}
