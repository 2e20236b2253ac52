using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The jobs that are under way in a world, so that they can go on while the game is closed.</summary>
public partial class Save_Work_Lists
{
    const string SingleTargetSuffix = "_C";

    public List<WorkData> datas = [];

    public void AddWork(
        Work.WorkData work,
        Worker_Group_Work_Holder worker_Group_Work_Holder,
        string workerUID,
        float eta
    )
    {
        var holder = worker_Group_Work_Holder;
        if (TryAdd(work.GetWorkUID, work, workerUID, eta) is not { } entry)
            return;

        foreach (var resource in holder.object_Resources)
        {
            var target = WorkData.ResourceData.Of(resource);
            target.isUpgrading = holder.isUpgrading;
            target.isCleaning = holder.isCleaning;
            if (!holder.isUpgrading && !holder.isCleaning)
                target.rewardAmount = resource.maxDrop - resource.currentDropped;
            entry.resourceDatas.Add(target);
        }
        entry.resourceDatas.AddRange(holder.beasts.Select(WorkData.ResourceData.Of));
    }

    public void AddWorkExplorer(Work.WorkData work, string workerUID) =>
        TryAdd(work.GetWorkUID, work, workerUID, eta: 0)
            ?.resourceDatas.AddRange(work.object_Resources.Select(WorkData.ResourceData.Of));

    /// <summary>Records an order of several phases, such as clearing and then building, on its one final target.</summary>
    public void AddComplicateWork(Work.WorkData work, Object_Resources res, float eta, string workerUID) =>
        TryAdd(work.GetWorkUID + SingleTargetSuffix, work, workerUID, eta)
            ?.resourceDatas.Add(WorkData.ResourceData.Of(res));

    /// <summary>Forgets a job. Its single-target entry goes too, or a restart would replay an offer nobody accepted.</summary>
    public void DelWork(Work.WorkData work)
    {
        string? uid = work.GetWorkUID;
        datas.RemoveAll(entry => entry.uid == uid || entry.uid == uid + SingleTargetSuffix);
    }

    WorkData? TryAdd(string? uid, Work.WorkData work, string workerUID, float eta)
    {
        if (datas.Exists(entry => entry.uid == (uid ?? "")))
            return null;
        var entry = new WorkData
        {
            uid = uid ?? "",
            workerUID = workerUID,
            worker_Group_Type = work.worker_Group_Type,
            eta = eta,
        };
        datas.Add(entry);
        return entry;
    }

    public class WorkData
    {
        public string uid = "";
        public string workerUID = "";
        public Trade worker_Group_Type;
        public List<ResourceData> resourceDatas = [];

        /// <summary>The seconds the job was expected to take when it was recorded.</summary>
        public float eta;

        public class ResourceData
        {
            public string uid = "";
            public int rewardAmount;
            public bool isUpgrading;
            public bool isCleaning;
            public float maxHP;
            public float maxCleaningHP;

            public static ResourceData Of(Object_Resources resource) =>
                new()
                {
                    uid = resource.m_UID,
                    maxHP = resource.maxHp,
                    maxCleaningHP = resource.m_MaxCleanHp,
                };

            public static ResourceData Of(Beast beast) =>
                new()
                {
                    uid = beast.m_UID,
                    rewardAmount = beast.beast_Data.maxDrop,
                    maxHP = beast.hp,
                    maxCleaningHP = beast.hp,
                };
        }
    }
}
