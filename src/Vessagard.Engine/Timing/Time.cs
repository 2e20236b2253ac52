namespace Vessagard.Engine;

/// <summary>Real time and frame time. Frame time follows the time scale and is capped after a hitch.</summary>
public static class Time
{
    public const float StepSeconds = 1f / 60;
    public const float LongestFrame = 0.1f;

    public static float Scale { get; set; } = 1;
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static int Frame { get; private set; }
    public static float Now => (float)Scaled;
    public static float RealNow => (float)Real;

    // Kept as doubles: an idle game runs for days, by when a float can no longer hold one frame.
    internal static double Scaled { get; private set; }
    internal static double Real { get; private set; }

    internal static void Reset()
    {
        Scale = 1;
        Delta = UnscaledDelta = StepSeconds;
        Frame = 0;
        Scaled = Real = 0;
    }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        Real += realSeconds;
        UnscaledDelta = Math.Min(realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Scaled += Delta;
    }
}
