/*
 * Answers how many beasts of a level are there to hunt, and brings dead ones back when few are
 * left. The queries rest on two filters: IsWild accepts dead and marked beasts, and IsFree narrows
 * it to living, unmarked ones. The queries read allBeast, while CheckToRespawnBeast searches the
 * scene.
 */
namespace Vessagard.Game;

public partial class King
{
    public const int BossLevel = 99;
    /// <summary>
    /// Both the low mark and the size of a batch: with 5 free beasts up to 5 more come back, with 6
    /// none do.
    /// </summary>
    const int RespawnBatch = 5;

    /// <summary>A boss counts only once the fog has given it away.</summary>
    public bool IsHadAvailableBeast(int level, bool isDeadOrMarkReturnable) =>
        allBeast.Exists(beast =>
            (isDeadOrMarkReturnable ? IsWild(beast, level) : IsFree(beast, level))
            && (level != BossLevel || IsRevealed(beast))
        );

    public int GetAvailableBeastCount(int level) => allBeast.Count(beast => IsFree(beast, level));

    /// <summary>
    /// Adds up the largest possible drops, so it is an upper bound and not the expected yield.
    /// </summary>
    public int GetAvailableBeastWithDropCount(int level) =>
        allBeast.Where(beast => IsFree(beast, level)).Sum(beast => beast.beast_Data.maxDrop);

    public Beast? GetNearestBeast(int level, List<Beast> holdingBeasts, Vector3 pos) =>
        Nearest(allBeast, beast => IsFree(beast, level) && !holdingBeasts.Contains(beast));

    /// <summary>
    /// Counts dead, marked and aggressive beasts too, unlike GetAvailableBeastCount.
    /// </summary>
    public int GetBeastCount(int level) => allBeast.Count(beast => beast.beast_Data.level == level);

    public int GetBeastCount(string uid) => allBeast.Count(beast => beast.beast_Data.uid == uid);

    /// <summary>Brings a few dead beasts of the level back at once when the living ones run low.</summary>
    public void CheckToRespawnBeast(int level)
    {
        // The pattern also drops beasts without data, so the filters below can read the level.
        var beasts = Scene.FindAll<Beast>().Where(beast => beast.beast_Data is { isWorker: false }).ToList();
        if (beasts.Count(beast => IsFree(beast, level)) > RespawnBatch)
            return;

        foreach (var beast in beasts.Where(beast => IsReadyToRespawn(beast, level)).Take(RespawnBatch))
            beast.beast_Respawn!.RespawnNoTimer(beast.beast_Spawn!.GetRandomSpawnPointTransform(level), false);
    }

    /// <summary>
    /// The beast must be recorded in the fog inventory, and its fog object must exist and be
    /// active.
    /// </summary>
    bool IsRevealed(Beast beast) =>
        m_WorldData.fog_Of_War_Inventory.IsHadData(beast.m_UID)
        && beast.fog_Of_War_Object_SetActive != null
        && beast.fog_Of_War_Object_SetActive.m_IsActive;

    /// <summary>
    /// Says nothing about death or marks, so IsHadAvailableBeast can use it to count beasts that
    /// are dead or already marked.
    /// </summary>
    static bool IsWild(Beast beast, int level) =>
        beast != null && !beast.isUseInCutscene && !beast.isAggressive && beast.beast_Data.level == level;

    static bool IsFree(Beast beast, int level) => IsWild(beast, level) && !beast.m_IsDead && !beast.isMarked;

    /// <summary>
    /// The check for beast_Respawn is what lets CheckToRespawnBeast use it without another one.
    /// </summary>
    static bool IsReadyToRespawn(Beast beast, int level) =>
        IsWild(beast, level)
        && beast.m_IsDead
        && !beast.isMarked
        && beast.beast_Respawn != null
        && beast.beast_Respawn.isReadyToRespawn;
}
