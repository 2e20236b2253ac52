/*
 * Shapes text with HarfBuzz and cuts glyph outlines with Skia, both from one typeface. Shape gives
 * glyph ids and offsets in ems, which hold for any size; GlyphOf then turns an id into a picture
 * for one size and outline. Each font caches both results, and the fonts themselves are made on
 * first use through Latin and Thai.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vessagard.Engine;

/// <summary>A typeface that shapes words and hands out their glyphs as pictures. It needs no window.</summary>
internal sealed class Font : IDisposable
{
    /// <summary>Words are shaped once, at this size, and scaled.</summary>
    private const float ShapingSize = 512;

    private const int MostCachedWords = 4000;

    // Every launch in the process shares these, so they are kept, and never disposed, for as long as it runs.
    private static readonly Font?[] latin = new Font?[3];
    /// <summary>
    /// The search runs once, and finding nothing is remembered too, so callers must expect null.
    /// </summary>
    private static readonly Lazy<Font?> thai = new(FindThai);

    private readonly SKShaper shaper;
    private readonly SKFont outlines;
    private readonly Dictionary<string, Word> words = [];
    private readonly Dictionary<(ushort Id, float Size, float Outline), Glyph> glyphs = [];

    /// <summary>Offsets and width are in ems, y up.</summary>
    public sealed record Word((ushort Id, Vector2 Offset)[] Glyphs, float Width);

    private Font(string file)
    {
        var typeface = SKTypeface.FromFile(file) ?? throw new FileNotFoundException("Unreadable font.", file);
        shaper = new SKShaper(typeface);
        // Hinting would fit the outlines to the pixel grid of the shaping size, which is wrong
        // once they are scaled to another.
        outlines = new SKFont(typeface, ShapingSize) { Hinting = SKFontHinting.None, Subpixel = true };
    }

    /// <summary>A Thai font of the system, when it has one.</summary>
    public static Font? Thai => thai.Value;

    public static bool IsThai(char letter) => letter is >= '\u0e00' and <= '\u0e7f';

    /// <summary>
    /// The number of the weight picks the slot, so it must be 0 to 2, and its name picks the file.
    /// A file that cannot be loaded throws.
    /// </summary>
    public static Font Latin(FontWeight weight) =>
        latin[(int)weight] ??= new Font(Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf"));

    public void Dispose()
    {
        shaper.Dispose();
        outlines.Dispose();
    }

    public Word Shape(string text)
    {
        if (words.TryGetValue(text, out var word))
            return word;
        // The whole cache goes at once, when a new word comes and more than the limit are held.
        if (words.Count > MostCachedWords)
            words.Clear();
        var shaped = shaper.Shape(text, outlines);
        // After shaping, the codepoints are glyph ids, not characters. Skia's y points down, hence
        // the minus. An offset of 256 becomes 0.5 em, which is 12 at size 24.
        var placed = shaped.Codepoints.Zip(
            shaped.Points,
            (id, at) => ((ushort)id, new Vector2(at.X, -at.Y) / ShapingSize)
        );
        return words[text] = new Word([.. placed], shaped.Width / ShapingSize);
    }

    public Glyph GlyphOf(ushort id, float size, float outline)
    {
        if (glyphs.TryGetValue((id, size, outline), out var glyph))
            return glyph;
        using var path = outlines.GetGlyphPath(id);
        // The glyph keeps this path, so it is not disposed here. An id without an outline leaves
        // it empty. At size 24 the scale is 24 / 512 = 0.046875.
        var scaled = new SKPath();
        path?.Transform(SKMatrix.CreateScale(size / ShapingSize, size / ShapingSize), scaled);
        return glyphs[(id, size, outline)] = new Glyph(scaled, size, outline);
    }

    private static Font? FindThai()
    {
        string[] folders =
        [
            "/usr/share/fonts",
            "/System/Library/Fonts",
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        ];
        string[] names =
        [
            "Loma-Bold.*tf",
            "NotoSansThai-Bold.ttf",
            "Garuda-Bold.*tf",
            "LeelaUIb.ttf",
            "tahomabd.ttf",
            "Thonburi.ttc",
        ];
        var everywhere = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MatchCasing = MatchCasing.CaseInsensitive,
        };
        // Names are the outer loop, so an earlier name wins in whichever folder it lies. The query
        // is lazy: the search stops at the first match.
        var files =
            from name in names
            from folder in folders
            where Directory.Exists(folder)
            from file in Directory.EnumerateFiles(folder, name, everywhere)
            select file;
        return files.FirstOrDefault() is { } found ? new Font(found) : null;
    }
}
