using System.Text.RegularExpressions;

namespace Vessagard.Game;

/// <summary>
/// Every word the code puts on a label comes from the term table, so that it follows the player's language: a text
/// written straight into a label, a toast or a bubble would stay English.
/// </summary>
public partial class Shown_Text_Rule : IContentRule
{
    /// <summary>The developer's own screens, in debug builds only, speak English to the developer.</summary>
    static readonly HashSet<Type> DeveloperScreens =
    [
        typeof(Debugger),
        typeof(Debug_Panel_Template),
        typeof(DebugMode.Debug_PlayingTime),
        typeof(Devtools_Setup),
        typeof(Emergency_Fund),
        typeof(Quiz_Template),
        typeof(QuizGameController),
    ];

    public IEnumerable<string> Faults(Design_Data design) =>
        Faults(Shown_Text_Scanner.Scan(typeof(Shown_Text_Rule).Assembly));

    public static IEnumerable<string> Faults(IEnumerable<(Shown_Text_Scanner.Literal Literal, string Way)> shown) =>
        shown
            .Where(found => HasWords(found.Literal.Text) && !DeveloperScreens.Contains(found.Literal.Type))
            .Select(found =>
                $"{found.Literal.Caller} shows \"{found.Literal.Text}\" as it stands (by {found.Way}); give it a term in content/text, or list it in {Same_Texts.File} if it reads the same in every language."
            )
            .Distinct();

    /// <summary>
    /// Tags, placeholders, numbers and signs read alike in every language, and so does a marker in square brackets,
    /// which code compares and never shows.
    /// </summary>
    public static bool HasWords(string text)
    {
        var bare = Marks().Replace(text, " ").Trim();
        if (bare.StartsWith('[') && bare.EndsWith(']'))
            return false;
        return Words().Matches(bare).Any(word => !Same_Texts.Contains(word.Value));
    }

    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}")]
    private static partial Regex Marks();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Words();
}
