using System.Reflection;
using System.Text.Json.Nodes;

namespace Vessagard.Game;

/// <summary>Reports what the lenient design import lets pass, and whatever else a content rule objects to.</summary>
public static class Content_Check
{
    public static List<string> Run(string workbook = GoogleSync.ShippedWorkbook)
    {
        var design = Design_Data.LoadBase();
        var faults = ImportFaults(design, workbook, out bool isSynced);
        if (!isSynced)
            return faults;
        // The other rules build every world, and would stop at the first piece that one lacks.
        var worlds = new World_List_Rule().Faults(design).ToList();
        if (worlds.Count > 0)
            return [.. faults, .. worlds];
        return
        [
            .. faults,
            .. Rules().Where(rule => rule is not World_List_Rule).SelectMany(rule => rule.Faults(design)),
        ];
    }

    /// <summary>
    /// What the lenient import forgives, and what it would stop at, in every sheet at once: the build fails on any of
    /// them. <paramref name="design"/> is filled as the import goes.
    /// </summary>
    public static List<string> ImportFaults(Design_Data design, string workbook, out bool isSynced)
    {
        var import = GoogleSync.ImportNow(design, workbook, namesEveryFault: true);
        isSynced = import.IsSynced;
        return
        [
            .. UnknownMembers(Design_Data.MergedBaseFiles(), typeof(Design_Data), "base"),
            .. import.Faults,
            .. import.Stops.Select(stop => $"The import stopped: {stop}"),
        ];
    }

    static IEnumerable<IContentRule> Rules() =>
        typeof(IContentRule)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentRule)))
            .Select(type => (IContentRule)Activator.CreateInstance(type)!);

    /// <summary>Members of the base files that no record has. The reader would skip them without a word.</summary>
    static IEnumerable<string> UnknownMembers(JsonNode? json, Type type, string path)
    {
        if (
            json is JsonArray items
            && (type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault()) is { } itemType
        )
            return items.SelectMany((item, index) => UnknownMembers(item, itemType, $"{path}[{index}]"));
        if (json is not JsonObject members || type.Assembly != typeof(Design_Data).Assembly)
            return [];
        return members.SelectMany(member =>
            type.GetField(member.Key, BindingFlags.Public | BindingFlags.Instance) is { } field
                ? UnknownMembers(member.Value, field.FieldType, $"{path}.{member.Key}")
                : [$"{path}: {type.Name} has no member \"{member.Key}\"."]
        );
    }
}
