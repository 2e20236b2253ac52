namespace Vessagard.Engine;

/// <summary>A node's rectangle, placed by anchors and offsets within its parent's. Y is up.</summary>
public sealed class UiRect
{
    private readonly Node node;
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 position;
    private Vector2 sizeDelta;
    private Vector2 size;

    internal UiRect(Node node, Vector2 position)
    {
        (this.node, this.position) = (node, position);
        node.MarkMoved();
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Position
    {
        get => position;
        set => Change(ref position, value);
    }

    /// <summary>How much larger it is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    public Vector2 OffsetMin
    {
        get => position - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => position + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get
        {
            node.Settle();
            return size;
        }
    }

    /// <summary>The rectangle in the node's own plane, whose origin is the pivot.</summary>
    public Box Local => new(-Size * pivot, Size * (Vector2.One - pivot));

    public Vector2 ScreenPosition
    {
        get => ToScreen.Translation;
        set => node.Position = IsInWorld ? Camera.Main.ScreenToWorld(value) : value.OnGround();
    }

    public Box ScreenBounds => Local.Transformed(ToScreen);

    /// <summary>Screen pixels for each UI pixel of its canvas.</summary>
    public float CanvasScale => node.GetInParent<Canvas>()?.Scale ?? 1;

    internal Matrix3x2 ToScreen => IsInWorld ? node.World * Camera.Main.ToScreen : node.World;

    internal Vector2 AnchorPoint => ParentBox.At(anchorMin + (anchorMax - anchorMin) * pivot);

    private bool IsInWorld => node.GetInParent<WorldCanvas>() is not null && Camera.Main != null;

    private Box ParentBox => node.Parent?.rect?.Local ?? default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Position = min + sizeDelta * pivot;
    }

    /// <summary>A point of the screen in the node's own plane; nothing while the node is scaled flat.</summary>
    public Vector2? FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : null;

    /// <summary>Works out the size, and gives the pivot's place in the parent's plane.</summary>
    internal Vector2 Place()
    {
        size = ParentBox.Size * (anchorMax - anchorMin) + sizeDelta;
        return AnchorPoint + position;
    }

    private void Change(ref Vector2 target, Vector2 value)
    {
        if (target == value)
            return;
        target = value;
        node.MarkMoved();
    }
}
