namespace Vessagard.Game;

public partial class Save
{
    public static event Action<bool>? onResetSave;

    /// <summary>The state of a player who has not played yet.</summary>
    public static Save NewGame() =>
        new()
        {
            requestOrder = 1,
            isSplitSaveMigrated = true,
            isFirstHouseBuiltUIDMigrated = true,
            isSaveOnPersistanceDataPath = true,
        };

    public void SaveGameProgress()
    {
        Log.Info($"[Save]Start saving:{Time.RealNow}");
        SaveNow(isBackupSlot: false, whenSaved: () => Log.Info($"[Save]Done saving:{Time.RealNow}"));
    }

    public void SaveGameProgressBackup()
    {
        Log.Info($"[Save]Start backup saving:{Time.RealNow}");
        SaveNow(isBackupSlot: true, whenSaved: () => Log.Info($"[Save]Done backup saving:{Time.RealNow}"));
    }

    /// <summary>
    /// Writes one of the two copies. The record is written out now and the file off the main thread, so that a save
    /// costs no frame its time; <paramref name="whenSaved"/> runs once the file is whole. A failed write leaves the
    /// old file whole and is not reported as a save.
    /// </summary>
    public void SaveNow(bool isBackupSlot, Action? whenSaved = null)
    {
        save_Time_Inventory.SetDateTimeOnSaveGame();
        save_Time_Inventory.SetSaveCount();
        // Whichever copy is loaded next, the time away counts from the moment that copy was written.
        save_Time_Inventory.dtOnUnfocusGame = save_Time_Inventory.dtOnSave;
        Data_File.WriteLater(isBackupSlot ? Data_File.Backup : Data_File.Save, Json.WriteUtf8(this), WhenWritten);

        void WhenWritten(bool isWritten)
        {
            if (!isWritten)
                return;
            isSaveOnPersistanceDataPath = true;
            Prefs.SetInt(Pref_Key.SaveFileHad, 1);
            Prefs.Flush();
            whenSaved?.Invoke();
        }
    }

    public void ResetSave() => ResetSave(isFromDebugPanel: false, isUseVusBalancing: true);

    public void ResetSaveFromDebugPanel(bool isUseVusBalancing) => ResetSave(isFromDebugPanel: true, isUseVusBalancing);

    /// <summary>Resets the record in memory; from the debug panel it also deletes what is stored.</summary>
    public void ResetSave(bool isFromDebugPanel, bool isUseVusBalancing)
    {
        Record_Fields.Copy(from: NewGame(), to: this);
        this.isUseVusBalancing = isUseVusBalancing;
        if (isFromDebugPanel)
            DeleteStoredProgress();
        Log.Info("Reset save >> Done");
        onResetSave?.Invoke(isFromDebugPanel);
    }

    /// <summary>The stored screen size and language outlive a reset.</summary>
    void DeleteStoredProgress()
    {
        string[] keys =
        [
            Pref_Key.PlayingTime,
            Pref_Key.LegacySave,
            Pref_Key.LegacyBackup,
            Pref_Key.Sfx,
            Pref_Key.Bgm,
            Pref_Key.Shake,
            Pref_Key.Notification,
        ];
        foreach (string key in keys)
            Prefs.Delete(key);
        for (int world = 0; world < Game_Database.WorldCount; world++)
            PraskCheatDeleteWorker(world);
        Prefs.Flush();

        string[] files =
        [
            Data_File.Save,
            Data_File.Backup,
            Data_File.TermsAccepted,
            Data_File.ConsentGiven,
            Data_File.OtherVillageUnreported,
        ];
        foreach (string file in files)
            DataFolder.Delete(file);
    }
}
