/*
 * Puts together the complete node of a beast: figure, shadow, health bar, movement, attack and
 * healing. Of, Actor, Boss and Raider each start from Assemble and then add what sets their sort
 * apart, such as respawning, a light or a scare bubble. Assemble builds the figure and the Beast
 * component, and AddActorKit adds the components that make it act. The skin follows the world that
 * is current at the time of building, so a beast made earlier keeps its look.
 */
namespace Vessagard.Game;

/// <summary>Wild beasts, bosses and the raider, in the skin of the current world.</summary>
public static class Beast_Template
{
    const float SquashSeconds = 0.2f;
    const float BarGap = 0.3f;
    const float BossBarWidth = 110;
    const float BossLightRadius = 6;
    const float ScareBubbleSize = 92;

    /// <summary>A wild beast, which comes back after it is killed.</summary>
    public static Node Of(Beast_Data kind)
    {
        var beast = Assemble(kind, isHiddenByFog: true);
        // The fog component exists only because Assemble was asked for isHiddenByFog; with false
        // this would be null. Boss relies on the same.
        beast.fog_Of_War_Object_SetActive!.isDetectNearbyRevealedWhenSpawned = true;
        beast.beast_Respawn = beast.Node.Add(new Beast_Respawn { beast = beast });
        return beast.Node;
    }

    /// <summary>
    /// An actor for a cutscene gets no fog component. The uid must name a record in the database,
    /// or the lookup throws.
    /// </summary>
    public static Node Actor(string uid)
    {
        var beast = Assemble(Beast_Kinds.Of(uid), isHiddenByFog: false);
        beast.isUseInCutscene = true;
        return beast.Node;
    }

    /// <summary>A world's bosses, each switched off on its place until its turn comes.</summary>
    public static Node Bosses(IReadOnlyList<World_Place> places)
    {
        var root = new Node("Bosses");
        // Places and kinds are paired by order, and the shorter list decides: three places and
        // five kinds give three bosses. The pairing is lazy, so the bosses are built when the
        // array below is filled; going through it twice would build them twice.
        var bosses = places.Zip(Beast_Kinds.Bosses, (place, kind) => Boss(root, place, kind));
        root.Add(new Map_Boss { boss = [.. bosses] });
        return root;
    }

    static Beast Boss(Node parent, World_Place place, Beast_Data kind)
    {
        var boss = Assemble(kind, isHiddenByFog: true);
        boss.fog_Of_War_Object_SetActive!.WithRevealer(BossLightRadius, beast: boss);
        // The rig faces right, so a boss standing right of x = 0 is flipped to look back toward
        // the middle.
        boss.m_ObjectFacing.m_IsFlipX = place.Position.X > 0;
        // Bosses start inactive, and Map_Boss switches on the one whose turn it is.
        parent.Adopt(boss.Node.Inactive()).LocalPosition = place.Position;
        return boss;
    }

    public static Node Raider()
    {
        var kind = Beast_Kinds.Of(Beast_Kinds.Raider);
        var raider = Assemble(kind, isHiddenByFog: true);
        raider.isAggressive = true;
        // The health bar sits one gap above the head, so the bubble goes two gaps up to clear it.
        float lift = Beast_Shape.Named(kind.animatorController).Tallness + 2 * BarGap;
        var bubble = raider.Node.AddBubble(
            "beasts/scare",
            lift,
            "ScareBeast",
            ScareBubbleSize,
            ScareBubbleSize,
            keepsClear: true
        );
        bubble.Icon.Node.Pulsing(0.14f);
        // The bubble's node serves in both roles and starts switched off.
        raider.aggressive_Beast = raider.Node.Add(
            new Aggressive_Beast { objScareBeast = bubble.Node.Inactive(), bubbleObjs = [bubble.Node] }
        );
        return raider.Node;
    }

    static Beast Assemble(Beast_Data kind, bool isHiddenByFog)
    {
        // Throws when the record's animatorController has no shape of that name, so a new kind
        // needs an entry in Beast_Shape first.
        var shape = Beast_Shape.Named(kind.animatorController);
        var root = new Node(kind.title);
        var looks = root.Child("Looks");
        // The damage animation squashes only this node. The shadow is its sibling and keeps its
        // form.
        var squashed = looks.Child("Squash");
        var rig = new Beast_Rig(squashed, shape, Scriptable_Object_Holder.Instance.save.currentWorld);
        var shadow = looks.Child("Shadow").Scaled(shape.Reach).AddSprite("beasts/shadow", layer: Sort_Layer.Shadow);

        var beast = root.Add(
            new Beast
            {
                beast_Data = kind,
                spriteRenderer = rig.Body,
                limbRenderers = rig.Limbs,
                spriteRendererShadow = shadow,
                takeDamagePosition = root.Child("Heart", 0, shape.Tallness * 0.45f),
                objProjectile = () => Projectile_Template.Of(shape.Shot),
                take_Damage_Animation = squashed.Add(new Take_Damage_Animation { animationLength = SquashSeconds }),
                red_Sprite = root.Add(new Red_Sprite { spriteRenderers = [rig.Body, .. rig.Limbs] }),
            }
        );
        // Only a boss is given a bar width; the others take the template's default.
        beast.beast_HUD = beast.m_IsBoss
            ? Hp_Bar_Template.Attach<Beast_HUD>(root, shape.Tallness + BarGap, BossBarWidth)
            : Hp_Bar_Template.Attach<Beast_HUD>(root, shape.Tallness + BarGap);
        AddActorKit(beast, rig, shape);
        // Without this the fog field stays unset, so code that uses it has to allow for null.
        if (isHiddenByFog)
            beast.fog_Of_War_Object_SetActive = root.AddFogHider(shape.Reach, looks, [rig.Body, shadow, .. rig.Limbs]);
        return beast;
    }

    static void AddActorKit(Beast beast, Beast_Rig rig, Beast_Shape shape)
    {
        var root = beast.Node;
        // For a wolf the neck at (32, 58) puts the mouth 58 / 50 = 1.16 units up and 32 / 50 * 1.6
        // = 1.02 units out. Both mouths hang from the root, outside the mirrored node, so flipping
        // the figure does not move them and each side needs its own.
        float mouthHeight = Beast_Shape.Units(shape.Neck.Y) * shape.Scale;
        root.Add(
            new Beast_Command
            {
                beast = beast,
                attackStartPosition = root.Child("Mouth", shape.Reach, mouthHeight),
                attackStartPositionFlip = root.Child("Mouth Flipped", -shape.Reach, mouthHeight),
            }
        );
        root.Add(new Beast_Movement { agent = root.Add<Nav_Agent>(), baseMoveSpeed = beast.beast_Data.moveSpeed });
        root.Add(new Beast_Animation { animator = root.Add(rig.CreateAnimator()) });
        root.Add(new Beast_Facing { spriteRenderer = rig.Body, objMirror = rig.Mirror });
        root.Add<Beast_Plate>();
        beast.beast_Regeneration = root.Add(new Beast_Regeneration { beast = beast });
    }
}
