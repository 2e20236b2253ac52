/*
 * Plays a one-shot pop on an animator, on enabling or when Run is called, and can hide a linked
 * node afterwards. Run restarts a single routine, PlayOnce, which starts the pop, waits out the
 * clip and then rests the animator. The flags choose whether resting means the idle key or a
 * disabled animator.
 */
namespace Vessagard.Game;

/// <summary>Replays a pop animation, by flipping its animator between two keys that both play it.</summary>
public class Animator_Controller : Component
{
    const float ShortestDelay = 0.1f;
    const float LongestDelay = 0.8f;

    public Animator animator = null!;
    public Clip popUpAnimationClip = null!;
    public bool isTurnAnimatorOffWhenDeactive;
    public bool isTurnAnimatorOffWhenPlayed;
    public bool isTurnObjectOffWhenPlayed;
    public Node? objToTurnOffWhenPlayed;
    public bool isTriggerOnEnable;
    public bool isRandomizeDelayOnEnable;
    public bool isUseIdlePanelAnimation;

    Routine? runRoutine;

    (int Pop, int PopAgain, int Idle) Keys => isUseIdlePanelAnimation ? (4, 5, 3) : (0, 1, 2);

    protected override void OnEnable()
    {
        if (!isTriggerOnEnable)
            return;
        if (isRandomizeDelayOnEnable)
        {
            // Hidden during the random wait, so the object is not seen before its pop; PlayOnce
            // shows it again.
            ShowObject(false);
            CallLater(Run, Rng.Range(ShortestDelay, LongestDelay));
        }
        else
            Run();
    }

    protected override void OnDisable()
    {
        if (isTurnAnimatorOffWhenDeactive)
            ForceDisableAnim();
    }

    public void Run()
    {
        if (Node.ActiveInScene)
            RestartRoutine(ref runRoutine, PlayOnce());
    }

    public void ForceDisableAnim() => animator.Enabled = false;

    public void Debugger_onSpeedChange(float speedChange) => animator.Speed = Debugger.speedChange;

    IEnumerator<Wait> PlayOnce()
    {
        yield return Wait.Frame;
        ShowObject(true);
        animator.Enabled = true;
        // A replay needs a changed key: 0 becomes 1, while 1 or the idle 2 becomes 0. An animator
        // disabled after playing still holds its last pop key, hence the flip.
        animator.SetInt("key", animator.GetInt("key") == Keys.Pop ? Keys.PopAgain : Keys.Pop);

        yield return Wait.Frame;
        for (var left = popUpAnimationClip.Length; left > 0; left -= Time.Delta)
            yield return Wait.Frame;

        if (isTurnAnimatorOffWhenPlayed)
            ForceDisableAnim();
        else
            animator.SetInt("key", Keys.Idle);
        ShowObject(!isTurnObjectOffWhenPlayed);
    }

    void ShowObject(bool isShown)
    {
        if (objToTurnOffWhenPlayed != null)
            objToTurnOffWhenPlayed.SetActive(isShown);
    }
}
