/*
 * Attaches components to a node and finds them by type on the node, below it or above it. Searches
 * take a node's components in the order they were added, and go down depth first.
 */
namespace Vessagard.Engine;

public sealed partial class Node
{
    public IReadOnlyList<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        Restructured();
        component.OnAdded();
        // On an inactive node both steps wait until RefreshActivity finds it active.
        if (ActiveInScene)
        {
            component.RefreshAttachment();
            component.RunActivityHooks();
        }
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public List<T> GetAll<T>() => [.. components.OfType<T>()];

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        // Tests ActiveSelf, so the search also works in a detached tree. The node it starts from
        // is searched even when inactive, but an inactive child hides its whole subtree.
        foreach (var child in children)
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
    {
        List<T> found = [];
        Gather(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Starts with the node itself, and ignores whether nodes are active.
    /// </summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    internal void Gather<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.ActiveSelf)
                child.Gather(found, includeInactive);
    }
}
