using System.Text.Json;

namespace Vessagard.Game;

/// <summary>One stored copy of the save that is known to be readable.</summary>
public sealed record Save_Copy(string Text, Save Record)
{
    /// <summary>A file has been set aside, and the player has not been told yet.</summary>
    public static bool isDamageUnreported;

    /// <summary>Null when the file is absent or damaged. A damaged file is set aside, so that no write replaces it.</summary>
    public static Save_Copy? FromFile(string name)
    {
        if (!DataFolder.Exists(name))
            return null;
        try
        {
            return Parse(DataFolder.ReadText(name));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Save]Load Game >> {name} cannot be read and is set aside: {error.Message}");
            DataFolder.SetAside(name);
            isDamageUnreported = true;
            return null;
        }
    }

    public static Save_Copy? FromPreference(string key)
    {
        if (!Prefs.Has(key))
            return null;
        try
        {
            return Parse(Prefs.GetString(key, ""));
        }
        catch (JsonException error)
        {
            Log.Warning($"[Save]Load Game >> Preference {key} cannot be read: {error.Message}");
            return null;
        }
    }

    static Save_Copy Parse(string text)
    {
        var record = Json.Read<Save>(text);
        Record_Fields.Repair(record);
        return new Save_Copy(text, record);
    }
}
