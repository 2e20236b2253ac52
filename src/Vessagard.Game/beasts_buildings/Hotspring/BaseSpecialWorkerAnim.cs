/*
 * Runs the show as a chain of callbacks. StartNow clears old actors and brings new ones, and
 * OnMoved counts arrivals until the last one starts the work. Two timers then drive the hits on
 * the building and the end of the work, after which the callback runs and the actors walk off.
 * OnReachLeavePosition counts them out and cleans up. The same movedCount serves both walks, so it
 * must be zero before each.
 */
namespace Vessagard.Game;

/// <summary>A short show: a few figures appear, walk up to a building, work on it for a while, and leave.</summary>
public class BaseSpecialWorkerAnim : Component
{
    const float WalkSpeed = 2;
    const float StoppingDistance = 0.1f;
    const float SecondsBetweenHits = 0.5f;
    const float EntranceRange = 4;
    const float ExitRange = 6;

    public Node parentTo = null!;
    public List<Func<Node>> actorTemplates = [];
    public Take_Damage_Animation take_Damage_Animation = null!;
    public Nav_Agent agent = null!;
    public List<Node> actors = [];

    Vector3 targetCenterPosition;
    Action_Positions targetActionPos = null!;
    int amountToSpawn;
    float animationSet1Timer;
    Action? callback;
    int movedCount;
    bool isTakeDamageAnimationPlayable;

    /// <summary>
    /// The amount should be at least 1, because the work and the callback only follow the last
    /// arrival.
    /// </summary>
    public void StartNow(
        Vector3 targetCenterPosition,
        Action_Positions action_Positions,
        int amountToSpawn,
        float animationSet1Timer,
        Action? callback
    )
    {
        this.targetCenterPosition = targetCenterPosition;
        this.amountToSpawn = amountToSpawn;
        this.animationSet1Timer = animationSet1Timer;
        this.callback = callback;
        Clean(isPlayPoof: false);
        targetActionPos = action_Positions;

        for (int i = 0; i < amountToSpawn; i++)
            BringActor();
    }

    public Vector3 GetFreeSpaceInRadius(Vector3 pos, float range) =>
        Ground_Search.Find(() => (pos.Flat() + Rng.InsideCircle() * range).OnGround(), agent.HasPathTo);

    /// <summary>
    /// The circle's centre lies as far ahead of the building as its radius: 4 units for arriving, 6
    /// for leaving.
    /// </summary>
    Vector3 FreePointInFront(float range) => GetFreeSpaceInRadius(Position + Maths.OnGround(0, -range), range);

    void BringActor()
    {
        var actor = Scene.Spawn(Rng.Pick(actorTemplates), parentTo, FreePointInFront(EntranceRange));
        var movement = actor.Get<Object_Movement>();
        // Movement is required, since the show only goes on through its arrival calls.
        // Object_Animation is optional.
        if (movement == null)
        {
            Log.Warning("Please add Object_Movement component in object.");
            actor.Destroy();
            return;
        }

        actors.Add(actor);
        if (actor.Get<Object_Animation>() is { } animation)
            animation.Setup();
        movement.baseMoveSpeed = movement.moveSpeed = WalkSpeed;
        movement.Move(FreeSlotPosition(), OnMoved, StoppingDistance);
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(actor.Position, 1);
    }

    /// <summary>
    /// Falls back to the building's centre when no action position is given.
    /// </summary>
    Vector3 FreeSlotPosition() =>
        targetActionPos.GetActionPosition() is { } slot ? slot.Position : targetCenterPosition;

    void OnMoved()
    {
        // With three actors, the first two arrivals return here and the third starts the work for
        // all, so they begin together.
        if (++movedCount < amountToSpawn)
            return;

        actors.ForEach(StartWorking);
        movedCount = 0;
        isTakeDamageAnimationPlayable = true;
        CallLater(OnAnimationSet1Finished, animationSet1Timer);
        CallLater(ThisBuildingGotHit, SecondsBetweenHits);
    }

    void StartWorking(Node actor)
    {
        if (actor.Get<Object_Animation>() is not { } animation)
            return;
        // Reached only by actors with an animation; others neither turn nor act.
        if (actor.Get<Object_Facing>() is { } facing)
            facing.FacingToDirection(targetCenterPosition);
        animation.PlayAction();
    }

    void ThisBuildingGotHit()
    {
        // The hit plays before the flag is read, so a call already waiting when the work ends
        // shows one last hit. With a timer of 1.2 seconds, hits fall at 0.5, 1.0 and 1.5.
        take_Damage_Animation.PlayTakeDamage();
        if (isTakeDamageAnimationPlayable)
            CallLater(ThisBuildingGotHit, SecondsBetweenHits);
    }

    void OnAnimationSet1Finished()
    {
        isTakeDamageAnimationPlayable = false;
        // The caller is told when the work ends, while the actors are still in view, not after
        // they have left.
        callback?.Invoke();
        foreach (var actor in actors.ToArray())
            actor.Get<Object_Movement>()!.Move(FreePointInFront(ExitRange), OnReachLeavePosition, StoppingDistance);
    }

    void OnReachLeavePosition()
    {
        if (++movedCount >= amountToSpawn)
            Clean(isPlayPoof: true);
    }

    /// <summary>
    /// Used without the puff to clear leftovers before a show, and with it when the actors vanish
    /// at the end.
    /// </summary>
    void Clean(bool isPlayPoof)
    {
        movedCount = 0;
        foreach (var actor in Enumerable.Reverse(actors).Where(actor => actor != null))
        {
            if (isPlayPoof)
                State_Change_Particle_Pooling.Instance.SpawnAtPosition(actor.Position, 1);
            actor.Destroy();
        }
        actors = [];
    }
}
