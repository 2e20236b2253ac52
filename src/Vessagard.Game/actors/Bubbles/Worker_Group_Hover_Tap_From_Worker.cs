namespace Vessagard.Game;

/// <summary>Passes a tap on a worker's body on to its bubble, which is the smaller thing to hit.</summary>
public class Worker_Group_Hover_Tap_From_Worker : Game_Component
{
    public delegate void OnWorkerTap(Worker_Group worker_Group);

    public static event OnWorkerTap? onWorkerTap;

    public delegate void OnNewWorkerTap(Worker worker);

    public static event OnNewWorkerTap? onNewWorkerTap;

    public Worker worker = null!;

    protected override void OnCreate() => Touch_Tap.onWorkerTap += Touch_Tap_onWorkerTap;

    public void Touch_Tap_onWorkerTap(Node obj)
    {
        if (obj != Node || worker.worker_Wiseman.isUse)
            return;

        if (worker.m_WorkerGroup == null || King.Instance.newcomerWorkers.Contains(worker))
            onNewWorkerTap?.Invoke(worker);
        else if (Healing_No_House_Queue.Instance.IsWorkerWaiting(worker))
            onWorkerTap?.Invoke(worker.SleepingGroup); // Its own group, which shows the clock, even when only tired.
        else
            onWorkerTap?.Invoke(worker.m_WorkerGroup);

        Camera_Follow_Target.Instance.LerpToAndFollowTarget(worker.Node, false, false);
        SFX_Controller.Instance.PlayWorkerResponse(obj.Position);
        if (m_Save.isShake > 0)
            AndroidManager.HapticFeedback();
    }
}
