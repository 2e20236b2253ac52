namespace Vessagard.Game;

/// <summary>Links out of the game. Addresses are settings and may be unset, and a computer may have nothing to open them.</summary>
public static class Web_Page
{
    /// <summary>Long enough to read an address and write it down.</summary>
    const float AddressSeconds = 5;

    /// <summary>Opens a page in the browser, or says why not and shows where the page is.</summary>
    public static void Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
            Say(Localization.Translate("toast_no_page"));
        else if (!App.OpenUrl(url))
            Say(string.Format(Localization.Translate("toast_page_failed"), url), AddressSeconds);
    }

    /// <summary>Opens a mail in the mail program, or says why not and shows where to write.</summary>
    /// <param name="query">The escaped part after the address, as "subject=...&amp;body=...".</param>
    public static void Mail(string address, string query)
    {
        if (string.IsNullOrWhiteSpace(address))
            Say(Localization.Translate("toast_no_support_address"));
        else if (!App.OpenUrl($"mailto:{address}?{query}"))
            Say(string.Format(Localization.Translate("toast_mail_failed"), address), AddressSeconds);
    }

    static void Say(string text, float seconds = 0)
    {
        if (Not_Enough_Cost.Instance == null)
            return;
        if (seconds > 0)
            Not_Enough_Cost.Instance.ShowFor(text, seconds);
        else
            Not_Enough_Cost.Instance.ShowToastMessage(text);
    }
}
