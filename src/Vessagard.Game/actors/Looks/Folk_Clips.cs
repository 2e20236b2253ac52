/*
 * Builds the animation clips of a folk figure from shared curves and ties them to the animator's
 * keys. Folk_Rig_Template.Build calls AnimatorFor once the rig's parts exist, and Folk_Rig.Dress
 * then supplies the trade's own clip through Action. Stride is the base of Walk and Carry, and
 * Idle is the base of Wave; the caller adds its moves on top. Curves and drive callbacks run over
 * clip time from 0 to 1, and the callbacks set the face and the props through Folk_Rig.Show.
 */
using Prop = Vessagard.Game.Folk_Rig.Prop;

namespace Vessagard.Game;

/// <summary>The clips that all folk share. Only the action differs from trade to trade.</summary>
public static class Folk_Clips
{
    public const string ActionName = "action";
    public const string IdleName = "idle";

    const float StrideSeconds = 0.44f;
    const float LadenStrideSeconds = 0.5f;
    /// <summary>
    /// A share of the clip, not seconds: an idle clip of 3 s keeps the eyes shut for its last 0.15
    /// s.
    /// </summary>
    const float BlinkFrom = 0.95f;

    // The curves are shared by every rig; a clip only binds them to its nodes.
    static readonly Curve Breath = Curve.Of((0, 1), (0.25f, 1.04f), (0.5f, 1), (0.75f, 1.04f), (1, 1));
    /// <summary>
    /// A curve in a looped clip must end at the value it starts with, or the figure jumps at each
    /// repeat. SnoreRise and SnoreDrift break this rule, which SnoreSwell hides; Topple and
    /// ToppleLift belong to a clip that plays once.
    /// </summary>
    static readonly Curve Nod = Curve.Of((0, 0), (0.3f, 3), (0.8f, -2), (1, 0));
    static readonly Curve Bounce = Curve.Of((0, 0), (0.25f, 0.13f), (0.5f, 0), (0.75f, 0.13f), (1, 0));
    static readonly Curve Waddle = Curve.Of((0, -7), (0.5f, 0), (1, -7));
    static readonly Curve LadenWaddle = Curve.Of((0, 1), (0.5f, 8), (1, 1));
    /// <summary>
    /// With StepBack this makes the feet swap places by mid-stride: the back foot goes from -0.18
    /// to 0.18 and the front foot from 0.16 to -0.20.
    /// </summary>
    static readonly Curve StepForward = Curve.Of((0, 0), (0.5f, 0.36f), (1, 0));
    static readonly Curve StepBack = Curve.Of((0, 0), (0.5f, -0.36f), (1, 0));
    /// <summary>
    /// A foot is lifted only while it travels forward, the back foot in the first half and the
    /// front foot in the second. The peaks at 0.25 and 0.75 match those of Bounce.
    /// </summary>
    static readonly Curve LiftFirst = Curve.Of((0, 0), (0.25f, 0.16f), (0.5f, 0), (1, 0));
    static readonly Curve LiftSecond = Curve.Of((0, 0), (0.5f, 0), (0.75f, 0.16f), (1, 0));
    static readonly Curve ArmSwing = Curve.Of((0, 9), (0.5f, -9), (1, 9));
    static readonly Curve BackArmSwing = Curve.Of((0, 0.1f), (0.5f, -0.1f), (1, 0.1f));
    static readonly Curve WaveUp = Curve.Of((0, 0), (0.1f, 0.62f), (0.5f, 0.62f), (0.62f, 0), (1, 0));
    static readonly Curve WaveAcross = Curve.Of(
        (0, 0),
        (0.1f, -0.3f),
        (0.2f, -0.46f),
        (0.3f, -0.3f),
        (0.4f, -0.46f),
        (0.5f, -0.3f),
        (0.62f, 0),
        (1, 0)
    );
    static readonly Curve EagerHops = Curve.Of((0, 0), (0.1f, 0.16f), (0.2f, 0), (0.3f, 0.16f), (0.4f, 0), (1, 0));
    static readonly Curve Topple = Curve.Of((0, 0), (0.55f, 88), (0.75f, 76), (1, 84));
    static readonly Curve ToppleLift = Curve.Of((0, 0), (0.3f, 0.6f), (0.55f, 0.25f), (1, 0.28f));
    static readonly Curve SnoreRise = Curve.Linear((0, -0.1f), (1, 0.8f));
    static readonly Curve SnoreDrift = Curve.Of((0, 0), (0.35f, 0.2f), (0.7f, 0), (1, 0.2f));
    /// <summary>
    /// The size is 0 at both ends, so the snore is not seen to jump from the top of its rise back
    /// to the start.
    /// </summary>
    static readonly Curve SnoreSwell = Curve.Of((0, 0), (0.3f, 1), (0.8f, 1.4f), (1, 0));

    /// <summary>
    /// Reads the rig's nodes at once to bind the clips, so the rig's parts must be set before the
    /// call. The action state gets an empty clip here; Dress puts the real one in the animator's
    /// ClipSet under the same ActionName.
    /// </summary>
    public static Animator AnimatorFor(Folk_Rig rig)
    {
        (int Key, Clip Clip)[] states =
        [
            (Animation_Key.Idle, Idle(rig, IdleName, Prop.Tool)),
            (Animation_Key.Walk, Walk(rig, "walk", Prop.Tool)),
            (Animation_Key.Action, new Clip(ActionName, 1)),
            (Animation_Key.WalkCarry, Carry(rig, "walk_carry")),
            (Animation_Key.IdleNewcomer, Wave(rig)),
            (Animation_Key.WalkNewcomer, Walk(rig, "walk_newcomer", Prop.ToolAndBindle)),
            (Animation_Key.WalkCarryNewcomer, Carry(rig, "walk_carry_newcomer")),
            (Animation_Key.IdleAggro, OnGuard(rig)),
            (Animation_Key.Dead, Fall(rig)),
            (Animation_Key.Sleep, Sleep(rig)),
        ];

        var animator = new Animator { PosesOnlyInView = true };
        foreach (var (key, clip) in states)
            animator.State(clip).When(Animation_Key.Parameter, key, clip.Name);
        return animator;
    }

    public static Clip Action(Folk_Rig rig, Folk_Look look)
    {
        // The faces are looked up once, outside the callback, which runs again and again as the
        // clip plays.
        var (calm, straining, stroke) = (Face("head"), Face("head_effort"), look.Stroke);
        return new Clip(ActionName, look.CycleSeconds, loop: true)
            .Rotate(rig.frontHand, stroke.HandTurn)
            .Move(rig.frontHand, stroke.HandForward, stroke.HandUp)
            .Rotate(rig.torso, stroke.Lean)
            .Move(rig.figure, null, stroke.Hop)
            .Drive(t => rig.Show(t is > 0.4f and < 0.66f ? straining : calm, Prop.Tool));
    }

    // Each figure breathes at a pace of its own, or a group would move like one machine.
    static Clip Idle(Folk_Rig rig, string name, Prop prop) =>
        new Clip(name, Rng.Range(2.8f, 3.8f), loop: true)
            .Scale(rig.torso, null, Breath)
            .Rotate(rig.head.Node, Nod)
            .Drive(Blinking(rig, prop));

    /// <summary>
    /// The wave is over at 0.62 of the idle clip and the hops at 0.4, so the figure stands quietly
    /// for the rest of each loop.
    /// </summary>
    static Clip Wave(Folk_Rig rig) =>
        Idle(rig, "idle_newcomer", Prop.ToolAndBindle)
            .Move(rig.backHand, WaveAcross, WaveUp)
            .Move(rig.figure, null, EagerHops);

    static Clip Walk(Folk_Rig rig, string name, Prop prop) =>
        Stride(rig, name, StrideSeconds, prop)
            .Rotate(rig.torso, Waddle)
            .Rotate(rig.frontHand, ArmSwing)
            .Move(rig.backHand, BackArmSwing, null);

    /// <summary>
    /// The tool is hidden, as both hands hold the load. At the usual reach of 0.46 the front hand
    /// comes to 0.58 and the back hand to -0.08, on either side of the load at 0.34.
    /// </summary>
    static Clip Carry(Folk_Rig rig, string name) =>
        Stride(rig, name, LadenStrideSeconds, Prop.None)
            .Rotate(rig.torso, LadenWaddle)
            .Move(rig.frontHand, Curve.Constant(0.12f), Curve.Constant(-0.16f))
            .Move(rig.backHand, Curve.Constant(0.26f), Curve.Constant(-0.06f));

    static Clip Stride(Folk_Rig rig, string name, float seconds, Prop prop) =>
        new Clip(name, seconds, loop: true)
            .Move(rig.torso, null, Bounce)
            .Move(rig.backFoot, StepForward, LiftFirst)
            .Move(rig.frontFoot, StepBack, LiftSecond)
            .Drive(Showing(rig, "head", prop));

    static Clip OnGuard(Folk_Rig rig) =>
        new Clip("idle_aggro", 0.7f, loop: true)
            .Move(rig.torso, null, Bounce)
            .Rotate(rig.torso, Curve.Constant(-8))
            .Move(rig.frontHand, null, Curve.Constant(0.2f))
            .Drive(Showing(rig, "head", Prop.Tool));

    /// <summary>
    /// Plays once: the figure falls to 88 degrees, rebounds to 76 and ends at 84.
    /// </summary>
    static Clip Fall(Folk_Rig rig) =>
        new Clip("dead", 0.6f)
            .Rotate(rig.figure, Topple)
            .Move(rig.figure, Curve.Linear((0, 0), (1, 0.7f)), ToppleLift)
            .Drive(Showing(rig, "head_effort", Prop.None));

    static Clip Sleep(Folk_Rig rig) =>
        new Clip("sleep", Rng.Range(2.6f, 3.2f), loop: true)
            .Rotate(rig.figure, Curve.Constant(76))
            .Move(rig.figure, Curve.Constant(0.7f), Curve.Constant(0.22f))
            .Scale(rig.torso, Breath, null)
            .Move(rig.snore.Node, SnoreDrift, SnoreRise)
            .Scale(rig.snore.Node, SnoreSwell)
            .Drive(Showing(rig, "head_asleep", Prop.Snore));

    static Action<float> Blinking(Folk_Rig rig, Prop prop)
    {
        var (open, shut) = (Face("head"), Face("head_blink"));
        return t => rig.Show(t > BlinkFrom ? shut : open, prop);
    }

    static Action<float> Showing(Folk_Rig rig, string faceName, Prop prop)
    {
        var face = Face(faceName);
        return _ => rig.Show(face, prop);
    }

    static Sprite Face(string name) => Art.Get("folk/" + name);
}
