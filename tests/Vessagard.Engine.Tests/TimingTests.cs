/*
 * Pins down when the engine runs routines, delayed calls, animator clips and curves relative to
 * its frames. Most tests start work on a spawned component, advance Host by steps or seconds, and
 * read the order of events from Story. Tell is the common routine: one line before its wait and
 * one after, so a missing "done" means it was not resumed.
 */
namespace Vessagard.Engine.Tests;

public class TimingTests : Stage
{
    [Fact]
    public void Routines_begin_inside_the_call_and_resume_in_start_order()
    {
        var (first, second) = (Watch(Spawn()), Watch(Spawn()));
        Host.Step();
        // Drops the probes' own lifecycle lines, which the first step has produced.
        Story.Clear();
        var last = first.StartRoutine(Tell("last", Wait.EndOfFrame));
        second.StartRoutine(Tell("x", Wait.Frame));
        first.StartRoutine(Tell("y", Wait.Frame));
        first.StartRoutine(Tell("follower", Wait.For(last)));
        Expect("last", "x", "y", "follower");
        Host.Step();
        // Frame waits resume in start order, x before y, although their owners were created the
        // other way round. The end-of-frame wait comes after them, and the follower needs that
        // routine to finish first.
        Expect("x done", "y done", "last done", "follower done");
    }

    [Fact]
    public void A_routine_stopped_from_inside_runs_to_its_next_wait_and_a_stale_handle_stops_nothing()
    {
        var owner = Spawn().Add<ClipRect>();
        Routine? own = null;
        // The routine runs to its first wait inside this call, before own is assigned; it reads
        // own only on a later step, when the handle is there.
        own = owner.StartRoutine(StopSelf());
        Host.Step(5);
        Expect("after stop");

        owner.StartRoutine(Tell("other", Wait.Frame));
        // The handle belongs to a routine already ended, so the newer one on the same owner must
        // still finish.
        owner.StopRoutine(own);
        Host.Step();
        Expect("other", "other done");

        IEnumerator<Wait> StopSelf()
        {
            yield return Wait.Frame;
            owner.StopRoutine(own);
            Story.Add("after stop");
            yield return Wait.Frame;
            Story.Add("resumed");
        }
    }

    [Fact]
    public void Deactivation_kills_routines_but_not_delayed_calls()
    {
        var owner = Spawn().Add<ClipRect>();
        owner.StartRoutine(Tell("routine", Wait.Seconds(0.1f)));
        // A delay of zero still waits for the next step: the first check below sees only
        // "routine".
        owner.CallLater(() => Story.Add("call"), 0);
        owner.Node.SetActive(false);
        Expect("routine");
        Host.Step();
        Expect("call");
        owner.Node.SetActive(true);
        Host.Run(1);
        Expect();
    }

    [Fact]
    public void Only_real_waits_go_on_while_time_is_stopped_and_repeats_can_be_cancelled()
    {
        var owner = Spawn().Add<ClipRect>();
        owner.CallRepeating(Tick, 0.4f, 0.4f);
        owner.StartRoutine(Tell("real", Wait.RealSeconds(1)));
        owner.StartRoutine(Tell("frame", Wait.Seconds(0.9f)));
        Time.Scale = 0;
        Host.Run(2);
        // Scaled time stands still for these two seconds, so neither the 0.9 wait nor the repeat
        // advances; only the real one-second wait ends.
        Expect("real", "frame", "real done");

        Time.Scale = 1;
        Host.Run(1);
        owner.CancelCall(Tick);
        Host.Run(1);
        // One scaled second brings ticks at 0.4 and 0.8 and ends the wait at 0.9. The tick due at
        // 1.2 falls after the cancellation.
        Expect("tick", "tick", "frame done");

        void Tick() => Story.Add("tick");
    }

    [Fact]
    public void A_hitch_is_capped_in_frame_time_and_the_time_scale_leaves_real_time_alone()
    {
        var loop = new GameLoop(new GameDefinition([() => new Node("Still")]), Host.Options, () => Host.UtcNow);
        loop.Step(3);
        // Of the 3 seconds passed in, real time takes all, while Delta and Now take only
        // LongestFrame.
        Assert.Equal((3f, Time.LongestFrame, Time.LongestFrame), (Time.RealNow, Time.Delta, Time.Now));

        Time.Scale = 0.5f;
        loop.Step(0.05f);
        Assert.Equal(0.025f, Time.Delta, 5);
        Assert.Equal(Time.LongestFrame + 0.025f, Time.Now, 5);
        Assert.Equal(3.05f, Time.RealNow, 5);
    }

    [Fact]
    public void An_animator_follows_its_parameters_raises_events_and_restarts_on_activation()
    {
        var node = Spawn();
        var arm = node.Child("Arm", 1, 0);
        var rise = Curve.Linear((0, 0), (1, 2));
        var animator = node.Add<Animator>()
            .State(new Clip("idle", 1, loop: true))
            .State(new Clip("swing", 1, loop: true).Move(arm, rise, null).At(0.5f, () => Story.Add("hit")))
            .State(new Clip("fall", 0.5f).OnEnd(() => Story.Add("down")))
            .When("key", 1, "swing")
            .WhenTriggered("trip", "fall")
            .Then("fall", "idle");

        animator.SetInt("key", 1);
        Host.Run(1.75f);
        Expect("hit", "hit");
        // Swing is 0.75 into its second loop, where the curve gives 1.5; added to the arm's
        // resting X of 1, that makes 2.5. Its event at 0.5 has fired once per loop, hence two
        // hits.
        Assert.Equal(2.5f, arm.LocalPosition.X, 0.01f);

        animator.SetTrigger("trip");
        Host.Run(2);
        Expect("down");
        // Key is still 1, yet idle holds after the fall and the arm is back at rest. Only the
        // reactivation below brings swing back, from its beginning.
        Assert.Equal(("idle", 1f), (animator.StateName, arm.LocalPosition.X));

        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(("swing", 0f), (animator.StateName, animator.NormalisedTime));
    }

    [Fact]
    public void Curves_clamp_and_never_overshoot_their_keys()
    {
        // A steep rise followed by a nearly flat stretch is where a smooth curve would bulge above
        // its keys; the limit of 1.1001 leaves room for rounding only.
        var curve = Curve.Of((0, 0), (0.1f, 1), (0.9f, 1.1f), (1, 0));
        Assert.Equal((0f, 0f), (curve.Evaluate(-3), curve.Evaluate(3)));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1.1001f));
    }

    private IEnumerator<Wait> Tell(string name, Wait wait)
    {
        Story.Add(name);
        yield return wait;
        Story.Add($"{name} done");
    }
}
