/*
 * Assembles the node tree of one dungeon and hands its pieces to a Dungeon component. Build first
 * makes the resource object, whose node carries everything else, then hangs the tap area, glow,
 * dust, bubbles and timer on it. SkinOf supplies the sprites of a world: the place's own world
 * decides the looks of the resource object, while the Dungeon component receives the sprites of
 * worlds 0, 1 and 2.
 */
namespace Vessagard.Game;

public static class Dungeon_Template
{
    /// <summary>
    /// The tap area and both bubbles share this tag, so a tap on any of them is reported under the
    /// same name.
    /// </summary>
    const string Tag = "Dungeon";
    const float Radius = 2;
    const float BubbleLift = 3.2f;
    const float FadeSeconds = 0.6f;

    public static Node Build(World_Place place, Artifact_Data[] artifacts)
    {
        var record = new Object_Resources_Data
        {
            uid = "DUNGEON",
            level = 1,
            resources_State_Data = Resource_Stages.Of(Resource_Stages.Dungeon),
        };
        var skin = SkinOf(place.World);
        // One look for each resource state: the last state is the stump and all before it look
        // normal. With four states this gives three normal sprites and one stump. The list of
        // states must not be empty, because Repeat throws on a negative count.
        Sprite?[] looks =
        [
            .. Enumerable.Repeat(skin.spriteNormal, record.resources_State_Data.resource_State_Datas.Count - 1),
            skin.spriteStump,
        ];
        var cave = Resource_Template
            .Standard("Dungeon", Worker_Group.Worker_Group_Type.Explorer, record, looks, Radius)
            .DetectsWithin(place.Radius);
        var root = cave.Node;
        // The hill blocks the ground behind its mouth, which leaves the way in free.
        root.Get<NavObstacle>()!.Offset = new Vector2(0, 1.7f);
        cave.m_Looks.Add<SortingGroup>();
        root.AddTapArea(Tag, new Vector2(4.4f, 3.4f), 1.4f);

        // Starts fully transparent and is sorted above the cave's own picture; the fade clips of
        // AddGlowFade bring it in and out.
        var glow = cave.m_Looks.Child("Working Look").Add(new SpriteRenderer { SortOrder = 1, Alpha = 0 });
        var dust = root.Child("Exploring", z: 0.9f).AddSparkles(1.2f, loops: true);
        dust.PlaysOnEnable = false;
        // World 0 fills the plain sprite fields whatever world the place is in. The others go to
        // skinDatas, where index 0 holds world 1 and index 1 holds world 2.
        var first = SkinOf(0);
        cave.dungeon = root.Add(
            new Dungeon
            {
                uid = UidOf(place),
                object_Resources = cave,
                artifact_Datas = artifacts,
                spriteRenderer = cave.spriteRenderer,
                spriteRendererWorking = glow,
                spriteNoMuseum = first.spriteNoMuseum,
                spriteWorking = first.spriteWorking,
                spriteCooldown = first.spriteCooldown,
                spriteNormal = first.spriteNormal,
                spriteStump = first.spriteStump,
                skinDatas = [SkinOf(1), SkinOf(2)],
                entrancePosition = root.Child("Entrance", z: -1.8f),
                walkInPosition = root.Child("Walk In", z: -0.3f),
                objTakedownBubble = root.AddBubble("exploration/search", BubbleLift, Tag, keepsClear: true)
                    .Node.Inactive(),
                objTomorrowBubble = root.AddBubble("exploration/tomorrow", BubbleLift, Tag, keepsClear: true)
                    .Node.Inactive(),
                action_Timer = AddTimer(root),
                secondSpriteAnimator = AddGlowFade(glow),
                particleDungeonExploring = dust,
                scaleAnimation = cave.fog_Of_War_Object_SetActive.resource_Scale_Animation!,
            }
        );
        return root;
    }

    /// <summary>The key of the dungeon's save record, which all worlds share.</summary>
    public static string UidOf(World_Place place) => $"DUNGEON_{place.World}_{place.Index}";

    static Dungeon.SkinData SkinOf(int world)
    {
        return new()
        {
            spriteNoMuseum = Look("sealed"),
            spriteWorking = Look("working"),
            spriteCooldown = Look("resting"),
            spriteNormal = Look("open"),
            spriteStump = Look("rubble"),
        };

        Sprite Look(string name) => Exploration_Setup.InWorld("exploration/dungeon_" + name, "cave", world);
    }

    static Action_Timer AddTimer(Node root)
    {
        // Hangs at 3.2 + 0.5 = 3.7, just above the bubbles, and stays hidden until it is
        // activated.
        var canvas = root.AddWorldUi("Timer", BubbleLift + 0.5f).Inactive();
        return canvas.Add(
            new Action_Timer
            {
                imgFillAmount = canvas.AddBar(96, 18).Fill,
                txt = canvas.AddText(null, Text_Style.Outlined, 140, 34).WithSize(24).At(0, 26),
            }
        );
    }

    /// <summary>
    /// The two fades mirror each other: over 0.6 seconds one takes the glow's alpha from 0 to 1 and
    /// the other takes it back to 0.
    /// </summary>
    static Animator AddGlowFade(SpriteRenderer glow) =>
        glow.Node.Add(
            new Animator()
                .State(Kit_Clips.Rest())
                .State(new Clip("Dungeon Fade", FadeSeconds).Fade(glow, Curve.Linear((0, 0), (1, 1))))
                .State(new Clip("Dungeon Fade Reverse", FadeSeconds).Fade(glow, Curve.Linear((0, 1), (1, 0))))
        );
}
