/*
 * Builds a beast out of separate sprites on nested nodes and supplies the clips that move them.
 * The constructor joins the parts from a Beast_Shape, each dressed by Skin for the given world,
 * and CreateAnimator then ties the clips to values of the animation parameter. The clips hold
 * references to the nodes made in the constructor. Mirror, Body and Limbs are exposed so that the
 * owner can flip, tint or hide the figure.
 */
namespace Vessagard.Game;

/// <summary>The jointed figure of a beast and its five clips. It faces right.</summary>
public sealed class Beast_Rig
{
    const float LegSwing = 24;

    readonly Beast_Shape shape;
    readonly int world;
    readonly Node pose;
    readonly Node trunk;
    readonly Node head;
    readonly Node tail;
    readonly Node[] legs;
    readonly SpriteRenderer fallen;

    public Beast_Rig(Node parent, Beast_Shape shape, int world)
    {
        // Skin and Part read these two fields, so they have to be set before any part is made.
        this.shape = shape;
        this.world = world;
        // Flipping happens on the outermost node, scaling on the next and animation further in, so
        // none of them overwrites another's transform.
        Mirror = parent.Child("Mirror");
        var sized = Mirror.Child("Size").Scaled(shape.Scale);
        sized.Add<SortingGroup>();
        pose = sized.Child("Pose");
        // Legs hang from the pose while head and tail hang from the trunk. The breathing in Idle
        // scales the trunk, so it carries the head and tail along but leaves the feet on the
        // ground.
        legs = [.. shape.Hips.Select(x => Part(pose, "leg", new Vector2(x, shape.HipHeight), order: 0))];
        trunk = Part(pose, "body", Vector2.Zero, order: 2);
        tail = Part(trunk, "tail", shape.Tail, order: 1);
        head = Part(trunk, "head", shape.Neck, order: 3);

        Body = trunk.Get<SpriteRenderer>()!;
        Limbs = [.. legs.Append(tail).Append(head).Select(part => part.Get<SpriteRenderer>()!)];

        // A dead beast's own sprites are off, so a stand-in keels over in its place.
        fallen = sized
            .Child("Fallen", 0, Beast_Shape.Units(shape.Height) / 2)
            .Add(new SpriteRenderer { Sprite = Skin($"icon_{shape.Art}"), Color = Color.White.WithAlpha(0) });
    }

    public Node Mirror { get; }
    public SpriteRenderer Body { get; }
    public SpriteRenderer[] Limbs { get; }

    /// <summary>
    /// The names given to When must match those in the Clip constructors; renaming one means
    /// renaming the other.
    /// </summary>
    public Animator CreateAnimator() =>
        new Animator { PosesOnlyInView = true }
            .State(Idle())
            .State(IdleAggro())
            .State(Walk())
            .State(Attack())
            .State(Dead())
            .When(Animation_Key.Parameter, Animation_Key.Idle, "idle")
            .When(Animation_Key.Parameter, Animation_Key.IdleAggro, "idle_aggro")
            .When(Animation_Key.Parameter, Animation_Key.Walk, "walk")
            .When(Animation_Key.Parameter, Animation_Key.Action, "action")
            .When(Animation_Key.Parameter, Animation_Key.Dead, "dead");

    /// <summary>
    /// Joints are in art pixels and are converted here: a hip height of 31 becomes 31 / 50 = 0.62
    /// units. The trunk sits at zero, so neck and tail can be measured from between the feet like
    /// the hips.
    /// </summary>
    Node Part(Node parent, string part, Vector2 joint, int order)
    {
        var node = parent.Child(part, Beast_Shape.Units(joint.X), Beast_Shape.Units(joint.Y));
        node.Add(new SpriteRenderer { Sprite = Skin($"{shape.Art}_{part}"), SortOrder = order });
        return node;
    }

    // A further world recolours every part, and may have a drawing of its own for it.
    Sprite Skin(string art)
    {
        string plain = $"beasts/{art}";
        if (world == 0)
            return Art.Get(plain);
        string worldName = World_Layout.Names[world];
        string own = $"{plain}_{worldName}";
        return Art.Get($"{(Art.Exists(own) ? own : plain)}@beasts_{worldName}");
    }

    /// <summary>Breathes, and now and then lowers its head to feed.</summary>
    Clip Idle() =>
        new Clip("idle", 3.6f, loop: true)
            .Scale(trunk, Curve.Constant(1), Curve.Of((0, 1), (0.25f, 1.04f), (0.5f, 1), (0.75f, 1.04f), (1, 1)))
            .Rotate(
                head,
                Curve.Linear((0, 0), (0.55f, 3), (0.63f, -32), (0.68f, -22), (0.73f, -32), (0.84f, 0), (1, 0))
            )
            .Rotate(tail, Curve.Of((0, 0), (0.15f, 10), (0.3f, -6), (0.45f, 0), (1, 0)));

    /// <summary>
    /// Shapes list their hips from back to front, so the last leg is the foremost one, and it paws
    /// the ground.
    /// </summary>
    Clip IdleAggro() =>
        new Clip("idle_aggro", 0.5f, loop: true)
            .Scale(pose, Curve.Of((0, 1.03f), (0.5f, 1), (1, 1.03f)), Curve.Of((0, 0.94f), (0.5f, 1), (1, 0.94f)))
            .Rotate(head, Curve.Of((0, -12), (0.5f, -6), (1, -12)))
            .Rotate(tail, Curve.Of((0, -20), (0.5f, -6), (1, -20)))
            .Rotate(legs[^1], Curve.Of((0, 0), (0.4f, 28), (0.7f, -14), (1, 0)));

    Clip Walk()
    {
        var clip = new Clip("walk", 0.5f, loop: true)
            .Move(pose, null, Curve.Of((0, 0), (0.25f, 0.1f), (0.5f, 0), (0.75f, 0.1f), (1, 0)))
            .Rotate(head, Swing(5))
            .Rotate(tail, Swing(-12));
        // Neighbouring legs swing in opposite directions: on four legs, 0 and 2 go one way while 1
        // and 3 go the other.
        for (int i = 0; i < legs.Length; i++)
            clip.Rotate(legs[i], Swing(i % 2 == 0 ? LegSwing : -LegSwing));
        return clip;
    }

    /// <summary>Rears back and lunges. The shot leaves halfway through.</summary>
    Clip Attack() =>
        new Clip("action", 0.8f, loop: true)
            .Move(pose, Curve.Linear((0, 0), (0.38f, -0.22f), (0.5f, 0.4f), (0.62f, 0.34f), (1, 0)), null)
            .Rotate(pose, Curve.Linear((0, 0), (0.38f, 14), (0.5f, -8), (1, 0)))
            .Rotate(head, Curve.Linear((0, 0), (0.38f, 20), (0.5f, -20), (1, 0)));

    Clip Dead() =>
        new Clip("dead", 0.9f)
            .Move(fallen.Node, null, Curve.Of((0, 0), (0.2f, 0.7f), (0.45f, -0.1f), (0.55f, 0), (1, -0.1f)))
            .Rotate(fallen.Node, Curve.Linear((0, 0), (0.42f, 180), (1, 180)))
            .Fade(fallen, Curve.Linear((0, 1), (0.7f, 1), (1, 0)));

    /// <summary>
    /// Starts and ends at 0 so that the loop has no jump. A negative angle gives the same swing in
    /// opposite phase.
    /// </summary>
    static Curve Swing(float degrees) => Curve.Of((0, 0), (0.25f, degrees), (0.5f, 0), (0.75f, -degrees), (1, 0));
}
