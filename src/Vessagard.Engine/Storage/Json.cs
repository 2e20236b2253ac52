/*
 * Turns records into JSON and back through one set of options, whose two modifiers reshape the
 * contract that the serializer builds for a type: one drops all but the fields, the other lets a
 * read fill a record that already exists. MergeInto passes that record through a thread-static
 * field, and the first object created during the read takes it. Merging goes through the same
 * private Read as a plain read, so both report bad text alike.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vessagard.Engine;

/// <summary>JSON for plain records: their public fields, a base class's first, in the order they are declared.</summary>
public static class Json
{
    /// <summary>
    /// A plain float field may hold NaN or infinity, which is written as a string such as "NaN";
    /// without that number handling the write would throw.
    /// </summary>
    private static readonly JsonSerializerOptions compact = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields, ReadIntoMergeTarget } },
        Converters =
        {
            new JsonConverters.Enums(),
            new JsonConverters.Vector3s(),
            new JsonConverters.Vector2s(),
            new JsonConverters.Colors(),
            new JsonConverters.Sprites(),
        },
    };

    private static readonly Lazy<JsonSerializerOptions> spaced = new(() => new(compact) { WriteIndented = true });

    [ThreadStatic]
    private static object? mergeTarget;

    public static string Write(object value, bool indented = false) =>
        JsonSerializer.Serialize(value, value.GetType(), indented ? spaced.Value : compact);

    /// <summary>The same text as <see cref="Write"/>, in UTF-8, in less time.</summary>
    public static byte[] WriteUtf8(object value) =>
        JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), compact);

    /// <summary>Throws <see cref="JsonException"/> for any text that does not give a record, "null" included.</summary>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    /// <summary>Overwrites the members that the text has and leaves the others. A failure can leave it half changed.</summary>
    public static void MergeInto(string text, object record)
    {
        mergeTarget = record;
        try
        {
            Read(text, record.GetType());
        }
        finally
        {
            // Drops a record that no object took, as when the text fails before one is created;
            // otherwise the next read on this thread would fill it.
            mergeTarget = null;
        }
    }

    private static object Read(string text, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(text, type, compact)
                ?? throw new JsonException("The text holds no record.");
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException or FormatException)
        {
            // A converter's own failure, such as the ArgumentException of Enum.Parse for an
            // unknown name, reaches the caller as JsonException.
            throw new JsonException(failure.Message, failure);
        }
    }

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        // The sort is stable, so fields of one class keep their order: object has depth 1, a class
        // directly on it 2, its subclass 3.
        var fields = type
            .Properties.Where(member => member.AttributeProvider is FieldInfo)
            .OrderBy(member => Depth(member.DeclaringType))
            .ToArray();
        type.Properties.Clear();
        foreach (var field in fields)
            type.Properties.Add(field);

        static int Depth(Type? of) => of is null ? 0 : 1 + Depth(of.BaseType);
    }

    private static void ReadIntoMergeTarget(JsonTypeInfo type)
    {
        if (type is not { Kind: JsonTypeInfoKind.Object, CreateObject: { } create })
            return;
        type.CreateObject = () =>
        {
            var target = mergeTarget;
            // The outermost object is created first and takes the target. Without this reset, a
            // record nested in it would be handed the same instance; now it is made anew and
            // replaces the old one.
            mergeTarget = null;
            return target ?? create();
        };
    }
}
