namespace Vessagard.Game;

/// <summary>
/// One cycle of work, as curves over the clip. The blow falls at 0.5. Turns are degrees back from the rest pose, so a
/// negative one is forward; shifts are world units.
/// </summary>
public sealed record Folk_Stroke(Curve HandTurn, Curve HandForward, Curve HandUp, Curve Lean, Curve Hop)
{
    static readonly Curve None = Curve.Constant(0);

    public static readonly Folk_Stroke Chop = new(
        HandTurn: Swing(105, -62),
        HandForward: Swing(-0.42f, 0.14f),
        HandUp: Swing(0.28f, 0),
        Lean: Swing(13, -14),
        Hop: None
    );

    public static readonly Folk_Stroke Overhead = new(
        HandTurn: Swing(85, -52),
        HandForward: Swing(0.02f, 0.2f),
        HandUp: Swing(0.8f, 0.06f),
        Lean: Swing(10, -17),
        Hop: Curve.Of((0, 0), (0.3f, 0), (0.41f, 0.2f), (0.5f, 0), (1, 0))
    );

    public static readonly Folk_Stroke Reap = new(
        HandTurn: Swing(50, -75),
        HandForward: Swing(-0.15f, 0.26f),
        HandUp: Swing(0.22f, -0.04f),
        Lean: Swing(4, -20),
        Hop: None
    );

    // The tool is turned point down, thrust in, and levered up again.
    public static readonly Folk_Stroke Dig = new(
        HandTurn: Curve.Of((0, -70), (0.36f, -100), (0.5f, -112), (0.6f, -110), (0.82f, -35), (1, -70)),
        HandForward: Swing(-0.32f, 0.02f),
        HandUp: Curve.Of((0, 0.15f), (0.36f, 0.42f), (0.5f, 0.12f), (0.6f, 0.1f), (0.82f, 0.2f), (1, 0.15f)),
        Lean: Swing(6, -13),
        Hop: None
    );

    public static readonly Folk_Stroke Shoot = new(
        HandTurn: Swing(16, 4),
        HandForward: Swing(0.08f, 0.26f),
        HandUp: Curve.Of((0, 0), (0.2f, 0.26f), (0.7f, 0.26f), (1, 0)),
        Lean: Swing(10, -5),
        Hop: None
    );

    public static readonly Folk_Stroke Flourish = new(
        HandTurn: Curve.Of((0, 0), (0.3f, 22), (0.5f, -22), (0.7f, 22), (1, 0)),
        HandForward: Curve.Of((0, 0), (0.5f, 0.16f), (1, 0)),
        HandUp: Curve.Of((0, 0), (0.3f, 0.4f), (0.7f, 0.4f), (1, 0)),
        Lean: None,
        Hop: Curve.Of((0, 0), (0.3f, 0), (0.5f, 0.18f), (0.7f, 0), (1, 0))
    );

    // A slow wind-up, a quick blow, a moment's hold and an easy return.
    static Curve Swing(float woundUp, float struck) =>
        Curve.Of((0, 0), (0.36f, woundUp), (0.48f, struck), (0.64f, struck), (1, 0));
}
