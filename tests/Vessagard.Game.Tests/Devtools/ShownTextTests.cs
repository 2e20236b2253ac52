/*
 * Tests the scan that finds literal words which reach a label without passing through the term
 * table. Board holds one small method for each route a word can take, and ShownBy runs
 * Shown_Text_Scanner over it and filters the result with Shown_Text_Rule.HasWords. The same
 * scanner and rule are then applied to the whole game assembly, where no fault may remain. A new
 * route needs a method in Board and its word in the expected list.
 */
using System.Reflection;

namespace Vessagard.Game.Tests;

public class ShownTextTests
{
    public interface ISign
    {
        void Put(string text);
    }

    public sealed record Notice(string Hint);

    /// <summary>The ways in which code can put its own words on a label, and two in which it does not.</summary>
    public sealed class Board : ISign
    {
        public Label label = null!;
        public string held = "";
        public event Action<string>? Said;

        public void Direct(int count) => label.Text = count > 1 ? "Many" : "One";

        public void Joined(int wood) => label.Text = $"Need {wood} wood";

        public void Kept() => held = "Kept";

        public void ShowKept() => label.Text = held;

        public void Recorded() => label.Text = (new Notice("") with { Hint = "Recorded" }).Hint;

        public void Raised()
        {
            Said += text => label.Text = text;
            Said?.Invoke("Raised");
        }

        public void Put(string text) => label.Text = text;

        public static void Signed(ISign sign) => sign.Put("Signed");

        public void Listed() => label.Text = string.Join(", ", new List<string> { "Listed" });

        public void Translated() => label.Text = Localization.Translate("common_ok");

        public void Formatted(float speed) => label.Text = $"x{speed:f0} {Localization.Translate("common_ok")}";

        public void Logged() => Log.Info("Logged");
    }

    /// <summary>
    /// ISign and Notice are scanned along with the type, because words travel through them. Board
    /// itself gets in twice that way, and Distinct removes the repeats.
    /// </summary>
    static List<string> ShownBy(Type type)
    {
        var types = type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).Append(type);
        var nested = typeof(ShownTextTests).GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public);
        return
        [
            .. Shown_Text_Scanner
                .Scan([.. types, .. nested])
                .Select(found => found.Literal.Text)
                .Where(Shown_Text_Rule.HasWords)
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
    }

    [Fact]
    public void Each_word_the_code_writes_out_and_puts_on_a_label_is_found_however_it_gets_there()
    {
        // An interpolated text yields its literal pieces separately, hence "Need " and " wood".
        // "Kept" is found although one method stores it and another shows it, while "Logged" is
        // absent since it goes only to the log.
        Assert.Equal(
            [" wood", "Kept", "Listed", "Many", "Need ", "One", "Raised", "Recorded", "Signed"],
            ShownBy(typeof(Board))
        );
    }

    [Fact]
    public void The_game_puts_every_word_it_shows_through_the_term_table()
    {
        var faults = Shown_Text_Rule.Faults(Shown_Text_Scanner.Scan(typeof(Shown_Text_Rule).Assembly)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A name with a version number is no text to translate, but the same name followed by "rules"
    /// is.
    /// </summary>
    [Theory]
    [InlineData("Need more land!", true)]
    [InlineData("<size=75%>x</size>30", false)]
    [InlineData("Vessagard 1.2.3", false)]
    [InlineData("{0}/{1}", false)]
    [InlineData("[FORCE_NOT_ENOUGH]", false)]
    [InlineData("Vessagard rules", true)]
    public void Signs_numbers_markers_and_names_that_read_alike_everywhere_are_no_words_to_translate(
        string text,
        bool hasWords
    ) => Assert.Equal(hasWords, Shown_Text_Rule.HasWords(text));
}
