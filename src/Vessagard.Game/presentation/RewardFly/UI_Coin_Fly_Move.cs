/*
 * Moves one icon from where its node stands to endPos and then calls back. PlayCoinFlyEffect
 * stores the settings, wakes the node and restarts Fly, so one icon can serve many bursts. Frame
 * by frame, Fly pulls the icon to a random scatter point while burstTimer lasts and, once that is
 * down to overlapTime, lets Home pull it to the end; for a short while both act.
 */
namespace Vessagard.Game;

/// <summary>One flying icon: it scatters for a moment, then homes in on its end point.</summary>
public class UI_Coin_Fly_Move : Game_Component
{
    const float ArrivalDistance = 0.3f;

    public Vector2 endPos;
    public Curve lerpCurve = null!;
    public Curve lerpCurveScale = null!;
    public float burstPower;
    public float burstTimer;
    public float lerpTimer;
    public float currentLerpTimer;
    public float overlapTime;

    Action<UI_Coin_Fly_Move> arrived = null!;
    Routine? flightRoutine;

    public int fireCount { get; private set; }
    public float amount { get; private set; }
    public bool isDecrease { get; private set; }
    public bool isScaleDown { get; private set; }

    public void PlayCoinFlyEffect(
        Vector2 endPos,
        Curve lerpCurve,
        Curve lerpCurveScale,
        float lerpTimer,
        float burstPower,
        float burstTimer,
        Action<UI_Coin_Fly_Move> coinArriveCallback,
        Vector2 lerpTimerUncertainty,
        float timerOverLapTime,
        int fireCount,
        float amount,
        bool isDecrease = false,
        bool isScaleDown = false
    )
    {
        this.endPos = endPos;
        this.lerpCurve = lerpCurve;
        this.lerpCurveScale = lerpCurveScale;
        this.lerpTimer = lerpTimer;
        this.burstPower = burstPower;
        // The random extra makes the icons of a burst set off one after another rather than
        // together.
        this.burstTimer = burstTimer + Rng.Range(lerpTimerUncertainty.X, lerpTimerUncertainty.Y);
        this.fireCount = fireCount;
        this.amount = amount;
        this.isDecrease = isDecrease;
        this.isScaleDown = isScaleDown;
        arrived = coinArriveCallback;
        overlapTime = timerOverLapTime;
        currentLerpTimer = 0;
        Node.SetActive(true);
        RestartRoutine(ref flightRoutine, Fly());
    }

    IEnumerator<Wait> Fly()
    {
        var position = Node.Rect.ScreenPosition;
        var scatter = new Vector2(Rng.Range(-burstPower, burstPower), Rng.Range(-burstPower, burstPower / 2));
        var scatterPoint = position + scatter * Node.Rect.CanvasScale;
        var scatterSpeed = Rng.Range(1, 4);
        // A reused icon may have been shrunk by its last flight.
        Node.LocalScale = Vector2.One;

        while (Vector2.Distance(position, endPos) > ArrivalDistance)
        {
            if (burstTimer > 0)
            {
                Countdown(ref burstTimer);
                position = Maths.Lerp(position, scatterPoint, scatterSpeed * GameDelta);
            }
            // With a timer of 0.6 and an overlap of 0.15, homing begins after 0.45 seconds.
            if (burstTimer <= overlapTime)
                position = Home(position);
            Node.Rect.ScreenPosition = position;
            yield return Wait.Frame;
        }
        Node.SetActive(false);
        arrived(this);
    }

    Vector2 Home(Vector2 position)
    {
        currentLerpTimer += GameDelta / lerpTimer;
        var progress = currentLerpTimer / lerpTimer;
        if (isScaleDown)
            Node.LocalScale = Maths.Lerp(Node.LocalScale, Vector2.Zero, lerpCurveScale.Evaluate(progress));
        // The step starts from the current position, not from the launch point, so the pull builds
        // up over the frames. A curve value of 1 puts the icon on its end, which ends the loop in
        // Fly.
        return Maths.Lerp(position, endPos, lerpCurve.Evaluate(progress));
    }
}
