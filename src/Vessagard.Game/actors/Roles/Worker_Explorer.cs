/*
 * Runs an explorer's trips, from the request in the panel to the report that the work is finished.
 * Request_Panel_onExplore readies the worker and branches on the kind of target. A treasure hole
 * is a single order and a portal takes over by itself, while a dungeon is a chain of callbacks
 * that leads into the cave, out again and on to the museum. The dungeon field carries the target
 * along that chain, so it must stay set until OnLeaveToEntrace has used it. OnFinishOrder ends the
 * work and raises onExplorerFinishWorking.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The explorer role, which every worker body carries: trips to treasure holes, portals and dungeons.</summary>
public class Worker_Explorer : Game_Component
{
    const float MarkerSeconds = 2;
    const float MarkerHeight = 2.5f;
    const float WaveSeconds = 1;
    const float FadeOutDelay = 0.05f;
    const float FadeInDelay = 0.5f;
    const float BoxScale = 0.4f;
    const float CaveInPuffScale = 2;

    public delegate void OnExplorerFinishWorking(Worker worker);

    public static event OnExplorerFinishWorking? onExplorerFinishWorking;

    public Worker worker = null!;
    public bool isUse;
    public bool isWorking;
    public bool isBought;
    public Dungeon? dungeon;
    public Portal? portal;
    public Sprite purpleBoxSprite = null!;
    public Func<Node> requestAcceptTemplate = null!;
    public Node? objRequestAccept;

    public bool m_IsUse => isUse;
    public Dungeon? m_Dungeon => dungeon;
    public Portal? m_Portal => portal;

    public bool m_IsWorking
    {
        get => isWorking;
        set => isWorking = value;
    }

    public bool m_IsBought
    {
        get => isBought;
        set => isBought = value;
    }

    public Node m_ObjRequestAccept
    {
        get
        {
            // Spawned on first use and kept as a child of the worker, above its head; later reads
            // return the same node.
            if (objRequestAccept == null)
                objRequestAccept = Scene.Spawn(requestAcceptTemplate, Node, Position + Maths.OnGround(0, MarkerHeight));
            return objRequestAccept;
        }
    }

    Object_Command Command => worker.m_ObjectCommand;

    /// <summary>
    /// The event is static, so each worker body hears each request; the handler drops those meant
    /// for another worker.
    /// </summary>
    protected override void OnCreate() => Request_Panel.onExplore += Request_Panel_onExplore;

    public void Use(bool isUse) => this.isUse = isUse;

    public void Request_Panel_onExplore(Worker w, List<Object_Resources> targets)
    {
        if (w != worker || targets.Count == 0 || targets[0] == null)
            return;

        // Must come before the branches, because it clears dungeon and portal, which they set.
        GetReady();
        var target = targets[0];
        if (target.treasure_Hole != null)
        {
            target.treasure_Hole.HideSearchIconHover();
            Command.OrderToAction(target, OnFinishOrder, false);
            SaveTrip(targets);
        }
        else if (target.portal != null)
        {
            // No order is given and no trip is saved here. The explorer counts as working until
            // OnFinishOrder is called.
            portal = target.portal;
            portal.ExplorerTakedownNow(worker);
        }
        else if (target.dungeon != null)
        {
            dungeon = target.dungeon;
            dungeon.RefreshBubble();
            dungeon.OnExplorerTargeted();
            Command.OrderToMove(dungeon.m_EntracePosition, OnReachEntrace);
            SaveTrip(targets);
        }
    }

    public void OnFinishOrder()
    {
        // The state is cleared before the event is raised, so listeners already see an explorer
        // that is free.
        portal = null;
        isWorking = false;
        onExplorerFinishWorking?.Invoke(worker);
    }

    public void HideRequestAccept() => m_ObjRequestAccept.SetActive(false);

    void GetReady()
    {
        Camera_Follow_Target.Instance.LerpToAndFollowTarget(Node, true, false);
        isWorking = true;
        m_ObjRequestAccept.SetActive(true);
        CallLater(HideRequestAccept, MarkerSeconds);

        // The speed varies evenly about the base: a base of 3 with a spread of 0.5 gives 2.5 to
        // 3.5.
        var speed = m_Tuning.workerBaseSpeed + Rng.Range(-m_Tuning.workerRandomSpeed, m_Tuning.workerRandomSpeed);
        worker.Initialize(m_Database.explorerWorker, Trade.Explorer, speed, null);
        worker.fog_Of_War_Revealer.m_IsRevealable = true;
        dungeon = null;
        portal = null;
    }

    void SaveTrip(List<Object_Resources> targets)
    {
        var trip = new Work.WorkData { worker_Group_Type = Trade.Explorer, object_Resources = targets };
        m_WorldData.save_Work_Lists.AddWorkExplorer(trip, worker.saveData.uid);
    }

    // The dungeon run: each step is the callback of the one before it.

    void OnReachEntrace()
    {
        worker.m_ObjectAnimation.PlayIdle();
        CallLater(OnEndWaveHand, WaveSeconds);
    }

    void OnEndWaveHand()
    {
        Command.OrderToMove(dungeon!.m_WalkInPosition, OnReachInsideCave);
        // The fade starts just after the walk does, so the worker vanishes on its way into the
        // cave.
        worker.fade_Animation.PlayFadeOut(FadeOutDelay);
    }

    void OnReachInsideCave()
    {
        dungeon!.SetActiveFadeSprite(true);
        Command.OrderToAction(dungeon.object_Resources, OnFinishWorking, true);
    }

    void OnFinishWorking()
    {
        dungeon!.Dead();
        worker.m_ObjectAnimation.PlayIdle();
        var artifact = dungeon.GetUnownedArtifact;
        // The box is shown whether or not an artifact was left to collect.
        worker.m_ObjectPlate.TurnOn(purpleBoxSprite, BoxScale);
        if (artifact != null)
            m_WorldData.museum_Inventory.CollectArtifact(artifact.uid);
        dungeon.CheckStumpBeing();

        worker.fade_Animation.PlayFadeIn(FadeInDelay);
        // The worker is placed at the walk-in point while the fade-in still waits out its delay,
        // so it comes into view there and walks out.
        Node.Position = dungeon.m_WalkInPosition;
        Command.OrderToMove(dungeon.m_EntracePosition, OnLeaveToEntrace);
    }

    void OnLeaveToEntrace()
    {
        dungeon!.m_IsCooldownCounting = true;
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(dungeon.m_WalkInPosition, CaveInPuffScale);
        dungeon.RefreshSprite();
        dungeon.RefreshBubble();
        // The last leg needs only the museum, so the dungeon is let go here, after its final use.
        dungeon = null;
        Command.OrderToMove(Museum.Instance.deliveryPosition.Position, OnReachMuseum);
    }

    void OnReachMuseum()
    {
        // The artifact was already collected in the cave; arriving only removes the box, refreshes
        // the museum's bubble and ends the trip.
        worker.m_ObjectPlate.TurnOff();
        Museum.Instance.RefreshBubble();
        OnFinishOrder();
    }
}
