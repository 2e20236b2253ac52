namespace Vessagard.Game;

/// <summary>
/// A copy of the game whose folder another copy took kept its village beside the folder rather than in it. The start
/// after finds those copies and weighs them with the folder's own by their save counts, which every write raises
/// whatever the clock says: the copy written the most times is loaded, and every other village is kept in the folder
/// under a name that no write replaces, never deleted.
/// </summary>
/// <remarks>
/// The start may be ended at any step. The copies are first moved in under names of their own, which each later start
/// weighs again until they are settled; the player's notice is written down before any copy of the folder's own is
/// moved, and goes only once it has been shown.
/// </remarks>
public static class Save_Kept_Beside
{
    const string LoadLog = "[Save]Load Game >> ";

    /// <summary>What the name of another village's copy, kept in the folder, says.</summary>
    public const string AsideWhy = "other-village";

    /// <summary>What the name of a copy moved in from beside the folder and not yet weighed begins with.</summary>
    const string TakenInPrefix = Data_File.Save + ".taken-in.";

    static readonly string[] KeptNames = [Data_File.Save, Data_File.Backup];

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
        foreach (var file in DataFolder.KeptBesideFiles(KeptNames))
        {
            try
            {
                string name = DataFolder.TakeInKeptBeside(file, TakenInPrefix);
                Log.Warning($"{LoadLog}A village kept beside the folder was found in {file} and moved in as {name}");
            }
            catch (IOException refusal)
            {
                Log.Warning($"{LoadLog}{file} was kept beside the folder and cannot be moved in: {refusal.Message}");
            }
        }
        Weigh();
        isOtherVillageUnreported |= DataFolder.Exists(Data_File.OtherVillageUnreported);
    }

    static void Weigh()
    {
        var kept = new List<Save_Copy>();
        foreach (var name in DataFolder.TakenInFiles(TakenInPrefix, KeptNames))
        {
            // One that cannot be read is set aside as damaged by the read itself.
            if (Save_Copy.FromFile(name) is { IsHoldingVillage: true } copy)
                kept.Add(copy);
        }
        if (kept.Count > 0)
        {
            Save_Copy?[] stored = [Save_Copy.FromFile(Data_File.Save), Save_Copy.FromFile(Data_File.Backup)];
            var own = stored.OfType<Save_Copy>().Where(copy => copy.IsHoldingVillage).ToList();
            // On a tie the folder's own copy stays.
            var newest = own.Concat(kept).Aggregate((best, copy) => IsWrittenMore(copy, best) ? copy : best);
            // The two copies that one launch kept are one village: its older copy is no other village.
            bool isOtherSetAside = own.Count > 0 || kept.Select(LaunchOf).Distinct().Count() > 1;
            if (isOtherSetAside)
            {
                isOtherVillageUnreported = true;
                Data_File.TryWrite(Data_File.OtherVillageUnreported, Load_Scene_Controller.Marker);
            }
            if (kept.Contains(newest) && !Load(newest))
                return;
        }
        // What is left was overtaken, or holds no village: kept under a name that no write replaces.
        foreach (var name in DataFolder.TakenInFiles(TakenInPrefix, KeptNames))
            SetAside(name);
    }

    static string LaunchOf(Save_Copy copy) => DataFolder.LaunchOf(copy.File!);

    static bool IsWrittenMore(Save_Copy copy, Save_Copy other) =>
        Save_Time_Inventory.IsCountLater(
            copy.Record.save_Time_Inventory.saveCount,
            other.Record.save_Time_Inventory.saveCount
        );

    /// <summary>
    /// The folder's own copies make way for the one kept beside it, which the load then finds as the normal copy. False
    /// when it cannot be put in place, and the copies are left for a later start to weigh again.
    /// </summary>
    static bool Load(Save_Copy newest)
    {
        try
        {
            // Its copy was kept by a game past the terms, which the other copy may never have reached in this folder.
            foreach (var marker in new[] { Data_File.TermsAccepted, Data_File.ConsentGiven })
            {
                if (!DataFolder.Exists(marker))
                    DataFolder.WriteText(marker, Load_Scene_Controller.Marker);
            }
            // A copy that holds no village is kept as well, not written over.
            foreach (var name in KeptNames)
            {
                if (DataFolder.KindOf(name) != EntryKind.None)
                    Log.Warning($"{LoadLog}{name} is set aside as {DataFolder.SetAside(name, AsideWhy)}");
            }
            // Before the rename: a start ended just after it would otherwise weigh the loaded copy as the folder's own
            // against its own launch's older copy, and tell of another village where there is none.
            foreach (var name in DataFolder.TakenInFiles(TakenInPrefix, KeptNames))
            {
                if (name != newest.File)
                    SetAside(name);
            }
            DataFolder.Rename(newest.File!, Data_File.Save);
            Log.Warning($"{LoadLog}{newest.File} was written the most times and is loaded");
            return true;
        }
        catch (IOException refusal)
        {
            Log.Warning($"{LoadLog}The village kept beside the folder cannot be put in place: {refusal.Message}");
            return false;
        }
    }

    static void SetAside(string name)
    {
        try
        {
            Log.Warning($"{LoadLog}{name} is kept as {DataFolder.SetAside(name, AsideWhy, under: Data_File.Save)}");
        }
        catch (IOException refusal)
        {
            Log.Warning($"{LoadLog}{name} cannot be kept aside: {refusal.Message}");
        }
    }

    /// <summary>Another village was kept in the folder, and the player has now been told.</summary>
    public static void Reported()
    {
        isOtherVillageUnreported = false;
        // The folder of another copy is not this one's to change.
        if (DataFolder.IsHeldElsewhere || !DataFolder.Exists(Data_File.OtherVillageUnreported))
            return;
        try
        {
            DataFolder.Delete(Data_File.OtherVillageUnreported);
        }
        catch (IOException refusal)
        {
            Log.Warning($"[Save]The notice of another village kept may come again: {refusal.Message}");
        }
    }

    /// <summary>Another village was kept in the folder while the game ran: the player is told, if need be at the next start.</summary>
    public static void KeptWhilePlaying()
    {
        isOtherVillageUnreported = true;
        Data_File.TryWrite(Data_File.OtherVillageUnreported, Load_Scene_Controller.Marker);
    }
}
