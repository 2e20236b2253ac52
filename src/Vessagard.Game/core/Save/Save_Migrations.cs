/*
 * Updates a loaded save in memory, moving values once held for the whole game into world records,
 * and gems the other way. Save_Copy calls Run on each copy it parses, before copies are compared.
 * Flags in the save guard the steps that move or add data, since a repeat would overwrite or
 * duplicate; the others run every time.
 */
namespace Vessagard.Game;

/// <summary>Brings a save made by an older version of the game up to date. Each step marks itself as done.</summary>
public static class Save_Migrations
{
    public static void Run(Save save)
    {
        if (save.portal_Inventory.IsHadUnlockedPortal)
            save.isPortalLowerPanelUnlock = true;
        GiveEachWorldItsExplorers(save);
        // Without a record for world 0 these steps are skipped and their flags stay false, so a
        // later run can still do them.
        if (save.GetWorldData(0) is { } firstWorld)
        {
            MakeGemsGlobal(save, firstWorld);
            MoveMuseum(save, firstWorld);
            MoveFirstHouse(save, firstWorld);
        }
        // No flag guards this step, so it also meets texts converted earlier, and TermOf has to
        // give those back unchanged.
        NameSavedTextsByTerm(save);
        save.readyToUnlockedFeatures.RemoveAll(string.IsNullOrWhiteSpace);
        save.unlockedFeatures.RemoveAll(string.IsNullOrWhiteSpace);
    }

    /// <summary>The King's pending lines and the hints of offered requests were once saved in English.</summary>
    static void NameSavedTextsByTerm(Save save)
    {
        foreach (var line in save.dailyman_Text_Inventory.datas)
            line.notification = Saved_Text.TermOf(line.notification);
        foreach (var offered in save.datas.SelectMany(data => data.stamina_Inventory.datas))
            if (offered.reLogin_ReOrder_Data is { request: var kept })
                offered.reLogin_ReOrder_Data = new(kept with { hint = Saved_Text.TermOf(kept.hint ?? "") });
    }

    static void MakeGemsGlobal(Save save, Save.Data firstWorld)
    {
        // The larger balance wins, not the sum: 50 global and 30 old gives 50.
        if (!save.isGemMigrated)
            save.gem = Math.Max(save.gem, firstWorld.inventory.gem_Inventory.m_StorageAmountOld);
        save.isGemMigrated = true;
    }

    static void GiveEachWorldItsExplorers(Save save)
    {
        if (save.isExplorerMigrated)
            return;
        foreach (
            var explorers in save
                .datas.Where(data => data.world < save.datas.Count)
                .Select(data => data.explorerWorkers)
        )
        {
            // The count is read before each add, so numbering goes on from the workers already
            // listed.
            for (int i = 0; i < save.explorerCount; i++)
                explorers.AddWorker(Worker_Group.Worker_Group_Type.Explorer, $"{explorers.datas.Count}", "", false, "");
        }
        save.isExplorerMigrated = true;
    }

    static void MoveMuseum(Save save, Save.Data firstWorld)
    {
        if (save.isMuseumMigrated)
            return;
        // The world's museum is replaced whole, and the spreads copy the uids, so the two museums
        // share no list.
        firstWorld.museum_Inventory = new Museum_Inventory
        {
            artifactUIDs = [.. save.museum_Inventory.artifactUIDs],
            seenArtifactUIDs = [.. save.museum_Inventory.seenArtifactUIDs],
            isOrderToBuild = save.museum_Inventory.isOrderToBuild,
        };
        save.isMuseumMigrated = true;
    }

    static void MoveFirstHouse(Save save, Save.Data firstWorld)
    {
        // m_FirstHouseBuiltUID writes to the world's record, so a second copy could put the old
        // value over a newer one.
        if (!save.isFirstHouseBuiltUIDMigrated)
            firstWorld.firstHouseBuiltUID = save.firstHouseBuiltUID;
        save.isFirstHouseBuiltUIDMigrated = true;
    }
}
