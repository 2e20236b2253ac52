namespace Vessagard.Game;

/// <summary>Where the parts of one kind of beast join, in art pixels from between its feet, and what it throws.</summary>
/// <param name="Art">The start of its parts' names under art/beasts.</param>
/// <param name="Height">To the top of its head.</param>
/// <param name="Hips">The x of each leg; all hang from <paramref name="HipHeight"/>.</param>
public record Beast_Shape(
    string Art,
    string Shot,
    float Height,
    Vector2 Neck,
    Vector2 Tail,
    float HipHeight,
    float[] Hips,
    float Scale = 1
)
{
    const float PixelsPerUnit = 50;
    const float BossScale = 1.15f;
    const float ElderScale = 1.45f;

    public static Beast_Shape Named(string name) =>
        name switch
        {
            "chicken" => new(name, "egg", 76, new(13, 38), new(-22, 35), 15, [-6, 6]),
            "rabbit" => new(name, "pebble", 88, new(15, 33), new(-27, 19), 11, [-14, 10]),
            "goat" => new(name, "pebble", 108, new(28, 60), new(-35, 52), 29, [-26, -14, 12, 23]),
            "wolf" => new(name, "swipe", 108, new(32, 58), new(-39, 48), 31, [-31, -18, 13, 26]),
            "bear" => new(name, "swipe", 106, new(42, 62), new(-55, 58), 29, [-40, -20, 14, 33], Scale: 1.15f),
            "boar" => new(name, "swipe", 100, new(36, 46), new(-48, 52), 25, [-35, -19, 11, 27], Scale: 1.1f),
            "tortoise" => new(name, "boulder", 158, new(76, 52), new(-88, 28), 35, [-60, -28, 22, 52], BossScale),
            "bull" => new(name, "boulder", 160, new(70, 80), new(-80, 96), 41, [-64, -38, 16, 44], BossScale),
            "drake" => new(name, "fire", 190, new(42, 124), new(-56, 46), 33, [-40, -16, 14, 36], BossScale),
            "elder_bull" => Named("bull") with { Scale = ElderScale },
            "elder_drake" => Named("drake") with { Scale = ElderScale },
            _ => throw new ArgumentException($"There is no beast rig named '{name}'."),
        };

    /// <summary>In world units, as it stands in the world.</summary>
    public float Tallness => Units(Height) * Scale;

    /// <summary>From its middle to its snout, in world units.</summary>
    public float Reach => Units(Neck.X) * Scale * 1.6f;

    public static float Units(float pixels) => pixels / PixelsPerUnit;
}
