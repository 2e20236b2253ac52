namespace Vessagard.Engine;

/// <summary>Takes part in the world's drawing order: by layer, then order, then larger z behind.</summary>
public abstract class Drawable : Component
{
    private static int created;

    /// <summary>Settles ties, so that equals never swap places from frame to frame.</summary>
    internal readonly int serial = created++;

    // Kept by the bin grid that narrows the world painter's search.
    internal List<Drawable>? bin;
    internal int binSlot;

    /// <summary><see cref="Extent"/> as the bin grid last measured it, which is current once it has been searched.</summary>
    internal Box? knownExtent;

    // Its place in the world painter's last frame, which the next frame's sort starts from.
    internal int paintRank;
    internal int paintedIn;

    public int SortLayer { get; set; }
    public int SortOrder { get; set; }

    internal abstract bool ShowsIn(in Box view);

    /// <summary>The same as <see cref="ShowsIn(in Box)"/>, given the current <see cref="Extent"/>.</summary>
    internal virtual bool ShowsIn(in Box view, in Box extent) => ShowsIn(view);

    /// <summary>
    /// The box that <see cref="ShowsIn"/> tests against the view, for one that changes only as its node moves or as
    /// it says through <see cref="Reshaped"/>; null to be looked at every frame.
    /// </summary>
    internal virtual Box? Extent => null;

    private protected void Reshaped() => WorldPainter.Reshaped(this);

    internal override void OnMoved() => Reshaped();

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
