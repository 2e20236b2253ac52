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

    /// <summary>
    /// Newcomers of these trades walk up to the King in place of any who wait, as though the director had rolled
    /// them, and put up their bubble.
    /// </summary>
    public Wandering_Worker_Bubble SendNewcomers(Trade first, Trade second = Trade.Null)
    {
        foreach (var shown in Scene.FindAll<Wandering_Worker_Bubble>().Where(bubble => bubble.IsBubbleEnable))
            shown.ReturnToPool();
        King.Instance.RejectWanderingWorker(null, [.. King.Instance.newcomerWorkers]);
        var step = Deck_Step_Runner.Instance.m_PlayingDeck[0];
        Wandering_Worker.Instance.OnSpawnWanderingWorker(step, true, first, false);
        if (second != Trade.Null)
            Wandering_Worker.Instance.OnSpawnWanderingWorker(step, true, second, true);
        return AwaitNewcomer().GetInParent<Wandering_Worker_Bubble>()!;
    }

    /// <summary>Presses a panel's button as soon as it can be pressed, and lets the panel close.</summary>
    public void Press(Button button)
    {
        RunUntil(() => CanTap(button), 5);
        Tap(button);
        Run(PanelSeconds);
    }

    public void SkipIntro() => Press(Cutscene.Instance.btnSkip);

    /// <summary>Taps the waiting herald and confirms his announcement.</summary>
    public void ConfirmAnnouncement()
    {
        Press(Dailyman_Panel.Instance.btnTapToPopPanel);
        Press(Dailyman_Panel.Instance.btnOkay);
    }

    public void HearTheKingOut()
    {
        while (IsKingSpeaking)
            TapInWorld(Dailyman_Text_Hint.Instance.objTextBubbleOnKing);
    }

    /// <summary>Presses a video button and sits through the video.</summary>
    public void SitThroughVideo(Button button)
    {
        Press(button);
        RunUntil(() => !Ads.Instance.isAdsDisplaying);
        Run(PanelSeconds);
    }

    /// <summary>Hurts a trade's first worker, sends him to bed, and calls the healer.</summary>
    public Node CallHealerFor(Trade trade)
    {
        var bubble = BubbleOf(trade);
        var patient = bubble.GetInParent<Worker_Group>()!.workers[0];
        patient.worker_Hurt!.TakeDamage(null, patient.worker_Hurt.maxHp);
        Run(3);
        TapInWorld(BubbleOf(trade));
        Accept();
        RunUntil(() => Wiseman_Healing_Controller.Instance.m_WorkerCountInHouse > 0);
        Wiseman_Healing_Controller.Instance.ForceSpawnWisemanHealer();
        return AwaitVisitor(each => each.objWisemanHealTapListener);
    }
}
