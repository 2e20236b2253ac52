/*
 * Collects sites as they are reported, sorts them by distance once the reports pause, and answers
 * searches for the next site to build on or to clear. Every search walks datas from the front, so
 * the first match is the nearest only after SortWhenSettled has run, which is what isSorted tells.
 * The two builder searches share FindOpenSite and differ in their last test, while
 * GetDataForCutter goes by the current row of the build order.
 */
namespace Vessagard.Game;

/// <summary>Every building site of the world, nearest to the King first.</summary>
public class Resource_Priority : Game_Component
{
    const float SortDelay = 2;
    const float RevealMargin = 2;
    const int BuiltSitesLookahead = 5;

    public static Resource_Priority Instance = null!;

    /// <summary>Until the first sort nobody is given a site.</summary>
    public static bool isSorted;

    public List<Object_Resources_Priority_Container> datas = [];

    Routine? sortRoutine;

    protected override void OnCreate()
    {
        Instance = this;
        // The flag is static and outlives the component, so it must drop here, or a new and still
        // empty list would pass for sorted.
        isSorted = false;
        Object_Resources_Clean_Detector.onPriorityInit += Object_Resources_Clean_Detector_onPriorityInit;
    }

    public void Object_Resources_Clean_Detector_onPriorityInit(
        Object_Resources_Priority_Container object_Resources_Priority_Container
    )
    {
        // A site that reports after the first sort waits at the end of the list, with isSorted
        // still true, until the next sort.
        datas.Add(object_Resources_Priority_Container);
        RestartRoutine(ref sortRoutine, SortWhenSettled());
    }

    /// <summary>The nearest site of the kind on which nothing stands but stumps.</summary>
    public Object_Resources_Priority_Container? GetDataForNeedMoreLandOnlyReadyToBuildAndInRange(
        bool isFarm,
        bool isDecoration,
        List<Object_Resources> alreadyTargetList
    ) =>
        FindOpenSite(
            isFarm,
            isDecoration,
            alreadyTargetList,
            site =>
                site.object_Resources_Clean_Detector is { m_IsCleaned: true } or { m_IsReadyToClean: true }
                && (!isDecoration || IsMaterialAtHand(site.object_Resources_Data.decorationType))
        );

    /// <summary>The nearest site of the kind that the gatherers have yet to clear.</summary>
    public Object_Resources_Priority_Container? GetDataForNeedMoreLandAndInRange(
        bool isFarm,
        bool isDecoration,
        List<Object_Resources> alreadyTargetList
    ) =>
        FindOpenSite(
            isFarm,
            isDecoration,
            alreadyTargetList,
            site =>
                site.object_Resources_Clean_Detector is { IsSpecialClean: true, m_IsCleaned: false }
                && King.Instance.IsCanBuildType(site.object_Resources_Data)
        );

    /// <summary>The site that the build order needs next, for the gatherers to clear.</summary>
    public Object_Resources? GetDataForCutter()
    {
        var holder = m_ScriptableObjectHolder;
        // No world or an empty order gives -1, for which ElementAtOrDefault finds no row.
        var index = m_Save.GetWorldData(-1)?.build_Order_Inventory.GetCurrentBuildOrderIndex() ?? -1;
        if (holder.m_NewBuildingOrder.datas.ElementAtOrDefault(index) is not { } row)
            return null;

        // With 3 farms built, a farm row looks at the first 8 farm sites; sites no longer alive
        // use up places too, because Take runs before the m_IsAlive test.
        var limit = (row.isFarm ? holder.farmBuiltCount : holder.houseBuiltCount) + BuiltSitesLookahead;
        return datas
            .Where(site => site.m_IsFarm == row.isFarm && site.m_IsDecoration == row.isDecoration)
            .Take(limit)
            .Select(site => site.object_Resources)
            .FirstOrDefault(site => site.m_IsAlive);
    }

    /// <summary>
    /// Measured from the world's origin: with farestDistance at 40, a site 42 away is still inside.
    /// </summary>
    public bool IsTargetLocatedOutsideRevealRange(Vector3 target) =>
        target.Length() > m_WorldData.farestDistance + RevealMargin;

    /// <summary>
    /// The caller's test comes last, so the random draw in IsMaterialAtHand is made only for a site
    /// that passes all the others.
    /// </summary>
    Object_Resources_Priority_Container? FindOpenSite(
        bool isFarm,
        bool isDecoration,
        List<Object_Resources> reserved,
        Predicate<Object_Resources> fits
    ) =>
        datas.Find(entry =>
            entry.m_IsFarm == isFarm
            && entry.m_IsDecoration == isDecoration
            && entry.object_Resources is { m_IsAlive: true, m_IsMarked: false } site
            && !reserved.Contains(site)
            && !IsTargetLocatedOutsideRevealRange(site.Position)
            && fits(site)
        );

    bool IsMaterialAtHand(Object_Resources_Data.DecorationType material)
    {
        if (material == Object_Resources_Data.DecorationType.Wood)
            return true;

        var (minimum, currency) =
            material == Object_Resources_Data.DecorationType.Stone
                ? (m_Tuning.minStoneToPopStoneBuildingRequest, Currency_Type.Stone)
                : (m_Tuning.minMarbleToPopMarbleBuildingRequest, Currency_Type.Marble);
        // Each candidate site gets its own draw, so a farther stone site may pass where a nearer
        // one failed; at a chance of 30, a draw of 12 passes and 45 does not.
        return m_WorldData.inventory.IsResourcesInStorageEnough(minimum, currency)
            && Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.miner)
            && m_Tuning.chanceToBuildStoneOrMarbleDecoration >= Rng.Range(0, 100);
    }

    // Sites report in a burst as a zone spawns, so the sort waits for the last of them.
    IEnumerator<Wait> SortWhenSettled()
    {
        for (var left = SortDelay; left > 0; left -= Time.Delta)
        {
            // Leaving here skips the sort, so isSorted stays as it was.
            if (Debugger.isReloadingScene || Portal_Panel.isWarping)
                yield break;
            yield return Wait.Frame;
        }
        // OrderBy is stable: sites equally far away keep their order in the list.
        datas = [.. datas.OrderBy(site => site.distance)];
        isSorted = true;
    }
}
