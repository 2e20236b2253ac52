/*
 * Builds the node tree of one worker group and wires its components to each other. Group adds the
 * core parts to the root, then the request bubble, and only then the accepted marker and the ads,
 * which both reach for that bubble through the group's hover. The bubble, its icons and both
 * markers start inactive, so a new group shows none of them until they are switched on.
 */
namespace Vessagard.Game;

/// <summary>A worker group with its job, its stamina and its request bubble.</summary>
public static class Worker_Group_Template
{
    /// <summary>
    /// Shared by the request bubble, the waiting marker and the accepted marker, so that all three
    /// float at the same height.
    /// </summary>
    const float BubbleHeight = 2.4f;
    const float IconSize = 46;
    const float WaitingWidth = 50;
    const float WaitingHeight = 46;

    public static Node Group()
    {
        var root = new Node("Worker Group");
        var group = root.Add<Worker_Group>();
        group.toParent = root.Child("Workers");
        group.work = root.Add<Work>();
        group.worker_Group_Work_Holder = root.Add<Worker_Group_Work_Holder>();
        // The group is set before the component is added, so it is there from the start.
        group.stamina = root.Add(new Stamina { workerGroup = group });
        // Must come before the next two calls, which read objRequestAction from it.
        group.worker_Group_Hover = AddRequestBubble(group);
        group.worker_Group_Request_Accept_Hover = AddAcceptedMarker(group);
        group.worker_Group_Ads = Worker_Group_Ads_Template.Attach(
            group,
            group.worker_Group_Hover.objRequestAction.Get<Kit_Bubble>()!
        );
        return root;
    }

    static Worker_Group_Hover AddRequestBubble(Worker_Group group)
    {
        // Stays active while the pivot below it is hidden, so the hover added to it does not sit
        // on an inactive node.
        var holder = group.Node.Child("Request");
        var pivot = holder.Child("Pivot").Inactive();
        var bubble = pivot.AddBubble(null, BubbleHeight, "WorkerGroupBubble", keepsClear: true);
        // The bubble's own icon gives way to the ones made below, which share one spot. Two
        // switched on together would overlap.
        bubble.Icon.Node.SetActive(false);
        Node Icon(string art) => bubble.Frame.Node.AddIcon(art, IconSize).Node.At(0, 1).Inactive();

        var waiting = AddWaitingMarker(holder);
        var hover = new Worker_Group_Hover
        {
            worker_Group = group,
            pivotHover = pivot,
            objRequestAction = bubble.Node,
            objWaiting = waiting.Node.Parent!,
            objWaitingTapListener = waiting.Tap,
            objTapListener = bubble.Tap,
            objHoverWood = Icon("icons/wood"),
            objHoverStone = Icon("icons/stone"),
            objHoverFood = Icon("icons/food"),
            objHoverBuilder = Icon("requests/build"),
            objHoverFarmer = Icon("drops/carrot"),
            objHoverHunter = Icon("drops/meat"),
            objHoverHeal = Icon("requests/heal"),
            objHoverRest = Icon("requests/rest"),
            images = [bubble.Frame],
            redTint = Color.Hex("#ff9a8c"),
        };
        holder.Add(hover);
        holder.Add(new Auto_Order { worker_Group_Hover = hover });
        return hover;
    }

    // Tapped like a request bubble, though it asks nothing: a tap says why the group waits.
    static Kit_Bubble AddWaitingMarker(Node holder)
    {
        var waiting = holder.Child("Waiting").Inactive();
        return waiting.AddBubble(
            "icons/clock",
            BubbleHeight,
            "WorkerGroupBubble",
            WaitingWidth,
            WaitingHeight,
            keepsClear: true
        );
    }

    static Worker_Group_Request_Accept_Hover AddAcceptedMarker(Worker_Group group)
    {
        // The follower is what gets moved, while the marker keeps its height as an offset inside
        // it.
        var follower = group.Node.Child("Accepted").Inactive();
        var marker = follower.Adopt(Worker_Template.AcceptedMarker());
        marker.LocalPosition = Maths.OnGround(0, BubbleHeight);
        // Sits on the group's node, not on the follower, which starts inactive.
        return group.Node.Add(
            new Worker_Group_Request_Accept_Hover
            {
                worker_Group = group,
                toMove = follower,
                objHover = marker,
                objsToTurnOff = [group.worker_Group_Hover.objRequestAction],
            }
        );
    }
}
