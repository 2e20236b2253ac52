/*
 * Collects requests to destroy nodes and components, and carries them out in batches when Run is
 * called. Each batch is shut down first, then gets its destroy hooks, and only then is unlinked
 * and marked. Requests made by those hooks form another batch within the same Run, and the
 * listeners of all that was destroyed are dropped once at the end.
 */
namespace Vessagard.Engine;

/// <summary>Destroys, at the end of the frame, whatever asked for it.</summary>
internal static class Destruction
{
    private static readonly List<SceneObject> requested = [];
    private static readonly List<SceneObject> destroyed = [];

    public static void Reset()
    {
        requested.Clear();
        destroyed.Clear();
    }

    public static void Request(SceneObject doomed)
    {
        if (!doomed.IsDestroyed)
            requested.Add(doomed);
    }

    public static void Run()
    {
        if (requested.Count == 0)
            return;
        while (requested.Count > 0)
        {
            // Copied to an array because the list is cleared next and refilled by hooks. An object
            // may have been requested twice, or have gone already with an ancestor in an earlier
            // batch.
            var batch = requested.Where(doomed => !doomed.IsDestroyed).Distinct().ToArray();
            requested.Clear();
            Destroy(batch);
        }
        StaticState.DropDestroyedListeners(destroyed);
        destroyed.Clear();
    }

    // Nothing tests as missing until every hook of the batch has run, so hooks may still reach their neighbours.
    private static void Destroy(SceneObject[] batch)
    {
        List<Component> components = [];
        foreach (var doomed in batch)
        {
            if (doomed is Node node)
            {
                node.Shut();
                // Inactive children count too: they may have been created earlier, and are then
                // due a destroy hook.
                node.Gather(components, includeInactive: true);
            }
            else if (doomed is Component component)
            {
                component.Enabled = false;
                // Needed because disabling a component does not end its routines, whereas shutting
                // a node does.
                component.StopAllRoutines();
                components.Add(component);
            }
        }
        // A component is gathered twice when it was requested along with its node, or its node
        // along with an ancestor.
        foreach (var component in components.Distinct().Where(component => component.IsCreated))
            component.Run(Hook.Destroy);
        foreach (var doomed in batch)
            Remove(doomed);
    }

    private static void Remove(SceneObject doomed)
    {
        if (doomed is Node node)
        {
            node.Unlink();
            MarkDestroyed(node);
        }
        else if (doomed is Component component)
        {
            component.Node.components.Remove(component);
            component.Node.Restructured();
            component.IsDestroyed = true;
            destroyed.Add(component);
        }
    }

    /// <summary>
    /// Marks the subtree without running hooks or unlinking the children. A child that follows its
    /// parent in the batch is marked again and listed twice.
    /// </summary>
    public static void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        destroyed.Add(node);
        foreach (var component in node.components)
        {
            component.IsDestroyed = true;
            destroyed.Add(component);
        }
        foreach (var child in node.children)
            MarkDestroyed(child);
    }
}
