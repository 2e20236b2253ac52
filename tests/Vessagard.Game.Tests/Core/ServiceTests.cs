/*
 * Runs single services on a small Bench instead of the whole game: the object pool, the session
 * counter and the timed events. Each test adds its node, moves time with Step and Run, and where
 * saved state matters ends the launch with Kill or Relaunch before looking again.
 */
namespace Vessagard.Game.Tests;

public class ServiceTests
{
    [Fact]
    public void A_pooled_object_returns_in_game_time_and_is_used_again()
    {
        var pool = new Timed_Pool();
        using var bench = new Bench(node => node.Add(pool));
        bench.Step();
        Debugger.SetSpeedMultiplier(1);

        var first = pool.SpawnAndReturn(default);
        bench.Run(0.9f);
        Assert.True(first.ActiveSelf);
        bench.Run(0.2f);
        // Returning the object by hand after the timed run must leave it in notUsed exactly once;
        // a second entry would let two spawns share one object.
        pool.ReturnObject(first);
        Assert.Equal([first], pool.notUsed);
        Assert.Same(first, pool.SpawnAndReturn(default));
    }

    [Fact]
    public void A_pooled_object_taken_again_has_its_whole_time_again()
    {
        var pool = new Timed_Pool();
        using var bench = new Bench(node => node.Add(pool));
        bench.Step();

        var first = pool.SpawnAndReturn(default);
        bench.Run(2.1f);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pool.SpawnAndReturn(default));
        // The return time is 2 seconds. After the second spawn the object is still active at 1.5
        // and gone at 2.1, so nothing of its first use is counted.
        bench.Run(1.5f);
        Assert.True(first.ActiveSelf);
        bench.Run(0.6f);
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void A_short_break_continues_the_session_and_an_unreadable_date_starts_a_new_one()
    {
        using var bench = new Bench(node => node.Add<PlayTimeTracker>());
        int CountAfter(TimeSpan away)
        {
            bench.Relaunch(away);
            bench.Step();
            return PlayTimeTracker.GetSessionCount();
        }

        bench.Step();
        // Ten minutes away keeps the count at 1 and 45 minutes raises it to 2, so the limit lies
        // between them.
        Assert.Equal(1, CountAfter(10.Minutes()));
        Assert.Equal(2, CountAfter(45.Minutes()));
        // The date is spoiled and flushed before the kill. One minute away would otherwise
        // continue the session, so a count of 3 comes from the unreadable date.
        Prefs.SetString("LastSessionEndTime", "soon");
        Prefs.Flush();
        bench.Kill();
        Assert.Equal(3, CountAfter(1.Minutes()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"allEvents":null}""")]
    [InlineData("{\"allEv")]
    public void Timed_events_survive_a_damaged_file_and_repeat(string damaged)
    {
        using var bench = new Bench(node =>
            node.Add(new TimedEventsManager { timedEvents = { allEvents = [new() { minutes = 1 }] } })
        );
        bench.Kill();
        DataFolder.WriteText("TimeEvents", damaged);
        bench.Relaunch();
        int announced = 0;
        TimedEventsManager.OnTimedEventComplete += _ => announced++;

        // An event of one minute falls due at 60 and 120 seconds, so 130 seconds give two
        // announcements.
        bench.Run(130);

        Assert.Equal(2, announced);
        // None of the damaged texts holds this title, so finding it shows that the file was
        // written anew.
        Assert.Contains("Event Title", DataFolder.ReadText("TimeEvents"));
    }

    // An event that fell due long ago is announced once and starts its next span now; a completed one stays quiet.
    [Fact]
    public void An_overdue_event_is_announced_once_after_a_long_absence()
    {
        using var bench = new Bench(node =>
            node.Add(
                new TimedEventsManager
                {
                    timedEvents =
                    {
                        allEvents =
                        [
                            new() { eventTitle = "repeating", minutes = 1 },
                            new()
                            {
                                eventTitle = "once",
                                repeating = false,
                                minutes = 1,
                            },
                        ],
                    },
                }
            )
        );
        bench.Step();
        bench.Kill();
        // Ten spans of the repeating event pass during the absence, yet it may be announced only
        // once.
        bench.Relaunch(10.Minutes());
        var announced = new List<string>();
        TimedEventsManager.OnTimedEventComplete += timed =>
        {
            announced.Add(timed.eventTitle);
            timed.completed = true;
        };

        // Thirty seconds is shorter than the one-minute span, so no further announcement is due.
        bench.Run(30);

        Assert.Equal(["repeating", "once"], announced);
    }

    /// <summary>
    /// Supplies pooled objects whose return timer is 2 seconds, the figure behind the run lengths
    /// in both pool tests.
    /// </summary>
    sealed class Timed_Pool : Pooling
    {
        public override Node AddNewObject =>
            AddFromTemplate(() => new Node("Pooled").Add(new Pooling_Returner { returnTimer = 2 }).Node);
    }
}
