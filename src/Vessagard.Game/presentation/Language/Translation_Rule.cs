using System.Text.RegularExpressions;

namespace Vessagard.Game;

/// <summary>
/// Every term is translated into every language, and each translation keeps the placeholders and tags of the English:
/// a lost {0} shows a hole where a number belongs, a lost closing tag colours the rest of the sentence.
/// </summary>
public partial class Translation_Rule : IContentRule
{
    // As the request panel names a beast.
    const string BeastTermPrefix = "beast_name_";

    public IEnumerable<string> Faults(Design_Data design)
    {
        // A hunter's request names its beast; without a term the name would stay English.
        var beasts = design
            .database.beast_Data.Where(beast => beast.uid != Beast_Kinds.Hunter)
            .Select(beast => BeastTermPrefix + beast.title.ToLowerInvariant())
            .Where(term => !Localization.HasTerm(term))
            .Select(term => $"text \"{term}\": a beast of Beast_List has no name in the text tables.");
        var rows = Content
            .Files("text", "*.csv")
            .SelectMany(file => RowFaults(Path.GetFileName(file), File.ReadAllText(file)));
        return beasts
            .Concat(rows)
            .Concat(
                Localization.Terms.SelectMany(term =>
                    Faults(term, [.. Localization.LanguageCodes.Select((_, i) => Localization.GetTranslation(term, i))])
                )
            );
    }

    /// <summary>
    /// Every row of a text table holds the term and one text per language. A text with a comma that lost its quotes
    /// spills into the next language's cell, so that language shows the tail of another one's sentence.
    /// </summary>
    public static IEnumerable<string> RowFaults(string file, string table)
    {
        var cells = 1 + Localization.LanguageCodes.Count;
        foreach (var (row, line) in Csv.Read(table).Select((row, index) => (row, index + 1)))
            if (row.Length != cells && !(row.Length == 1 && row[0].Length == 0))
                yield return $"text {file} row {line} (\"{row[0]}\"): {row.Length} cells where there are {cells}; is a text with a comma not quoted?";
    }

    /// <summary>The texts are in the order of <see cref="Localization.LanguageCodes"/>, English first.</summary>
    public static IEnumerable<string> Faults(string term, IReadOnlyList<string> texts)
    {
        var english = Marks(texts[0]);
        for (var i = 0; i < texts.Count; i++)
        {
            var code = Localization.LanguageCodes[i];
            if (texts[i].Trim().Length == 0)
                yield return $"text \"{term}\": there is no {code} translation.";
            else if (i > 0 && Marks(texts[i]) is var marks && marks != english)
                yield return $"text \"{term}\": the {code} translation has {Show(marks)} where the English has {Show(english)}.";
        }
    }

    // The order may change with the sentence, so only the counts must agree.
    static string Marks(string text) =>
        string.Join(
            ' ',
            MarkPattern().Matches(text).Select(match => match.Value.ToLowerInvariant()).Order(StringComparer.Ordinal)
        );

    static string Show(string marks) => marks.Length == 0 ? "no placeholders or tags" : marks;

    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}|</?(?:color|size|s|b|br|sprite)\b[^>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex MarkPattern();
}
