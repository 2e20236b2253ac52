/*
 * Turns a trade into a working member of the village. AddWorker checks for room and then calls
 * Enlist, which finds or creates a group, spawns the body, joins the two and attaches a save
 * record. The free miner goes straight to Enlist and so skips the room check. Groups live in
 * worker_Groups, whose size decides both the name and the seat of a new group. Recording a new
 * hire can also arm the paid newcomer and announce the shop feature.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class King
{
    const int GroupsSeatedAtOnce = 6;
    /// <summary>
    /// Caps the search for a distant landmark, which might otherwise never end when all of them
    /// stand near the King.
    /// </summary>
    const int SpawnPointDraws = 290;

    /// <summary>The one way into the roster, for newcomers, gifts and saved workers alike.</summary>
    /// <param name="forceSpawnPos">Zero stands for the group's own position.</param>
    /// <param name="isExtra">An extra worker needs no room in a house.</param>
    /// <param name="w">The newcomer who is hired; his visitor's body is replaced.</param>
    public void AddWorker(
        Worker_Group.Worker_Group_Type worker_Group_Type,
        Vector3 forceSpawnPos = default,
        Save_Workers.Data? saveData = null,
        bool isShowTick = false,
        bool isExtra = false,
        Worker? w = null,
        bool isFocus = false,
        float showThumbDelay = 0
    )
    {
        if (w != null)
        {
            wanderWorkers.Remove(w);
            // Remove is true only for a listed newcomer, so the node of any other worker passed in
            // is left alone.
            if (newcomerWorkers.Remove(w))
                w.Node.Destroy();
        }
        // Saved workers must pass even in a full village, or loading a game would lose them.
        if (saveData == null && !isExtra && IsWorkersFull)
        {
            Log.Info("Worker capacity is full.");
            return;
        }

        var worker = Enlist(worker_Group_Type, forceSpawnPos, saveData, isExtra);
        if (isShowTick)
            worker.worker_Tick.Show(showThumbDelay);
        if (isFocus)
            Camera_Follow_Target.Instance.LerpToAndFollowTarget(worker.Node, false, false);
    }

    /// <summary>The group that a worker joins: the one he was saved in, one with room, or a new one.</summary>
    public Worker_Group GetFreeSpaceWorkerGroup(
        Worker_Group.Worker_Group_Type worker_Group_Type,
        string? workerGroupName
    )
    {
        // A group matched by name is accepted whatever its trade or number of members.
        var group = FindGroup(group =>
            group.Node.Name == workerGroupName || (group.worker_Group_Type == worker_Group_Type && !group.m_IsFull)
        );
        return group != null ? group : CreateGroup(worker_Group_Type, workerGroupName);
    }

    /// <summary>The second member of a group never looks like the first.</summary>
    public void SetWorkerColorIndex(Worker w, Worker_Group wg)
    {
        // Blank codes are dropped so that a member who has no colour yet is not counted as wearing
        // one.
        var worn = wg.GetAllSkinColor.FindAll(code => !string.IsNullOrEmpty(code));
        // With codes A, B and C and only A worn, the result is B, the first that differs. With
        // none or several worn it is a random pick. If no code differs, the first one is repeated,
        // so workerColorCodes needs at least one entry.
        w.colorCode =
            worn.Count == 1
                ? workerColorCodes.FirstOrDefault(code => code != worn[0], workerColorCodes[0])
                : Rng.Pick(workerColorCodes);
    }

    /// <summary>Somewhere out in the world for a gifted worker to walk in from.</summary>
    public Node GetRandomSpawnPointTransform()
    {
        // Beasts serve as landmarks only when no gathering resource is registered; with neither,
        // the merchant's place is used.
        IReadOnlyList<Component> landmarks = allCutterResource.Count > 0 ? allCutterResource : allBeast;
        if (landmarks.Count == 0)
            return merchantIdlePosition;

        // This first draw counts towards the limit, so at most 289 more follow. If none is far
        // enough from the King, the last one drawn is returned all the same.
        var candidate = Rng.Pick(landmarks);
        for (
            var draw = 1;
            draw < SpawnPointDraws && Vector3.Distance(Position, candidate.Position) < m_Tuning.minSpawnDistance;
            draw++
        )
            candidate = Rng.Pick(landmarks);
        return candidate.Node;
    }

    /// <summary>Brings in the workers who were bought while this world was not on screen.</summary>
    public void IAPRewardHelper()
    {
        var bought = m_WorldData.iapWorkersToSpawn;
        // Walks backwards because each pass removes its own entry, which leaves the lower indexes
        // valid. The entry goes only after AddWorker returns, and isExtra keeps a full village
        // from turning the worker away.
        for (var i = bought.Count - 1; i >= 0; i--)
        {
            AddWorker(
                bought[i],
                king_Wandering_Worker_Positions.GetActionPositionIndex(-1).Position,
                isShowTick: true,
                isExtra: true
            );
            bought.RemoveAt(i);
        }
    }

    // The gift is given once, so it must not be lost to a full village.
    void Dailyman_Controller_onUnlockMiner()
    {
        // Makes a repeated event harmless: the flag is set once the miner has been enlisted.
        if (m_Save.isFreeMinerGet)
            return;
        Enlist(Trade.Miner, GetRandomSpawnPointTransform().Position, saveData: null, isExtra: false)
            .worker_Tick.Show(0);
        m_Save.isFreeMinerGet = true;
    }

    /// <summary>
    /// The order matters: the body needs its group's parent and position, the record needs the
    /// group's name, and the node takes its name from the record's uid. The headcount is refreshed
    /// last, when all of that is in place.
    /// </summary>
    Worker Enlist(Trade trade, Vector3 forceSpawnPos, Save_Workers.Data? saveData, bool isExtra)
    {
        var group = GetFreeSpaceWorkerGroup(trade, saveData?.workerGroupName);
        var at = forceSpawnPos == Vector3.Zero ? group.Position : forceSpawnPos;
        var worker = CreateBody(trade, TradeRecordOf(trade), group, group.toParent, at);
        worker.isWanderingWorker = false;

        Join(worker, group, isNewHire: saveData == null);
        // A loaded worker keeps the record he came with; making a new one would enter him in the
        // save twice.
        worker.m_SaveData = saveData ?? RecordNewWorker(worker, group, isExtra);
        worker.Node.Name = worker.m_SaveData.uid;
        if (worker.worker_Hurt != null)
            worker.worker_Hurt.Initialize(worker.m_SaveData.isHurt);

        UpdateWorkerCount();
        return worker;
    }

    /// <summary>
    /// Both templates must carry a Worker. The record and the group may be null, as for a trade
    /// that has no database entry.
    /// </summary>
    Worker CreateBody(Trade trade, Worker_Data? record, Worker_Group? group, Node parent, Vector3 at)
    {
        var isHunter = trade == Trade.Hunter;
        var worker = Scene.Spawn(isHunter ? hunterTemplate : workerTemplate, parent, at).Get<Worker>()!;
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(at, 1);

        // Gives each worker a slightly different pace: a base of 2 with a spread of 0.5 yields
        // speeds from 1.5 to 2.5.
        var speed = m_Tuning.workerBaseSpeed + Rng.Range(-m_Tuning.workerRandomSpeed, m_Tuning.workerRandomSpeed);
        worker.Initialize(record, trade, speed, group);
        if (isHunter)
            worker.worker_Hunter!.PreInitialize();
        return worker;
    }

    /// <summary>
    /// Depends on the order of the enum: trades declared after Hunter get null and are not looked
    /// up.
    /// </summary>
    Worker_Data? TradeRecordOf(Trade trade) => trade <= Trade.Hunter ? m_Database.GetWorkerByType(trade) : null;

    /// <summary>
    /// The worker enters the group first, because the calls that follow work on the group with him
    /// in it. A group that is idle or has someone hurt is checked for readiness; otherwise he is
    /// sent to help with the work already under way.
    /// </summary>
    static void Join(Worker worker, Worker_Group group, bool isNewHire)
    {
        group.AddWorkerToGroup(worker);
        group.stamina.Initialize(isNewHire);
        group.RefreshWorkerColor();
        group.RefreshStaminaData();
        worker.fog_Of_War_Revealer.m_IsRevealable = true;
        group.RequestForNormalIdlePosition();

        if (HasNoWork(group) || group.IsAnyWorkerHurt)
            group.CheckIsReadyToOrder(false, false);
        else
            group.AssignIdleWorkerToHelpOther(worker);
    }

    Save_Workers.Data RecordNewWorker(Worker worker, Worker_Group group, bool isExtra)
    {
        // Must come before AddWorker, which is given worker.colorCode for the record.
        SetWorkerColorIndex(worker, group);
        var saved = m_WorldData.save_Workers;
        // The count is read before the new record goes in: with 7 workers saved, extras included,
        // the text passed is "7".
        var record = saved.AddWorker(
            worker,
            saved.GetWorkerCountWithExtra.ToString(),
            group.Node.Name,
            isExtra,
            worker.colorCode
        );

        // Read again after the record is added, so this hire can be the one that reaches a
        // threshold.
        ArmPaidNewcomer(saved.GetWorkerCount);
        if (saved.GetWorkerCount >= m_Tuning.workerCountNeedToShowIAPShopButton)
            ReadyFeatureIfDue(Unlock_List.Unlock_Type.iap);
        return record;
    }

    /// <summary>
    /// Both the worker count and the elapsed seconds must reach their limits. The flag lets this
    /// happen once per world, so later hires do not reset the timer.
    /// </summary>
    void ArmPaidNewcomer(int workerCount)
    {
        var isDue =
            workerCount >= m_Tuning.workerCountNeedToSpawnIAPWorker
            && Debugger.totalSeconds >= m_Tuning.secondCountNeedToSpawnIAPWorker;
        if (!isDue || m_WorldData.isSpawnedIAPWorker)
            return;
        m_WorldData.isSpawnedIAPWorker = true;
        m_WorldData.iapWorkerTimer = 0;
    }

    /// <summary>Has a feature that a hire has earned announced, once its day has come.</summary>
    public void ReadyFeatureIfDue(Unlock_List.Unlock_Type type)
    {
        // A feature without a row is ignored. One that is already announced or unlocked is not
        // announced again, and one whose day has not come is left for a later call: with
        // m_UnlockDay 4, day 3 does nothing and day 4 announces it.
        if (m_ScriptableObjectHolder.m_UnlockList.GetData(type) is not { } row)
            return;
        var isKnown =
            m_Save.readyToUnlockedFeatures.Contains(row.unlockFeature)
            || m_Save.unlockedFeatures.Contains(row.unlockFeature);
        if (!isKnown && m_Save.dayStackForDaily >= row.m_UnlockDay)
            Dailyman_Controller.Instance.ReadyToUnlock(row.unlockFeature);
    }

    Worker_Group CreateGroup(Trade trade, string? savedName)
    {
        if (toParentWorkerGroup == null)
            Log.Warning("toParentWorkerGroup is null");

        var group = Scene.Spawn(workerGroupTemplate, toParentWorkerGroup).Get<Worker_Group>()!;
        group.SetGroupType(trade);
        group.Node.Name = string.IsNullOrEmpty(savedName) ? NewGroupName() : savedName;
        if (group.stamina.m_StaminaInventory != null)
        {
            group.stamina.UnexpectedStaminaOversizeCheck();
            group.staminaData = group.staminaDataPreviously = m_ScriptableObjectHolder.m_StaminaList.GetData(
                group.stamina.GetStaminaLeftFillAmount
            );
        }
        // Added after naming, which counts only the existing groups, and before Seat, which counts
        // this one too.
        worker_Groups.Add(group);
        Seat(group);
        return group;
    }

    // The name keys the group's saved stamina, so it steps over one that a saved group already carries.
    string NewGroupName() =>
        Enumerable
            .Range(worker_Groups.Count, worker_Groups.Count + 1)
            .Select(number => "Worker Group #" + number)
            .First(name => !worker_Groups.Exists(group => group.Node.Name == name));

    void Seat(Worker_Group group)
    {
        // The sixth group may still get a place by the King, while the seventh gets a temporary
        // one. A null from GetKingIdlePosition leads to a temporary place as well.
        var spot = worker_Groups.Count <= GroupsSeatedAtOnce ? idle_Position.GetKingIdlePosition() : null;
        group.king_Idle_Positions = spot;
        if (spot != null)
        {
            group.Node.Position = spot.Position;
            return;
        }
        group.temporaryIdlePosition = idle_Position.GetTemporaryIdlePosition(group);
        group.Node.Position = group.temporaryIdlePosition.pos;
    }
}
