namespace Vessagard.Game.Tests;

public class LanguageTests
{
    [Fact]
    public void The_language_list_marks_the_language_in_use_and_only_it()
    {
        using var game = Play.NewVillage();
        game.OpenSettings();
        game.Tap("Language");
        game.Run(0.7f);
        var items = LanguagePanel.Instance.languageItems;
        Assert.Equal(["en"], Marked());

        game.Tap(items.Single(item => item.languageCode == "es").btn);
        Assert.Equal(["es"], Marked());

        List<string> Marked() =>
            [.. items.Where(item => item.objCurrentLanguage.ActiveInScene).Select(item => item.languageCode)];
    }
}
