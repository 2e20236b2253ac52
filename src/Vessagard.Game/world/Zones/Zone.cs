namespace Vessagard.Game;

/// <summary>One ring of the world. Its children are markers until it spawns, and resource objects afterwards.</summary>
public class Zone : Game_Component
{
    public const int RingWidth = 18;
    const float ShareOfFrameBetweenItems = 0.25f;
    const int MarkersPerStreamedFrame = 100;

    /// <summary>A zone's objects exist now, so sites that were waiting for them can finish their set-up.</summary>
    public static event Action? onInitPhase2;

    public delegate void OnMaxDistanceChanged(float maxDistance);

    public static event OnMaxDistanceChanged? onMaxDistanceChanged;

    public int zone;
    public bool isSpawned;
    public Queue<IEnumerator<Wait>> actions = [];

    Routine? spawnRoutine;

    public int m_Zone
    {
        get => zone;
        set => zone = value;
    }
    public int m_MaxDistance => zone * RingWidth;
    public bool m_IsSpawned => isSpawned;
    public bool m_IsSpawning { get; set; }

    public void EnqueueAction(IEnumerator<Wait> routine) => actions.Enqueue(routine);

    public void Spawn()
    {
        if (isSpawned)
            m_IsSpawning = false;
        else
            RestartRoutine(ref spawnRoutine, SpawnMarkers(isInBackground: false));
    }

    public void ForceSpawnOvertime()
    {
        if (!isSpawned)
            StartRoutine(SpawnMarkers(isInBackground: true));
    }

    public IEnumerator<Wait> SpawnItemOvertime(int index)
    {
        yield return Wait.Seconds(Time.Delta * ShareOfFrameBetweenItems / Debugger.speedChange);
        if (Scene_Exit.IsUnderWay)
            yield break;

        var child = Node.Children[index];
        child.Get<Map_Marker>()?.Spawn(m_WorldData.save_Damaged_Resources);
        child.Get<Object_Resources_Clean_Detector>()?.World_onInitPhase2();
    }

    /// <summary>Lifts the protection of each object with the given chance, from 0 to 1.</summary>
    public void MarkTreeToBeCut(float chance)
    {
        foreach (var res in Node.GetAllInChildren<Object_Resources>())
        {
            if (res.isCannotBeAttack && Rng.Value <= chance)
                res.isCannotBeAttack = false;
        }
    }

    IEnumerator<Wait> SpawnMarkers(bool isInBackground)
    {
        yield return Wait.Frame;
        if (isInBackground && Scene_Exit.IsUnderWay)
            yield break;

        var world = m_WorldData;
        world.lastEnabledZone = Math.Max(world.lastEnabledZone, zone);

        // A ring that is asked for during play takes a few frames, so that the game does not stutter.
        var markers = Node.GetAllInChildren<Map_Marker>();
        var isStreamed = !isInBackground && !m_IsSpawning;
        for (var i = markers.Count - 1; i >= 0; i--)
        {
            markers[i].Spawn(world.save_Damaged_Resources);
            if (!isStreamed || i == 0 || i % MarkersPerStreamedFrame != 0)
                continue;
            yield return Wait.Frame;
            if (Scene_Exit.IsUnderWay)
                yield break;
        }
        m_IsSpawning = false;
        isSpawned = true;

        yield return Wait.Frame;
        onInitPhase2?.Invoke();
        onMaxDistanceChanged?.Invoke(m_MaxDistance);
    }
}
