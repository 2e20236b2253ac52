/*
 * Moves the camera over a ground point along an eased curve. Hints, cutscene events and direct
 * callers share one routine slot, and the routines read target, lerpTimer and currentLerpTimer
 * afresh on each frame. Pan runs on GameDelta, while the cutscene routines run on Time.Delta.
 */
namespace Vessagard.Game;

/// <summary>Pans the camera to a point, for hints, the museum, portals and cutscenes. A new pan ends the one before.</summary>
public class Camera_Lerp_To_Target : Game_Component
{
    /// <summary>
    /// Track eases onto its focus for this long before locking to it, on top of lerpTimer: a
    /// lerpTimer of 2 tracks for about 2.4 seconds.
    /// </summary>
    const float CatchUpSeconds = 0.4f;

    static readonly Vector3 Home = new(0, 0, 1.5f);

    public static Camera_Lerp_To_Target Instance = null!;

    public Vector3 target;
    public Curve animationCurve = Theme.EaseInOut;
    public float currentLerpTimer;
    public float lerpTimer;

    Routine? panRoutine;

    protected override void OnCreate()
    {
        Instance = this;
        Request_Panel.onHintArea += Request_Panel_onHintArea;
        Cutscene.onCameraLerp += Cutscene_onCameraLerp;
        Cutscene.onCameraTrack += Cutscene_onCameraTrack;
        Cutscene.onEndCutscene += Cutscene_onEndCutscene;
    }

    public void LerpTo(Vector3 center, float lerpTimer = 1, Action? callback = null)
    {
        target = center;
        this.lerpTimer = lerpTimer;
        RestartRoutine(ref panRoutine, Pan(callback));
    }

    public void ForceSetPositionTo(Vector3 center)
    {
        // A pan left running would overwrite this position on its next frame.
        StopRoutine(panRoutine);
        target = center;
        this.PlaceOver(center);
    }

    void Request_Panel_onHintArea(Vector3 center, float range, float lerpTimer)
    {
        // A followed target would pull the camera back in each late update, against the pan.
        Camera_Follow_Target.Instance.UnfollowTarget();
        LerpTo(center, lerpTimer);
    }

    void Cutscene_onCameraLerp(Node focus, Vector3 offset, float lerpTimer, float delayTimer)
    {
        // The focus is sampled once, before the delay, so the pan does not chase it if it moves.
        target = focus.Position + offset;
        this.lerpTimer = lerpTimer;
        RestartRoutine(ref panRoutine, CutscenePan(delayTimer));
    }

    void Cutscene_onCameraTrack(Node focus, Vector3 offset, float lerpTimer, float delayTimer)
    {
        this.lerpTimer = lerpTimer;
        RestartRoutine(ref panRoutine, Track(focus, offset));
    }

    void Cutscene_onEndCutscene() => ForceSetPositionTo(Home);

    IEnumerator<Wait> Pan(Action? callback)
    {
        var start = Position;
        // A lerpTimer of zero or less skips the loop: the camera stays put and the callback runs
        // at once.
        for (currentLerpTimer = 0; currentLerpTimer < lerpTimer; )
            yield return Advance(start, GameDelta, lerpTimer);
        callback?.Invoke();
    }

    IEnumerator<Wait> CutscenePan(float delay)
    {
        yield return Wait.RealSeconds(delay);
        // Read after the delay, so the pan starts from wherever the camera stands by then.
        var start = Position;
        for (currentLerpTimer = 0; currentLerpTimer < lerpTimer; )
            yield return Advance(start, Time.Delta, lerpTimer);
    }

    IEnumerator<Wait> Track(Node focus, Vector3 offset)
    {
        var start = Position;
        for (currentLerpTimer = 0; currentLerpTimer < CatchUpSeconds && focus != null; )
        {
            // Re-aiming on each frame lets the ease end on the focus's present place, so the lock
            // below starts without a jump.
            target = focus.Position + offset;
            yield return Advance(start, Time.Delta, CatchUpSeconds);
        }
        for (currentLerpTimer = 0; currentLerpTimer < lerpTimer && focus != null; currentLerpTimer += Time.Delta)
        {
            this.PlaceOver(focus.Position + offset);
            yield return Wait.Frame;
        }
    }

    Wait Advance(Vector3 start, float seconds, float length)
    {
        // Time is added before the curve is read, so the last step reaches the end: with a length
        // of 1 and frames of 0.4, the ratios are 0.4, 0.8 and 1.2.
        currentLerpTimer += seconds;
        this.PlaceOver(Maths.Lerp(start, target, animationCurve.Evaluate(currentLerpTimer / length)));
        return Wait.Frame;
    }
}
