namespace Vessagard.Game;

public static class Web_Page
{
    /// <summary>Opens a page in the browser, or says why not: addresses are settings, and may be unset.</summary>
    public static void Open(string url)
    {
        var isUnset = string.IsNullOrWhiteSpace(url);
        if ((isUnset || !App.OpenUrl(url)) && Not_Enough_Cost.Instance != null)
            Not_Enough_Cost.Instance.ShowToastMessage(
                Localization.Translate(isUnset ? "toast_no_page" : "toast_page_failed")
            );
    }
}
