/*
 * Looks options up by name in the words on each call, keeping no parsed copy. Text does the lookup
 * that the other value readers build on, and bad input surfaces as a LaunchException marked as a
 * usage error.
 */
using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>The "--name value" pairs after the verb.</summary>
public sealed class Arguments(string[] words)
{
    public IReadOnlyList<string> Words => words;

    public bool Has(string name) => words.Contains($"--{name}");

    /// <summary>
    /// An absent name gives null, but a name that is the last word throws. In "--seed 5" the name
    /// is at 0, so word 1, "5", is returned; if a name is repeated, the first wins.
    /// </summary>
    public string? Text(string name) =>
        Has(name) ? words.ElementAtOrDefault(Array.IndexOf(words, $"--{name}") + 1) ?? throw Missing(name) : null;

    public string Required(string name) => Text(name) ?? throw Missing(name);

    public int Number(string name, int fallback) =>
        Text(name) is not { } text ? fallback
        : int.TryParse(text, out var number) ? number
        : throw new LaunchException($"--{name} takes a whole number.", isUsage: true);

    /// <summary>Whether "--only" is absent or names a part of this name.</summary>
    public bool Selects(string name) =>
        Text("only")?.Split(',').Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase)) ?? true;

    private static LaunchException Missing(string name) => new($"--{name} needs a value.", isUsage: true);
}
