namespace Vessagard.Game;

public static partial class Kit
{
    /// <summary>Places a widget's centre, measured from the centre of its parent.</summary>
    public static T At<T>(this T widget, float x, float y)
        where T : Component
    {
        widget.Node.At(x, y);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height)
        where T : Component
    {
        widget.Node.Sized(width, height);
        return widget;
    }

    public static T Named<T>(this T widget, string name)
        where T : Component
    {
        widget.Node.Name = name;
        return widget;
    }

    /// <summary>Switches a widget's node off, for code to switch on later.</summary>
    public static T Hidden<T>(this T widget)
        where T : Component
    {
        widget.Node.SetActive(false);
        return widget;
    }

    /// <summary>Hangs a widget with its top edge <paramref name="down"/> below its parent's top.</summary>
    public static T FromTop<T>(this T widget, float down, float x = 0)
        where T : Component
    {
        widget.Node.FromTop(down, x);
        return widget;
    }

    /// <summary>Stands a widget with its bottom edge <paramref name="up"/> above its parent's bottom.</summary>
    public static T FromBottom<T>(this T widget, float up, float x = 0)
        where T : Component
    {
        widget.Node.FromBottom(up, x);
        return widget;
    }

    public static T FromLeft<T>(this T widget, float right, float y = 0)
        where T : Component
    {
        widget.Node.FromLeft(right, y);
        return widget;
    }

    public static T FromRight<T>(this T widget, float left, float y = 0)
        where T : Component
    {
        widget.Node.FromRight(left, y);
        return widget;
    }

    public static Node FromTop(this Node node, float down, float x = 0) => node.Anchored(Anchor.Top).At(x, -down);

    public static Node FromBottom(this Node node, float up, float x = 0) => node.Anchored(Anchor.Bottom).At(x, up);

    public static Node FromLeft(this Node node, float right, float y = 0) => node.Anchored(Anchor.Left).At(right, y);

    public static Node FromRight(this Node node, float left, float y = 0) => node.Anchored(Anchor.Right).At(-left, y);

    /// <summary>Pins a node's centre to a point of its parent: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public static Node PinnedTo(this Node node, float across, float up)
    {
        node.Rect.AnchorMin = node.Rect.AnchorMax = new Vector2(across, up);
        node.Rect.Pivot = new Vector2(0.5f);
        return node;
    }

    /// <summary>A group that lines its active children up side by side, centred.</summary>
    public static Node AddRow(this Node parent, float height, float spacing = 12, float width = Theme.BodyWidth)
    {
        var row = parent.Ui("Row").Sized(width, height);
        row.Add(new StackLayout { IsRow = true, Spacing = spacing });
        return row;
    }

    /// <summary>A group that stacks its active children, centred.</summary>
    public static Node AddColumn(this Node parent, float height, float spacing = 12, float width = Theme.BodyWidth)
    {
        var column = parent.Ui("Column").Sized(width, height);
        column.Add(new StackLayout { Spacing = spacing });
        return column;
    }

    /// <summary>A view that fills its parent, for panels that show one of several.</summary>
    public static Node AddPage(this Node parent, string name) => parent.Ui(name).Stretched();
}
