namespace Vessagard.Game;

/// <summary>The fog itself, and the parts that make other templates hide in it or lift it.</summary>
public static class Fog_Template
{
    public const int HiderLayer = 9;
    public const int HiderMask = 1 << HiderLayer;

    /// <summary>A collider with this tag shows every hidden object that it touches.</summary>
    public const string RevealingTag = "Worker";

    public const int TilesAcross = 6;
    public const float TileSpan = 36;
    public const int TilePixels = 128;

    const float WalkerSight = 4.6f;
    const float WalkerBrush = 6.6f;
    const float HomeSight = 12.5f;
    const float HomeBrush = 14f;
    const float GrowSeconds = 0.3f;

    // A tile wakes before any brush can reach it, or the hole would end in a straight line at its edge.
    const float TileWakeMargin = 8;

    // Sprites stand above their feet, so the hole around them is centred a little higher.
    static readonly Vector2 BrushOffset = new(0, 1);

    static readonly Color FogColor = Color.Hex("#1e2b47dc");
    static readonly Color ShadeColor = Color.Hex("#9aa8c8");

    public static Node Fog()
    {
        var root = new Node("Fog Of War");
        var overlay = root.Child("Overlay");
        overlay.Add(new MaskedSheet { Color = FogColor, SortLayer = Sort_Layer.Fog });
        root.Add(new Fog_Of_War_Controller { objsFogOfWar = [overlay] });
        root.Child("Temporary Revealers").Add<Fog_Of_War_Temporary_Revealer_Pooling>();

        const float first = -(TilesAcross - 1) * TileSpan / 2;
        for (var row = 0; row < TilesAcross; row++)
        for (var column = 0; column < TilesAcross; column++)
            AddTile(root.Child("Tile", first + column * TileSpan, first + row * TileSpan));
        return root;
    }

    public static Node HomeClearing()
    {
        var node = new Node("Home Clearing");
        node.Add(new Home_Clearing { radius = HomeSight });
        node.Add(new Fog_Brush { radius = HomeBrush, offset = BrushOffset });
        return node;
    }

    public static Node TemporaryRevealer()
    {
        // The revealer's node is scaled by 70 to 100.
        const float lightRadius = 0.07f;

        var root = new Node("Temporary Revealer");
        root.Add<Pooling_Returner>();
        Node[] brushes = [root.Child("Brush").Inactive(), root.Child("Brush").Inactive()];
        foreach (var brush in brushes)
            brush.Add(new Passing_Light { radius = lightRadius });
        root.Add(new Fog_Of_War_Temporary_Revealer { objsRevealer = brushes });
        return root;
    }

    /// <summary>Lets an actor lift the fog for good as he walks, from the moment he is made revealable.</summary>
    public static Fog_Of_War_Revealer AddWalkerRevealer(this Node actor, bool isRevealable = false)
    {
        var node = actor.Child("Revealer");
        var volume = node.Child("Volume").Tagged(RevealingTag);
        return node.Add(
            new Fog_Of_War_Revealer
            {
                isRevealable = isRevealable,
                spriteRenderer = node.Add(
                    new Fog_Brush
                    {
                        radius = WalkerBrush,
                        offset = BrushOffset,
                        Enabled = false,
                    }
                ),
                m_collider = volume.Add(new CircleCollider { Radius = WalkerSight, Enabled = false }),
            }
        );
    }

    /// <summary>Hides the renderers until a worker comes near; the grow node then swells into view.</summary>
    public static Fog_Of_War_Object_SetActive AddFogHider(
        this Node owner,
        float radius,
        Node? growNode,
        params SpriteRenderer[] renderers
    )
    {
        var node = owner.Child("Fog").OnLayer(HiderLayer);
        node.Add(
            new CircleCollider
            {
                Radius = radius,
                IsTrigger = true,
                SensesTag = RevealingTag,
            }
        );
        return node.Add(
            new Fog_Of_War_Object_SetActive
            {
                spriteRenderers = renderers,
                resource_Scale_Animation = growNode?.Add(
                    new Resource_Scale_Animation { animationLength = GrowSeconds }
                ),
                // Without it the object would grow in again whenever a worker passes.
                isOneTimeReveal = true,
            }
        );
    }

    public static Fog_Of_War_Object_SetActive Hides(
        this Fog_Of_War_Object_SetActive hider,
        params SpriteRenderer[] renderers
    )
    {
        hider.spriteRenderers = [.. hider.spriteRenderers, .. renderers];
        return hider;
    }

    /// <summary>Has the object saved once it is shown, and keeps the fog off it from then on.</summary>
    public static Fog_Of_War_Object_SetActive WithRevealer(
        this Fog_Of_War_Object_SetActive hider,
        float brushRadius,
        Object_Resources? resource = null,
        Beast? beast = null,
        string key = ""
    )
    {
        var brush =
            brushRadius > 0
                ? hider.Node.Add(
                    new Fog_Brush
                    {
                        radius = brushRadius,
                        offset = BrushOffset,
                        Enabled = false,
                    }
                )
                : null;
        hider.fog_Of_War_Revealer = hider.Node.Add(
            new Fog_Of_War_Revealer
            {
                spriteRenderer = brush,
                object_Resources = resource,
                beast = beast,
                uid = key,
            }
        );
        return hider;
    }

    /// <summary>The dim shape that a plant or rock has from afar, so that the fog lies over a forest and not a lawn.</summary>
    public static SpriteRenderer AddSilhouette(this Node node, Sprite? look = null) =>
        node.Add(new SpriteRenderer { Sprite = look, Color = ShadeColor });

    /// <summary>Keeps a rectangle around the node free of fog while the node is active.</summary>
    public static SpriteMask AddFogHole(this Node node, Vector2 size)
    {
        var solid = new AlphaImage(2, 2);
        Array.Fill(solid.Pixels, byte.MaxValue);
        return node.Add(new SpriteMask { Image = solid, Size = size });
    }

    static void AddTile(Node node)
    {
        var camera = node.Child("Camera").Add(new Fog_Camera { span = TileSpan });
        var mask = node.Add(
            new SpriteMask { Image = new AlphaImage(TilePixels, TilePixels), Size = new Vector2(TileSpan) }
        );
        node.Add(
            new BoxCollider
            {
                Size = new Vector2(TileSpan + 2 * TileWakeMargin),
                IsTrigger = true,
                SensesTag = RevealingTag,
            }
        );
        node.Add(
            new RenderTextureToTexture2D
            {
                renderTexture = new AlphaImage(TilePixels, TilePixels),
                veil = node.Add(new Fog_Veil { spriteMask = mask, camera = camera }),
                objCamera = camera.Node,
            }
        );
    }
}
