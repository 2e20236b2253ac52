namespace Vessagard.Game;

/// <summary>Links a hurt or tired worker to the group of its own in which it goes to be healed.</summary>
public class Temporary_Group
{
    public Worker_Group worker_Group = null!;

    /// <summary>The worker has been handed back.</summary>
    public bool isFinish;

    public Worker_Group m_WorkerGroup => worker_Group;

    public void Initialize(List<Worker> workers, Worker_Group worker_Group)
    {
        isFinish = false;
        this.worker_Group = worker_Group;
        worker_Group.isTemporaryGroup = true;
        worker_Group.temporary_Group = this;
        worker_Group.SetGroupType(workers[0].worker_Group_Type);
        worker_Group.SetWorkers(workers);

        worker_Group.king_Idle_Positions = null;
        worker_Group.temporaryIdlePosition = King.Instance.idle_Position.GetTemporaryIdlePosition(worker_Group);
        worker_Group.Node.Position = worker_Group.temporaryIdlePosition.pos;
    }
}
