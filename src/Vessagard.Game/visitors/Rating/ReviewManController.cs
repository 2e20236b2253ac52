/*
 * Takes one rating visitor through a visit. SpawnReviewMan creates him at a random point and
 * orders him to the King, and on arrival OnReviewManReachIdlePosition puts up a bubble with a
 * countdown. When the countdown ends or the rating panel closes, WalkOut removes the bubble and
 * sends him to another random point, where OnReviewmanWalkOut removes him. The first entries of
 * reviewMans and objsBubble stand for the current visit, and the steps check them before they act.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>
/// The villager who walks up to the King to ask for a rating. His timer runs, but nothing listens to it yet: the
/// rate-us panel is reached from the settings.
/// </summary>
public class ReviewManController : Game_Component
{
    const float StoppingDistance = 0.1f;
    const float BubbleHeight = 2;
    const float RevealScale = 100;

    public bool isWalkingOut;
    public List<Node> reviewMans = [];
    public Func<Node> visitorTemplate = null!;
    public Node workerSpawnParentTo = null!;
    public List<Node> objsBubble = [];
    public Func<Node> bubbleTemplate = null!;
    public Node bubbleSpawnParentTo = null!;
    public Nav_Agent agent = null!;

    public Vector3 GetRandomSpawnPoint => Visitor_Spawn_Point.Draw(agent, m_WorldData.farestDistance);

    Worker? Visitor => reviewMans.Count > 0 && reviewMans[0] != null ? reviewMans[0].Get<Worker>() : null;

    protected override void OnCreate()
    {
        ReviewManPanel.onReviewmanPanelSetActive += ReviewManPanel_onReviewmanPanelSetActive;
        ReviewManBubble.onReviewmanBubbleTimeout += ReviewManBubble_onReviewmanBubbleTimeout;
    }

    public void ReviewManInventory_onTimeOut(Base_Timer_Inventory.Data data)
    {
        // The event carries the data of whichever timer ran out, so other timers are passed over.
        if (data.uid != ReviewManInventory.SpawnTimer)
            return;
        // The timer is set again even when SpawnReviewMan turns the visit down because a visitor
        // is still out.
        SpawnReviewMan();
        ReplenishTimer();
    }

    public void ReplenishTimer() =>
        m_Save.reviewManInventory.AddTimeOut(
            ReviewManInventory.SpawnTimer,
            m_Tuning.reviewManTimeToSpawn,
            isRenewable: true,
            isRenewWhenTimeOutOnly: false,
            isOfflineTimerNotCount: false
        );

    public void SpawnReviewMan()
    {
        if (reviewMans.Count > 0 || m_Save.isReview5Star)
        {
            Log.Info(reviewMans.Count > 0 ? "Already spawn." : "Already rated 5 star.");
            return;
        }

        SFX_Controller.Instance.PlayLevelStart();
        var body = Scene.Spawn(visitorTemplate, workerSpawnParentTo, GetRandomSpawnPoint);
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(body.Position, 1);
        reviewMans.Add(body);

        var visitor = body.Get<Worker>()!;
        float speed = m_Tuning.workerBaseSpeed + Rng.Range(-m_Tuning.workerRandomSpeed, m_Tuning.workerRandomSpeed);
        visitor.Initialize(m_Database.dailymanWorker, Worker_Group_Type.Dailyman, speed, null);
        body.Name = "Reviewman Worker";

        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(body, true, RevealScale, true);
        visitor.fog_Of_War_Revealer.m_IsRevealable = false;
        // The bubble is made only by the arrival callback, so until he gets there WalkOut finds no
        // bubble and does nothing.
        visitor.m_ObjectCommand.OrderToMove(
            null,
            King.Instance.king_Wandering_Worker_Positions,
            OnReviewManReachIdlePosition,
            StoppingDistance
        );
    }

    public void OnReviewManReachIdlePosition()
    {
        var visitor = Visitor;
        if (visitor == null)
            return;

        isWalkingOut = false;
        var reveal = visitor.fog_Of_War_Temporary_Revealer_Container;
        if (reveal != null)
        {
            reveal.isStayStill = true;
            reveal.TemporaryReveal(visitor.Node, false);
        }

        // The bubble is placed where he stands and is not his child, so it would stay behind when
        // he moves. WalkOut therefore removes it as it sends him off.
        var bubble = Scene.Spawn(
            bubbleTemplate,
            bubbleSpawnParentTo,
            visitor.Position + Maths.OnGround(0, BubbleHeight)
        );
        objsBubble.Add(bubble);
        var countdown = bubble.Get<ReviewManBubble>()!;
        countdown.m_MaxTimer = countdown.m_SelfTimer = m_Tuning.reviewManStayTimer;
    }

    public void OnReviewmanWalkOut()
    {
        if (Visitor == null)
            return;
        // This turns true at the end of the walk, not at its start. Until then the emptied
        // objsBubble is what keeps WalkOut from running twice in one visit.
        isWalkingOut = true;
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(Visitor.Position, 1);
        RemoveFirst(reviewMans);
    }

    void WalkOut()
    {
        // Closing the panel also leads here when it was opened without a visitor, and then there
        // is nobody to send away.
        if (Visitor == null || objsBubble.Count == 0)
            return;
        Visitor.m_ObjectCommand.OrderToMove(GetRandomSpawnPoint, OnReviewmanWalkOut, StoppingDistance);
        RemoveFirst(objsBubble);
    }

    /// <summary>
    /// The list must not be empty, or nodes[0] throws. Both callers check that first.
    /// </summary>
    static void RemoveFirst(List<Node> nodes)
    {
        var node = nodes[0];
        node.SetActive(false);
        nodes.RemoveAt(0);
        node.Destroy();
    }

    void ReviewManPanel_onReviewmanPanelSetActive(bool isActive)
    {
        if (!isActive)
            WalkOut();
    }

    void ReviewManBubble_onReviewmanBubbleTimeout(ReviewManBubble reviewManBubble)
    {
        if (!isWalkingOut)
            WalkOut();
    }
}
