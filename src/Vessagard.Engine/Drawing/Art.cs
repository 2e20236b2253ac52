/*
 * Turns names into sprites and keeps each one for later calls. Get checks that the files exist,
 * but leaves reading to a function that the sprite calls when it needs the text. That function
 * loads the SVG and passes it through each palette named after an "@". An unknown name yields a
 * coloured square instead of a failure, and is noted in Missing.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vessagard.Engine;

/// <summary>
/// The sprites under content/art, by path without ".svg". "tree@autumn" is the tree with the colours of
/// palettes/autumn.txt, whose lines are "#from #to"; palettes can be chained.
/// </summary>
public static partial class Art
{
    private static readonly ConcurrentDictionary<string, Sprite> sprites = [];
    private static readonly ConcurrentDictionary<string, Dictionary<string, string>> palettes = [];
    private static readonly SortedSet<string> missing = [];

    /// <summary>A flat square, for tinting.</summary>
    public static Sprite White { get; } = new("white", () => Square("#fff"));

    /// <summary>Every name that was asked for and has no file.</summary>
    public static IReadOnlyCollection<string> Missing => missing;

    public static IEnumerable<string> AllNames =>
        Content
            .Files("art", "*.svg")
            .Select(file =>
                Path.ChangeExtension(Path.GetRelativePath(Content.PathOf("art"), file), null).Replace('\\', '/')
            );

    public static Sprite Get(string name) => sprites.GetOrAdd(name, Load);

    /// <summary>
    /// "tree@autumn@night" splits into the file "tree" and the palettes "autumn" and "night", all
    /// of which must exist.
    /// </summary>
    public static bool Exists(string name) =>
        name.Split('@') is [var file, .. var used]
        && File.Exists(FileOf(file))
        && used.All(p => File.Exists(PaletteOf(p)));

    /// <summary>A sprite of a whole bitmap file, with its pivot at the bottom left; null if it is no picture.</summary>
    public static Sprite? FromPicture(byte[] file)
    {
        // Decoded only to learn the size and to refuse what is no picture; the SVG embeds the
        // file's bytes as they are.
        using var image = file.Length > 0 ? SKImage.FromEncodedData(file) : null;
        if (image == null)
            return null;
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {image.Width} {image.Height}" data-pivot="0 {image.Height}">
            <image width="{image.Width}" height="{image.Height}" href="data:image/png;base64,{Convert.ToBase64String(
                file
            )}"/>
            </svg>
            """;
        return new Sprite("picture", () => svg);
    }

    private static Sprite Load(string name)
    {
        // "white" is built in, so it is answered before any file is looked for.
        if (name == White.Name)
            return White;
        if (Exists(name))
            return new Sprite(name, () => Read(name.Split('@')));
        Log.Warning($"There is no sprite \"{name}\".");
        missing.Add(name);
        // The square is cached under the name like any sprite, so later calls neither look for the
        // file nor warn again.
        return new Sprite(name, () => Square("#f0f"));
    }

    /// <summary>
    /// Palettes apply from left to right, each to the result of the one before.
    /// </summary>
    private static string Read(string[] parts) => parts[1..].Aggregate(File.ReadAllText(FileOf(parts[0])), Recolour);

    private static string Recolour(string svg, string palette)
    {
        var swaps = palettes.GetOrAdd(palette, ReadPalette);
        // One pass over the text, so swaps within a palette do not chain: with #111111 to #222222
        // and #222222 to #333333, #111111 ends as #222222.
        return HexColour().Replace(svg, colour => swaps.GetValueOrDefault(colour.Value, colour.Value));
    }

    private static Dictionary<string, string> ReadPalette(string name)
    {
        // Case is ignored, so #AABBCC in a palette also matches #aabbcc in a drawing.
        Dictionary<string, string> swaps = new(StringComparer.OrdinalIgnoreCase);
        // A line with fewer than two colours is skipped, and the last line for a colour wins.
        foreach (var line in File.ReadLines(PaletteOf(name)))
            if (HexColour().Matches(line) is [var from, var to, ..])
                swaps[from.Value] = to.Value;
        return swaps;
    }

    private static string FileOf(string name) => Content.PathOf($"art/{name}.svg");

    private static string PaletteOf(string name) => Content.PathOf($"art/palettes/{name}.txt");

    private static string Square(string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 50 50"><rect width="50" height="50" fill="{fill}"/></svg>""";

    /// <summary>
    /// Only six-digit colours match: #fff is too short, and the word boundary refuses #11223344.
    /// </summary>
    [GeneratedRegex(@"#[0-9a-fA-F]{6}\b")]
    private static partial Regex HexColour();
}
