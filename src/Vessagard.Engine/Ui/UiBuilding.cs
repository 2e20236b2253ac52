namespace Vessagard.Engine;

/// <summary>The short, chainable calls that panels are written with.</summary>
public static class UiBuilding
{
    extension(Node)
    {
        /// <summary>A detached UI node: the root of a template.</summary>
        public static Node NewUi(string name) => new Node(name).At(0, 0);
    }

    public static Node Ui(this Node parent, string name) => parent.Adopt(Node.NewUi(name));

    public static Node At(this Node node, float x, float y)
    {
        node.Rect.Position = new Vector2(x, y);
        return node;
    }

    public static Node Sized(this Node node, float width, float height)
    {
        node.Rect.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>Puts both the anchors and the pivot at that side or corner.</summary>
    public static Node Anchored(this Node node, Anchor anchor)
    {
        var point = new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
        node.Rect.AnchorMin = node.Rect.AnchorMax = node.Rect.Pivot = point;
        return node;
    }

    /// <summary>Fills the parent, less these margins.</summary>
    public static Node Stretched(this Node node, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (node.Rect.AnchorMin, node.Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.Rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return node;
    }

    public static Image AddImage(this Node node, string name) => node.Add(new Image { Sprite = Art.Get(name) });
}
