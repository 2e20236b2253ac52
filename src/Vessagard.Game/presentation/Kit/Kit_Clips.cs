namespace Vessagard.Game;

/// <summary>The common movements, as clips and as one-call animators. They suit world and UI nodes alike.</summary>
public static class Kit_Clips
{
    public static Clip Pop(Node node, float seconds = 0.3f) =>
        new Clip("Pop", seconds).Scale(node, Curve.Of((0, 0.2f), (0.6f, 1.14f), (1, 1)));

    public static Clip Shrink(Node node, float seconds = 0.2f) =>
        new Clip("Shrink", seconds).Scale(node, Curve.Of((0, 1), (0.3f, 1.1f), (1, 0)));

    /// <summary>One quick swell, for a thing that has just changed.</summary>
    public static Clip Punch(Node node, float seconds = 0.25f) =>
        new Clip("Punch", seconds).Scale(node, Curve.Of((0, 1), (0.35f, 1.22f), (1, 1)));

    public static Clip Bob(Node node, float height, float seconds = 1.4f) =>
        new Clip("Bob", seconds, loop: true).Move(node, null, Wave(0, height));

    public static Clip Pulse(Node node, float swell = 0.08f, float seconds = 1) =>
        new Clip("Pulse", seconds, loop: true).Scale(node, Wave(1, swell));

    public static Clip Spin(Node node, float seconds = 14) =>
        new Clip("Spin", seconds, loop: true).Rotate(node, Curve.Linear((0, 0), (1, -360)));

    /// <summary>A shake and a long rest, for a button that wants attention.</summary>
    public static Clip Wiggle(Node node, float seconds = 2.4f) =>
        new Clip("Wiggle", seconds, loop: true).Rotate(
            node,
            Curve.Linear((0, 0), (0.04f, 10), (0.1f, -9), (0.16f, 6), (0.22f, 0), (1, 0))
        );

    /// <summary>A sideways shake that dies down, for a thing that says no.</summary>
    public static Clip Shake(Node node, float width = 14, float seconds = 0.6f) =>
        new Clip("Shake", seconds).Move(
            node,
            Curve.Linear(
                (0, 0),
                (0.1f, -width),
                (0.25f, width),
                (0.4f, -0.7f * width),
                (0.55f, 0.5f * width),
                (0.7f, -0.3f * width),
                (0.85f, 0.15f * width),
                (1, 0)
            ),
            null
        );

    public static Clip FadeIn(UiGroup group, float seconds = 0.25f) =>
        new Clip("Fade In", seconds).Fade(group, Curve.Linear((0, 0), (1, 1)));

    public static Clip FadeOut(UiGroup group, float seconds = 0.25f) =>
        new Clip("Fade Out", seconds).Fade(group, Curve.Linear((0, 1), (1, 0)));

    /// <summary>Moves nothing.</summary>
    public static Clip Rest() => new("Rest", 1);

    /// <summary>Pops each time the node is switched on.</summary>
    public static Node Popping(this Node node) => node.Playing(Pop(node));

    public static Node Bobbing(this Node node, float height, float seconds = 1.4f) =>
        node.Playing(Bob(node, height, seconds));

    public static Node Pulsing(this Node node, float swell = 0.08f) => node.Playing(Pulse(node, swell));

    public static Node Spinning(this Node node, float seconds = 14) => node.Playing(Spin(node, seconds));

    public static Node Wiggling(this Node node) => node.Playing(Wiggle(node));

    public static Node Playing(this Node node, Clip clip)
    {
        node.Add(new Animator().State(clip));
        return node;
    }

    /// <summary>A controller whose every <c>Run</c> swells the node once.</summary>
    public static Animator_Controller AddPunchController(this Node node)
    {
        var punch = Punch(node);
        var animator = new Animator()
            .State(Rest())
            .State(punch)
            .When("key", 2, "Rest")
            .When("key", 0, "Punch")
            .When("key", 1, "Punch");
        animator.SetInt("key", 2);
        return node.Add(new Animator_Controller { animator = node.Add(animator), popUpAnimationClip = punch });
    }

    /// <summary>Eases from <paramref name="rest"/> up by <paramref name="rise"/> and back.</summary>
    static Curve Wave(float rest, float rise) => Curve.Of((0, rest), (0.5f, rest + rise), (1, rest));
}
