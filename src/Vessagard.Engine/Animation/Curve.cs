/*
 * Turns a time into a value by finding the two keys around it, which relies on keys in rising
 * order of time, and blending between them straight or with slopes worked out once in the
 * constructor.
 */
namespace Vessagard.Engine;

/// <summary>A value over time, through keys. Before the first key and after the last it stays at their values.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[]? slopes;

    private Curve((float Time, float Value)[] keys, bool isSmooth)
    {
        this.keys = keys.Length > 0 ? keys : [(0, 0)];
        if (isSmooth)
            slopes = [.. Enumerable.Range(0, this.keys.Length).Select(SlopeAt)];
    }

    public float Duration => keys[^1].Time;

    /// <summary>Smooth through the keys, easing at both ends and never overshooting a key.</summary>
    public static Curve Of(params (float Time, float Value)[] keys) => new(keys, isSmooth: true);

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, isSmooth: false);

    public static Curve Constant(float value) => Linear((0, value), (1, value));

    public float Evaluate(float time)
    {
        // Written as a negation so that NaN also gives the first value.
        if (!(time > keys[0].Time))
            return keys[0].Value;
        if (time >= Duration)
            return keys[^1].Value;
        var next = 1;
        while (keys[next].Time <= time)
            next++;
        var (a, b) = (keys[next - 1], keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        if (slopes is null)
            return a.Value + (b.Value - a.Value) * t;
        // Adds the slopes at both keys; it is 0 at t = 0 and t = 1, so the keys are still met.
        var bend = span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t);
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + bend;
    }

    private float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;
        var (before, after) = (Chord(key - 1), Chord(key));
        // Flat at a peak, dip or level stretch, otherwise the harmonic mean: chords 1 and 3 give
        // 1.5, never over twice the lesser.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);

        float Chord(int from) =>
            (keys[from + 1].Value - keys[from].Value) / Math.Max(keys[from + 1].Time - keys[from].Time, 1e-6f);
    }
}
