/*
 * Spawns the world's sets, then walks through its zones in order, waiting for each saved one
 * before starting the next. The world data's lastEnabledZone drives this: zones below it are
 * restored here, the one at that index spawns in the background, and later ones come when the king
 * or a worker asks. At the end three events go out with a frame between them, onInit last.
 */
namespace Vessagard.Game;

/// <summary>Brings a world into play: the saved zones while the loading screen shows, later ones on demand.</summary>
public class World_Controller : Game_Component
{
    const float ShareOfLoadingBar = 55;

    public static World_Controller Instance = null!;

    /// <summary>How many markers the whole world has: the denominator of discovery.</summary>
    public static int maxResources;

    public static event Action? onZoneSpawnDone;
    public static event Action? onResourcesInit;

    public delegate void OnInit();

    /// <summary>The world is ready.</summary>
    public static event OnInit? onInit;

    public string groundAddress = "";
    public Func<Node> decorObj = null!;
    public Func<Node> buildingObj = null!;
    public Func<Node> farmObj = null!;
    public Func<Node> groundObj = null!;
    public List<Zone> zones = [];
    public bool isSpawnObject;
    public float loadTime;

    int ZoneCount => m_WorldData.lastEnabledZone;

    protected override void OnCreate()
    {
        King.onNeedMoreZone += King_onNeedMoreZone;
        Object_Movement.onNeedToSpawnNextZone += Worker_Movement_onNeedToSpawnNextZone;
        // Must be counted before any zone spawns, because spawning destroys the markers.
        maxResources = Node.GetAllInChildren<Map_Marker>().Count;
        if (Instance == null)
            Instance = this;
    }

    protected override void OnStart()
    {
        if (isSpawnObject)
            SpawnSets();
        Spawn();
    }

    protected override void OnDestroy() => loadTime = 0;

    public void Spawn() => StartRoutine(TownSpawn());

    public void King_onNeedMoreZone()
    {
        // With lastEnabledZone at 2 this asks for zone 3, whose spawn then raises lastEnabledZone
        // to 3. After the last zone Find returns null and nothing happens.
        if (ZoneCount < zones.Count)
            zones.Find(zone => zone.zone == ZoneCount + 1)?.Spawn();
    }

    public void Worker_Movement_onNeedToSpawnNextZone() => King_onNeedMoreZone();

    public void Debugger_onNextZone() => King_onNeedMoreZone();

    void SpawnSets()
    {
        if (Load_Scene_Controller.Instance != null && Load_Scene_Controller.Instance.isFromLoadingScene)
            StartRoutine(SpawnWorldObject(groundAddress));
        else
            Scene.Spawn(groundObj, Node);

        Scene.Spawn(decorObj, Node);
        Scene.Spawn(farmObj, Node);
        Scene.Spawn(buildingObj, Node);
    }

    // Behind the loading screen the ground takes a frame of its own, so that the bar keeps moving.
    IEnumerator<Wait> SpawnWorldObject(string address)
    {
        yield return Wait.Frame;
        Scene.Spawn(Ground_Template.At(address), Node);
    }

    IEnumerator<Wait> TownSpawn()
    {
        Log.Info($"<color=red>Zone Count: </color>{ZoneCount}");
        Log.Info($"<color=yellow>Scene Load: </color>{Time.RealNow} (Start)");

        // Runs past the saved zones too, because it also gives each zone the number that
        // King_onNeedMoreZone searches by.
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            zone.zone = i;
            // With a ZoneCount of 3, zones 0 to 2 are waited for, zone 3 starts in the background,
            // and zones from 4 on are only numbered.
            if (i == ZoneCount)
                zone.ForceSpawnOvertime();
            if (i >= ZoneCount)
                continue;

            // Must be set before Spawn: it makes the zone place its markers without pausing, and
            // the loop below waits until the zone clears it.
            zone.m_IsSpawning = true;
            zone.Spawn();
            // Five saved zones add 11 each, 55 in all. With none saved, the division is not
            // reached.
            loadTime += ShareOfLoadingBar / ZoneCount;
            while (zone.m_IsSpawning)
                yield return Wait.Frame;
        }

        onZoneSpawnDone?.Invoke();
        yield return Wait.Frame;
        onResourcesInit?.Invoke();
        yield return Wait.Frame;
        // Listeners such as Map_Copper_Gatherable search for resources now, so the saved zones
        // must already hold their objects.
        onInit?.Invoke();
    }
}
