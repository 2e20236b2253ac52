namespace Vessagard.Game;

public static partial class Kit
{
    const float BubbleTail = 13;

    // A little larger than it looks, since a bubble is small and keeps moving.
    const float BubbleTapMargin = 10;

    /// <summary>A point in the world from which UI widgets hang, 30 pixels to a unit.</summary>
    public static Node AddWorldUi(
        this Node parent,
        string name,
        float lift = 0,
        int layer = Sort_Layer.Bubbles,
        int order = 0
    )
    {
        var node = parent.Child(name, 0, lift);
        node.Add(
            new WorldCanvas
            {
                PixelsPerUnit = Theme.WorldPixelsPerUnit,
                SortLayer = layer,
                SortOrder = order,
            }
        );
        return node;
    }

    /// <summary>
    /// A bubble whose tail is <paramref name="lift"/> units above <paramref name="parent"/>. With a
    /// <paramref name="tag"/> it can be tapped, and its collider names the parent as its owner. One that
    /// <paramref name="keepsClear"/> moves aside from the others that do and from the HUD; one
    /// <paramref name="isPlacedFirst"/> as well keeps its place, and the others move aside from it.
    /// </summary>
    public static Kit_Bubble AddBubble(
        this Node parent,
        string? icon,
        float lift,
        string? tag = null,
        float width = 68,
        float height = 64,
        bool keepsClear = false,
        bool isPlacedFirst = false
    )
    {
        var root = parent.Child("Bubble", 0, lift);
        var sway = root.AddWorldUi("Canvas").Ui("Sway").Sized(0, 0);
        var frame = sway.AddPicture("ui/bubble", width, height).At(0, BubbleTail + height / 2);
        frame.Node.Add(
            new Kit_Bubble_Tail { Tail = frame.Node.AddPicture("ui/bubble_tail", 28, 22).FromBottom(-BubbleTail) }
        );

        var bubble = new Kit_Bubble
        {
            Frame = frame,
            Icon = frame.Node.AddIcon(icon, Math.Min(width, height) - 18).At(0, 1),
            Animator = sway.Add(
                new Animator().State(Kit_Clips.Pop(sway)).State(Kit_Clips.Bob(sway, 3)).Then("Pop", "Bob")
            ),
            // The same box as the collider's, which stands on the tip.
            Reach = new Box(
                new Vector2(-(width + BubbleTapMargin) / 2, 0),
                new Vector2((width + BubbleTapMargin) / 2, BubbleTail + height + BubbleTapMargin)
            ),
            KeepsClear = keepsClear || isPlacedFirst,
            IsPlacedFirst = isPlacedFirst,
        };
        if (tag != null)
        {
            var size =
                new Vector2(width + BubbleTapMargin, height + BubbleTail + BubbleTapMargin) / Theme.WorldPixelsPerUnit;
            bubble.Tap = root.AddTapArea(tag, size, size.Y / 2, parent);
        }
        return root.Add(bubble);
    }

    /// <summary>A box, in world units, that world taps can hit. Returns the node that tap events pass.</summary>
    public static Node AddTapArea(this Node parent, string tag, Vector2 size, float lift = 0, Node? owner = null)
    {
        var tap = parent.Child("Tap", 0, lift).Tagged(tag);
        tap.Add(new BoxCollider { Size = size, IsTrigger = true });
        tap.Add(new Tap_Parent_Object { objParent = owner == null ? parent : owner });
        return tap;
    }

    /// <summary>A cloud of dust each time its node is switched on. The size is in world units, or pixels under UI.</summary>
    public static Particles AddPuff(this Node parent, float size = 1, bool inUi = false) =>
        EmitterNode(parent, "Puff", inUi)
            .Add(
                new Particles
                {
                    Sprites = [Art.Get("ui/puff")],
                    Burst = 9,
                    PlaysOnEnable = true,
                    Life = (0.4f, 0.7f),
                    Speed = (1.2f * size, 2.4f * size),
                    Size = (0.7f * size, 1.2f * size),
                    Spin = (-60, 60),
                    Direction = (0, 360),
                    Radius = 0.35f * size,
                    SizeOverLife = Curve.Of((0, 0.5f), (0.3f, 1), (1, 0.3f)),
                    AlphaOverLife = Curve.Linear((0, 1), (0.6f, 1), (1, 0)),
                    SortLayer = Sort_Layer.Effects,
                }
            );

    /// <summary>Twinkling stars: one burst when switched on, or for as long as it is on.</summary>
    public static Particles AddSparkles(this Node parent, float size = 1, bool loops = false, bool inUi = false) =>
        EmitterNode(parent, "Sparkles", inUi)
            .Add(
                new Particles
                {
                    Sprites = [Art.Get("ui/sparkle")],
                    Burst = loops ? 0 : 10,
                    Rate = loops ? 5 : 0,
                    Duration = 1,
                    Loops = loops,
                    PlaysOnEnable = true,
                    Life = (0.5f, 0.9f),
                    Speed = loops ? (0.1f * size, 0.4f * size) : (1 * size, 2.6f * size),
                    Size = (0.3f * size, 0.6f * size),
                    Spin = (-90, 90),
                    Direction = (0, 360),
                    Radius = (loops ? 1 : 0.3f) * size,
                    SizeOverLife = Curve.Of((0, 0), (0.3f, 1), (1, 0)),
                    SortLayer = Sort_Layer.Effects,
                }
            );

    static Node EmitterNode(Node parent, string name, bool inUi) =>
        inUi ? parent.Ui(name).Sized(0, 0) : parent.Child(name);
}
