/*
 * Holds the state that the other parts of Beast share, such as health, design record, sprites and
 * spawn links, and sets it up. Initialize fills it from beast_Data and must run before the beast
 * can fight, since until then hp is 0 and the beast counts as dead. Ordinary beasts are
 * initialized in OnStart and bosses in OnEnable, where a damage record can mark them as beaten.
 * The virtual methods at the end are the places where a hunter can behave differently.
 */
namespace Vessagard.Game;

/// <summary>The fighting actor: a wild beast, a boss, a raider or, through <see cref="Hunter"/>, a hunter.</summary>
public partial class Beast : Base_Object
{
    const string DeadPrefix = "(Dead)";

    public bool isAggressive;
    public Beast_Data beast_Data = null!;
    public string uid = "";
    public SpriteRenderer spriteRenderer = null!;
    public SpriteRenderer[] limbRenderers = [];
    public SpriteRenderer? spriteRendererShadow;
    public Beast_HUD beast_HUD = null!;
    public Node takeDamagePosition = null!;
    public Beast_Regeneration? beast_Regeneration;
    public float hp;
    public float maxHp;
    public Take_Damage_Animation take_Damage_Animation = null!;
    public Vector3 regenPosition;
    public bool isMarked;
    public Fog_Of_War_Object_SetActive? fog_Of_War_Object_SetActive;
    public Red_Sprite? red_Sprite;
    public Aggressive_Beast? aggressive_Beast;
    public Beast_Spawn? beast_Spawn;
    public Beast_Respawn? beast_Respawn;
    public bool isUseInCutscene;

    public delegate void OnBeastSync(Beast beast);

    /// <summary>
    /// The events are static: one handler hears all beasts and stays subscribed until it is
    /// removed.
    /// </summary>
    public static event OnBeastSync? onBeastSync;

    public delegate void OnDead(Beast beast);

    /// <summary>
    /// Raised for prey and bosses. Raiders raise onAggressiveDead instead, and a fallen hunter
    /// raises neither.
    /// </summary>
    public static event OnDead? onDead;
    public static event Action<Beast>? onAggressiveDead;

    public delegate void OnResourceDropped(Beast beast, Worker? worker);

    public static event OnResourceDropped? onResourceDropped;

    public bool m_IsAggressive => isAggressive;
    public Beast_Data m_BeastData => beast_Data;
    public Beast_HUD m_BeastHUD => beast_HUD;
    public float m_Hp => hp;
    public Beast_Regeneration? m_BeastRegeneration => beast_Regeneration;
    public Fog_Of_War_Object_SetActive? m_FogOfWarObjectSetActive => fog_Of_War_Object_SetActive;
    public Red_Sprite? m_RedSprite => red_Sprite;
    public Aggressive_Beast? m_AggressiveBeast => aggressive_Beast;
    public Beast_Respawn? m_BeastRespawn => beast_Respawn;
    public Vector3 m_TakeDamagePosition => takeDamagePosition.Position;
    public bool m_IsBoss => beast_Data.level >= Beast_Data.BossLevel;
    public bool m_IsFullyHeal => hp >= maxHp;
    /// <summary>
    /// Goes by health, while the Dead state is set separately by Dead. A fallen hunter that has
    /// healed a little has hp above 0 but can still be in the Dead state.
    /// </summary>
    public virtual bool m_IsDead => hp <= 0;

    public Vector3 m_RegenPosition
    {
        get => regenPosition;
        set => regenPosition = value;
    }

    public bool m_IsMarked
    {
        get => isMarked;
        set => isMarked = value;
    }

    public Beast_Spawn? m_BeastSpawn
    {
        get => beast_Spawn;
        set => beast_Spawn = value;
    }

    /// <summary>The save key: where the beast stood when it was first asked.</summary>
    public string m_UID
    {
        get
        {
            // Built on the first read and then kept, so the key stays the same when the beast
            // walks off. Reading it first after a move would give a different key.
            if (uid.Length == 0)
                uid = Position_Key.Of("BEAST", Position);
            return uid;
        }
    }

    /// <summary>Neither a raider nor a hunter: something that hunters are sent after.</summary>
    bool IsPrey => !isAggressive && !beast_Data.isWorker;

    /// <summary>
    /// Shorthand for the state object's value, so that other components see each change made here.
    /// </summary>
    Object_State.State CurrentState
    {
        get => m_ObjectState.m_State;
        set => m_ObjectState.m_State = value;
    }

    protected override void OnStart()
    {
        // Bosses are left to OnEnable, which looks up their damage record; initializing them here
        // as well would bring a beaten one back to full health.
        if (!m_IsBoss)
            Initialize(null);
    }

    protected override void OnEnable()
    {
        if (m_IsBoss)
            Initialize(m_WorldData.save_Damaged_Resources.GetData(m_UID));
    }

    /// <summary>Resets the beast from its design record. With a damage record it counts as beaten already.</summary>
    public void Initialize(Save_Damaged_Resources.Data? saveData)
    {
        // Makes the next idle take the beast's present position as the centre of its wandering.
        isStartPositionStored = false;
        hp = maxHp = beast_Data.hp;
        atkRange = beast_Data.atkRange;
        attackDamage = beast_Data.atkDmg;
        attackCooldown = beast_Data.atkCd;
        m_ObjectMovement.moveSpeed = m_MoveSpeed;
        currentDropped = 0;
        maxDrop = beast_Data.maxDrop;

        m_ObjectAnimation.Setup();
        spriteRenderer.Color = Color.White;
        // Raiders do not wander on their own.
        if (beast_Data.isWandering && !isAggressive)
            StartIdle();
        m_ObjectAnimation.PlayIdle();
        beast_HUD.ShowHpHUD(false);

        // Has to follow the health reset above, which would otherwise revive the boss. With
        // isNoDrop set it gives no resources again.
        if (saveData != null)
            Dead(null, isNoDrop: true);
        SetBodyColorToNormal();
        // Listeners hear of a boss restored as beaten too, so they must look at its health
        // themselves.
        if (IsPrey)
            onBeastSync?.Invoke(this);
        Node.Name = Node.Name.Replace(DeadPrefix, "");
    }

    public virtual void SetBodyColorToNormal()
    {
        if (red_Sprite != null)
            red_Sprite.SetToNormalColor();
    }

    /// <summary>
    /// Called by TakeDamage for every hit on a boss that is no raider.
    /// </summary>
    public virtual void StoreDamaged() => m_WorldData.save_Damaged_Resources.StoreDamagedResources(this);

    /// <summary>What a fallen hunter does in place of dying.</summary>
    public virtual void Regeneration() { }

    public virtual void GroupRegeneration() { }

    public virtual void OnReachRegenerationArea() { }

    public virtual void OnFullyHealed()
    {
        // The state leaves Dead before the order is repeated, and the speed returns to its base,
        // which ends the slowdown of an injured beast.
        CurrentState = Object_State.State.Idle;
        m_ObjectMovement.moveSpeed = m_ObjectMovement.baseMoveSpeed;
        ContinueCurrentOrder();
    }

    /// <summary>
    /// Called by the target queries when a target is down, and after healing, so that the command
    /// picks up its work again.
    /// </summary>
    void ContinueCurrentOrder() => m_ObjectCommand.RepeatCurrentWork(isFromCleaning: false, isFromDead: false);
}
