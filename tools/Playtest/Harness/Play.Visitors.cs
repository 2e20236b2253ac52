using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

public partial class Play
{
    const float PanelSeconds = 0.6f;

    public bool IsFingerShown => Tutorial_Tap_Hint.Instance.objMain.ActiveSelf;
    public bool IsHeraldWaiting => Dailyman_Panel.Instance.objGroupCharacter.ActiveSelf;
    public bool IsKingSpeaking => Dailyman_Text_Hint.Instance.objTextBubbleOnKing.ActiveSelf;

    /// <summary>The tap area of a visitor bubble's face that is showing, or null.</summary>
    public Node? VisitorFace(Func<Wandering_Worker_Bubble, Node> face) =>
        Scene.FindAll<Wandering_Worker_Bubble>().Select(face).FirstOrDefault(tap => tap.ActiveInScene);

    public Node AwaitVisitor(Func<Wandering_Worker_Bubble, Node> face)
    {
        RunUntil(() => VisitorFace(face) != null);
        return VisitorFace(face)!;
    }

    public Node AwaitNewcomer() => AwaitVisitor(bubble => bubble.objNormalTapListener);

    /// <summary>Brings a thing in the world on screen, as a drag would, taps it and lets its panel open.</summary>
    public void WalkUpAndTap(Node target)
    {
        Camera_Follow_Target.Instance.UnfollowTarget();
        Camera_Lerp_To_Target.Instance.ForceSetPositionTo(target.Position);
        Step(2);
        Tap(target);
        Run(PanelSeconds);
    }

    /// <summary>Presses a panel's button as soon as it can be pressed, and lets the panel close.</summary>
    public void Answer(Button button)
    {
        RunUntil(() => CanTap(button), 5);
        Tap(button);
        Run(PanelSeconds);
    }

    public void SkipIntro() => Answer(Cutscene.Instance.btnSkip);

    /// <summary>Hires the waiting newcomer, or the first of a pair.</summary>
    public void HireWaitingNewcomer()
    {
        WalkUpAndTap(AwaitNewcomer());
        var panel = Request_Panel.Instance;
        if (!CanTap(panel.btnNewWorkerYes) && !CanTap(panel.btnNewWorkerYesFree))
            Answer(panel.btnLeftWorker);
        Answer(CanTap(panel.btnNewWorkerYesFree) ? panel.btnNewWorkerYesFree : panel.btnNewWorkerYes);
    }

    public Node AwaitRequestBubble(Trade trade)
    {
        RunUntil(() => Bubble() != null);
        return Bubble()!;

        Node? Bubble() =>
            Scene
                .FindAll<Worker_Group_Hover>()
                .FirstOrDefault(hover => hover.worker_Group.worker_Group_Type == trade && hover.objTapListener.ActiveInScene)
                ?.objTapListener;
    }

    /// <summary>Presses whichever yes the open request offers.</summary>
    public void SayYesToRequest()
    {
        var panel = Request_Panel.Instance;
        Button[] answers =
        [
            panel.btnActionYes, panel.btnActionYesFree, panel.btnHealingYes, panel.btnHealingYesFree,
            panel.btnExplorerYes, panel.btnExplorerYesFree,
        ];
        RunUntil(() => answers.Any(CanTap), 5);
        Answer(answers.First(CanTap));
    }

    /// <summary>Taps the waiting herald and confirms his announcement.</summary>
    public void ConfirmAnnouncement()
    {
        Answer(Dailyman_Panel.Instance.btnTapToPopPanel);
        Answer(Dailyman_Panel.Instance.btnOkay);
    }

    public void HearTheKingOut()
    {
        while (IsKingSpeaking)
            WalkUpAndTap(Dailyman_Text_Hint.Instance.objTextBubbleOnKing);
    }

    /// <summary>Presses a video button and sits through the video.</summary>
    public void SitThroughVideo(Button button)
    {
        Answer(button);
        RunUntil(() => !Ads.Instance.isAdsDisplaying);
        Run(PanelSeconds);
    }

    /// <summary>Hurts a trade's first worker, sends him to bed, and calls the healer.</summary>
    public Node CallHealerFor(Trade trade)
    {
        var bubble = AwaitRequestBubble(trade);
        var patient = bubble.GetInParent<Worker_Group>()!.workers[0];
        patient.worker_Hurt!.TakeDamage(null, patient.worker_Hurt.maxHp);
        Run(3);
        WalkUpAndTap(AwaitRequestBubble(trade));
        SayYesToRequest();
        RunUntil(() => Wiseman_Healing_Controller.Instance.m_WorkerCountInHouse > 0);
        Wiseman_Healing_Controller.Instance.ForceSpawnWisemanHealer();
        return AwaitVisitor(each => each.objWisemanHealTapListener);
    }
}
