/*
 * Chooses a clip by state name and drives it on a clock counted in clip lengths. Parameter
 * changes, triggers, Play and successors lead to Enter, the one place that changes the state,
 * rests the old clip and poses the new one at once. Animations calls Step, which advances the
 * clock, poses, raises the events passed, and only then goes on to a successor. While detached, no
 * state is entered: parameters are remembered, and Attach picks where to begin.
 */
namespace Vessagard.Engine;

/// <summary>
/// Plays one state's clip at a time. A rule fires from any state when its parameter changes to its value; on
/// activation the animator restarts in the state that its parameters select, or else in its first.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Just below 0, since events are raised strictly after the last time raised; starting from 0
    /// would skip an event at 0.
    /// </summary>
    private const double BeforeStart = -1e-9;
    private const float ViewMargin = 6;

    private readonly List<(string Name, Clip Clip)> states = [];
    private readonly List<(string Parameter, int Value, string State)> rules = [];
    private readonly List<(string Name, int Value)> parameters = [];
    private Dictionary<string, string>? triggers;
    private Dictionary<string, string>? successors;
    /// <summary>
    /// A Play made while this component is off but its node is active; the next Attach uses it up,
    /// and a parameter change discards it.
    /// </summary>
    private (string State, float Time)? askedWhileOff;
    /// <summary>
    /// In clip lengths, not seconds: 1.5 is halfway through the second round.
    /// </summary>
    private double time;
    private double raisedUntil;
    /// <summary>
    /// Counts entries, so that Step can tell that an event entered a state, even the same one
    /// again.
    /// </summary>
    private int entries;
    private bool isRunning;
    private bool isHoldingLastPose;

    public float Speed { get; set; } = 1;
    public bool UsesRealTime { get; set; }

    /// <summary>Off screen, keeps time and raises events but moves nothing.</summary>
    public bool PosesOnlyInView { get; set; }

    public string StateName { get; private set; } = "";
    public Clip? CurrentClip { get; private set; }

    /// <summary>How many times over the current clip has played; it goes on rising after the clip's end.</summary>
    public float NormalisedTime => (float)time;

    /// <summary>Clips by state name that stand in for the states' own.</summary>
    public IReadOnlyDictionary<string, Clip>? ClipSet
    {
        get;
        set
        {
            field = value;
            if (isRunning)
                Enter(StateName, NormalisedTime);
        }
    }

    public IReadOnlyList<Clip> AllClips =>
        [.. states.Select(state => state.Name).Union(ClipSet?.Keys ?? []).Select(name => ClipOf(name)!)];

    public Animator State(Clip clip) => State(clip.Name, clip);

    public Animator State(string name, Clip clip)
    {
        states.Add((name, clip));
        if (isRunning && CurrentClip is null)
            Enter(name, 0);
        return this;
    }

    public Animator When(string parameter, int value, string state)
    {
        rules.Add((parameter, value, state));
        return this;
    }

    public Animator When(string parameter, bool value, string state) => When(parameter, value ? 1 : 0, state);

    public Animator WhenTriggered(string trigger, string state)
    {
        (triggers ??= [])[trigger] = state;
        return this;
    }

    /// <summary>Goes on to the next state when the first one's clip has played once.</summary>
    public Animator Then(string state, string next)
    {
        (successors ??= [])[state] = next;
        return this;
    }

    public Clip? ClipOf(string state)
    {
        if (ClipSet is not null && ClipSet.TryGetValue(state, out var swapped))
            return swapped;
        foreach (var (name, clip) in states)
            if (name == state)
                return clip;
        return null;
    }

    public bool HasTrigger(string trigger) => triggers?.ContainsKey(trigger) == true;

    public int GetInt(string parameter) => IndexOf(parameter) is >= 0 and var index ? parameters[index].Value : 0;

    public bool GetBool(string parameter) => GetInt(parameter) != 0;

    public void SetBool(string parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    public void SetInt(string parameter, int value)
    {
        // The latest to change is kept last, so that it decides where a restart begins.
        if (IndexOf(parameter) is >= 0 and var index)
        {
            if (parameters[index].Value == value)
                return;
            parameters.RemoveAt(index);
        }
        // An unset parameter reads 0 but is not listed, so a first set to 0 counts as a change and
        // can fire a rule.
        parameters.Add((parameter, value));
        askedWhileOff = null;
        if (isRunning && StateFor(parameter, value) is { } state && state != StateName)
            Enter(state, 0);
    }

    public void SetTrigger(string trigger)
    {
        // Goes through Play, so unlike a parameter rule it restarts a state that is already
        // playing.
        if (triggers?.GetValueOrDefault(trigger) is { } state)
            Play(state);
    }

    public void Play(string state, float normalisedTime = 0)
    {
        if (ClipOf(state) is null)
            Log.Warning($"{this} has no state \"{state}\".");
        else if (isRunning)
            Enter(state, normalisedTime);
        else if (Node is { ActiveInScene: true })
            askedWhileOff = (state, normalisedTime);
    }

    internal override void Attach()
    {
        isRunning = true;
        Animations.Add(this);
        var (state, from) = askedWhileOff ?? (SelectedState(), 0);
        askedWhileOff = null;
        Enter(state, from);
    }

    /// <summary>
    /// Leaves the nodes as last posed; the Enter of the next Attach puts them back.
    /// </summary>
    internal override void Detach()
    {
        isRunning = false;
        Animations.Remove(this);
    }

    internal void Step(in Box view)
    {
        if (!isRunning || CurrentClip is not { } clip)
            return;
        // A 0.02 s step of a 0.5 s clip at speed 1 adds 0.04; the lower limit keeps a clip of
        // length 0 from dividing by zero.
        time += (UsesRealTime ? Time.UnscaledDelta : Time.Delta) * Speed / Math.Max(clip.Length, 1e-4f);
        if (!isHoldingLastPose && (!PosesOnlyInView || view.Grown(ViewMargin).Contains(Node.World.Translation)))
        {
            clip.Pose((float)(clip.Loops ? time % 1 : time));
            // A one-shot clip is posed at its end once, then not again until the next Enter.
            isHoldingLastPose = !clip.Loops && time >= 1 && Speed >= 0;
        }

        // Noted before raising, because an event may call Enter, which resets these for the new
        // state; storing the time afterwards would overwrite that.
        var (entry, after) = (entries, raisedUntil);
        raisedUntil = time;
        clip.RaiseEvents(after, time);
        if (entry == entries && time >= 1 && successors?.GetValueOrDefault(StateName) is { } next)
            Enter(next, 0);
    }

    private void Enter(string state, float normalisedTime)
    {
        entries++;
        CurrentClip?.Rest();
        StateName = state;
        CurrentClip = ClipOf(state);
        time = normalisedTime;
        // Entered midway, a clip does not raise the events up to that point.
        raisedUntil = time == 0 ? BeforeStart : time;
        isHoldingLastPose = false;
        CurrentClip?.Pose(normalisedTime);
    }

    private string SelectedState()
    {
        // Newest change first: with A set and then B, a rule matching B decides, and A is asked
        // only if none does.
        for (var i = parameters.Count - 1; i >= 0; i--)
            if (StateFor(parameters[i].Name, parameters[i].Value) is { } state)
                return state;
        return states.Count > 0 ? states[0].Name : ClipSet?.Keys.FirstOrDefault() ?? "";
    }

    private string? StateFor(string parameter, int value)
    {
        foreach (var rule in rules)
            if (rule.Value == value && rule.Parameter == parameter)
                return rule.State;
        return null;
    }

    private int IndexOf(string parameter)
    {
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == parameter)
                return i;
        return -1;
    }
}
