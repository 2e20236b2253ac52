namespace Vessagard.Game;

/// <summary>
/// Saves from before a text had a term hold its English words. The term whose English they are stands in for them,
/// so that the text follows the player's language from then on.
/// </summary>
public static class Saved_Text
{
    public static string TermOf(string text)
    {
        if (text.Length == 0 || Localization.HasTerm(text))
            return text;
        return Localization.Terms.FirstOrDefault(term => Localization.GetTranslation(term, 0) == text) ?? text;
    }
}
