using System.Text;
using System.Text.Json;

namespace Vessagard.Game;

/// <summary>
/// One stored copy of the save that is known to be readable. <see cref="Flaws"/> counts what a whole copy written by
/// this game never holds: nulls where records and lists belong, members that the record does not have, values that
/// the repair had to mend, and a missing record of the world it was playing.
/// </summary>
public sealed record Save_Copy(string Text, Save Record, int Flaws, string? File = null)
{
    /// <summary>A file has been set aside, and the player has not been told yet.</summary>
    public static bool isDamageUnreported;

    /// <summary>No copy held a village, so a new one begins, and the player has not been told yet.</summary>
    public static bool isNoVillageUnreported;

    // A key written twice is not something this game writes, and readers disagree on which one counts.
    static readonly JsonDocumentOptions StrictReading = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Far above any village's: a late one of a hundred workers with every zone open writes about 0.4 MB, and the late
    /// village kept among the test fixtures, with all three worlds, 1.3 MB. A larger copy is damaged, and is never read
    /// into memory. Reading costs far more than the file: a copy of 64 MB of small numbers took 30 s and 3.7 GB, one of
    /// 8 MB 3.4 s, so that two copies at this size still leave the start its half minute.
    /// </summary>
    public const long LargestFileBytes = 8 << 20;

    /// <summary>
    /// Far above any village's: it holds one record for each world it has entered, and the game has three. A copy that
    /// holds more is damaged, and is not read, since a world record is large even when its text is empty: a copy of a
    /// megabyte of empty ones took 14 s and 3.5 GB to read.
    /// </summary>
    public const int MostWorldRecords = 64;

    static readonly JsonReaderOptions Scanning = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    JsonDocument? tree;

    /// <summary>
    /// Null when there is no file, or when what stands at the name is not a plain file of a likely size, or cannot be
    /// read or repaired, whatever the reason. Such an entry is set aside, so that no write replaces it.
    /// </summary>
    public static Save_Copy? FromFile(string name)
    {
        if (DataFolder.KindOf(name) == EntryKind.None)
            return null;
        try
        {
            return Parse(DataFolder.ReadText(name, LargestFileBytes), name);
        }
        // Running out of memory on one copy says nothing about the game: the other copy may load.
        catch (Exception error)
        {
            SetAside(name, error.Message);
            return null;
        }
    }

    public static Save_Copy? FromPreference(string key)
    {
        if (!Prefs.Has(key))
            return null;
        try
        {
            return Parse(Prefs.GetString(key, ""), file: null);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[Save]Load Game >> Preference {key} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Every write comes after the start has made a world record, so a copy without any holds no village.</summary>
    public bool IsHoldingVillage => Record.datas.Count > 0;

    /// <summary>
    /// Of the two copies of a village, the one that is damaged where the other is not, and why; null when neither is.
    /// A newer copy that holds less of what play only adds to has lost it, whatever the older one's own flaws: the
    /// older one still holds the village. Members that the older copy lacks are what an earlier version wrote: the
    /// game reads such a copy with the values of a new record there and brings it up to date, so they are no damage.
    /// </summary>
    public static (Save_Copy Copy, string Why)? DamagedOf(Save_Copy newer, Save_Copy older)
    {
        if (Save_Progress.LostIn(newer.Record, older.Record) is { Count: > 0 } lost)
            return (newer, $"it holds fewer {string.Join(", ", lost)} than the older copy");
        bool isNewerWhole = newer.Flaws + Missing(newer, older) == 0;
        if (!isNewerWhole && older.Flaws == 0)
            return (newer, "it lacks members that the other copy has, or holds nulls or values no play reaches");
        return isNewerWhole && older.Flaws > 0 ? (older, "it holds nulls or values no play reaches") : null;
    }

    static int Missing(Save_Copy copy, Save_Copy other) =>
        Record_Fields.MissingMembers(copy.Tree, other.Tree, typeof(Save));

    /// <summary>Keeps the file under another name, so that no write replaces it.</summary>
    public void SetAside(string why)
    {
        if (File != null && DataFolder.KindOf(File) != EntryKind.None)
            SetAside(File, why);
    }

    /// <summary>The text as it stands, read once: a document, which makes nothing for each member it holds.</summary>
    JsonElement Tree => (tree ??= JsonDocument.Parse(Text, StrictReading)).RootElement;

    /// <summary>An entry that cannot be moved is left where it is, and is not read again in this load.</summary>
    static void SetAside(string name, string why)
    {
        isDamageUnreported = true;
        try
        {
            DataFolder.SetAside(name);
            Log.Warning($"[Save]Load Game >> {name} cannot be read and is set aside: {why}");
        }
        catch (IOException refusal)
        {
            Log.Warning($"[Save]Load Game >> {name} cannot be read ({why}) and is left as it is: {refusal.Message}");
        }
    }

    /// <summary>Counts the entries of the list of world records without making any of them.</summary>
    static int WorldRecordsIn(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), Scanning);
        int records = 0;
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1)
                continue;
            bool isWorlds = reader.ValueTextEquals(nameof(Save.datas));
            reader.Read();
            if (!isWorlds || reader.TokenType != JsonTokenType.StartArray)
            {
                reader.Skip();
                continue;
            }
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                records++;
                reader.Skip();
            }
        }
        return records;
    }

    static Save_Copy Parse(string text, string? file)
    {
        if (WorldRecordsIn(text) > MostWorldRecords)
            throw new JsonException($"it holds more than {MostWorldRecords} world records");
        var record = Json.Read<Save>(text);
        int flaws = Record_Fields.Repair(record);
        // The choice between copies reads an unreadable save stamp as now, so the mend must not clear it here.
        string savedAt = record.save_Time_Inventory.dtOnSave;
        flaws += Save_Repair.Run(record);
        record.save_Time_Inventory.dtOnSave = savedAt;
        // Copies are compared as the start will hold them, so that a copy of an earlier version's is not read as
        // poorer for keeping some of its village where that version kept it.
        Save_Migrations.Run(record);
        var copy = new Save_Copy(text, record, flaws, file);
        // Every write comes after the start has made the record of the world in play.
        int lostWorld = record.GetWorldData() == null ? 1 : 0;
        return copy with { Flaws = flaws + lostWorld + Record_Fields.UnknownMembers(copy.Tree, typeof(Save)) };
    }
}
