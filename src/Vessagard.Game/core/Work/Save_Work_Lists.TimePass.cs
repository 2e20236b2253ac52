namespace Vessagard.Game;

public partial class Save_Work_Lists
{
    /// <summary>
    /// Turns time away into progress on the jobs' targets, one point a second. At the start of the play scene it also
    /// queues the jobs that would still be running for the re-order replay, and empties the list.
    /// </summary>
    public void TimePass(float second, Save save, Action? callback, bool isCheat, bool isFromFocus)
    {
        var damaged = save.GetWorldData().save_Damaged_Resources;
        for (int i = datas.Count - 1; i >= 0; i--)
        {
            bool isToResume = !isFromFocus && second < datas[i].eta;
            Advance(datas[i], second, damaged, isCheat, isToResume);
        }
        if (!isFromFocus)
            datas.Clear();
        callback?.Invoke();
    }

    static void Advance(WorkData work, float remaining, Save_Damaged_Resources damaged, bool isCheat, bool isToResume)
    {
        const int Full = Save_Damaged_Resources.FullDamage;
        foreach (var target in work.resourceDatas)
        {
            if (isToResume)
                QueueForReorder(work, target);
            if (work.worker_Group_Type == Worker_Group.Worker_Group_Type.Hunter)
                continue;

            if (isCheat)
                damaged.StoreDamagedResources(target.uid, Full, target.isCleaning ? Full : 0);
            else if (damaged.GetData(target.uid) is { } record)
            {
                if (remaining > 0)
                    remaining -= WorkOn(target, record, remaining, damaged);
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

    static void QueueForReorder(WorkData work, WorkData.ResourceData target)
    {
        var first = work.resourceDatas[0];
        bool isHunt = work.worker_Group_Type == Worker_Group.Worker_Group_Type.Hunter;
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
