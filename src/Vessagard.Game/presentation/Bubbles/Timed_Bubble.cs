namespace Vessagard.Game;

/// <summary>A bubble over an actor that hides itself after a time, counted in plain frame time.</summary>
public abstract class Timed_Bubble : Game_Component
{
    public Node objBubblePointLeft = null!;
    public float showTimer;

    Routine? showRoutine;

    public bool m_IsUsing => showTimer > 0;

    protected abstract void Clear();

    /// <summary>With no time, the bubble stays until it is switched off.</summary>
    protected void SetShown(bool isActive, float seconds)
    {
        StopRoutine(showRoutine);
        showTimer = isActive ? seconds : 0;
        objBubblePointLeft.SetActive(isActive);
        Node.SetActive(isActive);
        if (showTimer > 0)
            showRoutine = StartRoutine(ClearWhenOver());
    }

    IEnumerator<Wait> ClearWhenOver()
    {
        while (showTimer > 0)
        {
            showTimer -= Time.Delta;
            yield return Wait.Frame;
        }
        Clear();
    }
}
