namespace Vessagard.Game;

// Cutscene walks: straight through the given points, with no path search and no arrival callback.
public partial class Object_Movement
{
    public Routine? cutSceneMovingRoutine;

    public void Move(IEnumerable<Node> target, float moveSpeed, bool disableWalkAnimation) =>
        Move(target.Select(point => point.Position), moveSpeed, disableWalkAnimation);

    public void Move(IEnumerable<Vector3> targetPos, float moveSpeed, bool disableWalkAnimation)
    {
        // Both kinds of walk step through the same points, so only one may run.
        ForceStopMoving();
        agent.speed = moveSpeed;
        targetPositions = [.. targetPos];
        cutSceneMovingRoutine = StartRoutine(WalkScripted(disableWalkAnimation));
    }

    float ScriptedSpeed => agent.speed * Debugger.speedChange;

    IEnumerator<Wait> WalkScripted(bool disableWalkAnimation)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;

        BeginFirstSegment(ScriptedSpeed);
        if (!disableWalkAnimation)
            EnterState(Object_State.State.Walk);

        for (var isFirstFrame = true; !IsPastLastPoint; isFirstFrame = false)
        {
            Advance(ScriptedSpeed, isTurning: !isFirstFrame);
            yield return Wait.Frame;
        }

        if (!disableWalkAnimation)
            EnterState(Object_State.State.Idle);
    }
}
