namespace Vessagard.Game;

/// <summary>Reserves one building site for each builder, and tells the gatherers which to clear next.</summary>
public class Need_More_Land : Game_Component
{
    /// <summary>What a builder says when no cleared site is left for him.</summary>
    public const string HintTerm = "bubble_need_more_land";

    public static Need_More_Land Instance = null!;

    public List<NeedMoreLandRequestList> needMoreLandRequestLists = [];

    /// <summary>
    /// What a builder without land says, with the requests that make land: without them players looked for minutes.
    /// </summary>
    public static string m_WhatClearsLand =>
        Localization.Translate(HintTerm) + "\n" + Localization.Translate("bubble_land_clearers");

    public List<Object_Resources> m_AlreadyTargetList =>
        needMoreLandRequestLists.ConvertAll(reservation => reservation.object_Resources);

    public Object_Resources? m_GetNextTargetForCutter
    {
        get
        {
            if (!Resource_Priority.isSorted)
                return null;
            var site = Resource_Priority.Instance.GetDataForCutter();
            return site != null
                ? site
                : m_AlreadyTargetList.Find(reserved =>
                    reserved.object_Resources_Clean_Detector is { m_IsCleaned: false }
                );
        }
    }

    /// <summary>A ready site for one of the next few rows of the build order, or else a covered one for the first.</summary>
    public Object_Resources? m_GetNextTargetToBuild
    {
        get
        {
            var rows = m_ScriptableObjectHolder.m_NewBuildingOrder.datas;
            var progress = m_WorldData.build_Order_Inventory;
            var reserved = m_AlreadyTargetList;
            var last = rows.Count - 1;
            var first = Math.Min(progress.GetCurrentBuildOrderIndex() + reserved.Count, last);

            for (var row = first; row <= Math.Min(first + m_Tuning.waterFallOrderBuildMax, last); row++)
            {
                var ready = Resource_Priority.Instance.GetDataForNeedMoreLandOnlyReadyToBuildAndInRange(
                    rows[row].isFarm,
                    rows[row].isDecoration,
                    reserved
                );
                if (ready != null)
                    return ready.object_Resources;
            }

            while (first < last && progress.IsBuilt(first))
                first++;
            var covered = Resource_Priority.Instance.GetDataForNeedMoreLandAndInRange(
                rows[first].isFarm,
                rows[first].isDecoration,
                reserved
            );
            return covered != null ? covered.object_Resources : null;
        }
    }

    protected override void OnCreate() => Instance = this;

    /// <summary>The builder's site, reserved on first asking.</summary>
    /// <param name="isRemoveNotWoodRequest">Lets a cycling builder give up a site that needs stone or marble.</param>
    public Object_Resources? RequestNeedMoreLand(Worker w, bool isRemoveNotWoodRequest = false)
    {
        if (!Resource_Priority.isSorted)
            return null;
        needMoreLandRequestLists.RemoveAll(reservation =>
            !reservation.object_Resources.m_IsAlive || reservation.object_Resources.isMarked
        );

        if (needMoreLandRequestLists.Find(reservation => reservation.worker == w) is { } own)
        {
            var isWood =
                own.object_Resources.object_Resources_Data.decorationType == Object_Resources_Data.DecorationType.Wood;
            if (isWood || !isRemoveNotWoodRequest || !m_Tuning.isBuilderCanCyclingRequest)
                return own.object_Resources;

            needMoreLandRequestLists.Remove(own);
            m_WorldData.build_Order_Inventory.UnmarkAsMark(w.m_WorkerGroup!.buildIndex);
        }

        var site = m_GetNextTargetToBuild;
        if (site != null)
            needMoreLandRequestLists.Add(new() { worker = w, object_Resources = site });
        return site;
    }

    public Object_Resources? RequestSpecificObjectResource(string? uid)
    {
        var entry = Resource_Priority.isSorted
            ? Resource_Priority.Instance.datas.Find(entry => entry.object_Resources.m_UID == uid)
            : null;
        return entry != null && entry.object_Resources.m_IsAlive ? entry.object_Resources : null;
    }

    /// <summary>
    /// Whether the builder has land to start on: a site that is cleared, or that holds only stumps he may clear himself.
    /// </summary>
    public bool IsLandReadyFor(Worker builder) =>
        RequestNeedMoreLand(builder)?.object_Resources_Clean_Detector is { } land
        && (land.m_IsCleaned || m_Tuning.isBuilderCanCleanStump && land.m_IsReadyToClean);

    public bool IsBuilderNotHadInList(Worker? w) =>
        !needMoreLandRequestLists.Exists(reservation => reservation.worker == w);

    public class NeedMoreLandRequestList
    {
        public Worker worker = null!;
        public Object_Resources object_Resources = null!;
    }
}
