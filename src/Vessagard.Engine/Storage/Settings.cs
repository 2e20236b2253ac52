using System.Text.Json;

namespace Vessagard.Engine;

/// <summary>Addresses, keys and switches: content/settings.json, overlaid by settings.json in the data folder.</summary>
public static class Settings
{
    private const string FileName = "settings.json";

    private static readonly Dictionary<string, string> values = [];

    /// <summary>How a file is read. Tests put a refusal in its place, as they may run with the right to read anything.</summary>
    internal static Func<string, string> ReadFile { get; set; } = File.ReadAllText;

    public static string Get(string key, string fallback = "") =>
        values.GetValueOrDefault(key) is { Length: > 0 } value ? value : fallback;

    /// <summary>For this run only.</summary>
    public static void Set(string key, string value) => values[key] = value;

    internal static void Load()
    {
        values.Clear();
        Overlay(Content.PathOf(FileName));
        Overlay(DataFolder.PathOf(FileName));
    }

    private static void Overlay(string file)
    {
        if (!File.Exists(file))
            return;
        try
        {
            foreach (
                var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(ReadFile(file)) ?? []
            )
                values[key] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        }
        catch (Exception failure)
            when (failure is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} is unreadable and was ignored.");
        }
    }
}
