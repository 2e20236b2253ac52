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
                target.PromiseDropsOf(resource);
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

    /// <summary>A beast of some hunt has fallen and dropped its meat, so a close can no longer owe it.</summary>
    public void MarkBeastPaid(string beastUID)
    {
        foreach (var target in datas.SelectMany(entry => entry.resourceDatas).Where(target => target.uid == beastUID))
            target.rewardAmount = 0;
    }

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

            /// <summary>What the target still had to give when the job began, in its currency.</summary>
            public int rewardAmount;
            public bool isUpgrading;
            public bool isCleaning;
            public float maxHP;
            public float maxCleaningHP;

            /// <summary>What each of the object's drops gives, in the order they fall.</summary>
            public List<int> rewardsByDrop = [];

            /// <summary>None in saves from before it was kept: such a target pays nothing while the game is closed.</summary>
            public Currency_Type currency_Type = Currency_Type.None;
            public Drop_Type drop_Type;

            /// <summary>What is left to give once <paramref name="dropped"/> drops have fallen.</summary>
            public int RewardLeftAfter(int dropped) => rewardsByDrop.Skip(Math.Max(0, dropped)).Sum();

            public void PromiseDropsOf(Object_Resources resource)
            {
                rewardsByDrop = resource.RewardsByDrop();
                rewardAmount = RewardLeftAfter(resource.currentDropped);
                if (resource.DropKind is { } kind)
                    (currency_Type, drop_Type) = (kind.currency_Type, kind.drop_Type);
            }

            public static ResourceData Of(Object_Resources resource) =>
                new()
                {
                    uid = resource.m_UID,
                    maxHP = resource.maxHp,
                    maxCleaningHP = resource.m_MaxCleanHp,
                };

            public static ResourceData Of(Beast beast)
            {
                var target = new ResourceData
                {
                    uid = beast.m_UID,
                    rewardAmount = beast.beast_Data.maxDrop,
                    maxHP = beast.hp,
                    maxCleaningHP = beast.hp,
                };
                if (
                    Scriptable_Object_Holder.Instance.game_Database.GetResourcesDrop(beast.beast_Data.objDrop) is
                    { } kind
                )
                    (target.rewardAmount, target.currency_Type, target.drop_Type) = (
                        beast.beast_Data.maxDrop * kind.amount,
                        kind.currency_Type,
                        kind.drop_Type
                    );
                return target;
            }
        }
    }
}
