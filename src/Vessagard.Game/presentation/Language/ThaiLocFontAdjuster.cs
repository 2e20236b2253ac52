namespace Vessagard.Game;

/// <summary>
/// A design-time aid for fonts that are drawn without shaping: rewrites every Thai text with its marks in place.
/// The game's own renderer shapes Thai and has no need of it.
/// </summary>
public class ThaiLocFontAdjuster : Component
{
    public void UpdateThaiFont()
    {
        Log.Info("Start fixing Thai unicode");
        var thai = Math.Max(0, Localization.LanguageCodes.ToList().LastIndexOf("th"));
        foreach (var term in Localization.Terms.ToList())
            Localization.SetTranslation(term, thai, Thai_Glyphs.Adjust(Localization.GetTranslation(term, thai)));
        Log.Info("Complete fixing Thai unicode");
    }
}
