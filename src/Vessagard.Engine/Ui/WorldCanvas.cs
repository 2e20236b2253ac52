/*
 * Gives its node a pixel size in world units and lists itself in Shown while attached. Visibility
 * and extent go by the node's point grown by a fixed reach, not by the size of the UI.
 */
namespace Vessagard.Engine;

/// <summary>UI that hangs from a point in the world and sorts with it.</summary>
public sealed class WorldCanvas : Drawable
{
    private const float Reach = 8;

    internal static Roster<WorldCanvas> Shown { get; } = new();

    public float PixelsPerUnit { get; init; } = 30;

    internal override bool ShowsIn(in Box view) => view.Grown(Reach).Contains(Node.World.Translation);

    internal override Box? Extent => new Box(Node.World.Translation, Node.World.Translation).Grown(Reach);

    internal override void OnAdded()
    {
        // At 30, a panel 90 pixels wide spans 3 units.
        Node.pixelSize = 1 / PixelsPerUnit;
        Node.MarkMoved();
    }

    internal override void Attach()
    {
        base.Attach();
        Shown.Add(this);
    }

    internal override void Detach()
    {
        base.Detach();
        Shown.Remove(this);
    }
}
