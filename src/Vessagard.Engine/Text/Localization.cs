namespace Vessagard.Engine;

/// <summary>The game's words, from content/text/*.csv with the columns term, en, es, th.</summary>
public static class Localization
{
    /// <summary>The preference that holds the player's language, by its English name.</summary>
    public const string StoredLanguageKey = "language";
    public const string PluralSuffix = "_plural";

    private static readonly string[] names = ["English", "Spanish", "Thai"];
    private static readonly string[] codes = ["en", "es", "th"];
    private static readonly SortedSet<string> missing = [];
    private static Dictionary<string, string[]>? table;
    private static bool isEdited;
    private static int current;

    public static event Action? Changed;

    public static IReadOnlyList<string> Languages => names;
    public static IReadOnlyList<string> LanguageCodes => codes;
    public static string Language => names[current];
    public static string LanguageCode => codes[current];
    public static string StoredLanguage => Prefs.GetString(StoredLanguageKey, names[0]);
    public static IReadOnlyList<string> Terms => [.. Table.Keys];

    /// <summary>Every term that was asked for and is in no file.</summary>
    public static IReadOnlyCollection<string> Missing => missing;

    /// <summary>Starts a fresh count of missing terms, so that a check sees only what its own run asked for.</summary>
    public static void ForgetMissing() => missing.Clear();

    private static Dictionary<string, string[]> Table => table ??= Read();

    public static bool HasTerm(string? term) => term is not null && Table.ContainsKey(term);

    /// <summary>Falls back to English, and then to the term itself.</summary>
    public static string Translate(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return "";
        if (Table.TryGetValue(term, out var texts))
            return texts[current].Length > 0 ? texts[current] : texts[0];
        if (missing.Add(term))
            Log.Warning($"There is no term \"{term}\".");
        return term;
    }

    /// <summary>
    /// The form of a term for a count. Every language of the game says one thing in its plain term and any other count,
    /// nought too, in the term with <see cref="PluralSuffix"/>; a language with no plural repeats the plain text there.
    /// </summary>
    public static string TranslateCount(string? term, int count) =>
        count != 1 && HasTerm(term + PluralSuffix) ? Translate(term + PluralSuffix) : Translate(term);

    public static string GetTranslation(string term, int language) => Table.GetValueOrDefault(term)?[language] ?? "";

    public static void SetTranslation(string term, int language, string text)
    {
        isEdited = true;
        Table.TryAdd(term, [.. codes.Select(_ => "")]);
        Table[term][language] = text;
    }

    /// <summary>Whether this computer has a font for the language.</summary>
    public static bool CanShow(string code) => codes.Contains(code) && (code != "th" || Font.Thai is not null);

    /// <summary>
    /// Takes effect at once and is stored for the next start. An unknown language, or one that this computer has no
    /// font for, changes nothing.
    /// </summary>
    public static void SetLanguage(string name, string code)
    {
        var index = Math.Max(Array.IndexOf(names, name), Array.IndexOf(codes, code));
        if (index < 0 || !CanShow(codes[index]))
            return;
        current = index;
        Prefs.SetString(StoredLanguageKey, Language);
        Changed?.Invoke();
    }

    internal static void Reset()
    {
        Changed = null;
        if (isEdited)
            (table, isEdited) = (null, false);
        var stored = Array.IndexOf(names, StoredLanguage);
        current = stored > 0 && CanShow(codes[stored]) ? stored : 0;
    }

    private static Dictionary<string, string[]> Read()
    {
        Dictionary<string, string[]> read = [];
        foreach (var file in Content.Files("text", "*.csv"))
        foreach (var row in Csv.Read(File.ReadAllText(file)).Skip(1).Where(row => row[0].Length > 0))
            read[row[0]] = [.. codes.Select((_, i) => (row.ElementAtOrDefault(i + 1) ?? "").Replace("\\n", "\n"))];
        return read;
    }
}
