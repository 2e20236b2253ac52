/*
 * A tap sets this row's language through Localization, then has LanguagePanel.Instance refresh its
 * rows, so that the check mark leaves the old choice and names are translated anew.
 */
namespace Vessagard.Game;

public class LanguageItem : Base_Item
{
    public string language = "";
    public string languageCode = "";
    public Node objCurrentLanguage = null!;

    protected override void OnStart() => btn.Clicked += OnSelectButtonTap;

    public void OnSelectButtonTap()
    {
        Localization.SetLanguage(language, languageCode);
        LanguagePanel.Instance.RefreshLanguageItems();
    }

    public void RefreshMyLanguageName()
    {
        txt.Text = Localization.Translate("lang_" + languageCode);
        objCurrentLanguage.SetActive(Localization.StoredLanguage == language);
    }
}
