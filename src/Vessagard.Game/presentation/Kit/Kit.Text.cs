/*
 * Creates labels from a small set of text styles and offers setters that return the widget they
 * were given, so that calls chain. AddText takes font size, weight, colour and outline from
 * NewLabel, and a setter chained after it overrides the style's value, as WithSize does with the
 * font size.
 */
namespace Vessagard.Game;

public static partial class Kit
{
    /// <summary>A label that follows the language. Without a term it is blank, for code to fill.</summary>
    public static Label AddText(
        this Node parent,
        string? term = null,
        Text_Style style = Text_Style.Body,
        float width = Theme.BodyWidth,
        float height = 34
    )
    {
        var label = parent.Ui(term ?? "Text").Sized(width, height).Add(NewLabel(style));
        if (style is Text_Style.Heading or Text_Style.Title)
            label.Node.Add<Kit_Title>();
        if (term != null)
            label.Term = term;
        return label;
    }

    /// <summary>Gives a label a text that is the same in every language.</summary>
    public static Label Saying(this Label label, string text)
    {
        label.Text = text;
        return label;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Align = align;
        return label;
    }

    public static Label WithSize(this Label label, float fontSize)
    {
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>
    /// On a label this changes only the fill: an Outlined or Title label keeps its outline in
    /// Theme.Ink.
    /// </summary>
    public static T Tinted<T>(this T visual, Color color)
        where T : Visual
    {
        visual.Color = color;
        return visual;
    }

    /// <summary>
    /// Body has no arm of its own and takes the last one, 20 and SemiBold, as would a style added
    /// to the enum without an arm here. Each call builds a new label, so changing one leaves others
    /// of the same style alone.
    /// </summary>
    static Label NewLabel(Text_Style style) =>
        style switch
        {
            Text_Style.Small => PlainLabel(16, Theme.SoftInk, FontWeight.Bold),
            Text_Style.Heading => PlainLabel(23, Theme.Ink, FontWeight.ExtraBold),
            Text_Style.Accent => PlainLabel(19, Theme.Orange, FontWeight.ExtraBold),
            Text_Style.Outlined => OutlinedLabel(22, 2.5f),
            Text_Style.Title => OutlinedLabel(27, 3),
            _ => PlainLabel(20, Theme.Ink, FontWeight.SemiBold),
        };

    static Label PlainLabel(float size, Color color, FontWeight weight) =>
        new()
        {
            FontSize = size,
            Color = color,
            Weight = weight,
        };

    static Label OutlinedLabel(float size, float outline) =>
        new()
        {
            FontSize = size,
            Color = Color.White,
            Weight = FontWeight.ExtraBold,
            Outline = outline,
            OutlineColor = Theme.Ink,
        };
}
