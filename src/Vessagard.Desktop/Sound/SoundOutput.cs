/*
 * Keeps the sound device supplied with 16-bit mono samples. Each Feed tops the queue up to five
 * buffers of 1024 samples, so it must be called again before those 5120 have played.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Vessagard.Desktop;

/// <summary>Streams the engine's mix to the sound card.</summary>
internal sealed class SoundOutput : IDisposable
{
    private const int SamplesPerBuffer = 1024;
    private const int BuffersAhead = 5;

    private readonly DynamicSoundEffectInstance stream = new(AudioClip.SampleRate, AudioChannels.Mono);
    private readonly float[] mix = new float[SamplesPerBuffer];
    private readonly byte[] bytes = new byte[SamplesPerBuffer * sizeof(short)];

    /// <summary>Null on a computer with no sound card, where the game plays on in silence.</summary>
    public static SoundOutput? TryOpen()
    {
        // The stream is made by a field initialiser, so a missing device shows as the constructor
        // throwing. Other failures pass on to the caller.
        try
        {
            return new SoundOutput();
        }
        catch (Exception failure) when (failure is NoAudioHardwareException or DllNotFoundException)
        {
            Log.Info("There is no sound device; playing in silence.");
            return null;
        }
    }

    public void Feed()
    {
        while (stream.PendingBufferCount < BuffersAhead)
        {
            Speakers.Mix(mix);
            var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
            // Scales the range from -1 to 1 to 16 bits and drops the fraction: 0.5 becomes 16383.
            for (var i = 0; i < mix.Length; i++)
                samples[i] = (short)(mix[i] * short.MaxValue);
            stream.SubmitBuffer(bytes);
        }
        if (stream.State != SoundState.Playing)
            stream.Play();
    }

    public void Dispose() => stream.Dispose();
}
