/*
 * Turns a screen point into a node by trying the canvases from front to back, then the world
 * canvases under the main camera. Topmost searches one canvas depth-first, and TargetOf climbs
 * from the node found to the component that handles the press. Nothing is kept between calls.
 */
namespace Vessagard.Engine;

/// <summary>Finds the topmost UI node that catches the pointer at a point of the screen.</summary>
public static class HitTest
{
    public static Node? At(Vector2 point)
    {
        UiLayout.Run();
        Node? hit = null;
        var canvases = Canvas.BackToFront();
        for (var i = canvases.Count - 1; i >= 0 && hit is null; i--)
            hit = Topmost(canvases[i].Node, point);
        // A hit whose PointerArea yields gives way to a world canvas, but stands when the world
        // has nothing there.
        return hit is null || hit.Get<PointerArea>() is { YieldsToWorld: true } ? InWorld(point) ?? hit : hit;
    }

    /// <summary>The target that a press on this node goes to.</summary>
    public static PointerTarget? TargetOf(Node? node)
    {
        for (; node is not null; node = node.Parent)
            foreach (var component in node.components)
                if (component is PointerTarget { Enabled: true } target)
                    return target;
        return null;
    }

    private static Node? InWorld(Vector2 screenPoint)
    {
        if (Camera.Main == null)
            return null;
        var point = Camera.Main.ScreenToWorld(screenPoint).Flat();
        foreach (var canvas in WorldCanvas.Shown.Items)
            if (canvas.ShowsIn(new Box(point, point)) && Topmost(canvas.Node, point) is { } hit)
                return hit;
        return null;
    }

    private static Node? Topmost(Node node, Vector2 point)
    {
        var catches = false;
        foreach (var component in node.components)
        {
            if (!component.Enabled)
                continue;
            // Returning here drops the children along with the node, so a point outside a clip
            // cannot reach content that overflows it.
            if (
                component is UiGroup { CatchesPointer: false }
                || (component is ClipRect or ScrollView && !Covers(node, point))
            )
                return null;
            catches |= component is Visual { CatchesPointer: true } or PointerTarget { Catches: true };
        }
        // Later children lie on top, and children lie above their parent, hence the backward walk
        // before the node's own test.
        for (var i = node.children.Count - 1; i >= 0; i--)
            if (
                node.children[i] is { ActiveSelf: true } child
                && child.Get<Canvas>() is null
                && Topmost(child, point) is { } hit
            )
                return hit;
        return catches && Covers(node, point) ? node : null;
    }

    /// <summary>
    /// A node whose matrix has no inverse, such as one scaled to zero, covers nothing.
    /// </summary>
    private static bool Covers(Node node, Vector2 point) =>
        node.rect is not null
        && Matrix3x2.Invert(node.World, out var inverse)
        && node.rect.Local.Contains(Vector2.Transform(point, inverse));
}
