using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vessagard.Engine;

/// <summary>Small values by key. Changes are written by a flush, within a few seconds, and when the game is left.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    private static JsonObject values = [];
    private static bool isChanged;

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) =>
        Get(key, fallback) is var value && float.IsFinite(value) ? value : fallback;

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => isChanged |= values.Remove(key);

    public static void Flush()
    {
        if (!isChanged)
            return;
        try
        {
            DataFolder.WriteText(FileName, values.ToJsonString());
            isChanged = false;
        }
        catch (IOException failure)
        {
            Log.Warning($"The preferences were not written: {failure.Message}");
        }
    }

    /// <summary>The file went with a deleted folder: the values held are written into the one made anew.</summary>
    internal static void WriteAgain()
    {
        isChanged = true;
        Flush();
    }

    internal static void Load()
    {
        (values, isChanged) = ([], false);
        if (!DataFolder.Exists(FileName))
            return;
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(DataFolder.ReadText(FileName));
            foreach (var (key, value) in stored ?? throw new JsonException("It holds nothing."))
                values[key] =
                    value.ValueKind == JsonValueKind.String ? value.GetString() : JsonNode.Parse(value.GetRawText());
        }
        catch (Exception failure) when (failure is JsonException or IOException or InvalidOperationException)
        {
            values = [];
            Log.Warning($"The preferences are unreadable and were kept as {DataFolder.SetAside(FileName)}.");
        }
    }

    private static T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    /// <summary>A value set again as it was leaves nothing to write, so that a save does not cost a second file.</summary>
    private static void Set(string key, JsonNode? value)
    {
        if (values.TryGetPropertyValue(key, out var stored) && JsonNode.DeepEquals(stored, value))
            return;
        values[key] = value;
        isChanged = true;
    }
}
