using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class SleepTests
{
    public enum Errand
    {
        None,
        WorkLeft,
        WorkLeftButWaitingForAHouse,
    }

    // Away from the King a worker lies down once its group has nothing left to do, or while it waits for a bed.
    [Theory]
    [InlineData(Errand.None, true)]
    [InlineData(Errand.WorkLeft, false)]
    [InlineData(Errand.WorkLeftButWaitingForAHouse, true)]
    public void A_worker_back_at_its_parking_spot_lies_down_only_with_nothing_left_to_do(Errand errand, bool isAsleep)
    {
        using var game = Village(seed: 1, [.. Enumerable.Repeat((Trade.Woodcutter, 1), 14)]);
        game.Run(20);
        var parked = King.Instance.worker_Groups.First(group => group.m_KingIdlePositions.IsSleepingSpot);
        var worker = parked.workers[0];
        parked.WakeUpAllWorker();
        if (errand != Errand.None)
            parked.OrderOntoNearest(1);
        if (errand == Errand.WorkLeftButWaitingForAHouse)
            Healing_No_House_Queue.Instance.AddWaiting(worker);

        worker.OnMoved();

        Assert.Equal(isAsleep, worker.isSleep);
    }

    /// <summary>
    /// In the kept late village more groups stand idle than the King has places and queue places for, and the last
    /// lies down at a spot of its own. It shows the clock, a tap on a sleeper or on the clock says why it sleeps, and
    /// once the groups by the King are given work it wakes, comes and asks.
    /// </summary>
    [Fact]
    public void A_group_asleep_for_want_of_a_place_shows_its_clock_says_why_and_comes_once_there_is_room()
    {
        var village = Playtest.Village.Fixture();
        var folder = Directory.CreateTempSubdirectory("asleep-").FullName;
        try
        {
            village.WriteTo(folder);
            using var game = Play.Launch(
                options: new HostOptions { DataFolder = folder, StartUtc = village.SavedAt.AddSeconds(5) }
            );
            game.WaitForWorld();
            var groups = King.Instance.worker_Groups;
            Worker_Group? sleeper = null;
            game.RunUntil(() => (sleeper = groups.Find(IsLyingDownForPlace)) != null, 120);
            var hover = sleeper!.worker_Group_Hover;
            var toast = Not_Enough_Cost.Instance;
            game.RunUntil(() => hover.IsWaitingShown, 5);

            foreach (var tapped in new[] { sleeper.workers[0].Node.Find("Tap")!, hover.objWaitingTapListener })
            {
                game.RunUntil(() => !toast.objPopUp.ActiveInScene, 10);
                game.TapInWorld(tapped);
                Assert.Equal(Localization.Translate("bubble_asleep_waiting_for_place"), toast.txtDescription.Text);
                Assert.Contains(toast.txtDescription, game.VisibleLabels());
                Assert.False(game.Request.IsShow);
            }
            Assert.Contains(hover.objWaiting.GetInChildren<Kit_Bubble>()!, game.ShownBubbles);
            Assert.Equal("sleep", sleeper.workers[0].m_ObjectAnimation.m_Animator.StateName);

            game.RunUntil(
                () =>
                {
                    if (
                        groups.Find(group => group.IsAsking() && !group.worker_Group_Hover.isRedIconUsing) is { } asking
                    )
                        Give(game, asking);
                    return sleeper.IsAsking();
                },
                600
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A tired group told to rest with one bed for three: two sleep where they stand and show the clock from the
    /// moment they are listed, a tap on the clock or on a sleeper says they wait for a bed and what frees one, and the
    /// clock goes once a bed takes them. With the queue full they are listed past its end, and the clock is theirs alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Workers_waiting_for_a_bed_show_the_clock_and_a_tap_says_what_frees_one(bool isQueueFull)
    {
        using var game = isQueueFull ? QueueFullAndMore() : Play.VillageWith(Trade.Harvester, 2);
        game.Database.stamina_List.houseMaxQueuing = 1;
        var group = game.GroupOf(Trade.Harvester);
        var workers = group.workers.ToList();
        game.World.freeStaminaRequest = 0;
        var list = Healing_No_House_Queue.Instance;
        // Once the last group lies down, every place in the queue is taken.
        game.RunUntil(() => !isQueueFull || King.Instance.worker_Groups.Exists(IsLyingDownForPlace), 120);
        game.TireOut(group);
        game.SayYesTo(group);
        Assert.Empty(group.workers);

        var waiting = workers.FindAll(list.IsWorkerWaiting);
        Assert.Equal(2, waiting.Count);
        var sleeper = waiting[0];
        var hover = sleeper.SleepingGroup.worker_Group_Hover;
        game.Step(2);
        Assert.True(hover.IsWaitingShown);
        Assert.False(sleeper.isSleep);
        game.RunUntil(() => sleeper.isSleep, 60);
        game.CentreOn(sleeper.Position);
        Assert.Contains(hover.objWaiting.GetInChildren<Kit_Bubble>()!, game.ShownBubbles);

        var toast = Not_Enough_Cost.Instance;
        foreach (var tapped in new[] { sleeper.Node.Find("Tap")!, hover.objWaitingTapListener })
        {
            game.RunUntil(() => !toast.objPopUp.ActiveInScene, 10);
            game.TapInWorld(tapped);
            Assert.Equal(Localization.Translate("bubble_waiting_for_bed"), toast.txtDescription.Text);
            Assert.Contains(toast.txtDescription, game.VisibleLabels());
        }

        game.RunUntil(() => !list.IsWorkerWaiting(sleeper), 600);
        game.Step(2);
        Assert.False(hover != null && hover.IsWaitingShown);
    }

    /// <summary>
    /// The places by the King are all taken when the woodcutters are hurt out at the trees: each walks slowly to the
    /// queue, and shows the clock from the moment it sets out, not once it gets there.
    /// </summary>
    [Fact]
    public void A_group_sent_to_the_queue_shows_its_clock_all_the_way_there()
    {
        using var game = SevenGroupsForSixPlaces(seed: 1);
        var hunters = game.GroupOf(Trade.Hunter);
        game.RunUntil(() => hunters.worker_Group_Hover.IsWaitingShown, 60);
        var woodcutters = game.Order(Trade.Woodcutter);
        game.RunUntil(() => hunters.king_Idle_Positions != null, 30);
        game.RunUntil(
            () =>
                woodcutters.workers.Exists(worker =>
                    worker.m_ObjectState.state != Object_State.State.Idle && !worker.m_ObjectMovement.isMoving
                ),
            60
        );

        var hurt = game.HurtAllOf(woodcutters);
        game.Step(2);

        var queued = hurt.FindAll(worker =>
            worker.m_WorkerGroup.king_Idle_Positions == null
            && worker.m_ObjectMovement.isMoving
            && worker.m_WorkerGroup.worker_Group_Hover.IsWaitingShown
        );
        Assert.NotEmpty(queued);
    }

    // Groups for the six places by the King and the three in the queue, and one more that lies down.
    static Play QueueFullAndMore() =>
        Village(
            seed: 1,
            (Trade.Builder, 1),
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Miner, 3),
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Hunter, 3),
            (Trade.Miner, 3),
            (Trade.Woodcutter, 3),
            (Trade.Hunter, 3)
        );

    static bool IsLyingDownForPlace(Worker_Group group) =>
        group.king_Idle_Positions == null
        && !group.IsBusy
        && group.workers.Count > 0
        && group.workers.TrueForAll(worker =>
            worker.isSleep && worker.m_ObjectAnimation.m_Animator.StateName == "sleep"
        );

    static void Give(Play game, Worker_Group group)
    {
        game.TapInWorld(group.worker_Group_Hover.objTapListener);
        if (game.Request.IsShow && game.AcceptButton != null)
            game.Accept();
        else if (game.Request.IsShow)
            game.Decline();
    }
}
