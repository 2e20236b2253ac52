/*
 * Drives a whole village game through its language list and checks which row is marked, how the
 * texts change at once, and that the choice outlives a restart. Each test starts its own game,
 * taps buttons and then reads the rows of the panel or the visible texts. The theory takes its
 * cases from a table of screens: it starts the game, comes back after an absence, picks Spanish,
 * opens the screen and looks for English words left on it.
 */
namespace Vessagard.Game.Tests;

public class LanguageTests
{
    [Fact]
    public void The_language_list_marks_the_language_in_use_and_only_it_and_closes_on_its_button()
    {
        using var game = Play.NewVillage();
        game.OpenSettings();
        game.Tap("Language");
        game.Run(0.7f);
        var items = LanguagePanel.Instance.languageItems;
        Assert.Equal(["en"], Marked());

        game.Tap(items.Single(item => item.languageCode == "es").btn);
        Assert.Equal(["es"], Marked());

        game.Tap(LanguagePanel.Instance.btnClose);
        game.Run(0.6f);
        Assert.False(LanguagePanel.Instance.IsShow);

        // Computed anew on each call from the live marks, so a result of one code also proves that
        // the other rows are unmarked.
        List<string> Marked() =>
            [.. items.Where(item => item.objCurrentLanguage.ActiveInScene).Select(item => item.languageCode)];
    }

    [Fact]
    public void A_choice_relabels_the_list_and_the_settings_at_once_and_holds_over_a_restart()
    {
        using var game = Play.NewVillage();
        var settings = game.OpenSettings();
        game.Tap(settings.btnLanguages);
        game.Run(0.7f);
        Assert.Equal(["English", "Spanish (Español)"], Labels("en", "es"));

        game.Tap(Row("es").btn);
        Assert.Equal(["Inglés (English)", "Español"], Labels("en", "es"));
        Assert.Contains("Idioma", game.VisibleTexts());

        game.ComeBack(1.Minutes());
        Assert.Equal("es", Localization.LanguageCode);
        game.Tap(game.OpenSettings().btnLanguages);
        game.Run(0.7f);
        Assert.True(Row("es").objCurrentLanguage.ActiveInScene);
        Assert.False(Row("en").objCurrentLanguage.ActiveInScene);

        // Goes through LanguagePanel.Instance on each call, so after the restart it reads the
        // panel of that moment and not one held from before.
        LanguageItem Row(string code) => LanguagePanel.Instance.languageItems.Single(item => item.languageCode == code);
        List<string> Labels(params string[] codes) => [.. codes.Select(code => Row(code).txt.Text)];
    }

    // Screens whose words were written before a player changes the language in the middle of a game: what is begun
    // first, and how the screen is then opened.
    static readonly (string Screen, Func<Play> Start, Action<Play> Begin, Action<Play> Open)[] ScreensWrittenEarlier =
    [
        ("the time away", () => Play.NewVillage(), _ => { }, game => game.Collect()),
        (
            "the museum",
            () => Play.ExplorersVillage(isMuseumOpen: true, save => save.InitializeWorldData(1, 0)),
            _ => { },
            game => game.EnterMuseum()
        ),
        ("the settings", () => Play.NewVillage(), _ => { }, game => game.OpenSettings()),
        ("the mailbox", () => Play.NewVillage(), _ => { }, game => game.TapAndSettle(game.OpenSettings().btnMailBox)),
    ];

    /// <summary>
    /// Only the names travel as theory data; the test finds the delegates again by name, so a name
    /// used twice would make its Single throw.
    /// </summary>
    public static TheoryData<string> ScreenNames => [.. ScreensWrittenEarlier.Select(screen => screen.Screen)];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_language_chosen_mid_game_is_the_one_on_a_screen_written_before(string screen)
    {
        var (_, start, begin, open) = ScreensWrittenEarlier.Single(entry => entry.Screen == screen);
        using var game = start();
        // The return has to come before the choice of language, so that whatever it writes is
        // written in English first.
        game.ComeBack(2.Hours());
        game.Run(1);
        begin(game);

        game.ChooseLanguage("es");
        open(game);

        var english = game.VisibleTexts().Where(text => English_Left.In(text).Any()).ToList();
        Assert.True(english.Count == 0, $"English left on {screen}: {string.Join(" | ", english)}");
    }
}
