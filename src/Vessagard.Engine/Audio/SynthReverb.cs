namespace Vessagard.Engine;

/// <summary>A small, soft room: parallel echoes that lose their treble as they repeat.</summary>
static class SynthReverb
{
    const float Feedback = 0.74f;
    const float Damping = 0.4f;

    /// <summary>In samples, and prime, so that the echoes do not line up.</summary>
    static readonly int[] Delays = [1493, 1787, 2111, 2549, 2903, 3319];

    public static void Apply(float[] mix, float amount, bool loops)
    {
        var dry = (float[])mix.Clone();

        // A loop's room already rings with its ending when it begins.
        var leadIn = loops ? Math.Min(dry.Length, 3 * AudioClip.SampleRate) : 0;
        foreach (var delay in Delays)
        {
            var line = new float[delay];
            var damped = 0f;
            for (var i = -leadIn; i < dry.Length; i++)
            {
                ref var echo = ref line[(i + leadIn) % delay];
                if (i >= 0)
                    mix[i] += echo * amount / 2;
                damped += (echo - damped) * (1 - Damping);
                echo = dry[i < 0 ? dry.Length + i : i] + damped * Feedback;
            }
        }
    }
}
