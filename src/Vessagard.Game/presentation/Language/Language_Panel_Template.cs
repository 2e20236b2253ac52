/*
 * Builds the language panel in code: it pairs names with codes, makes a framed panel tall enough
 * for them and adds a button row for each. The LanguagePanel gets its close button and rows here,
 * which its own methods then rely on.
 */
namespace Vessagard.Game;

public static class Language_Panel_Template
{
    const float RowHeight = 70;
    const float RowPitch = 80;

    public static Node Build()
    {
        // Names and codes are paired by position, so both lists must keep the same order;
        // filtering comes after pairing so as not to shift them.
        var languages = Localization
            .Languages.Zip(Localization.LanguageCodes, (name, code) => (Name: name, Code: code))
            .Where(language => Localization.CanShow(language.Code))
            .ToList();
        var panel = new LanguagePanel();
        var ui = Kit.Panel(
            panel,
            "setting_panel_language",
            languages.Count * RowPitch,
            portrait: "icons/globe",
            close: true
        );
        panel.btnClose = ui.Close;
        // The count is read before the new row joins the list, so rows start at 8, 88, 168 and so
        // on.
        foreach (var (name, code) in languages)
            panel.languageItems.Add(AddRow(ui.Body, name, code).FromTop(8 + panel.languageItems.Count * RowPitch));
        ui.Body.Add(new UI_TurnOnDelayOrder { CollectChildrenOnAwake = true, DoOnEnable = true });
        return ui.Root;
    }

    static LanguageItem AddRow(Node body, string language, string code)
    {
        var button = body.AddButton(null, Tone.Cream, Theme.BodyWidth - 24, RowHeight).Named(language);
        button.Content.AddIcon("ui/inset", 40).FromLeft(16);
        return button
            .Node.Popping()
            .Add(
                new LanguageItem
                {
                    obj = button.Node,
                    btn = button,
                    txt = button.Caption,
                    language = language,
                    languageCode = code,
                    objCurrentLanguage = button.Content.AddIcon("icons/check", 40).FromLeft(18, 3).Node.Popping(),
                }
            );
    }
}
