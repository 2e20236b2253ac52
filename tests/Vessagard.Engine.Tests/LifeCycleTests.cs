/*
 * Drives the engine's life cycle by hand: a test builds or spawns nodes with probes on them,
 * advances the host step by step, and compares the lines the probes' hooks added to the shared
 * story with the order it expects. Expect takes the lines it has checked out of the story, so each
 * call lists just what happened since the last one, and Story.Clear drops lines a test does not
 * care about. Listener counts and other statics are read straight from Probe.
 */
namespace Vessagard.Engine.Tests;

public class LifeCycleTests : Stage
{
    [Fact]
    public void Hooks_wait_for_the_spawn_and_first_runs_follow_their_order()
    {
        var tree = new Node("Tree");
        Watch(tree, "a", startOrder: 1);
        Watch(tree.Child("Branch"), "b");
        var hidden = Watch(tree.Child("Hidden").Inactive(), "never");
        Expect();

        Scene.Spawn(tree);
        Expect("a create", "a enable", "b create", "b enable");
        Host.Step();
        // Creation runs parent first, but the first run goes by start order: b has the default,
        // which sorts before the 1 given to a, so the child starts ahead of its parent.
        Expect("b start", "a start");

        tree.SetActive(false);
        // Switching off a parent leaves the child's own flag on and changes only whether it is
        // active in the scene.
        Assert.True(tree.Find("Branch") is { ActiveSelf: true, ActiveInScene: false });
        tree.SetActive(true);
        tree.Destroy();
        // Destroy takes effect in the next step, so the node still compares as alive here and its
        // disable and destroy lines come after the clear.
        Assert.False(tree == null);
        Story.Clear();
        Host.Step();
        Expect("a disable", "b disable", "a destroy", "b destroy");
        // A destroyed node or component equals null although the variable still refers to it. The
        // hidden probe goes with its tree without one hook having run.
        Assert.True(tree == null && hidden == null);
    }

    [Fact]
    public void The_late_step_follows_every_update_and_a_search_finds_subclasses()
    {
        var (first, second) = (Watch(Spawn(), "first"), Watch(Spawn(), "second"));
        first.EachLateFrame = () => Story.Add("first follows");
        second.EachFrame = () => Story.Add("second moves");
        Story.Clear();
        Host.Step(2);
        // Two steps give two rounds of moves then follows, though first was spawned before second;
        // the start lines come once.
        Expect("first start", "second start", "second moves", "first follows", "second moves", "first follows");

        var stone = Spawn();
        var collider = stone.Add<CircleCollider>();
        Assert.Same(collider, stone.Get<Collider>());
        Assert.Same(collider, Scene.Find<Collider>());
        Assert.Equal(2, Scene.FindAll<Probe>().Count);
    }

    [Fact]
    public void A_held_load_waits_and_then_spares_only_kept_trees_and_their_listeners()
    {
        var (kept, lost) = (Watch(Spawn()), Watch(Spawn()));
        kept.Node.KeepAcrossScenes();
        kept.ListenToBell();
        lost.ListenToBell();
        var load = Scene.LoadAsync(1);
        load.AllowActivation = false;
        Host.Step(5);
        // Five steps pass with activation held back, and the old scene must still be whole.
        Assert.False(load.IsDone || lost == null);

        load.AllowActivation = true;
        Host.Step();
        Assert.True(load.IsDone && kept != null && lost == null);
        Assert.Equal((1, 1), (Scene.ActiveIndex, Probe.BellListeners));
    }

    [Fact]
    public void A_destroyed_listener_leaves_a_static_event_that_was_looked_through_before()
    {
        var (node, component) = (Watch(Spawn()), Watch(Spawn()));
        node.ListenToBell();
        component.ListenToBell();
        // Destroying an unrelated node has the static event looked through while both listeners
        // are alive, so the removals below come after an earlier look.
        Spawn().Destroy();
        Host.Step();
        Assert.Equal(2, Probe.BellListeners);

        node.Node.Destroy();
        Host.Step();
        Assert.Equal(1, Probe.BellListeners);
        // Destroying a single component must drop its listener just as destroying the whole node
        // did above.
        component.Destroy();
        Host.Step();
        Assert.Equal(0, Probe.BellListeners);
    }

    [Fact]
    public void An_exception_ends_only_its_own_hook_and_fails_the_run()
    {
        var frames = 0;
        Watch(Spawn()).EachFrame = () => throw new FormatException("boom");
        Watch(Spawn()).EachFrame = () => frames++;
        Assert.Contains("boom", Assert.Throws<InvalidOperationException>(() => Host.Step()).Message);
        // The second probe still got its frame after the first one threw; the step fails only
        // afterwards.
        Assert.Equal(1, frames);
    }

    [Fact]
    public void Leaving_is_reported_once_and_stops_the_game()
    {
        var probe = Watch(Spawn());
        App.Leaving += () => Story.Add("leaving");
        Host.Step();
        Story.Clear();
        probe.EachFrame = () => Story.Add("frame");

        Host.Minimise();
        Host.Minimise();
        Host.Step(3);
        // The second Minimise adds nothing, and three steps in the background add no frame line.
        Expect("leaving", "a focus False", "a pause True");
        Host.Restore();
        Expect("a focus True", "a pause False");
        Host.Minimise();
        Story.Clear();
        Host.Close();
        // The game had already reported leaving when it was minimised, so closing it from there
        // adds only the quit.
        Expect("a quit");
    }

    [Fact]
    public void A_relaunch_starts_with_clean_statics_and_keeps_the_preferences()
    {
        Probe.Launches++;
        Probe.Register.Add(1);
        Watch(Spawn()).ListenToBell();
        Prefs.SetFloat("volume", 0.5f);
        Host.Relaunch();
        // Statics return to their initial values, 5 for Launches and an empty register, and the
        // old listener is gone.
        Assert.Equal((5, 0, 0), (Probe.Launches, Probe.Register.Count, Probe.BellListeners));
        Assert.Equal(0.5f, Prefs.GetFloat("volume"));
    }
}
