/*
 * Moves the camera node's local position around a stored rest position, then puts it back. Shake
 * records that position and starts one of two routines on the shared instance, so OnCreate must
 * have run before it is called. OnUpdate measures the real time between frames into _fakeDelta,
 * which both routines use to count down.
 */
namespace Vessagard.Game;

/// <summary>Shakes the camera for cutscenes, on a real-time clock of its own.</summary>
public class Camera_Shake : Component
{
    const int RandomShake = 0;
    const int HorizontalShake = 1;
    const float LegSeconds = 0.04f;

    public static Camera_Shake instance = null!;

    public Vector3 _originalPos;
    public float _timeAtCurrentFrame;
    public float _timeAtLastFrame;
    public float _fakeDelta;

    public static void Shake(float duration, float amount, int shakeType = RandomShake, float delay = 0)
    {
        instance._originalPos = instance.Node.LocalPosition;
        // Both routines write the same local position, so only one may run at a time.
        instance.StopAllRoutines();
        if (shakeType == HorizontalShake)
            instance.StartRoutine(instance.ShakeSideways(duration, amount, delay));
        else if (shakeType == RandomShake)
            instance.StartRoutine(instance.ShakeAtRandom(duration, amount, delay));
    }

    protected override void OnCreate()
    {
        instance = this;
        // Without this the first _fakeDelta would span the whole clock reading and could use up a
        // shake in one frame.
        _timeAtLastFrame = (float)Time.RealNow;
    }

    protected override void OnUpdate()
    {
        _timeAtCurrentFrame = (float)Time.RealNow;
        _fakeDelta = _timeAtCurrentFrame - _timeAtLastFrame;
        _timeAtLastFrame = _timeAtCurrentFrame;
    }

    IEnumerator<Wait> ShakeAtRandom(float duration, float amount, float delay)
    {
        yield return Wait.RealSeconds(delay);
        for (; duration > 0; duration -= _fakeDelta)
        {
            // Offsets start from the rest position, not from the last frame's, so they do not add
            // up to a drift.
            Node.LocalPosition = _originalPos + Rng.InsideCircle().OnGround() * amount;
            yield return Wait.Frame;
        }
        Node.LocalPosition = _originalPos;
    }

    IEnumerator<Wait> ShakeSideways(float duration, float amount, float delay)
    {
        yield return Wait.RealSeconds(delay);
        (float From, float To)[] legs = [(0, -amount), (0, amount), (amount, 0)];
        // Checked only between rounds of three legs, so a round that has begun is finished: a
        // duration of 0.05 still shakes for at least 3 * 0.04 = 0.12 seconds.
        while (duration > 0)
        {
            foreach (var (from, to) in legs)
            {
                for (var time = 0f; time < LegSeconds; time += _fakeDelta)
                {
                    Node.LocalPosition = _originalPos + Vector3.UnitX * Maths.Lerp(from, to, time / LegSeconds);
                    duration -= _fakeDelta;
                    yield return Wait.Frame;
                }
            }
        }
        Node.LocalPosition = _originalPos;
    }
}
