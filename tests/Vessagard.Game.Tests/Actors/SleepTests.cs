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
}
