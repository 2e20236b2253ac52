namespace Vessagard.Engine;

/// <summary>One playing of a clip. For the game it lasts by the clock, so that it ends the same with no sound card.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool isOwnClip)
{
    /// <summary>How long after its end by the clock a voice may still be heard out.</summary>
    private const float Grace = 0.5f;

    private readonly float pitch = Math.Max(source.Pitch, 0.05f);
    private readonly double startedAt = Time.Real - source.StartAt / Math.Max(source.Pitch, 0.05f);
    private double cursor = source.StartAt * AudioClip.SampleRate;
    private float? gain;
    private bool isStopped;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOver => isStopped || Overtime >= 0;
    public bool CanBeDropped => Overtime > Grace || (isStopped && gain is null or 0);

    private bool Loops => isOwnClip && source.Loops;
    private double Overtime => Loops ? -1 : Time.Real - startedAt - clip.Length / pitch;

    public void Stop() => isStopped = true;

    // The gain glides over the buffer, so that stops and volume changes do not click.
    public void MixInto(Span<float> buffer)
    {
        if (clip.SamplesIfReady is not { Length: > 0 } samples)
            return;
        var target = isStopped || source.IsMuted ? 0 : volume * source.Volume * (source.Mixer?.Gain ?? 1);
        var from = gain ?? target;
        gain = target;
        for (var i = 0; i < buffer.Length; i++, cursor += pitch)
        {
            if (cursor >= samples.Length)
            {
                if (!Loops)
                    return;
                cursor %= samples.Length;
            }
            var at = (int)cursor;
            var sample = float.Lerp(samples[at], samples[at + 1 < samples.Length ? at + 1 : 0], (float)(cursor - at));
            buffer[i] += sample * float.Lerp(from, target, (float)i / buffer.Length);
        }
    }
}
