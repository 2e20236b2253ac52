namespace Vessagard.Engine;

/// <summary>Mixes everything that is playing into the stream that the host plays.</summary>
public static class Speakers
{
    /// <summary>Above this level the mix is bent gently, so that many sounds at once never clip.</summary>
    private const float Knee = 0.7f;

    private static readonly List<Voice> voices = [];

    public static IEnumerable<AudioClip> Playing => voices.Where(voice => !voice.IsOver).Select(voice => voice.Clip);

    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        foreach (var voice in voices)
            voice.MixInto(buffer);
        foreach (ref var sample in buffer)
            if (Math.Abs(sample) is > Knee and var level)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((level - Knee) / (1 - Knee)), sample);
    }

    internal static void Reset() => voices.Clear();

    internal static Voice Start(Voice voice)
    {
        voices.Add(voice);
        return voice;
    }

    internal static void StopAllOf(AudioSource source)
    {
        foreach (var voice in voices)
            if (voice.Source == source)
                voice.Stop();
    }

    internal static void Step() => voices.RemoveAll(static voice => voice.CanBeDropped);
}
