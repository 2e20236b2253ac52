namespace Vessagard.Game;

public partial class Save
{
    const string LoadLog = "[Save]Load Game >> ";
    const string NoSaveCondition = "Not had both save";
    const string LegacyMarker = "Old player from preferences >> ";
    const string LegacyLogSuffix = " (preference store)";

    /// <summary>Reports a load: whether a file was ever written, whether one was loaded, and which.</summary>
    public static event Action<bool, bool, string>? onOldPlayerCheck;

    public static event Action? onGameProgressionLoaded;

    /// <summary>The file that the last load merged, so that a start that cannot be built from it can set it aside.</summary>
    public Save_Copy? m_LoadedCopy { get; private set; }

    /// <summary>The last copy loaded was set aside, and what it brought must not mix with the next one.</summary>
    bool isMergeIntoNewRecord;

    /// <summary>Keeps the copy that the last load merged out of every later load, and forgets what it brought.</summary>
    public void SetAsideLoadedCopy(string why)
    {
        m_LoadedCopy?.SetAside(why);
        m_LoadedCopy = null;
        isMergeIntoNewRecord = true;
    }

    /// <summary>Merges the newer readable copy into this record. Without one, the record stays as it is.</summary>
    public void LoadGameProgress(Action? loadCallback = null)
    {
        if (isMergeIntoNewRecord)
            Record_Fields.Copy(from: NewGame(), to: this);
        isMergeIntoNewRecord = false;
        m_LoadedCopy = null;
        Save_Kept_Beside.TakeIn();
        var normal = Save_Copy.FromFile(Data_File.Save);
        var backup = Save_Copy.FromFile(Data_File.Backup);
        if (IsNoVillageIn(normal, backup))
            normal = backup = null;
        string? condition = normal != null || backup != null ? MergeNewer(normal, backup, logSuffix: "") : null;
        bool isSaveFileOk = condition != null;
        condition ??= LoadLegacyCopy();

        onOldPlayerCheck?.Invoke(Prefs.GetInt(Pref_Key.SaveFileHad, 0) == 1, isSaveFileOk, condition);
        Log.Info(LoadLog + "Done");
        loadCallback?.Invoke();
        onGameProgressionLoaded?.Invoke();
    }

    /// <summary>
    /// Sets aside the stored copies when none of them holds a village, so that the loading screen can say so before the
    /// play scene begins a new one. The load that follows then finds no copy.
    /// </summary>
    public static bool SetAsideCopiesWithoutVillage()
    {
        Save_Kept_Beside.TakeIn();
        bool wasDamageKnown = Save_Copy.isDamageUnreported;
        var normal = Save_Copy.FromFile(Data_File.Save);
        var backup = Save_Copy.FromFile(Data_File.Backup);
        if (IsNoVillageIn(normal, backup))
            return true;
        // Files that were there but could not be read leave no village either: that needs saying just as much.
        bool isAllSetAside = normal == null && backup == null && Save_Copy.isDamageUnreported && !wasDamageKnown;
        if (!isAllSetAside || Prefs.Has(Pref_Key.LegacySave) || Prefs.Has(Pref_Key.LegacyBackup))
            return false;
        Save_Copy.isNoVillageUnreported = true;
        return true;
    }

    /// <summary>
    /// Copies that hold no world record at all would start a new village and be written over by it. They are set
    /// aside first, and the player is told why the village begins again.
    /// </summary>
    static bool IsNoVillageIn(params Save_Copy?[] copies)
    {
        var found = copies.OfType<Save_Copy>().ToList();
        if (found.Count == 0 || found.Any(copy => copy.IsHoldingVillage))
            return false;
        foreach (var copy in found)
            copy.SetAside("it holds no world, and neither does any other copy");
        Save_Copy.isNoVillageUnreported = true;
        return true;
    }

    string LoadLegacyCopy()
    {
        var normal = Save_Copy.FromPreference(Pref_Key.LegacySave);
        var backup = Save_Copy.FromPreference(Pref_Key.LegacyBackup);
        if ((normal != null || backup != null) && MergeNewer(normal, backup, LegacyLogSuffix) is { } condition)
            return LegacyMarker + condition;

        Log.Info(LoadLog + NoSaveCondition);
        return NoSaveCondition;
    }

    /// <summary>Merges the better copy, or the other when the better one cannot be merged. Null when neither can.</summary>
    string? MergeNewer(Save_Copy? normal, Save_Copy? backup, string logSuffix)
    {
        void Note(string line) => Log.Info(LoadLog + line + logSuffix);

        if (normal != null)
            Note("Had normal save");
        if (backup != null)
            Note("Had backup save");
        bool isNormalNewer = normal != null && backup != null && IsNormalNewer(normal, backup, Note);
        if (normal != null && backup != null)
        {
            var (newer, older) = isNormalNewer ? (normal, backup) : (backup, normal);
            // A damaged copy would load as a poorer village, and the next write would make that the truth.
            if (Save_Copy.DamagedOf(newer, older) is { } damaged)
            {
                damaged.Copy.SetAside(damaged.Why);
                if (ReferenceEquals(damaged.Copy, normal))
                    normal = null;
                else
                    backup = null;
            }
        }
        bool isNormal = backup == null || (normal != null && isNormalNewer);
        if (TryMerge(isNormal ? normal! : backup!, isNormal, normal, Note) is { } condition)
            return condition;
        var other = isNormal ? backup : normal;
        return other != null ? TryMerge(other, !isNormal, normal: null, Note) : null;
    }

    string? TryMerge(Save_Copy copy, bool isNormal, Save_Copy? normal, Action<string> note)
    {
        string condition = isNormal ? "Normal save parsing" : "Backup save parsing";
        note(condition);
        try
        {
            Json.MergeInto(copy.Text, this);
            Record_Fields.Repair(this);
            Save_Repair.Run(this);
            if (!isNormal && normal != null)
                TakeFogFrom(normal.Record);
            m_LoadedCopy = copy;
            return condition;
        }
        // As in its first read, running out of memory here is the copy's doing, and would stop every later start.
        catch (Exception error)
        {
            copy.SetAside($"it cannot be loaded: {error.Message}");
            // A merge that failed half-way leaves a record that is neither copy.
            Record_Fields.Copy(from: NewGame(), to: this);
            return null;
        }
    }

    /// <summary>
    /// Every write raises the save counter, so the copy with the higher one was written last, whatever the clock said.
    /// Saves from before the counter fall back to their stamps.
    /// </summary>
    static bool IsNormalNewer(Save_Copy normal, Save_Copy backup, Action<string> note)
    {
        note("Had both save");
        var (normalTimes, backupTimes) = (normal.Record.save_Time_Inventory, backup.Record.save_Time_Inventory);
        if (normalTimes.saveCount != backupTimes.saveCount)
        {
            bool isLater = Save_Time_Inventory.IsCountLater(normalTimes.saveCount, backupTimes.saveCount);
            note($"Normal save count {normalTimes.saveCount}, backup save count {backupTimes.saveCount}");
            return isLater;
        }
        if (normalTimes.dtOnSave == "" && backupTimes.dtOnSave == "")
            note("Both save save datetime is null >> Pick normal save as default");
        if (normalTimes.dtOnSave == "" || backupTimes.dtOnSave == "")
            return backupTimes.dtOnSave == "";

        Log.Info($"[Save]Normal Save Datetime: {normalTimes.GetSaveDateTime}");
        Log.Info($"[Save]Backup Save Datetime: {backupTimes.GetSaveDateTime}");
        // Stamps count whole seconds, so both copies can be written within one. Then the file replaced last holds
        // the later village; a tie that the files cannot settle goes to the backup.
        bool isNewer =
            normalTimes.GetSaveDateTime > backupTimes.GetSaveDateTime
            || normalTimes.GetSaveDateTime == backupTimes.GetSaveDateTime && IsWrittenLater(normal, backup);
        note(isNewer ? "Normal save datetime > Backup save datetime" : "Backup save datetime > Normal save datetime");
        return isNewer;
    }

    static bool IsWrittenLater(Save_Copy one, Save_Copy other) =>
        one.File != null && other.File != null && DataFolder.WrittenAt(one.File) > DataFolder.WrittenAt(other.File);

    /// <summary>
    /// The fog's pictures are captured just before the normal copy is written, so that copy has the better ones. The
    /// places revealed since then are only in the backup, and are kept, as are pictures of tiles the normal copy lacks.
    /// </summary>
    void TakeFogFrom(Save normal)
    {
        if (normal.currentWorld != currentWorld || normal.GetWorldData() is not { } source)
            return;
        if (GetWorldData() is not { } target)
            return;
        var backupFog = target.fog_Of_War_Inventory;
        var fog = target.fog_Of_War_Inventory = source.fog_Of_War_Inventory;
        foreach (var (place, value) in backupFog.datas)
            fog.datas.TryAdd(place, value);
        foreach (var (tile, picture) in backupFog.fowSaveDatas)
            fog.fowSaveDatas.TryAdd(tile, picture);
    }
}
