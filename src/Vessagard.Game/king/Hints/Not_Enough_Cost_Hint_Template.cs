namespace Vessagard.Game;

public static class Not_Enough_Cost_Hint_Template
{
    /// <summary>A hidden hint line, <paramref name="y"/> above the centre of a panel's body.</summary>
    public static Not_Enough_Cost_Hint Attach(Node uiParent, float y)
    {
        var root = uiParent.Ui("Hint Line").Sized(0, 0).At(0, y);
        var line = root.AddPicture("ui/toast", 310, 64).Node.Popping().Inactive();
        line.AddIcon("icons/alert", 34).FromLeft(20, 4);
        var text = line.AddText(null, Text_Style.Outlined, 230, 36).At(20, 4);
        return root.Add(new Not_Enough_Cost_Hint { obj = line, txt = text });
    }
}
