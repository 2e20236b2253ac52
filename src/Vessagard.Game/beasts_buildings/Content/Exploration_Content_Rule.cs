namespace Vessagard.Game;

using static Unlock_List;

/// <summary>What treasure holes, dungeons, the museum's rooms and the portals between the worlds take for granted.</summary>
public class Exploration_Content_Rule : IContentRule
{
    public const int FewestArtifactsPerWorld = 8;

    static int LastWorld => World_Layout.Names.Count - 1;

    public IEnumerable<string> Faults(Design_Data design) =>
        [.. TuningFaults(design), .. ArtifactFaults(design), .. TreasureHoleFaults(design), .. PortalFaults(design)];

    static IEnumerable<string> TuningFaults(Design_Data design)
    {
        var tuning = design.settings.gameSettingData;
        if (tuning.dungeonCooldown <= 0)
            yield return "Game_Settings: dungeonCooldown must be above 0, or a run never rests the dungeon.";
        if (tuning.dungeonTakeDownPerDay <= 0)
            yield return "Game_Settings: dungeonTakeDownPerDay must be above 0, or a dungeon is closed every day.";
    }

    static IEnumerable<string> ArtifactFaults(Design_Data design)
    {
        var layouts = Enumerable.Range(0, World_Layout.Names.Count).Select(World_Layout.Load).ToList();
        foreach (var layout in layouts)
        {
            // A world's holes take its first artifacts, one each, and its dungeon the rest; the list of worlds counts them.
            int holes = layout.PlacesOf(Place_Kind.TreasureHole).Count;
            if (holes == 0 || holes > Exploration_Setup.BuriedPerWorld)
                yield return $"worlds/{layout.Name}: {holes} treasure holes; there must be 1 to {Exploration_Setup.BuriedPerWorld}.";
        }

        var uids = layouts.SelectMany(layout => layout.PlacesOf(Place_Kind.Dungeon)).Select(Dungeon_Template.UidOf);
        foreach (var uid in uids.CountBy(uid => uid).Where(pair => pair.Value > 1).Select(pair => pair.Key))
            yield return $"the dungeon uid {uid} is used twice, and dungeon records are shared by all worlds.";

        if (FirstDungeonFault(design) is { } fault)
            yield return fault;
    }

    // The dungeon feature is readied at the end of a run, so runs must still be left on the day of its row.
    static string? FirstDungeonFault(Design_Data design)
    {
        var unlocks = design.database.unlock_List;
        if (unlocks.GetData(nameof(Unlock_Type.museum)) is not { } museum)
            return null;
        if (unlocks.GetData(nameof(Unlock_Type.dungeon)) is not { } dungeon)
            return null;
        int runsPerDay = Math.Max(design.settings.gameSettingData.dungeonTakeDownPerDay, 1);
        int inDungeon =
            design.database.artifact_Datas.Count(artifact => artifact.worldIndex == 0)
            - Exploration_Setup.BuriedPerWorld;
        int lastRunDay = museum.m_UnlockDay + (inDungeon + runsPerDay - 1) / runsPerDay - 1;
        return lastRunDay >= dungeon.m_UnlockDay
            ? null
            : $"Unlock_List, DUNGEON: the first world's dungeon holds {inDungeon} artifacts, so its last run can end "
                + $"on day {lastRunDay}, before the row's day {dungeon.m_UnlockDay}.";
    }

    static IEnumerable<string> TreasureHoleFaults(Design_Data design)
    {
        var hole = Array.Find(design.database.resources_State_Datas, kind => kind.uid == Resource_Stages.TreasureHole);
        if (hole == null)
            yield break;
        // The last entry is the dug-out hole, which takes no hits.
        var stages = hole.resource_State_Datas.SkipLast(1).ToList();
        bool dropsOnceAtTheEnd =
            stages.Count > 0
            && stages.SkipLast(1).All(stage => stage.dropQuantity == 0)
            && stages[^1] is { dropQuantity: 1, dropResourceUID.Length: > 0 }
            && stages.All(stage => stage.additionalDrop01Amount == 0 || stage.additionalDrop01Chance == 0);
        if (!dropsOnceAtTheEnd)
            yield return $"Resource_List, {Resource_Stages.TreasureHole}: a treasure hole drops one item, at its last stage only.";
    }

    static IEnumerable<string> PortalFaults(Design_Data design)
    {
        // The portal of world w leads to the map's entry w + 1; the one after the last world is not built yet.
        var maps = design.database.portal_Datas;
        for (int world = 0; world <= LastWorld; world++)
        {
            var next = maps.ElementAtOrDefault(world + 1);
            if (next == null)
                yield return $"portal_Datas: there is no entry {world + 1} for the portal of world {world} to lead to.";
            else if (world < LastWorld ? next.worldIndex != world + 1 : next.worldIndex <= LastWorld)
                yield return $"portal_Datas, {next.uid}: worldIndex {next.worldIndex} does not fit entry {world + 1}.";
        }
    }
}
