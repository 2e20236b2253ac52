namespace Vessagard.Engine;

/// <summary>A shape on the ground that queries find and that raises trigger hooks.</summary>
public abstract class Collider : Component
{
    internal readonly List<Collider> contacts = [];
    internal Shape shape;
    internal CellRange cells;
    internal bool isIndexed;
    internal bool isStale;
    internal bool needsContacts;
    internal bool listens;
    internal int slot = -1;

    public bool IsTrigger { get; set; }

    /// <summary>The node whose components get this collider's trigger hooks; its own by default.</summary>
    public Node? ReportTo { get; set; }

    /// <summary>When set, only colliders with this tag are reported to it.</summary>
    public string? SensesTag { get; set; }

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    }

    public string Tag => Node.Tag;
    public Box Bounds => Measure().Bounds;

    internal Node Listener => ReportTo ?? Node;

    internal abstract Shape Measure();

    internal bool Hears(Collider other) => listens && (SensesTag is null || SensesTag == other.Tag);

    internal override void Attach() => Physics.MarkStale(this);

    internal override void Detach() => Physics.Remove(this);

    internal override void OnMoved()
    {
        if (isIndexed)
            Physics.MarkStale(this);
    }
}
