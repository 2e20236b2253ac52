/*
 * Sends a builder to upgrade the house and counts the work down. OrderToUpgrade finds or records
 * the job, clears the beds with ForceHeal and sends the builder off. The time runs only after
 * OnBuilderReachActionPosition, and OnBuildingFinishUpgrade then drops the record and frees the
 * builder. The time left is mirrored in data, which is the record in the world's save, so
 * ResumeUpgradeJob can pick up an unfinished job when the world starts.
 */
namespace Vessagard.Game;

// The builder's job that adds a bed to this house.
public partial class House_Queue
{
    public bool isUpgrading;
    public float upgradeTimer;
    public float maxUpgradeTimer;
    public Builder_Upgrade_Inventory data = new();
    public Worker? builder;
    public Action_Timer upgradeActionTimer = null!;
    public bool isBuilderReach;
    public float currentBuilderAnimationTimer;

    public Worker? m_Builder => builder;

    public bool m_isUpgrading
    {
        get => isUpgrading;
        set => isUpgrading = value;
    }

    public float m_UpgradeTimer
    {
        get => upgradeTimer;
        set => upgradeTimer = value;
    }

    /// <summary>
    /// Reading this also points data at the saved job when there is one. Without a job the answer
    /// is the full upgrade time.
    /// </summary>
    public float GetHouseHealingUpgradeTimer => SavedJob is { } job ? (data = job).upgradeTimer : FullUpgradeSeconds;

    Builder_Upgrade_Inventory? SavedJob =>
        m_WorldData.builder_Upgrade_Inventory.Find(job => job.resourceUID == objRes.m_UID);

    float FullUpgradeSeconds => m_WorldData.building_Inventory.GetData(objRes.m_UID)?.timeCost ?? 0;

    void ResumeUpgradeJob()
    {
        if (SavedJob is not { } job)
            return;
        data = job;
        int secondsAway = m_Save.save_Time_Inventory.totalSecondPassed;
        if (secondsAway > 0)
        {
            // With 300 seconds left, 120 seconds away leave 180. After 400 seconds away the result
            // would be negative, and Time_Away.LastMoment is used instead.
            float left = m_Settings.isCheatProgressionTimer ? 0 : job.upgradeTimer - secondsAway;
            upgradeTimer = job.upgradeTimer = Math.Max(left, Time_Away.LastMoment);
        }
        OrderToUpgrade();
    }

    /// <summary>Starts the job with an idle builder, or resumes the saved one with its own builder.</summary>
    public void OrderToUpgrade()
    {
        // Looked up once, before RecordNewJob can add an entry, so that the choice of group and
        // the choice of record rest on the same answer.
        var savedJob = SavedJob;
        var group =
            savedJob != null
                ? King.Instance.GetWorkerGroupByWorkerUID(savedJob.workerUID)
                : House_Healing_Upgrade.IdleBuilders;
        // Leaving here, or at the builder check below, records nothing, so a later order starts
        // afresh.
        if (group == null)
            return;
        group.worker_Group_Hover.TurnOffHover();
        builder = group.m_FirstWorkers;
        if (builder == null)
            return;
        group.ReturnIdlePosition();
        HideHealingBubble();

        // Only a new job gets a new record. The timer is read from the record afterwards, which
        // gives a resumed job its remaining time and a new one the full time.
        data = savedJob ?? RecordNewJob(builder);
        isUpgrading = true;
        upgradeTimer = data.upgradeTimer;
        maxUpgradeTimer = FullUpgradeSeconds;
        objRes.house_Healing_Upgrade!.RefreshHouseHealingUpgradeBubble();

        // The beds are emptied before the work starts, and part of the line may be healed along
        // with them.
        ForceHeal(true);
        // The countdown waits for this callback, so the builder's walk does not use up upgrade
        // time.
        builder.GoToUpgrade(OnBuilderReachActionPosition, objRes);
        group.work.workData = new Work.WorkData { isJobDone = false };
    }

    Builder_Upgrade_Inventory RecordNewJob(Worker worker)
    {
        var job = new Builder_Upgrade_Inventory
        {
            uid = worker.saveData.uid + objRes.m_UID,
            workerUID = worker.saveData.uid,
            resourceUID = objRes.m_UID,
            upgradeTimer = FullUpgradeSeconds,
        };
        m_WorldData.builder_Upgrade_Inventory.Add(job);
        return job;
    }

    public void OnBuilderReachActionPosition(Object_Resources objRes)
    {
        upgradeActionTimer.SetTerm("upgrading");
        upgradeActionTimer.SetTimeLeft(0f);
        upgradeActionTimer.Node.SetActive(true);
        isBuilderReach = true;
        builder!.m_ObjectAnimation.PlayAction();
        currentBuilderAnimationTimer = 0;
    }

    void StepUpgradeJob()
    {
        if (!isBuilderReach || !isUpgrading)
            return;
        // Checked before the countdown, so the job finishes on the step after the timer has passed
        // zero.
        if (upgradeTimer <= 0)
        {
            OnBuildingFinishUpgrade();
            return;
        }

        upgradeTimer -= GameDelta;
        data.upgradeTimer = upgradeTimer;
        currentBuilderAnimationTimer += GameDelta;
        // The bar stays empty until one full action clip has played, then follows the time: 75 of
        // 100 seconds left gives 0.25.
        if (currentBuilderAnimationTimer >= builder!.m_ObjectAnimation.actionClipLength)
            upgradeActionTimer.SetTimeLeft((maxUpgradeTimer - upgradeTimer) / maxUpgradeTimer);
    }

    public void OnBuildingFinishUpgrade()
    {
        isUpgrading = false;
        isBuilderReach = false;
        // The record goes before FinishUpgradeProcess runs, so from then on SavedJob no longer
        // finds a job for this house. Here data has to be the entry from the list itself.
        m_WorldData.builder_Upgrade_Inventory.Remove(data);
        upgradeActionTimer.Node.SetActive(false);
        objRes.house_Healing_Upgrade!.FinishUpgradeProcess();

        var group = builder!.m_WorkerGroup!;
        // Marked as done first, so that the group's readiness check below already sees finished
        // work.
        group.work.workData.isJobDone = true;
        group.CheckIsReadyToOrder(false, false);
        builder.worker_Tick.Show(0);
    }
}
