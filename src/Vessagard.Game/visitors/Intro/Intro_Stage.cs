/*
 * Builds what the script moves about: actors, boxes, drops and the arrow, placed under one Cast
 * node that starts inactive. The constructor's order matters, since the folk are placed from the
 * marks and the actors and props hang under Cast. The props and the chicken are also inactive by
 * themselves, so showing Cast does not reveal them before their cut. The public clip names and
 * FallSeconds are shared with the script, which plays the clips by name, while Puff and Feathers
 * are effects it passes along with an entrance.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The intro's cast, props and marks, set round the throne.</summary>
public sealed class Intro_Stage
{
    public const string Fall = "fall",
        Rattle = "rattle",
        Open = "open",
        Fly = "fly";
    public const float FallSeconds = 0.45f;

    const float FolkHeight = 2.5f;
    const float KingHeight = 4.2f;
    const float SkyHeight = 20;

    public Intro_Stage(Node root)
    {
        HarvesterMark = root.Child("Harvester Mark", 2.4f, -4.4f);
        HunterMark = root.Child("Hunter Mark", -2.4f, -4.4f);
        Cast = root.Child("Cast").Inactive();

        // The King never leaves his throne, so the real one plays himself and only his bubbles are ours.
        King = WithBubbles(Cast.Child("King's Voice"), KingHeight);
        Harvester = AddFolk(Trade.Harvester, HarvesterMark);
        Hunter = AddFolk(Trade.Hunter, HunterMark);
        Box = WithBubbles(AddBox("Box", -0.2f, -7.2f), 1.6f);
        Tomato = AddDrop("DROP_TOMATO", 0.5f, -8.2f);
        // Hidden after its bubbles are attached, and shown when the box opens for the second time.
        Chicken = WithBubbles(Put(Beast_Template.Actor("BEAST_CHICKEN"), -1.4f, -7.6f), 1.7f).Inactive();
        SecondBox = AddBox("Second Box", ChickenEnd.X, ChickenEnd.Z - 0.1f);
        Meat = AddDrop("DROP_MEAT", ChickenEnd.X - 0.4f, ChickenEnd.Z - 1.1f);
        Arrow = AddArrow();
    }

    /// <summary>Where the chase ends, and the second box lands.</summary>
    public static Vector3 ChickenEnd => Maths.OnGround(-2.6f, -6);

    /// <summary>Where the hunter turns to shoot.</summary>
    public static Vector3 HunterStand => Maths.OnGround(0.4f, -5.2f);

    public Node Cast { get; }
    public Node HarvesterMark { get; }
    public Node HunterMark { get; }
    public Node King { get; }
    public Node Harvester { get; }
    public Node Hunter { get; }
    public Node Chicken { get; }
    public Node Box { get; }
    public Node SecondBox { get; }
    public Node Tomato { get; }
    public Node Meat { get; }
    public Node Arrow { get; }

    /// <summary>The babble that goes with an actor's lines.</summary>
    public string VoiceOf(Node actor) =>
        actor == King ? "kingTalk"
        : actor == Hunter ? "hunterTalk"
        : actor == Harvester ? "harvesterTalk"
        : "cluck";

    /// <summary>
    /// Builds a new node on each call, so the method itself can be handed over as a maker of
    /// effects and two entrances do not share one puff.
    /// </summary>
    public static Node Puff()
    {
        var puff = new Node("Puff");
        puff.Child("Centre", z: 0.4f).AddPuff(1.2f);
        return puff;
    }

    /// <summary>
    /// The feathers go on the puff's own root, so one node carries both effects. The longest
    /// feather life, 1.9, fits inside the duration of 2.
    /// </summary>
    public static Node Feathers()
    {
        var cloud = Puff();
        cloud.Add(
            new Particles
            {
                Sprites = [Art.Get("visitors/feather")],
                Burst = 14,
                Duration = 2,
                PlaysOnEnable = true,
                Life = (1.1f, 1.9f),
                Speed = (1.5f, 3.4f),
                Size = (0.45f, 0.7f),
                Spin = (-200, 200),
                Direction = (10, 170),
                Gravity = 2.6f,
                AlphaOverLife = Curve.Linear((0, 1), (0.75f, 1), (1, 0)),
                SortLayer = Sort_Layer.Effects,
            }
        );
        return cloud;
    }

    Node Put(Node actor, float x, float z)
    {
        Cast.Adopt(actor).LocalPosition = Maths.OnGround(x, z);
        return actor;
    }

    /// <summary>
    /// The trade's name in lower case selects the template, so Trade.Harvester asks for
    /// "harvester". The body must come with a Worker and an Object_Plate, because the delivery is
    /// wired to both.
    /// </summary>
    Node AddFolk(Trade trade, Node mark)
    {
        var body = Put(
            Worker_Template.Actor(trade.ToString().ToLowerInvariant()),
            mark.LocalPosition.X,
            mark.LocalPosition.Z
        );
        var worker = body.Get<Worker>()!;
        // The trade decides at which pile a delivery ends.
        worker.worker_Group_Type = trade;
        body.Add(new Cutscene_Delivery { worker = worker, object_Plate = body.Get<Object_Plate>()! });
        return WithBubbles(body, FolkHeight);
    }

    /// <summary>
    /// An emoji bubble is added just when the actor has none, so one supplied by its template is
    /// kept. The search includes inactive nodes because the cast is inactive while it is built;
    /// otherwise an existing bubble could be missed and doubled.
    /// </summary>
    static Node WithBubbles(Node actor, float height)
    {
        Bubble_Template.Message(actor, height);
        if (actor.GetInChildren<Emoji_Bubble>(includeInactive: true) == null)
            Bubble_Template.Emoji(actor, height);
        return actor;
    }

    /// <summary>
    /// The clips animate the Picture child and leave the box node still. Its position and any
    /// bubbles attached to it therefore stay on the ground while the picture drops from 20 up.
    /// </summary>
    Node AddBox(string name, float x, float z)
    {
        var box = Cast.Child(name, x, z).Inactive();
        box.Add<SortingGroup>();
        var picture = box.Child("Picture").AddSprite("visitors/purple_box");
        // Times are shares of the clip. In the 0.6 second rattle the box swings up to 12 degrees
        // either way for 0.33 seconds, then rests for 0.27 before the loop repeats.
        var shake = Curve.Linear((0, 0), (0.1f, 12), (0.25f, -12), (0.4f, 8), (0.55f, 0), (1, 0));
        box.Add(
            new Animator()
                .State(new Clip(Fall, FallSeconds).Move(picture.Node, null, Curve.Linear((0, SkyHeight), (1, 0))))
                .State(
                    new Clip("land", 0.3f).Scale(
                        picture.Node,
                        Curve.Of((0, 1.35f), (0.6f, 0.92f), (1, 1)),
                        Curve.Of((0, 0.6f), (0.6f, 1.1f), (1, 1))
                    )
                )
                .State(Opened(Open, picture).Scale(picture.Node, Curve.Of((0, 0.8f), (0.3f, 1.2f), (0.6f, 1), (1, 1))))
                .State(Opened(Rattle, picture, loop: true).Rotate(picture.Node, shake))
                .Then(Fall, "land")
        );
        return box;
    }

    /// <summary>
    /// Open and Rattle both show the open box. They differ in the motion added by the caller and in
    /// whether they loop.
    /// </summary>
    static Clip Opened(string name, SpriteRenderer picture, bool loop = false) =>
        new Clip(name, 0.6f, loop).Frames(picture, Art.Get("visitors/purple_box_open"));

    /// <summary>
    /// The uid must exist in the game database, as the result is used without a null check.
    /// </summary>
    Node AddDrop(string uid, float x, float z)
    {
        var kind = Scriptable_Object_Holder.Instance.game_Database.GetResourcesDrop(uid)!;
        var drop = Put(Drop_Template.Create(kind), x, z).Inactive();
        drop.Get<Resources_Drop>()!.spriteRenderer.Sprite = kind.icon;
        return drop;
    }

    Node AddArrow()
    {
        var arrow = Cast.Child("Arrow", HunterStand.X - 0.6f, HunterStand.Z + 1).Inactive();
        var picture = arrow.Child("Picture").AddSprite("beasts/shot_arrow", layer: Sort_Layer.Effects).Node;
        // The angle follows the path below: 3.4 to the left and 24 up is a heading of about 98
        // degrees. Change the curves and this has to change with them.
        picture.LocalRotation = 98;
        arrow.Playing(
            new Clip(Fly, 1.2f).Move(
                picture,
                Curve.Linear((0, 0), (1, -3.4f)),
                Curve.Linear((0, 0), (1, SkyHeight + 4))
            )
        );
        return arrow;
    }
}
