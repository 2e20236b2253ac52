namespace Vessagard.Game;

/// <summary>The tick mark that shows for a moment over a worker who has taken an order.</summary>
public class Worker_Tick : Game_Component
{
    public Node objTick = null!;
    public float showTimer = 1.5f;
    public Routine? tickRoutine;

    protected override void OnCreate() => objTick.SetActive(false);

    /// <param name="delay">Seconds of plain frame time, whatever the game's speed.</param>
    public void Show(float delay = 0) => RestartRoutine(ref tickRoutine, ShowAfter(delay));

    IEnumerator<Wait> ShowAfter(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (Scene_Exit.IsUnderWay)
            yield break;

        objTick.SetActive(true);
        yield return Wait.For(Game_Time.Wait(showTimer));
        if (!Scene_Exit.IsUnderWay)
            objTick.SetActive(false);
    }
}
