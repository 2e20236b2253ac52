/*
 * Moves a ring to a spot, scales it to a range and shows it for a while. A hint from the request
 * panel lasts ShowSeconds, and a newer hint restarts the countdown.
 */
namespace Vessagard.Game;

/// <summary>A ring on the ground round whatever the player should look at.</summary>
public class Range_Hint : Game_Component
{
    public const float ShowSeconds = 4;

    public float range;
    public Node obj = null!;
    public Node objMain = null!;

    Routine? countdown;

    protected override void OnCreate()
    {
        Request_Panel.onHintArea += Request_Panel_onHintArea;
        objMain.SetActive(false);
    }

    /// <summary>
    /// Less high than wide, so the circle looks laid flat: a range of 5 gives a scale of 4.5 by 4.
    /// </summary>
    public void SetRingByRange() => obj.LocalScale = new(range * 0.9f, range * 0.8f);

    public void SetRingByRange(Vector3 center, float range, float timer)
    {
        Node.Position = center;
        this.range = range;
        SetRingByRange();
        if (IsActiveAndEnabled)
            RestartRoutine(ref countdown, ShowFor(timer));
    }

    /// <summary>
    /// The event's lerpTimer has no say in how long the ring stays.
    /// </summary>
    void Request_Panel_onHintArea(Vector3 center, float range, float lerpTimer) =>
        SetRingByRange(center, range, ShowSeconds);

    IEnumerator<Wait> ShowFor(float seconds)
    {
        objMain.SetActive(true);
        yield return Wait.For(Game_Time.Wait(seconds));
        objMain.SetActive(false);
    }
}
