using System.Reflection;

namespace Vessagard.Game;

/// <summary>What the whole-record operations need to know of one type of the save.</summary>
public sealed record Record_Shape(
    FieldInfo[] Fields,
    FieldInfo[] References,
    FieldInfo[] Numbers,
    Dictionary<string, FieldInfo> Named,
    bool IsRecord,
    Type? Element
)
{
    public static Record_Shape Of(Type type)
    {
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        return new(
            fields,
            [.. fields.Where(field => !field.FieldType.IsValueType)],
            [.. fields.Where(field => field.FieldType == typeof(float) || field.FieldType == typeof(double))],
            fields.DistinctBy(field => field.Name).ToDictionary(field => field.Name),
            IsRecordType(type),
            ElementOf(type)
        );
    }

    /// <summary>A plain record of the game's own, as the save holds them; components live in scenes, not in saves.</summary>
    static bool IsRecordType(Type type) =>
        type.Assembly == typeof(Save).Assembly
        && !type.IsAssignableTo(typeof(Component))
        && type.GetConstructor(Type.EmptyTypes) != null;

    static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;
}
