using System.Text.RegularExpressions;

namespace Vessagard.Game;

/// <summary>
/// Finds English left in a text shown in another language: a word of the game's English texts that no text of that
/// language holds, and that is not one of the words that read the same in every language.
/// </summary>
public static partial class English_Left
{
    static (int Language, HashSet<string> English, HashSet<string> Own)? words;

    public static IEnumerable<string> In(string text)
    {
        var language = Localization.LanguageCodes.ToList().IndexOf(Localization.LanguageCode);
        if (language <= 0)
            return [];
        if (words is not { } known || known.Language != language)
            words = known = (language, WordsOf(0), WordsOf(language));
        var plain = RichText.Plain(text);
        return Words()
            .Matches(plain)
            .Select(word => word.Value.ToLowerInvariant())
            .Where(word => known.English.Contains(word) && !known.Own.Contains(word) && !Same_Texts.Contains(word))
            .Distinct();
    }

    static HashSet<string> WordsOf(int language) =>
        [
            .. Localization.Terms.SelectMany(term =>
                Words()
                    .Matches(RichText.Plain(Localization.GetTranslation(term, language)))
                    .Select(word => word.Value.ToLowerInvariant())
            ),
        ];

    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Words();
}
