namespace Vessagard.Game;

/// <summary>While automatic ordering is on, asks for its bubble to be tapped a second after it appears.</summary>
public class Auto_Order : Game_Component
{
    const float SecondsBeforeAsking = 1;

    public delegate void OnNeedAutoOrder(Auto_Order auto_Order);

    public static event OnNeedAutoOrder? onNeedAutoOrder;

    // Exactly one of the two is set.
    public Wandering_Worker_Bubble? wandering_Worker_Bubble;
    public Worker_Group_Hover? worker_Group_Hover;

    Routine? waitRoutine;

    public bool m_IsAutoOrder => m_Tuning.isAutomaticOrder;

    bool IsOfferShown =>
        wandering_Worker_Bubble != null
            ? wandering_Worker_Bubble.IsBubbleEnable && !wandering_Worker_Bubble.m_IsSpecialBubble
            : worker_Group_Hover!.IsBubbleEnable;

    protected override void OnCreate()
    {
        // Both bubbles share this component's life, so their own events need no undoing.
        if (wandering_Worker_Bubble != null)
            wandering_Worker_Bubble.onAutoOrder += AskSoon;
        if (worker_Group_Hover != null)
            worker_Group_Hover.onActionAutoOrder += AskSoon;
        Debugger.onAutoOrder += Debugger_onAutoOrder;
    }

    public void Debugger_onAutoOrder(bool isOn)
    {
        if (isOn && Node.ActiveInScene && IsOfferShown)
            AskSoon();
    }

    public void Tap()
    {
        if (King.Instance.IsAnyWorkerGroupUsingRequestPanel)
            return;

        if (worker_Group_Hover != null)
            worker_Group_Hover.OnTap(true, false);
        else if (King.Instance.newcomerWorkers.Count > 0)
            wandering_Worker_Bubble!.OnNewWorkerBtnTap(true);
    }

    void AskSoon() => RestartRoutine(ref waitRoutine, AskAfterPause());

    IEnumerator<Wait> AskAfterPause()
    {
        yield return Wait.For(Game_Time.Wait(SecondsBeforeAsking));
        if (m_IsAutoOrder)
            onNeedAutoOrder?.Invoke(this);
    }
}
