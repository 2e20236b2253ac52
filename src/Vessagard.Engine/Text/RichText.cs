/*
 * Turns tagged text into a list of runs, each with one style or one picture, for the layout to
 * measure and the label to draw. Parse walks the characters and gathers plain ones in the Reader's
 * Pending. A known tag first closes the pending text as a run in the old style, then changes the
 * style for what follows. The Reader lives for one Parse, so styles left open do not leak into the
 * next text.
 */
using System.Globalization;
using System.Text;

namespace Vessagard.Engine;

/// <summary>Reads the tags of a text: color, size, s, b, br and sprite. Tags need no closing; unknown ones are text.</summary>
public static class RichText
{
    private static readonly Dictionary<string, string> namedColours = new()
    {
        ["red"] = "#d8402f",
        ["green"] = "#3f9b3a",
        ["blue"] = "#3d7fd0",
        ["yellow"] = "#ffc93c",
        ["orange"] = "#e07b1a",
        ["purple"] = "#9b5de5",
        ["white"] = "#ffffff",
        ["black"] = "#000000",
        ["grey"] = "#808080",
    };

    /// <summary>Gives the picture of a sprite tag, by its index or name.</summary>
    public static Func<string, Sprite?>? SpriteLookup { get; set; }

    /// <summary>A size is <c>Pixels</c> when the tag gave those, otherwise a factor on the label's.</summary>
    internal readonly record struct Style(Color? Color, float Factor, float Pixels, bool IsStruck, bool IsBold);

    /// <summary>A stretch of one style, or one inline picture.</summary>
    internal readonly record struct Run(string Text, Sprite? Picture, Style Style);

    /// <summary>The text as it reads, without tags.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(run => run.Text));

    internal static List<Run> Parse(string text)
    {
        var reader = new Reader();
        for (var i = 0; i < text.Length; i++)
        {
            // When a tag is refused only its '<' becomes text and the scan goes on behind it, so a
            // real tag further on is still found: in "a < b <s>c" the first try reads " b <s" and
            // fails, and the later "<s>" is taken.
            var end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (end > 0 && reader.TakeTag(text[(i + 1)..end]))
                i = end;
            else if (text[i] != '\r')
                reader.Pending.Append(text[i]);
        }
        // Text behind the last tag is still pending here and would be lost without this.
        reader.Flush();
        return reader.Runs;
    }

    private sealed class Reader
    {
        private readonly Stack<Color?> colours = [];
        private readonly Stack<(float Factor, float Pixels)> sizes = [];
        private Style style = new(null, 1, 0, false, false);

        public List<Run> Runs { get; } = [];
        public StringBuilder Pending { get; } = new();

        public void Flush()
        {
            if (Pending.Length > 0)
                Runs.Add(new Run(Pending.ToString(), null, style));
            Pending.Clear();
        }

        public bool TakeTag(string tag)
        {
            var name = tag.Split('=', ' ')[0].ToLowerInvariant();
            // Without a '=' IndexOf gives -1 and the value is the whole tag, which the tags
            // without a value ignore. The value keeps its case, so namedColours finds "red" but
            // not "Red".
            var value = tag[(tag.IndexOf('=') + 1)..].Trim('"', '\'', ' ');
            if (
                name is not ("color" or "/color" or "size" or "/size" or "s" or "/s" or "b" or "/b" or "br" or "sprite")
            )
                return false;
            Flush();
            // The break becomes the first character of the next run. A sprite that finds no
            // picture ends up in Restyled, which leaves the style alone, so its tag shows nothing.
            if (name == "br")
                Pending.Append('\n');
            else if (name == "sprite" && SpriteLookup?.Invoke(value) is { } picture)
                Runs.Add(new Run("", picture, style));
            else
                style = Restyled(name, value);
            return true;
        }

        private Style Restyled(string tag, string value)
        {
            switch (tag)
            {
                case "color":
                    // Pushed even when the value turns out unreadable, so that the closing tag
                    // pops its own entry and not that of an outer tag.
                    colours.Push(style.Color);
                    var isColour = Color.TryParse(namedColours.GetValueOrDefault(value, value), out var colour);
                    return isColour ? style with { Color = colour } : style;
                case "/color":
                    return style with { Color = colours.TryPop(out var outer) ? outer : null };
                case "size":
                    sizes.Push((style.Factor, style.Pixels));
                    if (
                        !float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number)
                        || number <= 0
                    )
                        return style;
                    // A percentage is of the label's size, not of the enclosing tag's: 50% inside
                    // 50% is still a factor of 0.5. It must clear Pixels, because the layout
                    // prefers those whenever they are above 0.
                    return value.EndsWith('%')
                        ? style with
                        {
                            Factor = number / 100,
                            Pixels = 0,
                        }
                        : style with
                        {
                            Pixels = number,
                        };
                case "/size":
                    var (factor, pixels) = sizes.TryPop(out var earlier) ? earlier : (1, 0);
                    return style with { Factor = factor, Pixels = pixels };
                case "s" or "/s":
                    // There is no stack here, so one closing tag ends the strike however many were
                    // opened.
                    return style with { IsStruck = tag == "s" };
                case "b" or "/b":
                    return style with { IsBold = tag == "b" };
                default:
                    return style;
            }
        }
    }
}
