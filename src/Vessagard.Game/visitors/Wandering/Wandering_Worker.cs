/*
 * Turns deck steps and wiseman events into visitors who walk to the King. The handlers pass their
 * step to OnSpawnWanderingWorker, which chooses a spawn point, has the King add the worker, gives
 * it a role and sends it off. On arrival OnReachWandererIdlePosition keeps the fog away and has
 * the bubble pool put up a bubble for the step that the worker carries.
 * GetRandomWanderOutPointTransform draws a point at a distance from the King for the way out.
 */
namespace Vessagard.Game;

using static Deck_Data;
using static Worker_Group;

/// <summary>Brings newcomers, the starter-pack seller and the gift wiseman to the King and puts a bubble over them.</summary>
public class Wandering_Worker : Game_Component
{
    const string OfferPrefix = "IAP_";
    const int ExitRedraws = 289;
    const float ExitMargin = 4;

    public static Wandering_Worker Instance = null!;

#pragma warning disable CS0067 // The merchant panel listens, but nothing brings a merchant yet.
    public static event Action? onMerchantSpawn;
#pragma warning restore CS0067

    /// <summary>Only tests whether a spawn point can be walked to.</summary>
    public Nav_Agent agent = null!;
    public Wandering_Worker_Instant_Spawn_Point wandering_Worker_Instant_Spawn_Point = null!;

    protected override void OnCreate()
    {
        Instance = this;
        Deck_Step_Runner.onNewWorker += Deck_Step_Runner_onNewWorker;
        Deck_Step_Runner.onIAPWorker += Deck_Step_Runner_onIAPWorker;
        Deck_Step_Runner.onMerchant += Deck_Step_Runner_onMerchant;
        Wiseman_Controller.onWiseman += Wiseman_Controller_onWiseman;
    }

    public void OnSpawnWanderingWorker(
        Data.Step step,
        bool isUseInstantSpawnPoint,
        Worker_Group_Type worker_Group_Type,
        bool is2nd
    )
    {
        var king = King.Instance;
        if (king == null)
            return;
        SFX_Controller.Instance.PlayLevelStart();
        var slot = isUseInstantSpawnPoint ? wandering_Worker_Instant_Spawn_Point.GetActionPosition() : null;
        // An instant step takes a fixed slot if one is given; otherwise the point is drawn at
        // random in the explored land.
        var point = slot != null ? slot.Position : GetRandomSpawnPointTransform();
        var visitor = king.AddWanderingWorker(worker_Group_Type, null, point, step);
        if (visitor == null)
            return;

        // The visitor's own revealer stays off on the way; KeepInSight uses the temporary one once
        // it has arrived.
        visitor.fog_Of_War_Revealer.m_IsRevealable = false;
        var holder = TakeRole(visitor, step.deck_Action);
        // A visitor who already idles near the King keeps its place and parent; only the others
        // are moved to the spawn point.
        if (!visitor.isIdleAtNearKing)
        {
            Place(visitor, point, holder);
            if (isUseInstantSpawnPoint)
                visitor.InstantSpawn(point);
        }
        // Sellers have a waiting place of their own; for the rest the target is null and the
        // King's list of positions is passed along.
        var target = step.deck_Action is Deck_Action.Merchant or Deck_Action.NewWorkerIAP
            ? king.merchantIdlePosition
            : null;
        visitor.WanderingToKing(
            OnReachWandererIdlePosition,
            step,
            target,
            [visitor],
            king.king_Wandering_Worker_Positions,
            is2nd
        );
    }

    public void OnReachWandererIdlePosition(Worker worker, List<Worker> workers)
    {
        KeepInSight(worker);
        Worker? anchor = null;
        // This relies on the order of the enum: types from Explorer to Wiseman get a bubble at
        // once, and those outside that range are treated as newcomers. A type inserted between the
        // two changes sides.
        if (worker.worker_Group_Type is < Worker_Group_Type.Explorer or > Worker_Group_Type.Wiseman)
        {
            // A pair shares one bubble, which the one who arrives last puts up.
            if (!King.Instance.m_IsAllNewcomerWorkerIdle)
                return;
            anchor = King.Instance.newcomerWorkers.Find(newcomer => newcomer != null && !newcomer.is2nd);
        }
        // The bubble stands over the first newcomer, the one not marked is2nd. Without such an
        // anchor it goes to the centre of the workers passed in.
        var point = anchor != null ? anchor.Position : Center_Point_Group.GetCenterPoint(workers);
        Wandering_Worker_Bubble_Pooling.Instance.SpawnAbove(point, worker.step!, workers);
    }

    public Vector3 GetRandomSpawnPointTransform() => Visitor_Spawn_Point.Draw(agent, m_WorldData.farestDistance);

    public Vector3 GetRandomWanderOutPointTransform()
    {
        float farthest = m_WorldData.farestDistance;
        float nearest = m_Tuning.minSpawnDistance;
        // The square must reach beyond the nearest allowed distance, or few draws could pass. With
        // nearest 10 and farthest 16, half is 8, so the range becomes 14; with farthest 40 it is
        // 20.
        float range = nearest > farthest / 2 ? nearest + ExitMargin : farthest / 2;
        for (int draw = 0; draw < ExitRedraws; draw++)
        {
            var point = Visitor_Spawn_Point.Within(range);
            // Measured from the King, whereas Visitor_Spawn_Point.Draw measures from the world's
            // origin and also tests for a path.
            float distance = Vector3.Distance(point, King.Instance.Position);
            if (distance >= nearest && distance < farthest)
                return point;
        }
        // After 289 failed draws the last one is returned unchecked, so the caller gets a point in
        // any case, but perhaps one too near or too far.
        return Visitor_Spawn_Point.Within(range);
    }

    public static void Place(Worker visitor, Vector3 point, Node? holder)
    {
        visitor.Node.SetParent(holder);
        // Position and scale are set after the parent, so whatever reparenting did to them is
        // overwritten.
        visitor.Node.Position = point;
        visitor.Node.LocalScale = Vector2.One;
    }

    /// <summary>Keeps the fog off a visitor who has stopped to wait.</summary>
    public static void KeepInSight(Worker visitor)
    {
        var container = visitor.fog_Of_War_Temporary_Revealer_Container;
        if (container == null)
            return;
        container.isStayStill = true;
        container.TemporaryReveal(visitor.Node, true);
    }

    /// <summary>Gives the visitor its role and returns the node that holds its kind.</summary>
    static Node? TakeRole(Worker visitor, Deck_Action action)
    {
        var king = King.Instance;
        switch (action)
        {
            case Deck_Action.Wiseman:
                visitor.worker_Wiseman.Use(true);
                return king.king_Wiseman_Worker_Holder.parentTo;
            case Deck_Action.Explore:
                visitor.worker_Explorer.isUse = true;
                return king.king_Explorer_Worker_Holder.parentTo;
            case Deck_Action.NewWorkerIAP:
                visitor.worker_IAP.isUse = true;
                return king.king_IAP_Worker_Holder.parentTo;
            // Newcomers and merchants both end up here and are placed beside the King's own node.
            default:
                visitor.isWanderingWorker = true;
                return king.Node.Parent;
        }
    }

    void Deck_Step_Runner_onNewWorker(Data.Step step, bool isInstant, Worker_Group_Type first, Worker_Group_Type second)
    {
        // A step may bring one or two newcomers, and Null leaves a place empty. The second is
        // marked is2nd, so that the shared bubble is anchored to the first.
        if (first != Worker_Group_Type.Null)
            OnSpawnWanderingWorker(step, isInstant, first, is2nd: false);
        if (second != Worker_Group_Type.Null)
            OnSpawnWanderingWorker(step, isInstant, second, is2nd: true);
    }

    void Deck_Step_Runner_onIAPWorker(Data.Step step, bool isInstant, Worker_Group_Type first, Worker_Group_Type second)
    {
        // With no offer left to buy, the seller still comes, but the step's offer code is emptied.
        // This changes the step object itself, before the visitor receives it.
        if (step.actionCode?.Contains(OfferPrefix) == true && !m_Save.iap_Inventory.IsHadIAPToBought())
            step.actionCode = "";
        // A seller comes alone: the second type is ignored.
        OnSpawnWanderingWorker(step, isInstant, first, is2nd: false);
    }

    void Deck_Step_Runner_onMerchant(
        Data.Step step,
        bool isInstant,
        Worker_Group_Type first,
        Worker_Group_Type second
    ) => Deck_Step_Runner_onIAPWorker(step, isInstant, first, second);

    void Wiseman_Controller_onWiseman(
        Data.Step step,
        bool isInstant,
        Worker_Group_Type first,
        Worker_Group_Type second
    ) => OnSpawnWanderingWorker(step, isInstant, first, is2nd: false);
}
