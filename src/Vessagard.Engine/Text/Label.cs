namespace Vessagard.Engine;

/// <summary>Rich text in the node's rectangle. It wraps, and shrinks to fit; a side of 0 sets no limit.</summary>
public sealed partial class Label : Visual
{
    /// <summary>A line's box is taller than its letters, so this share of the font size may stick out.</summary>
    private const float Leeway = 0.25f;

    private readonly TextLayout layout = new();
    private (string Text, Vector2 Room, float Size, float Least, FontWeight Weight, bool Wraps) laidOutFor;
    private string text = "";
    private string? term;
    private bool overflows;

    /// <summary>Setting it ends the following of a term.</summary>
    public string Text
    {
        get => term is null ? text : Localization.Translate(term);
        set => (text, term) = (value ?? "", null);
    }

    /// <summary>Shows the term's translation, in whatever the language is at the time.</summary>
    public string? Term
    {
        get => term;
        set
        {
            term = value;
            text = Text;
        }
    }

    /// <summary>The smallest font size a label shrinks to unless told otherwise.</summary>
    public const float SmallestFontSize = 14;

    public float FontSize { get; set; } = 20;
    public float MinFontSize { get; set; } = SmallestFontSize;
    public FontWeight Weight { get; set; } = FontWeight.Bold;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public bool Wraps { get; set; } = true;
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The size of the text as it is laid out now.</summary>
    public Vector2 PreferredSize => LaidOut().Size;

    /// <summary>The size of its smallest letters as it is laid out now, smaller runs of rich text included.</summary>
    public float SmallestLetters =>
        LaidOut().Pieces.Where(piece => piece.Word is not null).Select(piece => piece.Size).DefaultIfEmpty(0).Min();

    /// <summary>Whether it is too large for its rectangle even at the smallest size.</summary>
    public bool Overflows
    {
        get
        {
            LaidOut();
            return overflows;
        }
    }

    internal override Box LocalBounds => Node.Rect.Local;

    private TextLayout LaidOut()
    {
        var room = Node.Rect.Size;
        var wanted = (Text, room, FontSize, MinFontSize, Weight, Wraps);
        if (wanted == laidOutFor)
            return layout;
        laidOutFor = wanted;

        var runs = RichText.Parse(wanted.Text);
        var limit = new Vector2(room.X > 0 ? room.X + 0.5f : float.MaxValue, room.Y > 0 ? room.Y : float.MaxValue);
        for (var size = FontSize; ; size = Math.Max(MinFontSize, size - 1))
        {
            layout.Build(runs, Weight, size, Wraps ? limit.X : float.MaxValue, MinFontSize);
            overflows = layout.Size.X > limit.X || layout.Size.Y - size * Leeway > limit.Y;
            if (!overflows || size <= MinFontSize || size <= 1)
                return layout;
        }
    }
}
