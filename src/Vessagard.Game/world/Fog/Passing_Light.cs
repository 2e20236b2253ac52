namespace Vessagard.Game;

/// <summary>The glow of a temporary revealer's brush. It glides after the brush, and the fog closes again behind it.</summary>
public class Passing_Light : Game_Component
{
    const float CatchUpPerSecond = 4;
    const float RestingDistance = 0.03f;
    const float LongestGlide = 15;

    static readonly HashSet<Passing_Light> Shining = [];

    /// <summary>Before the node's scale.</summary>
    public float radius;

    /// <summary>The set itself, so that going through it every frame allocates nothing.</summary>
    public static HashSet<Passing_Light> Active => Shining;

    /// <summary>Counts every change of any light, so that the tiles redraw only when they must.</summary>
    public static int Changes { get; private set; }

    public Vector2 Centre { get; private set; }
    public float Reach { get; private set; }

    protected override void OnEnable()
    {
        (Centre, Reach) = (Position.Flat(), 0);
        Shining.Add(this);
    }

    protected override void OnDisable()
    {
        Shining.Remove(this);
        Changes++;
    }

    protected override void OnUpdate()
    {
        var (goal, fullReach) = (Position.Flat(), radius * Node.WorldScale.X);
        if (Vector2.Distance(Centre, goal) + Math.Abs(fullReach - Reach) < RestingDistance)
            return;

        // A pooled light is handed to an actor far from where it last shone.
        if (Vector2.Distance(Centre, goal) > LongestGlide)
            (Centre, Reach) = (goal, 0);

        var share = GameDelta * CatchUpPerSecond;
        (Centre, Reach) = (Maths.Lerp(Centre, goal, share), Maths.Lerp(Reach, fullReach, share));
        Changes++;
    }
}
