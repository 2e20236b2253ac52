using System.Diagnostics.CodeAnalysis;

namespace Vessagard.Engine;

/// <summary>The game's one random source, seeded by the host.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The one door to chance.")]
public static class Rng
{
    private static Random source = new(0);

    /// <summary>For what is only looked at, such as particles, so that looks never change the course of a game.</summary>
    internal static Random Cosmetic { get; private set; } = new(0);

    public static float Value => source.NextSingle();

    public static void Seed(int seed)
    {
        source = new Random(seed);
        Cosmetic = new Random(seed);
    }

    /// <summary>An empty range gives its lower end.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector2 InsideCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        source.NextBytes(bytes);
        return new Guid(bytes);
    }
}
