using System.Globalization;
using System.Text.Json;

namespace Vessagard.Desktop;

/// <summary>
/// The words of a refusal to start, in the language that the player chose, before the rest of the start has run: the
/// choice is read from the preferences in the data folder and the words from the term table, and anything that cannot
/// be read gives English.
/// </summary>
internal static class RefusalWords
{
    /// <summary>Far larger than any preferences the game writes; a larger file is not the game's, and is not read.</summary>
    private const long LargestPreferencesBytes = 1 << 20;

    public static string Say(string folder, string term, params object[] parts)
    {
        var language = LanguageOf(folder);
        var text = Localization.GetTranslation(term, language);
        if (text.Length == 0)
            text = Localization.GetTranslation(term, 0);
        return string.Format(CultureInfo.InvariantCulture, text.Length > 0 ? text : term, parts);
    }

    /// <summary>
    /// The index of the stored language, or English's. Only a plain file is opened: the folder is the one the game could
    /// not start on, and anything may stand in it.
    /// </summary>
    private static int LanguageOf(string folder)
    {
        try
        {
            var file = Path.Combine(folder, Prefs.FileName);
            if (FileIdentity.KindAt(file) != EntryKind.File || new FileInfo(file).Length > LargestPreferencesBytes)
                return 0;
            using var stored = JsonDocument.Parse(File.ReadAllText(file));
            return
                stored.RootElement.ValueKind == JsonValueKind.Object
                && stored.RootElement.TryGetProperty(Localization.StoredLanguageKey, out var name)
                && name.ValueKind == JsonValueKind.String
                ? Math.Max(0, Localization.Languages.ToList().IndexOf(name.GetString()!))
                : 0;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or JsonException)
        {
            return 0;
        }
    }
}
