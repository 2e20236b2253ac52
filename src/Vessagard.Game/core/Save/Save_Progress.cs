using System.Collections;

namespace Vessagard.Game;

/// <summary>
/// What play only ever adds to. A later copy of a village holds at least as much of each as an earlier copy, so a later
/// copy that holds less of one has lost it. Lists that play also shortens (stumps, floor drops, timers, saved work,
/// healing-house upgrades) are left out: a shorter one of those says nothing.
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
    ];

    static IEnumerable<(string, string)> PiecesOf(Portal_Fragment.Data fragment) =>
        fragment.resourcesUIDs.Select(piece => (fragment.uid, piece));

    /// <summary>The lists of which the later copy holds fewer entries than the earlier one, world by world.</summary>
    public static List<string> LostIn(Save later, Save earlier)
    {
        var lost = Shorter(OfVillage, later, earlier).ToList();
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
