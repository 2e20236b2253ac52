using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vessagard.Engine;

/// <summary>Reads JSON that came from outside, where any member may be missing or of the wrong kind.</summary>
public static class JsonReply
{
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Null unless the text is one well-formed JSON object.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        try
        {
            if (JsonNode.Parse(text ?? "", documentOptions: Strict) is not JsonObject parsed)
                return null;

            // Strings are decoded lazily: writing the tree out finds a broken escape now, not in some caller.
            parsed.ToJsonString();
            return parsed;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static string? Text(this JsonObject owner, string member) =>
        owner[member] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public static long? Long(this JsonObject owner, string member) =>
        owner[member] is JsonValue value && value.TryGetValue(out long number) ? number : null;

    public static int? Int(this JsonObject owner, string member) =>
        owner[member] is JsonValue value && value.TryGetValue(out int number) ? number : null;

    /// <summary>The objects in an array member. Other elements, and a member that is no array, give nothing.</summary>
    public static IEnumerable<JsonObject> Objects(this JsonObject owner, string member) =>
        owner[member] is JsonArray array ? array.OfType<JsonObject>() : [];
}
