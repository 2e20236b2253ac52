/*
 * Builds workable objects in code as detached node trees. Assemble makes the shared skeleton of
 * looks, fog hider and revealer, obstacle, worker slots, clean detector and enable-after-clean-up
 * part, and links them to the Object_Resources. Standard then adds a record and sprites given by
 * the caller, while Wild adds footprints by level, a silhouette and the sprite packs of its kind.
 * DetectsWithin is a further step for sites; without it the detector has no node to scan around.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The parts that every workable object has, and the four wild kinds made from them.</summary>
public static class Resource_Template
{
    const int WildSlots = 6;
    const float WildRadius = 0.4f;
    const float ObstacleShare = 0.7f;
    const float ElbowRoom = 0.75f;
    const float RevealBeyondEdge = 4f;

    // Degrees from the right, in the order slots are added: beside and in front, where a worker is not hidden.
    static readonly float[] SlotAngles = [190, -10, 228, -48, 155, 25, 270, 90];

    /// <summary>
    /// One footprint for each level, smallest first, because SetSizeByLevel reads entry level - 1:
    /// level 1 blocks a radius of 0.3 and level 5 one of 0.45.
    /// </summary>
    static readonly Object_Resources_Obstacle.Footprint[] WildFootprints =
    [
        .. new[] { 0.3f, 0.33f, 0.36f, 0.4f, 0.45f }.Select(radius => new Object_Resources_Obstacle.Footprint(
            Vector2.Zero,
            radius
        )),
    ];

    public static Node Tree() => Wild(Currency_Type.Wood, reach: 1.15f);

    public static Node Bush() => Wild(Currency_Type.Food, reach: 1.25f);

    public static Node Rock() => Wild(Currency_Type.Stone, reach: 1.4f);

    public static Node Copper() => Wild(Currency_Type.Marble, reach: 1.4f);

    /// <summary>
    /// Levels count from 1 but sprite packs from 0, so level 3 uses pack 2. A kind that does not
    /// grow in the world, or a level without stages in the design data, throws.
    /// </summary>
    public static Object_Resources_Data WildRecord(Currency_Type kind, int level)
    {
        var stages = Resource_Stages.Of(Resource_Stages.UidOf(kind, level));
        return new Object_Resources_Data
        {
            uid = stages.uid,
            title = stages.title,
            resources_State_Data = stages,
            level = level,
            spritePack = level - 1,
        };
    }

    /// <summary>A workable object of the given radius with all its standard parts linked, on a detached node.</summary>
    public static Object_Resources Standard(
        string name,
        Trade trade,
        Object_Resources_Data data,
        Sprite?[] looks,
        float radius = 1.5f,
        int slots = 6
    )
    {
        var res = Assemble(name, trade, radius, radius + ElbowRoom, slots);
        res.object_Resources_Data = data;
        res.sprites = looks;
        res.spriteRenderer.Sprite = looks.FirstOrDefault();
        return res;
    }

    /// <summary>Makes the object a site, which finds what grows within the range.</summary>
    public static Object_Resources DetectsWithin(this Object_Resources site, float range)
    {
        // The detector subscribes to the stump events in its OnCreate only if this node is set, so
        // DetectsWithin has to be called before that runs.
        site.object_Resources_Clean_Detector.detector = site.Node;
        site.object_Resources_Clean_Detector.detectRange = range;
        site.object_Resources_Priority_Container = site.Node.Add(
            new Object_Resources_Priority_Container { object_Resources = site }
        );
        return site;
    }

    static Node Wild(Currency_Type kind, float reach)
    {
        var res = Assemble(kind.ToString(), Map_Marker.TradeOf(kind), WildRadius, reach, WildSlots);
        res.isCopper = kind == Currency_Type.Marble;
        res.object_Resources_Obstacle.allLevelSize = WildFootprints;

        var hider = res.fog_Of_War_Object_SetActive;
        // The silhouette starts disabled and takes over each new look through onSpriteChange, so
        // its outline keeps matching the body as the object wears down.
        var silhouette = hider.silhouette = hider.Node.AddSilhouette();
        silhouette.Enabled = false;
        res.onSpriteChange += (look, _) => silhouette.Sprite = look;

        var looks = Wild_Looks.Of(kind);
        res.Node.Add(
            new Object_Resources_Sprite_Changer
            {
                object_Resources = res,
                spirtePacks = looks.FirstWorld,
                skinDatas = looks.FurtherWorlds,
            }
        );
        return res.Node;
    }

    static Object_Resources Assemble(string name, Trade trade, float radius, float reach, int slots)
    {
        var root = new Node(name);
        var res = root.Add(new Object_Resources { worker_Group_Type = trade, m_Looks = root.Child("Looks") });

        var body = res.m_Looks.Child("Body");
        res.spriteRenderer = body.Add<SpriteRenderer>();
        res.take_Damage_Animation = body.Add<Take_Damage_Animation>();

        // The hider is made first and the revealer hung onto it, since Resource_Template_Rule
        // reports an object whose revealer runs before its hider. A radius of 1.5 gives a reveal
        // range of 5.5.
        res.fog_Of_War_Object_SetActive = root.AddFogHider(radius, res.m_Looks, res.spriteRenderer)
            .WithRevealer(radius + RevealBeyondEdge, resource: res);
        res.fog_Of_War_Revealer = res.fog_Of_War_Object_SetActive.fog_Of_War_Revealer!;

        // The obstacle is smaller than the object, 1.05 for a radius of 1.5, and starts disabled,
        // so it blocks no ground until it is switched on.
        var obstacle = root.Add(new NavObstacle { Radius = radius * ObstacleShare, Enabled = false });
        res.object_Resources_Obstacle = root.Add(new Object_Resources_Obstacle { navMeshObstacles = [obstacle] });
        res.slotOffsets = SlotsAround(reach, slots);
        res.object_Resources_Clean_Detector = root.Add(new Object_Resources_Clean_Detector { object_Resources = res });
        res.object_Resources_Enable_After_Cleaned_Up = root.Add(
            new Object_Resources_Enable_After_Cleaned_Up { cleanDetector = res.object_Resources_Clean_Detector }
        );
        return res;
    }

    static Vector2[] SlotsAround(float reach, int count)
    {
        var slots = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(SlotAngles[i % SlotAngles.Length]));
            // Eight angles fill one ring. The ninth slot (i = 8) takes 190 degrees again but in
            // ring 1, 0.75 further out, so it does not fall on the first slot.
            var ring = i / SlotAngles.Length;
            slots[i] = new Vector2(cos, sin) * (reach + ring * ElbowRoom);
        }
        return slots;
    }
}
