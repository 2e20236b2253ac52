using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class WorkerTickTests
{
    // The delay is plain time, whatever the game speed; the showing is game time.
    [Fact]
    public void A_delayed_tick_waits_in_plain_time_and_shows_for_game_time()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var tick = Crew().workers[0].worker_Tick;
        Debugger.speedChange = 2;

        tick.Show(1);
        game.Run(0.9f);
        Assert.False(tick.objTick.ActiveSelf);
        game.Run(0.2f);
        Assert.True(tick.objTick.ActiveSelf);
        game.Run(tick.showTimer / 2);
        Assert.False(tick.objTick.ActiveSelf);
    }

    // A second order while the mark is up starts its time afresh; the first showing must not cut it short.
    [Fact]
    public void A_second_tick_while_one_shows_starts_its_time_afresh()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var tick = Crew().workers[0].worker_Tick;

        tick.Show(0);
        game.Run(tick.showTimer * 0.6f);
        tick.Show(0);
        game.Run(tick.showTimer * 0.6f);
        Assert.True(tick.objTick.ActiveSelf);
        game.Run(tick.showTimer * 0.5f);
        Assert.False(tick.objTick.ActiveSelf);
    }
}
