/*
 * Checks the beast and spawn tables of the design data and yields one sentence for each fault it
 * finds. Faults goes through the single beasts, then the spawn rows, and then asks what the list
 * as a whole must contain. KindFaults, LookFaults and RowFaults return bare messages, to which
 * Faults adds the table and the record. They are all iterators, so a check runs only as the caller
 * reads on, and one fault does not stop the rest.
 */
namespace Vessagard.Game;

/// <summary>What the fight loop, the spawner and the hunt estimate take for granted in the "Beast_List" records.</summary>
public class Beast_Content_Rule : IContentRule
{
    // Closer than this, a shot or an approach never counts as arrived.
    const float LeastDistance = 0.1f;
    /// <summary>
    /// Serves both as the number of spawn rows needed and as the highest ordinary level of a beast.
    /// </summary>
    const int LevelCount = 5;
    const int Columns = 7;

    /// <summary>
    /// Endings of the sprite names: each shape needs "beasts/", its art name, "_" and one of these.
    /// </summary>
    static readonly string[] Parts = ["body", "head", "tail", "leg"];

    public IEnumerable<string> Faults(Design_Data design)
    {
        var database = design.database;
        var kinds = database.beast_Data;
        foreach (var kind in kinds)
        foreach (var fault in KindFaults(kind, database))
            yield return $"Beast_List, {kind.uid}: {fault}";

        var rows = database.beast_Spawn_List.datas;
        // Only too few rows are a fault; additional ones pass.
        if (rows.Count < LevelCount)
            yield return $"Hunter_Request_Beast: {rows.Count} rows, where the spawner reads {LevelCount}.";
        foreach (var row in rows)
        foreach (var fault in RowFaults(row, kinds))
            yield return $"Hunter_Request_Beast, Lv {row.lv}: {fault}";

        // The count is tested first because an empty table has no row 0; that lack has already
        // been reported above. One level-1 beast among the row's columns is enough.
        if (rows.Count > 0 && !Uids(rows[0]).Any(uid => kinds.Any(kind => kind.uid == uid && kind.level == 1)))
            yield return "Hunter_Request_Beast, Lv 1: no level-1 beast stands in the world at the start.";
        // Every level from 1 to 5 needs its own wandering beast, and a worker does not count as
        // one.
        for (int level = 1; level <= LevelCount; level++)
        {
            if (!kinds.Any(kind => kind.level == level && kind.isWandering && !kind.isWorker))
                yield return $"Beast_List: no wandering beast of level {level}.";
        }
        if (!kinds.Any(kind => kind.level == Beast_Data.BossLevel))
            yield return "Beast_List: no boss.";
        if (!kinds.Any(kind => kind.uid == Beast_Kinds.Raider) || !kinds.Any(kind => kind.uid == Beast_Kinds.Hunter))
            yield return $"Beast_List: {Beast_Kinds.Raider} and {Beast_Kinds.Hunter} are both needed.";
    }

    static IEnumerable<string> KindFaults(Beast_Data kind, Game_Database database)
    {
        if (kind.atkRange <= LeastDistance)
            yield return $"\"Attack_Range\" {kind.atkRange} is not above {LeastDistance}.";
        if (kind.projectileStopDistance <= LeastDistance)
            yield return $"the projectile stop distance {kind.projectileStopDistance} is not above {LeastDistance}.";
        if (kind.projectilePower <= 0)
            yield return $"\"Projectile_Power\" {kind.projectilePower} is not above 0.";
        if (kind.level > LevelCount && kind.level != Beast_Data.BossLevel)
            yield return $"\"Level\" {kind.level} is neither 1 to {LevelCount} nor a boss's {Beast_Data.BossLevel}.";

        if (kind.attackSfxs.Length == 0)
            yield return "it has no attack sound.";
        var recipes = Sounds.Recipes();
        foreach (var sound in kind.attackSfxs.Where(sound => !recipes.ContainsKey(sound)))
            yield return $"there is no sound \"{sound}\".";

        // Workers are exempt from the drop checks, so their drop fields may stay unset.
        if (!kind.isWorker)
        {
            if (kind.maxDrop < 1)
                yield return $"\"Drop_Quantity\" {kind.maxDrop} is below 1.";
            if (!database.resources_Drop_Datas.Any(drop => drop.uid == kind.objDrop))
                yield return $"\"Drop_Resource_UID\" \"{kind.objDrop}\" is no drop.";
        }

        foreach (var fault in LookFaults(kind))
            yield return fault;
    }

    static IEnumerable<string> LookFaults(Beast_Data kind)
    {
        // C# forbids yield return inside a try that has a catch, so the shape is resolved first
        // and the faults are yielded after the block.
        Beast_Shape shape;
        try
        {
            shape = Beast_Shape.Named(kind.animatorController);
        }
        catch (ArgumentException)
        {
            yield break;
        }
        // The sprites of the parts are required only of beasts that are not workers.
        if (kind.isWorker)
            yield break;
        foreach (var part in Parts.Where(part => !Art.Exists($"beasts/{shape.Art}_{part}")))
            yield return $"there is no sprite \"beasts/{shape.Art}_{part}\".";
    }

    static IEnumerable<string> RowFaults(Beast_Spawn_List.Data row, Beast_Data[] kinds)
    {
        foreach (var uid in Uids(row))
        {
            // Find gives null for an unknown uid, which must be reported before the drop is
            // compared. With 2 resources per hunter and a beast that drops 3, the row is at fault;
            // equal numbers pass.
            var kind = Array.Find(kinds, kind => kind.uid == uid);
            if (kind == null)
                yield return $"\"{uid}\" is no beast.";
            else if (row.resourcesPerHunter < kind.maxDrop)
                yield return $"\"Resources_Per_Hunter\" {row.resourcesPerHunter} is below {uid}'s drop {kind.maxDrop}.";
        }
    }

    /// <summary>
    /// Columns count from 1, and empty ones are skipped, so a row may name fewer than seven beasts.
    /// </summary>
    static IEnumerable<string> Uids(Beast_Spawn_List.Data row) =>
        Enumerable.Range(1, Columns).Select(row.HuntedMob).Where(uid => !string.IsNullOrEmpty(uid));
}
