using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

// Groups that stand about with nothing on show: the player cannot tell that they wait, nor do anything for them.
public sealed partial class Referee
{
    const double IdleSeconds = 60;
    const string Idle = "stands idle";

    /// <summary>Counted by the group's name, which the save keeps, so that a restart does not hide a stranding.</summary>
    void WatchIdle(Worker_Group group, string name)
    {
        var reason = IdleWithoutReason(group);
        Expect(
            $"idle {Scriptable_Object_Holder.Instance.save.currentWorld} {group.Node.Name}",
            reason == null ? Time.Frame : -1,
            IdleSeconds,
            () => $"the {name} {Idle} with no bubble and nothing that keeps it so: {Describe(group)}; {reason}"
        );
    }

    /// <summary>What the group is doing when it stands idle unheard with no rule for it; null when it is not so.</summary>
    string? IdleWithoutReason(Worker_Group group)
    {
        var hover = group.worker_Group_Hover;
        if (group.worker_Group_Type == Trade.Explorer || group.IsBusy || group.isUsingRequestPanel)
            return null;
        if (hover.IsBubbleEnable || bot.OpenPanel != null || IsSceneHeld)
            return null;
        // A walk counts: groups in the queue step up to their spots again every few seconds.
        if (group.IsAnyWorkerHurt)
            return null;
        if (group.isCurrentlyRaidByAggressiveBeast || group.temporary_Groups.Count > 0)
            return null;

        var director = Deck_Step_Runner.Instance;
        if (group.king_Idle_Positions != null)
            return director.workerGroupsRequestForOrder.Contains(group) ? null : "seated, with its bubble hidden";

        // Waiting in line is a rule only while the line moves whenever the player answers those ahead.
        var blocker = King.Instance.worker_Groups.Find(IsSeatedUnanswerable);
        if (blocker == null)
            return null;
        return $"in line for a place, behind the {blocker.worker_Group_Type} group \"{blocker.Node.Name}\" that nobody can answer";
    }

    static bool IsSceneHeld =>
        Cutscene.isUsing
        || Museum.isUsing
        || ReLogin_ReOrder.isReorderNow
        || Scene_Exit.IsUnderWay
        || Play_Scene_Controller.isCameraZoomWorldSwitching
        || !Tutorial.isDone;

    /// <summary>A seated group whose bubble refuses every tap, or that has nothing to ask and keeps its place.</summary>
    static bool IsSeatedUnanswerable(Worker_Group group)
    {
        if (group == null || group.king_Idle_Positions == null || group.IsBusy || group.isUsingRequestPanel)
            return false;
        var hover = group.worker_Group_Hover;
        return hover.IsBubbleEnable
            ? hover.IsRefusedForWantOfLand
            : Deck_Step_Runner.Instance.workerGroupsRequestForOrder.Contains(group);
    }
}
