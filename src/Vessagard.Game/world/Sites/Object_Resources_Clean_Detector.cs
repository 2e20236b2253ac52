/*
 * Scans the circle around a site's node and decides when its ground counts as cleared.
 * Zone.onInitPhase2 leads to OnSaveDataLoaded, which clears special sites itself, marks sites of
 * trades other than Builder as cleaned, and records the stumps of Builder sites. Recorded stumps
 * go into the priority container and report back through onClean; once none remains,
 * ObjRes_onClean sets isCleaned and raises the events. If a scan for stumps still meets a
 * Map_Marker, isInit stays false and the next phase event tries again.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>
/// Finds, once, what grows on a site. A building site waits for workers to clear it; a portal, dungeon or hotspring
/// clears its ground on the spot.
/// </summary>
public class Object_Resources_Clean_Detector : Game_Component
{
    const float Overkill = 99999;

    public static event Action? onCleanedStatic;

    public delegate void OnPriorityInit(Object_Resources_Priority_Container object_Resources_Priority_Container);

    public static event OnPriorityInit? onPriorityInit;

    public delegate void OnPrioritySpecialInit(Object_Resources_Clean_Detector object_Resources_Clean_Detector);

    // Kept for listeners; no site raises it.
    public static event OnPrioritySpecialInit? onPrioritySpecialInit
    {
        add { }
        remove { }
    }

    public event Action? onCleaned;

    public Node? detector;
    public List<Object_Resources> stumps = [];
    public bool isCleaned;
    public float detectRange = 1;
    public bool isNotStoreStump;
    public bool isInit;
    public List<Object_Resources> treasureHoles = [];
    public List<Beast> boss = [];
    public Object_Resources object_Resources = null!;
    public bool isMarked;
    public bool isKillResourceOnInit;

    public Node? m_Detector => detector;
    public float m_DetactRange => detectRange;
    public bool m_IsNotStoreStump => isNotStoreStump;
    public bool m_IsInit => isInit;
    public Object_Resources m_ObjectResource => object_Resources;
    public Object_Resources? GetStumpRemaining => stumps.Find(stump => !stump.isClean);
    public List<Object_Resources> GetAllStumpRemaining => stumps.FindAll(stump => !stump.isClean);

    /// <summary>The treasure holes and bosses that guard the site are gone.</summary>
    public bool IsSpecialClean =>
        treasureHoles.TrueForAll(hole => !hole.m_IsAlive) && boss.TrueForAll(beast => beast.m_IsDead);

    /// <summary>Everything on the site is felled, and only stumps are left.</summary>
    public bool m_IsReadyToClean =>
        IsSpecialClean && isInit && !m_IsCleaned && stumps.TrueForAll(stump => !stump.m_IsAlive);

    public bool m_IsMarked
    {
        get => isMarked;
        set => isMarked = value;
    }
    /// <summary>
    /// Guards count as well: even with isCleaned set, this reads false while a listed treasure hole
    /// or boss is alive.
    /// </summary>
    public bool m_IsCleaned
    {
        get => IsSpecialClean && isCleaned;
        set => isCleaned = value;
    }

    bool IsSpecialSite =>
        object_Resources.portal != null || object_Resources.dungeon != null || Get<Hotspring>() != null;

    protected override void OnCreate()
    {
        Zone.onInitPhase2 += World_onInitPhase2;

        // Every tree has a detector, but only one that scans can ever record a stump.
        if (detector == null)
            return;
        Object_Resources.onAddStump += Object_Resources_onAddStump;
        Dungeon.onAddStump += Object_Resources_onAddStump;
    }

    protected override void OnDestroy()
    {
        foreach (var stump in stumps)
            stump.onClean -= ObjRes_onClean;
    }

    public void World_onInitPhase2() => OnSaveDataLoaded();

    public void OnSaveDataLoaded()
    {
        if (isInit)
            return;

        if (IsSpecialSite)
        {
            ClearGroundAtOnce();
            isInit = true;
            // A special site normally stops here with isCleaned untouched; only
            // isKillResourceOnInit lets it go on to the trade check.
            if (!isKillResourceOnInit)
                return;
            isCleaned = true;
        }

        // Only Builder sites wait for stumps. The others are marked as cleaned without raising
        // onCleaned.
        if (object_Resources.worker_Group_Type != Trade.Builder)
            isCleaned = true;
        else if (TryRecordStumps())
            AnnounceBuildingSite();
        else
            return;
        isInit = true;
    }

    public void FireEventWhenTargeted()
    {
        // Repeats onCleaned for listeners that passed it over earlier, such as parts that need the
        // site to be targeted first.
        if (m_IsCleaned)
            onCleaned?.Invoke();
    }

    public void Object_Resources_onAddStump(Object_Resources felled)
    {
        // The event is static and reaches all subscribed detectors, so each one reacts only to
        // stumps it recorded and passes on its own site's trade.
        if (stumps.Contains(felled))
            felled.AddStump(object_Resources.worker_Group_Type);
    }

    public void ObjRes_onClean(Object_Resources cleared)
    {
        if (GetStumpRemaining != null)
            return;

        // The flag is set before the events are raised, so a listener that reads it already finds
        // the new state.
        isCleaned = true;
        onCleaned?.Invoke();
        onCleanedStatic?.Invoke();
    }

    void ClearGroundAtOnce()
    {
        foreach (var collider in Scan())
        {
            // A Map_Marker stands for an object that has not spawned yet, so it is only marked
            // dead and clean. A spawned object is felled by Gathering first, and then its stump is
            // removed by Cleaning.
            if (collider.Get<Map_Marker>() is { } marker)
            {
                marker.SetAsDeadAndCleanBeforeItSpawn();
            }
            else if (UnclearedObjectOf(collider) is { } found && !IsBuiltOrExplored(found))
            {
                found.Gathering(Overkill);
                found.Cleaning(Overkill);
            }
        }
    }

    static bool IsBuiltOrExplored(Object_Resources res) =>
        res.worker_Group_Type is Trade.Builder or Trade.Farmer
        || res.treasure_Hole != null
        || res.portal != null
        || res.dungeon != null;

    /// <summary>Fails while part of the site lies in a zone that has not spawned yet.</summary>
    bool TryRecordStumps()
    {
        if (detector == null || isNotStoreStump)
            return true;

        // An earlier try may have stopped at a marker with the list partly filled, so each try
        // starts empty. The onClean handlers are attached only after a full scan, in
        // AnnounceBuildingSite, so a repeated try does not attach them twice.
        stumps.Clear();
        var isDecoration =
            object_Resources.object_Resources_Data.buildingsType == Object_Resources_Data.BuildingsType.Decoration;
        foreach (var collider in Scan())
        {
            if (collider.Get<Map_Marker>() != null)
                return false;
            // The pattern drops null too, so this skips bodies without an uncleared object as well
            // as Builder, Farmer and Explorer objects.
            if (
                UnclearedObjectOf(collider)
                is not { worker_Group_Type: not (Trade.Builder or Trade.Farmer or Trade.Explorer) } found
            )
                continue;

            stumps.Add(found);
            if (!isDecoration)
                found.isCannotBeAttack = false;
        }
        return true;
    }

    void AnnounceBuildingSite()
    {
        var container = object_Resources.object_Resources_Priority_Container;
        // Bare ground is cleaned at once, yet only onCleaned is raised here, not onCleanedStatic.
        if (stumps.Count == 0)
        {
            isCleaned = true;
            onCleaned?.Invoke();
        }
        foreach (var stump in stumps)
        {
            // A site with stumps must have a container; DetectsWithin links it together with the
            // detector node.
            container!.containers.Add(stump);
            // This only fells. Unlike ClearGroundAtOnce it calls no Cleaning, so the site still
            // waits for each stump's onClean.
            if (isKillResourceOnInit)
                stump.Gathering(Overkill);
            stump.onClean += ObjRes_onClean;
        }
        if (container != null)
            onPriorityInit?.Invoke(container);
    }

    List<Collider> Scan() => detector == null ? [] : Physics.OverlapCircle(detector.Position, detectRange);

    Object_Resources? UnclearedObjectOf(Collider collider)
    {
        // The body sits on a child node, so the object is looked up on the collider's parent. The
        // site itself and objects already cleared are left out.
        var found = collider.Node.Parent is { } parent ? parent.Get<Object_Resources>() : null;
        return found == null || found.Node == Node || found.isClean ? null : found;
    }
}
