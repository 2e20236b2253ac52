namespace Vessagard.Game;

/// <summary>A soft disc that only the fog tiles' cameras see.</summary>
public class Fog_Brush : Component
{
    /// <summary>Over this many units at its rim a brush fades from clear to fog.</summary>
    public const float SoftEdge = 3.8f;

    static readonly HashSet<Fog_Brush> Painting = [];

    public float radius;
    public Vector2 offset;

    /// <summary>The set itself, so that going through it every frame allocates nothing.</summary>
    public static HashSet<Fog_Brush> Active => Painting;

    public Vector2 Centre => Position.Flat() + offset;

    protected override void OnEnable() => Painting.Add(this);

    protected override void OnDisable() => Painting.Remove(this);

    /// <summary>How clear the fog is, from 0 to 1, at a depth inside the rim.</summary>
    public static float Clarity(float depth)
    {
        var t = Maths.Clamp01(depth / SoftEdge);
        return t * t * (3 - 2 * t);
    }
}
