/*
 * LerpToPos stores the target, curve and callback, then restarts the routine that moves the node.
 * Arrival is judged by distance alone, so lerpTimer shapes the speed but sets no deadline. The
 * node stops within Reach of the target, without snapping to it.
 */
namespace Vessagard.Game;

/// <summary>Glides its node to a point, each frame by a share of the way left, and calls back.</summary>
public class Move_By_Animation_Curve : Game_Component
{
    const float Reach = 0.04f;

    public Vector3 endPos;
    public Curve animationCurve = null!;
    public float lerpTimer;
    public float currentLerpTimer;
    public Action? finishCallback;
    public Routine? tweenRoutine;

    public void LerpToPos(Vector3 endPos, Curve animationCurve, float lerpTimer, Action? callback)
    {
        this.endPos = endPos;
        this.animationCurve = animationCurve;
        this.lerpTimer = lerpTimer;
        finishCallback = callback;
        currentLerpTimer = 0;
        RestartRoutine(ref tweenRoutine, Tween());
    }

    IEnumerator<Wait> Tween()
    {
        var position = Position;
        var elapsed = 0f;
        while (Vector3.Distance(position, endPos) > Reach)
        {
            elapsed += GameDelta;
            currentLerpTimer += GameDelta / lerpTimer;
            // The curve is read at about (elapsed / lerpTimer) squared: with lerpTimer 2, one
            // second in gives 0.5 / 2 * 1 = 0.25. A curve that stays at zero never arrives, and
            // the callback never comes.
            position += (endPos - position) * animationCurve.Evaluate(currentLerpTimer / lerpTimer * elapsed);
            Node.Position = position;
            yield return Wait.Frame;
        }
        finishCallback?.Invoke();
    }
}
