namespace Vessagard.Engine;

/// <summary>Plays a clip of its own, and any number of single shots beside it. Deactivating it stops them.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public AudioMixer? Mixer { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>The seconds that are skipped at the head of a clip.</summary>
    public float StartAt { get; set; }
    public bool Loops { get; set; }
    public bool IsMuted { get; set; }
    public bool IsPlaying => voice is { IsOver: false };

    public void Play()
    {
        voice?.Stop();
        voice = Start(Clip, 1, isOwnClip: true);
    }

    public void PlayOnce(AudioClip? clip, float volume = 1) => Start(clip, volume, isOwnClip: false);

    public void Stop() => Speakers.StopAllOf(this);

    internal override void Detach() => Stop();

    private Voice? Start(AudioClip? clip, float volume, bool isOwnClip) =>
        clip is null || !IsActiveAndEnabled ? null : Speakers.Start(new Voice(this, clip, volume, isOwnClip));
}
