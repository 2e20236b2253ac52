/*
 * Builds the node of one floor item: a shadow on the ground and, above it, a picture that an
 * animation tosses about. The root carries the Resources_Drop, which slides the whole item to its
 * landing spot.
 */
namespace Vessagard.Game;

public static class Drop_Template
{
    /// <summary>
    /// Times both the slide and the arc, so that the picture comes to rest just as the item
    /// arrives.
    /// </summary>
    const float FlightSeconds = 0.7f;
    const float RestingHeight = 0.25f;

    public static Node Create(Resources_Drop_Data kind)
    {
        var root = new Node(kind.uid);
        root.Child("Shadow").AddSprite("drops/shadow", layer: Sort_Layer.Shadow);
        root.Add<SortingGroup>();
        var picture = root.Child("Picture", z: RestingHeight);
        root.Add(
            new Resources_Drop
            {
                resources_Drop_Data = kind,
                amount = kind.amount,
                spriteRenderer = picture.Add(new SpriteRenderer { SortOrder = 1 }),
                move_By_Animation_Curve = root.Add<Move_By_Animation_Curve>(),
                dropAnimationCurve = Curve.Linear((0, 0), (1, 1)),
                lerpTimer = FlightSeconds,
            }
        );
        // The picture first touches down at 0.68 of the flight, about 0.48 seconds in, and makes
        // one small hop before the end.
        root.Add<Animator>().State(Arc(picture));
        return root;
    }

    // The item itself slides along the ground; its picture leaps and bounces above the shadow.
    static Clip Arc(Node picture) =>
        new Clip("arc", FlightSeconds)
            .Move(picture, null, Curve.Of((0, 0.6f), (0.3f, 1.7f), (0.68f, 0), (0.84f, 0.3f), (1, 0)))
            .Scale(picture, Curve.Of((0, 0.3f), (0.25f, 1.15f), (1, 1)))
            .Rotate(picture, Curve.Of((0, 200), (0.7f, 0), (1, 0)));
}
