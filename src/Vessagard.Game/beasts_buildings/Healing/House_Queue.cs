/*
 * Leads workers from assignment to bed. Add puts them in usingWorkers, OnMoved calls the next one
 * to the door, OnReachInfrontOfBuilding lets that worker in, and OnReachHouse calls another or
 * begins the round. While a round runs, newcomers take the fill-in methods and join it. The code
 * treats those inside as the front of usingWorkers, so changes to either list have to keep that
 * order. Static events tell other code, such as the queue of workers without a house, when places
 * may be free.
 */
namespace Vessagard.Game;

/// <summary>The beds of one house: who waits for them, who walks in, and who rests in the current round.</summary>
public partial class House_Queue : Game_Component
{
    const float ArrivalDistance = 0.1f;
    const int SmallestLineToHalve = 4;

    public Object_Resources objRes = null!;
    public House_Queue_Position house_Queue_Position = null!;
    public Node infrontOfBuilding = null!;
    public Node wisemanPosition = null!;
    public Hotspring? hotspring;
    public HotspringRestingVisual? hotspringRestingVisual;

    /// <summary>Everyone assigned here, inside or waiting, in the order they were assigned.</summary>
    public List<Worker> usingWorkers = [];
    public List<Worker> workersInHouse = [];

    public delegate void OnAdd(House_Queue house_Queue);

    public static event OnAdd? onAdd;
    public static event Action<House_Queue>? onAddInitialize;
    public static event Action<House_Queue>? onAddForEmergency;
    public static event Action<House_Queue>? onQueueChangeStatic;

    public delegate void OnHouseEmpty(House_Queue house_Queue);

    public static event OnHouseEmpty? onHouseEmpty;
    public event Action<House_Queue>? onQueueChange;

    public Object_Resources m_ObjRes => objRes;
    public Node m_WisemanPosition => wisemanPosition;
    public HotspringRestingVisual? m_HotspringRestingVisual => hotspringRestingVisual;
    public int m_QueuingWorker => usingWorkers.Count(worker => !workersInHouse.Contains(worker));
    /// <summary>
    /// Measures the waiting line and not the beds: a house with every bed taken still accepts
    /// workers until the line reaches its limit.
    /// </summary>
    public bool IsFull => m_QueuingWorker >= Rules.houseMaxQueuing;
    public int GetMaxHealPerRound => Rules.GetMaxHealPerRound(objRes);
    public bool IsInHouseFull => workersInHouse.Count >= GetMaxHealPerRound;

    /// <summary>
    /// A house without a hot spring counts as unlocked. With one, it has to be bought and its
    /// purchase animation finished.
    /// </summary>
    public bool IsHotspringUnlocked =>
        hotspring == null || (!hotspring.isBoughtAnimationStillUsing && hotspring.m_IsBought);

    public List<Worker> m_UsingWorkers
    {
        get => usingWorkers;
        set => usingWorkers = value;
    }

    Stamina_List Rules => m_ScriptableObjectHolder.m_StaminaList;

    /// <summary>
    /// With two inside and five assigned, the next is index 2, the third worker. Null means that
    /// nobody is waiting.
    /// </summary>
    Worker? NextInLine => workersInHouse.Count < usingWorkers.Count ? usingWorkers[workersInHouse.Count] : null;

    static bool NeedsRest(Worker worker) => worker.saveData.isHurt || worker.saveData.isTire;

    protected override void OnCreate()
    {
        Play_Scene_Controller.onTimePassed += Play_Scene_Controller_onTimePassed;
        Worker_Hurt.onHealed += Worker_Hurt_onHealed;
        World_Controller.onInit += World_Controller_onInit;
        if (objRes.building_Upgrade != null)
            objRes.building_Upgrade.onUpgradeNonStatic += UpdateBar;
    }

    protected override void OnUpdate()
    {
        StepUpgradeJob();
        StepRound();
    }

    void World_Controller_onInit()
    {
        ResumeUpgradeJob();
        if (!objRes.m_IsAlive)
            InitializeHouseQueue();
    }

    // Time spent closed reaches the workers through their saved heal times instead.
    void Play_Scene_Controller_onTimePassed(
        int secondPassed,
        int hourPassed,
        int dayPassed,
        int totalSecondPassedStack,
        bool isFromFocus
    )
    {
        if (!isFromFocus)
            return;
        // Zero means that no round is running, and it has to stay zero.
        if (timer > 0)
            timer = Time_Away.LeftAfter(timer, secondPassed);
        // Sets the running timer and the saved one together, so the record does not fall behind.
        if (upgradeTimer > 0)
            data.upgradeTimer = upgradeTimer = Time_Away.LeftAfter(upgradeTimer, secondPassed);
    }

    public void InitializeHouseQueue() => onAddInitialize?.Invoke(this);

    public void SendQueueChangeStaticEvent() => onQueueChangeStatic?.Invoke(this);

    /// <summary>Assigns as many of the workers as the line has room for.</summary>
    public void Add(List<Worker> workers)
    {
        foreach (var worker in workers)
        {
            if (IsFull)
                break;
            // The registry check keeps a worker from being assigned to two houses at once.
            if (NeedsRest(worker) && !Wiseman_Healing_Controller.Instance.IsAlreadyAssignToHouseQueue(worker))
                Assign(worker);
        }

        // These two events go out only while the line still has room, whereas onAddForEmergency
        // goes out in either case.
        if (!IsFull)
        {
            onAdd?.Invoke(this);
            onQueueChange?.Invoke(this);
        }
        onAddForEmergency?.Invoke(this);
    }

    void Assign(Worker worker)
    {
        usingWorkers.Add(worker);
        worker.StopIdleWandering();
        if (worker.saveData.healTimer <= 0)
        {
            // The worker is already in the list and counts too. With two beds taken and this one
            // the third to wait, the saved time is three full rounds; while beds suffice it is
            // one.
            int roundsToWait = usingWorkers.Count > GetMaxHealPerRound ? m_QueuingWorker : 1;
            worker.saveData.healTimer = GetMaxTimer() * roundsToWait;
        }

        // The first worker goes straight to the door. Later ones walk to the waiting place, and
        // their arrival calls OnMoved.
        if (usingWorkers.Count == 1)
            OnMoved();
        else
            worker.m_ObjectCommand.OrderToMove(null, house_Queue_Position, OnMoved, ArrivalDistance, false);
    }

    /// <summary>Calls the next worker in line to the door when a bed is free.</summary>
    public void OnMoved()
    {
        // Calls whoever is next in line, who need not be the worker whose arrival led here.
        // Nothing happens if nobody waits, the next one needs no rest or the beds are full.
        var next = NextInLine;
        if (next != null && NeedsRest(next) && !IsInHouseFull)
            next.m_ObjectCommand.OrderToMove(infrontOfBuilding.Position, OnReachInfrontOfBuilding, ArrivalDistance);
    }

    public void OnReachInfrontOfBuilding()
    {
        // Looked up again because the lists may have changed during the walk to the door.
        var next = NextInLine;
        // A worker who enters during a round must not start another, so the arrival step depends
        // on isUsing.
        if (next != null && !IsInHouseFull && !workersInHouse.Contains(next))
            LetIn(next, isUsing ? OnReachHouseFillIn : OnReachHouse);
    }

    void LetIn(Worker worker, Action onInside)
    {
        // The bed is taken before the walk inside, so nobody else can be given it in the meantime.
        workersInHouse.Add(worker);
        worker.m_ObjectCommand.OrderToMove(objRes.Position, onInside, ArrivalDistance);
        worker.fade_Animation.PlayFadeOut(0);
    }

    public void OnReachHouse()
    {
        ShowBather();
        // With three beds and two workers, the first arrival calls the second, and the second
        // begins the round with one bed empty.
        if (!IsInHouseFull && usingWorkers.Count > workersInHouse.Count)
            OnMoved();
        else
            BeginRound();
    }

    /// <summary>Fetches a waiting worker into the running round after an upgrade has added a bed.</summary>
    public void TryFillQueueAfterUpgrade()
    {
        if (timer > 0 && !IsInHouseFull && m_QueuingWorker > 0)
            OnMovedFillIn();
    }

    public void OnMovedFillIn()
    {
        var next = NextInLine;
        // A heal timer that is already running means that the worker is being treated, so it is
        // not called again.
        if (next == null || !NeedsRest(next) || next.worker_Hurt.healTimer > 0)
            return;
        // A worker who is awake and on the move is left to finish the walk.
        if (next.m_ObjectMovement.m_IsMoving && !next.isSleep)
            return;
        next.m_ObjectCommand.OrderToMove(
            infrontOfBuilding.Position,
            OnReachInfrontOfBuildingFillIn,
            ArrivalDistance,
            next
        );
    }

    public void OnReachInfrontOfBuildingFillIn(Worker w)
    {
        // The bed may have been taken during the walk, so both conditions are tested on arrival.
        if (IsInHouseFull || workersInHouse.Contains(w))
            return;
        LetIn(w, OnReachHouseFillIn);
        action_Timer.Node.SetActive(true);
        UpdateBar();
    }

    public void OnReachHouseFillIn()
    {
        ShowBather();
        // Covers everyone inside, the newcomer included, but leaves the timer alone. The next
        // StepRound gives the newcomer the time that the others have left.
        PutToBed();
        UpdateZzBar();
        SendQueueChangeStaticEvent();
    }

    void ShowBather()
    {
        // LetIn appends to the list, so its last entry is the worker who was let in most recently.
        if (hotspringRestingVisual != null && workersInHouse.Count > 0)
            hotspringRestingVisual.Enter(workersInHouse[^1].worker_Group_Type);
    }

    void Worker_Hurt_onHealed(Worker worker)
    {
        // The event covers workers of every house, and Remove returns false for those who are not
        // assigned here. During an instant heal the loop in HealHouseAndLine does the removing.
        if (isInstaHeal || !usingWorkers.Remove(worker))
            return;
        if (usingWorkers.Count == 0)
        {
            onHouseEmpty?.Invoke(this);
            onQueueChange?.Invoke(this);
            Wiseman_Healing_Controller.Instance.OldHouseEmpty(objRes);
        }
        CallFirstInLine();
    }

    void CallFirstInLine()
    {
        if (usingWorkers.Count > 0 && usingWorkers[0] != null && NeedsRest(usingWorkers[0]))
            OnMoved();
    }

    /// <summary>Hands the tail of the waiting line to another house.</summary>
    public void SplitWorkers(Object_Resources noQueueHouse)
    {
        // Three assigned gives a share of 1, four gives 2 and seven gives 3. The share counts
        // those inside as well, but only waiting workers are taken.
        int share = usingWorkers.Count < SmallestLineToHalve ? 1 : usingWorkers.Count / 2;
        // Taken from the end, so those who have waited longest here keep their places. ToList
        // fixes the choice before the list it was drawn from changes.
        var leaving = usingWorkers.Where(worker => !workersInHouse.Contains(worker)).Reverse().Take(share).ToList();
        if (leaving.Count == 0)
            return;
        // They have to leave this list before the other house adds them, because Add refuses
        // workers who are already assigned.
        usingWorkers.RemoveAll(leaving.Contains);
        noQueueHouse.house_Queue!.Add(leaving);

        // Those whom the other line had no room for keep their places here.
        var registry = Wiseman_Healing_Controller.Instance;
        var leftOut = leaving.FindAll(worker => NeedsRest(worker) && !registry.IsAlreadyAssignToHouseQueue(worker));
        // The list was taken back to front, so it is reversed again. If D, C and B leave and only
        // D finds room, B and C return in that order.
        usingWorkers.AddRange(Enumerable.Reverse(leftOut));

        // No further arrival will come to begin the round for those already inside.
        if (workersInHouse.Count > 0 && m_QueuingWorker == 0 && !isUsing)
            BeginRound();
    }
}
