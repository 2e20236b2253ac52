/*
 * Kills wild resources, clears stumps and building sites, and completes cleared sites. Three of
 * the cheats are routines, each restarted through its own field and pausing between items for as
 * long as PauseFor says; clearing stumps runs in one go. All hand Overkill to the resource's own
 * methods, so the usual game code does the work.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// Cheats that fell, clear and build. Each spreads its work over the tuned time, so that it can be watched.
public partial class Debugger
{
    const float Overkill = 9999;

    Routine? cheatAllResourcesDead;
    Routine? cheatBuildAll;
    Routine? cheatDestoryResourcesOnBuilding;

    static List<Object_Resources> BuildingSites => [.. King.Instance.buildings, .. King.Instance.farmBuildings];

    public void OnCleanStumpAllResource() => CheatCleanStumpAllResources();

    public void OnAllTreesRocksFruitsDead() => RestartRoutine(ref cheatAllResourcesDead, CheatAllResourcesDead());

    public void OnDestoryResourcesOnBuilding() =>
        RestartRoutine(ref cheatDestoryResourcesOnBuilding, CheatDestoryResourcesOnBuilding());

    public void OnBuildAll()
    {
        Log.Info("Debug_Controller >> CheatBuildAll");
        RestartRoutine(ref cheatBuildAll, CheatBuildAll());
    }

    public void CheatCleanStumpAllResources()
    {
        Log.Info("Debugger >> CheatCleanStumpAllResources");
        isCheatFastKillingResource = true;
        // Reverse collects the filtered stumps before the first is handed out, so Cleaning may
        // change allCutterResource meanwhile. IsWild goes first because it also turns away null.
        foreach (var stump in King.Instance.allCutterResource.Where(res => IsWild(res) && !res.m_IsAlive).Reverse())
            stump.Cleaning(Overkill);
        isCheatFastKillingResource = false;
    }

    IEnumerator<Wait> CheatAllResourcesDead()
    {
        // Shift is read once, at the start. If it is held, the loop never yields and finishes in a
        // single step with the flag up; otherwise the flag stays down.
        bool isFast = isCheatFastKillingResource = Keyboard.IsShiftHeld;
        var resources = Scene.FindAll<Object_Resources>().ToList();
        // Counts all resources, also those CanBeKilled rejects. With a timer of 10, 200 found and
        // 50 killable, the pause is 0.05 and the run takes about 2.5 seconds.
        float pause = PauseFor(resources);
        Log.Info($"timerToKill: {pause}");
        foreach (var resource in resources.Where(CanBeKilled))
        {
            resource.Initialize(Overkill);
            resource.fog_Of_War_Object_SetActive.SetRendererActive(true, true);
            m_WorldData.save_Damaged_Resources.StoreDamagedResources(resource);
            PuffAt(resource);
            if (!isFast)
                yield return Wait.Seconds(pause);
        }
        isCheatFastKillingResource = false;
        Log.Info("Done kill all resources");
    }

    IEnumerator<Wait> CheatBuildAll()
    {
        var sites = BuildingSites;
        // The filter is tested as the loop reaches each site, so one that is cleaned during an
        // earlier pause is still built.
        foreach (var site in sites.Where(site => site.m_IsAlive && site.object_Resources_Clean_Detector.m_IsCleaned))
        {
            site.Gathering(Overkill);
            BookAsBuilt(site);
            PuffAt(site);
            yield return Wait.Seconds(PauseFor(sites));
        }
    }

    IEnumerator<Wait> CheatDestoryResourcesOnBuilding()
    {
        var inTheWay = BuildingSites
            .SelectMany(site => site.object_Resources_Clean_Detector.GetAllStumpRemaining)
            .ToList();
        // Being alive is tested at each turn, so a resource that has died since the list was made
        // is passed over.
        foreach (var resource in inTheWay.Where(res => IsWild(res) && res.m_IsAlive))
        {
            resource.Gathering(Overkill);
            resource.Cleaning(Overkill);
            PuffAt(resource);
            yield return Wait.Seconds(PauseFor(inTheWay));
        }
    }

    void BookAsBuilt(Object_Resources site)
    {
        var holder = m_ScriptableObjectHolder;
        var progress = m_WorldData.build_Order_Inventory;
        progress.Built(progress.GetCurrentBuildOrderIndex());

        // The index is read again after Built and held to the last row: with 40 rows, an index of
        // 40 gives row 39.
        int row = Math.Min(progress.GetCurrentBuildOrderIndex(), holder.m_NewBuildingOrder.datas.Count - 1);
        m_WorldData.building_Inventory.StoreBuildingCost(
            site.m_UID,
            "wood",
            holder.GetBuilderActionCost(row, site),
            holder.m_NewBuildingOrder.GetTimeCost(row, holder),
            holder.m_NewBuildingOrder.datas[row].id
        );
    }

    /// <summary>
    /// An empty list counts as one, which avoids a division by zero.
    /// </summary>
    float PauseFor(List<Object_Resources> candidates) => m_Tuning.cheatDeadAllInTimer / Math.Max(1, candidates.Count);

    /// <summary>
    /// The or joins the three trades into one pattern, so the null check covers them all.
    /// </summary>
    static bool IsWild(Object_Resources resource) =>
        resource != null && resource.worker_Group_Type is Trade.Miner or Trade.Woodcutter or Trade.Harvester;

    static bool CanBeKilled(Object_Resources resource) =>
        IsWild(resource) && !resource.isCannotBeAttack && resource.portal == null && resource.treasure_Hole == null;

    static void PuffAt(Object_Resources resource) =>
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(resource.Position);
}
