/*
 * Drives a component from creation to its frame hooks. When its node's activity or Enabled
 * changes, RefreshAttachment joins or leaves the engine's services, and RunActivityHooks then runs
 * the create, enable or disable hook that is due. A component that needs frames waits in
 * FrameHooks until Start enlists it for the update and visibility passes. Hooks go through Run,
 * which skips those the type does not override and logs what they throw.
 */
namespace Vessagard.Engine;

/// <summary>Behaviour attached to a node. An exception in a hook is logged and ends only that hook.</summary>
public abstract partial class Component : SceneObject
{
    private bool enabled = true;
    private bool isCreated;
    private bool isAttached;
    private bool isAwaitingStart;
    private bool hasStarted;
    internal readonly Hook hooks;
    /// <summary>
    /// The last visibility reported, so that FrameHooks.ReportVisibility runs a hook only on a
    /// change.
    /// </summary>
    internal bool wasVisible;
    /// <summary>
    /// The FrameHooks lists that hold this component. A bit is cleared when the list drops it, not
    /// when it is disabled, which prevents a second entry.
    /// </summary>
    internal Hook listedFor;
    private bool watchesMoves;

    protected Component() => hooks = HookTable.OverriddenBy(GetType());

    /// <summary>
    /// Null until Node.Add sets it, so a constructor cannot use it.
    /// </summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>Among components that start in the same frame, a lower order starts first.</summary>
    public int StartOrder { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            // Before it is added, a component only stores the flag; Node.Add makes the two calls
            // below if the node is active.
            if (Node is null)
                return;
            RefreshAttachment();
            RunActivityHooks();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node is { ActiveInScene: true };

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>Between its enable hook and its disable hook.</summary>
    internal bool IsLive { get; private set; }

    /// <summary>
    /// Lets Destruction skip the destroy hook of a component whose create hook was never due.
    /// </summary>
    internal bool IsCreated => isCreated;

    public T? Get<T>()
        where T : class => Node.Get<T>();

    /// <summary>Removes this component, not its node, at the end of the frame.</summary>
    public void Destroy() => Destruction.Request(this);

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>The first run, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnBecameVisible() { }

    protected virtual void OnBecameInvisible() { }

    protected virtual void OnAppFocus(bool hasFocus) { }

    protected virtual void OnAppPause(bool isPaused) { }

    protected virtual void OnAppQuit() { }

    // The engine's own components join their services here, ahead of every game hook of the same activation.
    internal virtual void Attach() { }

    internal virtual void Detach() { }

    /// <summary>
    /// Called by Node.Add once the node is set, before any Attach and even when the node is
    /// inactive.
    /// </summary>
    internal virtual void OnAdded() { }

    internal virtual void OnMoved() { }

    /// <summary>Whether <see cref="OnMoved"/> has anything to do; a move skips the components of nodes with none.</summary>
    internal void WatchMoves(bool watches)
    {
        // Node.watchers is a count, so a repeated call with the same value must not change it. The
        // node must be set by now.
        if (watchesMoves == watches)
            return;
        watchesMoves = watches;
        Node.watchers += watches ? 1 : -1;
    }

    /// <summary>
    /// Called for the whole subtree after the new parent is in place, but before activity is
    /// refreshed.
    /// </summary>
    internal virtual void OnReparented() { }

    internal void RefreshAttachment()
    {
        // Tracked apart from IsLive because Node.Spread attaches a whole subtree before the first
        // activity hook runs.
        if (isAttached == IsActiveAndEnabled)
            return;
        isAttached = !isAttached;
        if (isAttached)
            Attach();
        else
            Detach();
    }

    internal void RunActivityHooks()
    {
        // Needs an active node but not an enabled component: one added with Enabled false still
        // gets OnCreate, and OnEnable only once it is enabled.
        if (!isCreated && Node.ActiveInScene && !IsDestroyed)
        {
            isCreated = true;
            Run(Hook.Create);
        }
        // Read again after the create hook, which may have changed the state: if OnCreate sets
        // Enabled to false, both sides are false here and OnEnable does not run.
        if (!isCreated || IsLive == IsActiveAndEnabled)
            return;
        // Flipped before the hook runs, so an OnEnable that disables its own component gets one
        // nested OnDisable and no repeat.
        IsLive = !IsLive;
        if (IsLive)
            JoinFrames();
        Run(IsLive ? Hook.Enable : Hook.Disable);
    }

    internal void Start()
    {
        isAwaitingStart = false;
        // Disabled while it waited: hasStarted stays false, so the next enabling queues it again.
        if (!IsLive)
            return;
        // Set before the hook, so that disabling and enabling inside OnStart does not queue a
        // second start.
        hasStarted = true;
        FrameHooks.Enlist(this);
        Run(Hook.Start);
    }

    internal void Run(Hook hook, bool flag = false, Collider? other = null)
    {
        if ((hooks & hook) == 0)
            return;
        try
        {
            // Only the two trigger cases pass the collider on, so callers may leave it null for
            // other hooks.
            Dispatch(hook, flag, other!);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void JoinFrames()
    {
        // Overriding OnUpdate alone is enough to wait for a start, because Start is what enlists a
        // component for the passes.
        if ((hooks & Hook.NeedsStart) == 0)
            return;
        if (hasStarted)
            FrameHooks.Enlist(this);
        else if (!isAwaitingStart)
        {
            // Set while it is queued, so disabling and enabling before the first run leaves one
            // entry.
            isAwaitingStart = true;
            FrameHooks.AwaitStart(this);
        }
    }

    private void Dispatch(Hook hook, bool flag, Collider other)
    {
        // csharpier-ignore
        switch (hook)
        {
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.TriggerEnter: OnTriggerEnter(other); break;
            case Hook.TriggerExit: OnTriggerExit(other); break;
            case Hook.BecameVisible: OnBecameVisible(); break;
            case Hook.BecameInvisible: OnBecameInvisible(); break;
            case Hook.AppFocus: OnAppFocus(flag); break;
            case Hook.AppPause: OnAppPause(flag); break;
            case Hook.AppQuit: OnAppQuit(); break;
        }
    }
}
