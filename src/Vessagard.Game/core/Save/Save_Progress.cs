using System.Collections;

namespace Vessagard.Game;

/// <summary>
/// What play only ever adds to. A later copy of a village holds at least as much of each as an earlier copy, so a later
/// copy that holds less of one has lost it. Lists that play also shortens (stumps, floor drops, timers, saved work,
/// healing-house upgrades, speed boosts, the King's lines still to speak, workers bought and not yet come) are left
/// out: a shorter one of those says nothing.
/// </summary>
public static class Save_Progress
{
    static readonly (string Name, Func<Save, IEnumerable> Entries)[] OfVillage =
    [
        ("worlds", save => save.datas.Select(world => world.world)),
        ("portals", save => save.portal_Inventory.datas.Select(portal => portal.worldIndex)),
        ("unlocked features", save => Named(save.unlockedFeatures)),
        ("features ready to unlock", save => Named(save.readyToUnlockedFeatures)),
        ("cutscenes watched", save => save.cutSceneWatched),
        ("social pages followed", save => save.socialMediaFollowed),
        ("tutorial steps reported", save => save.tutorialFunnel),
        ("mails claimed", save => save.mail_Box_Inventory.claimed),
        ("tutorials begun", save => save.tutorial_Inventory.datas.Select(tutorial => tutorial.id)),
        ("tutorials finished", save => Finished(save.tutorial_Inventory)),
        ("offers begun", save => save.iap_Inventory.datas.Select(offer => offer.uid)),
        ("offers bought or taken", save => save.iap_Inventory.datas.Where(IsTaken).Select(offer => offer.uid)),
        ("worlds unlocked", save => save.portal_Inventory.datas.Where(IsOpen).Select(portal => portal.worldIndex)),
        ("dungeons found", save => save.dungeon_Inventory.datas.Select(dungeon => dungeon.uid)),
        ("new days given", save => save.save_Time_Inventory.newDaysGiven),
    ];

    /// <summary>What play only adds to from one new day to the next, at which the merchant draws a new stock.</summary>
    static readonly (string Name, Func<Save, IEnumerable> Entries)[] OfTheDay =
    [
        ("merchant's stock of the day", save => Rows(save.merchant_Daily_Save.datas)),
        ("merchant's sales of the day", save => Rows(save.merchant_Daily_Save.datas, row => row.isBought)),
    ];

    static readonly (string Name, Func<Save.Data, IEnumerable> Entries)[] OfWorld =
    [
        ("workers", world => world.save_Workers.datas.Select(worker => worker.uid)),
        ("explorers", world => world.explorerWorkers.datas.Select(worker => worker.uid)),
        ("buildings", world => world.building_Inventory.datas.Select(building => building.uid)),
        ("built farms", world => world.farm_Inventory.builtFarms),
        ("museum artifacts", world => world.museum_Inventory.artifactUIDs),
        ("museum artifacts seen", world => world.museum_Inventory.seenArtifactUIDs),
        ("hidden builds done", world => world.invisible_Built_Inventory.builtObjects),
        ("hotsprings bought", world => world.hotspringBought),
        ("objects worked", world => world.save_Damaged_Resources.dictDamagedRes.Keys),
        ("friend rewards claimed", world => world.inviteFriendsInventory.claimedIndex),
        ("portal pieces found", world => world.portal_Fragment.datas.SelectMany(PiecesOf)),
        ("offers bought", world => world.iap_Buy_Count_Per_Map_Inventory.datas.Select(offer => offer.uid)),
        ("offers seen", world => world.iap_Seen_Inventory.datas.Select(offer => offer.uid)),
        ("places revealed", world => world.fog_Of_War_Inventory.datas.Keys),
        ("fog tiles uncovered", world => world.fog_Of_War_Inventory.fowSaveDatas.Keys),
        ("bosses beaten", world => world.map_Boss_Inventory.datas.Select(boss => boss.worldIndex)),
        // Friends invited without a name all share one, so each entry counts.
        ("friends invited", world => Rows(world.inviteFriendsInventory.datas)),
        ("build order rows", world => Rows(world.build_Order_Inventory.datas)),
        ("worker groups' stamina", world => world.stamina_Inventory.datas.Select(group => group.workerGroupName)),
    ];

    static IEnumerable<(string, string)> PiecesOf(Portal_Fragment.Data fragment) =>
        fragment.resourcesUIDs.Select(piece => (fragment.uid, piece));

    static IEnumerable<int> Finished(Tutorial_Inventory tutorials) =>
        tutorials.datas.Where(tutorial => tutorial.isDone).Select(tutorial => tutorial.id);

    static bool IsTaken(Base_Timer_Inventory.Data offer) => offer.isBought || offer.isRewarded;

    static bool IsOpen(Portal_Inventory.Data portal) => portal.m_IsUnlocked;

    /// <summary>The places in the list of the entries that pass, for a list whose entries may all look alike.</summary>
    static IEnumerable<int> Rows<T>(List<T> entries, Func<T, bool>? passes = null) =>
        entries.Index().Where(row => passes?.Invoke(row.Item) ?? true).Select(row => row.Index);

    /// <summary>
    /// The new day a copy was written in. Every new day stamps its moment and adds its date, so two copies with both
    /// alike lie between the same two new days; a copy without the stamp says nothing of its day.
    /// </summary>
    static string? NewDayOf(Save save) =>
        save.save_Time_Inventory is { dtOnNewDay: { Length: > 0 } stamp } times
            ? $"{stamp} {times.newDaysGiven.LastOrDefault()}"
            : null;

    /// <summary>The lists of which the later copy holds fewer entries than the earlier one, world by world.</summary>
    public static List<string> LostIn(Save later, Save earlier)
    {
        var lost = Shorter(OfVillage, later, earlier).ToList();
        if (NewDayOf(later) is { } day && day == NewDayOf(earlier))
            lost.AddRange(Shorter(OfTheDay, later, earlier));
        foreach (var world in earlier.datas)
        {
            if (later.datas.Find(same => same.world == world.world) is { } same)
                lost.AddRange(Shorter(OfWorld, same, world).Select(name => $"{name} of world {world.world}"));
        }
        return lost;
    }

    static IEnumerable<string> Shorter<T>((string Name, Func<T, IEnumerable> Entries)[] lists, T later, T earlier) =>
        lists.Where(list => Count(list.Entries(later)) < Count(list.Entries(earlier))).Select(list => list.Name);

    /// <summary>An entry written twice is one entry: a copy that holds it once has lost nothing.</summary>
    static int Count(IEnumerable entries) => entries.Cast<object>().Distinct().Count();

    /// <summary>The start drops blank feature names, so a copy written after it has none of them.</summary>
    static IEnumerable<string> Named(List<string> features) =>
        features.Where(feature => !string.IsNullOrWhiteSpace(feature));
}
