/*
 * Holds a worker's identity, its links to the components on its node, and the questions that other
 * code asks about it: which group it answers to, how fast it works, whether it is free. Initialize
 * gives it a trade, group and look, while InitializeByCutscene prepares only its load and
 * movement. Commands and movement write the shared object_State, and IsOrderFinished reads that
 * state together with the load, the heal timer and the walk. Each frame a worker on ordinary duty
 * also counts towards a check that reveals hidden objects around it.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The body of every hired worker, visitor, cutscene actor and museum guest.</summary>
public partial class Worker : Base_Object
{
    const float FogCheckSeconds = 1;
    const float FogCheckRadius = 2;
    /// <summary>
    /// Bit 9 alone, which is 512: the overlap query looks at that one layer.
    /// </summary>
    const int HiddenObjectsMask = 1 << 9;
    const int CutsceneCapacity = 9999;

    /// <summary>
    /// One buffer for all workers. It is filled and emptied within a single check, so nothing may
    /// keep it or start another check while it is being read.
    /// </summary>
    static readonly List<Collider> hiddenNearby = [];

    public float timer = FogCheckSeconds;

    /// <summary>Blank until the worker is hired.</summary>
    public Save_Workers.Data saveData = new();
    /// <summary>
    /// Stays null for a body set up by InitializeByCutscene or initialized without a record, so
    /// readers have to allow for that.
    /// </summary>
    public Worker_Data worker_Data = null!;
    public Trade worker_Group_Type;

    /// <summary>The worker's own group; none for visitors and explorers.</summary>
    public Worker_Group worker_Group = null!;
    public SpriteRenderer spriteRenderer = null!;
    public string colorCode = "";
    public bool isWanderingWorker;
    /// <summary>
    /// True from the start, before any walk to a sleeping place has set it.
    /// </summary>
    public bool isSleep = true;

    public Folk_Rig folk_Rig = null!;

    /// <summary>Only a body made from the hunter template has one.</summary>
    public Hunter worker_Hunter = null!;
    public Fog_Of_War_Revealer fog_Of_War_Revealer = null!;
    public Worker_IAP worker_IAP = null!;
    public Worker_Tick worker_Tick = null!;
    public Worker_Hurt worker_Hurt = null!;
    public Worker_Explorer worker_Explorer = null!;
    public Fade_Animation fade_Animation = null!;
    public Emoji_Bubble emoji_Bubble = null!;
    public Fog_Of_War_Temporary_Revealer_Container fog_Of_War_Temporary_Revealer_Container = null!;
    public Worker_Wiseman worker_Wiseman = null!;
    public Worker_Temporary_Group worker_Temporary_Group = null!;

    public Worker_Data m_WorkerData => worker_Data;
    public Trade m_WorkerGroupType => worker_Group_Type;
    public Worker_Group m_NormalWorkerGroup => worker_Group;
    public SpriteRenderer m_SpriteRenderer => spriteRenderer;
    public Hunter m_WorkerHunter => worker_Hunter;
    public Fog_Of_War_Revealer m_FogOfWarRevealer => fog_Of_War_Revealer;
    public Worker_IAP m_WorkerIAP => worker_IAP;
    public Worker_Tick m_WorkerTick => worker_Tick;
    public Worker_Hurt m_WorkerHurt => worker_Hurt;
    public Worker_Explorer m_WorkerExplorer => worker_Explorer;
    public Fade_Animation m_FadeAnimation => fade_Animation;
    public Emoji_Bubble m_EmojiBubble => emoji_Bubble;
    public Worker_Wiseman m_WorkerWiseman => worker_Wiseman;
    public Worker_Temporary_Group m_WorkerTemporaryGroup => worker_Temporary_Group;

    public Save_Workers.Data m_SaveData
    {
        get => saveData;
        set => saveData = value;
    }

    public string m_ColorCode
    {
        get => colorCode;
        set => colorCode = value;
    }

    public bool m_IsWanderingWorker
    {
        get => isWanderingWorker;
        set => isWanderingWorker = value;
    }

    /// <summary>The temporary group that a hurt worker was split into, else its own group; none for visitors.</summary>
    public Worker_Group m_WorkerGroup
    {
        // A worker who is only tired keeps its own group here even while it is split off;
        // SleepingGroup gives the temporary one in that case. All three conditions are needed, and
        // the second guards the use of SplitOff in the third.
        get => IsHurt && IsTemporaryGroupUsing && !SplitOff.isFinish ? SplitOff.worker_Group : worker_Group;
        // Writes the worker's own group only, so reading the property back can still give the
        // temporary group.
        set => worker_Group = value;
    }

    /// <summary>
    /// Proves that both the link and its group exist. SplitOff relies on it and must not be read
    /// before it is true.
    /// </summary>
    public bool IsTemporaryGroupUsing =>
        worker_Temporary_Group is { isUsing: true, temporary_Group: { } link } && link.worker_Group != null;

    public bool IsHurt => worker_Hurt.isHurt;
    public bool IsCarrying => object_Inventory.currentResources > 0;
    public bool IsExplorer => worker_Explorer.isUse;

    public float m_Damage => Stats.Damage * m_Tuning.workerDamageMultiplier;

    /// <summary>The seconds of one work cycle.</summary>
    public float m_ActionSpeed
    {
        // The penalty is a percentage that lengthens the cycle: 2 seconds with a penalty of 50
        // become 3. A negative penalty counts as 0, and so does having no group.
        get
        {
            var group = m_WorkerGroup;
            var penalty = group == null ? 0 : MathF.Max(0, group.staminaDataPreviously.attackSpeedPenalty);
            return m_ActionSpeedWithoutStaminaPenalty * (1 + penalty / 100);
        }
    }

    /// <summary>
    /// The clip's length divided by the trade's speed: a clip of 1 second at speed 2 gives a cycle
    /// of half a second.
    /// </summary>
    public float m_ActionSpeedWithoutStaminaPenalty => m_ObjectAnimation.actionClipLength / Stats.ActionSpeed;

    Temporary_Group SplitOff => worker_Temporary_Group.temporary_Group!;
    /// <summary>
    /// Looked up by trade at each read, so it follows worker_Group_Type as soon as that changes.
    /// </summary>
    Trade_Stats Stats => Trade_Stats.Of(worker_Group_Type, m_Tuning);
    bool LooksIntoFog => !Cutscene.isUsing && !isWanderingWorker && !worker_IAP.isUse && !worker_Wiseman.isUse;

    /// <summary>
    /// Both events belong to the types and not to one object, so the handlers run for drops from
    /// any resource or beast, near or far.
    /// </summary>
    protected override void OnCreate()
    {
        Object_Resources.onResourceDropped += Object_Resources_onResourceDropped;
        Beast.onResourceDropped += Beast_onResourceDropped;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Leaves before the timer is touched, so it stands still during a cutscene and goes on
        // from the same value afterwards.
        if (!LooksIntoFog)
            return;

        if (Every(ref timer, FogCheckSeconds))
            RevealNearbyObjects();
    }

    public void Initialize(
        Worker_Data? worker_Data,
        Trade worker_Group_Type,
        float moveSpeed,
        Worker_Group? worker_Group
    )
    {
        // These three are stored first, because the steps below read them: Stats needs the trade,
        // and the animation may ask about the group.
        this.worker_Data = worker_Data!;
        this.worker_Group_Type = worker_Group_Type;
        this.worker_Group = worker_Group!;
        // Without a record the body keeps the look that it was built with.
        if (worker_Data != null)
            folk_Rig.Dress(worker_Data.animatorController);
        // A trade without a capacity leaves the inventory as it is. A fraction is cut off, so 4.8
        // becomes 4.
        if (Stats.Capacity is { } capacity)
            object_Inventory.ResetInventory((int)capacity);

        Ready(moveSpeed);
        m_ObjectFacing.m_IsFlipX = false;
        m_ObjectAnimation.PlayAnimationByState();
    }

    /// <summary>
    /// Sets no trade, group or record; the large capacity lets a script load the actor without
    /// regard to trade limits.
    /// </summary>
    public void InitializeByCutscene(float moveSpeed)
    {
        object_Inventory.ResetInventory(CutsceneCapacity);
        Ready(moveSpeed);
    }

    /// <summary>Whether the worker is free. While saved work is replayed everybody is, unless that is bypassed.</summary>
    public bool IsOrderFinished(bool isBypassReorder = false) =>
        IsFreeForReplay(isBypassReorder) || (HasNothingToDo && !m_ObjectMovement.isMoving);

    /// <summary>
    /// A worker who is still walking counts as free here, if it has no load, haul or heal to see
    /// to.
    /// </summary>
    public bool IsOrderFinishedWithoutMoveCheck(bool isBypassReorder = false) =>
        IsFreeForReplay(isBypassReorder) || HasNothingToDo;

    /// <summary>
    /// A busy worker loses its group but keeps its body. During a replay everybody counts as free,
    /// so the body goes at once.
    /// </summary>
    public void KickFromGroup()
    {
        worker_Group = null!;
        if (IsOrderFinished(false))
            Node.Destroy();
    }

    public void StopAllWork()
    {
        StopRoutine(walkToDropItemsRoutine);
        StopRoutine(wanderingRoutine);
        walkToDropItemsRoutine = wanderingRoutine = null;
        m_ObjectCommand.StopAllWork();
        m_ObjectMovement.ForceStopMoving();
        // The state has to be idle before the animation is chosen from it, or the worker would
        // keep the pose of the stopped work.
        object_State.state = Object_State.State.Idle;
        m_ObjectAnimation.PlayAnimationByState();
    }

    public void RefreshHurtState()
    {
        if (saveData.isHurt)
            worker_Hurt.RefreshHurtState();
    }

    public void RefreshBodyColor() => worker_Hurt.RefreshBodyColor();

    public void StopIdleWandering() => emoji_Bubble.SetEmojiBubble(false, null, 0, 1, 0);

    static bool IsFreeForReplay(bool isBypassReorder) => ReLogin_ReOrder.isReorderNow && !isBypassReorder;

    // A hurt worker keeps its claims and load for after the heal; until then they must not count as work.
    bool HasNothingToDo =>
        object_State.state == Object_State.State.Idle && (IsHurt || !HasHaul) && worker_Hurt.healTimer <= 0;

    /// <summary>
    /// Run by both kinds of setup. Current and base speed start equal, and the idle state makes the
    /// worker free for orders.
    /// </summary>
    void Ready(float moveSpeed)
    {
        m_ObjectAnimation.Setup();
        m_ObjectMovement.moveSpeed = m_ObjectMovement.baseMoveSpeed = moveSpeed;
        object_State.state = Object_State.State.Idle;
    }

    void RevealNearbyObjects()
    {
        Physics.OverlapCircle(Position, FogCheckRadius, HiddenObjectsMask, into: hiddenNearby);
        foreach (var collider in hiddenNearby)
        {
            var hidden = collider.Get<Fog_Of_War_Object_SetActive>();
            // The layer can hold colliders without this component; those are passed over.
            if (hidden != null)
                hidden.RevealIfNeed();
        }
        // Emptied at once, so that the static list does not keep colliders alive between checks.
        hiddenNearby.Clear();
    }
}
