namespace Vessagard.Engine;

/// <summary>
/// Sorts its subtree as one thing at its own z; inside, by order and then by place in the tree. A member that names
/// another layer than 0 or the group's, such as a shadow or a bubble, sorts on its own.
/// </summary>
public sealed class SortingGroup : Drawable
{
    /// <summary>How far its members may lie from the node; farther than this off screen it is skipped.</summary>
    public float Reach
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    } = 7;

    /// <summary>What the subtree may draw, in the order the world painter takes it; kept until the tree changes.</summary>
    internal readonly List<Drawable> listed = [];
    internal bool isListed;

    internal override bool ShowsIn(in Box view) => view.Grown(Reach).Contains(Node.World.Translation);

    internal override Box? Extent => new Box(Node.World.Translation, Node.World.Translation).Grown(Reach);
}
