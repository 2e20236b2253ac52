using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Save_Work_Lists
{
    /// <summary>
    /// Turns time away into progress on the jobs' targets, one point a second; a target finished so pays what it still
    /// had to drop into the piles, as its delivery would have. At the start of the play scene it also queues the jobs
    /// that would still be running for the re-order replay, pays the hunts that the time away outlasted, and empties
    /// the list.
    /// </summary>
    public void TimePass(float second, Save save, Action? callback, bool isCheat, bool isFromFocus)
    {
        var world = save.GetWorldData()!;
        for (int i = datas.Count - 1; i >= 0; i--)
        {
            var work = datas[i];
            bool isToResume = !isFromFocus && second < work.eta;
            if (work.worker_Group_Type == Trade.Hunter)
                PassHunt(work, world, isToResume, isFromFocus);
            else if (IsHarvestingPlots(work))
                PassHarvest(work, second, world, isCheat, isFromFocus);
            else
                Advance(work, second, world, isCheat, isToResume);
            if (!isFromFocus && IsGathering(work))
                QueueWhatIsLeft(work, world.save_Damaged_Resources);
            if (!isFromFocus && work.worker_Group_Type == Trade.Builder)
                QueueUnfinishedBuilds(work, world);
        }
        if (!isFromFocus)
            datas.Clear();
        callback?.Invoke();
    }

    /// <summary>
    /// Gatherers take up again exactly the targets that their job has left, whatever its estimate said, so that what was
    /// promised comes once: a job cut short would keep its half-cut trees' drops, and fresh targets would pay twice.
    /// </summary>
    static bool IsGathering(WorkData work) =>
        work.worker_Group_Type is Trade.Woodcutter or Trade.Harvester or Trade.Miner
        && !work.resourceDatas.Exists(target => target.isCleaning || target.isUpgrading);

    static bool IsHarvestingPlots(WorkData work) =>
        work.worker_Group_Type == Trade.Farmer
        && !work.resourceDatas.Exists(target => target.isCleaning || target.isUpgrading);

    /// <summary>
    /// A farm grows back whole whenever the world is rebuilt, and its plots' records keep the damage of every harvest
    /// before, so neither can say how far a harvest got. The time away finishes the plots in order, each taking its
    /// full points; a plot that had begun to drop is finished too, since its regrown half would pay a second time; the
    /// farmer takes up the untouched rest. On a return from the background the plots are still there and go on live.
    /// </summary>
    static void PassHarvest(WorkData work, float remaining, Save.Data world, bool isCheat, bool isFromFocus)
    {
        var damaged = world.save_Damaged_Resources;
        foreach (var target in work.resourceDatas)
        {
            if (isFromFocus || damaged.GetData(target.uid) is not { } record)
                continue;
            bool isHarvested = isCheat || remaining > 0 || record.currentDropped > 0;
            remaining -= target.maxHP;
            if (isHarvested)
                PayWhatIsLeft(target, record, world);
            else
                QueueForReorder(work, target);
        }
    }

    static void Advance(WorkData work, float remaining, Save.Data world, bool isCheat, bool isToResume)
    {
        const int Full = Save_Damaged_Resources.FullDamage;
        var damaged = world.save_Damaged_Resources;
        foreach (var target in work.resourceDatas)
        {
            if (isToResume && !IsGathering(work))
                QueueForReorder(work, target);

            if (isCheat)
            {
                damaged.StoreDamagedResources(target.uid, Full, target.isCleaning ? Full : 0);
                PayIfFinished(target, world);
            }
            else if (damaged.GetData(target.uid) is { } record)
            {
                if (remaining > 0)
                    remaining -= WorkOn(target, record, remaining, damaged);
                PayIfFinished(target, world);
                if (remaining <= 0)
                    return;
            }
        }
    }

    /// <summary>Returns the seconds that the target uses up: its full points, whatever it had taken before.</summary>
    static float WorkOn(
        WorkData.ResourceData target,
        Save_Damaged_Resources.Data record,
        float seconds,
        Save_Damaged_Resources damaged
    )
    {
        if (target.isCleaning ? record.isClean : record.isDead)
            return 0;
        if (target.isCleaning)
        {
            damaged.StoreDamagedResources(
                target.uid,
                Save_Damaged_Resources.FullDamage,
                seconds + record.damageCleaning
            );
            return target.maxCleaningHP;
        }
        damaged.StoreDamagedResources(target.uid, seconds + record.damage, 0);
        return target.maxHP;
    }

    /// <summary>
    /// A target at its full damage gives what it has not dropped yet, and counts it as dropped, so that the object
    /// rebuilt from its record drops nothing more. A live hit with a worker is the only other way to drop.
    /// </summary>
    static void PayIfFinished(WorkData.ResourceData target, Save.Data world)
    {
        if (target.isCleaning || target.isUpgrading || target.rewardsByDrop.Count == 0)
            return;
        if (world.save_Damaged_Resources.GetData(target.uid) is not { } record || record.damage < target.maxHP)
            return;

        PayWhatIsLeft(target, record, world);
    }

    static void PayWhatIsLeft(WorkData.ResourceData target, Save_Damaged_Resources.Data record, Save.Data world)
    {
        world.PayIntoPiles(target.RewardLeftAfter(record.currentDropped), target.currency_Type, target.drop_Type);
        record.currentDropped = Math.Max(record.currentDropped, target.rewardsByDrop.Count);
    }

    static void QueueWhatIsLeft(WorkData work, Save_Damaged_Resources damaged)
    {
        foreach (var target in work.resourceDatas)
        {
            if (damaged.GetData(target.uid) is { } record && record.damage < target.maxHP && !record.isDead)
                QueueForReorder(work, target);
        }
    }

    /// <summary>
    /// A paid build finishes only under its builder's hands, so its builders go back to it whatever its estimate said:
    /// a build that the time away outlasted is done at their first blow, and nobody waits for a later request to name
    /// the site. The record says it was paid, so the request finds the price already met.
    /// </summary>
    static void QueueUnfinishedBuilds(WorkData work, Save.Data world)
    {
        foreach (var target in work.resourceDatas.Where(target => !target.isUpgrading && !target.isCleaning))
        {
            bool isPaid = world.building_Inventory.GetData(target.uid) != null;
            var record = world.save_Damaged_Resources.GetData(target.uid);
            bool isStanding = record != null && (record.isDead || record.damage >= target.maxHP);
            if (isPaid && !isStanding)
                QueueForReorder(work, target);
        }
    }

    /// <summary>
    /// Beasts are not saved, so a hunt takes no damage away. One that the time away outlasts pays the meat of the beasts
    /// that were still standing; a shorter one is resumed with fresh prey for what they would have given.
    /// </summary>
    static void PassHunt(WorkData work, Save.Data world, bool isToResume, bool isFromFocus)
    {
        if (isFromFocus)
            return;
        foreach (var beast in work.resourceDatas.Where(target => target.rewardAmount > 0))
        {
            if (!isToResume)
                world.PayIntoPiles(beast.rewardAmount, beast.currency_Type, beast.drop_Type);
            else
            {
                QueueForReorder(work, beast);
                ReLogin_ReOrder.Instance.OweHunt(
                    work.workerUID,
                    beast.rewardAmount,
                    beast.currency_Type,
                    beast.drop_Type
                );
            }
        }
    }

    static void QueueForReorder(WorkData work, WorkData.ResourceData target)
    {
        var first = work.resourceDatas[0];
        bool isHunt = work.worker_Group_Type == Trade.Hunter;
        ReLogin_ReOrder.Instance.AddReLoginReOrderData(
            work.uid,
            work.workerUID,
            target.uid,
            work.worker_Group_Type,
            first.isUpgrading && !isHunt,
            first.isCleaning && !isHunt
        );
    }
}
