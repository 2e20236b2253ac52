/*
 * Draws the laid-out text into a DrawList, in one pass for the fill or two when there is an
 * outline. DrawLines turns the alignments and line sizes into a pen position on the baseline for
 * each piece, and DrawPiece sends out its letters, picture and strike. Positions stay in the
 * label's own space, y up, and toScreen travels along to the list.
 */
namespace Vessagard.Engine;

public sealed partial class Label
{
    internal override void Draw(DrawList list, in Matrix3x2 toScreen, float alpha)
    {
        if (Text.Length == 0)
            return;
        // All outlines first, so that none covers a neighbouring letter.
        if (Outline > 0)
            DrawLines(list, toScreen, alpha, Outline);
        DrawLines(list, toScreen, alpha, 0);
    }

    private void DrawLines(DrawList list, in Matrix3x2 toScreen, float alpha, float outline)
    {
        var laidOut = LaidOut();
        var room = LocalBounds;
        // The enum counts 0, 1, 2, so none, half or all of the spare height goes above the text:
        // with 40 spare, Middle starts 20 below the top. Text taller than the room makes the spare
        // negative and sticks out.
        var top = room.Max.Y - (room.Size.Y - laidOut.Size.Y) * (int)VerticalAlign / 2;
        foreach (var line in laidOut.Lines)
        {
            var left = room.Min.X + (room.Size.X - line.Width) * (int)Align / 2;
            for (var i = line.First; i < line.First + line.Count; i++)
            {
                var piece = laidOut.Pieces[i];
                var pen = new Vector2(left + piece.X, top - line.Size * TextLayout.Ascent);
                DrawPiece(list, piece, pen, toScreen, alpha * Alpha, outline);
            }
            top -= line.Size * TextLayout.LineHeight;
        }
    }

    private void DrawPiece(
        DrawList list,
        in TextLayout.Piece piece,
        Vector2 pen,
        in Matrix3x2 toScreen,
        float alpha,
        float outline
    )
    {
        var ink = outline > 0 ? OutlineColor : piece.Style.Color ?? Color.WithAlpha(1);
        ink.A *= alpha;
        if (piece.Word is { } word)
            foreach (var (id, offset) in word.Glyphs)
                DrawGlyph(list, piece.Font!.GlyphOf(id, piece.Size, outline), pen + offset * piece.Size, toScreen, ink);
        // Pictures and strikes have no outline, so they wait for the pass with outline 0 and are
        // added once.
        if (outline > 0)
            return;

        var middle = pen + new Vector2(piece.Width / 2, piece.Size * 0.35f);
        if (piece.Picture is { } picture)
        {
            var place = Box.Around(middle, new Vector2(piece.Width, piece.Size * TextLayout.PictureHeight));
            list.Add(picture, place, Box.Unit, toScreen, Color.White.WithAlpha(alpha));
        }
        // Blanks have no Word but do get here, so a strike runs on between words.
        if (piece.Style.IsStruck)
            list.Add(
                Art.White,
                Box.Around(middle, new Vector2(piece.Width, piece.Size * 0.1f)),
                Box.Unit,
                toScreen,
                ink
            );
    }

    // Upright letters are put on whole pixels, which is what keeps them crisp.
    private static void DrawGlyph(DrawList list, Glyph glyph, Vector2 pen, Matrix3x2 toScreen, Color ink)
    {
        var place = new Box(glyph.Place.Min + pen, glyph.Place.Max + pen);
        if (toScreen is { M12: 0, M21: 0 })
        {
            var corner = Vector2.Transform(new Vector2(place.Min.X, place.Max.Y), toScreen);
            // The baseline and the corner's offset from it are rounded apart, so letters on one
            // baseline stay on one. With origin 10.4 and corner 7.7, the corner lands on 10 - 3 =
            // 7.
            var origin = Vector2.Transform(pen, toScreen);
            toScreen.Translation += Vector2.Round(origin) + Vector2.Round(corner - origin) - corner;
        }
        list.Add(glyph, place, Box.Unit, toScreen, ink);
    }
}
