namespace Vessagard.Game;

/// <summary>A set of standing places around something, each handed to one actor at a time.</summary>
public class Action_Positions : Game_Component
{
    const int GeneratedSlotCount = 5;
    const int MostDraws = 300;

    public Node[] actionPositions = [];
    public List<Node> notUsed = [];
    public List<Node> inUsed = [];
    public Vector3 lastPositionUsed;
    public bool isTemporary;
    public bool isQueue;

    public Node[] m_ActionPositions => actionPositions;
    public Node[] m_ActiveActionPositions => [.. actionPositions.Where(slot => slot.ActiveSelf)];
    public Vector3 m_LastPositionUsed => lastPositionUsed;
    public bool m_IsQueue => isQueue;
    public bool IsAllPositionUnused => inUsed.Count == 0;
    public bool HasFreePosition => notUsed.Exists(static slot => slot.ActiveSelf);

    /// <summary>A spot away from the King, where a group sleeps rather than waits its turn.</summary>
    public bool IsSleepingSpot => isTemporary && !isQueue;

    /// <summary>True for queue sets too: no request is offered at either kind.</summary>
    public bool m_IsTemporary
    {
        get => isQueue || isTemporary;
        set => isTemporary = value;
    }

    /// <summary>Reading it hands out a random free slot.</summary>
    public Node? GetUnusedActionPosition
    {
        get
        {
            var free = notUsed.FindAll(static slot => slot.ActiveSelf);
            if (free.Count == 0)
            {
                Log.Info($"{Node.Name} >> Action_Positions >> GetUnusedActionPosition return null.");
                return null;
            }

            var chosen = Rng.Pick(free);
            notUsed.Remove(chosen);
            inUsed.Add(chosen);
            lastPositionUsed = chosen.Position;
            return chosen;
        }
    }

    protected override void OnCreate() => Init();

    public void Init()
    {
        notUsed = [.. m_ActiveActionPositions];
        inUsed = [];
    }

    public Node? GetActionPosition() => GetUnusedActionPosition;

    /// <summary>The slot at the index, or any slot for -1. Nothing is marked as used.</summary>
    public Node GetActionPositionIndex(int index) =>
        index < 0 ? Rng.Pick(actionPositions) : actionPositions[index % actionPositions.Length];

    public void ReturnActionPosition(Node actionPosition)
    {
        if (inUsed.Remove(actionPosition))
            notUsed.Add(actionPosition);
    }

    public void ReturnAll()
    {
        for (var i = inUsed.Count - 1; i >= 0; i--)
            ReturnActionPosition(inUsed[i]);
    }

    public void SetActionPositions(int count)
    {
        for (var i = 0; i < actionPositions.Length; i++)
            actionPositions[i].SetActive(i < count);
    }

    public void GenerateActionPosition(Nav_Agent agent, float max, float min)
    {
        var slots = new List<Node>();
        for (var i = 0; i < GeneratedSlotCount; i++)
        {
            var slot = Node.Child($"Position #{i}");
            slot.Position = RandomTemporaryIdlePosition(agent, max, min, slots);
            slots.Add(slot);
        }
        actionPositions = [.. slots];
        Init();
    }

    public Vector3 RandomTemporaryIdlePosition(Nav_Agent agent, float max, float min, List<Node>? oldPositions)
    {
        for (var rejected = 0; ; rejected++)
        {
            var spot = Position + Maths.OnGround(Rng.Range(-max, max), Rng.Range(-max, max));
            if (rejected == MostDraws || (agent.HasPathTo(spot) && !IsHitAnotherVector(spot, min, oldPositions)))
                return spot;
        }
    }

    public bool IsHitAnotherVector(Vector3 v, float min, List<Node>? oldPositions) =>
        oldPositions != null && oldPositions.Exists(slot => Vector3.Distance(slot.Position, v) < min);

    /// <summary>Whether some worker group has this set as its idle place.</summary>
    public bool m_IsUsing()
    {
        foreach (var group in King.Instance.worker_Groups)
        {
            if (group == null)
                continue;
            foreach (var splitOff in group.temporary_Groups)
            {
                if (splitOff.worker_Group != null && IsIdlePlaceOf(splitOff.worker_Group))
                    return true;
            }
            if (IsIdlePlaceOf(group))
                return true;
        }
        return false;
    }

    // Asking a group without a centre set for its place would lay out a sleeping spot for it.
    bool IsIdlePlaceOf(Worker_Group group) =>
        (m_IsTemporary ? group.m_KingIdlePositions : group.king_Idle_Positions) == this;
}
