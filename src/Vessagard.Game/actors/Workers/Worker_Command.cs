/*
 * Drives one worker's job on a target. OrderToAction sends it to a slot, OnReachActionPosition
 * turns it to the target, and OnAction chooses a mode and starts a Cycle, which hits once and
 * comes back to OnAction. When no work is left, OrderFinished stops everything, makes the worker
 * idle and tells its group, or repeats an explorer's work. The mode flags are shared by these
 * steps and hold for one cycle, and the checks for a hurt worker end the chain without a report.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The work loop: walk to the target, then wind up, hit and follow through until it is done.</summary>
public class Worker_Command : Object_Command
{
    public Worker worker = null!;
    /// <summary>
    /// OnAction clears the three mode flags and sets at most one of them, so they tell nothing
    /// about the next cycle.
    /// </summary>
    public bool isUpgrading;
    public bool isCleaning;

    /// <summary>Hits on a building site deal no damage: its own timer finishes it.</summary>
    public bool isBuilding;
    public Routine? actionRoutine;

    public bool m_isBuilding => isBuilding;

    Worker_Group Group => worker.m_WorkerGroup;
    bool IsGroupCleaning => Group != null && Group.isCleaning;
    /// <summary>
    /// The pattern is tested before the &amp;&amp;, so a cleaning group makes gatherers of builders
    /// and farmers alike.
    /// </summary>
    bool WorksAsBuilder => worker.worker_Group_Type is Trade.Builder or Trade.Farmer && !IsGroupCleaning;

    /// <summary>
    /// Null for other trades and without a target, so a null check on it also means that no farming
    /// rule applies.
    /// </summary>
    Object_Resources_Group? Farm =>
        worker.worker_Group_Type == Trade.Farmer && targetResources != null
            ? targetResources.object_Resources_Group
            : null;

    List<Object_Resources>? HeldPlots => Group?.worker_Group_Work_Holder.object_Resources;

    public override void OrderToAction(Object_Resources resource, Action? orderCallback, bool isNoMove = false)
    {
        base.OrderToAction(resource, orderCallback, isNoMove);
        if (worker.IsHurt)
            return;

        // Even an order without a move walks to a slot if the target is a live building site or
        // has an upgrade to do.
        var isLiveSite = Group != null && resource.building_Built != null && resource.m_IsAlive;
        if (isNoMove && !isLiveSite && !IsUpgradeToDo(resource))
            OnReachActionPosition();
        else
            OrderToAnySlot(resource.object_Resources_Action_Position, OnReachActionPosition);
    }

    public void OnReachActionPosition()
    {
        if (worker.IsHurt)
            return;

        // A resource comes before a beast if both are set.
        if (targetResources != null)
            worker.m_ObjectFacing.FacingToDirection(targetResources.Position);
        else if (targetBeast != null)
            worker.m_ObjectFacing.FacingToDirection(targetBeast.Position);
        worker.m_ObjectState.state = Object_State.State.Action;
        OnAction();
    }

    /// <summary>Starts one cycle on the current target, or reports that there is nothing left to do on it.</summary>
    public void OnAction()
    {
        isUpgrading = isCleaning = isBuilding = false;
        if (worker.IsHurt)
            return;

        var resource = targetResources;
        if (resource == null || !(WorksAsBuilder ? ChooseBuilderMode(resource) : ChooseGathererMode(resource)))
        {
            OrderFinished(false);
            return;
        }

        // An old cycle is stopped first, or two would hit the same target side by side.
        StopRoutine(actionRoutine);
        // Not a plain question: if the farm rule says no, IsWorkable has already finished the
        // order.
        if (IsWorkable())
            actionRoutine = StartRoutine(Cycle(resource));
    }

    /// <summary>Whether another cycle may run. A farmer whose plot is ahead of the others reports and moves on.</summary>
    public bool IsWorkable()
    {
        if (worker.IsHurt)
            return false;
        // With a target tier of 2, a plot at sector 2 is worked on, while one at sector 3 is ahead
        // and ends the order.
        if (Farm == null || Farm.targetFarmingTier >= targetResources!.currentSpriteSector)
            return true;

        OrderFinished(true);
        return false;
    }

    public void OrderFinished(bool isUseFarmGroupTier)
    {
        StopAllWork();
        // Idle is set before the group hears of it, because the worker counts as free only in that
        // state and the group may give it new work at once.
        worker.m_ObjectState.state = Object_State.State.Idle;
        worker.m_ObjectAnimation.PlayAnimationByState();
        worker.m_ObjectPlate.TurnOff();

        // Explorers come first, so they do not report to a group even if they have one.
        if (worker.IsExplorer)
        {
            RepeatCurrentWork(false, false);
            // A dungeon trip goes on after the run, until the find is at the museum.
            worker.worker_Explorer.isWorking = worker.worker_Explorer.dungeon != null;
        }
        else if (Group != null)
            Group.IsJobDone(worker, isUseFarmGroupTier);
    }

    public override void StopAllWork()
    {
        base.StopAllWork();
        StopCycle();
        // Works only while a target is still set after the base call; the farm then compares its
        // plots again without this worker's cycle.
        if (Farm != null)
            Farm.IsFarmAllSameTier(HeldPlots);
    }

    // Otherwise a worker called away in mid-swing would start the next one while it walks.
    protected override void OnMoveOrdered() => StopCycle();

    void StopCycle()
    {
        StopRoutine(actionRoutine);
        actionRoutine = null;
    }

    /// <summary>
    /// The group's goal is a limit: with a goal of tier 3, a building at tier 2 is still to do and
    /// one at tier 3 is not.
    /// </summary>
    bool IsUpgradeToDo(Object_Resources resource) =>
        Group != null
        && Group.isUpgrading
        && NeedsUpgrade(resource)
        && resource.building_Upgrade!.tier < Group.m_UpgradeToTier;

    static bool NeedsUpgrade(Object_Resources resource) =>
        resource.building_Upgrade != null && resource.building_Upgrade.m_IsNeedUpgrade;

    /// <summary>
    /// An upgrade is looked for before the check for life, because a finished building that waits
    /// for one may no longer be alive as a resource.
    /// </summary>
    bool ChooseBuilderMode(Object_Resources resource)
    {
        isUpgrading = IsUpgradeToDo(resource);
        if (isUpgrading)
            return true;
        if (!resource.m_IsAlive)
            return false;

        var site = resource.building_Built;
        isBuilding = site != null;
        // Only a timer that is not running is started, so a second builder does not set the first
        // one's back.
        if (site != null && site.builtTimer <= 0)
            site.StartTime(worker);
        return true;
    }

    bool ChooseGathererMode(Object_Resources resource)
    {
        // An explorer needs no group for a live target; in other cases it falls under the group's
        // rules below.
        if (worker.IsExplorer && resource.m_IsAlive)
        {
            worker.worker_Explorer.isWorking = true;
            return true;
        }

        isCleaning = IsGroupCleaning;
        return Group != null && HasWorkLeft(resource);
    }

    /// <summary>
    /// Asked on each frame of the wind-up, since others can finish the target meanwhile. It leaves
    /// out the group's upgrade goal, which OnAction checks between cycles.
    /// </summary>
    bool HasWorkLeft(Object_Resources resource)
    {
        if (isUpgrading)
            return NeedsUpgrade(resource);
        return isCleaning ? !resource.isClean : resource.m_IsAlive;
    }

    IEnumerator<Wait> Cycle(Object_Resources resource)
    {
        // Trade mode and length are fixed for the whole cycle, even if the group or its penalty
        // changes on the way. A cycle of 1.2 seconds hits after about 0.6 and rests for the other
        // 0.6.
        var worksAsBuilder = WorksAsBuilder;
        var seconds = worker.m_ActionSpeed;
        worker.m_ObjectAnimation.PlayActionOnce(seconds);

        var windUp = seconds * 0.5f;
        do
        {
            Countdown(ref windUp);
            yield return Wait.Frame;
            // Ends without a report, so the group does not take the work for done.
            if (worker.IsHurt)
                yield break;
            if (!HasWorkLeft(resource))
            {
                OrderFinished(false);
                yield break;
            }
        } while (windUp > 0);

        // The check just above ran in this same frame, so the target still has work of the chosen
        // kind.
        Hit(resource);

        var followThrough = seconds * 0.5f;
        do
        {
            Countdown(ref followThrough);
            yield return Wait.Frame;
        } while (followThrough > 0);

        // The farm's tier is worked out again before IsWorkable compares this plot with it.
        if (worksAsBuilder)
        {
            yield return Wait.Frame;
            if (Farm != null)
                Farm.IsFarmAllSameTier(HeldPlots);
        }
        if (IsWorkable())
            OnAction();
    }

    /// <summary>
    /// Cleaning is tested first because it does not depend on the target being alive. A target that
    /// is not alive gets to the last branch only in upgrade mode, where HasWorkLeft has shown that
    /// building_Upgrade exists.
    /// </summary>
    void Hit(Object_Resources resource)
    {
        if (worker.worker_Data?.m_AttackSfx is { } sound)
            SFX_Controller.Instance.PlaySFX(sound, Position, false);

        if (isCleaning)
            resource.Cleaning(worker.m_Damage, worker);
        else if (resource.m_IsAlive)
            resource.Gathering(isBuilding ? 0 : worker.m_Damage, worker);
        else
            resource.building_Upgrade!.Upgrading(worker.m_Damage, worker);
    }
}
