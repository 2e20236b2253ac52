/*
 * Show starts a per-frame countdown that keeps the marker on the leader's position and hides it at
 * zero. Calling it again restarts the countdown with the new time. The nodes in objsToTurnOff are
 * switched off at the start and are not switched back on here.
 */
namespace Vessagard.Game;

/// <summary>The marker that follows a group's first worker for a moment after a request is accepted.</summary>
public class Worker_Group_Request_Accept_Hover : Game_Component
{
    public Worker_Group worker_Group = null!;
    public Node toMove = null!;
    public Node objHover = null!;
    public Node[] objsToTurnOff = [];

    Routine? showRoutine;

    public Node? m_FirstWorkerTransform =>
        worker_Group != null && worker_Group.m_FirstWorkers != null ? worker_Group.m_FirstWorkers.Node : null;

    public void Show(float showTimer) => RestartRoutine(ref showRoutine, Follow(showTimer));

    IEnumerator<Wait> Follow(float left)
    {
        SetShown(true);
        objsToTurnOff.SetActive(false);
        while (left > 0)
        {
            Countdown(ref left);
            // Without a leader the marker stays where it last stood, while the time still runs
            // down.
            if (m_FirstWorkerTransform is { } leader)
                toMove.Position = leader.Position;
            yield return Wait.Frame;
        }
        SetShown(false);
    }

    void SetShown(bool isShown)
    {
        toMove.SetActive(isShown);
        objHover.SetActive(isShown);
    }
}
