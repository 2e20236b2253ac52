namespace Vessagard.Engine;

/// <summary>A rich text broken into words and lines.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.22f;

    /// <summary>From the top of a line to its baseline, in ems: it centres the capitals.</summary>
    public const float Ascent = 0.97f;

    public const float PictureHeight = 1.25f;

    /// <summary>A word, a blank or an inline picture, at its offset within its line.</summary>
    public record struct Piece(
        Font? Font,
        Font.Word? Word,
        Sprite? Picture,
        RichText.Style Style,
        float Size,
        float Width
    )
    {
        public float X;
    }

    public readonly record struct Line(int First, int Count, float Width, float Size);

    private int lineStart;
    private int lastBreak;
    private int lastBlank;
    private float lastBlankAt;
    private float cursor;
    private float maxWidth;
    private float fontSize;

    public List<Piece> Pieces { get; } = [];
    public List<Line> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Lays the runs out at <paramref name="size"/>. A run sized as a share of the text keeps at least
    /// <paramref name="least"/> pixels (no more than the text's own size), so that small print stays readable, also
    /// when the text shrinks to fit.
    /// </summary>
    public void Build(List<RichText.Run> runs, FontWeight weight, float size, float width, float least = 0)
    {
        Pieces.Clear();
        Lines.Clear();
        (lineStart, lastBreak, lastBlank, cursor, maxWidth, fontSize, Size) = (0, 0, 0, 0, width, size, default);
        foreach (var run in runs)
        {
            var runSize = run.Style.Pixels > 0 ? run.Style.Pixels : SharedSize(size, run.Style.Factor, least);
            if (run.Picture is { Size: var picture })
                Append(
                    new Piece(
                        null,
                        null,
                        run.Picture,
                        run.Style,
                        runSize,
                        runSize * PictureHeight * picture.X / picture.Y
                    )
                );
            else
                AppendWords(run, Font.Latin(run.Style.IsBold ? FontWeight.ExtraBold : weight), runSize);
        }
        EndLine(Pieces.Count);
    }

    private static float SharedSize(float size, float factor, float least) =>
        Math.Max(MathF.Round(size * factor), Math.Min(least, size));

    // Thai has no blanks between words; these letters only ever begin or end a syllable.
    private static bool IsThaiBreak(char before, char after) =>
        Font.IsThai(before) && (after is >= 'เ' and <= 'ไ' || (before is 'ะ' or 'ำ' or 'ๆ' && after != 'ๆ'));

    private static bool StartsPiece(char before, char after) =>
        before is ' ' or '\n'
        || after is ' ' or '\n'
        || Font.IsThai(before) != Font.IsThai(after)
        || IsThaiBreak(before, after);

    private void AppendWords(RichText.Run run, Font latin, float size)
    {
        var text = run.Text;
        for (int start = 0, end = 1; start < text.Length; start = end++)
        {
            while (end < text.Length && !StartsPiece(text[end - 1], text[end]))
                end++;
            if (text[start] == '\n')
            {
                EndLine(Pieces.Count);
                continue;
            }
            var font = Font.IsThai(text[start]) ? Font.Thai ?? latin : latin;
            var word = font.Shape(text[start..end]);
            var isBlank = text[start] == ' ';
            Append(new Piece(font, isBlank ? null : word, null, run.Style, size, word.Width * size));
            if (isBlank)
                (lastBreak, lastBlank, lastBlankAt) = (Pieces.Count, Pieces.Count, cursor);
            else if (end < text.Length && IsThaiBreak(text[end - 1], text[end]))
                lastBreak = Pieces.Count;
        }
    }

    private static bool IsBlank(Piece piece) => piece is { Word: null, Picture: null };

    private void Append(Piece piece)
    {
        if (cursor + piece.Width > maxWidth && lastBreak > lineStart && !IsBlank(piece))
            EndLine(BestBreak());
        Pieces.Add(piece);
        cursor += piece.Width;
    }

    // A guessed break between Thai syllables may split a word, so a blank wins while it leaves the line half full.
    private int BestBreak() => lastBlank > lineStart && lastBlankAt >= maxWidth / 2 ? lastBlank : lastBreak;

    private void EndLine(int end)
    {
        var (x, width, size) = (0f, 0f, 0f);
        for (var i = lineStart; i < end; i++)
        {
            Pieces[i] = Pieces[i] with { X = x };
            x += Pieces[i].Width;
            size = Math.Max(size, Pieces[i].Size);
            if (!IsBlank(Pieces[i]))
                width = x;
        }
        size = size > 0 ? size : fontSize;
        Lines.Add(new Line(lineStart, end - lineStart, width, size));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + size * LineHeight);
        cursor -= x;
        lineStart = lastBreak = lastBlank = end;
    }
}
