namespace Vessagard.Engine;

/// <summary>Takes part in the world's drawing order: by layer, then order, then larger z behind.</summary>
public abstract class Drawable : Component
{
    private static int created;

    /// <summary>Settles ties, so that equals never swap places from frame to frame.</summary>
    internal readonly int serial = created++;

    public int SortLayer { get; set; }
    public int SortOrder { get; set; }

    internal abstract bool ShowsIn(in Box view);

    internal override void Attach() => OnReparented();

    internal override void Detach() => WorldPainter.Remove(this);

    // Groups and canvases draw their own subtrees; everything else is listed on its own.
    internal override void OnReparented()
    {
        if (IsActiveAndEnabled && !IsDrawnByAncestor())
            WorldPainter.Add(this);
        else
            WorldPainter.Remove(this);
    }

    private bool IsDrawnByAncestor()
    {
        for (var node = Node; node is not null; node = node.Parent)
            foreach (var component in node.components)
                if (component is SortingGroup or Canvas or WorldCanvas && !ReferenceEquals(component, this))
                    return this is Visual
                        || !ReferenceEquals(node, Node)
                        || node.Parent?.GetInParent<SortingGroup>() is not null;
        return false;
    }
}
