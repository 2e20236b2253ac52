/*
 * Turns the request on show into a time, a target count and a reward count, and prints them on the
 * panel. OnSetFinishIn drives it: Crew picks the workers, EstimateFor chooses a formula by the
 * kind of target, and SetFinishIn and SetTextAmount write the texts. The formulas read the panel's
 * shared request state, so targets, hint and flags must be filled in before the call.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    const int SecondsPerMinute = 60;

    /// <summary>The expected seconds of the work, handed on with the order.</summary>
    public float eta;

    readonly record struct Estimate(float Seconds, int Targets, int Rewards);

    New_Building_Order BuildOrder => m_ScriptableObjectHolder.m_NewBuildingOrder;

    /// <summary>
    /// Fills in for a priority site without a building record, and prices a site that is still
    /// covered by stumps.
    /// </summary>
    float NextBuildingSeconds =>
        BuildOrder.GetTimeCost(m_WorldData.build_Order_Inventory.GetCurrentBuildOrderIndex(), m_ScriptableObjectHolder);

    public void OnSetFinishIn()
    {
        var crew = Crew();
        // The formulas read crew[0], so an empty crew must stop here with zeros.
        var estimate = crew.Count > 0 ? EstimateFor(crew) : default;
        // Speeds or damage that add up to zero make the divisions yield infinity or NaN, which
        // becomes 0 here.
        var seconds = float.IsFinite(estimate.Seconds) ? estimate.Seconds / Debugger.speedChange : 0;
        // Healing and requests without a target leave eta at its earlier value.
        if (HasTarget && !isHealing)
            eta = seconds;

        var isBuilder = worker_Group != null && worker_Group.worker_Group_Type == Trade.Builder;
        // The cast comes before the division, so minutes are cut, not rounded: 150 seconds give 2,
        // and 45 give 0, which SetFinishIn shows as 1.
        SetFinishIn(seconds, (int)seconds / SecondsPerMinute);
        SetTextAmount(estimate.Targets, isBuilder ? 1 : estimate.Rewards);
    }

    public void SetFinishIn(float seconds, float minutes)
    {
        var term = minutes > 0 ? "minutes" : "minute";
        Show(
            txtFinishIn,
            string.Format(Localization.Translate(term), $"<color=#fb8a22>{Math.Max(1, (int)minutes)}</color>")
                + TimeSuffix()
        );
    }

    public void SetTextAmount(int targetAmount, int rewardAmount)
    {
        this.rewardAmount = rewardAmount.ToString();
        Show(txtTargetAmount, "<size=75%>x</size>" + targetAmount);
        Show(txtRewardAmount, "<size=75%>x</size>" + rewardAmount);
    }

    /// <summary>
    /// Healing shows the number of workers; other work shows the two stamina penalties added up, so
    /// 10 and 5 read "+ 15%".
    /// </summary>
    string TimeSuffix()
    {
        if (worker_Group == null)
            return "";
        if (isHealing)
            return $"<color=#fb8a22> x {worker_Group.workers.Count}</color>";

        var penalty = worker_Group.staminaData.attackSpeedPenalty + worker_Group.staminaData.moveSpeedPenalty;
        return penalty > 0 ? FormattableString.Invariant($"<color=#fb8a22> + {penalty}%</color>") : "";
    }

    /// <summary>Who would do the work. With no explorer free, any other stands in for the estimate.</summary>
    List<Worker> Crew()
    {
        if (worker_Group != null)
            return worker_Group.workers;

        // OfType drops the nulls and Take keeps the first that is left, so the list holds one
        // worker or none.
        var explorers = King.Instance.king_Explorer_Worker_Holder;
        return
        [
            .. new[] { workers.FirstOrDefault(), explorers.GetAnyIdleExplorer, explorers.GetFirstExplorer }
                .OfType<Worker>()
                .Take(1),
        ];
    }

    /// <summary>
    /// Held resources win over beasts. A covered site counts when both lists are empty and the
    /// price is what blocks the request; anything else yields zeros.
    /// </summary>
    Estimate EstimateFor(List<Worker> crew)
    {
        if (holdingResources.Count > 0)
            return isHealing ? new(HealingSeconds(crew), 0, 0) : EstimateWork(crew);
        if (beasts.Count > 0)
        {
            var seconds = WorkETA.GetHunterETA(
                beasts,
                crew,
                AgentOf(crew),
                m_Tuning.workerCarrySpeedMultiplier,
                m_Settings.dropOffDistance
            );
            return new(seconds, beasts.Count, WorkETA.GetTotalRewardAmount(beasts));
        }

        var site = hint == ForceNotEnough ? BuilderCandidate : null;
        return site != null ? EstimateCoveredSite(site, crew) : default;
    }

    /// <summary>
    /// Adds up the distances from the first worker to the houses and divides them by the pooled
    /// speed of at most one walker per house, once without penalty and once at base speed. A path
    /// of 30 with pooled speeds 6 and 4 takes 5 + 7.5 seconds, and a timer of 1 minute adds 60.
    /// </summary>
    float HealingSeconds(List<Worker> crew)
    {
        var path = holdingResources.Sum(house => PathLength(house.Position, crew[0].Position, crew));
        var walkers = crew.Take(holdingResources.Count).ToList();
        var house = holdingResources[0];
        var minutes = IsResting
            ? m_ScriptableObjectHolder.m_StaminaList.GetHealTimer(house)
            : m_Tuning.GetHealTimer(house);
        return path / walkers.Sum(SpeedOf)
            + path / walkers.Sum(worker => worker.m_ObjectMovement.baseMoveSpeed)
            + minutes * SecondsPerMinute;
    }

    Estimate EstimateWork(List<Worker> crew)
    {
        // For a farmer one held resource grows into its whole group, which changes the time, the
        // target count and the reward.
        var farm = holdingResources[0].object_Resources_Group;
        List<Object_Resources> targets =
            farm != null && step.worker_Group_Type == Trade.Farmer ? [.. farm.resources] : holdingResources;
        var isBuilder = crew[0].worker_Group_Type == Trade.Builder;

        var seconds = 0f;
        if (isCleanUpStump)
            seconds = CleanUpSeconds(targets, crew);
        else if (!isBuilder)
            seconds = WorkETA.GetWorkerETA(
                targets,
                crew,
                AgentOf(crew),
                m_Tuning.workerCarrySpeedMultiplier,
                m_Settings.dropOffDistance
            );
        // A builder who also clears stumps gets both times added; otherwise the sum starts at 0.
        if (isBuilder)
            seconds += BuildingSeconds(targets, crew);

        return new(seconds, targets.Count, isCleanUpStump ? targets.Count : WorkETA.GetTotalRewardAmount(targets));
    }

    float BuildingSeconds(List<Object_Resources> targets, List<Worker> crew)
    {
        var record = RecordOf(GetBuilderTarget);
        var work = isUpgrading
            ? (record?.timeCost ?? 0) * UpgradeShare * targets.Count
            : record?.builtTimer ?? BuildOrder.GetTimeCost(currentBuildIndex, m_ScriptableObjectHolder);

        var seconds = work / DamagePerSecond(crew[0]);
        var start = crew[0].Position;
        // With a priority resource the walk to the first target starts there instead of at the
        // worker.
        if (priorityResource != null)
        {
            seconds += record?.builtTimer ?? NextBuildingSeconds;
            start = priorityResource.Position;
        }
        return seconds + PathLength(targets[0].Position, start, crew) / SpeedOf(crew[0]);
    }

    /// <summary>What building would take on a site that the gatherers have not cleared yet.</summary>
    Estimate EstimateCoveredSite(Object_Resources site, List<Worker> crew)
    {
        var stumps = site.object_Resources_Clean_Detector!.GetAllStumpRemaining;
        if (stumps.Count == 0)
            return default;

        // The distances form a star around the first stump, not a route: to the other stumps, the
        // first worker and the site.
        var starts = stumps.Skip(1).Select(stump => stump.Position).Append(crew[0].Position).Append(site.Position);
        var path = starts.Sum(start => PathLength(stumps[0].Position, start, crew));
        var work = stumps.Sum(CleaningLeft) + NextBuildingSeconds;
        // At most one worker per stump shares the walking, but the whole crew shares the work.
        // With one stump, two workers of speed 2 and rate 3, path 40 and work 60 give 20 + 10 = 30
        // seconds.
        return new(path / crew.Take(stumps.Count).Sum(SpeedOf) + work / crew.Sum(DamagePerSecond), stumps.Count, 1);
    }

    /// <summary>
    /// Follows the stumps in list order from the first worker and splits that worker's time over
    /// the crew: 20 at speed 2 plus 30 left at rate 3 is 20 seconds, or 10 for two workers.
    /// </summary>
    static float CleanUpSeconds(List<Object_Resources> stumps, List<Worker> crew)
    {
        var path = stumps
            .Select((stump, i) => PathLength(stump.Position, i == 0 ? crew[0].Position : stumps[i - 1].Position, crew))
            .Sum();
        return (path / SpeedOf(crew[0]) + stumps.Sum(CleaningLeft) / DamagePerSecond(crew[0])) / crew.Count;
    }

    static float CleaningLeft(Object_Resources stump) => stump.m_MaxCleanHp - stump.damage_cleaning;

    /// <summary>
    /// Leaves out the stamina penalty, which TimeSuffix prints beside the time.
    /// </summary>
    static float SpeedOf(Worker worker) => worker.m_ObjectMovement.m_MoveSpeedWithoutStaminaPenalty;

    /// <summary>
    /// The action speed divides as a duration: 10 damage at 2 seconds an action is 5 per second.
    /// </summary>
    static float DamagePerSecond(Worker worker) => worker.m_Damage / worker.m_ActionSpeedWithoutStaminaPenalty;

    static Nav_Agent AgentOf(List<Worker> crew) => crew[0].m_ObjectMovement.m_Agent;

    static float PathLength(Vector3 to, Vector3 from, List<Worker> crew) =>
        Nav_Path_Length.CalculatePathLength(to, from, AgentOf(crew));
}
