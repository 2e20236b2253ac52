/*
 * Drives a dungeon through its runs, with the lasting state in its Dungeon_Inventory record and
 * the hit points in object_Resources. OnExplorerTargeted marks the record as working, hits advance
 * the timer, and Dead ends the run, storing the cooldown and the day's count. OnUpdate then counts
 * the cooldown down while m_IsCooldownCounting is set. SetUp rebuilds all of this from the record
 * when the world starts or the dungeon is unlocked, and sends an explorer back into an interrupted
 * run. Once no artifact is unowned, the dungeon turns into a stump, and Vanish records its
 * clearing.
 */
namespace Vessagard.Game;

using static Unlock_List;

/// <summary>
/// A cave that gives up one artifact for each explorer's run, with a cooldown between runs and a limit per day. Once
/// emptied it is a stump that workers can clear.
/// </summary>
public partial class Dungeon : Game_Component
{
    const float KeepCooldown = -1;

    public delegate void OnAddStump(Object_Resources object_Resources);

    public static event OnAddStump? onAddStump;

    /// <summary>The key of its save record, unique across worlds.</summary>
    public string uid = "";
    public Dungeon_Inventory.Data? saveData;
    public Object_Resources object_Resources = null!;
    public Artifact_Data[] artifact_Datas = [];
    public Node entrancePosition = null!;
    public Node walkInPosition = null!;

    public string m_UID => uid;
    /// <summary>
    /// Only a found record is cached; while there is none, each read looks again. The cached object
    /// is the one that CountCooldown writes to, so the time left needs no copying back.
    /// </summary>
    public Dungeon_Inventory.Data? m_SaveData => saveData ??= Records.GetData(uid);
    public Object_Resources m_ObjectResources => object_Resources;
    public Vector3 m_EntracePosition => entrancePosition.Position;
    public Vector3 m_WalkInPosition => walkInPosition.Position;
    /// <summary>
    /// Within this class only SetUp turns this on. Dead stores a cooldown but leaves the flag off,
    /// so the count waits until it is set.
    /// </summary>
    public bool m_IsCooldownCounting { get; set; }

    /// <summary>
    /// Artifacts are given up in array order, as the first unowned one is returned. An empty array
    /// gives null, which counts as emptied.
    /// </summary>
    public Artifact_Data? GetUnownedArtifact =>
        Array.Find(artifact_Datas, artifact => m_WorldData.museum_Inventory.IsNotHadArtifact(artifact.uid));

    public bool IsAllArtifactCollected => GetUnownedArtifact == null;
    public bool IsStumpRightNow => m_SaveData is { isStumpBeing: true, isVanish: false };

    public bool IsAlreadyWorkingByExplorer =>
        King.Instance != null
        && King.Instance.king_Explorer_Worker_Holder.workers.Exists(held => held.worker_Explorer.m_Dungeon == this);

    /// <summary>Whether a tap may open a request. Tells the player why not, where that is not plain to see.</summary>
    public bool IsTapable
    {
        get
        {
            // Cases the player can see for himself are refused without a message. The stump check
            // must precede the resting check, or an emptied dungeon with a stored cooldown would
            // report that it is resting.
            if (m_SaveData is { isVanish: true } || IsStumpRightNow || !Fog.m_IsActive)
                return false;
            if (IsResting)
                return Refuse("dungeon_cooldown");
            if (IsAlreadyWorkingByExplorer)
                return false;
            if (King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer == null)
                return Refuse("dungeon_no_explorer");
            return IsMuseumFeatureUnlocked || Refuse("dungeon_no_museum");
        }
    }

    Dungeon_Inventory Records => m_Save.dungeon_Inventory;
    Fog_Of_War_Object_SetActive Fog => object_Resources.fog_Of_War_Object_SetActive!;
    /// <summary>
    /// Two separate reasons to rest: the time between runs, and the daily limit, which holds even
    /// when the cooldown is at 0. A missing record is not resting.
    /// </summary>
    bool IsResting => m_SaveData is { cooldown: > 0 } or { isDeadWaitNextDay: true };
    bool IsMuseumFeatureUnlocked => Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_Type.museum);

    protected override void OnCreate()
    {
        World_Controller.onInit += SetUp;
        Dailyman_Controller.onUnlockDungeon += SetUp;
        Dailyman_Controller.onUnlockMuseum += RefreshBubble;
        object_Resources.onHit += ShowRunProgress;
        object_Resources.onClean += Vanish;
        Fog.onShow += RefreshBubble;
    }

    protected override void OnDestroy()
    {
        object_Resources.onHit -= ShowRunProgress;
        object_Resources.onClean -= Vanish;
        Fog.onShow -= RefreshBubble;
    }

    protected override void OnUpdate()
    {
        if (m_IsCooldownCounting && !IsAllArtifactCollected && m_SaveData is { } record)
            CountCooldown(record);
    }

    /// <summary>
    /// Saved so that ResumeExplorer can tell an interrupted run from an idle dungeon.
    /// </summary>
    public void OnExplorerTargeted() => Records.SetIsWorking(uid, true);

    /// <summary>Ends a run. The explorer takes the artifact afterwards.</summary>
    public void Dead()
    {
        SetActiveFadeSprite(false);
        m_WorldData.save_Work_Lists.DelWork(
            new Work.WorkData
            {
                worker_Group_Type = Worker_Group.Worker_Group_Type.Explorer,
                object_Resources = [object_Resources],
            }
        );
        Dailyman_Controller.Instance.ReadyToUnlockWhenDue(Unlock_Type.dungeon);
        particleDungeonExploring.Stop();
        Records.SetIsWorking(uid, false);
        action_Timer.Node.SetActive(false);
        m_IsCooldownCounting = false;

        if (IsAllArtifactCollected)
            TurnToStump();
        else
            ResetForNextRun();
        // Must come before the limit check, which has to include this run. With a limit of 2, the
        // second run brings the count to 2 and closes the dungeon until the next day.
        Records.UpdateDungeon(uid, m_Tuning.dungeonCooldown, isIncrementDeadCount: true);
        if (m_SaveData!.deadCountToday >= m_Tuning.dungeonTakeDownPerDay)
            Records.SetDeadWaitNextDay(uid, true);
    }

    // A stump that was cleared away is gone for good; listed again, it would offer clearing where nothing stands.
    public void CheckStumpBeing()
    {
        // Dead hands out no artifact itself, so the last one may become owned after it has run.
        // SetUp calls this to catch a dungeon emptied in the meantime.
        if (IsAllArtifactCollected && m_SaveData is not { isVanish: true })
            TurnToStump();
    }

    /// <summary>
    /// SetUp comes through here each time while an emptied dungeon has not vanished, so these steps
    /// are repeated for a stump that is already listed.
    /// </summary>
    public void TurnToStump()
    {
        Records.SetToStump(uid);
        m_WorldData.stump_Inventory.AddData(object_Resources.m_UID, Worker_Group.Worker_Group_Type.Explorer);
        onAddStump?.Invoke(object_Resources);
        RefreshSprite();
    }

    void SetUp()
    {
        // The unlock event can arrive during a run; an explorer at work is left alone.
        if (IsAlreadyWorkingByExplorer)
            return;
        CheckStumpBeing();
        RefreshSprite();
        RefreshBubble();
        // The reads of m_SaveData below have no null check and rely on a record existing after
        // this call.
        Records.UpdateDungeon(uid, KeepCooldown, isIncrementDeadCount: false);
        if (m_SaveData!.cooldown > 0)
            m_IsCooldownCounting = true;
        ResumeExplorer();
    }

    void ResumeExplorer()
    {
        // With no idle explorer the working mark stays in the record, so a later SetUp can try
        // again.
        if (!m_SaveData!.isWorking || King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer is not { } explorer)
            return;
        explorer.m_ObjectBuff.AddRepositionBuff();
        explorer.worker_Explorer.Request_Panel_onExplore(explorer, [object_Resources]);
    }

    /// <summary>
    /// Clears the saved damage and the dead mark as well as the live object; otherwise the saved
    /// state would still describe the finished run.
    /// </summary>
    void ResetForNextRun()
    {
        var damages = m_WorldData.save_Damaged_Resources;
        damages.StoreDamagedResources(object_Resources.m_UID, 0, 0, isForceUpdate: true);
        damages.UnmarkAsDead(object_Resources.m_UID);
        object_Resources.Initialize(0, null, false, false, false);
    }

    void CountCooldown(Dungeon_Inventory.Data record)
    {
        // The daily limit outweighs the countdown: the bubble replaces it and the rest of the
        // cooldown stays in the record.
        if (record is { cooldown: > 0, isDeadWaitNextDay: true })
        {
            objTomorrowBubble.SetActive(true);
            m_IsCooldownCounting = false;
            return;
        }
        // Time away may have taken the cooldown to 0 between two frames; it must still be ended here.
        if (record.cooldown > 0)
        {
            // With 30 s left of 120 the fill is 0.25.
            ShowTimer(record.cooldown, record.cooldown / m_Tuning.dungeonCooldown);
            Countdown(ref record.cooldown);
        }
        // Not an else, so the frame in which the countdown reaches 0 also ends the cooldown.
        if (record.cooldown <= 0)
            EndCooldown();
    }

    /// <summary>
    /// Expects the cooldown to be at 0 already, since both refreshes read it from the record and
    /// would otherwise show a resting dungeon.
    /// </summary>
    void EndCooldown()
    {
        m_IsCooldownCounting = false;
        PuffAtMouth();
        RefreshSprite();
        RefreshBubble();
        action_Timer.Node.SetActive(false);
    }

    /// <summary>
    /// Once marked, the record makes RefreshSprite show nothing and CheckStumpBeing leave the
    /// dungeon alone.
    /// </summary>
    void Vanish(Object_Resources stump)
    {
        Records.SetToVanish(uid);
        OpenGround();
    }

    void OpenGround() => object_Resources.object_Resources_Obstacle?.TurnOnOff(false);

    /// <summary>
    /// Returns false so that IsTapable can show the reason and refuse in a single expression.
    /// </summary>
    static bool Refuse(string reasonTerm)
    {
        Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate(reasonTerm));
        return false;
    }
}
