namespace Vessagard.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Matrix3x2 world;
    private float worldHeight;
    private bool hasMoved = true;

    /// <summary>Its components whose <see cref="Component.OnMoved"/> has something to do.</summary>
    internal int watchers;

    // The node's own turn and scale, kept while only an ancestor moves: a walking rig then skips them.
    private Matrix3x2 turnAndScale;
    private bool isTurnedOrScaled = true;
    internal UiRect? rect;

    /// <summary>The size of one pixel of this node's UI children, in the node's own units.</summary>
    internal float pixelSize = 1;

    public UiRect Rect => rect ??= new UiRect(this, localPosition.Flat());

    public Vector3 LocalPosition
    {
        get => rect is null ? localPosition : rect.Position.OnGround();
        set
        {
            if (rect is not null)
                rect.Position = value.Flat();
            else if (localPosition != value)
            {
                localPosition = value;
                MarkMoved();
            }
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            isTurnedOrScaled = true;
            MarkMoved();
        }
    }

    /// <summary>Degrees, anticlockwise as seen on screen.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            isTurnedOrScaled = true;
            MarkMoved();
        }
    }

    /// <summary>The place on the ground; for a node of a screen canvas, x and z are screen pixels.</summary>
    public Vector3 Position
    {
        get
        {
            Settle();
            return new Vector3(world.M31, worldHeight, world.M32);
        }
        set
        {
            var local = IntoParent(value.Flat());
            if (rect is not null)
                rect.Position = local / (Parent?.pixelSize ?? 1) - rect.AnchorPoint;
            else
                LocalPosition = new Vector3(local.X, value.Y - (Parent?.worldHeight ?? 0), local.Y);
        }
    }

    public Vector2 WorldScale => Parent is null ? localScale : localScale * Parent.WorldScale;

    /// <summary>From the node's own plane to the ground (x, z), or to the screen for a node of a screen canvas.</summary>
    public ref readonly Matrix3x2 World
    {
        get
        {
            Settle();
            return ref world;
        }
    }

    // A moved node's descendants are all marked already, so marking stops at the first marked one.
    internal void MarkMoved()
    {
        if (hasMoved)
            return;
        hasMoved = true;
        // The sprites of a rig have nothing to do, and their memory is left alone.
        var (ownComponents, ownChildren) = (components, children);
        for (var i = 0; watchers > 0 && i < ownComponents.Count; i++)
            ownComponents[i].OnMoved();
        for (var i = 0; i < ownChildren.Count; i++)
            ownChildren[i].MarkMoved();
    }

    internal void Settle()
    {
        if (!hasMoved)
            return;
        hasMoved = false;
        Parent?.Settle();
        if (isTurnedOrScaled)
        {
            turnAndScale = Matrix3x2.CreateScale(localScale);
            if (localRotation != 0)
                turnAndScale *= Matrix3x2.CreateRotation(float.DegreesToRadians(localRotation));
            isTurnedOrScaled = false;
        }
        var local = turnAndScale;
        local.Translation = rect?.Place() ?? localPosition.Flat();
        if (rect is not null && Parent is { pixelSize: not 1 })
            local *= Matrix3x2.CreateScale(Parent.pixelSize);
        world = Parent is null ? local : local * Parent.world;
        worldHeight = localPosition.Y + (Parent?.worldHeight ?? 0);
    }

    private Vector2 IntoParent(Vector2 point)
    {
        if (Parent is null)
            return point;
        var frame = Parent.World;
        var offset = point - frame.Translation;
        return Matrix3x2.Invert(frame, out var inverse) ? Vector2.TransformNormal(offset, inverse) : offset;
    }
}
