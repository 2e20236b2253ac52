/*
 * Holds the state that work on an object changes, the events that report it, and the links to its
 * optional parts. Hits raise damage towards maxHp and then damage_cleaning towards m_MaxCleanHp;
 * m_IsAlive and isClean tell how far it has come. The trade and the parts that are set, such as
 * portal or building_Upgrade, decide how the shared methods treat it. Saved progress is found by
 * m_UID, so that id must stay stable. Claiming goes through m_IsMarked, and workers take standing
 * places with GetActionPosition and hand them back with ReturnActionPosition.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>
/// Anything that can be worked on: trees, bushes, rocks and their stumps, building sites, farm plots, and the places
/// that explorers dig. This file holds its data, links and marking.
/// </summary>
public partial class Object_Resources : Game_Component
{
    public delegate void OnResourceSync(Object_Resources object_Resources);

    /// <summary>
    /// Static, so one handler hears every object. It fires at the end of Spawn, just before
    /// isSpawned turns true.
    /// </summary>
    public static event OnResourceSync? onResourceSync;

    public delegate void OnDead(Object_Resources object_Resources);

    /// <summary>
    /// Can fire again when a dead object is restored, so handlers must cope with repeats.
    /// </summary>
    public static event OnDead? onDead;

    public delegate void OnAddStump(Object_Resources object_Resources);

    public static event OnAddStump? onAddStump;
    public static event Action<Object_Resources>? onCleaned;

    public delegate void OnResourceDropped(Object_Resources object_Resources, Worker worker);

    /// <summary>
    /// Fires once for the whole batch of a stage's items, but once for each additional item.
    /// </summary>
    public static event OnResourceDropped? onResourceDropped;

    /// <summary>
    /// Belongs to one object, unlike the static onCleaned, which is raised just before it.
    /// </summary>
    public event Action<Object_Resources>? onClean;

    public delegate void OnHit();

    public event OnHit? onHit;

    public delegate void OnSpriteChange(Sprite? sprite, int index);

    public event OnSpriteChange? onSpriteChange;

    public delegate void OnMarkChange(bool isMarked);

    public event OnMarkChange? onMarkChange;

    public delegate void OnTarget(bool isTargeted);

    public event OnTarget? onTarget;

    public Trade worker_Group_Type;
    public Object_Resources_Data object_Resources_Data = null!;
    /// <summary>
    /// While true, hits are ignored, setting m_IsMarked does nothing and the object reads as
    /// claimed.
    /// </summary>
    public bool isCannotBeAttack;
    public bool isCopper;
    public bool isTurnOffObjectInAfterCleanUpScript;
    public Node[] appearPositions = [];
    /// <summary>
    /// Read when object_Resources_Action_Position is first used; later changes do not move the
    /// slots already made.
    /// </summary>
    public Vector2[] slotOffsets = [];

    public bool isInitialized;
    public bool isSpawned;
    /// <summary>
    /// Makes SetSprite blank the hole and keeps Die from playing the fade.
    /// </summary>
    public bool isTreasureHoleDone;
    public bool isClean;
    public bool isMarked;
    public float damage;
    public float damage_cleaning;
    /// <summary>
    /// Stays 0 until Initialize computes it from the stages.
    /// </summary>
    public float maxHp;
    public int upgradeTier;
    /// <summary>
    /// Counts stages paid out, not items. With maxDrop at 3 and 1 here, two stages are still to
    /// pay.
    /// </summary>
    public int currentDropped;
    public int maxDrop;
    public string uid = "";

    public Object_Resources_Obstacle object_Resources_Obstacle = null!;

    public Object_Resources_Enable_After_Cleaned_Up object_Resources_Enable_After_Cleaned_Up = null!;
    public Object_Resources_Clean_Detector object_Resources_Clean_Detector = null!;
    public Fog_Of_War_Revealer fog_Of_War_Revealer = null!;
    public Fog_Of_War_Object_SetActive fog_Of_War_Object_SetActive = null!;
    /// <summary>
    /// When set, the object shows no progress bar of its own and passes marking on to the group.
    /// </summary>
    public Object_Resources_Group? object_Resources_Group;
    public Object_Resources_Invisible_Built? object_Resources_Invisible_Built;
    public Object_Resources_Priority_Container? object_Resources_Priority_Container;
    public Portal? portal;
    public Building_Upgrade? building_Upgrade;
    public Building_Built? building_Built;
    public Treasure_Hole? treasure_Hole;
    public House_Queue? house_Queue;
    public House_Healing_Upgrade? house_Healing_Upgrade;
    public Dungeon? dungeon;

    /// <summary>
    /// Built at the first read from trade, position and hidden-step state, then kept. Put the
    /// object in its place before reading it, or its record is looked up under another key.
    /// </summary>
    public string m_UID =>
        string.IsNullOrEmpty(uid) ? uid = Position_Key.OfResource(worker_Group_Type, Position, IsHiddenBuildStep) : uid;

    public Save_Damaged_Resources.Data? m_SaveData => DamageRecords?.GetData(m_UID);
    /// <summary>
    /// An object whose hit points are not computed yet counts as alive.
    /// </summary>
    public bool m_IsAlive => damage < maxHp || maxHp <= 0;
    public bool IsJobUnfinished => m_IsAlive;
    public Trade m_WorkerGroupType => worker_Group_Type;
    public float m_Damage => damage;
    public float m_DamageCleaning => damage_cleaning;
    public float m_MaxHp => maxHp;
    /// <summary>
    /// The stump's hits, which no farm tier scales.
    /// </summary>
    public float m_MaxCleanHp => Stages[^1].hitCount;
    public int m_CurrentDropped => currentDropped;
    public bool m_IsMarble => isCopper;
    /// <summary>
    /// The bare flag, without the protection and build-target checks of m_IsMarked.
    /// </summary>
    public bool m_IsMarkedPlain => isMarked;

    /// <summary>A tree, bush or rock: something that leaves a stump.</summary>
    public bool IsWild => worker_Group_Type is Trade.Miner or Trade.Woodcutter or Trade.Harvester;

    public Object_Resources_Obstacle m_ObjectResourcesObstacle => object_Resources_Obstacle;
    public Fog_Of_War_Revealer m_FogOfWarRevealer => fog_Of_War_Revealer;
    public Fog_Of_War_Object_SetActive m_FogOfWarObjectSetActive => fog_Of_War_Object_SetActive;
    public Object_Resources_Clean_Detector m_ObjectResourcesCleanDetector => object_Resources_Clean_Detector;
    public Object_Resources_Enable_After_Cleaned_Up m_ObjectResourcesEnableAfterCleanedUp =>
        object_Resources_Enable_After_Cleaned_Up;
    public Object_Resources_Invisible_Built? m_ObjectResourcesInvisibleBuilt => object_Resources_Invisible_Built;
    public Object_Resources_Priority_Container? m_ObjectResourcesPriorityContainer =>
        object_Resources_Priority_Container;
    public Portal? m_Portal => portal;
    public Building_Upgrade? m_BuildingUpgrade => building_Upgrade;
    public Building_Built? m_BuildingBuilt => building_Built;
    public Treasure_Hole? m_TreasureHole => treasure_Hole;
    public House_Queue? m_HouseQueue => house_Queue;
    public House_Healing_Upgrade? m_HouseHealingUpgrade => house_Healing_Upgrade;
    public Dungeon? m_Dungeon => dungeon;

    /// <summary>Where workers stand. Most trees are never worked on, so the slots are made on first use.</summary>
    public Object_Resources_Action_Position object_Resources_Action_Position
    {
        get => field ??= Node.AddSlots<Object_Resources_Action_Position>(slotOffsets);
        set;
    }

    public bool m_IsCannotBeAttack
    {
        get => isCannotBeAttack;
        set => isCannotBeAttack = value;
    }
    public bool m_IsClean
    {
        get => isClean;
        set => isClean = value;
    }
    public Object_Resources_Data m_ObjectResourcesData
    {
        get => object_Resources_Data;
        set => object_Resources_Data = value;
    }
    public Object_Resources_Group? m_ObjectResourcesGroup
    {
        get => object_Resources_Group;
        set => object_Resources_Group = value;
    }
    public Object_Resources_Action_Position m_ObjectResourcesActionPosition
    {
        get => object_Resources_Action_Position;
        set => object_Resources_Action_Position = value;
    }

    /// <summary>Whether a group has claimed the object. A protected one always counts as claimed.</summary>
    public bool m_IsMarked
    {
        // A site also counts as claimed while some group has it as buildTarget, even if isMarked
        // is false.
        get => isCannotBeAttack || isMarked || (IsBuilders && IsSomeGroupsBuildTarget());
        set
        {
            if (isCannotBeAttack)
                return;

            isMarked = value;
            onMarkChange?.Invoke(value);
            onTarget?.Invoke(isMarked);
            if (object_Resources_Clean_Detector != null)
                object_Resources_Clean_Detector.FireEventWhenTargeted();
            if (object_Resources_Group != null)
                object_Resources_Group.SetFarmWorking(isMarked);
        }
    }

    /// <summary>
    /// Reading this makes the slots if there are none yet.
    /// </summary>
    public bool IsNotHadAnyWorkersWorkOn => object_Resources_Action_Position.IsAllPositionUnused;

    bool IsBuilders => worker_Group_Type == Trade.Builder;
    bool IsFarmers => worker_Group_Type == Trade.Farmer;
    bool IsHiddenBuildStep => Get<Object_Resources_Invisible_Built>() != null;
    /// <summary>
    /// Portals, upgradable buildings and treasure holes leave no stump, whatever their trade.
    /// </summary>
    bool CanBeStump => portal == null && building_Upgrade == null && treasure_Hole == null;
    /// <summary>
    /// Needs object_Resources_Data to be set. The last entry is the stump's stage.
    /// </summary>
    List<Resource_State_Data> Stages => object_Resources_Data.resources_State_Data.resource_State_Datas;
    /// <summary>
    /// Null without a holder, so callers must be ready to go on without saved data.
    /// </summary>
    Save.Data? World => m_ScriptableObjectHolder == null ? null : m_Save.GetWorldData(-1);
    Save_Damaged_Resources? DamageRecords => World?.save_Damaged_Resources;

    public Node? GetActionPosition() => object_Resources_Action_Position.GetActionPosition();

    public void ReturnActionPosition(Node actionPosition) =>
        object_Resources_Action_Position.ReturnActionPosition(actionPosition);

    public void MarkAsUpgradable()
    {
        if (building_Upgrade != null)
            building_Upgrade.MarkAsUpgradable();
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the caller's trade is what gets stored.
    /// Objects that cannot be a stump are ignored, even when called from outside Die.
    /// </summary>
    public void AddStump(Trade worker_Group_Type)
    {
        if (CanBeStump)
            World?.stump_Inventory.AddData(m_UID, worker_Group_Type);
    }

    /// <summary>
    /// Empty places in the list of groups are skipped.
    /// </summary>
    bool IsSomeGroupsBuildTarget() =>
        King.Instance.worker_Groups.Any(group => group != null && group.buildTarget == this);
}
