namespace Vessagard.Engine;

/// <summary>The running scene: its roots, and the way to the next one.</summary>
public static class Scene
{
    private static readonly List<Node> roots = [];
    private static IReadOnlyList<Func<Node>> templates = [];
    private static SceneLoad? pending;

    public static int ActiveIndex { get; private set; }
    public static IReadOnlyList<Node> Roots => roots;

    /// <summary>Puts a built tree into the scene; its creation and enable hooks run inside this call.</summary>
    public static Node Spawn(Node built, Node? parent = null, Vector3? at = null)
    {
        if (parent is null)
        {
            built.Position = at ?? built.Position;
            AddRoot(built);
            built.RefreshActivity();
            return built;
        }

        var active = built.ActiveSelf;
        built.SetActive(false);
        built.SetParent(parent);
        if (at is { } place)
            built.Position = place;
        built.SetActive(active);
        return built;
    }

    public static Node Spawn(Func<Node> template, Node? parent = null, Vector3? at = null) =>
        Spawn(template(), parent, at);

    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
    {
        List<T> found = [];
        foreach (var root in roots)
            if (includeInactive || root.ActiveSelf)
                root.Gather(found, includeInactive);
        return found;
    }

    /// <summary>Replaces the scene at the start of the next frame. Kept trees and statics survive.</summary>
    public static void Load(int index) => LoadAsync(index);

    public static SceneLoad LoadAsync(int index) => pending = new SceneLoad(index);

    internal static void Reset(IReadOnlyList<Func<Node>> scenes)
    {
        // Whoever still holds something of an earlier launch must find it missing.
        roots.ForEach(Destruction.MarkDestroyed);
        roots.Clear();
        templates = scenes;
        pending = null;
        ActiveIndex = 0;
    }

    internal static void AddRoot(Node node)
    {
        if (node.isRoot)
            return;
        node.isRoot = true;
        roots.Add(node);
    }

    internal static void RemoveRoot(Node node)
    {
        node.isRoot = false;
        roots.Remove(node);
    }

    internal static void FinishPendingLoad()
    {
        if (pending is { AllowActivation: true })
            Finish(pending);
    }

    private static void Finish(SceneLoad load)
    {
        pending = null;
        foreach (var root in roots.Where(root => !root.isKept))
            Destruction.Request(root);
        Destruction.Run();
        ActiveIndex = load.Index;
        Log.Guard(() => Open(templates[load.Index]()));
        load.IsDone = true;
    }

    // Every root is in the scene before the first hook runs, so that hooks can search the whole of it.
    private static void Open(Node holder)
    {
        var opening = holder.children.ToArray();
        foreach (var root in opening)
        {
            root.Unlink();
            AddRoot(root);
        }
        foreach (var root in opening)
            root.RefreshActivity();
    }
}
