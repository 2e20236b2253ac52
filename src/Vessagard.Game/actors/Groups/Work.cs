/*
 * Keeps the targets and trade of the job a group is on. AddWork swaps in a fresh record with the
 * job open, and ClearWork winds the job up through the holder, which counts what is unfinished.
 * ClearWork does not set isJobDone: CloseJob in Worker_Group does so beforehand, and replaces the
 * target lists only afterwards, so the saved record's key can still be read here.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>A group's current job.</summary>
public class Work : Game_Component
{
    public class WorkData
    {
        /// <summary>A group that never had a job counts as done.</summary>
        public bool isJobDone = true;
        public Trade worker_Group_Type;
        public List<Object_Resources> object_Resources = [];
        public List<Beast> beast = [];

        /// <summary>The key of the job's saved record: the uid of its first target.</summary>
        public string? GetWorkUID
        {
            // MarkResources sorts the resources by distance from the origin before it saves the
            // job, so the first is then the nearest one. A hunt has no resources and falls through
            // to its first beast; with neither, the key is null.
            get
            {
                if (object_Resources.Count > 0 && object_Resources[0] != null)
                    return object_Resources[0].m_UID;
                return beast.Count > 0 && beast[0] != null ? beast[0].m_UID : null;
            }
        }
    }

    public WorkData workData = new();

    public WorkData m_WorkData
    {
        get => workData;
        set => workData = value;
    }

    /// <summary>
    /// The caller's list is kept, not copied, so the sort in MarkResources reorders it for the
    /// caller too.
    /// </summary>
    public void AddWork(Trade worker_Group_Type, List<Object_Resources> object_Resources) =>
        workData = new WorkData
        {
            isJobDone = false,
            worker_Group_Type = worker_Group_Type,
            object_Resources = object_Resources,
        };

    public void AddWork(Trade worker_Group_Type, List<Beast> beasts) =>
        workData = new WorkData
        {
            isJobDone = false,
            worker_Group_Type = worker_Group_Type,
            beast = beasts,
        };

    /// <summary>Closes the job and releases its targets, unless some are unfinished and it is not forced.</summary>
    public void ClearWork(
        Worker_Group_Work_Holder? worker_Group_Work_Holder,
        bool isNotDelete = false,
        bool isForceDelete = false,
        bool isFromDead = false
    )
    {
        var holder = worker_Group_Work_Holder;
        if (holder == null)
            return;

        var isHunt = workData.worker_Group_Type == Trade.Hunter;
        var unfinished = isHunt ? holder.GetBeastsUnfinishedCount : holder.GetObjectResourcesUnfinishedCount;
        // With three targets, one of them unfinished, and no force, the job stays as it was, saved
        // record included.
        if (unfinished > 0 && !isForceDelete)
            return;

        // Plots are reset while the holder still lists them, hence before CleanUp. A forced close
        // replants unfinished plots too.
        if (!isFromDead && IsHarvest(holder))
            holder.object_Resources.ForEach(Replant);
        if (!isNotDelete)
            m_WorldData.save_Work_Lists.DelWork(workData);
        holder.CleanUp();
    }

    /// <summary>
    /// Farmers also build farms, clear sites and go to be healed, and such targets must not be
    /// reset as crops. The holder's healing flag matters here, as CloseJob may already have cleared
    /// the group's own.
    /// </summary>
    bool IsHarvest(Worker_Group_Work_Holder holder) =>
        workData.worker_Group_Type == Trade.Farmer
        && !holder.m_IsFarmerBuildingFarm
        && !holder.isCleaning
        && !holder.isHealing;

    static void Replant(Object_Resources plot)
    {
        plot.Initialize(0, null, false, false, false);
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(plot.Position, 1);
    }
}
