/*
 * Sets up a node in place and hands the same node back, so calls chain; AddSprite gives the
 * renderer instead, which ends the chain.
 */
namespace Vessagard.Engine;

/// <summary>The short, chainable calls that templates are written with.</summary>
public static class NodeBuilding
{
    public static Node Inactive(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    public static Node Tagged(this Node node, string tag)
    {
        node.Tag = tag;
        return node;
    }

    public static Node OnLayer(this Node node, int layer)
    {
        node.Layer = layer;
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        // Assigned, not multiplied: Scaled(2) then Scaled(3) leaves 3 on both axes, not 6.
        node.LocalScale = new Vector2(scale);
        return node;
    }

    public static void SetActive(this IReadOnlyList<Node> nodes, bool active)
    {
        // Count is read anew at each step, so a list that shrinks meanwhile ends the loop early,
        // though a removal can skip a node.
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].SetActive(active);
    }

    public static SpriteRenderer AddSprite(this Node node, string name, int order = 0, int layer = 0) =>
        node.Add(
            new SpriteRenderer
            {
                Sprite = Art.Get(name),
                SortOrder = order,
                SortLayer = layer,
            }
        );
}
