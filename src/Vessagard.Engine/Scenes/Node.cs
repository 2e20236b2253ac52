namespace Vessagard.Engine;

/// <summary>A place in the scene tree that carries components. A new node is detached and runs no hooks.</summary>
public sealed partial class Node(string name) : SceneObject
{
    internal readonly List<Node> children = [];
    internal readonly List<Component> components = [];
    internal bool isRoot;
    internal bool isKept;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInScene { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.Restructured();
        }
    }

    private bool IsInScene => Parent?.IsInScene ?? isRoot;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        Restructured();
        RefreshActivity();
    }

    /// <summary>Moves the node under another. With no parent, a node that is in the scene becomes one of its roots.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (ReferenceEquals(parent, Parent) || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put under itself.");

        var place = keepWorld ? Position : default;
        var staysInScene = parent is null && IsInScene;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        parent?.Restructured();
        if (staysInScene)
            Scene.AddRoot(this);
        MarkMoved();
        if (keepWorld)
            Position = place;
        if (ActiveInScene)
            AnnounceReparenting();
        RefreshActivity();
    }

    public Node Child(string name, float x = 0, float z = 0) =>
        Adopt(new Node(name) { LocalPosition = new Vector3(x, 0, z) });

    public Node Adopt(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public bool IsWithin(Node ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (ReferenceEquals(node, ancestor))
                return true;
        return false;
    }

    public Node? Find(string name)
    {
        foreach (var child in children)
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>Destroys the node with its subtree at the end of the frame, or of a later one.</summary>
    public void Destroy(float afterSeconds = 0)
    {
        if (afterSeconds > 0)
            DelayedCalls.Add(this, () => Destruction.Request(this), afterSeconds, 0);
        else
            Destruction.Request(this);
    }

    /// <summary>Makes the node a root that survives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null, keepWorld: true);
        isKept = true;
    }

    public override string ToString() => Name;

    internal void Unlink()
    {
        Parent?.children.Remove(this);
        Parent?.Restructured();
        Parent = null;
        if (isRoot)
            Scene.RemoveRoot(this);
    }

    internal void Shut()
    {
        ActiveSelf = false;
        Restructured();
        RefreshActivity();
    }

    // The whole subtree changes state before any hook runs, so that every hook sees a consistent scene.
    internal void RefreshActivity()
    {
        var active = ActiveSelf && (Parent?.ActiveInScene ?? isRoot);
        if (active == ActiveInScene)
            return;
        var affected = ListPool<Component>.Rent();
        Spread(active, affected);
        foreach (var component in affected)
            component.RunActivityHooks();
        ListPool<Component>.Return(affected);
    }

    private void Spread(bool active, List<Component> affected)
    {
        ActiveInScene = active;
        foreach (var component in components)
        {
            if (!active)
                component.StopAllRoutines();
            component.RefreshAttachment();
            affected.Add(component);
        }
        foreach (var child in children)
            if (child.ActiveInScene != (active && child.ActiveSelf))
                child.Spread(active, affected);
    }

    // A sorting group keeps the list of what its subtree draws: a node that gains or loses a child or a component, or
    // is shown or hidden, makes every group above it list its subtree anew.
    internal void Restructured()
    {
        for (var node = this; node is not null; node = node.Parent)
            foreach (var component in node.components)
                if (component is SortingGroup group)
                    group.isListed = false;
    }

    private void AnnounceReparenting()
    {
        foreach (var component in components)
            component.OnReparented();
        foreach (var child in children)
            child.AnnounceReparenting();
    }
}
