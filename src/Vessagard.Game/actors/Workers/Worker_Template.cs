/*
 * Builds the node tree and components of a worker's body and links them to each other. Body makes
 * what all kinds share: looks, health and roles. Plain then adds the working command, movement and
 * animation, while Hunter adds a fighting side with the beast versions of these. The order
 * matters, because later steps read what earlier ones stored on the worker, such as its rig, its
 * health and its state. Tappable comes last and only for bodies that answer taps.
 */
namespace Vessagard.Game;

/// <summary>The bodies of workers, visitors and scripted actors. Setting a worker up dresses it for its trade.</summary>
public static class Worker_Template
{
    /// <summary>
    /// The body's height in world units; the tick mark and the tap area are measured from it, so
    /// they move along if it changes.
    /// </summary>
    const float Height = 2;
    const float BarHeight = 2.35f;
    const float BubbleHeight = 2.3f;

    /// <summary>Skin tones, as colours that multiply the fair skin of the art.</summary>
    public static string[] SkinCodes => ["FFFFFF", "D9B59C", "F2DCC8", "B88E74", "96705C"];

    /// <summary>
    /// Starts in the villager look, which Worker.Initialize replaces if it is given a record.
    /// </summary>
    public static Node Worker() => Tappable(Plain(Folk_Look.Villager));

    /// <summary>A worker who fights with the beasts' kit.</summary>
    public static Node Hunter()
    {
        var worker = Body("hunter");
        var root = worker.Node;
        // Has to follow Body, because the fighting side borrows the worker's state, sprite and
        // health parts.
        var hunter = root.Add(FightingSide(worker));
        worker.worker_Hunter = hunter;
        root.Add(
            new Beast_Command
            {
                beast = hunter,
                attackStartPosition = root.Child("Bow", 0.8f, 0.75f),
                attackStartPositionFlip = root.Child("Bow Flipped", -0.8f, 0.75f),
            }
        );
        // No Worker_Command is added to this body: the beast command made above takes its place.
        AddKit(worker, new Beast_Movement { worker = worker }, new Beast_Animation { worker = worker });
        return Tappable(worker);
    }

    /// <summary>A cutscene actor or museum guest, who is already dressed and answers no taps.</summary>
    public static Node Actor(string look)
    {
        var worker = Plain(look);
        // AddKit has just switched the check on, so this must come after Plain.
        worker.m_ObjectMovement.isUsingNextZoneCheck = false;
        return worker.Node;
    }

    /// <summary>The thumbs-up of an accepted request, hanging from the tip of its bubble.</summary>
    public static Node AcceptedMarker()
    {
        var root = new Node("Request Accepted");
        root.AddBubble("requests/accepted", 0, width: 52, height: 50, keepsClear: true);
        return root;
    }

    static Worker Plain(string look)
    {
        var worker = Body(look);
        // The command goes on the node before the movement and animation of the kit.
        worker.Node.Add(new Worker_Command { worker = worker });
        AddKit(worker, new Worker_Movement { worker = worker }, new Worker_Animation { worker = worker });
        return worker;
    }

    // The worker comes first on its node, because the kit takes the first body that it finds there for its own.
    static Worker Body(string look)
    {
        var root = new Node("Worker");
        var worker = root.Add<Worker>();
        root.Add<SortingGroup>();

        // The shadow hangs directly from the looks, outside the squash and mirror nodes, so
        // turning or squashing the body leaves it as it is.
        var looks = root.Child("Looks");
        looks.Child("Shadow").AddSprite("folk/shadow", 0, Sort_Layer.Shadow);
        var squash = looks.Child("Squash");
        var mirror = squash.Child("Mirror");
        var rig = Folk_Rig_Template.Build(looks, mirror, look);
        var load = Folk_Rig_Template.AddLoad(rig);
        worker.folk_Rig = rig;
        worker.spriteRenderer = rig.body;
        // The facing works on the mirror node, so everything below that node turns with the body.
        root.Add(new Worker_Facing { spriteRenderer = rig.body, objMirror = mirror });
        // The load's sprite and the node above it are given separately, so that the plate can be
        // switched as a whole.
        root.Add(new Worker_Plate { spriteRenderer = load, objPlate = load.Node.Parent });

        // The sprites are collected once, at this point, so the rig and load must be built
        // already. The tick and the bubble come later and hang from the root, so they are not in
        // the list.
        worker.fade_Animation = root.Add(
            new Fade_Animation { spriteRenderers = [.. looks.GetAllInChildren<SpriteRenderer>(true)] }
        );
        // Stored before the roles are added, and read again by FightingSide for a hunter.
        worker.worker_Hurt = root.Add(Health(worker, looks, squash));
        AddRoles(worker, looks);
        return worker;
    }

    static void AddKit(Worker worker, Object_Movement movement, Object_Animation animation)
    {
        // The agent and the animator are filled in before their owners are added to the node, so
        // neither is ever there without them.
        movement.agent = worker.Node.Add<Nav_Agent>();
        movement.isUsingNextZoneCheck = true;
        worker.Node.Add(movement);
        animation.animator = worker.folk_Rig.animator;
        worker.Node.Add(animation);
    }

    /// <summary>
    /// The bar hangs from the root and not from the looks, so it does not vanish with them when
    /// they are turned off. Skin and clothes are listed apart because the red flash receives them
    /// as separate sets.
    /// </summary>
    static Worker_Hurt Health(Worker worker, Node looks, Node squash)
    {
        var (root, rig) = (worker.Node, worker.folk_Rig);
        return new Worker_Hurt
        {
            worker = worker,
            worker_HP_HUD = Hp_Bar_Template.Attach<Worker_HP_HUD>(root, BarHeight),
            objsToTurnOff = [looks],
            takeDamagePosition = root.Child("Chest", 0, 0.7f),
            red_Sprite = root.Add(
                new Red_Sprite { spriteRenderers = rig.skin, clothesRenderers = [rig.body, rig.hat] }
            ),
            take_Damage_Animation = squash.Add<Take_Damage_Animation>(),
        };
    }

    /// <summary>
    /// Each body gets all the roles, whatever its trade; flags such as isUse tell later which of
    /// them is active. Other code can therefore read them without a null check.
    /// </summary>
    static void AddRoles(Worker worker, Node looks)
    {
        var root = worker.Node;
        worker.worker_Tick = root.Add(new Worker_Tick { objTick = TickMark(root) });
        worker.worker_IAP = root.Add(
            new Worker_IAP { resource_Scale_Animation = looks.Add<Resource_Scale_Animation>() }
        );
        worker.worker_Explorer = root.Add(
            new Worker_Explorer
            {
                worker = worker,
                purpleBoxSprite = Art.Get("visitors/purple_box"),
                requestAcceptTemplate = AcceptedMarker,
            }
        );
        worker.worker_Wiseman = root.Add<Worker_Wiseman>();
        worker.worker_Temporary_Group = root.Add<Worker_Temporary_Group>();
        worker.emoji_Bubble = Bubble_Template.Emoji(root, BubbleHeight);
        worker.fog_Of_War_Revealer = root.AddWalkerRevealer(isRevealable: false);
        worker.fog_Of_War_Temporary_Revealer_Container = root.Add<Fog_Of_War_Temporary_Revealer_Container>();
    }

    static Node TickMark(Node root)
    {
        // Sits at 2.65, above the bubble at 2.3 and the health bar at 2.35, and starts inactive.
        var mark = root.Child("Tick", 0, Height + 0.65f).Inactive();
        mark.AddSprite("requests/tick", 0, Sort_Layer.Bubbles);
        return mark.Popping();
    }

    static Hunter FightingSide(Worker worker)
    {
        // The fighting side uses the worker's own damage parts, so a hit on either shows on the
        // one body that both share.
        var health = worker.worker_Hurt;
        // The database must hold a beast record with the hunter's uid: First throws if there is
        // none, and no hunter can then be built.
        var kinds = Scriptable_Object_Holder.Instance.game_Database.beast_Data;
        return new Hunter
        {
            worker = worker,
            // One state for both bodies, or a hunter in a fight would count as a free worker.
            object_State = worker.object_State,
            beast_Data = kinds.First(kind => kind.uid == Beast_Kinds.Hunter),
            spriteRenderer = worker.spriteRenderer,
            beast_HUD = Hp_Bar_Template.Attach<Beast_HUD>(worker.Node, BarHeight),
            takeDamagePosition = health.takeDamagePosition,
            take_Damage_Animation = health.take_Damage_Animation!,
            red_Sprite = health.red_Sprite,
            objProjectile = Projectile_Template.Arrow,
        };
    }

    // Hung from the looks, so that a worker inside a house cannot be tapped through its wall.
    static Node Tappable(Worker worker)
    {
        var looks = worker.folk_Rig.Node;
        // With a height of 2 the area is 1.5 wide and 2.2 tall, set at 1, half the body's height.
        // The root is named as owner because the area itself hangs lower in the tree.
        var tap = looks.AddTapArea("WorkerTap", new Vector2(1.5f, Height + 0.2f), Height / 2, owner: worker.Node);
        tap.Add(new Worker_Group_Hover_Tap_From_Worker { worker = worker });
        return worker.Node;
    }
}
