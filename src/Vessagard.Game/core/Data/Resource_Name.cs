namespace Vessagard.Game;

/// <summary>A currency's name in the player's language, as the texts that count it use it.</summary>
public static class Resource_Name
{
    const string TermPrefix = "inventory_resource_name_";

    public static string Of(Base_Scriptable_Object currency) =>
        Localization.Translate(TermPrefix + currency.title.ToLowerInvariant());
}
