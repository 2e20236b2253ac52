/*
 * Adjust maps each character on its own, reading its neighbours from the unchanged input, so the
 * text keeps its length. Consonants lose their tail before a lower vowel, and marks move according
 * to the consonant that carries them.
 */
namespace Vessagard.Game;

/// <summary>Swaps Thai marks for the shifted forms that Thai fonts keep in the private use area from U+F700.</summary>
public static class Thai_Glyphs
{
    const string TallConsonants = "ปฝฟฬ";
    const string DeepConsonants = "ฎฏ";
    const string TailedConsonants = "ฐญ";
    /// <summary>
    /// Each shifted string matches its plain one index by index, as Swap relies on; both must
    /// change together.
    /// </summary>
    const string Tailless = "\uF700\uF70F";
    const string UpperVowels = "\u0E31\u0E34\u0E35\u0E36\u0E37\u0E47\u0E4D";
    const string UpperVowelsLeft = "\uF710\uF701\uF702\uF703\uF704\uF712\uF711";
    const string LowerVowels = "\u0E38\u0E39\u0E3A";
    const string LowerVowelsDown = "\uF718\uF719\uF71A";
    const string Tones = "\u0E48\u0E49\u0E4A\u0E4B\u0E4C";
    const string TonesDown = "\uF70A\uF70B\uF70C\uF70D\uF70E";
    const string TonesDownLeft = "\uF705\uF706\uF707\uF708\uF709";
    const string TonesLeft = "\uF713\uF714\uF715\uF716\uF717";
    const char SaraAm = '\u0E33';

    public static string Adjust(string text) => string.Concat(text.Select((_, at) => GlyphAt(text, at)));

    static char GlyphAt(string text, int at)
    {
        var letter = text[at];
        var next = text.ElementAtOrDefault(at + 1);
        if (!IsMark(letter))
            return LowerVowels.Contains(next) ? Swap(letter, TailedConsonants, Tailless) : letter;

        // Skips marks stacked in between to find the carrying consonant; with none, the result is
        // '\0', which is in no table.
        var consonant = text[..at].LastOrDefault(earlier => !IsMark(earlier));
        var isTall = TallConsonants.Contains(consonant);
        if (LowerVowels.Contains(letter))
            return DeepConsonants.Contains(consonant) ? Swap(letter, LowerVowels, LowerVowelsDown) : letter;
        if (UpperVowels.Contains(letter))
            return isTall ? Swap(letter, UpperVowels, UpperVowelsLeft) : letter;

        // A tone over an upper vowel or before SaraAm stays high. After ป, U+0E48 becomes U+F713
        // if U+0E35 stands between them, but U+F705 directly on the consonant.
        var sitsOnVowel = next == SaraAm || UpperVowels.Contains(text.ElementAtOrDefault(at - 1));
        if (sitsOnVowel)
            return isTall ? Swap(letter, Tones, TonesLeft) : letter;
        return Swap(letter, Tones, isTall ? TonesDownLeft : TonesDown);
    }

    static bool IsMark(char letter) => (UpperVowels + LowerVowels + Tones).Contains(letter);

    static char Swap(char letter, string plain, string shifted) =>
        plain.Contains(letter) ? shifted[plain.IndexOf(letter)] : letter;
}
