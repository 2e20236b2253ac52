/*
 * Brings a wiseman healer to the houses on a timer and turns a tap on his bubble into an event.
 * Unlocking stamina arms the timer; each timeout spawns a healer if none is out, then arms it
 * again. ForceSpawnWisemanHealer starts his walk and stores his node in the house's entry, and
 * OnReachNearHouse shows his bubble on arrival. That stored node is the link all later steps use:
 * the tap handler finds the house through it, and House_Queue_onHouseEmpty finds the healer to
 * send away.
 */
namespace Vessagard.Game;

// The wiseman healer's visits.
public partial class Wiseman_Healing_Controller
{
    const string HealerTimerName = "wisemanHealerTimer";
    const float LeastSpawnDistance = 12;
    const float SmallWorldSpawnRange = 14;
    const float BubbleHeight = 2;
    const float LeastHouseDistance = 3;
    const float FirstHouseRange = 4;
    const float WiderHouseRange = 5;

    public Nav_Agent agent = null!;

    public delegate void OnReturnWisemanHealerBubble(Worker worker);

    public static event OnReturnWisemanHealerBubble? onReturnWisemanHealerBubble;

    public delegate void OnWisemanHealerBubbleTap(Worker worker, House_Queue house_Queue);

    public static event OnWisemanHealerBubbleTap? onWisemanHealerBubbleTap;

    /// <summary>
    /// False while no house is registered, so the first house can get in even if maxWisemanPerGame
    /// is zero.
    /// </summary>
    public bool IsWisemanHealerFull =>
        datas.Count > 0 && datas.Count(data => data.wiseman != null) >= Rules.maxWisemanPerGame;

    bool IsStaminaUnlocked => Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.stamina);

    bool HealsTheWholeWorld =>
        m_Settings.isWisemanWorldHealInHouse
        || m_Settings.isWisemanWorldHealInHouseAndQueue
        || m_Settings.isWisemanWorldHealAll;

    void Dailyman_Controller_onUnlockStamina()
    {
        // An existing timer entry is left alone, so the shorter or longer first wait can't restart
        // a countdown that is already running.
        if (IsStaminaUnlocked && m_WorldData.wiseman_Inventory.GetData(HealerTimerName) == null)
            ArmHealerTimer(Rules.wisemanHealerTimerToSpawn1stTime);
    }

    void Wiseman_Inventory_onTimeOut(Base_Timer_Inventory.Data data)
    {
        if (data.uid != HealerTimerName)
            return;
        // A timeout while a healer is still out brings no second one, but the timer is armed again
        // below either way.
        if (King.Instance.m_KingWisemanWorkerHolder.wisemanHealers.Count == 0)
            ForceSpawnWisemanHealer();
        ArmHealerTimer(Rules.wisemanHealerTimerToSpawn);
    }

    void ArmHealerTimer(float seconds) =>
        m_WorldData.wiseman_Inventory.AddTimeOut(
            HealerTimerName,
            seconds,
            isRenewable: true,
            isRenewWhenTimeOutOnly: false,
            isOfflineTimerNotCount: true
        );

    /// <summary>Sends a healer when anybody is resting or waiting. He is bound to the first registered house.</summary>
    public void ForceSpawnWisemanHealer()
    {
        var king = King.Instance;
        // The worker count is summed over datas, so a count above zero also proves that datas[0]
        // exists further down.
        if (king == null || m_WorkerCount == 0)
            return;
        SFX_Controller.Instance.PlayLevelStart();

        var point = GetRandomSpawnPointTransform();
        var trade = Worker_Group.Worker_Group_Type.Wiseman;
        var step = Deck_Data.Data.Step.AdHoc(Deck_Data.Deck_Action.Wiseman, trade, "heal");
        var healer = king.AddWanderingWorker(trade, null, point, step);
        if (healer == null)
            return;
        var entry = datas[0];
        healer.fog_Of_War_Revealer.m_IsRevealable = false;
        healer.worker_Wiseman!.UseHealing(true, entry.houseQueue);
        healer.Node.SetParent(king.m_KingWisemanWorkerHolder.parentTo);
        healer.Node.Position = point;
        healer.Node.LocalScale = Vector2.One;

        // With any world-heal setting on, he walks to the king's wandering positions instead of
        // the house's wisemanPosition. He is bound to that house in both cases.
        if (HealsTheWholeWorld)
            healer.WanderingToKing(OnReachNearHouse, step, null, [healer], king.m_KingWanderingWorkerPositions);
        else
            healer.WanderingToKing(OnReachNearHouse, step, entry.houseQueue.wisemanPosition.Position, [healer]);
        // Without this link IsAlreadyAdd and IsWisemanHealerFull would miss him, and a tap on his
        // bubble would find no house.
        entry.wiseman = healer.Node;
    }

    public void OnReachNearHouse(Worker w, List<Worker> workers)
    {
        if (w == null || w.worker_Wiseman == null)
            return;
        var container = w.fog_Of_War_Temporary_Revealer_Container;
        if (container != null)
        {
            container.isStayStill = true;
            container.TemporaryReveal(w.Node, false);
        }
        Wandering_Worker_Bubble_Pooling.Instance.SpawnAtPosition(
            w.Position + Maths.OnGround(0, BubbleHeight),
            w.step,
            workers
        );
    }

    /// <summary>
    /// Matches each tapped worker to an entry by node. A worker who is no entry's wiseman raises no
    /// event.
    /// </summary>
    void Wandering_Worker_Bubble_onWisemanHealTapEvent(Deck_Data.Data.Step step, List<Worker> workers)
    {
        foreach (var worker in workers.FindAll(worker => worker != null))
        {
            if (datas.Find(data => data.wiseman == worker.Node) is { } entry)
                onWisemanHealerBubbleTap?.Invoke(worker, entry.houseQueue);
        }
    }

    static void SendAway(Worker healer)
    {
        // Listeners hear of the healer before the king rejects him, so they still get him as he
        // was during the visit.
        onReturnWisemanHealerBubble?.Invoke(healer);
        King.Instance.RejectWanderingWorker(null, healer, isNotWalkOut: false);
    }

    public Vector3 GetRandomSpawnPointTransform()
    {
        // Points closer than 12 to the world's origin are refused, so a smaller range is replaced
        // by 14 to leave room for a match. A farestDistance of 20 gives 10 and becomes 14; one of
        // 30 gives 15 and is kept.
        float range = m_WorldData.farestDistance / 2;
        if (range < LeastSpawnDistance)
            range = SmallWorldSpawnRange;
        return Ground_Search.Find(
            () => Ground_Search.InSquare(range),
            point => point.Length() >= LeastSpawnDistance && agent.HasPathTo(point)
        );
    }

    /// <summary>
    /// Tries one point in the narrow range first, and searches the wider one only if that point is
    /// under 3 units from pos or can't be reached.
    /// </summary>
    public Vector3 GetRandomNearHousePoint(Vector3 pos)
    {
        bool Suits(Vector3 point) => Vector3.Distance(point, pos) >= LeastHouseDistance && agent.HasPathTo(point);

        var first = pos + Ground_Search.InSquare(FirstHouseRange);
        return Suits(first) ? first : Ground_Search.Find(() => pos + Ground_Search.InSquare(WiderHouseRange), Suits);
    }
}
