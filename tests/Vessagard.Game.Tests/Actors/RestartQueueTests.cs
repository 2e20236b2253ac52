/*
 * Checks that hunters whose hunt is cut short by closing the game wait visibly after the restart
 * and do get their turn. Each case stops the hunt in one phase, closes in one way and stays away
 * for a given time. IsIn recognises the phase from the state of workers and beasts, and Describe
 * puts the state of the queue into the failure messages. Groups must be fetched again after the
 * restart.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class RestartQueueTests
{
    public enum Hunt_Phase
    {
        WalkingOut,
        Fighting,
        FetchingMeat,
        WalkingHome,
    }

    /// <summary>
    /// Both limits are in simulated seconds: one for the hunt to reach the wanted phase, the other
    /// for each wait after the restart.
    /// </summary>
    const float HuntPhaseTimeout = 120;
    const float SecondsToAsk = 300;

    /// <summary>
    /// Six groups that nobody answers hold the places by the King, and the hunters come last. A close cuts their hunt
    /// short; after the restart they wait their turn and show it, and once the builder asks for land that nobody can
    /// give it, it stands aside for them.
    /// </summary>
    [Theory]
    [InlineData(Hunt_Phase.WalkingOut, Close_Kind.Quit, 10)]
    [InlineData(Hunt_Phase.WalkingOut, Close_Kind.KillAfterBackup, 600)]
    [InlineData(Hunt_Phase.Fighting, Close_Kind.Quit, 600)]
    [InlineData(Hunt_Phase.Fighting, Close_Kind.KillAfterBackup, 10)]
    [InlineData(Hunt_Phase.FetchingMeat, Close_Kind.Quit, 10)]
    [InlineData(Hunt_Phase.FetchingMeat, Close_Kind.KillAfterBackup, 600)]
    [InlineData(Hunt_Phase.WalkingHome, Close_Kind.Quit, 600)]
    [InlineData(Hunt_Phase.WalkingHome, Close_Kind.KillAfterBackup, 10)]
    public void Hunters_cut_off_by_a_close_wait_in_view_and_never_behind_a_bubble_nobody_can_answer(
        Hunt_Phase phase,
        Close_Kind close,
        int secondsAway
    )
    {
        using var game = SevenGroupsForSixPlaces(seed: 1);
        game.Give(1000, Currency_Type.Food);
        game.World.freeStaminaRequest = 100;
        var hunters = game.GroupOf(Trade.Hunter);
        game.RunUntil(() => hunters.worker_Group_Hover.IsWaitingShown, 60);
        // Harvesters that are told no leave their place to the hunters.
        game.OpenRequest(Trade.Harvester);
        game.Decline();
        game.SayYesTo(hunters);
        game.RunUntil(() => IsIn(phase, hunters), HuntPhaseTimeout);

        game.CloseAndComeBack(close, TimeSpan.FromSeconds(secondsAway));
        hunters = game.GroupOf(Trade.Hunter);
        // TryRunUntil reports a timeout as false instead of ending the test, and the message is
        // built after it, so it describes the queue as the wait left it.
        Assert.True(
            game.TryRunUntil(() => hunters.worker_Group_Hover.IsWaitingShown, SecondsToAsk),
            $"The hunters stand in the queue without showing it: {Describe(hunters)}"
        );
        Assert.False(hunters.worker_Group_Hover.IsBubbleEnable);

        var builder = game.GroupOf(Trade.Builder);
        game.RunUntil(() => builder.worker_Group_Hover.isRedIconUsing && builder.king_Idle_Positions != null, 60);
        // As after a restart in which the builder asked before its site was kept for it.
        Need_More_Land.Instance.needMoreLandRequestLists.Clear();
        game.TapInWorld(builder.worker_Group_Hover.objTapListener);
        Assert.False(game.Request.IsShow);

        Assert.True(
            game.TryRunUntil(() => hunters.worker_Group_Hover.IsBubbleEnable, SecondsToAsk),
            $"The hunters never ask: {Describe(hunters)}"
        );
        Assert.False(hunters.worker_Group_Hover.IsWaitingShown);
        // The bubble alone could come from another place falling free; this shows that the builder
        // really stood aside.
        Assert.Null(builder.king_Idle_Positions);
    }

    /// <summary>
    /// Walking out needs all workers moving and every marked beast unhurt; the other phases need
    /// just one worker or hunter that fits. A marked beast at 30 of 30 hp still allows WalkingOut,
    /// while at 29 it counts as Fighting once it is a hunter's living target. Fetching means
    /// pickups are listed but nothing is carried yet, and carrying anything is the way home.
    /// </summary>
    static bool IsIn(Hunt_Phase phase, Worker_Group hunters) =>
        phase switch
        {
            Hunt_Phase.WalkingOut => hunters.workers.TrueForAll(worker => worker.m_ObjectMovement.isMoving)
                && King.Instance.allBeast.TrueForAll(beast => !beast.isMarked || beast.hp == beast.maxHp),
            Hunt_Phase.Fighting => hunters.hunters.Exists(hunter =>
                hunter.targetEnemy is { m_IsDead: false } prey && prey.hp < prey.maxHp
            ),
            Hunt_Phase.FetchingMeat => hunters.workers.Exists(worker =>
                worker.pickUpDatas.Count > 0 && worker.object_Inventory.currentResources == 0
            ),
            _ => hunters.workers.Exists(worker => worker.object_Inventory.currentResources > 0),
        };

    /// <summary>
    /// A group without a place is a normal case here, so the missing position is replaced by words
    /// instead of failing while the message is built.
    /// </summary>
    static string Describe(Worker_Group group) =>
        $"at {group.king_Idle_Positions?.Node.Name ?? "no centre place"}, job over {group.IsJobOver}, "
        + $"targets left {group.worker_Group_Work_Holder.GetCurrentWorkCount}, bubble {group.worker_Group_Hover.IsBubbleEnable}; "
        + string.Join(
            "; ",
            King.Instance.worker_Groups.Select(other =>
                $"{other.Node.Name} {other.worker_Group_Type} seated {other.king_Idle_Positions != null} "
                + $"bubble {other.worker_Group_Hover.IsBubbleEnable} red {other.worker_Group_Hover.isRedIconUsing}"
            )
        );
}
