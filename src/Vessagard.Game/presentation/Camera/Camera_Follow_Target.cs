namespace Vessagard.Game;

/// <summary>Eases the camera after a worker or the King.</summary>
public class Camera_Follow_Target : Game_Component
{
    /// <summary>Aims at the body, not the feet.</summary>
    static readonly Vector3 Lead = new(0, 0, 1);

    public static Camera_Follow_Target Instance = null!;

    public Node? target;
    public float SmoothTime = 0.3f;
    public Vector3 velocity;

    /// <summary>How many more requests are followed whatever the settings say.</summary>
    public int onRequestFollowTimes;

    public bool cameraFollowerWorker => onRequestFollowTimes > 0 || m_Tuning.cameraFollowWorker;
    public bool cameraFollowerWorkerOnRequest => onRequestFollowTimes > 0 || m_Tuning.cameraFollowOnRequest;
    public bool cameraFollowerWorkerOnRequestAccepted =>
        onRequestFollowTimes > 0 || m_Tuning.cameraFollowOnRequestAccepted;

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
        onRequestFollowTimes = m_Tuning.cameraFollowOnRequestTimes;
    }

    protected override void OnLateUpdate()
    {
        if (target == null)
            return;
        if (m_Tuning.isAutomaticOrder)
            UnfollowTarget();
        else
            this.PlaceOver(SmoothTowards((target.Position + Lead) with { Y = Position.Y }));
    }

    public void LerpToAndFollowTarget(Node target, bool isFromRequestAccepted = false, bool isForce = false)
    {
        if (isForce || (isFromRequestAccepted ? cameraFollowerWorkerOnRequestAccepted : cameraFollowerWorker))
            FollowTarget(target);
    }

    /// <summary>Inside the museum the visit steers the camera: following someone out there would leave no way back.</summary>
    public void FollowTarget(Node target)
    {
        if (!m_Tuning.isAutomaticOrder && !Museum.isUsing)
            this.target = target;
    }

    public void UnfollowTarget() => target = null;

    public void OnRequestToFollowReduce()
    {
        if (onRequestFollowTimes > 0)
            onRequestFollowTimes--;
    }

    /// <summary>One exact step of a critically damped spring.</summary>
    Vector3 SmoothTowards(Vector3 goal)
    {
        var frequency = 2 / SmoothTime;
        var decay = MathF.Exp(-frequency * Time.Delta);
        var offset = Position - goal;
        var drift = (velocity + frequency * offset) * Time.Delta;
        velocity = (velocity - frequency * drift) * decay;
        return goal + (offset + drift) * decay;
    }
}
