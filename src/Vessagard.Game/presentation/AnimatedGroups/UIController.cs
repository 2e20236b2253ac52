/*
 * Shows and hides a node, through an Animator if there is one and directly if not. Show and Hide
 * set isShow, which starts the matching state; when its clip ends, OnShow or OnHide raises the
 * events and the waiting callbacks, and OnHide also applies the hide action. Without an animator
 * the isShow setter calls them itself, so everything is over before Show or Hide returns.
 */
namespace Vessagard.Game;

/// <summary>A piece of UI with a show and a hide animation. Without an animator it changes at once.</summary>
public class UIController : Component
{
    public enum OnHideAction
    {
        None,
        Disable,
        Destory,
    }

    public const string IsShowParameter = "Is Show";
    public const string PlayTrigger = "Play";
    public const string SelfTransitionParameter = "Can Transition To Self";
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    public bool onShowTurnOffAnimator;
    public bool onHideTurnOffAnimator;
    public bool showOnAwake = true;
    public OnHideAction onHideAction = OnHideAction.Disable;

    Action? m_OnShow;
    Action? m_OnHide;
    /// <summary>
    /// Callbacks for a single run, emptied when raised, unlike the two above, which stay until
    /// removed.
    /// </summary>
    Action? m_OnShowDisposable;
    Action? m_OnHideDisposable;
    Animator? m_Animator;

    public event Action onShow
    {
        add => m_OnShow += value;
        remove => m_OnShow -= value;
    }

    public event Action onHide
    {
        add => m_OnHide += value;
        remove => m_OnHide -= value;
    }

    /// <summary>
    /// A null result is not kept, so an animator added later is still found.
    /// </summary>
    public Animator? animator => m_Animator ??= Get<Animator>();

    public bool isValidController => animator != null;

    public bool isPlaying => LiveAnimator is { StateName: ShowState or HideState, NormalisedTime: < 1 };

    /// <summary>
    /// Without a live animator this is true, which lets Show and Hide go ahead whatever the current
    /// state.
    /// </summary>
    public bool canTransitionToSelf => LiveAnimator?.GetBool(SelfTransitionParameter) ?? true;

    public bool isShow
    {
        // An animated node that is inactive in the scene reads as not shown, whatever its
        // parameter last held.
        get => isValidController ? LiveAnimator?.GetBool(IsShowParameter) ?? false : Node.ActiveSelf;
        // An animator on an inactive node fits none of the three branches: nothing plays and
        // nothing is raised.
        set
        {
            if (LiveAnimator is { } live)
            {
                live.SetBool(IsShowParameter, value);
                live.SetTrigger(PlayTrigger);
                live.Play(value ? ShowState : HideState);
            }
            else if (!isValidController && value)
                OnShow();
            else if (!isValidController)
                OnHide();
        }
    }

    Animator? LiveAnimator => Node.ActiveInScene ? animator : null;

    protected override void OnEnable()
    {
        // Runs at each enabling, not just the first.
        if (showOnAwake)
            Show();
    }

    public virtual void Show()
    {
        // An earlier show or hide may have switched the animator off.
        animator?.Enabled = true;
        if (canTransitionToSelf || !isShow)
        {
            // Comes before isShow, whose setter plays a clip only on an active node.
            Node.SetActive(true);
            isShow = true;
        }
        else if (!isPlaying)
            OnShow();
    }

    public virtual void Hide()
    {
        animator?.Enabled = true;
        if (canTransitionToSelf || isShow)
            isShow = false;
        else if (!isPlaying)
            OnHide();
    }

    public void Show(Action? callback)
    {
        // Added first, because without an animator Show finishes inside the call.
        m_OnShowDisposable += callback;
        Show();
    }

    public void Hide(Action? callback)
    {
        m_OnHideDisposable += callback;
        Hide();
    }

    public PlayAsync ShowAsync() => new(this, isShow: true);

    public PlayAsync HideAsync() => new(this, isShow: false);

    /// <summary>Called by the show clip when it ends.</summary>
    public virtual void OnShow()
    {
        m_OnShow?.Invoke();
        RaiseOnce(ref m_OnShowDisposable);
        if (onShowTurnOffAnimator)
            animator?.Enabled = false;
    }

    /// <summary>Called by the hide clip when it ends.</summary>
    public virtual void OnHide()
    {
        // A show may begin before the hide clip ends; the hide action would then switch off a node
        // that is wanted again. Without an animator isShow is just the node's active flag, still
        // true at this point, so it is not consulted.
        var isShownAgain = isValidController && isShow;
        if (!isShownAgain)
            ApplyHideAction();
        m_OnHide?.Invoke();
        RaiseOnce(ref m_OnHideDisposable);
    }

    void ApplyHideAction()
    {
        // The animator setting counts only when the action is None.
        if (onHideAction == OnHideAction.Destory)
            Node.Destroy();
        else if (onHideAction == OnHideAction.Disable)
            Node.SetActive(false);
        else if (onHideTurnOffAnimator)
            animator?.Enabled = false;
    }

    static void RaiseOnce(ref Action? callbacks)
    {
        // Cleared before the call, so that a callback which queues another one does not see it
        // wiped.
        var due = callbacks;
        callbacks = null;
        due?.Invoke();
    }

    /// <summary>Starts a show or a hide that a routine can wait for.</summary>
    public class PlayAsync
    {
        readonly UIController m_Obj;
        /// <summary>
        /// Kept for the error message, for when the node is gone.
        /// </summary>
        readonly string m_ObjName;
        bool m_IsDone;

        public PlayAsync(UIController controller, bool isShow)
        {
            m_Obj = controller;
            m_ObjName = controller.Node.Name;
            if (isShow)
                controller.Show(() => m_IsDone = true);
            else
                controller.Hide(() => m_IsDone = true);
        }

        public IEnumerator<Wait> UntilDone()
        {
            // Without an animator the flag is set in the constructor, and this ends without
            // waiting a frame.
            while (!m_IsDone)
            {
                // A controller destroyed midway would never set the flag, so the wait ends with an
                // exception. A hide that destroys its own node still sets it within the same
                // OnHide call.
                if (m_Obj == null)
                    throw new InvalidOperationException(m_ObjName + " is be destroy, you can't keep waiting.");
                yield return Wait.Frame;
            }
        }
    }
}
