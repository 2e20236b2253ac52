namespace Vessagard.Game;

/// <summary>
/// The texts that read the same in every language the game speaks (names, signs, units), listed once in
/// content/text so that the checks for English left on screen let them pass.
/// </summary>
public static class Same_Texts
{
    public const string File = "content/text/same_in_every_language.txt";

    static HashSet<string>? texts;

    public static IReadOnlySet<string> All => texts ??= Read();

    public static bool Contains(string text) => All.Contains(text.Trim());

    static HashSet<string> Read() =>
        new(
            Content
                .Files("text", Path.GetFileName(File))
                .SelectMany(System.IO.File.ReadAllLines)
                .Select(line => line.Trim())
                .Where(line => line.Length > 0 && !line.StartsWith('#')),
            StringComparer.OrdinalIgnoreCase
        );
}
