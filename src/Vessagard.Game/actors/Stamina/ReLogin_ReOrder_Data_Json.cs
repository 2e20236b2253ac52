using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vessagard.Game;

/// <summary>
/// Saves a kept request as saves have always held it: each of its members but the group, by name, in order. A
/// member that a save lacks reads as it did when the save held plain fields: zero, false, an empty text or step.
/// </summary>
public class ReLogin_ReOrder_Data_Json : JsonConverter<ReLogin_ReOrder_Data>
{
    // The members of a request are the parameters of its one public constructor, each with its property.
    static readonly ConstructorInfo Make = typeof(Action_Request).GetConstructors().Single();
    static readonly ParameterInfo[] Members = Make.GetParameters();
    static readonly PropertyInfo[] Values =
    [
        .. Members.Select(member => typeof(Action_Request).GetProperty(member.Name!)!),
    ];

    static bool IsSaved(ParameterInfo member) => member.ParameterType != typeof(Worker_Group);

    public override ReLogin_ReOrder_Data Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    )
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var stored = document.RootElement;
        if (stored.ValueKind != JsonValueKind.Object)
            throw new JsonException("A kept request is not a record.");
        var values = Members.Select(member => IsSaved(member) ? ValueOf(stored, member, options) : null).ToArray();
        return new((Action_Request)Make.Invoke(values));
    }

    static object? ValueOf(JsonElement stored, ParameterInfo member, JsonSerializerOptions options)
    {
        var type = member.ParameterType;
        var value = stored.TryGetProperty(member.Name!, out var element) ? element.Deserialize(type, options) : null;
        return value ?? Blank(type);
    }

    static object Blank(Type type) => type == typeof(string) ? "" : Activator.CreateInstance(type)!;

    public override void Write(Utf8JsonWriter writer, ReLogin_ReOrder_Data kept, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        for (int i = 0; i < Members.Length; i++)
        {
            if (!IsSaved(Members[i]))
                continue;
            writer.WritePropertyName(Members[i].Name!);
            JsonSerializer.Serialize(writer, Values[i].GetValue(kept.request), Members[i].ParameterType, options);
        }
        writer.WriteEndObject();
    }
}
