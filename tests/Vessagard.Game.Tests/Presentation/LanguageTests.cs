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

        LanguageItem Row(string code) => LanguagePanel.Instance.languageItems.Single(item => item.languageCode == code);
        List<string> Labels(params string[] codes) => [.. codes.Select(code => Row(code).txt.Text)];
    }
}
