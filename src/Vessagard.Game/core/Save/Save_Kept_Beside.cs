namespace Vessagard.Game;

/// <summary>
/// A copy of the game whose folder another copy took kept its village beside the folder rather than in it. The start
/// after finds those copies and weighs them with the folder's own by their save counts, which every write raises
/// whatever the clock says: the copy written the most times is loaded, and every other village is kept in the folder
/// under a name that no write replaces, never deleted.
/// </summary>
public static class Save_Kept_Beside
{
    const string LoadLog = "[Save]Load Game >> ";

    /// <summary>What the name of another village's copy, kept in the folder, says.</summary>
    public const string AsideWhy = "other-village";

    /// <summary>Another village was set aside for the one loaded, and the player has not been told yet.</summary>
    public static bool isOtherVillageUnreported;

    /// <summary>
    /// Once a launch, before the first load: a later load in the same run (a portal warp) would swap the village in
    /// play for another's.
    /// </summary>
    static bool isTakenIn;

    public static void TakeIn()
    {
        // A copy that does not hold its folder leaves it, and what is kept beside it, to the copy that does.
        if (isTakenIn || DataFolder.IsHeldElsewhere)
            return;
        isTakenIn = true;
        var kept = new List<Save_Copy>();
        foreach (var file in DataFolder.KeptBesideFiles([Data_File.Save, Data_File.Backup]))
        {
            try
            {
                string name = DataFolder.TakeInKeptBeside(file, Data_File.Save, AsideWhy);
                Log.Warning($"{LoadLog}A village kept beside the folder was found in {file} and moved in as {name}");
                // One that cannot be read is set aside as damaged by the read itself.
                if (Save_Copy.FromFile(name) is { IsHoldingVillage: true } copy)
                    kept.Add(copy);
            }
            catch (IOException refusal)
            {
                Log.Warning($"{LoadLog}{file} was kept beside the folder and cannot be moved in: {refusal.Message}");
            }
        }
        if (kept.Count == 0)
            return;
        Save_Copy?[] stored = [Save_Copy.FromFile(Data_File.Save), Save_Copy.FromFile(Data_File.Backup)];
        var own = stored.OfType<Save_Copy>().Where(copy => copy.IsHoldingVillage).ToList();
        // On a tie the folder's own copy stays.
        var newest = own.Concat(kept).Aggregate((best, copy) => IsWrittenMore(copy, best) ? copy : best);
        bool isOtherSetAside = kept.Count > 1 || own.Count > 0;
        if (kept.Contains(newest))
            Load(newest);
        isOtherVillageUnreported |= isOtherSetAside;
    }

    static bool IsWrittenMore(Save_Copy copy, Save_Copy other) =>
        Save_Time_Inventory.IsCountLater(
            copy.Record.save_Time_Inventory.saveCount,
            other.Record.save_Time_Inventory.saveCount
        );

    /// <summary>The folder's own copies make way for the one kept beside it, which the load then finds as the normal copy.</summary>
    static void Load(Save_Copy newest)
    {
        try
        {
            // A copy that holds no village is kept as well, not written over.
            foreach (var name in new[] { Data_File.Save, Data_File.Backup })
            {
                if (DataFolder.KindOf(name) != EntryKind.None)
                    Log.Warning($"{LoadLog}{name} is set aside as {DataFolder.SetAside(name, AsideWhy)}");
            }
            DataFolder.Rename(newest.File!, Data_File.Save);
            Log.Warning($"{LoadLog}{newest.File} was written the most times and is loaded");
            // Its copy was kept by a game past the terms, which the other copy may never have reached in this folder.
            foreach (var marker in new[] { Data_File.TermsAccepted, Data_File.ConsentGiven })
            {
                if (!DataFolder.Exists(marker))
                    Data_File.TryWrite(marker, Load_Scene_Controller.Marker);
            }
        }
        catch (IOException refusal)
        {
            Log.Warning($"{LoadLog}The village kept beside the folder cannot be put in place: {refusal.Message}");
        }
    }
}
