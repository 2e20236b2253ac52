/*
 * Chooses what a gathering group works on next and tells whether its trade has anything left to
 * do. The public queries draw on the shared registry allCutterResource, the stumps that block the
 * next building site and a circle scan around the King, and put the candidates through the small
 * tests further down. The searches skip whatever the caller lists in holdingResources. Nearest
 * takes the closest match, while WalkOutwards favours distant ones with an element of chance. One
 * group's scan is kept in fastFinderContainer between calls.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class King
{
    const int FogObjectsLayerMask = 1 << 9;
    /// <summary>
    /// Both reaches multiply m_WorldData.farestDistance: if that is 100, stumps are scanned for
    /// within 150 and far resources within 110.
    /// </summary>
    const float StumpSearchReach = 1.5f;
    const float FarSearchReach = 1.1f;

    /// <summary>A gathering trade found nothing left to work on.</summary>
    public static event Action? onNeedMoreZone;

    public Dungeon[] dungeons = [];
    public Worker_Group? lastFastFinderWorkerGroup;
    public List<Object_Resources> fastFinderContainer = [];

    public bool IsResourcesPassCondition(Object_Resources res) => res.m_IsAlive && IsOrdinaryAndUnclaimed(res);

    /// <summary>
    /// A stump is a gathering resource that is dead but not yet clean, so nothing can pass both
    /// this test and IsResourcesPassCondition, which wants it alive.
    /// </summary>
    public bool IsStumpPassCondition(Object_Resources res) =>
        IsWorkerTypeCutter(res.worker_Group_Type)
        && !res.isClean
        && !res.m_IsAlive
        && IsOrdinaryAndUnclaimed(res)
        && res.building_Upgrade == null;

    /// <summary>
    /// Copper rocks do not count here, and nothing else counts in the marble query. Miners,
    /// woodcutters and harvesters raise onNeedMoreZone on an empty result; other trades just get
    /// false.
    /// </summary>
    public bool IsHadAvailableStone(
        Worker_Group.Worker_Group_Type worker_Group_Type,
        bool isCleanCheck = false,
        int resourceLevel = -1
    ) => AskForZoneUnless(HasWorkable(worker_Group_Type, isMarble: false), IsWorkerTypeCutter(worker_Group_Type));

    public bool IsHadAvailableMarble(
        Worker_Group.Worker_Group_Type worker_Group_Type,
        bool isCleanCheck = false,
        int resourceLevel = -1
    ) => AskForZoneUnless(HasWorkable(worker_Group_Type, isMarble: true), IsWorkerTypeCutter(worker_Group_Type));

    public bool IsHadAvailableCutterResource(Worker_Group.Worker_Group_Type worker_Group_Type) =>
        AskForZoneUnless(HasWorkable(worker_Group_Type, isMarble: null), mayAsk: true);

    public bool IsHadAvailableStump() => m_WorldData.stump_Inventory.IsHadUncleanStump;

    /// <summary>The nearest resource of the trade; whatever blocks the next building site goes first.</summary>
    /// <param name="isMarble">Takes only marble rocks when true and none of them when false.</param>
    public Object_Resources? GetNearestResource(
        Worker_Group.Worker_Group_Type workerClass,
        List<Object_Resources> holdingResources,
        bool? isMarble = null
    )
    {
        bool Qualifies(Object_Resources res) =>
            IsWorkable(res, workerClass, isMarble) && !holdingResources.Contains(res);

        // If every blocker fails Qualifies, for instance because it is already held, the choice
        // passes to the wider search.
        var blocker = IsWorkerTypeCutter(workerClass) ? Nearest(BlockersOfNextSite(), Qualifies) : null;
        return blocker != null ? blocker : Nearest(FilteredResources(allCutterResource, false), Qualifies);
    }

    public Object_Resources? GetNearestStump(
        Worker_Group wg,
        List<Object_Resources> holdingResources,
        Vector3 pos,
        int takedownTier
    )
    {
        bool Qualifies(Object_Resources res) => IsStumpPassCondition(res) && !holdingResources.Contains(res);

        // Four sources are tried in turn, each one only when those before it gave nothing: the
        // blockers of the next site, the scan around the King, the whole registry and the
        // dungeons.
        var stump = Nearest(BlockersOfNextSite(), Qualifies);
        if (stump == null)
            stump = Nearest(
                Nearby(
                    wg,
                    StumpSearchReach,
                    isUseful: res => !res.isClean,
                    isKept: res => !(res.m_IsAlive && res.isClean)
                ),
                Qualifies
            );
        if (stump == null)
            stump = Nearest(allCutterResource, Qualifies);
        return stump != null ? stump : FindDungeonStump(holdingResources);
    }

    /// <summary>A resource towards the edge of the known world, chosen with some luck.</summary>
    public Object_Resources? GetFarResource(
        Worker_Group wg,
        Worker_Group.Worker_Group_Type worker_Group_Type,
        List<Object_Resources> holdingResources,
        Vector3 pos,
        int takedownTier
    )
    {
        // The test relies on the declared order of the enum: a trade moved in between Builder and
        // IAP would stop getting far resources.
        if (worker_Group_Type is >= Trade.Builder and <= Trade.IAP)
            return null;

        static bool HasWorkLeft(Object_Resources res) => res.m_IsAlive || !res.isClean;
        bool Qualifies(Object_Resources res) =>
            IsWorkable(res, worker_Group_Type, null) && !holdingResources.Contains(res);

        // The registry serves only when the scan yields no choice, and WalkOutwards holds it to
        // the same distance limit.
        var far = WalkOutwards(Nearby(wg, FarSearchReach, HasWorkLeft, HasWorkLeft).Where(Qualifies));
        return far != null ? far : WalkOutwards(allCutterResource.Where(Qualifies));
    }

    Object_Resources? WalkOutwards(IEnumerable<Object_Resources> candidates)
    {
        var reach = m_WorldData.farestDistance * FarSearchReach;
        Object_Resources? choice = null;
        // Starts below zero so that a candidate at the King's exact position can still become the
        // first choice.
        var choiceDistance = -1f;
        foreach (var candidate in candidates)
        {
            var distance = Vector3.Distance(Position, candidate.Position);
            // The chosen distance can only grow. With a reach of 10 and candidates at 5, 3, 8 and
            // 12, the 5 is taken, the 3 skipped and the 8 taken; a draw of 0 then ends the walk,
            // and otherwise the 12 is dropped as out of reach.
            if (distance >= reach || distance <= choiceDistance)
                continue;

            var isFirst = choice == null;
            (choice, choiceDistance) = (candidate, distance);
            if (!isFirst && Rng.Range(0, 2) == 0)
                break;
        }
        return choice;
    }

    /// <summary>The resources around the King. One group's scan is reused while it holds something useful.</summary>
    List<Object_Resources> Nearby(
        Worker_Group group,
        float reach,
        Predicate<Object_Resources> isUseful,
        Predicate<Object_Resources> isKept
    )
    {
        // A reused list keeps the reach and filter of the scan that stored it, so callers must put
        // the result through their own test.
        if (lastFastFinderWorkerGroup == group && fastFinderContainer.Exists(isUseful))
            return fastFinderContainer;

        List<Object_Resources> nearby = [];
        foreach (
            var collider in Physics.OverlapCircle(Position, m_WorldData.farestDistance * reach, FogObjectsLayerMask)
        )
        {
            var fogObject = collider.Get<Fog_Of_War_Object_SetActive>();
            var res = fogObject != null ? fogObject.m_ObjectResource : null;
            if (res != null && IsWorkerTypeCutter(res.worker_Group_Type) && isKept(res))
                nearby.Add(res);
        }
        if (lastFastFinderWorkerGroup != group)
            (lastFastFinderWorkerGroup, fastFinderContainer) = (group, nearby);
        return nearby;
    }

    Object_Resources? FindDungeonStump(List<Object_Resources> holdingResources)
    {
        // The scene is searched only while the array is empty. The first free stump in array order
        // is returned, whatever its distance.
        if (dungeons.Length == 0)
            dungeons = [.. Scene.FindAll<Dungeon>()];
        return dungeons
            .Where(dungeon => dungeon != null && dungeon.IsStumpRightNow)
            .Select(dungeon => dungeon.object_Resources)
            .FirstOrDefault(stump => !holdingResources.Contains(stump));
    }

    bool HasWorkable(Trade trade, bool? isMarble) => allCutterResource.Exists(res => IsWorkable(res, trade, isMarble));

    /// <summary>
    /// A null isMarble admits both kinds of rock, but even then a copper one counts only while
    /// isMarbleGatherable is on.
    /// </summary>
    bool IsWorkable(Object_Resources res, Trade trade, bool? isMarble) =>
        res.worker_Group_Type == trade
        && (isMarble == null || res.isCopper == isMarble)
        && (!res.isCopper || Map_Copper_Gatherable.isMarbleGatherable)
        && IsResourcesPassCondition(res);

    static bool IsOrdinaryAndUnclaimed(Object_Resources res) =>
        !res.m_IsMarked && res.portal == null && res.treasure_Hole == null;

    /// <summary>
    /// Hands isFound back unchanged, which lets a query raise the event and return its answer in
    /// one expression.
    /// </summary>
    static bool AskForZoneUnless(bool isFound, bool mayAsk)
    {
        if (!isFound && mayAsk)
            onNeedMoreZone?.Invoke();
        return isFound;
    }

    /// <summary>
    /// With no next site, or a site without a detector, the list is empty and callers fall through
    /// to their next source.
    /// </summary>
    static List<Object_Resources> BlockersOfNextSite()
    {
        var site = Need_More_Land.Instance.m_GetNextTargetForCutter;
        return site != null && site.object_Resources_Clean_Detector != null
            ? site.object_Resources_Clean_Detector.GetAllStumpRemaining
            : [];
    }
}
