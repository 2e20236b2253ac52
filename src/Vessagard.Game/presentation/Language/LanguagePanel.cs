/*
 * Lists the languages and brings every row's name and check mark up to date on opening and after a
 * LanguageItem changes the language. Rows reach the panel through Instance, which OnCreate sets.
 */
namespace Vessagard.Game;

public class LanguagePanel : Base_Panel
{
    public static LanguagePanel Instance = null!;

    public List<LanguageItem> languageItems = [];
    public Button btnClose = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        btnClose.Clicked += OnCloseButtonTap;
    }

    public override void OnShowPanel()
    {
        base.OnShowPanel();
        RefreshLanguageItems();
    }

    public void RefreshLanguageItems()
    {
        foreach (var item in languageItems)
            item.RefreshMyLanguageName();
    }

    public void OnCloseButtonTap() => HidePanel();
}
