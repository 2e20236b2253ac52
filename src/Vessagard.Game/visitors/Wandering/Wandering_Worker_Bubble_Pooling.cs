/*
 * Hands out visitor bubbles by reusing a returned one or building another when none is free, and
 * starts each with its step and visitors.
 */
namespace Vessagard.Game;

/// <summary>The pool of visitor bubbles, and the only way to show one.</summary>
public class Wandering_Worker_Bubble_Pooling : Pooling
{
    /// <summary>How far above its visitor a bubble floats.</summary>
    public const float BubbleHeight = 2;

    public static Wandering_Worker_Bubble_Pooling Instance = null!;

    public Func<Node> template = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    /// <summary>
    /// The position is set before Initialize, which uses it for the tutorial hint and the sound.
    /// </summary>
    public void SpawnAtPosition(Vector3 position, Deck_Data.Data.Step step, List<Worker> workers)
    {
        var bubble = GetUnused();
        bubble.Position = position;
        bubble.Get<Wandering_Worker_Bubble>()!.Initialize(step, workers);
    }

    public void SpawnAbove(Vector3 visitor, Deck_Data.Data.Step step, List<Worker> workers) =>
        SpawnAtPosition(visitor + Maths.OnGround(0, BubbleHeight), step, workers);

    /// <summary>
    /// A reused bubble must change lists and be switched on again; a newly built one only joins
    /// inUsed. The pool grows without a limit.
    /// </summary>
    public Node GetUnused()
    {
        if (notUsed.Count == 0)
            return AddObject();
        var bubble = notUsed[0];
        notUsed.RemoveAt(0);
        inUsed.Add(bubble);
        bubble.SetActive(true);
        return bubble;
    }

    public Node AddObject()
    {
        var bubble = Scene.Spawn(template, toParent);
        inUsed.Add(bubble);
        return bubble;
    }
}
