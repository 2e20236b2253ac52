namespace Vessagard.Game;

/// <summary>Tells the kinds of building site apart.</summary>
public static class Building_Kinds
{
    /// <summary>A farm is raised through a build step that is never shown.</summary>
    public static bool IsFarmSite(this Object_Resources site) => site.Get<Object_Resources_Invisible_Built>() != null;

    public static bool IsDecoration(this Object_Resources site) =>
        site.object_Resources_Data is { buildingsType: Object_Resources_Data.BuildingsType.Decoration };

    public static bool IsHouse(this Object_Resources site) =>
        site.object_Resources_Data is { buildingsType: Object_Resources_Data.BuildingsType.Building };
}
