namespace Vessagard.Game;

/// <summary>A currency's name in the player's language, as the texts that count it use it.</summary>
public static class Resource_Name
{
    const string TermPrefix = "inventory_resource_name_";
    const string TitleTermPrefix = "resource_title_";

    public static string Of(Base_Scriptable_Object currency) =>
        Localization.Translate(TermPrefix + currency.title.ToLowerInvariant());

    /// <summary>
    /// The currency as the shortage hints and the follow rewards name it: by its record's title in English, and by its
    /// name in another language.
    /// </summary>
    public static string Title(Base_Scriptable_Object currency) =>
        Localization.Translate(TitleTermPrefix + currency.title.ToLowerInvariant());
}
