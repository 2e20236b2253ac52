/*
 * Builds the King's sprites as a small tree of nodes and moves them with three clips. Attach is
 * the way in: it makes the Rig node, lets the private constructor fill it, and returns an Animator
 * that holds the content, eager and arrival clips. The clips call back into the rig and keep using
 * its nodes after Attach returns. One parameter, "key", leads to Content or Eager; no condition
 * set here leads to the arrival, so it has to be started by name.
 */
namespace Vessagard.Game;

/// <summary>The King on his throne, and how he moves.</summary>
public class King_Rig
{
    /// <summary>
    /// Offset above the seat where the arrival begins. He hangs there until 0.36 of the 4.6 s clip,
    /// about 1.7 s, and has dropped to -1.7 by 0.5, at 2.3 s.
    /// </summary>
    const float FallHeight = 22;
    /// <summary>
    /// The body's resting height. Its move curves end at 0, which means back on the seat, not down
    /// at the root.
    /// </summary>
    const float SeatHeight = 0.8f;

    readonly Node throne;
    readonly Node body;
    readonly Node head;
    readonly Node crown;
    readonly Node sceptre;
    readonly SpriteRenderer face;
    readonly Particles dust;

    /// <summary>
    /// Parenting carries motion along: head and sceptre follow the body, and the crown follows the
    /// head. Orders 1 to 4 stack body, sceptre, head and crown over the throne.
    /// </summary>
    King_Rig(Node root)
    {
        root.Add<SortingGroup>();
        throne = root.Child("Throne");
        throne.AddSprite("king/throne");
        body = root.Child("Body", 0, SeatHeight);
        body.AddSprite("king/body", order: 1);
        sceptre = body.Child("Sceptre", -0.44f, 0.8f);
        sceptre.AddSprite("king/sceptre", order: 2);
        head = body.Child("Head", 0, 0.96f);
        face = head.AddSprite("king/head", order: 3);
        crown = head.Child("Crown", 0, 0.86f);
        crown.AddSprite("king/crown", order: 4);
        // Placed where he lands: the seat at 0.8 plus the arrival's lowest offset of -1.7 gives
        // -0.9, just above this puff.
        dust = root.Child("Landing", 0, -1).AddPuff(1.6f);
        // The arrival clip plays the puff at its halfway mark, so it must not go off when the rig
        // is enabled.
        dust.PlaysOnEnable = false;
    }

    public static Animator Attach(Node parent)
    {
        var root = parent.Child("Rig");
        var rig = new King_Rig(root);
        return root.Add(
            new Animator()
                .State(rig.Content())
                .State(rig.Eager())
                .State(rig.Arrival())
                .When("key", King_Sprite_Changer.KeyContent, "Content")
                .When("key", King_Sprite_Changer.KeyEager, "Eager")
        );
    }

    /// <summary>
    /// Curve times are fractions of the clip. The blink from 0.6 to 0.64 of 3.6 s therefore lasts
    /// about 0.14 s.
    /// </summary>
    Clip Content() =>
        new Clip("Content", 3.6f, loop: true)
            .Scale(body, Curve.Constant(1), Curve.Of((0, 1), (0.5f, 1.03f), (1, 1)))
            .Rotate(head, Curve.Of((0, 0), (0.25f, 2.5f), (0.75f, -2.5f), (1, 0)))
            .Rotate(sceptre, Curve.Of((0, 0), (0.5f, -5), (1, 0)))
            .Drive(t => ShowFace(t is > 0.6f and < 0.64f ? "king/head_blink" : "king/head"));

    /// <summary>
    /// The crown lags behind the hop: the body peaks at 0.25 and the crown at 0.38, when the body
    /// is already falling, so it seems to be tossed off the head.
    /// </summary>
    Clip Eager() =>
        new Clip("Eager", 0.9f, loop: true)
            .Move(body, null, Curve.Of((0, 0), (0.25f, 0.16f), (0.5f, 0), (1, 0)))
            .Move(crown, null, Curve.Of((0, 0), (0.15f, 0), (0.38f, 0.14f), (0.6f, 0), (1, 0)))
            .Rotate(sceptre, Curve.Of((0, 0), (0.25f, -16), (0.6f, 12), (1, 0)))
            .Drive(_ => ShowFace("king/head_happy"));

    /// <summary>He drops out of the sky of a new world, lands flat before his throne, and hops onto it.</summary>
    Clip Arrival() =>
        new Clip("King Fall And Jump To Throne", 4.6f)
            .Move(
                body,
                null,
                Curve.Linear(
                    (0, FallHeight),
                    (0.36f, FallHeight),
                    (0.5f, -1.7f),
                    (0.7f, -1.7f),
                    (0.74f, 0.3f),
                    (0.79f, 1.1f),
                    (0.83f, 0.8f),
                    (0.86f, 0),
                    (1, 0)
                )
            )
            .Scale(
                body,
                Curve.Linear(
                    (0, 0.85f),
                    (0.5f, 0.85f),
                    (0.52f, 1.4f),
                    (0.6f, 1),
                    (0.69f, 1.15f),
                    (0.73f, 0.9f),
                    (0.86f, 1),
                    (0.89f, 1.15f),
                    (0.94f, 1),
                    (1, 1)
                ),
                Curve.Linear(
                    (0, 1.2f),
                    (0.5f, 1.2f),
                    (0.52f, 0.55f),
                    (0.6f, 1),
                    (0.69f, 0.8f),
                    (0.73f, 1.15f),
                    (0.86f, 1),
                    (0.89f, 0.85f),
                    (0.94f, 1),
                    (1, 1)
                )
            )
            .Move(
                crown,
                null,
                Curve.Linear((0, 1.5f), (0.5f, 2.4f), (0.58f, 0), (0.86f, 0), (0.9f, 0.4f), (0.95f, 0), (1, 0))
            )
            .Scale(throne, Curve.Linear((0, 1), (0.86f, 1), (0.89f, 1.05f), (0.94f, 1), (1, 1)))
            .At(0.5f, () => dust.Play())
            .Drive(t => ShowFace(t < 0.7f ? "king/head_blink" : "king/head_happy"));

    /// <summary>
    /// Each clip drives this from start to end, so none is left with the face of the clip before
    /// it.
    /// </summary>
    void ShowFace(string art) => face.Sprite = Art.Get(art);
}
