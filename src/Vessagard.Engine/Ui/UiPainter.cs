/*
 * Walks the nodes depth first, drawing each node's visuals and then its children over them. Alpha
 * multiplies down the tree, while the clip is narrowed for the children and restored afterwards.
 */
namespace Vessagard.Engine;

/// <summary>Writes a canvas's subtree into the draw list.</summary>
internal static class UiPainter
{
    public static void Paint(DrawList list, Node node, in Matrix3x2 toScreen, float alpha)
    {
        var clips = false;
        // A full pass before any drawing, so a group fades its node's visuals wherever it stands
        // among the components.
        foreach (var component in node.components)
        {
            if (component is UiGroup { Enabled: true } group)
                alpha *= group.Alpha;
            clips |= component is ClipRect or ScrollView && component.Enabled;
        }
        if (alpha <= 0)
            return;

        foreach (var component in node.components)
            if (component is Visual { Enabled: true } visual)
                visual.Draw(list, node.World * toScreen, alpha);

        var outerClip = list.Clip;
        if (clips)
            list.Clip = outerClip.Intersection(node.Rect.Local.Transformed(node.World * toScreen));
        // A nested canvas is skipped here, as it has its own entry in Canvas.BackToFront.
        foreach (var child in node.children)
            if (child.ActiveSelf && child.Get<Canvas>() is null)
                Paint(list, child, toScreen, alpha);
        list.Clip = outerClip;
    }
}
