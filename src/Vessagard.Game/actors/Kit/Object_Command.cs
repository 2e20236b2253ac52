namespace Vessagard.Game;

/// <summary>Takes an actor's orders: where to go, what to work on and whom to report to. Subclasses do the work.</summary>
public class Object_Command : Actor_Component
{
    const float Near = Object_Movement.DefaultStoppingDistance;

    public Node? targetToMove;
    public Action_Positions? action_Positions;
    public Object_Resources? targetResources;
    public Beast? targetBeast;
    public Worker_Hurt? targetWorker;
    public Action? orderCallback;

    public Node? m_TargetToMove
    {
        get => targetToMove;
        set => targetToMove = value;
    }

    public Action_Positions? m_ActionPositions
    {
        get => action_Positions;
        set => action_Positions = value;
    }

    public Object_Resources? m_TargetResource
    {
        get => targetResources;
        set => targetResources = value;
    }

    public Beast? m_TargetBeast
    {
        get => targetBeast;
        set => targetBeast = value;
    }

    public Worker_Hurt? m_TargetWorker
    {
        get => targetWorker;
        set => targetWorker = value;
    }

    public bool IsWorking => targetResources != null || targetBeast != null;

    /// <summary>Walks to the target, or to a free slot of the set. With neither, nothing moves and nobody is called.</summary>
    public void OrderToMove(
        Node? target,
        Action_Positions? action_Positions,
        Action? finishMovingCallback,
        float stoppingDistance = Near,
        bool isSleep = false
    )
    {
        ReleaseSlot();
        if (action_Positions != null)
            this.action_Positions = action_Positions;
        if (target == null && this.action_Positions != null)
            target = this.action_Positions.GetActionPosition();
        if (target == null)
            return;

        targetToMove = target;
        OnMoveOrdered();
        m_BaseObject.m_ObjectMovement.Move(target, finishMovingCallback, stoppingDistance, isSleep);
    }

    public void OrderToMove(Vector3 target, Action? finishMovingCallback, float stoppingDistance = Near)
    {
        ReleaseSlot();
        OnMoveOrdered();
        m_BaseObject.m_ObjectMovement.Move(target, finishMovingCallback, stoppingDistance);
    }

    public void OrderToMove(Vector3 target, Action<Worker>? finishMovingCallback, float stoppingDistance, Worker w)
    {
        ReleaseSlot();
        OnMoveOrdered();
        m_BaseObject.m_ObjectMovement.Move(target, finishMovingCallback, stoppingDistance, false, w);
    }

    /// <summary>Walks to a free slot, or shares a taken one: for walks whose arrival somebody is waiting for.</summary>
    public void OrderToAnySlot(Action_Positions slots, Action? finishMovingCallback)
    {
        ReleaseSlot();
        if (slots.HasFreePosition)
            OrderToMove(null, slots, finishMovingCallback);
        else
            OrderToMove(slots.GetActionPositionIndex(-1).Position, finishMovingCallback);
    }

    public virtual void OrderToAction(Object_Resources resource, Action? orderCallback, bool isNoMove = false) =>
        SetTarget(resource, null, null, orderCallback);

    public virtual void OrderToAction(Beast beast, Action? orderCallback) =>
        SetTarget(null, beast, null, orderCallback);

    public virtual void OrderToAction(Worker_Hurt worker_Hurt, Action? orderCallback) =>
        SetTarget(null, null, worker_Hurt, orderCallback);

    public virtual void OnAggressiveOrderCallback() { }

    public virtual void StopAllWork() { }

    /// <summary>Goes on with the current target, or reports that it is done.</summary>
    public void RepeatCurrentWork(bool isFromCleaning = false, bool isFromDead = false)
    {
        if (isFromDead)
            orderCallback?.Invoke();
        else if (targetResources != null)
            RepeatOn(targetResources, isFromCleaning);
        else if (targetBeast != null)
            RepeatOn(targetBeast);
        else if (targetWorker != null)
            RepeatOn(targetWorker);
        else
        {
            orderCallback?.Invoke();
            OnAggressiveOrderCallback();
        }
    }

    protected virtual void OnMoveOrdered() { }

    // A visitor that is hired or a worker that is removed would otherwise keep its slot for good.
    protected override void OnDestroy() => ReleaseSlot();

    void RepeatOn(Object_Resources resource, bool isFromCleaning)
    {
        if (isFromCleaning ? !resource.isClean : resource.m_IsAlive)
        {
            OrderToAction(resource, null, false);
            return;
        }
        targetResources = null;
        orderCallback?.Invoke();
    }

    void RepeatOn(Beast beast)
    {
        if (!beast.m_IsDead)
        {
            OrderToAction(beast, null);
            return;
        }
        targetBeast = null;
        orderCallback?.Invoke();
    }

    void RepeatOn(Worker_Hurt worker)
    {
        if (!worker.isHurt)
        {
            OrderToAction(worker, null);
            return;
        }
        targetWorker = null;
        OnAggressiveOrderCallback();
    }

    // Orders repeated from inside the work loop bring no callback and keep reporting to the first caller.
    void SetTarget(Object_Resources? resource, Beast? beast, Worker_Hurt? worker, Action? callback)
    {
        targetResources = resource;
        targetBeast = beast;
        targetWorker = worker;
        orderCallback = callback ?? orderCallback;
    }

    void ReleaseSlot()
    {
        if (targetToMove != null && action_Positions != null)
            action_Positions.ReturnActionPosition(targetToMove);
        targetToMove = null;
    }
}
