using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

public partial class Play
{
    const float BubbleTimeout = 240;

    /// <summary>Longer than a bubble or a panel takes to pop up.</summary>
    const float PopSeconds = 0.4f;

    public Request_Panel Request => Request_Panel.Instance;

    /// <summary>The bubble of the newcomers who wait at the King, if there are any.</summary>
    public Wandering_Worker_Bubble? NewcomerBubble =>
        Scene
            .FindAll<Wandering_Worker_Bubble>()
            .Find(bubble => bubble.IsBubbleEnable && bubble.objNormalTapListener.ActiveInScene);

    /// <summary>The accept button that lies on top in the open request panel; null when the price is not covered.</summary>
    public Button? AcceptButton =>
        new[]
        {
            Request.btnActionYesFree,
            Request.btnActionYes,
            Request.btnHealingYesFree,
            Request.btnHealingYes,
            Request.btnNewWorkerYesFree,
            Request.btnNewWorkerYes,
            Request.btnExplorerYesFree,
            Request.btnExplorerYes,
        }.FirstOrDefault(button => button.Node.ActiveInScene);

    /// <summary>A village with these workers besides the first three, none of whom ever tires.</summary>
    public static Play Court(int seed = 1, Action<Save>? prepare = null, params Trade[] moreWorkers) =>
        NewVillage(
            seed,
            save =>
            {
                save.GetWorldData().freeStaminaRequest = int.MaxValue;
                Array.ForEach(moreWorkers, trade => AddWorker(save, trade));
                prepare?.Invoke(save);
            }
        );

    public Worker_Group GroupOf(Trade trade) =>
        King.Instance.worker_Groups.First(group => group.worker_Group_Type == trade);

    /// <summary>Waits until a group of the trade asks for something, and gives the place to tap.</summary>
    public Node BubbleOf(Trade trade)
    {
        Worker_Group_Hover? Shown() =>
            Scene
                .FindAll<Worker_Group_Hover>()
                .Find(bubble => bubble.IsBubbleEnable && bubble.worker_Group.worker_Group_Type == trade);

        RunUntil(() => Shown() != null, BubbleTimeout);
        return Shown()!.objTapListener;
    }

    /// <summary>The request that the director makes of the group when it wants nothing special of the trade.</summary>
    public Action_Request RequestOf(Worker_Group group) =>
        new(
            Deck_Step_Runner.Instance.m_PlayingDeck.Find(step =>
                step.deck_Action == Deck_Data.Deck_Action.Action && step.worker_Group_Type == group.worker_Group_Type
            )!,
            group
        );

    /// <summary>Puts the request on its group's bubble, as though the director had just made it.</summary>
    public Worker_Group_Hover Offer(Action_Request request)
    {
        var bubble = request.worker_Group.worker_Group_Hover;
        bubble.Deck_Step_Runner_onAction(request);
        return bubble;
    }

    /// <summary>Offers the request and taps its bubble. The panel is open afterwards, unless the request was refused.</summary>
    public Request_Panel TapOffer(Action_Request request)
    {
        TapInWorld(Offer(request).objTapListener);
        return Request;
    }

    /// <summary>
    /// Opens the group's request with one stamina point left, and says yes: for the short pause that follows, the
    /// panel shows the group as the work leaves it, out of stamina. The developer's automatic ordering is on, so that
    /// no guard against a second tap lies over the panel meanwhile.
    /// </summary>
    public Request_Panel AcceptWithLastStamina(Worker_Group group)
    {
        RunUntil(group.IsAsking);
        World.freeStaminaRequest = 0;
        Holder.m_StaminaList.datas.ForEach(row => row.isRequestForceRest = false);
        group.stamina.m_StaminaInventory!.stamina = 1;
        Tuning.isAutomaticOrder = true;
        TapOffer(RequestOf(group));
        Tap(AcceptButton!);
        Step(1);
        return Request;
    }

    /// <summary>Turns the group's shown request into one that a video pays for, with its badge on the bubble.</summary>
    public Kit_Bubble OfferVideoBy(Worker_Group group)
    {
        group.worker_Group_Ads.UseAdsRequest();
        return group.worker_Group_Hover.objRequestAction.Get<Kit_Bubble>()!;
    }

    /// <summary>Taps a thing in the world, first bringing it into view when it is out of reach.</summary>
    public void TapInWorld(Node target)
    {
        if (!CanTap(target))
        {
            Camera_Follow_Target.Instance.UnfollowTarget();
            PanTo(target.Position);
        }
        Tap(target);
        Run(PopSeconds);
    }

    /// <summary>Taps the trade's next bubble. The panel is open afterwards, unless the request was refused.</summary>
    public Request_Panel OpenRequest(Trade trade)
    {
        TapInWorld(BubbleOf(trade));
        return Request;
    }

    /// <summary>Says yes on whichever page is open, and waits for the panel to go.</summary>
    public void Accept() =>
        Answer(AcceptButton ?? throw new InvalidOperationException("The request cannot be paid for."));

    public void Decline() =>
        Answer(
            new[] { Request.btnActionNo, Request.btnHealingNo, Request.btnNewWorkerNo, Request.btnExplorerNo }.First(
                button => button.Node.ActiveInScene
            )
        );

    /// <summary>Accepts the trade's next request, and gives the group that set off.</summary>
    public Worker_Group Order(Trade trade)
    {
        var group = OpenRequest(trade).worker_Group!;
        Accept();
        return group;
    }

    /// <summary>Waits until all of the group's work is done and delivered.</summary>
    public void Finish(Worker_Group group, float timeout = BubbleTimeout) =>
        RunUntil(() => group.work.workData.isJobDone, timeout);

    /// <summary>Taps the King, and waits until the piles are in storage.</summary>
    public void Collect()
    {
        TapInWorld(King.Instance.Node.Children.First(child => child.Tag == "King"));
        Run(PopSeconds);
    }

    /// <summary>Waits for newcomers and taps their bubble.</summary>
    public Request_Panel MeetNewcomers()
    {
        RunUntil(() => NewcomerBubble != null, BubbleTimeout);
        TapInWorld(NewcomerBubble!.objNormalTapListener);
        return Request;
    }

    /// <summary>Hires the next newcomer: of two, the one on the left unless told otherwise.</summary>
    public void Hire(bool right = false)
    {
        if (MeetNewcomers().allWanderingWorker.Count > 1)
            Tap(right ? Request.btnRightWorker : Request.btnLeftWorker);
        Accept();
    }

    /// <summary>Sends the gatherers to work until the builder has a site that he can start on.</summary>
    public void ClearSiteForBuilder()
    {
        var builder = GroupOf(Trade.Builder).worker_Group_Hover;
        bool IsAsking(Worker_Group group) =>
            group.worker_Group_Hover is { IsBubbleEnable: true, isRedIconUsing: false };

        var deadline = Time.Now + 5 * BubbleTimeout;
        while (!(builder.IsBubbleEnable && string.IsNullOrEmpty(builder.request.hint)))
        {
            if (Time.Now > deadline)
                throw new TimeoutException("No building site was cleared.");
            foreach (var trade in new[] { Trade.Woodcutter, Trade.Harvester }.Where(trade => IsAsking(GroupOf(trade))))
                Order(trade);
            Run(1);
        }
    }

    void Answer(Button button)
    {
        Tap(button);
        RunUntil(() => !Request.IsShow, 3);
    }
}
