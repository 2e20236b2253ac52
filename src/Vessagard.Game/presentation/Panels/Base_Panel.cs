/*
 * Runs the opening and closing of a modal panel. ShowPanel switches the nodes on, starts the
 * animators and ends in OnShowPanel; HidePanel either switches the nodes off at once or plays the
 * closing and leaves that to a timed routine, which ends in OnHidePanelCompleteAnimation.
 * Subclasses hook in through these virtual methods, and an override of OnCreate must call the
 * base, which registers and hides the panel. The static events and list are shared by all panels.
 */
namespace Vessagard.Game;

/// <summary>A modal window. It sits on a root that stays active and switches <see cref="objsPanel"/>.</summary>
public class Base_Panel : Game_Component
{
    public const int KeyShown = 0;
    public const int KeyClosing = 1;
    public const int KeyClosingInReverse = -1;
    public const int SfxOpen = 1;

    public Node[] objsPanel = [];
    public Node[] objsPanelToHide = [];
    public Animator? backPanel;
    public Animator? animator;
    public Not_Enough_Cost_Hint? not_Enough_Cost_Hint;

    /// <summary>Every panel made, so that the HUD can tell at a glance whether one holds the screen.</summary>
    static readonly List<Base_Panel> made = [];

    Routine? hideRoutine;

    public static event Action? onHidePanel;
    public static event Action? onShowPanel;

    /// <summary>
    /// Stays true while the closing plays, since the nodes go off only at its end. A panel without
    /// nodes never counts as shown.
    /// </summary>
    public bool IsShow => objsPanel.Length > 0 && objsPanel[0].ActiveSelf;

    /// <summary>A panel is up, or still on its way out.</summary>
    public static bool IsAnyShown
    {
        get
        {
            // Panels are only added in OnCreate, so destroyed ones are dropped here, before their
            // nodes are read.
            made.RemoveAll(panel => panel.IsDestroyed);
            return made.Exists(panel => panel.IsShow && panel.objsPanel[0].ActiveInScene);
        }
    }

    public bool m_IsAnyPanelOpened => objsPanelToHide.Any(obj => obj.ActiveSelf);

    public Not_Enough_Cost_Hint? m_NotEnoughCostHint => not_Enough_Cost_Hint;

    /// <summary>The panel's animator. Reading it wakes it, as it is switched off while the panel is hidden.</summary>
    public Animator m_Animator
    {
        get
        {
            if (animator != null)
                animator.Enabled = true;
            if (backPanel != null)
                backPanel.Enabled = true;
            return animator!;
        }
    }

    protected override void OnCreate()
    {
        made.Add(this);
        objsPanel.SetActive(false);
        if (animator != null)
            animator.Enabled = false;
    }

    public virtual void ShowPanel(int sfxType = 0)
    {
        // Raised before the nodes are switched on, so a listener may still find IsShow false.
        onShowPanel?.Invoke();
        // A hide still counting down from an earlier close would otherwise switch the reopened
        // panel off.
        StopRoutine(hideRoutine);
        if (sfxType == SfxOpen)
            SFX_Controller.Instance.PlayRequestPanelOpen();

        objsPanel.SetActive(true);
        if (animator != null)
            m_Animator.SetInt("key", KeyShown);
        if (backPanel != null)
            backPanel.Play("Fade In");
        if (Camera_Follow_Target.Instance != null)
            Camera_Follow_Target.Instance.UnfollowTarget();
        OnShowPanel();
    }

    /// <summary>
    /// A forced hide skips the closing animation, the timer and OnHidePanelCompleteAnimation, but
    /// still raises onHidePanel unless isNotSendEvent is set.
    /// </summary>
    public virtual void HidePanel(
        bool isForceHide = false,
        bool isUsingShowReverseToHide = false,
        float timer = 0.5f,
        bool isNotSendEvent = false
    )
    {
        if (!isNotSendEvent)
            onHidePanel?.Invoke();
        if (isForceHide)
        {
            objsPanel.SetActive(false);
            return;
        }

        PlayClosing(isUsingShowReverseToHide);
        RestartRoutine(ref hideRoutine, HideAfter(timer));
    }

    public virtual void OnHidePanelCompleteAnimation() { }

    public virtual void OnShowPanel() { }

    /// <summary>Lays the tap blocker over the whole panel.</summary>
    protected void BlockPanelTaps(float seconds = Tap_Blocker.DefaultSeconds) =>
        Tap_Blocker.Instance.BlockNow(m_Animator.Node, seconds);

    void PlayClosing(bool inReverse)
    {
        if (animator != null)
        {
            // Reading m_Animator enables the animator before the key is set; the reverse closing
            // then also starts its clip directly.
            m_Animator.SetInt("key", inReverse ? KeyClosingInReverse : KeyClosing);
            if (inReverse)
                animator.Play("Show Reverse");
        }
        if (backPanel != null && backPanel.Node.ActiveInScene)
            backPanel.Play("Fade Out");
    }

    IEnumerator<Wait> HideAfter(float seconds)
    {
        // Counts down in frame time: 0.5 seconds at 0.25 a frame waits two frames, and zero or
        // less does not wait.
        for (var left = seconds; left > 0; left -= Time.Delta)
            yield return Wait.Frame;

        objsPanel.SetActive(false);
        objsPanelToHide.SetActive(false);
        // Switched off until m_Animator is next read, as ShowPanel does.
        if (animator != null)
            animator.Enabled = false;
        OnHidePanelCompleteAnimation();
    }
}
