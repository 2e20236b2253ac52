/*
 * Takes visitors from their creation to their departure. AddWanderingWorker makes a body and
 * enters it in one list chosen by its step; once the visitor has walked up, OnReachKing shows the
 * bubble. RejectWanderingWorker then leaves him waiting or sends him off, and OnReachNowhere
 * destroys him at the end of the walk. The holders' lists and newcomerWorkers are the shared
 * state: AddWanderingWorker adds to them and SendAway removes.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class King
{
    const float VisitorRevealScale = 100;
    const string MerchantTimer = "merchant";
    const float MerchantDelay = 60;

    /// <summary>How far above a lone visitor's feet his bubble floats.</summary>
    public static readonly Vector3 VisitorBubbleLift = Maths.OnGround(0, 2);

    /// <summary>Creates a visitor's body. The caller places it, gives it its step and sends it walking.</summary>
    public Worker AddWanderingWorker(
        Worker_Group.Worker_Group_Type worker_Group_Type,
        Node? parentTo,
        Vector3 particlePos,
        Deck_Data.Data.Step step
    )
    {
        // Matters only for a Wiseman step, where the code "heal" puts the visitor among the
        // healers.
        var wisemen =
            step.actionCode == "heal" ? king_Wiseman_Worker_Holder.wisemanHealers : king_Wiseman_Worker_Holder.wisemans;
        // The step outranks the arguments: for a seller, explorer or wiseman it sets trade, parent
        // and list, whatever the caller passed. Other steps, Merchant and Dailyman among them,
        // keep the caller's trade and parent and join newcomerWorkers.
        var (trade, name, parent, list) = step.deck_Action switch
        {
            Deck_Action.NewWorkerIAP => (
                Trade.IAP,
                "IAP Worker",
                king_IAP_Worker_Holder.parentTo,
                king_IAP_Worker_Holder.workers
            ),
            Deck_Action.Explore => (
                Trade.Explorer,
                "Explorer Worker",
                king_Explorer_Worker_Holder.parentTo,
                king_Explorer_Worker_Holder.workers
            ),
            Deck_Action.Wiseman => (Trade.Wiseman, "Wiseman Worker", king_Wiseman_Worker_Holder.parentTo, wisemen),
            _ => (
                worker_Group_Type,
                $"Worker ({worker_Group_Type})",
                parentTo != null ? parentTo : Node,
                newcomerWorkers
            ),
        };

        // The step's own record comes first. A plain NewWorker step has none, so the record of his
        // trade is used.
        var visitor = CreateBody(
            trade,
            VisitorRecordOf(step.deck_Action) ?? TradeRecordOf(trade),
            null,
            parent,
            particlePos
        );
        visitor.Node.Name = name;
        list.Add(visitor);
        if (visitor.worker_Hurt != null)
            visitor.worker_Hurt.Initialize(false);
        // OnReachNowhere switches this off again. Explorers get none, since their holder turns on
        // the body's own revealer.
        if (trade != Trade.Explorer)
            Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(visitor, true, VisitorRevealScale, true);
        return visitor;
    }

    /// <summary>Shows the visitors' bubble once the last of the party has come to rest.</summary>
    public void OnReachKing(Worker worker, List<Worker>? workers)
    {
        // A list of one counts as a lone visitor. Each member calls this on arrival, but the test
        // passes only when the whole party is idle, so earlier arrivals return without a bubble.
        var isParty = workers is { Count: >= 2 };
        if (!(isParty ? workers!.TrueForAll(IsStandingIdle) : IsStandingIdle(worker)))
            return;

        // Depends on the order of the enum: trades declared between Explorer and Wiseman speak for
        // themselves.
        var hasOwnErrand = worker.worker_Group_Type is >= Trade.Explorer and <= Trade.Wiseman;
        // For other trades the bubble goes over the first newcomer who is not marked is2nd, even
        // if another visitor made the call. The party's centre or the worker's own position serves
        // only when there is no such newcomer.
        var spokesman = hasOwnErrand ? null : newcomerWorkers.Find(newcomer => newcomer != null && !newcomer.is2nd);
        var point = workers != null ? Center_Point_Group.GetCenterPoint(workers) : worker.Position;
        if (spokesman != null)
            point = spokesman.Position;
        // Only a lone visitor's point is lifted; a party's point is passed on as it is.
        Wandering_Worker_Bubble_Pooling.Instance.SpawnAtPosition(
            isParty ? point : point + VisitorBubbleLift,
            worker.step,
            workers ?? [worker]
        );
    }

    /// <summary>Sends a party away, or with <paramref name="isNotWalkOut"/> lets it wait on with its bubble.</summary>
    public void RejectWanderingWorker(
        Worker_Group? worker_Group,
        List<Worker> workers,
        bool isNotWalkOut = false,
        bool isIAPPaid = false,
        bool isForceWalkOut = false
    )
    {
        // A copy, because the party may be one of the lists that its members are about to leave.
        foreach (var visitor in workers.ToArray())
        {
            if (isNotWalkOut)
                KeepWaiting(visitor, workers);
            else
                SendAway(worker_Group, visitor, isIAPPaid);
        }
    }

    /// <summary>
    /// Hands on no party, so a visitor kept waiting is judged and shown alone.
    /// </summary>
    public void RejectWanderingWorker(
        Worker_Group? worker_Group,
        Worker worker,
        bool isNotWalkOut = false,
        bool isIAPPaid = false,
        bool isForceWalkOut = false
    )
    {
        if (isNotWalkOut)
            KeepWaiting(worker, null);
        else
            SendAway(worker_Group, worker, isIAPPaid);
    }

    /// <summary>The end of a visitor's walk out.</summary>
    public void OnReachNowhere(Worker worker)
    {
        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(worker, false);
        if (worker.worker_IAP != null && worker.worker_IAP.isUse)
            CloseOffer(worker);
        // Needs the position, so it comes before the node is destroyed.
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(worker.Position, 1);
        worker.Node.Destroy();
    }

    /// <summary>
    /// Starts the merchant timer when a seller has gone. An unpaid offer starts it directly, a paid
    /// one is first marked as rewarded, and a paid one that was marked before returns early and
    /// leaves the timer alone.
    /// </summary>
    void CloseOffer(Worker seller)
    {
        if (seller.isIAPPaid)
        {
            var offer = seller.step.actionCode ?? "";
            if (m_Save.iap_Inventory.IsRewarded(offer))
                return;
            m_Save.iap_Inventory.MarkAsRewarded(offer);
        }
        m_WorldData.merchant_Inventory.AddTimeOut(MerchantTimer, MerchantDelay, true, false, false);
    }

    /// <summary>
    /// FindAll builds a new list of the sellers whose code matches the expired offer, so removing
    /// them from the holder does not disturb it. With no group given, no group is dissolved.
    /// </summary>
    void IAP_Inventory_onTimeOut(Base_Timer_Inventory.Data data) =>
        RejectWanderingWorker(
            null,
            king_IAP_Worker_Holder.workers.FindAll(seller => seller.step.actionCode == data.uid)
        );

    /// <summary>
    /// Goes through OnReachKing again, so the bubble returns only if the visitor, or his whole
    /// party, is idle.
    /// </summary>
    void KeepWaiting(Worker visitor, List<Worker>? party)
    {
        if (visitor == null)
            return;
        visitor.isIdleAtNearKing = true;
        OnReachKing(visitor, party);
    }

    void SendAway(Worker_Group? group, Worker visitor, bool isIAPPaid)
    {
        // Tries each list instead of working out which one holds him; Remove does nothing where he
        // is absent.
        king_IAP_Worker_Holder.workers.Remove(visitor);
        king_Explorer_Worker_Holder.workers.Remove(visitor);
        king_Wiseman_Worker_Holder.wisemans.Remove(visitor);
        king_Wiseman_Worker_Holder.wisemanHealers.Remove(visitor);
        newcomerWorkers.Remove(visitor);

        if (visitor != null)
        {
            // Keeps his place in the world, so he does not jump. It also takes him out from under
            // the group's node before that may be destroyed below.
            visitor.Node.SetParent(wanderingParentTo, keepWorld: true);
            visitor.isIdleAtNearKing = false;
            visitor.WanderingToNowhere(
                OnReachNowhere,
                Wandering_Worker.Instance.GetRandomWanderOutPointTransform(),
                isIAPPaid
            );
        }
        // Nothing in this method takes the visitor out of group.workers, so the group is dissolved
        // only if that list is already empty.
        if (group != null && group.workers.Count == 0)
        {
            worker_Groups.Remove(group);
            group.Node.Destroy();
        }
    }

    /// <summary>
    /// Null means the visitor has no record of his own, and AddWanderingWorker falls back on his
    /// trade.
    /// </summary>
    Worker_Data? VisitorRecordOf(Deck_Action action) =>
        action switch
        {
            Deck_Action.NewWorkerIAP => m_Database.iapWorker01,
            Deck_Action.Explore => m_Database.explorerWorker,
            Deck_Action.Merchant => m_Database.merchantWorker,
            Deck_Action.Wiseman => m_Database.wisemanWorker,
            Deck_Action.Dailyman => m_Database.dailymanWorker,
            _ => null,
        };

    /// <summary>
    /// A missing member counts as idle, so that he cannot hold up the bubble of the rest.
    /// </summary>
    static bool IsStandingIdle(Worker visitor) =>
        visitor == null || visitor.m_ObjectState.state == Object_State.State.Idle;
}
